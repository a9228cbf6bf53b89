/*
 * Builds the dialogs that follow a finished battle: stage win, arena duel, raid boss, clan boss
 * and the offer to befriend a helper. Layer builds them hidden and stores each in the battle's
 * field. The win and the duel share Rated, which adds stars and rays, and both bosses share
 * BossResult. Titles, colours and sounds that depend on the outcome are settled in the show and
 * update events, because the templates are built before there is a result.
 */
namespace Qivra.Content.Scenes;

/// <summary>What the service made of a finished battle, for each kind of battle.</summary>
public static class ResultDialogs
{
    private const float WinWidth = 920, RewardsWidth = 360, StarsRise = 132, RaysSize = 300, AfterStars = 0.9f;

    /// <summary>
    /// The left 0.55 of the picture's width, at its full height.
    /// </summary>
    private static readonly Anchors BesideTheBoss = new(Vector2.Zero, new(0.55f, 1));

    /// <summary>
    /// Experience and Drops fill the win's fields for the two panes. The home button answers to
    /// Escape and the next stage's button to Enter.
    /// </summary>
    private static Template<UIWin> WinDialog { get; } = Template.Of<UIWin>(win =>
        Rated(win, Text("TEXT_BATTLE_VICTORY", TextStyle.Heading),
            Panes(Experience(win).Grow(), Drops(win).Width(RewardsWidth)),
            win.firstClearPanelRoot = FirstClear(win),
            Actions(
                win.buttonGoToManageScene = HomeButton(Style.Quiet),
                win.buttonRestart = BattleDialogs.RestartButton("TEXT_BATTLE_AGAIN"),
                win.buttonGoToNextStage = NextStageButton()))
            .Wide(WinWidth).Containing(BattleDialogs.Balances()).With(new Cue("win")));

    private static Template<UIArenaResult> DuelDialog { get; } = Template.Of<UIArenaResult>(duel =>
    {
        var title = Value(TextStyle.Heading);
        var rank = new UIArenaRank();
        var player = new UIPlayer();
        // A duel counts as won with a rating above 0. Without data the comparison is false and it
        // reads as a defeat.
        Announce(duel, title, () => duel.data?.rating > 0, "TEXT_BATTLE_VICTORY", "TEXT_BATTLE_DEFEAT");
        duel.textUpdateScore = Value(TextStyle.Display);
        // Only a loss of score is red. An unchanged score is green, and so is missing data.
        duel.eventUpdate.Wire(_ => duel.textUpdateScore.Color = duel.data?.updateScore < 0 ? Palette.Red : Palette.Green);
        // The rank is attached to its column here, before that column is placed in the row below
        // through the same variable.
        player.uiArenaRank = Column(Gap.None, rank.imageIcon = Icon(IconSize.Huge), rank.textTitle = Value())
            .Centered().Add(rank);
        return Rated(duel, title,
            duel.uiPlayer = Row(2 * Gap.Large,
                rank,
                Column(Gap.Tiny,
                    duel.textUpdateScore.PopsIn(AfterStars, 2),
                    Row(Text("TEXT_BATTLE_ARENA_SCORE", TextStyle.Caption), player.textArenaScore = Value())).Centered())
                .Centered().Padding(Gap.Medium).On(Surface.Well).Add(player),
            Row(Gap.Large,
                duel.uiRewardSoftCurrency = ResultPieces.Amount(),
                duel.uiRewardHardCurrency = ResultPieces.Amount(),
                duel.uiRewardItems = ResultPieces.RewardRow(AfterStars)).Centered(),
            Actions(duel.buttonGoToManageScene = HomeButton(Style.Main).OnEnter()));
    });

    /// <summary>
    /// The event component is created in the argument, so the result keeps the very one that
    /// BossResult fills with widgets.
    /// </summary>
    private static Template<UIRaidEventResult> RaidDialog { get; } = Template.Of<UIRaidEventResult>(raid =>
        BossResult(raid, raid.uiRaidEvent = new UIRaidEvent()));

