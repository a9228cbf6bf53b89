/*
 * Makes the tile of a stage and the pieces that the preparation screen uses too: the scene, the
 * foes and the strip of cards. Widgets are created once for a card, without knowing its stage, and
 * stored in the card's fields. Whatever depends on the stage is set later by handlers that OnDrawn
 * wires to the card's eventUpdate. One card can carry many such handlers, each looking after its
 * own widgets.
 */
namespace Qivra.Content.Scenes;

/// <summary>A stage as a tile of its chapter, and the pieces that it shares with the preparation screen.</summary>
internal static class StageCards
{
    /// <summary>
    /// FoeShare caps the foe's picture by the width of the scene, while the height caps it too: a
    /// scene of 300 by 150 gives a side of 150, one of 200 by 150 gives 124.
    /// </summary>
    private const float Thumb = Measure.Touch, CaptionWidth = 52, FoeShare = 0.62f;

    /// <summary>
    /// The order here is the order on the card. DayOfWeek itself begins with Sunday, so looping
    /// over its values would put that day first.
    /// </summary>
    private static readonly (DayOfWeek Day, string Key)[] Week =
    [
        (DayOfWeek.Monday, "TEXT_DAY_MONDAY"), (DayOfWeek.Tuesday, "TEXT_DAY_TUESDAY"),
        (DayOfWeek.Wednesday, "TEXT_DAY_WEDNESDAY"), (DayOfWeek.Thursday, "TEXT_DAY_THURSDAY"),
        (DayOfWeek.Friday, "TEXT_DAY_FRIDAY"), (DayOfWeek.Saturday, "TEXT_DAY_SATURDAY"),
        (DayOfWeek.Sunday, "TEXT_DAY_SUNDAY"),
    ];

    private static readonly Template<UIItem> Thumbnail = Template.Of<UIItem>(card => ItemCards.Frame(card, Thumb));

    public static Template<UIStage> Tile { get; } = Template.Of<UIStage>(card =>
    {
        var next = Stack(
            Shape(Surface.Highlight(Palette.Gold)),
            Row(Gap.Tiny, Icon("ui/play", IconSize.Tiny).Tint(Palette.OnGold), Text("TEXT_STAGE_PLAY", Style.Main.Text))
                .Padding(Gap.Medium, 0, Gap.Medium, Gap.Tiny).Height(Measure.Touch).On(Style.Main.Face)
                .At(Anchors.Top, Gap.Large, Gap.Small).Pulses());
        var details = Column(Gap.Tiny,
            Row(card.textTitle = Value().Grow(), card.uiRequireStamina = Amounts.Stamina()),
            Line("TEXT_STAGE_FOES", Foes(card, Thumbnail)),
            Line("TEXT_STAGE_DROPS", card.uiRewardsItemList = Strip(Thumbnail)));
        var button = Tappable(Column(Gap.Tiny, Scene(card).Grow(), details.Margin(Gap.Tiny, 0))
                .Padding(Gap.Tiny + 2, Gap.Tiny + 2, Gap.Tiny + 2, Gap.Small + Gap.Tiny).On(Surface.Card)
                .Containing(next.Floating(Anchors.Fill)))
            .OnClick(card.SetStagePreparationData);
        button.Looks = Style.Looks with { Disabled = new(Brightness: 0.55f, Saturation: 0.7f) };
        // Opening the preparation hangs on this event and not on the press: the press only calls
        // SetStagePreparationData.
        card.eventSetStagePreparation.Wire(card.ShowStagePreparation);
        card.interactableButtonsWhenUnlocked = [button];
        card.inactiveObjectsWhenUnlocked = [Lock(card)];
        // The play mark floats over the card only while the stage is unlocked and has no clear on
        // record, so it points to what is new.
        card.OnDrawn(stage =>
        {
            button.Named(stage.Id);
            next.SetActive(card.IsUnlocked && !Chapter.IsCleared(stage));
        });
        // The lock is taken back from the array so that the object on show is the very one that
        // the card switches.
        return Stack(button, Days(card), card.inactiveObjectsWhenUnlocked[0]).PopsIn();
    });

    /// <summary>The stage's landscape and its foremost foe, with its number and the stars that it has given.</summary>
    public static SceneObject Scene(UIStage card)
    {
        card.imageIcon = MissionPieces.Landscape();
        var foe = Picture(fit: ImageFit.Contain).Floating(Anchors.BottomRight, 0, -Gap.Tiny);
        var boss = Tag("TEXT_STAGE_BOSS", Palette.Red);
        var stars = Enumerable.Range(0, Chapter.StarsAStage).Select(_ => Icon(IconSize.Small)).ToList();
        card.OnDrawn(stage =>
        {
            var foes = stage.waves.SelectMany(wave => wave.foes).ToList();
            // The first foe of the last wave that has any. With waves of A, then B and A, then
            // none, this is B. A stage without foes falls through the defaults to a null sprite.
            foe.Sprite = (stage.waves.LastOrDefault(wave => wave.foes.Count > 0).foes ?? []).FirstOrDefault().character?.icon;
            boss.SetActive(foes.Exists(each => each.isBoss));
            // A rating of 2 fills the stars at index 0 and 1. A stage not yet cleared rates 0,
            // which leaves all of them empty.
            foreach (var (index, star) in stars.Index())
                star.Sprite = Art(index < Chapter.StarsOf(stage) ? "ui/star" : "ui/star_empty");
        });
        var scene = Stack(
            card.imageIcon,
            foe,
            Column(-Gap.Small, card.textStageNumber = Value(TextStyle.Display.In(Palette.Text)), Row(Gap.None, [.. stars]))
                .At(Anchors.TopLeft, Gap.Small + Gap.Tiny, Gap.Tiny),
            boss.At(Anchors.BottomRight, -Gap.Small, Gap.Small));
        // A portrait ends at the shoulders, so it has to stand on the lower edge at any size.
        return scene.Clipped(Radius.Medium - Gap.Tiny)
            .EachFrame(() => foe.Size(Math.Min(scene.GetRect().Size.Y, FoeShare * scene.GetRect().Size.X)));
    }

