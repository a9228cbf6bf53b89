/*
 * Tests the loaded records and the filled GameDatabase against rules that the field types cannot
 * express. Check runs the groups of rules, and each rule reaches records.Check as a function from
 * a record to its faults, pairs of a field and a message; no pairs means that the record passes.
 * The Require helpers turn a plain condition into such a function. Many rules look into the
 * database's lists and tables, so GameContent fills it and calls its Setup before Check.
 */
using Faults = System.Collections.Generic.IEnumerable<(string Field, string What)>;

namespace Qivra.Content.Loading;

/// <summary>What the game relies on in its data, beyond the types of the fields.</summary>
internal sealed class ContentRules(RecordSet records, GameDatabase database)
{
    // Levels are walked one by one.
    private const int HighestLevel = 9999;

    public void Check()
    {
        // These two find the fields through Member and MemberRange, so a new int field or min/max
        // pair is covered without a rule of its own.
        records.Check<object>(BackwardRanges);
        records.Check<object>(NumbersOutOfBounds);
        CheckIds();
        CheckItems();
        CheckBlocking();
        CheckMissions();
        CheckEconomy();
    }

    // The database would pass over these in silence.
    private void CheckIds()
    {
        RequireIndexed(database.items, database.Items, item => item.Id);
        RequireIndexed(database.stages, database.Stages, stage => stage.Id);
        RequireIndexed(database.raidBossStages, database.RaidBossStages, stage => stage.Id);
        RequireIndexed(database.clanBossStages, database.ClanBossStages, stage => stage.Id);
        RequireIndexed(database.achievements, database.Achievements, achievement => achievement.Id);
        RequireIndexed(database.itemCrafts, database.ItemCrafts, craft => craft.Id);
        RequireIndexed(database.lootBoxes, database.LootBoxes, box => box.Id);
        RequireIndexed(database.randomStores, database.RandomStores, store => store.Id);
        RequireIndexed(database.inGamePackages, database.InGamePackages, package => package.Id);
        RequireIndexed(database.iapPackages, database.IapPackages, package => package.Id, "productId");
        RequireIndexed(database.formations, database.Formations, formation => formation.id);
        RequireIndexed(database.fakePlayers, database.FakePlayers, player => player.Id, "profileName");
    }

    private void CheckItems()
    {
        RequireSet<BaseItem>(item => item.itemTier, "itemTier");
        Require<BaseItem>(item => item.maxStack >= 1, "maxStack", "must be at least 1");
        // A null tier does not match the pattern and passes here, as its absence is left to the
        // rule on BaseItem above. A maxLevel of 1 fails, 2 passes.
        Require<BaseActorItem>(
            item => item.itemTier is not { maxLevel: < 2 }, "itemTier", "needs a maxLevel of at least 2 to be levelled");
        Require<AnimationData>(
            animation => animation.AnimationDuration > 0,
            "type", "an animation needs a duration, or the type ChangeAnimationByClip and a clip");

        // RequireListed compares by reference, so an inline item that merely shares its id with a
        // listed one fails. A null item passes; where one is obligatory, a RequireSet must stand
        // beside it, as for mainCharacter.
        RequireListed<BaseItemAmount<BaseItem>>(entry => entry.item, "item");
        RequireListed<SpecificItemEvolve>(evolve => evolve.GetEvolveItem(), "evolveItem");
        RequireListed<StageFoe>(foe => foe.character, "character");
        RequireListed<RaidBossStage>(stage => stage.character, "character");
        RequireListed<ClanBossStage>(stage => stage.character, "character");
        RequireSet<FakePlayer>(player => player.mainCharacter, "mainCharacter");
        RequireListed<FakePlayer>(player => player.mainCharacter, "mainCharacter");
        RequireListed<FakePlayer.FakePlayerCharacter>(member => member.character, "character");
    }

    // Blocked damage is divided by the rate.
    private void CheckBlocking()
    {
        if (database.characterBaseAttributes.blockDamageRate > 0)
            return;

        const string Field = "blockChance";
        const string NoRate = "has a blockChance, but neither it nor characterBaseAttributes has a blockDamageRate";
        // Only the low end of the rate curve counts: a blockChance from 0 to 0.2 passes with a
        // rate that starts at 1.5, but not with one that starts at 0.
        Require<Attributes>(
            curves => curves is { blockChance: { minValue: <= 0, maxValue: <= 0 } } or { blockDamageRate.minValue: > 0 },
            Field, NoRate);
        Require<CalculatedAttributes>(values => values.blockChance <= 0 || values.blockDamageRate > 0, Field, NoRate);
        // Rolled attributes have no way out through a rate of their own: without the shared rate,
        // they may not roll a block chance at all.
        Require<RandomAttributes>(rolls => rolls.maxBlockChance <= 0, Field, NoRate);
    }

