namespace Qivra.Game.Screens;

public class UILootBox : BaseUIOffer<LootBox>
{
    public Image? imageHighlight;

    /// <summary>One for each pack, by its index.</summary>
    public UICurrency[] uiPrices = [];

    protected override string ResultTitle => IsSummon(data) ? "TEXT_SUMMON_RESULT" : "TEXT_CHEST_RESULT";

    /// <summary>A box that holds nothing but heroes is summoned from; any other is a chest, and is opened.</summary>
    public static bool IsSummon(LootBox? box) =>
        box?.lootboxRewards is { Count: > 0 } rewards
        && rewards.TrueForAll(reward => UIItemListFilter.IsCharacter(new PlayerItem { dataId = reward.Id }));

    public override void SetupInfo(LootBox? data)
    {
        base.SetupInfo(data);
        imageHighlight?.Sprite = data?.highlight;
        foreach (var (packIndex, tag) in uiPrices.Index())
            OfferPrice.Show(tag, OfferPrice.Of(data, packIndex));
    }

    public void OnClickOpen(int packIndex)
    {
        if (data is not null && OfferPrice.Of(data, packIndex)?.CheckFunds() == true)
            GameInstance.GameService.OpenLootBox(
                data.Id, OfferPrice.PackIndexOf(data, packIndex), OnOpenLootBoxSuccess, OnOpenLootBoxFail);
    }

    private void OnOpenLootBoxSuccess(ItemResult result) => Receive(result);

    private static void OnOpenLootBoxFail(string error) => GameInstance.Singleton.OnGameServiceError(error);
}

public class UILootBoxList : BaseUIOfferList<UILootBox, LootBox>;

/// <summary>The loot boxes, of which one stays chosen and is shown large beside the list.</summary>
public class UILootBoxManager : BaseUIShop<UILootBox, LootBox>
{
    public UILootBoxList? uiLootBoxList;
    public UILootBox? uiChosen;

    protected override UILootBoxList? OfferList => uiLootBoxList;
    protected override IEnumerable<LootBox> Table => GameInstance.GameDatabase.LootBoxes.Values;
    protected override List<string> AvailableIds => GameInstance.AvailableLootBoxes;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second tap on the chosen box keeps it chosen.
        uiLootBoxList?.MakeSelectable(Choose, entry => entry.Selected = true);
    }

    /// <summary>Until the player picks a box, and after the list is rebuilt, the box chosen before or else the first.</summary>
    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        if (uiLootBoxList is { } list && list.GetSelectedUIList().Count == 0)
            (list.GetListItem(uiChosen?.data?.Id) ?? list.UIEntries.Values.FirstOrDefault())?.Select();
    }

    // Hidden and shown again, the large card comes in anew for each box.
    private void Choose(UIDataItem entry)
    {
        if (uiChosen is not { } chosen)
            return;
        chosen.Hide();
        chosen.CopyDataFromUI(entry);
        chosen.Show();
    }
}
