namespace Qivra.Game.Screens;

// The four buttons. Each hands the item to a screen, then raises the event that the scene has wired to open that screen.
public partial class UIItem
{
    public Button? buttonLevelUp, buttonEvolve, buttonSell, buttonEquipmentManage;
    public IItemScreen? uiLevelUp, uiEvolve;
    public ISellScreen? uiSell;
    public IEquipmentScreen? uiEquipmentManager;
    public readonly SceneEvent eventSelectLevelUpItem = new();
    public readonly SceneEvent eventSelectEvolveItem = new();
    public readonly SceneEvent eventSelectSellItem = new();
    public readonly SceneEvent eventSelectEquipmentManageCharacter = new();

    // What the bag lacked for the evolution when the buttons were drawn; null while there is no evolution to offer.
    private List<(string DataId, int Missing)>? drawnShortfall;

    public void OnClickLevelUp() => HandTo(uiLevelUp, (screen, item) => screen.Item = item, eventSelectLevelUpItem);

    public void OnClickEvolve() => HandTo(uiEvolve, (screen, item) => screen.Item = item, eventSelectEvolveItem);

    public void OnClickSell() => HandTo(uiSell, (screen, item) => screen.SetSelectingItemIds([item.id]), eventSelectSellItem);

    public void OnClickManageEquipment() =>
        HandTo(uiEquipmentManager, (screen, item) => screen.Character = item, eventSelectEquipmentManageCharacter);

    private void HandTo<TScreen>(TScreen? screen, Action<TScreen, PlayerItem> handOver, SceneEvent open)
    {
        if (screen is null || data is null)
            return;
        handOver(screen, data);
        open.Invoke();
    }

    /// <summary>
    /// The bag can change while the card stays on show, when a reward arrives or a stack is spent elsewhere: the evolve
    /// button, and whatever else listens to the card, follow it.
    /// </summary>
    private void FollowBag()
    {
        if (drawnShortfall is null || Item is not { CanEvolve: true } item
            || EvolveShortfall.InBag(item).SequenceEqual(drawnShortfall))
            return;
        SetupButtons();
        eventSetupInfo.Invoke(item);
    }

    private void SetupButtons()
    {
        buttonLevelUp.Offer(OnClickLevelUp, Item?.CanLevelUp == true);
        // Grey while the bag lacks materials, as craft is; the status line names what is missing.
        drawnShortfall = buttonEvolve is not null && Item is { CanEvolve: true } grown ? EvolveShortfall.InBag(grown) : null;
        buttonEvolve.Offer(OnClickEvolve, Item is { } item && EvolveShortfall.IsReady(item));
        buttonSell.Offer(OnClickSell, Item?.CanSell == true);
        buttonEquipmentManage.Offer(OnClickManageEquipment, Item?.CharacterData is not null);
    }
}
