namespace Qivra.Game.Screens;

/// <summary>A formula with what the player owns of its materials.</summary>
public class UIItemCraft : BaseUIOffer<ItemCraftFormula>
{
    public UIItem? uiResultItem;
    public Label? textAmount;
    public UICurrency? uiPrice;
    public UIItemList? uiMaterials;
    public Button? buttonCraft;
    public UIItemCraftManager? uiItemCraftManager;

    /// <summary>How many the player can spare of each material, by item id.</summary>
    public readonly Dictionary<string, int> countMaterials = [];

    /// <summary>The stacks offered to the service, whole: it takes only what the formula needs.</summary>
    public readonly Dictionary<string, int> selectedMaterials = [];

    public bool CanCraft { get; private set; }

    protected override string ResultTitle => "TEXT_CRAFT_RESULT";

    public override void SetupInfo(ItemCraftFormula? data)
    {
        CountMaterials(data);
        base.SetupInfo(data);
        uiResultItem?.SetData(
            data is null ? null : new PlayerItem { dataId = data.resultItem.Id, amount = data.resultItem.amount });
        textAmount?.Text = (data?.resultItem.amount ?? 0).Grouped();
        OfferPrice.Show(uiPrice, OfferPrice.Of(data));
        uiMaterials?.ClearListItems();
        foreach (var (index, material) in (data?.materials ?? []).Index())
        {
            uiMaterials?.SetListItem(new PlayerItem { id = index.Grouped(), dataId = material.Id })
                ?.SetupSelectedAmount(countMaterials.GetValueOrDefault(material.Id), material.amount);
        }
        buttonCraft?.Interactable = CanCraft;
    }

    public void OnClickCraft()
    {
        if (data is not null)
            GameInstance.GameService.CraftItem(data.Id, selectedMaterials.ToDictionary(), OnClickCraftSuccess, OnClickCraftFail);
    }

    private void OnClickCraftSuccess(ItemResult result)
    {
        Receive(result);
        if (!IsDestroyed)
            uiItemCraftManager?.ReloadList();
    }

    private static void OnClickCraftFail(string error) => GameInstance.Singleton.OnGameServiceError(error);

    private void CountMaterials(ItemCraftFormula? formula)
    {
        countMaterials.Clear();
        selectedMaterials.Clear();
        CanCraft = formula is { materials.Count: > 0 };
        if (!CanCraft)
            return;
        foreach (var (dataId, required) in formula!.CacheMaterials)
        {
            long count = 0;
            foreach (var stack in SpareStacks(dataId))
            {
                if (count < required)
                    selectedMaterials[stack.id] = stack.amount;
                count += stack.amount;
            }
            countMaterials[dataId] = int.CreateSaturating(count);
            CanCraft &= count >= required;
        }
    }

    // The player does not choose the stacks, so what is worn or in a team must never be among them.
    private static IEnumerable<PlayerItem> SpareStacks(string dataId) =>
        PlayerItem.DataMap.Values.Where(
            stack => stack.dataId == dataId && stack.playerId == Player.CurrentPlayerId && stack.CanBeMaterial);
}
