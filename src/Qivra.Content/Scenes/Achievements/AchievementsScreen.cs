/*
 * Builds the achievements page: a tally over a scrolling list, a detail panel for the chosen
 * entry, and a dialog for a reward just earned. Build creates the manager, gives it a list whose
 * rows come from Entry and a single detail card, and wires its show and earned events. The helpers
 * fill a card's widget fields while they lay the widgets out, then attach the card to the result.
 * Rows restyle themselves on the card's update event, while the tally, the gauges and the detail's
 * claim button read the card's data again each frame. Data may be missing at those moments, so
 * they all read it null-safely.
 */
namespace Qivra.Content.Scenes;

/// <summary>Every achievement with its progress, and the chosen one with its rewards.</summary>
public static class AchievementsScreen
{
    /// <summary>
    /// StatusWidth goes to both the claim button and the column that holds it, so the rows stay
    /// aligned whichever of the button, the gem pill or the claimed mark is active.
    /// </summary>
    private const float DetailWidth = 460, RowHeight = 104, MedalSide = 192, StatusWidth = 132;

    private static Template<UIAchievement> Entry { get; } = Template.Of<UIAchievement>(card =>
    {
        var done = Row(Gap.Tiny,
            Icon("ui/check", IconSize.Tiny).Tint(Palette.Green),
            Text("TEXT_ACHIEVEMENT_CLAIMED", TextStyle.Caption.In(Palette.Green)));
        var gems = Amounts.Currency();
        var claim = card.buttonEarn = SmallButton("TEXT_ACHIEVEMENT_CLAIM", Style.Confirm)
            .Width(StatusWidth).OnClick(card.OnClickEarn);
        var teaser = Pill(gems);
        var row = CardRow(
            card.imageIcon = Icon(IconSize.Dock),
            Column(Gap.Tiny,
                Row(Gap.Medium, card.textTitle = Value(), card.textDescription = Value(TextStyle.Note).Grow()),
                Progress(card)).Grow(),
            Row(claim, teaser, done).Centered().Width(StatusWidth));
        // At most one of the three status widgets is active after an update. Without data the
        // state is null and matches nothing, so all three are hidden and the row keeps the plain
        // card surface. An achievement in progress that gives 0 gems also leaves the column empty.
        card.eventUpdate.Wire(_ =>
        {
            var state = card.data?.State;
            int reward = card.data?.Achievement?.rewardHardCurrency ?? 0;
            gems.SetHardAmount(reward);
            claim.SceneObject.SetActive(state == AchievementState.Claimable);
            teaser.SetActive(state == AchievementState.InProgress && reward > 0);
            done.SetActive(state == AchievementState.Earned);
            row.Require<Panel>().Style = state switch
            {
                AchievementState.Claimable => OfferPieces.Ready,
                AchievementState.Earned => Surface.Well,
                _ => Surface.Card,
            };
        });
        return row.Height(RowHeight).NamedAfter(card, () => card.data?.dataId).Selectable(card);
    });

    public static UIAchievementManager Build(Lobby lobby)
    {
        var screen = new UIAchievementManager();
        var list = screen.uiAchievementList = new UIAchievementList
        {
            container = Column(),
            itemPrefab = Entry,
            emptyInfoObject = EmptyHint("ui/achievements", "TEXT_ACHIEVEMENT_EMPTY").Hidden(),
        };
        var detail = screen.uiSelectedInfo = Detail(new UIAchievement { uiAchievementManager = screen });
        // The list's container is the scrolled content, so it must be set in the initializer above
        // before it is used here.
        var scroll = Scroll(list.container);
        // Each visit begins at the top, with whatever can be claimed.
        screen.eventShow.Wire(() =>
        {
            // Drops the choice of the last visit, so the detail panel does not reopen on an old
            // entry.
            detail.SetData(null);
            scroll.Offset = 0;
        });
        screen.eventEarned.Wire(record =>
        {
            // The record is set before the dialog is shown, so that it opens on what was just
            // earned.
            lobby.Overlay(Earned).SetData(record);
            lobby.Show(Earned);
        });
        var shelf = Column(Tally(list), Stack(scroll, list.emptyInfoObject).On(Surface.Well).Grow()).Grow().With(list);
        // The visibility check hangs on the panes and not on the panel it hides, so it does not
        // depend on that panel being visible.
        return lobby.Page("TEXT_MENU_ACHIEVEMENTS", "ui/achievements",
            Panes(shelf, detail).EachFrame(() => detail.SetVisible(!detail.IsEmpty()))).Add(screen);
    }

