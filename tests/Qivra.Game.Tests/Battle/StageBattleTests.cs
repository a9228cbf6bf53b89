/*
 * Plays stages and duels in the battle scene, from the start of a fight to its result dialog and
 * what the player can choose there. A test enters a battle first, since Battle, Heroes and Foes
 * are read from the running scene, then gives commands by taps or lets Decide bring about the
 * wanted end. Some tests set hit points directly and report the end of an action themselves to
 * reach a rare state quickly. Currency, stamina and cleared stages belong to the player and carry
 * over from one battle to the next within a test.
 */
namespace Qivra.Game.Tests.Battle;

public sealed class StageBattleTests : BattleTest
{
    /// <summary>
    /// Read afresh at each use, so a test that compares before and after must keep the earlier
    /// amount in a local.
    /// </summary>
    private static int Gems => PlayerCurrency.HardCurrency!.amount;

    [Fact]
    public void Offline_a_helper_fights_but_no_friend_request_is_offered_after_the_win()
    {
        PlayerListResult? helpers = null;
        GameInstance.GameService.GetHelperList(result => helpers = result);
        game.WaitUntil(() => helpers is not null);
        // Somebody who is not yet a friend, so that an existing friendship cannot be the reason
        // why no request is offered.
        var helper = helpers!.list.First(player => !player.isFriend);
        Enter("meadow_1", helper);
        // The helper stands behind the player's own team, as the last of the heroes.
        Assert.Equal(helper.mainCharacter, Heroes[^1].Item!.dataId);

        Decide(toWin: true, Battle.uiWin);
        Assert.False(Battle.uiFriendRequest!.IsVisible());
    }

    [Fact]
    public void A_reload_of_the_players_data_can_end_in_the_battle_scene()
    {
        Enter("meadow_1");
        // Kept because Battle is expected to give the new scene's manager after the reload; only
        // this reference can show that the old one was destroyed.
        var first = Battle;

        GameInstance.Singleton.GetAllPlayerData(GameInstance.LoadAllPlayerDataState.GoToBattleScene);
        game.Settle();

        Assert.True(first.IsDestroyed);
        Assert.Equal(3, Heroes.Count);
    }

    [Fact]
    public void A_stat_panel_that_does_not_follow_its_fighter_stays_visible_where_it_was_put()
    {
        Enter("meadow_1");
        var panel = new SceneObject("Fixed", new UIFollowWorldObject());
        var stats = panel.Add(new UICharacterStatsGeneric { notFollowCharacter = true, character = Heroes[0] });
        Battle.uiCharacterStatsContainer!.SceneObject.AddChildren(panel);
        // Taken before time passes, to tell a panel that stays put from one that is moved or faded
        // by its follower.
        var place = panel.GetRect().AnchoredPosition;

        game.StepSeconds(1);

        Assert.Null(stats.TempObjectFollower!.targetObject);
        Assert.Equal((place, 1), (panel.GetRect().AnchoredPosition, panel.Require<WidgetGroup>().Alpha));
    }

