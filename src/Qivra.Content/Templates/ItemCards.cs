namespace Qivra.Content.Templates;

/// <summary>The item card in its sizes: a portrait in the frame of its tier, with level, element and amount.</summary>
public static class ItemCards
{
    public const float SmallSide = 72, MediumSide = 104;

    private static readonly PanelStyle[] Frames = [.. Palette.Tiers.Select(FrameIn)];

    // White, since a blue ring would pass for the frame of a rare item.
    private static readonly PanelStyle Chosen = Surface.BoldRing(Palette.Text, Radius.Medium + Gap.Tiny);

    /// <summary>To look at: a drop, a foe, a player's hero.</summary>
    public static Template<UIItem> Small { get; } = Template.Of<UIItem>(card => Face(card, SmallSide));

    /// <summary>To pick from a grid.</summary>
    public static Template<UIItem> Medium { get; } = Template.Of<UIItem>(card => Pickable(card, MediumSide));

    /// <summary>Something just received, with its name.</summary>
    public static Template<UIItem> Reward { get; } = Template.Of<UIItem>(card =>
        Column(Gap.Tiny, Face(card, MediumSide), card.textTitle = Value(TextStyle.Small).Centered().TitleLines(2))
            .Aligned(Align.Center).Width(RewardCell.X).PopsIn(fromScale: 1.4f));

    public static Vector2 RewardCell => new(MediumSide + Gap.Medium, MediumSide + 2 * Gap.Large);

    public static Color ColorOf(ItemTier? tier) => Palette.Tiers[RankOf(tier)];

    /// <summary>The framed picture and what is written on it, wired to the card.</summary>
    public static SceneObject Face(UIItem card, float side)
    {
        var figure = Figure();
        card.eventSetupInfo.Wire(item => figure.Text = FigureOf(item));
        return Frame(card, side).Containing(figure);
    }

    /// <summary>A face without the level or amount.</summary>
    public static SceneObject Frame(UIItem card, float side)
    {
        var frame = new Panel { Style = Surface.Well, BlocksPointer = false };
        card.eventSetupInfo.Wire(item =>
        {
            frame.Style = item.ItemData is null ? Surface.Well : Frames[RankOf(item.Tier)];
            // A portrait fills the frame; a thing keeps some air around it.
            card.imageIcon?.Margin(item.CharacterData is null ? side / 9 : 3);
        });
        return Stack(
            card.imageIcon = Picture(fit: ImageFit.Contain),
            card.imageElementalIcon = Icon(side * 0.3f).Floating(Anchors.TopLeft, -2, 2)).With(frame).Size(side);
    }

    /// <summary>The number in the lower corner of a frame.</summary>
    public static Label Figure() =>
        Value(TextStyle.SmallOverlay).Aligned(Align.End).Floating(Anchors.BottomEdge).Margin(Gap.Tiny + 2, Gap.Tiny);

    public static SceneObject SelectionRing() => Shape(Chosen).Floating(Anchors.Fill).Margin(-Gap.Tiny).Hidden();

    /// <summary>A face that takes taps, and shows whether it is selected, in a team or worn.</summary>
    public static SceneObject Pickable(UIItem card, float side)
    {
        return Tappable(Face(card, side).Containing(
            card.selectedObject = SelectionRing(),
            card.inTeamObject = Marker("ui/team"),
            card.equippedObject = Marker("ui/equip"))).OnClick(card.OnClick);

        SceneObject Marker(string icon) => Shape(Surface.Track).With(new Image { Sprite = Art(icon) })
            .Size(side * 0.32f).Floating(Anchors.TopRight, 2, 2).Hidden();
    }

    /// <summary>A scrolling grid of medium cards that takes the free room.</summary>
    public static T Grid<T>(T list, string emptyIcon, string emptyKey, Template<UIItem>? cards = null) where T : UIItemList =>
        Lists.InWell(list, cards ?? Medium, Kit.Grid(new(MediumSide)), EmptyHint(emptyIcon, emptyKey)).Add(list);

    /// <summary>A few cards side by side.</summary>
    public static UIItemList Strip(Template<UIItem>? cards = null) => Row().Holding(new UIItemList(), cards ?? Small);

    public static int RankOf(ItemTier? tier) => Math.Clamp((tier?.sortWeight ?? 0) - 1, 0, Palette.Tiers.Count - 1);

    private static string FigureOf(PlayerItem item) => item switch
    {
        { ItemData: null } => "",
        { ActorItemData: not null, amount: <= 1 } => Say("TEXT_LEVEL_SHORT") + item.Level,
        { amount: > 0 } => "×" + item.amount.Grouped(),
        _ => "",
    };

    private static PanelStyle FrameIn(Color tier) => new()
    {
        Fill = Color.Lerp(tier, Palette.PanelTop, 0.2f),
        FillEnd = Color.Lerp(tier, Palette.Backdrop, 0.78f),
        Gradient = Gradient.Radial,
        Radius = Radius.Medium,
        Border = new(tier, 3),
    };
}
