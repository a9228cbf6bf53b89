/*
 * Lays out crafting as a shelf of formulas beside a detail panel. Selecting a card on the shelf
 * calls SelectItem on the manager, and deselecting it DeselectItem; the panel is the manager's
 * uiSelectedInfo. Card and panel are both UIItemCraft components, so both use Materials, with a
 * small and a large template, and both answer eventUpdate to show whether CanCraft holds.
 */
namespace Qivra.Content.Scenes;

/// <summary>The formulas at the left; at the right the chosen one, with what it takes.</summary>
public static class CraftScreen
{
    private const float DetailWidth = 480;

    private static readonly Vector2 FormulaCell = new(340, 136);

    private static Template<UIItem> SmallMaterial { get; } = Template.Of<UIItem>(card =>
        Row(Gap.None, card.imageIcon = Icon(IconSize.Small), card.textSelectedAmount = Value(TextStyle.Caption)));

    private static Template<UIItem> Material { get; } = Template.Of<UIItem>(card =>
        Column(Gap.None,
                ItemCards.Frame(card, ItemCards.SmallSide),
                card.textSelectedAmount = Value(),
                card.textTitle = Value(TextStyle.Caption).Centered())
            .Aligned(Align.Center).Width(ItemCards.MediumSide + Gap.Large));

    private static Template<UIItemCraft> Formula { get; } = Template.Of<UIItemCraft>(formula =>
    {
        var result = formula.uiResultItem = new UIItem();
        var ready = Tag("TEXT_CRAFT_READY", Palette.Green.Darker(0.2f)).Floating(Anchors.TopRight, -Gap.Small, -Gap.Small);
        var row = CardRow(
            OfferPieces.Counted(result, IconSize.Huge).With(result),
            Column(Gap.Tiny,
                formula.textTitle = Value(), Materials(formula, SmallMaterial), formula.uiPrice = Amounts.Price()).Grow(),
            ready);
        // The tag and the panel's style are set in both directions, so a card goes back to plain
        // at the first update after CanCraft turns false.
        formula.eventUpdate.Wire(_ =>
        {
            ready.SetActive(formula.CanCraft);
            row.Require<Panel>().Style = formula.CanCraft ? OfferPieces.Ready : Surface.Card;
        });
        return row.NamedAfter(formula, () => formula.data?.Id).Selectable(formula);
    });

    public static UIItemCraftManager Build(Lobby lobby)
    {
        var screen = new UIItemCraftManager();
        var list = screen.uiItemCraftList = new UIItemCraftList
        {
            itemPrefab = Formula,
            selectable = true,
            emptyInfoObject = EmptyHint("ui/craft", "TEXT_CRAFT_EMPTY").Hidden(),
            animItemsRewarding = lobby.Overlay(RewardReveal.Build),
        };
        list.eventSelect.Wire(screen.SelectItem);
        list.eventDeselect.Wire(screen.DeselectItem);
        // This formula does not come from the list's template, so it is given the list and the
        // manager by hand.
        screen.uiSelectedInfo = Detail(new UIItemCraft { list = list, uiItemCraftManager = screen });
        var shelf = OfferPieces.Shelf(list, FormulaCell, columns: 2, rows: 4).On(Surface.Well).Grow().With(list);
        var body = Panes(shelf, screen.uiSelectedInfo);
        return lobby.Page("TEXT_MENU_CRAFT", "ui/craft", body).Add(screen);
    }

    private static UIItemCraft Detail(UIItemCraft formula)
    {
        var result = formula.uiResultItem = new UIItem();
        var rays = Rays(Color.White, DetailWidth - IconSize.Huge);
        // The rays behind the item take the colour of its tier whenever its info is set up; white
        // is only the start.
        result.eventSetupInfo.Wire(item => rays.Color = ItemCards.ColorOf(item.Tier));
        var missing = Text("TEXT_CRAFT_MISSING", TextStyle.Caption.In(Palette.Red));
        formula.eventUpdate.Wire(_ => missing.SceneObject.SetActive(!formula.CanCraft));
        return Panel(
                Column(Gap.Tiny,
                    Row(formula.textTitle = Value(TextStyle.Heading).Grow(), ItemDetails.TierName(result)),
                    formula.textDescription = Value(TextStyle.Note)),
                Stack(rays, ItemDetails.Showcase(result)).Clipped().Grow().With(result),
                Row(Section("TEXT_CRAFT_MATERIALS").Grow(), missing),
                Well(Materials(formula, Material).Do(row => row.SceneObject.Centered())).Padding(Gap.Small),
                (formula.buttonCraft = PriceButton("TEXT_CRAFT_MAKE", formula.uiPrice = Amounts.Price()))
                    .Height(IconSize.Large).OnClick(formula.OnClickCraft))
            .Width(DetailWidth).Add(formula);
    }

    /// <summary>Owned against required, green where it is enough.</summary>
    private static UIItemList Materials(UIItemCraft formula, Template<UIItem> cards)
    {
        // Each formula gets a strip of its own, stored in its uiMaterials, and the colours follow
        // that formula's updates.
        var list = formula.uiMaterials = ItemCards.Strip(cards);
        formula.eventUpdate.Wire(_ =>
        {
            // Cards and requirements are paired by position, so the entries must stand in the
            // order of the materials. Zip stops at the shorter of the two, and without data there
            // are no pairs.
            foreach (var (card, needed) in list.UIEntries.Values.Zip(formula.data?.materials ?? []))
            {
                // A material absent from the counts is taken as 0 owned. With 5 needed, 3 owned
                // gives red and 5 gives green.
                bool isEnough = formula.countMaterials.GetValueOrDefault(needed.Id) >= needed.amount;
                card.textSelectedAmount!.Color = isEnough ? Palette.Green : Palette.Red;
            }
        });
        return list;
    }
}
