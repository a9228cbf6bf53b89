/*
 * Builds the arena page: the player's standing and arena team at the left, the opponents, stakes
 * and duel button at the right. Build creates the preparation component, and Standing and
 * Opponents supply the two sides. The standing gets the current player at each show and redraws
 * itself from its update event. The component also reports two obstacles to a duel: an empty team
 * leads to the team screen's offer, a missing choice of opponent to a message.
 */
namespace Qivra.Content.Scenes;

/// <summary>The player's rank and arena team at the left; at the right the opponents and the start of the duel.</summary>
public static class ArenaScreen
{
    private const float RankHeight = 224, ListWidth = 500;

    /// <summary>
    /// The rank is a component of its own beside the player card. It is attached to its icon, while
    /// its title sits in the column with the score.
    /// </summary>
    private static readonly Template<UIPlayer> Opponent = Template.Of<UIPlayer>(card =>
    {
        var rank = card.uiArenaRank = new UIArenaRank();
        var score = Column(Gap.None, rank.textTitle = Value(TextStyle.Caption), card.textArenaScore = Value(TextStyle.Heading));
        rank.imageIcon = Icon(Measure.ButtonHeight).With(rank);
        return CardRow(PlayerCards.Identity(card), score.Aligned(Align.End), rank.imageIcon).Selectable(card);
    });

    public static UIArenaPreparation Build(Lobby lobby)
    {
        var arena = new UIArenaPreparation { uiFormationSlotPrefab = TeamPanels.Slot };
        var me = Standing();
        arena.uiCurrentFormation = TeamPanels.Preview(lobby, EFormationType.Arena,
            team => TeamPanels.Power("TEXT_TEAM_POWER", team.textTeamBattlePoint = Value(TextStyle.Title)));
        // Set again at each visit, so that a score changed by a duel shows on return.
        arena.eventShow.Wire(() => me.SetData(Player.CurrentPlayer));
        arena.onEmptyTeam.Wire(() => TeamScreen.Offer(lobby, EFormationType.Arena));
        arena.onNoOpponentSelected.Wire(() =>
            GameInstance.Singleton.ShowMessageDialog(Say("TEXT_ARENA_OPPONENTS"), Say("TEXT_ARENA_PICK_FIRST")));

        var body = Panes(
            Column(me.Height(RankHeight), arena.uiCurrentFormation.Grow()).Grow(),
            Opponents(arena).Width(ListWidth));
        return lobby.Page("TEXT_MENU_ARENA", "ui/arena", body).Add(arena);
    }

    private static UIPlayer Standing()
    {
        var me = new UIPlayer();
        var rank = me.uiArenaRank = new UIArenaRank();
        var fill = Fill(Palette.Gold);
        var progress = Value(TextStyle.SmallOverlay);
        var rewards = Amounts.RewardRow();
        var promise = Row(Text("TEXT_ARENA_RANK_REWARD", TextStyle.SmallOverlay), rewards);
        me.eventUpdate.Wire(_ =>
        {
            // Without a player or a rank the update stops here and the widgets keep what they last
            // showed.
            if (me.data is not { ArenaRank: { } current } player)
                return;
            // The score may pass the target and the target may be 0, so the divisor is at least 1
            // and the share is held within 0 and 1. A score of 150 toward 200 fills 0.75, and 250
            // fills 1 while the label still reads 250/200.
            fill.FillAmount = Math.Clamp((float)player.arenaScore / Math.Max(1, current.scoreToRankUp), 0, 1);
            progress.Text = $"{player.arenaScore.Grouped()}/{current.scoreToRankUp.Grouped()}";
            promise.SetActive(player.ArenaRankPays);
            // The event can come more than once, so the row is emptied first and keeps no reward
            // of an earlier rank.
            rewards.ClearListItems();
            rewards.SetListItem(Database.softCurrency, current.rewardSoftCurrency);
            rewards.SetListItem(Database.hardCurrency, current.rewardHardCurrency);
            current.rewardItems.ForEach(reward => rewards.SetListItem(reward.item, reward.amount));
        });

        var badge = Stack(
            Rays(Palette.Gold.WithAlpha(0.7f), RankHeight), rank.imageIcon = Picture(fit: ImageFit.Contain).Bobs());
        var content = Row(Gap.Large,
            badge.Size(1.5f * IconSize.Huge).With(rank),
            Column(Gap.Tiny,
                rank.textTitle = Value(TextStyle.Display),
                rank.textDescription = Value(TextStyle.Overlay),
                Gauge(fill, progress),
                promise.Margin(0, Gap.Tiny, 0, 0)).Grow());
        // The highlight picture is the rank's as well, so the backdrop is assigned to it here,
        // before the player component is attached to the whole poster.
        return MissionPieces.Poster(
            rank.imageHighlight = MissionPieces.Landscape(), content.Padding(Gap.Large, 0)).Add(me);
    }

    private static SceneObject Opponents(UIArenaPreparation arena)
    {
        // Rows must be selectable, since the duel is fought against the chosen one and
        // onNoOpponentSelected answers when there is none.
        var list = arena.uiArenaOpponentList = new UIArenaOpponentList { selectable = true };
        // The amounts come from the database and are read once, when the page is built. The signs
        // are written here, so both values are expected as plain positive numbers.
        var stakes = Column(Gap.None,
            Stake("TEXT_ARENA_WIN", $"+{Database.arenaWinScoreIncrease}", Palette.Green),
            Stake("TEXT_ARENA_LOSS", $"-{Database.arenaLoseScoreDecrease}", Palette.Red));
        // Start hands back the stamina display through its out argument, which fills the arena's
        // field while the button is made.
        return Panel(
            Row(Text("TEXT_ARENA_OPPONENTS", TextStyle.Heading).Grow(), IconButton("ui/refresh").OnClick(list.RefreshList)),
            Lists.Rows(list, Opponent, "ui/arena", "TEXT_ARENA_NO_OPPONENTS").With(list),
            Row(Gap.Large, stakes.Grow(),
                MissionPieces.Start("TEXT_ARENA_DUEL", out arena.uiRequireStamina).OnClick(arena.OnClickStartDuel)));

        static SceneObject Stake(string key, string change, Color color) =>
            Fact(key, Value(TextStyle.Section.In(color), change));
    }
}
