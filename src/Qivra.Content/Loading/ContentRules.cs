namespace Qivra.Content.Loading;

/// <summary>What the game relies on in its data, beyond the types of the fields.</summary>
internal sealed class ContentRules(RecordSet records, GameDatabase database)
{
    private const string Missing = "is missing";

    public void Check()
    {
        records.Check<object>(BackwardRanges);
        CheckIds();
        CheckItems();
        CheckListing();
        CheckMissions();
        CheckEconomy();
    }

    // The database would pass over these in silence.
    private void CheckIds()
    {
        Indexed(database.items, database.Items, item => item.Id);
        Indexed(database.stages, database.Stages, stage => stage.Id);
        Indexed(database.raidBossStages, database.RaidBossStages, stage => stage.Id);
        Indexed(database.clanBossStages, database.ClanBossStages, stage => stage.Id);
        Indexed(database.achievements, database.Achievements, achievement => achievement.Id);
        Indexed(database.itemCrafts, database.ItemCrafts, craft => craft.Id);
        Indexed(database.lootBoxes, database.LootBoxes, box => box.Id);
        Indexed(database.randomStores, database.RandomStores, store => store.Id);
        Indexed(database.inGamePackages, database.InGamePackages, package => package.Id);
        Indexed(database.iapPackages, database.IapPackages, package => package.Id, "productId");
        Indexed(database.formations, database.Formations, formation => formation.id);
        Indexed(database.fakePlayers, database.FakePlayers, player => player.Id, "profileName");

        void Indexed<T>(List<T> list, OrderedDictionary<string, T> table, Func<T, string> idOf, string field = "id")
            where T : class =>
            Require<T>(record => table.GetValueOrDefault(idOf(record)) == record || !list.Contains(record),
                field, "is empty, or another record has it already");
    }

    private void CheckItems()
    {
        Require<BaseItem>(item => item.itemTier is not null, "itemTier", Missing);
        Require<BaseItem>(item => item.maxStack >= 1, "maxStack", "must be at least 1");
        Require<BaseActorItem>(item => item.itemTier is not { maxLevel: < 2 },
            "itemTier", "needs a maxLevel of at least 2 to be levelled");
        Require<AnimationData>(animation => animation.AnimationDuration > 0,
            "type", "an animation needs a duration, or the type ChangeAnimationByClip and a clip");

        // Blocked damage is divided by the rate.
        if (database.characterBaseAttributes.blockDamageRate > 0)
            return;
        const string NoRate = "has a blockChance, but neither it nor characterBaseAttributes has a blockDamageRate";
        Require<Attributes>(
            curves => curves.blockChance is { minValue: <= 0, maxValue: <= 0 } || curves.blockDamageRate.minValue > 0,
            "blockChance", NoRate);
        Require<CalculatedAttributes>(values => values.blockChance <= 0 || values.blockDamageRate > 0, "blockChance", NoRate);
        Require<RandomAttributes>(rolls => rolls.maxBlockChance <= 0, "blockChance", NoRate);
    }

    // Stacks hold only their item's id, so an item that the database does not index would be a blank in play.
    private void CheckListing()
    {
        Listed<ItemAmount>(entry => entry.item, "item");
        Listed<ItemDrop>(entry => entry.item, "item");
        Listed<SpecificItemEvolve>(evolve => evolve.GetEvolveItem(), "evolveItem");
        Listed<StageFoe>(foe => foe.character, "character");
        Listed<RaidBossStage>(stage => stage.character, "character");
        Listed<ClanBossStage>(stage => stage.character, "character");
        Listed<FakePlayer>(player => player.mainCharacter, "mainCharacter");
        Listed<FakePlayer.FakePlayerCharacter>(member => member.character, "character");

        void Listed<T>(Func<T, BaseItem?> itemOf, string field) =>
            Require<T>(record => itemOf(record) is not { } item || database.Items.GetValueOrDefault(item.Id) == item,
                field, "is not among the database's items");
    }

    private void CheckMissions()
    {
        Require<Stage>(stage => stage.waves.Count > 0, "waves", "a stage needs at least one wave");
        Require<Stage>(
            stage => stage.randomFoes.Count > 0 || stage.waves.TrueForAll(wave => !wave.useRandomFoes && wave.foes.Count > 0),
            "waves", "a wave needs foes, or randomFoes to draw from");
        Require<Stage>(stage => stage.environment is not null, "environment", Missing);
        Require<RaidBossStage>(stage => stage.environment is not null, "environment", Missing);
        Require<ClanBossStage>(stage => stage.environment is not null, "environment", Missing);
        Require<RaidBossStage>(stage => stage.character is not null, "character", Missing);
        Require<ClanBossStage>(stage => stage.character is not null, "character", Missing);
        Require<FakePlayer>(player => player.mainCharacter is not null, "mainCharacter", Missing);
        Require<BaseMission>(
            stage => stage.requireCustomStamina is "" || database.Staminas.ContainsKey(stage.requireCustomStamina),
            "requireCustomStamina", "names no stamina");
        Require<BaseMission>(HasRealDate, "startDay", "there is no such date");
        Require<StageAvailability>(window => window is { startTimeHour: >= 0 and < 24, startTimeMinute: >= 0 and < 60 },
            "startTimeHour", "there is no such time of day");
        Require<StageAvailability>(window => window.ValidateSetting(out _) == window,
            "durationHour", "a window must lie within its day");
    }

    private void CheckEconomy()
    {
        const string Negative = "must not be negative";
        Require<LootBox>(box => box.lootboxPacks.Count > 0, "lootboxPacks", "a loot box needs at least one pack");
        Require<LootBox>(box => box.lootboxRewards.Exists(reward => reward.randomWeight > 0),
            "lootboxRewards", "a loot box needs at least one reward with a weight");
        Require<LootBoxReward>(reward => reward.randomWeight >= 0, "randomWeight", Negative);
        Require<RandomStoreItem>(offer => offer.randomWeight >= 0, "randomWeight", Negative);
        Require<StageRandomFoe>(group => group.randomWeight >= 0, "randomWeight", Negative);

        Known<CurrencyAmount>(entry => entry.id, "id");
        Known<CurrencyRandomAmount>(entry => entry.Id, "id");
        Known<ClanDonation>(donation => donation.requireCurrencyId, "requireCurrencyId");
        Known<RandomStoreItem>(offer => offer.requireCurrencyId, "requireCurrencyId");
        Known<RandomStore>(store => store.refreshCurrencyId, "refreshCurrencyId");

        void Known<T>(Func<T, string?> currencyOf, string field) =>
            Require<T>(record => database.Currencies.ContainsKey(currencyOf(record) ?? ""), field, "names no currency");
    }

    private static bool HasRealDate(BaseMission stage) =>
        stage is { startYear: >= 1 and <= 9999, startDay: >= 1 }
        && stage.startDay <= DateTime.DaysInMonth(stage.startYear, (int)stage.startMonth);

    // A curve's minValue and maxValue are its first and last level, and it may well fall.
    private static IEnumerable<(string, string)> BackwardRanges(object record) =>
        from range in Shorthands.IsCurve(record.GetType()) ? [] : Shorthands.Ranges(Member.Of(record.GetType()))
        where ((IComparable)range.Min.Get(record)!).CompareTo(range.Max.Get(record)) > 0
        select (range.Name, "its maximum is below its minimum");

    private void Require<T>(Func<T, bool> holds, string field, string otherwise) =>
        records.Check<T>(record => holds(record) ? [] : [(field, otherwise)]);
}
