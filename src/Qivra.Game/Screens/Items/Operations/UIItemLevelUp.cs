namespace Qivra.Game.Screens;

/// <summary>Feeds spare items to a character or a piece of equipment for their exp.</summary>
public class UIItemLevelUp : UIItemWithMaterials
{
    /// <summary>Keeps a hero who is worth more experience than a potion from being the first thing on offer.</summary>
    public bool listPlainMaterialsFirst;
    public Button? levelUpButton;
    public AnimItemLevelUp? animCharacterLevelUp, animEquipmentLevelUp;
    public readonly SceneEvent eventLevelUpSuccess = new();
    public readonly SceneEvent eventLevelUpFail = new();

    /// <summary>What the current pick costs in soft currency.</summary>
    public int totalLevelUpPrice;

    private PlayerItem? newItem;
    private Dictionary<PlayerItem, int> materials = [];

    /// <summary>Whether the item would reach its top level with a piece less than is picked.</summary>
    public bool HasSurplus => newItem is not null && materials.Count > 0
        && newItem.CreateLevelUpItem(-materials.Keys.Min(material => material.RewardExp)).IsReachMaxLevel;

    /// <summary>
    /// The experience of the pick beyond the item's top level, which nothing keeps: the item grows no further, and an
    /// evolution either starts afresh or there is none.
    /// </summary>
    public int LostExp => newItem is { IsReachMaxLevel: true } grown
        && (grown.EvolveItem is null || GameInstance.GameDatabase.resetItemLevelAfterEvolve)
            ? grown.CurrentExp
            : 0;

    /// <summary>Whether a character or a piece of equipment is among the picked materials.</summary>
    public bool UsesUpActors => materials.Keys.Any(material => material.ActorItemData is not null);

    public override void Show()
    {
        base.Show();
        SetupLevelUp();
    }

    public void SetupLevelUp()
    {
        levelUpButton?.Interactable = Item?.CanLevelUp == true;
        materials = GetSelectedItemAmountPair(forceRebuild: true);
        totalLevelUpPrice = Total(materials, _ => Item?.LevelUpPrice ?? 0);
        newItem = Item?.CreateLevelUpItem(Total(materials, material => material.RewardExp));
        uiAfterInfo?.SetData(newItem);
        uiCurrency?.SetSoftAmount(totalLevelUpPrice);
    }

    public void OnClickLevelUp()
    {
        if (Item is not null && OfferPrice.InSoftCurrency(totalLevelUpPrice).CheckFunds())
            GameInstance.GameService.LevelUpItem(Item.id, SelectionToSend(), OnLevelUpSuccess, OnLevelUpFail);
    }

    protected override List<PlayerItem> GetAvailableItemList()
    {
        if (Item is not { CanLevelUp: true } target)
            return [];
        var database = GameInstance.GameDatabase;
        var filter = ByKindOfItem(database.characterLevelUpMaterialFilter, database.equipmentLevelUpMaterialFilter);
        var candidates = UIItemListFilter.OwnedItems(filter).FindAll(item => item.id != target.id && item.CanBeMaterial);
        candidates.SortRewardExp();
        return listPlainMaterialsFirst ? [.. candidates.OrderBy(item => item.ActorItemData is not null)] : candidates;
    }

    protected override void OnSetListItem(UIItem ui) => ui.displayStats = UIItem.DisplayStats.RewardExp;

    protected override void SelectItem(UIDataItem ui)
    {
        base.SelectItem(ui);
        SetupLevelUp();
    }

    protected override void DeselectItem(UIDataItem ui)
    {
        base.DeselectItem(ui);
        SetupLevelUp();
    }

    protected override void OnUpdateItemAmount(PlayerItem item, int amount) => SetupLevelUp();

    private void OnLevelUpSuccess(ItemResult result)
    {
        if (Item is not null && newItem is not null)
            ByKindOfItem(animCharacterLevelUp, animEquipmentLevelUp)?.Play(Item, newItem, [.. materials.Keys]);
        GameInstance.Singleton.OnGameServiceItemResult(result);
        eventLevelUpSuccess.Invoke();
        uiSelectedItemList?.ClearListItems();
        UpdateItemAndCandidates(result);
        SetupLevelUp();
    }

    private void OnLevelUpFail(string error) => eventLevelUpFail.RaiseAfterError(error);
}