    private static SceneObject Tally(UIAchievementList list)
    {
        var fill = Fill(Palette.Gold);
        var label = Value(TextStyle.SmallOverlay);
        return Pill(Icon("ui/crown"), Text("TEXT_ACHIEVEMENT_TALLY", TextStyle.Strong), Gauge(fill, label).Grow()).EachFrame(() =>
        {
            // Done is done, whether or not its reward has been taken yet.
            int done = list.UIEntries.Values.Count(card => card.data?.State is AchievementState.Claimable or AchievementState.Earned);
            // The cast keeps the division from being an integer one, and the lower bound of 1
            // keeps an empty list at 0 rather than NaN. With 3 done of 12 the fill is 0.25.
            fill.FillAmount = (float)done / Math.Max(list.UIEntries.Count, 1);
            label.Text = $"{done}/{list.UIEntries.Count}";
        });
    }

    /// <summary>
    /// Each assignment inside the layout hands the card the widget it will write to, so a widget
    /// left out here leaves its field unset. The card itself is attached last and returned, which
    /// lets Build store it as the selected info.
    /// </summary>
    private static UIAchievement Detail(UIAchievement card) => Panel(
            Medal(card).Grow(),
            Column(Gap.Tiny,
                card.textTitle = Value(TextStyle.Heading).Centered(),
                card.textDescription = Value(TextStyle.Quiet).Centered()),
            Progress(card),
            Section("TEXT_REWARDS_TO_EARN"),
            Rewards(card),
            ClaimOrClaimed(card))
        .Width(DetailWidth).Add(card);

    /// <summary>The claim button, and in its place the mark of a claimed achievement.</summary>
    private static SceneObject ClaimOrClaimed(UIAchievement card)
    {
        var claim = (card.buttonEarn = Button("TEXT_ACHIEVEMENT_CLAIM", Style.Main)).Named("ClaimChosen")
            .Floating(Anchors.Fill).OnClick(card.OnClickEarn);
        var claimed = Row(Gap.Tiny,
                Icon("ui/check", IconSize.Small).Tint(Palette.Green),
                Text("TEXT_ACHIEVEMENT_CLAIMED", TextStyle.Strong.In(Palette.Green)))
            .Centered().Floating(Anchors.Fill);
        // Both widgets fill the same stack and exactly one is active. Anything but Earned shows
        // the button, including an achievement in progress and a card without data.
        return Stack(claim, claimed).Height(IconSize.Large).EachFrame(() =>
        {
            bool isEarned = card.data?.State == AchievementState.Earned;
            claimed.SetActive(isEarned);
            claim.SceneObject.SetActive(!isEarned);
        });
    }

    private static UIAchievement Earned(Lobby lobby)
    {
        // The dialog has a card of its own, so showing an earned record does not disturb the list
        // or the detail panel.
        var card = new UIAchievement();
        return Dialog("TEXT_ACHIEVEMENT_EARNED",
                Medal(card).Height(MedalSide + Gap.Large).PopsIn(0.1f, fromScale: 2),
                card.textTitle = Value(TextStyle.Title).Centered(),
                Rewards(card),
                Actions(OkButton().OnEscape().OnClick(card.Hide)))
            .With(new Cue("level_up")).Add(card);
    }

    /// <summary>
    /// Sets the card's icon as it builds, so it may be called once for each card. The rays are 1.7
    /// times the medal, 326.4 for a side of 192, and so reach out beyond it.
    /// </summary>
    private static SceneObject Medal(UIAchievement card) =>
        Stack(Rays(Palette.Gold, 1.7f * MedalSide), (card.imageIcon = Icon(MedalSide)).At(Anchors.Center).Bobs());

    /// <summary>
    /// The achievement is passed as a function because the card has no data yet when the panel is
    /// built.
    /// </summary>
    private static SceneObject Rewards(UIAchievement card) => OfferPieces.Contents(card, () => card.data?.Achievement).Centered();

    /// <summary>A finished gauge says so, rather than a count that may have run past its target.</summary>
    private static SceneObject Progress(UIAchievement card)
    {
        var count = card.textProgress = Value(TextStyle.SmallOverlay);
        var done = Text("TEXT_ACHIEVEMENT_COMPLETE", TextStyle.SmallOverlay).Centered();
        return Gauge(card.imageProgressGage = Fill(Palette.Green), count)
            .Containing(done.Floating(Anchors.Fill))
            .EachFrame(() =>
            {
                // Claimable and Earned both count as finished. Without an achievement the count is
                // shown, since the state alone would read as finished when there is no data.
                bool isFinished = card.data?.Achievement is not null && card.data.State != AchievementState.InProgress;
                count.SceneObject.SetActive(!isFinished);
                done.SceneObject.SetActive(isFinished);
            });
    }
}
