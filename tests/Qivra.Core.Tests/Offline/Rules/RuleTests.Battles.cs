/*
 * Exercises battles and formations: stage wins and their rewards, battle sessions, duels with
 * arena ranks, and the placing and selecting of characters. A battle takes two requests, a start
 * that spends stamina and hands out a session, and a finish that uses that session up and pays if
 * the battle was won. Win and Duel run such a battle in one call, while the session tests make the
 * two requests apart to mix them up. Amounts are checked as totals against the start data of 1000
 * gold and 100 gems.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Tests.Offline;

public abstract partial class RuleTests
{
    [Fact]
    public void A_first_win_pays_the_stage_and_its_first_clear_and_later_wins_only_the_stage()
    {
        var first = ann.Win(fallen: 1);

        // The later wins show what the first clear adds. Gold goes from 1000 to 1250, of which 50
        // is the stage's own pay and 200 the first clear's. The player's experience is 45 here and
        // 75 after three wins, so each win gives 15 and the first clear 30 more.
        Assert.Equal((true, 2, 45, 50),
            (first.isFirstClear, first.clearStage!.bestRating, first.player!.exp, first.rewardSoftCurrency));
        Assert.Equal("GOLD=1250 GEM=107", Describe(first.updateCurrencies));
        Assert.Equal(("ore×2", "1"), (Describe(first.rewardItems), first.rewardItems[0].id));
        Assert.Equal(("sword×1", "ore×2 sword×1"), (Describe(first.firstClearRewardItems), Describe(first.createItems)));
        Assert.Equal((50, 50, 50), (first.rewardCharacterExp, ann.Item("knight").exp, ann.Item("mage").exp));

        var better = ann.Win(fallen: 0);
        Assert.Equal((false, 3, "GOLD=1300"),
            (better.isFirstClear, better.clearStage!.bestRating, Describe(better.updateCurrencies)));
        // A worse win leaves the best rating at 3.
        Assert.Equal(3, ann.Win(fallen: 2).clearStage!.bestRating);

        // Two swords are the one from the start and the one from the first clear, so the later
        // wins added none.
        Assert.Equal((75, 2), (ann.Stored.exp, ann.Stacks("sword").Count));
        // Clearing one stage three times counts as one stage and three stars, its best rating, but
        // as three wins.
        Assert.Equal((1, 3, 3), (ann.Progress(AchievementType.TotalClearStage),
            ann.Progress(AchievementType.TotalClearStageRating), ann.Progress(AchievementType.CountWinStage)));
    }

    /// <summary>
    /// The rating is 3 less the fallen, held between 1 and 3: one fallen gives 2, five still give
    /// 1, and a negative count gives 3. With int.MinValue a plain subtraction would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 3), InlineData(1, 2), InlineData(5, 1), InlineData(int.MinValue, 3)]
    public void A_win_loses_a_star_for_each_fallen_character(int fallen, int stars) =>
        Assert.Equal(stars, ann.Win(fallen).rating);

    [Fact]
    public void An_emptied_slot_takes_no_share_of_the_experience()
    {
        ann.Place(null, position: 1);
        ann.Win();
        // The knight alone gets all 101 points. Shared between two, as in the first test, that is
        // 50 each, the odd point being dropped.
        Assert.Equal((101, 0), (ann.Item("knight").exp, ann.Item("mage").exp));
    }

    /// <summary>
    /// Any outcome uses the session up, even one that the enum does not define, but only a win
    /// pays. The 1250 is a first clear alone, since a first duel win stays below the rank that pays
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(EBattleResult.Win, 1250), InlineData(EBattleResult.Lose, 1000)]
    [InlineData(EBattleResult.None, 1000), InlineData((EBattleResult)9, 1000)]
    public void A_session_is_finished_once(EBattleResult outcome, int gold)
    {
        string stage = ann.StartStage().session, duel = ann.StartDuel().session;
        ann.FinishStage(stage, outcome).Succeeded();
        ann.FinishDuel(duel, outcome).Succeeded();

        AssertRefused(INVALID_BATTLE_SESSION, () => ann.FinishStage(stage));
        AssertRefused(INVALID_BATTLE_SESSION, () => ann.FinishDuel(duel));
        Assert.Equal(gold, ann.Gold);
    }

    [Fact]
    public void A_session_belongs_to_its_player_and_type_and_ends_with_the_next_granted_start_of_that_type()
    {
        var bob = Account.Register(service, "bob");
        string stage = ann.StartStage().session, duel = ann.StartDuel().session;

        AssertRefused(INVALID_BATTLE_SESSION, () => bob.FinishStage(stage));
        AssertRefused(INVALID_BATTLE_SESSION, () => ann.FinishStage(duel));
        AssertRefused(INVALID_BATTLE_SESSION, () => ann.FinishDuel(stage));
        // None of these three starts is granted, so the stage session from above must outlive them
        // and is finished right after.
        AssertRefused(INVALID_STAGE_DATA, () => ann.StartStage("nowhere"));
        AssertRefused(INVALID_STAGE_NOT_AVAILABLE, () => ann.StartStage("closed"));

        Assert.Equal(NOT_ENOUGH_STAGE_STAMINA, ann.StartStage("vault").error);
        ann.FinishStage(stage).Succeeded();

        // A granted start replaces the open stage session, while the duel session from the
        // beginning is still good at the end, as each type is kept apart.
        string dropped = ann.StartStage().session;
        ann.StartStage().Succeeded();
        AssertRefused(INVALID_BATTLE_SESSION, () => ann.FinishStage(dropped));
        ann.FinishDuel(duel).Succeeded();
    }

    [Fact]
    public void A_won_stage_that_left_the_game_data_pays_nothing()
    {
        string session = ann.StartStage().session;
        // The stage is looked up again when the battle is finished, so a session handed out
        // earlier does not keep its rewards alive.
        database.Stages.Remove("meadow");

        Assert.Equal(INVALID_STAGE_DATA, ann.FinishStage(session).error);
        Assert.Equal((1000, 0), (ann.Gold, ann.Stored.exp));
    }

    [Fact]
    public void Helpers_and_paid_revives_count_towards_achievements()
    {
        Assert.Equal("Fake_Rowan", Assert.Single(ann.Succeed<PlayerListResult>(service.DoGetHelperList).list).id);
        ann.StartStage(helper: "");
        ann.StartStage(helper: "Fake_Rowan");
        // A revive costs 60 of the 100 gems. The 40 left cannot pay for a second, which is refused
        // and not counted, just as the empty helper name is not.
        Assert.Equal("GEM=40", Describe(ann.Revive().updateCurrencies));
        AssertRefused(NOT_ENOUGH_HARD_CURRENCY, ann.Revive);

        Assert.Equal((1, 1), (ann.Progress(AchievementType.CountUseHelper), ann.Progress(AchievementType.CountRevive)));
    }

    [Fact]
    public void A_duel_costs_a_ticket_and_hands_over_the_opponents_team()
    {
        AssertRefused(INVALID_PLAYER_DATA, () => ann.StartDuel("Rowan"));

        var duel = ann.StartDuel();

        Assert.Equal([("knight", 2), ("mage", 1)],
            duel.opponentCharacters.Select(character => (character.dataId, character.Level)));
        // The refused start above cost nothing: of 5 tickets one is gone. The loop spends the
        // other four, so the sixth duel is the one that fails.
        Assert.Equal(4, duel.stamina!.amount);
        for (int i = 0; i < 4; i++)
            ann.StartDuel("Fake_Hidden").Succeeded();
        Assert.Equal(NOT_ENOUGH_ARENA_STAMINA, ann.StartDuel().error);
    }

    [Fact]
    public void An_arena_rank_pays_the_first_time_it_is_passed()
    {
        EBattleResult[] outcomes = [EBattleResult.Win, EBattleResult.Win, EBattleResult.Lose, EBattleResult.Win];

        var duels = outcomes.Select(ann.Duel).ToList();

        // A win adds 20 and a loss takes 15. The second win passes the rank and pays 11 gold; the
        // fourth climbs from 25 to 45 and pays nothing, because the highest rank reached is
        // stored.
        Assert.Equal([(20, 0), (40, 11), (25, 0), (45, 0)],
            duels.Select(duel => (duel.player!.arenaScore, duel.rewardSoftCurrency)));
        Assert.Equal(("GOLD=1011 GEM=101", "ore×2"), (Describe(duels[1].updateCurrencies), Describe(duels[1].rewardItems)));
        Assert.Equal((45, 1, 1), (ann.Stored.arenaScore, ann.Stored.highestArenaRank, ann.Stored.highestArenaRankCurrentSeason));
        Assert.Equal((-15, 3), (duels[2].updateScore, ann.Progress(AchievementType.CountWinDuel)));
        // The score has no floor at zero.
        Assert.Equal(-15, Account.Register(service, "bob").Duel(EBattleResult.Lose).player!.arenaScore);
    }

    /// <summary>
    /// The cases in turn: a swap with the mage, a move onto the knight's own position, a move to a
    /// free position that leaves an empty slot behind, a newcomer who takes the mage's place, and a
    /// null that clears the slot.
    /// </summary>
    [Theory]
    [InlineData("knight", 1, "0:mage 1:knight"), InlineData("knight", 0, "0:knight 1:mage")]
    [InlineData("knight", 3, "0: 1:mage 3:knight"), InlineData("paladin", 1, "0:knight 1:paladin")]
    [InlineData(null, 0, "0: 1:mage")]
    public void A_placed_character_swaps_with_or_replaces_the_one_it_meets(string? character, int position, string lineup)
    {
        ann.Receive("paladin", 1);

        var result = ann.Place(character == null ? null : ann.Item(character).id, position);

        Assert.Equal((lineup, "0:knight 1:mage"), (ann.Lineup(SmallGame.Team), ann.Lineup(SmallGame.ArenaTeam)));
        // The answer lists the slots of the other formations as well, not just of the one that
        // changed.
        Assert.Contains(result.list, slot => slot.dataId == SmallGame.ArenaTeam);
    }

    [Fact]
    public void A_formation_of_any_name_is_placed_and_read_back_from_the_file_in_full()
    {
        var (knight, mage) = (ann.Item("knight").id, ann.Item("mage").id);
        string[] names = [new('F', 1000), string.Concat(Enumerable.Repeat("陣", 4000)), "第二の陣形", "NOWHERE", "", null!];
        static bool IsSlot(string line) => line.StartsWith("playerFormation ", StringComparison.Ordinal);
        // Registering already made slots for ann's two teams, so only the growth from this count
        // is checked.
        int slotsBefore = Saves.Dump(service).Count(IsSlot);

        foreach (string name in names)
        {
            ann.Place(knight, 0, name).Succeeded();
            ann.Place(mage, 1, name).Succeeded();
            // A swap rewrites both slots that were made above.
            ann.Place(knight, 1, name).Succeeded();
        }
        var saved = Saves.Dump(service);

        foreach (string name in names.Distinct())
        {
            Assert.Equal("0:mage 1:knight", ann.Lineup(name ?? ""));
            // The dump must show both the full name and the full id, so a long name that was cut
            // short on its way to the file would be noticed here.
            string id = PlayerFormation.GetId(ann.Id, name, 1);
            Assert.Single(saved, line => IsSlot(line) && line.Contains($" dataid={name} ", StringComparison.Ordinal)
                && line.Contains($" id={id} ", StringComparison.Ordinal));
        }
        // An absent name is the empty one.
        Assert.Equal(slotsBefore + 2 * (names.Length - 1), saved.Count(IsSlot));
        Assert.Equal("0:knight 1:mage", ann.Lineup(SmallGame.Team));
    }

    [Fact]
    public void Formations_take_only_characters_and_are_selected_for_each_use_apart()
    {
        AssertRefused(INVALID_ITEM_DATA, () => ann.Place(ann.Item("herb").id, 0));
        // Selecting needs a formation that the game data knows, unlike placing, which takes any
        // name.
        AssertRefused(INVALID_FORMATION_DATA, () => ann.Select("nothing", EFormationType.Stage));

        ann.Select("STAGE_FORMATION_B", EFormationType.Stage);
        ann.Select("STAGE_FORMATION_C", EFormationType.Arena);

        Assert.Equal(("STAGE_FORMATION_B", "STAGE_FORMATION_C"),
            (ann.Stored.selectedFormation, ann.Stored.selectedArenaFormation));
        // No one was placed in the selected stage formation, so the win has no character to give
        // experience to.
        Assert.Equal(0, ann.Win().rewardCharacterExp);
    }
}
