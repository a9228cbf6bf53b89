/*
 * Lays out a formation as a hall with five places, once for editing and once as a preview, and
 * hands the parts to the UIFormation that fills them. Both ways go through Hall, which makes the
 * places, gives their transforms to the formation as containers for its slots, and adds the one
 * camera view that draws the heroes. Member is the card within a place, and its height depends on
 * the other cards of the same formation. Places are indexed by formation position everywhere, and
 * only Line puts them in the order seen on screen.
 */
namespace Qivra.Content.Scenes;

/// <summary>A formation as its heroes, standing on five pedestals in a hall.</summary>
public static class TeamPanels
{
    /// <summary>
    /// Heights count from the lower edge of a place. The feet stand at 48 + 0.55 * 48 = 74.4, a
    /// little above half the pedestal's height, and glow, hero and plus sign are all set off from
    /// there.
    /// </summary>
    private const float PlateHeight = 48, PedestalHeight = 48, FeetHeight = PlateHeight + 0.55f * PedestalHeight;
    private const float FloorHeight = PlateHeight + PedestalHeight + Gap.Medium, WidestPlace = 220;

    // From left to right. The first position is in the middle, as in the camp.
    private static readonly int[] Positions = [3, 1, 0, 2, 4];

    public static Template<UIItem> Slot { get; } = Template.Of<UIItem>(card => Member(card, isEditable: false));

    /// <summary>
    /// The whole card takes the tap. The minus sign that Member draws on it is only a picture,
    /// without a handler of its own.
    /// </summary>
    public static Template<UIItem> EditableSlot { get; } = Template.Of<UIItem>(card =>
        Tappable(Member(card, isEditable: true)).Guarded().OnClick(card.OnClick));

    /// <summary>The panel of the team screen.</summary>
    public static Template<UIFormation> Editable(EFormationType type) => Template.Of<UIFormation>(formation =>
    {
        // Built from the same Place and Line as the pedestals, so that each ring falls around its
        // pedestal at any width. A change to the layout of one must reach the other.
        var frames = Line([.. Positions.Select(_ => Place(Shape(Surface.Ring(Palette.Gold))))])
            .Margin(0, Gap.Tiny).Blinks();
        var hint = Pill(Text("TEXT_TEAM_TAP_PLACE", TextStyle.Section)).Height(Measure.Touch).At(Anchors.Top, 0, Gap.Large)
            .Pulses();
        formation.guideObject = Stack(frames, hint).Hidden();
        return Hall(formation, type, showsVacancies: true).Containing(formation.guideObject);
    });

    /// <summary>The team as a preparation screen shows it, with its power and the way to the team screen.</summary>
    public static UIFormation Preview(Lobby lobby, EFormationType type, Func<UIFormation, SceneObject> power)
    {
        var formation = new UIFormation();
        var edit = SmallButton("TEXT_TEAM_EDIT", Style.Plain, "ui/edit").OnClick(() => TeamScreen.Open(lobby, type));
        formation.emptyInfoObject = Pill(Icon("ui/team"), Text("TEXT_TEAM_EMPTY", TextStyle.Heading)).At(Anchors.Center)
            .Hidden();
        // The larger headroom keeps the places clear of the row with the power and the edit
        // button, which lies over the top of the hall.
        return Hall(formation, type, showsVacancies: false, headroom: Measure.Touch).Containing(
            Row(power(formation), Spacer(), edit).Margin(Gap.Small).At(Anchors.TopEdge),
            formation.emptyInfoObject).Add(formation);
    }

    /// <summary>The stage team against what a mission advises.</summary>
    public static UIFormation Preview<TData>(Lobby lobby, BaseUIMissionPreparation<TData> preparation)
    {
        preparation.uiFormationSlotPrefab = Slot;
        preparation.colorEnoughBattlePoint = Palette.Green;
        preparation.colorNotEnoughBattlePoint = Palette.Red;
        preparation.onEmptyTeam.Wire(() => TeamScreen.Offer(lobby, EFormationType.Stage));
        return preparation.uiCurrentFormation = Preview(lobby, EFormationType.Stage,
            _ => Power("TEXT_TEAM_POWER_ADVISED", preparation.textTeamBattlePointPerRecommend = Value(TextStyle.Heading)));
    }

    public static SceneObject Power(string key, Label value) =>
        Pill(Icon("ui/power", IconSize.Small + Gap.Tiny), Text(key, TextStyle.Caption), value).Height(Measure.Touch);

