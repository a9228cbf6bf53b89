using static Qivra.Content.Scenes.RosterPieces;

namespace Qivra.Content.Scenes;

/// <summary>The player's heroes and the player's bag: cards, the chosen item on show, and what can be done with it.</summary>
public static class InventoryScreens
{
    public static UIInventoryManager Heroes(Lobby lobby)
    {
        var heroes = new UIInventoryManager { filterSetting = new() { showCharacter = true } };
        var cards = Panel(
            Cards(heroes, EmptyHint("ui/heroes", "TEXT_ROSTER_NO_HEROES")),
            Tappable(Row(Icon("ui/collection"), Text("TEXT_ROSTER_COLLECTION", Style.Quiet.Text)).Centered()
                    .Padding(0, 0, 0, Gap.Tiny).Height(Measure.ButtonHeight).On(Style.Quiet.Face))
                .OnClick(() => lobby.Open(CollectionScreen.Build))).Width(ShelfWidth(3));
        return lobby.Page("TEXT_MENU_HEROES", "ui/heroes", Panes(cards, Chosen(lobby, heroes))).Add(heroes);
    }

    public static UIInventoryManager Bag(Lobby lobby)
    {
        var bag = new UIInventoryManager { filterSetting = new() { showEquipment = true, showMaterial = true } };
        var cards = Panel(
            Tabs(Filter("TEXT_ROSTER_ALL", bag.filterSetting),
                Filter("TEXT_ROSTER_EQUIPMENT", new() { showEquipment = true }),
                Filter("TEXT_ROSTER_MATERIALS", new() { showMaterial = true })).AlignSelf(Align.Stretch),
            Cards(bag, EmptyHint("ui/bag", "TEXT_ROSTER_BAG_EMPTY")));
        return lobby.Page("TEXT_MENU_BAG", "ui/bag", Panes(cards.Width(ShelfWidth(4)), Chosen(lobby, bag))).Add(bag);

        Toggle Filter(string key, UIItemListFilterSetting setting) => Tab(key).Grow().OnChosen(() =>
        {
            bag.filterSetting = setting;
            bag.Show();
        });
    }

    // A player may own thousands of stacks, so only the cards in sight are built.
    private static UIItemList Cards(UIInventoryManager screen, SceneObject emptyHint) => screen.uiItemList =
        Shelf(new UIItemList { buildsOnlyWhatIsSeen = true }, ItemCards.Medium, new(ItemCards.MediumSide), emptyHint);

    private static UIItem Chosen(Lobby lobby, UIInventoryManager screen)
    {
        var card = screen.uiSelectedInfo = new UIItem();
        var status = Value(TextStyle.Strong);
        var wearer = Value(TextStyle.Small);
        var worn = Row(Gap.Tiny, Icon("ui/equip", IconSize.Tiny), wearer);
        // A worn piece says who wears it over what a piece of its kind would say, so that Evolve is never grey unexplained.
        var caption = Pill(Column(Gap.None, worn, status).Aligned(Align.Center));
        var details = Panel(ItemDetails.Facts(card), ItemActions.Build(lobby, screen, card)).Width(DetailsWidth);
        card.eventSetupInfo.Wire(item =>
        {
            status.Text = StatusOf(item);
            wearer.Text = item.EquippedByItem?.ItemData is { } hero ? Say("TEXT_ROSTER_WORN_BY", hero.Title) : "";
            worn.SetActive(wearer.Text.Length > 0);
            caption.SetActive(status.Text.Length > 0);
            details.AlignSelf(AlignmentOfFacts(item));
        });
        return Panes(Podium(card, caption).Grow(), details).Grow().Add(card);
    }

    private static string StatusOf(PlayerItem item) => item switch
    {
        { CanEvolve: true } => EvolveShortfall.InBag(item) is [_, ..] missing
            ? EvolveShortfall.Describe(missing)
            : Say("TEXT_ROSTER_READY_TO_EVOLVE"),
        { EvolveItem: not null } => Say("TEXT_ROSTER_EVOLVES_AT", item.MaxLevel),
        // With no further form, Evolve stays grey whatever the level; at the top level Level up does too.
        { ActorItemData: not null } => Say(item.IsReachMaxLevel ? "TEXT_ROSTER_FULLY_GROWN" : "TEXT_ROSTER_FINAL_FORM"),
        _ => Say("TEXT_ROSTER_OWNED", item.amount.Grouped()),
    };
}
