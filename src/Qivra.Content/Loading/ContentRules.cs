namespace Qivra.Content.Loading;

/// <summary>What the game relies on in its data, beyond the types of the fields.</summary>
internal static class ContentRules
{
    private const string NotListed = "is not among the database's items";

    public static void Check(RecordSet records, GameDatabase database)
    {
        records.Check<object>(BackwardRanges);
        CheckItems(records, database);
        CheckMissions(records, database);
        CheckEconomy(records, database);
    }

    private static void CheckItems(RecordSet records, GameDatabase database)
    {
        records.Require<BaseItem>(item => item.itemTier is not null, "itemTier", "is missing");
        records.Require<BaseItem>(item => item.maxStack >= 1, "maxStack", "must be at least 1");
        records.Require<BaseActorItem>(item => item.itemTier is not { maxLevel: < 2 }, "itemTier", "needs a maxLevel of at least 2 to be levelled");
        records.Require<ItemAmount>(entry => IsListed(entry.item), "item", NotListed);
        records.Require<ItemDrop>(entry => IsListed(entry.item), "item", NotListed);
        records.Require<CharacterItemEvolve>(evolve => IsListed(evolve.evolveItem), "evolveItem", NotListed);
        records.Require<EquipmentItemEvolve>(evolve => IsListed(evolve.evolveItem), "evolveItem", NotListed);
        records.Require<StageFoe>(foe => IsListed(foe.character), "character", NotListed);

        // Blocked damage is divided by the rate.
        const string NoRate = "has a blockChance, but neither it nor characterBaseAttributes has a blockDamageRate";
        bool hasBaseRate = database.characterBaseAttributes.blockDamageRate > 0;
        records.Require<Attributes>(
            curves => hasBaseRate || Math.Max(curves.blockChance.minValue, curves.blockChance.maxValue) <= 0 || curves.blockDamageRate.minValue > 0,
            "blockChance", NoRate);
        records.Require<CalculatedAttributes>(values => hasBaseRate || values.blockChance <= 0 || values.blockDamageRate > 0, "blockChance", NoRate);
        records.Require<RandomAttributes>(rolls => hasBaseRate || rolls.maxBlockChance <= 0, "blockChance", NoRate);

        bool IsListed(BaseItem? item) => item is null || database.Items.GetValueOrDefault(item.Id) == item;
    }

    private static void CheckMissions(RecordSet records, GameDatabase database)
    {
        records.Require<Stage>(stage => stage.waves.Count > 0, "waves", "a stage needs at least one wave");
        records.Require<AnimationData>(animation => animation.AnimationDuration > 0,
            "type", "an animation needs a duration, or the type ChangeAnimationByClip and a clip");
        records.Require<Stage>(stage => stage.waves.TrueForAll(wave => (wave.useRandomFoes ? stage.randomFoes.Count : wave.foes.Count) > 0),
            "waves", "a wave needs foes, or randomFoes to draw from");
        records.Require<Stage>(stage => stage.environment is not null, "environment", "is missing");
        records.Require<RaidBossStage>(stage => stage.environment is not null, "environment", "is missing");
        records.Require<ClanBossStage>(stage => stage.environment is not null, "environment", "is missing");
        records.Require<RaidBossStage>(stage => stage.character is not null, "character", "is missing");
        records.Require<ClanBossStage>(stage => stage.character is not null, "character", "is missing");
        records.Require<BaseMission>(stage => stage.requireCustomStamina is "" || database.Staminas.ContainsKey(stage.requireCustomStamina),
            "requireCustomStamina", "names no stamina");
        records.Require<BaseMission>(
            stage => stage is { startYear: >= 1 and <= 9999, startDay: >= 1 } && stage.startDay <= DateTime.DaysInMonth(stage.startYear, (int)stage.startMonth),
            "startDay", "there is no such date");
        records.Require<StageAvailability>(window => window.ValidateSetting(out _) == window, "durationHour", "a window must lie within its day");
    }

    private static void CheckEconomy(RecordSet records, GameDatabase database)
    {
        const string NoCurrency = "names no currency";
        records.Require<LootBox>(box => box.lootboxPacks.Count > 0, "lootboxPacks", "a loot box needs at least one pack");
        records.Require<LootBox>(box => box.lootboxRewards.Exists(reward => reward.randomWeight > 0), "lootboxRewards",
            "a loot box needs at least one reward with a weight");
        records.Require<CurrencyAmount>(entry => database.Currencies.ContainsKey(entry.id), "id", NoCurrency);
        records.Require<CurrencyRandomAmount>(entry => database.Currencies.ContainsKey(entry.Id ?? ""), "id", NoCurrency);
        records.Require<ClanDonation>(donation => database.Currencies.ContainsKey(donation.requireCurrencyId), "requireCurrencyId", NoCurrency);
        records.Require<RandomStoreItem>(offer => database.Currencies.ContainsKey(offer.requireCurrencyId), "requireCurrencyId", NoCurrency);
        records.Require<RandomStore>(store => database.Currencies.ContainsKey(store.refreshCurrencyId), "refreshCurrencyId", NoCurrency);
    }

    // A curve's minValue and maxValue are its first and last level, and it may well fall.
    private static IEnumerable<(string, string)> BackwardRanges(object record) =>
        from range in record is Int32Attribute or SingleAttribute ? [] : Shorthands.Ranges(Member.Of(record.GetType()))
        where ((IComparable)range.Min.Get(record)!).CompareTo(range.Max.Get(record)) > 0
        select (range.Name, "its maximum is below its minimum");

    private static void Require<T>(this RecordSet records, Func<T, bool> holds, string field, string otherwise) =>
        records.Check<T>(record => holds(record) ? [] : [(field, otherwise)]);
}