    private static Template<UIClanEventResult> ClanBossDialog { get; } = Template.Of<UIClanEventResult>(clan =>
        BossResult(clan, clan.uiClanEvent = new UIClanEvent()));

    /// <summary>
    /// Skipping only hides the dialog, while asking goes through the helper's own friend request.
    /// </summary>
    private static Template<UIPlayer> HelperDialog { get; } = Template.Of<UIPlayer>(helper =>
        Dialog("TEXT_BATTLE_HELPER",
            CardRow(PlayerCards.Identity(helper)),
            Text("TEXT_BATTLE_HELPER_QUESTION").Centered(),
            Actions(
                Button("TEXT_BATTLE_HELPER_SKIP", Style.Quiet).OnEscape().OnClick(helper.Hide),
                Button("TEXT_BATTLE_HELPER_ASK", Style.Main).OnEnter().OnClick(helper.OnClickFriendRequest))));

    public static SceneObject Layer(BaseGamePlayManager battle) => Stack(
        battle.uiWin = WinDialog.Build().Hidden(),
        battle.uiArenaResult = DuelDialog.Build().Hidden(),
        battle.uiRaidEventResult = RaidDialog.Build().Hidden(),
        battle.uiClanEventResult = ClanBossDialog.Build().Hidden(),
        battle.uiFriendRequest = HelperDialog.Build().Hidden());

    /// <summary>A dialog with the stars and a wheel of light over its title.</summary>
    private static SceneObject Rated<T>(BaseUIRatedResult<T> result, Label title, params ReadOnlySpan<SceneObject?> content)
        where T : ItemResult
    {
        // The stars and rays are added to the finished dialog's window and float on its top edge,
        // so they take no room in its layout.
        var dialog = Dialog(title, content);
        var rays = Stack(Rays(Palette.Gold, RaysSize)).Size(0).Floating(Anchors.Top, 0, StarsRise / 2);
        result.ratingAnimator = RatingStars.Build().Floating(Anchors.Top, 0, StarsRise);
        // The stars rise above the window, so the window is lowered by half that rise, less a
        // small gap, to keep the whole near the centre.
        WindowOf(dialog).At(Anchors.Center, 0, -StarsRise / 2 + Gap.Small).AddChildren(rays, result.ratingAnimator);
        // Added last, the rays would cover the title and content. The first place among the
        // siblings puts them behind.
        rays.SiblingIndex = 0;
        // Decided at each show, when the result is known: a rating of 0 gets no wheel of light.
        result.eventShow.Wire(() => rays.SetActive(result.Rating > 0));
        return dialog;
    }

    private static SceneObject Experience(UIWin win)
    {
        // The sum is formed before the ?? applies, so missing data gives 0. A reward of 120 with a
        // first-clear bonus of 30 is passed as 150.
        win.uiPlayer = ResultPieces.PlayerProgress(() => win.data?.rewardPlayerExp + win.data?.firstClearRewardPlayerExp ?? 0);
        return Column(
            // The stage's EXP is shared by the team: this is one hero's part of it.
            Section("TEXT_BATTLE_TEAM").Containing(
                Text("TEXT_BATTLE_EXP_EACH", TextStyle.Caption), Exp(win.textRewardCharacterExp = Value())),
            win.uiIncreasedExpCharacters = ResultPieces.Team().Grow(),
            Row(win.uiPlayer.Grow(), Exp(win.textRewardPlayerExp = Value())));
    }

    /// <summary>
    /// The currency sits in the section's heading line, and the items take the remaining height
    /// below it.
    /// </summary>
    private static SceneObject Drops(UIWin win) => Column(
        Section("TEXT_REWARDS").Containing(win.uiRewardCurrency = ResultPieces.Amount()),
        win.uiRewardItems = ResultPieces.Rewards(AfterStars).Grow());