    private static SceneObject Hall(
        UIFormation formation, EFormationType type, bool showsVacancies, float headroom = Gap.Small)
    {
        // This list is in order of position, not of sight: container 0 is the middle place, and
        // the leftmost one is places[3]. Sorting it as seen on screen would put heroes in the
        // wrong positions.
        var places = Enumerable.Range(0, Positions.Length).Select(position => Pedestal(formation, position, showsVacancies))
            .ToList();
        formation.uiContainers = [.. places.Select(place => place.Transform)];
        var wall = Picture(type == EFormationType.Arena ? "backdrops/arena_hall" : "backdrops/hall");
        var floor = Shape(new() { Fill = Palette.Edge, FillEnd = Palette.Backdrop }).Height(FloorHeight);
        // The view comes after the places, so that heroes are drawn over their pedestals. It must
        // also lie below the UIFormation's object, since each TeamStand looks for it there.
        return Stack(
            Stack(Column(Gap.None, Stack(wall).Clipped(0).Grow(), floor)).Clipped(Radius.Large),
            Line([.. Positions.Select(position => places[position])]).Margin(0, headroom, 0, Gap.Small),
            TeamStand.View(),
            Shape(Surface.Outline));
    }

    private static SceneObject Pedestal(UIFormation formation, int position, bool showsVacancy)
    {
        var pedestal = Picture("backdrops/pedestal", ImageFit.Stretch).Height(PedestalHeight).Margin(Gap.Tiny, 0);
        var place = Place(pedestal.At(Anchors.BottomEdge, 0, PlateHeight - Gap.Tiny)).Named($"Place {position}");
        if (!showsVacancy)
            return place;
        var plus = Stack(Icon("ui/plus", IconSize.Small).At(Anchors.Center)).Size(IconSize.Large)
            .On(Surface.Pill, blocksPointer: false)
            .At(Anchors.Bottom, 0, FeetHeight + IconSize.Large);
        // The check hangs on the place and not on the plus, so that it goes on running while the
        // plus is switched off. It reads the slot by position, so the formation needs a slot for
        // each place by then.
        return place.Containing(plus).EachFrame(() => plus.SetActive(formation.UIFormationSlots[position].IsEmpty()));
    }

    private static SceneObject Member(UIItem card, bool isEditable)
    {
        var level = card.uiLevel = new UILevel();
        var glow = Shape(Surface.Glow(Color.White)).Margin(0, 0, 0, FeetHeight);
        // The title has the plate's whole width, over the element and the level, and a second line where it needs
        // one. The plates of a hall then grow upwards together, over the fronts of the pedestals.
        var title = card.textTitle = Value(TextStyle.Small).Lines(2);
        var plate = Row(Gap.Tiny,
                Column(Gap.None,
                    title,
                    Row(Gap.Tiny,
                        card.imageElementalIcon = Icon(IconSize.Tiny),
                        Levels.Number(level, TextStyle.Caption.In(Palette.Gold)).With(level))).Grow(),
                isEditable ? Minus() : null)
            .Padding(Gap.Small, 2, isEditable ? Gap.Tiny : Gap.Small, 2).On(Surface.Track)
            .At(Anchors.BottomEdge);
        // Checked each frame because the number of lines follows from the text and the width. With
        // one line the plate keeps its 48; a second adds one line height.
        plate.EachFrame(() => plate.MinHeight(PlateHeight + title.FontSize * title.LineSpacing * (MostTitleLines(card) - 1)));
        card.eventSetupInfo.Wire(item =>
        {
            glow.Color = ItemCards.ColorOf(item.Tier);
            plate.SetActive(item.ItemData is not null);
        });
        return Stack(glow, TeamStand.For(card).Margin(0, 0, 0, FeetHeight), plate);

        static SceneObject Minus() =>
            Stack(Icon("ui/minus", Gap.Medium).At(Anchors.Center)).Size(Gap.Large).On(Surface.Bar(Palette.Red));
    }

    /// <summary>
    /// The highest line count among the filled slots of the card's formation, or of the card alone
    /// when it has no formation above it. Titles of 1, 2 and 1 lines give 2, so all three plates
    /// grow by one line. If every slot is empty, the default of 1 keeps Max from throwing on an
    /// empty sequence.
    /// </summary>
    private static int MostTitleLines(UIItem card) =>
        (card.SceneObject.GetInParent<UIFormation>()?.UIFormationSlots ?? [card]).Where(slot => !slot.IsEmpty())
        .Select(slot => slot.textTitle?.Lines.Count() ?? 1).DefaultIfEmpty(1).Max();

    /// <summary>
    /// Places share the width equally up to 220 each; beyond that, Line centres them and leaves the
    /// rest free at the sides.
    /// </summary>
    private static SceneObject Place(SceneObject content) => Stack(content).Grow().MaxWidth(WidestPlace);

    private static SceneObject Line(SceneObject[] places) =>
        Row(Gap.Tiny, places).Justified(Justify.Center).Aligned(Align.Stretch).Padding(Gap.Small, 0);
}
