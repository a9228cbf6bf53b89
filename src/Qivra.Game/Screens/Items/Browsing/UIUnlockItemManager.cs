namespace Qivra.Game.Screens;

/// <summary>The collection: every character and piece of equipment of the game, found or not.</summary>
public class UIUnlockItemManager : BaseUIItemBrowser<UIUnlockItem, string>
{
    public UIUnlockItemList? uiUnlockItemList;
    public bool showCharacter;
    public bool showEquipment;

    protected override UIDataItemList<UIUnlockItem, string>? Entries => uiUnlockItemList;

    /// <summary>No result that grants an item says what it has unlocked, so the list has to be asked for.</summary>
    public void ReloadUnlocks() => GameInstance.GameService.GetUnlockItemList(
        GameInstance.Singleton.OnGameServiceUnlockItemListResult,
        error => GameInstance.Singleton.OnGameServiceError(error, ReloadUnlocks));

    protected override void Fill()
    {
        var items = GameInstance.GameDatabase.items;
        var listed = items.Where(item => showCharacter && item is CharacterItem)
            .Concat(items.Where(item => showEquipment && item is EquipmentItem));
        uiUnlockItemList?.SetListItems(listed.Select(item => item.Id));
    }

    protected override void SelectItem(UIDataItem ui) => uiSelectedInfo?.SetData((ui as UIUnlockItem)?.GetPlayerItem());
}