    private static UIBase FirstClear(UIWin win)
    {
        // As the amounts beside it, the EXP is named only where there is some: a cave's first clear gives gems alone.
        var exp = Exp(win.textFirstClearRewardPlayerExp = Value());
        // Missing data compares as false, so it hides the figure just as an amount of 0 does.
        win.eventUpdate.Wire(_ => exp.SetActive(win.data?.firstClearRewardPlayerExp > 0));
        // The UIBase attached at the end is what the win keeps as its first-clear root, so the
        // whole row can be handled as one.
        return CardRow(
                Icon("ui/gift", IconSize.Large), Text("TEXT_BATTLE_FIRST_CLEAR", TextStyle.Section).Grow(),
                exp,
                win.uiFirstClearRewardSoftCurrency = ResultPieces.Amount(),
                win.uiFirstClearRewardHardCurrency = ResultPieces.Amount(),
                win.uiFirstClearRewardItems = ResultPieces.RewardRow(AfterStars))
            .Do(row => row.Get<Panel>()!.Style = Surface.Tinted(Palette.Amber))
            .SlidesIn(Vector2.UnitX, AfterStars).Add(new UIBase());
    }

    /// <summary>
    /// Serves both boss events. The result brings the damage and the home button, the boss
    /// component the name, picture and health gauge, and each fills its own fields here.
    /// </summary>
    private static SceneObject BossResult<TResult, TEvent>(BaseUIBossEventResult<TResult> result, BaseUIBossEvent<TEvent> boss)
        where TResult : GameServiceResult where TEvent : BossEvent
    {
        var title = Value(TextStyle.Heading);
        // The art has its boss at the right, so the name keeps to the left, and shrinks or takes a second line rather
        // than cover it.
        boss.textTitle = Value(TextStyle.Heading.Outlined()).TitleLines(2).Do(name => name.VerticalAlign = Align.End);
        // The boss is down once no health remains. Without data the comparison is false, and the
        // neutral title is used with the sound of a loss.
        Announce(result, title, () => boss.data?.remainingHp <= 0, "TEXT_BATTLE_BOSS_DOWN", "TEXT_BATTLE_OVER");
        // The boss component is attached to the column of picture and gauge alone, while the
        // result's fields are spread over the rest of the dialog.
        return Dialog(title,
            Column(
                Stack(boss.imageIcon = Picture(), boss.textTitle.At(BesideTheBoss).Padding(Gap.Medium, Gap.Small))
                    .Height(2 * IconSize.Huge).Clipped(),
                Gauge(boss.imageHpGage = Fill(Palette.Red), boss.textHpPerMaxHp = Value(TextStyle.SmallOverlay))).Add(boss),
            Well(
                Text("TEXT_BATTLE_DAMAGE_DEALT", TextStyle.Caption),
                Row(Icon("ui/patk"), result.textTotalDamage = Value(TextStyle.Display)).PopsIn(AfterStars / 2, 2)).Centered(),
            Actions(result.buttonGoToManageScene = HomeButton(Style.Main).OnEnter()));
    }

    /// <summary>Titles and sounds a dialog that serves for a win and a loss alike.</summary>
    private static void Announce(UIBase dialog, Label title, Func<bool> isWon, string wonKey, string lostKey) =>
        dialog.eventShow.Wire(() =>
        {
            // The outcome is asked for at each show and not at building, so the dialog's data must
            // be set before it is shown.
            title.Text = LanguageManager.GetText(isWon() ? wonKey : lostKey);
            PlaySound(isWon() ? "win" : "lose");
        });

    /// <summary>
    /// Offers the first stage that this one unlocks. If there is no playing stage or it unlocks
    /// nothing, StageButton gets null and returns a button without a price.
    /// </summary>
    private static Button NextStageButton() => BattleDialogs.StageButton(
        "TEXT_BATTLE_NEXT_STAGE", BaseGamePlayManager.PlayingStage?.unlockStages.FirstOrDefault(), Style.Main).OnEnter();

    /// <summary>
    /// Escape leaves for home in each dialog that uses this button, and callers add Enter where it
    /// is the main choice.
    /// </summary>
    private static Button HomeButton(Style style) => Button("TEXT_BATTLE_HOME", style).OnEscape();

    private static SceneObject Exp(Label amount) => Figure("ui/exp", amount);
}
