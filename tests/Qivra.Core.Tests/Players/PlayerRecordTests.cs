/*
 * Checks the values that player, clan, item, currency and stage records work out from the
 * published game database and from static caches. Before each case the constructor publishes a
 * small database and makes "me" the current player, since xUnit builds a new instance for each.
 * The tests put records into the caches, often built by Stack, and read the derived members. As
 * the caches are static, a test that relies on one fills it itself.
 */
namespace Qivra.Core.Tests.Players;

public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// Both ends are 100, so each level costs 100 experience. The price table below rises from 10
    /// at level 1 to 100 at level 10, which gives 50 at level 5.
    /// </summary>
    private static readonly Int32Attribute Hundred = new(100, 100);
    private static readonly ItemTier Tier = new() { maxLevel = 10, expTable = Hundred, sellPriceTable = new(10, 100) };
    private static readonly MaterialItem Herb = new() { name = "herb", useFixSellPrice = true, fixSellPrice = 30 };
    private static readonly CharacterItem Knight =
        new() { name = "knight", itemTier = new() { maxLevel = 20, expTable = new(50, 50) } };
    private static readonly EquipmentItem Sword =
        new() { name = "sword", itemTier = Tier, extraAttributes = new() { pAtk = 7 } };
    /// <summary>
    /// Herb is required twice with an empty entry between, so EvolveMaterials has to add 2 and 3
    /// and skip the entry that has no item.
    /// </summary>
    private static readonly CharacterItem Squire = new()
    {
        name = "squire",
        itemTier = Tier,
        attributes = new() { hp = new(250, 1150), pAtk = new(20, 20) },
        evolveInfo = new()
        {
            evolveItem = Knight,
            requiredMaterials = [new() { item = Herb, amount = 2 }, new(), new() { item = Herb, amount = 3 }],
        },
    };

    private readonly TestHost host = new();

    public PlayerRecordTests()
    {
        PublishedData.GameDatabase = new()
        {
            playerMaxLevel = 10,
            playerExpTable = Hundred,
            clanMaxLevel = 2,
            clanExpTable = new(40, 80),
            items = [Herb, Squire, Knight, Sword],
            arenaRanks = [new() { scoreToRankUp = 100 }, new() { scoreToRankUp = 200 }, new() { scoreToRankUp = 300 }],
        };
        PublishedData.GameDatabase.Setup();
        Player.CurrentPlayer = new() { id = "me" };
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Level is read at 350 first, so a level kept from the earlier experience would show after the
    /// change. At 5000 the maximum level of 10 has used up 900 and the other 4100 stay as the
    /// remainder; a negative value keeps its sign at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0), InlineData(250, 3, 50), InlineData(5000, 10, 4100), InlineData(-5, 1, -5)]
    public void A_level_follows_from_the_experience_also_after_it_changes(int exp, int level, int remainder)
    {
        var player = new Player { exp = 350 };
        Assert.Equal(4, player.Level);

        player.exp = exp;
        Assert.Equal((level, remainder, 100), (player.Level, player.CurrentExp, player.RequiredExp));
    }

    /// <summary>
    /// At 160 the clan is at its maximum level of 2 with 120 left after the first 40. The fill is
    /// 120 / 80 = 1.5, not capped at 1, while the missing experience stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0.25f, 30), InlineData(40, 2, 0, 80), InlineData(160, 2, 1.5f, 0)]
    public void A_clan_levels_along_its_own_curve(int exp, int level, float fill, int missing)
    {
        var clan = new Clan { exp = exp };

        Assert.Equal((level, fill, missing), (clan.Level, clan.ExpRate(), clan.RequireExp()));
    }

    /// <summary>
    /// Each threshold is compared with the whole score, not with a running sum: 250 passes 100 and
    /// 200, so the level is 2. At 300 the level is 3, one past the last index, yet ArenaRank still
    /// gives the last rank.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100), InlineData(100, 1, 200), InlineData(250, 2, 300), InlineData(300, 3, 300)]
    public void An_arena_rank_is_the_first_that_has_not_been_passed(int score, int level, int nextScore)
    {
        var player = new Player { arenaScore = score };

        Assert.Equal((level, nextScore), (player.ArenaLevel, player.ArenaRank!.scoreToRankUp));
    }

    /// <summary>
    /// With no cached balance even an amount of 0 fails the soft and hard currency checks, while
    /// HaveEnough takes the missing balance as 0 and passes. A cached 0 passes them all.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false, true), InlineData(null, 1, false, false), InlineData(0, 0, true, true)]
    [InlineData(5, 5, true, true), InlineData(5, 6, false, false), InlineData(5, -1, true, true)]
    public void A_balance_check_needs_a_cached_balance_while_a_price_takes_one_never_held_as_none(
        int? balance, int amount, bool enough, bool payable)
    {
        PlayerCurrency.ClearData();
        // Another player's balance is not the current player's.
        PlayerCurrency.SetData(new() { playerId = "you", dataId = "GOLD", amount = 100 });
        PlayerCurrency.SetData(new() { playerId = "you", dataId = "GEM", amount = 100 });
        if (balance is int held)
        {
            PlayerCurrency.SetData(new() { playerId = "me", dataId = "GOLD", amount = held });
            PlayerCurrency.SetData(new() { playerId = "me", dataId = "GEM", amount = held });
        }

        Assert.Equal((enough, enough),
            (PlayerCurrency.HaveEnoughSoftCurrency(amount), PlayerCurrency.HaveEnoughHardCurrency(amount)));
        Assert.Equal((payable, payable), (PlayerCurrency.HaveEnough("GOLD", amount), PlayerCurrency.HaveEnough("GEM", amount)));
        PlayerCurrency.ClearData();
    }

    /// <summary>
    /// The cases fit a comparison of the current rank's index, which stops at 2, with the highest
    /// rank: 50 gives 0 against 1 and does not pay. A score of 300 gives 2, which pays against 2
    /// but not against 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true), InlineData(150, 1, true), InlineData(50, 1, false), InlineData(300, 2, true)]
    [InlineData(300, 3, false)]
    public void An_arena_rank_promises_its_rewards_until_it_has_paid_them_this_season(int score, int highest, bool pays) =>
        Assert.Equal(pays, new Player { arenaScore = score, highestArenaRankCurrentSeason = highest }.ArenaRankPays);

    /// <summary>
    /// The role is 2 throughout, so the id alone decides. Text that is no number, such as "abc",
    /// still counts as a clan.
    /// </summary>
    [Theory]
    [InlineData("", false), InlineData("0", false), InlineData("-3", false)]
    [InlineData("12", true), InlineData(" 7 ", true), InlineData("abc", true)]
    public void A_clan_id_below_one_is_no_clan(string clanId, bool joined) =>
        Assert.Equal(joined, new Player { clanId = clanId, clanRole = 2 }.IsClanLeader);

    [Fact]
    public void A_cache_keeps_its_order_through_replacements_and_removals()
    {
        PlayerItem.SetDataRange([Stack("a"), Stack("b"), new() { id = "theirs", playerId = "other" }, Stack("c")]);
        PlayerItem.RemoveData("a");
        // b is replaced in its place and d goes to the end. A plain Dictionary could put d into
        // the slot that a left free, ahead of b.
        PlayerItem.SetDataRange([Stack("d"), Stack("b")]);
        Assert.Equal(["b", "theirs", "c", "d"], PlayerItem.DataMap.Keys);
        Assert.Equal((3, 0), (PlayerItem.CountItem("me", Herb), PlayerItem.CountItem("other", Herb)));

        PlayerItem.RemoveDataRange("me");
        Assert.Equal(["theirs"], PlayerItem.DataMap.Keys);
    }

    /// <summary>
    /// The squire can evolve at level 10, where it can no longer level up, while the sword has no
    /// evolution. An id without an item falls back to level 1 and price 0.
    /// </summary>
    [Theory]
    [InlineData("squire", 0, 1, 10, true, false), InlineData("squire", 450, 5, 50, true, false)]
    [InlineData("squire", 950, 10, 100, false, true), InlineData("sword", 950, 10, 100, false, false)]
    [InlineData("herb", 0, 1, 30, false, false), InlineData("unknown", 0, 1, 0, false, false)]
    public void What_a_stack_is_worth_and_can_do_follows_from_its_level(
        string dataId, int exp, int level, int price, bool canLevel, bool canEvolve)
    {
        var stack = Stack("1", dataId, exp);

        Assert.Equal((level, price, canLevel, canEvolve), (stack.Level, stack.SellPrice, stack.CanLevelUp, stack.CanEvolve));
    }

    /// <summary>
    /// The experience of 950 carries over; at the knight's 50 a level that makes 19 steps, so level
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(false, 20), InlineData(true, 1)]
    public void An_evolved_stack_keeps_its_id_and_levels_under_its_new_tier(bool resetsLevel, int level)
    {
        PublishedData.GameDatabase!.resetItemLevelAfterEvolve = resetsLevel;
        var squire = Stack("1", "squire", 950);
        var knight = squire.CreateEvolveItem();

        Assert.Equal(new() { ["herb"] = 5 }, squire.EvolveMaterials);
        Assert.Equal(("1", "knight", level, 0), (knight.id, knight.dataId, knight.Level, knight.EvolveMaterials.Count));
    }

    [Fact]
    public void Worn_gear_adds_to_its_wearer_and_what_is_in_use_sorts_first_and_cannot_be_sold()
    {
        PlayerItem member = Stack("member", "squire"), veteran = Stack("veteran", "squire", 700);
        PlayerItem worn = Stack("worn", "sword", 100), orphan = Stack("orphan", "sword"), spare = Stack("spare", "sword", 300);
        (worn.equipItemId, worn.equipPosition) = ("member", "weapon");
        (orphan.equipItemId, orphan.equipPosition) = ("gone", "weapon");
        List<PlayerItem> stacks = [orphan, spare, member, veteran, worn];
        PlayerItem.SetDataRange(stacks);
        PlayerFormation.SetData(new() { playerId = "me", dataId = "A", itemId = "member" });
        // worn and member lead although veteran has level 8, because one is equipped and the other
        // stands in a formation. Within each group the higher level comes first. orphan names a
        // wearer that is not in the cache, so it counts as unused and can be sold.
        stacks.SortLevel();

        Assert.Equal((7, 250 / 25 + 20 + 7), (member.EquipmentBonus.pAtk, member.BattlePoint));
        Assert.Equal(["worn", "member", "veteran", "spare", "orphan"], stacks.Select(stack => stack.id));
        Assert.Equal([false, false, true, true, true], stacks.Select(stack => stack.CanSell));
        Assert.Equal((true, false), (member.IsInTeamFormation("A"), member.IsInTeamFormation("B")));
    }

    [Fact]
    public void Each_ordering_by_attribute_goes_by_its_own()
    {
        Action<List<PlayerItem>>[] orderings =
        [
            PlayerItemSort.SortHp, PlayerItemSort.SortPAtk, PlayerItemSort.SortPDef, PlayerItemSort.SortMAtk,
            PlayerItemSort.SortMDef, PlayerItemSort.SortSpd, PlayerItemSort.SortEva, PlayerItemSort.SortAcc,
        ];
        CalculatedAttributes[] bonuses =
        [
            new() { hp = 1 }, new() { pAtk = 1 }, new() { pDef = 1 }, new() { mAtk = 1 },
            new() { mDef = 1 }, new() { spd = 1 }, new() { eva = 1 }, new() { acc = 1 },
        ];
        // Reversed, so that the acc stack is in front when SortHp runs. Before each sort another
        // attribute's stack leads, so an ordering that did nothing would be noticed.
        var stacks = bonuses.Select(bonus => new PlayerItem { dataId = "sword", randomedAttributes = bonus }).Reverse().ToList();

        Assert.Equal(bonuses, orderings.Select(sort =>
        {
            sort(stacks);
            return stacks[0].randomedAttributes;
        }));
    }

    [Fact]
    public void A_stage_is_open_from_the_start_or_once_the_player_has_cleared_one_that_opens_it()
    {
        Stage third = new() { name = "3" }, second = new() { name = "2", unlockStages = [third] };
        Stage first = new() { name = "1", unlockStages = [second] };
        var database = PublishedData.GameDatabase = new() { stages = [first, second, third], unlockStages = [first] };
        database.Setup();

        // Clearing stage 1 opens stage 2 for "me". Stage 3 stays shut, because the clear of stage
        // 2 belongs to another player.
        PlayerClearStage.SetDataRange([new() { playerId = "me", dataId = "1" }, new() { playerId = "other", dataId = "2" }]);

        Assert.Equal([true, true, false], database.stages.Select(PlayerClearStage.IsUnlock));
    }

    private static PlayerItem Stack(string id, string dataId = "herb", int exp = 0) =>
        new() { id = id, playerId = "me", DataId = dataId, exp = exp };
}
