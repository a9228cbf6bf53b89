namespace Qivra.Game.Screens;

public sealed class UIUnlockItemEvent : SceneEvent<UIUnlockItem>;

/// <summary>An entry of the collection: an item's data id, drawn as a fresh item and marked as locked or unlocked.</summary>
public class UIUnlockItem : UIDataItem<string>
{
    public UIItem? uiItem;
    public SceneObject? lockObject, unlockObject;

    public bool IsUnlocked => data is not null && PlayerUnlockItem.IsUnlock(data);

    public PlayerItem GetPlayerItem() => new() { dataId = data ?? "" };

    public override void UpdateData() => uiItem?.data = GetPlayerItem();

    public override void Clear() => uiItem?.Clear();

    public override bool IsEmpty() => string.IsNullOrEmpty(data);

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        lockObject?.SetActive(!IsUnlocked);
        unlockObject?.SetActive(IsUnlocked);
    }
}
