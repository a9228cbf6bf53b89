/*
 * Builds the summon page: a scrolling list of loot boxes and a panel for the chosen one. The panel
 * is a second UILootBox that shares the list, and UILootBoxManager is given both. When the panel's
 * box updates, separate handlers refresh its odds, its featured heroes and its two pack buttons,
 * each reading box.data afresh and coping with null. Opening a pack goes through OnClickOpen with
 * the pack's index.
 */
using System.Globalization;

namespace Qivra.Content.Scenes;

/// <summary>The loot boxes at the left; the chosen one with its banner, its odds and its packs.</summary>
public static class SummonScreen
{
    private const float ListWidth = 296, EntryHeight = 192, PackWidth = 300;

    // A banner has its subject at the right. Placed like this, only its background is in view.
    private static readonly Anchors CalmHalf = new(Vector2.Zero, new(2.4f, 1));

    /// <summary>
    /// Dark at the left and clear at the right, to keep the title and description readable over any
    /// banner.
    /// </summary>
    private static readonly PanelStyle Shade =
        new() { Fill = Palette.Ink.WithAlpha(0.6f), FillEnd = Palette.Ink.WithAlpha(0), Gradient = Gradient.Horizontal };

    private static Template<UILootBox> Entry { get; } = Template.Of<UILootBox>(box =>
        Column(Gap.Tiny,
                Stack((box.imageHighlight = Picture()).At(CalmHalf), Rays(Palette.Text.WithAlpha(0.6f), ListWidth - Gap.Large),
                    (box.imageIcon = Icon(IconSize.Huge + Gap.Large)).At(Anchors.Center)).Clipped(Radius.Small).Grow(),
                box.textTitle = Value(TextStyle.Strong).Centered())
            .Padding(Gap.Small, Gap.Small, Gap.Small, Gap.Small + Gap.Tiny).Height(EntryHeight).On(Surface.Card)
            .NamedAfter(box, () => box.data?.Id).Selectable(box));

    public static UILootBoxManager Build(Lobby lobby)
    {
        var entries = Column(Gap.Medium);
        // The container is the inner column, not the scroll view around it, so entries are laid
        // out below one another and scroll together.
        var list = new UILootBoxList
        {
            container = entries,
            itemPrefab = Entry,
            selectable = true,
            animItemsRewarding = lobby.Overlay(RewardReveal.Build),
        };
        // Not one of the list's entries but a view of its own, hidden until there is something to
        // show.
        var chosen = Chosen(new UILootBox { list = list }).Hidden();

        var body = Stack(
            Row(Gap.Small, Column(Scroll(entries)).Width(ListWidth).With(list), chosen.Grow()).Aligned(Align.Stretch),
            list.emptyInfoObject = EmptyHint("ui/summon", "TEXT_SHOP_EMPTY").Hidden());
        // Any taller, and the banner would lose its sides.
        body.MaxHeight(Measure.TallestDialog);
        return lobby.Page("TEXT_MENU_SUMMON", "ui/summon", body)
            .Add(new UILootBoxManager { uiLootBoxList = list, uiChosen = chosen });
    }

    private static UILootBox Chosen(UILootBox box)
    {
        // Pack reads its price by index while the tree is built, so both prices must exist before
        // the calls below.
        box.uiPrices = [Amounts.Price(), Amounts.Price()];
        var odds = Row();
        var oddsView = Scroll(odds, ScrollAxis.Horizontal).Grow(0);
        // A box without data gives an empty list, which clears the row. The scroll position
        // returns to the start, since the last box may have been scrolled far along.
        box.eventUpdate.Wire(_ =>
        {
            ShowOdds(odds, box.data?.lootboxRewards ?? []);
            oddsView.Offset = 0;
        });
        return Column(Gap.Small,
                Banner(box).Grow(),
                Section("TEXT_SUMMON_ODDS"),
                Column(oddsView).On(Surface.Well),
                Actions(Pack(box, 0, Style.Plain), Pack(box, 1, Style.Main)).Margin(0, Gap.Tiny, 0, 0))
            .Padding(Gap.Medium).On(Surface.Panel).SlidesIn(Vector2.UnitX).Add(box);
    }

    /// <summary>
    /// Later children lie over earlier ones: the picture at the back, then the heroes, the shade
    /// and the motes, and the text in front of them all.
    /// </summary>
    private static SceneObject Banner(UILootBox box) => Stack(
            box.imageHighlight = Picture(),
            Featured(box),
            Shape(Shade).At(new Anchors(Vector2.Zero, new(0.45f, 1))),
            Stack().With(new Motes(Measure.SidePanel / 2, isInward: false) { Color = Palette.Gold })
                .At(new Anchors(new(0.5f, 0), Vector2.One)),
            Column(box.textTitle = Value(TextStyle.Display), box.textDescription = Value(TextStyle.Overlay).Lines(4))
                .Width(PackWidth + Gap.Large).At(Anchors.Left, Gap.Large))
        .Clipped();

