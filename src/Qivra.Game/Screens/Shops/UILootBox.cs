namespace Qivra.Game.Screens;

public class UILootBox : BaseUIOffer<LootBox>
{
    public Image? imageHighlight;

    /// <summary>One for each pack, by its index.</summary>
    public UICurrency[] uiPrices = [];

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

public class UILootBoxManager : BaseUIShop<UILootBox, LootBox>
{
    public UILootBoxList? uiLootBoxList;

    protected override UILootBoxList? OfferList => uiLootBoxList;
    protected override IEnumerable<LootBox> Table => GameInstance.GameDatabase.LootBoxes.Values;
    protected override List<string> AvailableIds => GameInstance.AvailableLootBoxes;
}