    [Fact]
    public void A_stage_won_by_hand_gives_stars_and_rewards_and_opens_the_next()
    {
        Enter("meadow_1");
        Assert.True(game.Sees("Wave 1/1"));
        // The skill tried below is kira's, so other heroes spend their turns on plain attacks
        // until hers comes.
        while (Battle.ActiveCharacter!.Item!.dataId != "kira")
            AttackByTap();

        var (kira, target) = (Battle.ActiveCharacter, Foes.Last(foe => foe.IsAlive));
        game.Click(Battle.uiCharacterActionManager.UICharacterSkills[0]);
        Assert.True(game.Sees(kira.Skills[0].Skill.Description));
        // The skill does not accept its own user: this tap must start nothing and leave the choice
        // open for the tap on the foe.
        Tap(kira);
        Assert.False(kira.IsDoingAction);
        Tap(target);
        // Action 0 is the index of the skill in her list, the same entry that was clicked.
        Assert.Equal((true, 0, target), (kira.IsDoingAction, kira.Action, kira.ActionTarget));
        // The skill has to play out before the first look at IsEnding, hence the wait in the
        // initializer. Each later attack does its own waiting.
        for (AwaitCommand(); !Battle.IsEnding;)
            AttackByTap();

        Await(Battle.uiWin);
        game.StepSeconds(2);
        var result = Battle.uiWin.data!;
        Assert.Equal(3,
            game.FindAll<Image>(image => image.Sprite?.Name.EndsWith("star", StringComparison.Ordinal) == true).Count);
        Assert.True(game.Sees(TextOf("TEXT_BATTLE_FIRST_CLEAR")) && game.Sees(result.rewardSoftCurrency.Grouped()));
        // Distinct folds the cards into one value, so this fails if any hero is shown a different
        // amount of experience.
        Assert.Equal([result.rewardCharacterExp],
            Battle.uiWin.uiIncreasedExpCharacters!.UIEntries.Values.Select(card => card.data!.exp).Distinct());
        Assert.Equal(
            Battle.FoughtStage!.firstClearRewardItems.Select(reward => reward.Id),
            Battle.uiWin.uiFirstClearRewardItems!.UIEntries.Values.Select(card => card.data!.dataId));
        // Once the battle is won, neither the button nor a direct call may bring up the pause
        // dialog over the result.
        Assert.False(game.CanClick(World.Find<UIGamePlay>()!.SceneObject.Find("Pause")));
        Battle.Pause();
        Assert.False(Battle.uiPauseGame.IsVisible());

        Enter(() => game.Click(Battle.uiWin.buttonGoToNextStage));
        Assert.Equal("meadow_2", Battle.FoughtStage!.Id);
        Assert.True(game.Sees("Wave 1/2"));
    }

    [Fact]
    public void Each_wave_is_told_beaten_once_its_last_foe_falls()
    {
        Enter("meadow_2");
        List<int> beaten = [];
        Battle.eventWaveBeaten.AddListener(beaten.Add);

        // Setting the hit points goes round the attacks, so nothing has ended a turn yet. The call
        // to NotifyEndAction is what makes the battle notice that the wave is beaten.
        foreach (var foe in Foes)
            foe.Hp = 0;
        Battle.NotifyEndAction(Battle.ActiveCharacter!);
        // Checked without a step in between: listeners are told within the call, and waves are
        // numbered from 1.
        Assert.Equal([1], beaten);

        AwaitCommand();
        Assert.True(game.Sees("Wave 2/2"));
        Decide(toWin: true, Battle.uiWin);
        Assert.Equal([1, 2], beaten);
    }

    [Fact]
    public void A_revive_is_paid_for_at_once_and_the_same_wave_can_then_be_won()
    {
        int gems = Gems;
        Enter("meadow_1");
        // Held from before the defeat, to show that a revive continues against the same foes
        // instead of placing new ones.
        var foes = Foes;
        Decide(toWin: false, Battle.uiLose);

        game.Click(Battle.uiLose.buttonRevive);

        // No frame is stepped after the click, so payment and healing must both be complete when
        // it returns.
        Assert.Equal(gems - Database.revivePrice, Gems);
        Assert.All(Heroes, hero => Assert.Equal(hero.MaxHp, hero.Hp));
        Assert.Equal(foes, Foes);
        game.Tap("TEXT_BATTLE_AUTO");
        Await(Battle.uiWin);
        game.Click(Battle.uiWin.buttonGoToManageScene);
        AwaitLobby();
    }

    [Fact]
    public void The_lose_dialog_comes_back_after_a_refused_revive_or_restart_and_lets_the_player_give_up()
    {
        // Takes away what the player owns, so that the revive is refused for want of gems.
        game.GrantCurrency("GEM", -Gems);
        // The one entry left is used up by entering the stage, which leaves none for the restart.
        SpendStamina(entriesLeft: 1);
        Enter("meadow_1");
        Decide(toWin: false, Battle.uiLose);

        game.Click(Battle.uiLose.buttonRevive);
        Dismiss(GameServiceErrorCode.NOT_ENOUGH_HARD_CURRENCY);
        game.Click(Battle.uiLose.buttonRestart);
        DeclineRefill();
        game.Click(Battle.uiLose.buttonGiveUp);

        AwaitLobby();
        // Giving up after a defeat must not record the stage as cleared.
        Assert.Empty(PlayerClearStage.DataMap);
    }