    /// <summary>A box that holds nothing but heroes has its three rarest stand in for the banner's subject.</summary>
    private static SceneObject Featured(UILootBox box)
    {
        // The first star is the rarest. It gets the largest area, in the middle, and is added last
        // so that it overlaps the two at its sides.
        UIItem[] stars = [new(), new(), new()];
        var group = Stack(
            Rays(Palette.Gold, 2 * PackWidth),
            Star(stars[1], new(0, 0.1f), new(0.44f, 0.88f)),
            Star(stars[2], new(0.56f, 0.1f), new(1, 0.88f)),
            Star(stars[0], new(0.2f, -0.05f), new(0.8f, 0.9f)));
        box.eventUpdate.Wire(_ =>
        {
            // The lowest weight comes first: weights 50, 5 and 20 are ordered 5, 20, 50, so the
            // hardest prize to draw takes the middle.
            var prizes = (box.data?.lootboxRewards ?? []).OrderBy(reward => reward.randomWeight)
                .Select(reward => new PlayerItem { dataId = reward.Id }).ToList();
            bool isOfHeroes = UILootBox.IsSummon(box.data);
            // For heroes the picture is stretched to 2.4 times the banner's width, which leaves
            // about the left 42 percent in view and makes room for the models. Otherwise the whole
            // picture is shown.
            box.imageHighlight?.At(isOfHeroes ? CalmHalf : Anchors.Fill);
            // As with any card, the models are made on the next frame in view.
            foreach (var (index, star) in stars.Index())
                star.data = prizes.ElementAtOrDefault(index);
            // Hidden, not removed, because the next chosen box may hold heroes again.
            group.SetActive(isOfHeroes);
        });
        return group.At(new Anchors(new(0.37f, 0), Vector2.One));

        static UIItem Star(UIItem card, Vector2 from, Vector2 to) =>
            ItemDetails.Showcase(card).At(new Anchors(from, to)).Add(card);
    }

    /// <summary>
    /// Makes the button for one pack slot, which stays put while the chosen box changes; only its
    /// visibility and text follow the data.
    /// </summary>
    private static Button Pack(UILootBox box, int index, Style style)
    {
        // One text with the number in it, as the word order of each language wants it.
        var draw = Value(style.Text with { Size = TextSize.Heading });
        var button = PriceButton(draw, box.uiPrices[index], style)
            .Size(PackWidth, IconSize.Large).Named($"Pack{index}").OnClick(() => box.OnClickOpen(index));
        box.eventUpdate.Wire(_ =>
        {
            // With no data the comparison with null is false, so the button hides. A box with a
            // single pack shows index 0 and hides index 1.
            button.SceneObject.SetActive(index < box.data?.lootboxPacks.Count);
            draw.Text = Say(UILootBox.IsSummon(box.data) ? "TEXT_SUMMON_DRAW" : "TEXT_CHEST_OPEN",
                box.data?.lootboxPacks.ElementAtOrDefault(index).openAmount ?? 0);
        });
        return button;
    }

    /// <summary>
    /// Rebuilds the row from nothing each time, so it can be called for any box without leaving old
    /// cards behind.
    /// </summary>
    private static void ShowOdds(SceneObject row, List<LootBoxReward> rewards)
    {
        row.DestroyChildren();
        // Summed as doubles so that the division keeps its fraction: weights 1 and 7 give 12.5%
        // and 87.5%. If every weight is zero, the loop has no rewards to go through and the total
        // is not divided by.
        double total = rewards.Sum(reward => (double)reward.randomWeight);
        foreach (var reward in rewards.Where(reward => reward.randomWeight > 0))
        {
            var card = new UIItem();
            var item = new PlayerItem { dataId = reward.Id, amount = reward.Amount };
            // At most two decimals, with the separator of the player's culture: one in three reads
            // 33.33% where a point is used.
            string chance = (reward.randomWeight / total).ToString("0.##%", CultureInfo.CurrentCulture);
            var label = Value(TextStyle.Caption.In(ItemCards.ColorOf(item.Tier)), chance).Centered();
            row.AddChildren(Column(Gap.None, OfferPieces.Counted(card, ItemCards.SmallSide), label).Add(card));
            // Data comes last, after Counted has wired the amount to the card's setup event; set
            // earlier, the figure could miss it.
            card.SetData(item);
        }
    }
}
