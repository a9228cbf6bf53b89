namespace Qivra.Game.Screens;

/// <summary>Entries of the collection, by data id.</summary>
public class UIUnlockItemList : UIRecordList<UIUnlockItem, string>
{
    public bool ContainsItemWithDataId(string dataId) => GetSelectedDataList(forceRebuild: true).Contains(dataId);

    protected override string KeyOf(string data) => data;
}
