/*
 * Builds the raid and clan boss pages out of one set of generic pieces. Raid and Clan supply the
 * types, text keys and handlers; Events makes the scrolling page from them, and Event lays out one
 * card with its tiers of rewards. A card's challenge button hands its data to the preparation, and
 * the card's preparation event is wired to the method that shows that screen, laid out by
 * Preparation. Widgets are assigned to the components' fields while they are laid out, so dropping
 * one from a layout also leaves its field unset.
 */
namespace Qivra.Content.Scenes;

/// <summary>The raid and the clan boss: the running events with their rewards, and the preparation for one.</summary>
public static class BossScreens
{
    private const float TierHeight = 172, ShortestPoster = 300;

    private static readonly Template<UIGameDataWithAmount> Prize = Template.Of<UIGameDataWithAmount>(prize =>
        Row(Gap.Tiny, prize.imageIcon = Icon(IconSize.Small + Gap.Tiny), Amounts.Counted(prize)));

    public static UIRaidEventList Raid(Lobby lobby) => Events(lobby, "TEXT_MENU_RAID", "ui/raid",
        new UIRaidEventList { uiRaidEventPreparation = lobby.Screen(RaidPreparation) },
        Template.Of<UIRaidEvent>(card =>
        {
            card.eventSetRaidEventPreparation.Wire(card.ShowRaidEventPreparation);
            card.rewardList = Tiers(new UIRaidBossRewardList(), Tier<UIRaidBossReward, RaidBossReward>("TEXT_BOSS_RANK"));
            return Event(card, card.SetRaidEventPreparationData, "TEXT_BOSS_RANK_REWARDS", card.rewardList);
        }));

    public static UIClanEventList Clan(Lobby lobby) => Events(lobby, "TEXT_CLAN_BOSS", "ui/clan",
        new UIClanEventList { uiClanEventPreparation = lobby.Screen(ClanPreparation) },
        Template.Of<UIClanEvent>(card =>
        {
            card.eventSetClanEventPreparation.Wire(card.ShowClanEventPreparation);
            card.rewardList = Tiers(new UIClanBossRewardList(), Tier<UIClanBossReward, ClanBossReward>("TEXT_BOSS_DAMAGE"));
            return Event(card, card.SetClanEventPreparationData, "TEXT_BOSS_DAMAGE_REWARDS", card.rewardList);
        }));

    /// <summary>
    /// The screen has a card of its own, apart from those in the list. Do runs Preparation on the
    /// finished object because the layout needs both the screen and that card.
    /// </summary>
    private static UIRaidEventPreparation RaidPreparation(Lobby lobby) => new UIRaidEventPreparation { uiRaidEvent = new() }
        .Do(screen => Preparation(lobby, "ui/raid", screen, screen.uiRaidEvent!, screen.OnClickStartRaidBossBattle));

    private static UIClanEventPreparation ClanPreparation(Lobby lobby) => new UIClanEventPreparation { uiClanEvent = new() }
        .Do(screen => Preparation(lobby, "ui/clan", screen, screen.uiClanEvent!, screen.OnClickStartClanBossBattle));

    private static TList Events<TList, TCard>(Lobby lobby, string titleKey, string icon, TList list, Template<TCard> cards)
        where TList : UIList<TCard> where TCard : Component
    {
        var scroll = Scroll(list.container = Column(Gap.Large));
        list.itemPrefab = cards;
        list.emptyInfoObject = EmptyHint(icon, "TEXT_BOSS_NONE").Hidden();
        // One event fills the screen; of several, the next peeps in.
        list.container.EachFrame(() =>
        {
            // The height is worked out anew each frame, so it follows the view's size and the
            // number of events. With one event a card gets the view less Gap.Medium; with two or
            // more, IconSize.Large is taken off as well.
            foreach (var card in list.UIEntries.Values)
                card.MinHeight(scroll.Rect.Size.Y - Gap.Medium - (list.UIEntries.Count > 1 ? IconSize.Large : 0));
        });
        return lobby.Page(titleKey, icon, Stack(scroll, list.emptyInfoObject)).Add(list);
    }

