namespace Qivra.Game.Screens;

/// <summary>Turns an item at its top level into its next form. The mirror list shows what that requires.</summary>
public class UIItemEvolve : UIItemWithMaterials
{
    public bool autoSelectMaterials;
    public Button? evolveButton;

    /// <summary>Names what the picked materials lack; hidden while nothing is missing.</summary>
    public Label? textMissingMaterials;
    public AnimItemEvolve? animCharacterEvolve, animEquipmentEvolve;
    public readonly SceneEvent eventEvolveSuccess = new();
    public readonly SceneEvent eventEvolveFail = new();

    private Dictionary<string, int> evolveMaterials = [];
    private PlayerItem? newItem;
    private List<PlayerItem> materials = [];

    public override void Show()
    {
        base.Show();
        uiAvailableItemList?.limitSelection = 0;
        SetupEvolve();
    }

    public void SetupEvolve()
    {
        if (Item?.EvolveItem is null)
        {
            ShowMissingMaterials();
            return;
        }
        newItem = Item.CreateEvolveItem();
        uiAfterInfo?.SetData(newItem);
        evolveMaterials = Item.EvolveMaterials;
        materials = [.. evolveMaterials.Keys.Select(dataId => new PlayerItem { id = dataId, dataId = dataId })];
        foreach (var placeholder in materials)
        {
            int required = evolveMaterials[placeholder.dataId];
            uiSelectedItemList?.SetListItem(placeholder)?.SetupSelectedAmount(0, required);
            if (autoSelectMaterials)
                SelectStacks(Item, placeholder.dataId, required);
        }
        uiCurrency?.SetSoftAmount(Item.EvolvePrice);
        ShowMissingMaterials();
    }

    /// <summary>What the picked stacks lack of the requirements.</summary>
    public List<(string DataId, int Missing)> MissingMaterials() => Item is { CanEvolve: true } target
        ? EvolveShortfall.Of(target, PickedSpare)
        : [];

    /// <summary>How much of a material the picked stacks give: a stack in a team or worn gives nothing to the service.</summary>
    public int PickedSpare(string dataId) => Item is { } target
        ? GetSelectedUIs(dataId)
            .Where(card => card.data is { } stack && EvolveShortfall.IsSpareFor(target, stack))
            .Sum(card => card.SelectedAmount)
        : 0;

    /// <summary>
    /// Whether the whole stacks picked give more of a material than the evolution needs: it uses only what it needs, and
    /// the rest stays in the bag.
    /// </summary>
    public bool PicksMoreThanNeeded() => Item is { CanEvolve: true } target
        && target.EvolveMaterials.Any(requirement => PickedSpare(requirement.Key) > requirement.Value);

    public void UpdateSelectMaterialAmount(PlayerItem item)
    {
        if (uiSelectedItemList?.GetListItem(item.dataId) is not { } requirement)
            return;
        requirement.RequiredAmount = evolveMaterials.GetValueOrDefault(item.dataId);
        int total = GetSelectedUIs(item.dataId).Sum(card => card.SelectedAmount);
        // Drawn, not stored: a card would cap the total at the placeholder's amount of one.
        requirement.SetupSelectedAmount(total, requirement.RequiredAmount);
        ShowMissingMaterials();
    }

    /// <summary>The service would refuse an evolution that lacks materials, so the player is told here and nothing is sent.</summary>
    public void OnClickEvolve()
    {
        if (Item is null || !OfferPrice.InSoftCurrency(Item.EvolvePrice).CheckFunds())
            return;
        if (MissingMaterials().Count > 0)
            GameInstance.Singleton.OnGameServiceError(GameServiceErrorCode.NOT_ENOUGH_ITEMS);
        else
            GameInstance.GameService.EvolveItem(Item.id, SelectionToSend(), OnEvolveSuccess, OnEvolveFail);
    }

    // Like a craft, an evolution that lacks materials is not offered; the line beside the button says why.
    private void ShowMissingMaterials()
    {
        var missing = MissingMaterials();
        evolveButton?.Interactable = Item?.CanEvolve == true && missing.Count == 0;
        textMissingMaterials?.Text = missing.Count == 0 ? "" : EvolveShortfall.Describe(missing);
        textMissingMaterials?.SceneObject.SetActive(missing.Count > 0);
    }

    protected override List<PlayerItem> GetAvailableItemList()
    {
        if (Item is not { CanEvolve: true } target)
            return [];
        var candidates = PlayerItem.DataMap.Values
            .Where(item => item.id != target.id && target.EvolveMaterials.ContainsKey(item.dataId)).ToList();
        candidates.SortLevel();
        return candidates;
    }

    // No amount is asked for: the service takes from whole stacks only what it needs.
    protected override void SelectItem(UIDataItem ui) => Recount(ui);

    protected override void DeselectItem(UIDataItem ui) => Recount(ui);

    private void Recount(UIDataItem ui)
    {
        if (ui.GetData() is PlayerItem item)
            UpdateSelectMaterialAmount(item);
    }

    private void SelectStacks(PlayerItem target, string dataId, int required)
    {
        // The service would not take a stack in a team or worn, so it is offered but not picked for the player.
        var spare = GetAvailableItems().Values
            .Where(card => card.data is { } stack && stack.dataId == dataId && EvolveShortfall.IsSpareFor(target, stack));
        foreach (var card in spare)
        {
            card.Select();
            required -= card.SelectedAmount;
            if (required <= 0)
                return;
        }
    }

    private void OnEvolveSuccess(ItemResult result)
    {
        if (Item is not null && newItem is not null)
            ByKindOfItem(animCharacterEvolve, animEquipmentEvolve)?.Play(Item, newItem, materials);
        GameInstance.Singleton.OnGameServiceItemResult(result);
        eventEvolveSuccess.Invoke();
        UpdateItemAndCandidates(result);
        SetupEvolve();
    }

    private void OnEvolveFail(string error) => eventEvolveFail.RaiseAfterError(error);
}