    [Fact]
    public void After_a_refused_next_stage_the_win_dialog_still_replays_the_stage_that_was_won()
    {
        Enter("meadow_1");
        Decide(toWin: true, Battle.uiWin);
        // Spent only after the win, because entering the stage needed stamina too.
        SpendStamina(entriesLeft: 0);
        game.Click(Battle.uiWin.buttonGoToNextStage);
        DeclineRefill();
        // An hour on the clock restores enough stamina for the replay, without paying for a
        // refill.
        game.WallClock.Advance(TimeSpan.FromHours(1));

        Enter(() => game.Click(Battle.uiWin.buttonRestart));

        Assert.Equal("meadow_1", Battle.FoughtStage!.Id);
        Decide(toWin: true, Battle.uiWin);
        // The stage was already cleared by the first win, so the second shows no first-clear
        // rewards.
        Assert.False(Battle.uiWin.firstClearPanelRoot!.IsVisible());
    }

    [Fact]
    public void A_next_stage_refused_for_stamina_offers_the_refill_and_then_starts()
    {
        Enter("meadow_1");
        Decide(toWin: true, Battle.uiWin);
        SpendStamina(entriesLeft: 0);
        int gems = Gems;
        game.Click(Battle.uiWin.buttonGoToNextStage);

        var refill = GameInstance.Singleton.refillStaminaDialog!;
        Await(refill);
        game.AssertSees(GameServiceErrorCode.NOT_ENOUGH_STAGE_STAMINA);
        // The refusal is explained inside the refill dialog, and the general message dialog must
        // not open as well.
        Assert.False(GameInstance.Singleton.messageDialog!.IsVisible());
        game.Tap("TEXT_REFILL");
        Assert.False(refill.IsVisible());
        Assert.True(Gems < gems);

        // The refill only restores stamina; the player has to press the button for the next stage
        // again.
        Enter(() => game.Click(Battle.uiWin.buttonGoToNextStage));
        Assert.Equal(Database.Stages["meadow_1"].unlockStages[0].Id, Battle.FoughtStage!.Id);
    }

    [Fact]
    public void Pause_stops_the_fight_and_the_settings_outlast_a_restart()
    {
        Enter("meadow_1");
        game.Click("TEXT_BATTLE_DOUBLE_SPEED");
        game.Click("TEXT_BATTLE_AUTO");
        // A few frames give the automatic play time to choose for the hero. From then on no foe
        // may be offered for selection.
        game.Step(3);
        Assert.True(Battle.ActiveCharacter!.IsDoingAction);
        Assert.DoesNotContain(Foes, foe => foe.selectable);
        Assert.Equal(2, Time.Scale);

        game.Press(KeyCode.Escape);
        game.Settle();
        // Sampled after the pause has settled, so that three seconds of stepping would reveal any
        // fighter still moving.
        var positions = Heroes.Select(hero => hero.Transform.Position).ToList();
        game.StepSeconds(3);
        Assert.Equal(positions, Heroes.Select(hero => hero.Transform.Position));
        game.Tap("TEXT_BATTLE_CONTINUE");
        // The pause must hand back the doubled speed, not the normal one.
        Assert.Equal(2, Time.Scale);

        // A restart is a new battle with a session of its own, though both toggles keep their
        // state.
        string session = BaseGamePlayManager.BattleSession;
        Enter(() => game.Tap("Pause", "TEXT_BATTLE_RESTART"));
        Assert.NotEqual(session, BaseGamePlayManager.BattleSession);
        Assert.True(World.Find<UIGamePlay>() is { toggleAutoPlay.IsOn: true, toggleSpeedMultiply.IsOn: true });
        game.Tap("Pause", "TEXT_BATTLE_GIVE_UP");
        AwaitLobby();
    }