    private static SceneObject Event<TEvent>(BaseUIBossEvent<TEvent> card, Action prepare, string rewardsKey, UIList tiers)
        where TEvent : BossEvent
    {
        var challenge = MissionPieces.Start("TEXT_BOSS_CHALLENGE", out card.uiRequireStamina).OnClick(prepare);
        var defeated = Pill(Icon("ui/crown"), Text("TEXT_BOSS_DEFEATED", TextStyle.Heading));
        card.eventUpdate.Wire(_ =>
        {
            // Above 0 remaining points the challenge shows. At 0, or while the card has no data,
            // the comparison is false and the defeated pill takes its place.
            challenge.SceneObject.SetActive(card.data?.remainingHp > 0);
            // Read back from the button just set, so this has to come second; exactly one of the
            // two is active.
            defeated.SetActive(!challenge.SceneObject.ActiveSelf);
        });
        var period = Pill(
            Icon("ui/clock", IconSize.Tiny), card.textStartTime = Value(TextStyle.Caption), Value(TextStyle.Caption, "–"),
            card.textEndTime = Value(TextStyle.Small), Text("TEXT_BOSS_UTC", TextStyle.Caption));
        var content = Column(
            card.textTitle = Value(TextStyle.Display),
            card.textDescription = Value(TextStyle.Overlay).Lines(3).MaxWidth(Measure.NarrowDialog).AlignSelf(Align.Start),
            period.AlignSelf(Align.Start),
            Spacer(),
            TeamPanels.Power("TEXT_STAGE_ADVISED", card.textRecommendBattlePoint = Value(TextStyle.Heading))
                .AlignSelf(Align.Start),
            Row(Gap.Large, Health(card).Grow(), challenge, defeated).Aligned(Align.End));
        return Column(
            MissionPieces.Poster(card.imageIcon = Picture(), content.Padding(Gap.Large)).MinHeight(ShortestPoster).Grow(),
            Section(rewardsKey),
            tiers).FadesIn();
    }

    private static void Preparation<TEvent>(
        Lobby lobby, string icon, BaseUIBossEventPreparation<TEvent> screen, BaseUIBossEvent<TEvent> card, Action start)
        where TEvent : BossEvent
    {
        var boss = new UIItem { uiLevel = new UILevel() };
        // Follows the card's data at each update. A missing event or stage passes null on to the
        // item instead of throwing here.
        card.eventUpdate.Wire(_ => boss.SetData(card.data?.BossStage?.GetCharacter()));
        var briefing = Panel(
            card.textTitle = Value(TextStyle.Title).Centered(),
            Stack(ItemDetails.Showcase(boss).With(boss).MaxHeight(Measure.SidePanel)).Grow(),
            Row(boss.imageElementalIcon = Icon(), boss.textTitle = Value(TextStyle.Heading),
                Levels.Number(boss.uiLevel).With(boss.uiLevel)).Centered(),
            Health(card));
        // The card is attached to the briefing, yet its description and stamina requirement stand
        // in the other pane, so the two panes have to be built for the same card.
        var body = Panes(
            briefing.Width(Measure.SidePanel).With(card),
            Column(Gap.Medium,
                TeamPanels.Preview(lobby, screen).Grow(),
                Row(Gap.Large,
                    card.textDescription = Value(TextStyle.Quiet).Grow(),
                    MissionPieces.Start("TEXT_STAGE_START", out card.uiRequireStamina).OnClick(start))).Grow());
        lobby.Page("TEXT_STAGE_PREPARE", icon, body).Add(screen);
    }

    private static SceneObject Health<TEvent>(BaseUIBossEvent<TEvent> card) where TEvent : BossEvent => Row(
        Icon("ui/hp"),
        Gauge(card.imageHpGage = Fill(Palette.Red), card.textHpPerMaxHp = Value(TextStyle.Overlay)).Height(IconSize.Medium)
            .Grow(),
        card.textHpPercent = Value(TextStyle.Overlay));

    /// <summary>
    /// Ties the list to a row of fixed height, in which the tiers are stretched to that height and,
    /// through Grow in Tier, share the width.
    /// </summary>
    private static TList Tiers<TList, TView>(TList list, Template<TView> tiers)
        where TList : UIList<TView> where TView : Component =>
        Row().Aligned(Align.Stretch).Height(TierHeight).Holding(list, tiers);

    /// <summary>
    /// One layout serves both kinds of boss: rangeKey captions the range, and textRank holds it
    /// whether it is about ranks or damage.
    /// </summary>
    private static Template<TView> Tier<TView, TReward>(string rangeKey)
        where TView : BaseUIBossReward<TReward>, new() where TReward : struct => Template.Of<TView>(tier =>
    {
        var prizes = Tiles(new(IconSize.Huge, IconSize.Small + Gap.Tiny), Gap.Tiny, columns: 2);
        // A list within a list: each tier card gets its own list of prizes, laid in two columns.
        tier.uiRewards = prizes.Holding(new UIGameDataWithAmountList(), Prize);
        // The range has the card's whole width, the widest of them at its full size.
        return Column(Gap.None, Text(rangeKey, TextStyle.Caption), tier.textRank = Value(TextStyle.Heading), prizes)
            .Padding(Gap.Medium, Gap.Small).On(Surface.Card).Grow();
    });
}
