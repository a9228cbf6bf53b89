namespace Qivra.Content.Scenes;

/// <summary>What the screens about the player's items have in common.</summary>
internal static class RosterPieces
{
    public const float DetailsWidth = 392;

    private const int Sockets = 64;

    /// <summary>A card to pick by the piece: under it what one piece is worth, on it how many are picked.</summary>
    public static Template<UIItem> Offer(string? worthIcon) => Template.Of<UIItem>(card =>
    {
        var face = ItemCards.Pickable(card, ItemCards.MediumSide);
        card.selectedObject!.AddChildren(
            Row(Gap.Tiny, Icon("ui/check", IconSize.Tiny), card.textSelectedAmount = Value(TextStyle.Overlay))
                .Padding(Gap.Small, 0).On(Surface.Bar(Palette.Green.Darker(0.2f)), blocksPointer: false)
                .At(Anchors.TopRight));
        if (worthIcon is null)
            return face;
        card.textDisplayStats = Value(TextStyle.Small);
        return Column(Gap.Tiny, face, Row(Gap.Tiny, Icon(worthIcon, IconSize.Tiny), card.textDisplayStats).Centered());
    });

    public static Vector2 OfferCell => new(ItemCards.MediumSide, ItemCards.MediumSide + Gap.Large + Gap.Tiny);

    /// <summary>A picked stack. Until the player confirms an amount, all of it is picked.</summary>
    public static Template<UIItem> Picked { get; } = Template.Of<UIItem>(card =>
    {
        var figure = ItemCards.Figure();
        return ItemCards.Frame(card, ItemCards.SmallSide).Containing(figure).PopsIn(fromScale: 1.3f)
            .EachFrame(() => figure.Text = "×" + (card.Selected ? card.SelectedAmount : card.data?.amount ?? 0).Grouped());
    });

    /// <summary>A scrolling grid of cards in a well. While it is too short to scroll, empty sockets fill the rest.</summary>
    public static T Shelf<T, TCard>(T list, Template<TCard> cards, Vector2 cell, SceneObject emptyHint)
        where T : UIList<TCard> where TCard : Component
    {
        var sockets = Grid(cell).Padding(Gap.Small).Floating(Anchors.Fill);
        for (int i = 0; i < Sockets; i++)
            sockets.AddChildren(Stack(Shape(Surface.Socket).Size(cell.X).At(Anchors.Top)));
        var scroll = Scroll(list.container = Grid(cell));
        list.itemPrefab = cards;
        list.emptyInfoObject = emptyHint.Hidden();
        return Stack(sockets, scroll, emptyHint).On(Surface.Well).Clipped().Grow()
            .EachFrame(() => sockets.SetActive(list.UIEntries.Count > 0 && !scroll.WantsScroll)).Add(list);
    }

    /// <summary>The width of a panel around a shelf of so many medium cards to a row.</summary>
    public static float ShelfWidth(int columns) => columns * (ItemCards.MediumSide + Gap.Small) + Gap.Small + 2 * Gap.Medium;

    /// <summary>The item on show under its name, in turning rays of its tier's colour.</summary>
    public static SceneObject Podium(UIItem card, SceneObject? caption = null)
    {
        var rays = Rays(Color.Clear, 5 * IconSize.Huge);
        card.eventSetupInfo.Wire(item =>
            rays.Color = item.ItemData is null ? Color.Clear : ItemCards.ColorOf(item.Tier).WithAlpha(0.35f));
        return Column(Gap.None,
            rays, ItemDetails.Nameplate(card), ItemDetails.Showcase(card).Grow(), caption?.AlignSelf(Align.Center));
    }

    /// <summary>Only a character has enough to tell for a panel of the page's height.</summary>
    public static Align AlignmentOfFacts(PlayerItem item) => item.CharacterData is null ? Align.Center : Align.Stretch;
}
