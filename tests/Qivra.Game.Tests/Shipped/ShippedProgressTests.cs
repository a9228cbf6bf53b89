/*
 * Checks progression by reasoning over the shipped database instead of playing it. Stages are
 * followed along their unlocks, items are gathered from the places that grant them, and
 * evolutions, opponents and achievement targets are held against the limits in the same data. Two
 * tests share Drops, which gives the items that stages can drop repeatedly.
 */
namespace Qivra.Game.Tests.Shipped;

/// <summary>That a player can get to everything, with no remote service and no real money.</summary>
public class ShippedProgressTests : ShippedContent
{
    [Fact]
    public void Every_stage_is_reached_from_the_first_without_waiting_for_a_weekday()
    {
        // Exactly one stage may be open at the start, and the search begins there.
        List<BaseStage> reached = [Assert.Single(Database.unlockStages)];
        // The list is both the result and the queue. It grows while it is walked, which a foreach
        // would not allow, and Except keeps stages that unlock each other from being queued
        // forever.
        for (int i = 0; i < reached.Count; i++)
        {
            // A stage with availabilities counts as reached, but what it unlocks is not followed,
            // so a stage behind it needs another way in.
            if (reached[i].availabilities.Count == 0)
                reached.AddRange([.. reached[i].unlockStages.Except(reached)]);
        }

        AssertNone("Never unlocked", Database.stages.Except(reached).Select(stage => stage.Id));
    }

    [Fact]
    public void Every_item_of_the_collection_can_be_obtained()
    {
        IEnumerable<ItemAmount?> granted =
        [
            .. Database.startItems,
            .. Database.stages.SelectMany(stage => stage.firstClearRewardItems),
            .. Database.lootBoxes.SelectMany(box => box.lootboxRewards).Where(prize => prize.randomWeight > 0)
                .Select(prize => prize.rewardItem),
            .. Database.inGamePackages.SelectMany(package => package.rewardItems),
            .. Database.achievements.SelectMany(achievement => achievement.rewardItems),
            .. Database.arenaRanks.SelectMany(rank => rank.rewardItems),
            .. Database.itemCrafts.Select(formula => formula.resultItem),
        ];
        HashSet<BaseItem?> obtained = [.. Database.startCharacters, .. Drops(), .. granted.Select(amount => amount?.item)];
        // Follows one evolution step from what was granted. The results are copied into a list
        // first, because the set cannot be enumerated while it is being added to.
        obtained.UnionWith([.. obtained.OfType<BaseActorItem>().Select(item => item.GetSpecificItemEvolve()?.GetEvolveItem())]);

        AssertNone("Never obtained", Every<BaseItem>().Where(item => !obtained.Contains(item)).Select(item => item.Id));
    }

    [Fact]
    public void Whatever_evolving_and_crafting_require_is_a_plain_material_that_drops_again_and_again()
    {
        var required = Every<SpecificItemEvolve>().SelectMany(evolve => evolve.requiredMaterials)
            .Concat(Database.itemCrafts.SelectMany(formula => formula.materials))
            .Select(amount => amount.item!).ToList();

        AssertNone("A hero or equipment", required.OfType<BaseActorItem>().Select(item => item.Id));
        // First-clear rewards do not count here: they are not among the rewardItems that Drops
        // reads.
        AssertNone("Never dropped", required.Except(Drops()).Select(item => item!.Id));
    }

    [Fact]
    public void Evolving_loses_neither_level_nor_power()
    {
        // Items are taken at the highest level of their tier, where a loss through evolving would
        // show most.
        var evolutions = Every<BaseActorItem>()
            .Select(item => PlayerItem.CreateActorItemWithLevel(item, item.itemTier!.maxLevel))
            .Where(item => item.CanEvolve).Select(item => (Before: item, After: item.CreateEvolveItem())).ToList();

        // Without this, an empty list would pass the next check unnoticed.
        Assert.NotEmpty(evolutions);
        // The level may stay equal, but the battle points must rise.
        AssertNone("No gain", evolutions
            .Where(pair => pair.After.Level < pair.Before.Level || pair.After.BattlePoint <= pair.Before.BattlePoint)
            .Select(pair => pair.Before.DataId));
    }

    [Fact]
    public void No_opponent_is_given_a_level_that_its_tier_cannot_reach()
    {
        IEnumerable<(CharacterItem? Character, int Level)> opponents =
        [
            .. Every<StageFoe>().Select(foe => (foe.character, foe.level)),
            .. Every<FakePlayer.FakePlayerCharacter>().Select(member => (member.character, member.level)),
        ];

        AssertNone("Too high", opponents.Where(foe => foe.Level > foe.Character!.itemTier!.maxLevel)
            .Select(foe => foe.Character!.Id));
    }

    [Fact]
    public void Every_kind_of_achievement_is_offered_and_none_asks_for_more_than_there_is()
    {
        int Highest(AchievementType type) =>
            Database.achievements.Where(goal => goal.type == type).Max(goal => goal.targetAmount);

        // This also makes sure that Highest finds a goal for the types below, as Max throws on an
        // empty sequence.
        Assert.Equal(Enum.GetValues<AchievementType>(), Database.achievements.Select(goal => goal.type).Distinct().Order());
        Assert.InRange(Highest(AchievementType.TotalClearStage), 1, Database.stages.Count);
        // Three rating points a stage are the most there are, so 10 stages would allow a target of
        // up to 30.
        Assert.InRange(Highest(AchievementType.TotalClearStageRating), 1, 3 * Database.stages.Count);
    }

    /// <summary>
    /// A drop with a rate of 0 is listed but cannot fall, so it is left out.
    /// </summary>
    private static IEnumerable<BaseItem?> Drops() =>
        Database.stages.SelectMany(stage => stage.rewardItems).Where(drop => drop.randomRate > 0).Select(drop => drop.item);
}
