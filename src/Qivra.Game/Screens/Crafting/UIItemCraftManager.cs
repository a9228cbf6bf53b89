/*
 * Lists the database's craft formulas beside the detail of the picked one. ReloadList runs at each
 * showing and again after a successful craft, which the cards can report because each is given
 * this manager.
 */
namespace Qivra.Game.Screens;

public class UIItemCraftManager : BaseUIListWithDetail<UIItemCraft, ItemCraftFormula>
{
    public UIItemCraftList? uiItemCraftList;

    protected override UIItemCraftList? Entries => uiItemCraftList;

    public override void Show()
    {
        base.Show();
        ReloadList();
    }

    public void ReloadList()
    {
        uiItemCraftList?.SetListItems(GameInstance.GameDatabase.ItemCrafts.Values, card => card.uiItemCraftManager = this);
        // Comes after the refill, so that the pick is looked for among the new entries.
        RestorePick();
    }

    protected override string? SubjectOf(ItemCraftFormula? data) => data?.Id;
}

public class UIItemCraftList : BaseUIOfferList<UIItemCraft, ItemCraftFormula>
{
    public bool ContainsItemWithDataId(string dataId) =>
        GetSelectedDataList(forceRebuild: true).Exists(formula => formula.Id == dataId);
}