    private void CheckMissions()
    {
        // Needed beside the next rule, because TrueForAll holds for an empty list of waves.
        Require<Stage>(stage => stage.waves.Count > 0, "waves", "a stage needs at least one wave");
        Require<Stage>(HasFoesInEveryWave, "waves", "a wave needs foes, or randomFoes to draw from");
        RequireSet<Stage>(stage => stage.environment, "environment");
        RequireSet<RaidBossStage>(stage => stage.environment, "environment");
        RequireSet<ClanBossStage>(stage => stage.environment, "environment");
        // CheckItems lets a null character pass, so its absence is caught here.
        RequireSet<RaidBossStage>(stage => stage.character, "character");
        RequireSet<ClanBossStage>(stage => stage.character, "character");
        Require<BaseMission>(
            mission => mission.requireCustomStamina is "" || database.Staminas.ContainsKey(mission.requireCustomStamina),
            "requireCustomStamina", "names no stamina");
        Require<BaseMission>(StartsOnARealDate, "startDay", "there is no such date");
        // A wrong minute is also reported under startTimeHour. 23:59 is the latest start; 24:00 is
        // refused.
        Require<StageAvailability>(
            window => window is { startTimeHour: >= 0 and < 24, startTimeMinute: >= 0 and < 60 },
            "startTimeHour", "there is no such time of day");
        // Holds when ValidateSetting returns a window equal to the one it was asked about.
        Require<StageAvailability>(
            window => window.ValidateSetting(out _) == window, "durationHour", "a window must lie within its day");
    }

    private void CheckEconomy()
    {
        Require<LootBox>(box => box.lootboxPacks.Count > 0, "lootboxPacks", "a loot box needs at least one pack");
        // Exists is false for an empty list, so this covers missing rewards too. Weights of 0 and
        // 0 fail, 0 and 5 pass.
        Require<LootBox>(
            box => box.lootboxRewards.Exists(reward => reward.randomWeight > 0),
            "lootboxRewards", "a loot box needs at least one reward with a weight");
        RequireCurrency<CurrencyAmount>(entry => entry.id, "id");
        RequireCurrency<CurrencyRandomAmount>(entry => entry.Id, "id");
        RequireCurrency<ClanDonation>(donation => donation.requireCurrencyId, "requireCurrencyId");
        RequireCurrency<RandomStoreItem>(offer => offer.requireCurrencyId, "requireCurrencyId");
        RequireCurrency<RandomStore>(store => store.refreshCurrencyId, "refreshCurrencyId");
    }

    /// <summary>
    /// A stage with randomFoes passes whatever its waves hold. Without them, a wave that sets
    /// useRandomFoes fails even if it lists foes of its own.
    /// </summary>
    private static bool HasFoesInEveryWave(Stage stage) =>
        stage.randomFoes.Count > 0 || stage.waves.TrueForAll(wave => !wave.useRandomFoes && wave.foes.Count > 0);

    /// <summary>
    /// The year is tested first because DaysInMonth throws outside 1 to 9999. 29 February passes in
    /// 2024 but fails in 2023, where the month has 28 days.
    /// </summary>
    private static bool StartsOnARealDate(BaseMission mission) =>
        mission is { startYear: >= 1 and <= 9999, startDay: >= 1 }
        && mission.startDay <= DateTime.DaysInMonth(mission.startYear, (int)mission.startMonth);

    // A curve's minValue and maxValue are its first and last level, and it may well fall.
    private static Faults BackwardRanges(object record) =>
        from range in Shorthands.IsCurve(record.GetType()) ? [] : MemberRange.Of(record.GetType())
        where Comparer<object>.Default.Compare(range.Min.Get(record), range.Max.Get(record)) > 0
        select (range.Name, "its maximum is below its minimum");

    // Attributes and scores may be negative; every other whole number is a count, a price, a weight or a level.
    private static Faults NumbersOutOfBounds(object record)
    {
        if (record is Int32Attribute or RandomAttributes)
            yield break;

        // Only plain int fields are looked at; an int? or a float is passed over.
        foreach (var member in Member.Of(record.GetType()).Values.Where(member => member.Type == typeof(int)))
        {
            int value = (int)member.Get(record)!;
            if (value < 0 && member.Name != nameof(FakePlayer.arenaScore))
                yield return (member.Name, "must not be negative");
            // Matches by the end of the name, so both level and maxLevel are capped: 9999 passes,
            // 10000 is reported.
            if (value > HighestLevel && member.Name.EndsWith("level", StringComparison.OrdinalIgnoreCase))
                yield return (member.Name, $"must be at most {HighestLevel}");
        }
    }

    private void Require<T>(Func<T, bool> holds, string field, string otherwise) =>
        records.Check<T>(record => holds(record) ? [] : [(field, otherwise)]);

    private void RequireSet<T>(Func<T, object?> valueOf, string field) =>
        Require<T>(record => valueOf(record) is not null, field, "is missing");

    /// <summary>
    /// Of two listed records with one id the table can hold only one, so the other finds a stranger
    /// under its id and is reported. A record outside the list passes. The table is asked first,
    /// which spares the search through the list for each record that is indexed properly.
    /// </summary>
    private void RequireIndexed<T>(List<T> list, OrderedDictionary<string, T> table, Func<T, string> idOf, string field = "id")
        where T : class => Require<T>(
        record => table.GetValueOrDefault(idOf(record)) == record || !list.Contains(record),
        field, "is empty, or another record has it already");

    // Stacks hold only their item's id, so an item that the database does not index would be a blank in play.
    private void RequireListed<T>(Func<T, BaseItem?> itemOf, string field) => Require<T>(
        record => itemOf(record) is not { } item || database.Items.GetValueOrDefault(item.Id) == item,
        field, "is not among the database's items");

    /// <summary>
    /// A null id is replaced before the lookup, since ContainsKey throws on null.
    /// </summary>
    private void RequireCurrency<T>(Func<T, string?> idOf, string field) =>
        Require<T>(record => database.Currencies.ContainsKey(idOf(record) ?? ""), field, "names no currency");
}