    /// <summary>Cards side by side, as many as fit whole.</summary>
    public static UIItemList Strip(Template<UIItem> cards)
    {
        var strip = ItemCards.Strip(cards).Grow();
        var row = strip.SceneObject.Require<RowLayout>().Do(layout => layout.Spacing = Gap.Tiny);
        // Each card adds its width and one spacing, so the limit has one spacing more to make up
        // for the last card's. With a row of 160, a spacing of 8 and cards of 48, three cards use
        // 168 and just fit; a fourth makes 224 and is hidden. The sum includes hidden cards too,
        // so no later card slips in after one that did not fit.
        return strip.EachFrame(() =>
        {
            float used = 0;
            foreach (var card in strip.UIEntries.Values)
            {
                used += (card.GetRect().Width ?? 0) + row.Spacing;
                card.SceneObject.SetActive(used <= row.Rect.Size.X + row.Spacing);
            }
        });
    }

    /// <summary>The stage's foes, each kind once.</summary>
    public static UIItemList Foes(UIStage card, Template<UIItem> cards)
    {
        var foes = card.uiEnemyItemList = Strip(cards);
        card.OnDrawn(_ => ShowEachKindOnce(foes));
        return foes;
    }

    /// <summary>
    /// Handlers run at each update of the card but are skipped while it has no data. A card may be
    /// drawn again for another stage or state, so a handler has to set both outcomes, hiding as
    /// well as showing.
    /// </summary>
    public static void OnDrawn(this UIStage card, Action<Stage> dress) => card.eventUpdate.Wire(_ =>
    {
        if (card.data is { } stage)
            dress(stage);
    });

    private static SceneObject Line(string key, UIItemList cards) =>
        Row(Gap.Tiny, Text(key, TextStyle.Caption).Width(CaptionWidth), cards);

    // The list has a card for each level of a foe, the strongest first.
    private static void ShowEachKindOnce(UIItemList foes)
    {
        // Grouping keeps the list's order, so the first of each group is the one to stay: of A at
        // level 5, A at level 3 and B, the second goes. The groups are copied out before the loop
        // removes entries from the list they came from.
        var kinds = foes.UIEntries.GroupBy(entry => entry.Value.data?.dataId).ToList();
        foreach (var weaker in kinds.SelectMany(kind => kind.Skip(1)))
            foes.RemoveListItem(weaker.Key);
    }

    private static SceneObject Lock(UIStage card)
    {
        var icon = Icon(IconSize.Small);
        var reason = Value(TextStyle.Small);
        card.OnDrawn(stage =>
        {
            // Null has two causes: the stage is reached, so only its opening days can hold it
            // back, or no other stage unlocks it. Both show the clock and the closed text.
            // Otherwise the pill names the first stage found whose unlockStages contain this one.
            var before = card.IsReached
                ? null
                : Database.Stages.Values.FirstOrDefault(other => other.unlockStages.Contains(stage));
            icon.Sprite = Art(before is null ? "ui/clock" : "ui/lock");
            reason.Text = before is null ? Say("TEXT_STAGE_CLOSED") : Say("TEXT_STAGE_CLEAR_FIRST", before.stageNumber);
        });
        return Pill(icon, reason).Padding(Inset.IconAndText).At(Anchors.TopRight, Gap.Tiny, Gap.Tiny);
    }

    private static SceneObject Days(UIStage card)
    {
        // The offset counts three Thumbs because the strip has to clear the tile's three rows of
        // details. Check it whenever those rows change.
        var days = Row(2).At(Anchors.BottomLeft, Gap.Medium, 3 * Thumb + Gap.Medium + Gap.Tiny);
        foreach (var (day, key) in Week)
        {
            var open = Day(key, Palette.Ink, Palette.Green);
            var closed = Day(key, Palette.QuietText, Palette.Backdrop);
            days.AddChildren(open, closed);
            // Both tags of a day stand in the row and one is visible. The closed one reads the
            // state just given to the open one, so the order of these two lines matters.
            card.OnDrawn(stage =>
            {
                open.SetActive(stage.availabilities.Exists(window => window.day == day));
                closed.SetActive(!open.ActiveSelf);
            });
        }
        // A stage without windows would otherwise show seven closed days.
        card.OnDrawn(stage => days.SetActive(stage.availabilities.Count > 0));
        return days;

        static SceneObject Day(string key, Color text, Color ground) =>
            Tag(Text(key, TextStyle.Caption.In(text)), ground).Padding(0).Size(IconSize.Small + Gap.Small, IconSize.Small);
    }
}