    [Fact]
    public void A_formation_whose_characters_are_gone_starts_no_battle()
    {
        // The formation still names its characters, but the items behind those names are gone.
        PlayerItem.ClearData();

        BaseGamePlayManager.StartStage(Database.Stages["meadow_1"], null);

        // Judged by the log: no entry may mention StartStage, so the attempt has to end before
        // anything is logged under that name.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("StartStage", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fallen_foe_does_not_shield_the_one_behind_it_from_a_tap()
    {
        Enter("meadow_1");
        var (hero, fallen, target) = (Battle.ActiveCharacter!, Foes[0], Foes[1]);
        fallen.Hp = 0;
        // A tenth of the way from the target towards the camera puts the fallen foe right in the
        // path of the tap.
        fallen.Transform.Position = Vector3.Lerp(target.Transform.Position, Camera.Main!.Transform.Position, 0.1f);

        Tap(target);

        Assert.Equal(target, hero.ActionTarget);
    }

    [Fact]
    public void A_tap_on_the_arrow_over_a_foe_is_a_tap_on_that_foe()
    {
        Enter("meadow_1");
        var hero = Battle.ActiveCharacter!;

        game.ClickAt(Foes[2].uiCharacterStats!.selectableObject!.GetRect().ScreenBounds.Center);

        Assert.Equal(Foes[2], hero.ActionTarget);
    }

    [Fact]
    public void A_fallen_hero_misses_the_walk_and_lies_in_its_slot_when_the_next_wave_comes()
    {
        Enter("meadow_2");
        // The active hero is spared because it has to report the end of its action, which is what
        // closes the wave.
        var fallen = Heroes.First(hero => !hero.IsActiveCharacter);
        Foes.Append(fallen).ToList().ForEach(loser => loser.Hp = 0);
        Battle.NotifyEndAction(Battle.ActiveCharacter!);

        // The scenery scrolls only while the team walks, so an unpaused environment marks the walk
        // between waves.
        game.WaitUntil(() => !Battle.environmentManager.isPause);
        Assert.False(fallen.SceneObject.ActiveSelf);
        game.WaitUntil(() => Battle.CurrentWave == 2);

        // The death clip is already at its end, so the hero is seen lying there and does not fall
        // a second time.
        Assert.True(fallen is { SceneObject.ActiveSelf: true, CacheAnimator: { Clip.Name: "death", IsFinished: true } });
    }

    [Fact]
    public void An_empty_wave_is_walked_past_and_each_foe_keeps_the_slot_of_its_entry()
    {
        // The foe is a value type, so default stands for an entry without a character and each
        // "with" makes a changed copy.
        var (shipped, wolf) =
            ((Stage)Database.Stages["meadow_1"], new StageFoe { character = (CharacterItem)Database.Items["wolf"], level = 3 });
        // The first wave has only an empty entry and is passed over. The second ignores its own
        // level 9 wolf and draws from randomFoes, where the group without a weight is not chosen.
        // That leaves wolves of level 3 in slots 0 and 2, with the gap between them kept.
        var stage = new Stage
        {
            name = shipped.Id,
            environment = shipped.environment,
            waves =
            [
                new() { foes = [default] },
                new() { useRandomFoes = true, foes = [wolf with { level = 9 }] },
                new() { foes = [wolf] },
            ],
            randomFoes = [new() { foes = [wolf with { level = 1 }] }, new() { randomWeight = 1, foes = [wolf, default, wolf] }],
        };

        Enter(() => BaseGamePlayManager.StartStage(stage, null));

        Assert.True(game.Sees("Wave 2/3"));
        Assert.Equal([(0, 3), (2, 3)], Foes.Select(foe => (foe.Position, foe.Item!.Level)));
        // Lists each character and level once. The level 1 wolf is named although its group has no
        // weight, but the level 9 wolf is not, since its wave draws at random.
        Assert.Equal(["wolf_1", "wolf_3"], stage.GetCharacters().Select(foe => foe.id));
    }

    /// <summary>
    /// One case has a wave without entries, the other a foe without a model. Both log their
    /// complaint and end as a win, so the player is not stuck in a battle without opponents.
    /// </summary>
    [Theory]
    [InlineData(false, "Missing Foes Data"), InlineData(true, "Character's model is empty, this MUST be set")]
    public void A_stage_whose_foes_cannot_be_placed_says_why_and_is_won(bool hasFoe, string complaint)
    {
        var (shipped, unseen) = ((Stage)Database.Stages["meadow_1"], new CharacterItem { name = "unseen" });
        (unseen.itemTier, Database.Items[unseen.Id]) = (Database.Items["wolf"].itemTier, unseen);
        var wave = new StageWave { foes = hasFoe ? [new() { character = unseen, level = 1 }] : [] };

        BaseGamePlayManager.StartStage(new Stage { name = shipped.Id, environment = shipped.environment, waves = [wave] }, null);
        game.WaitUntil(() => GamePlayManager.Current is not null);

        Await(Battle.uiWin);
        Assert.Contains(game.Logged, entry => entry.Message == complaint);
    }

    [Fact]
    public void In_the_lobby_a_side_fills_itself_with_the_team_standing_in_its_slots()
    {
        Transform[] slots = [.. Enumerable.Range(0, 5).Select(_ => World.Add(new SceneObject()).Transform)];
        var side = World.Add(new SceneObject()).Add(new GamePlayFormation { containers = slots });

        game.Step();

        // Compared as sets, so the order in which the team fills the slots is not checked here.
        Assert.Equal(BaseGamePlayManager.TeamFor(EBattleType.Stage).ToHashSet(), [.. side.Fighters.Select(hero => hero.Item!)]);
        Assert.All(side.Fighters, hero => Assert.Equal((null, Vector3.Zero), (hero.uiCharacterStats, hero.Transform.Position)));
    }

    /// <summary>
    /// The first duel is always won and lifts the score from 0 to 20, so that a defeat in the
    /// second has something to take away. After another win the score is 40.
    /// </summary>
    [Theory]
    [InlineData(true, "TEXT_BATTLE_VICTORY", "+20"), InlineData(false, "TEXT_BATTLE_DEFEAT", "-")]
    public void A_duel_is_reported_either_way_and_shows_the_change_of_score(bool isWon, string title, string change)
    {
        Enter(() => BaseGamePlayManager.StartDuel("Fake_Pippin"));
        Decide(toWin: true, Battle.uiArenaResult);
        Enter(() => BaseGamePlayManager.StartDuel("Fake_Pippin"));
        Assert.Equal(BaseGamePlayManager.ArenaOpponentCharacters, Foes.Select(foe => foe.Item));

        Decide(isWon, Battle.uiArenaResult);

        game.AssertSees(title);
        Assert.StartsWith(change, Battle.uiArenaResult.textUpdateScore!.Text, StringComparison.Ordinal);
        Assert.Equal(20 + Battle.uiArenaResult.data!.updateScore, game.Me.arenaScore);
        game.Tap("TEXT_BATTLE_HOME");
        AwaitLobby();
    }

    /// <summary>
    /// Needs a hero waiting for its command. The action must begin with the tap itself, and the
    /// method returns once the next command is due or the battle is decided.
    /// </summary>
    private void AttackByTap()
    {
        Tap(Foes.First(foe => foe.IsAlive));
        Assert.True(Battle.ActiveCharacter!.IsDoingAction);
        AwaitCommand();
    }

    /// <summary>Reads why the refill is offered, and closes it.</summary>
    private void DeclineRefill()
    {
        Await(GameInstance.Singleton.refillStaminaDialog!);
        game.AssertSees(GameServiceErrorCode.NOT_ENOUGH_STAGE_STAMINA);
        game.Press(KeyCode.Escape);
        game.Settle();
        Assert.False(GameInstance.Singleton.refillStaminaDialog!.IsVisible());
    }

    /// <summary>
    /// Whole entries are counted by integer division: at a cost of 5, an amount of 12 is two
    /// entries, and one start brings it to 7, which is one. Stages are started through the service
    /// alone, so no scene loads. The result handler must update StageStamina, or the loop would not
    /// end.
    /// </summary>
    private static void SpendStamina(int entriesLeft)
    {
        while (PlayerStamina.StageStamina!.amount / Database.Stages["meadow_1"].requireStamina > entriesLeft)
            GameInstance.GameService.StartStage(
                "meadow_1", "", GameInstance.Singleton.OnGameServiceStartStageResult, Assert.Fail);
    }
}
