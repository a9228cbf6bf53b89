/*
 * Checks the JSON that game records write of themselves, mainly which keys they have and in what
 * order. Most tests call ToJson on a record built in place, then either parse the text to look at
 * entries or compare it whole. The constructor publishes and sets up a database with the shared
 * herb and boss before each test. SeasonalDatabase stands for an add-on that changes the entries
 * through the export hook.
 */
using System.Text.Json.Nodes;
using Qivra.Core.Export;

namespace Qivra.Core.Tests.Data;

// The keys are the fields' own names, so these are what notices when a renamed field changes the document.
public sealed class ExportedRecordTests : IDisposable
{
    /// <summary>
    /// Key lists that several records share are kept once and joined with spaces, so the order of
    /// the words is the order the test demands. Actor extends Item, as characters and equipment
    /// start with the keys of an item.
    /// </summary>
    private const string Item = "id category itemTier type maxStack";
    private const string Actor = Item + " useFixSellPrice fixSellPrice useFixLevelUpPrice fixLevelUpPrice "
        + "useFixRewardExp fixRewardExp evolveInfo randomAttributes";
    private const string Rewards = "rewardSoftCurrency rewardHardCurrency rewardItems";
    private const string Requirements = "recommendBattlePoint requireStamina requireCustomStamina";
    private const string Schedule = "availabilities hasAvailableDate startYear startMonth startDay durationDays";

    /// <summary>
    /// These records are static and shared by the tests of this class, so a test must not change
    /// them.
    /// </summary>
    private static readonly ItemTier Tier = new() { name = "common", maxLevel = 10, expTable = new(100, 100) };
    private static readonly MaterialItem Herb = new() { name = "herb", itemTier = Tier };
    private static readonly ItemAmount Herbs = new() { item = Herb, amount = 2 };
    private static readonly CharacterItem Boss = new() { name = "boss", itemTier = Tier, attributes = new() { hp = new(100, 1000) } };

    private readonly TestHost host = new();

    /// <summary>
    /// Field initializers run before this body, so the host exists by the time the database is
    /// published and set up.
    /// </summary>
    public ExportedRecordTests() => (PublishedData.GameDatabase = new() { items = [Herb, Boss] }).Setup();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A row pairs a record with its keys, parted by spaces. Records are given only what they need
    /// to be written, such as a tier for an item or a character for a boss stage. A craft formula
    /// without materials has an empty key list, since it is written as an empty object. For
    /// RandomAttributes the list is built from the enum: "Type" is put in front, which gives
    /// minType and maxType, then come the bounds of each attribute in enum order, and "end" closes
    /// it.
    /// </summary>
    [Fact]
    public void Each_record_has_the_keys_that_the_service_expects_in_their_order()
    {
        (IExportable Record, string Keys)[] table =
        [
            (new Currency(), "id startAmount"),
            (new CurrencyAmount(), "id amount"),
            (new CurrencyRandomAmount(), "id minAmount maxAmount"),
            (new StaminaAmount(), "id amount"),
            (new ClanDonation(), "id requireCurrencyId requireCurrencyAmount rewardCurrencies rewardClanExp"),
            (new Stamina(), "id maxAmountTable refillPrices recoverUnit recoverDuration"),
            (new Formation(), "id"),
            (new SingleAttribute(), "minValue maxValue growth"),
            (new RandomAttributes(), string.Join(' ', Enum.GetNames<AttributeType>().Prepend("Type").Select(Bounds)) + " end"),
            (Tier, "id maxLevel expTable sellPriceTable levelUpPriceTable rewardExpTable evolvePrice sortWeight"),
            (Herb, Item + " useFixSellPrice fixSellPrice useFixRewardExp fixRewardExp"),
            (Boss, Actor),
            (new EquipmentItem { itemTier = Tier }, Actor + " equippablePositions"),
            (new CharacterItemEvolve(), "requiredMaterials evolveItem"),
            (new ItemCraftFormula { resultItem = Herbs, materials = [Herbs] }, "id requirementType price resultItem materials"),
            (new ItemCraftFormula { resultItem = Herbs }, ""),
            (new RandomStore(), "id itemsAmount refreshDuration refreshCurrencyId refreshCurrencyAmount items"),
            (new RandomStoreItem { rewardItem = Herbs }, "id amount requireCurrencyId requireCurrencyAmount randomWeight"),
            (new IapPackage(), $"id {Rewards} googlePlayId appleAppstoreId"),
            (new InGamePackage(), $"id requirementType price {Rewards}"),
            (new Achievement(), "type targetAmount rewardSoftCurrency rewardHardCurrency rewardPlayerExp rewardItems"),
            (new ArenaRank(), $"id scoreToRankUp {Rewards}"),
            (new StageAvailability(), "day startTimeHour startTimeMinute durationHour durationMinute"),
            (new RaidBossReward(), $"rankMin rankMax rewardCustomCurrencies {Rewards}"),
            (new ClanBossReward(), $"damageDealtMin damageDealtMax rewardCustomCurrencies {Rewards}"),
            (new ClanBossStage { character = Boss }, $"id {Requirements} {Schedule} rewards maxHp"),
            (new Stage(), $"id stageType {Requirements} randomCustomCurrencies randomSoftCurrencyMinAmount "
                + $"randomSoftCurrencyMaxAmount rewardPlayerExp rewardClanExp rewardCharacterExp {Schedule} rewardItems "
                + "firstClearRewardCustomCurrencies firstClearRewardSoftCurrency firstClearRewardHardCurrency "
                + "firstClearRewardPlayerExp firstClearRewardItems unlocked unlockStages"),
        ];

        // JsonObject keeps its entries in document order, so joining the keys checks their order
        // as well as their names. Assert.All goes through the whole table and reports the failing
        // rows together.
        Assert.All(table, row => Assert.Equal(row.Keys, string.Join(' ', Parse(row.Record.ToJson()).Select(entry => entry.Key))));

        static string Bounds(string name) => $"min{name} max{name}";
    }

    /// <summary>
    /// The real is cut to seven significant digits, so a third is 0.3333333. Exponents appear below
    /// 0.0001 and from 10,000,000 up; 9999999 is the last whole number written plainly. JSON
    /// accepts both forms.
    /// </summary>
    [Theory]
    [InlineData(1, "1"), InlineData(0.25f, "0.25"), InlineData(1 / 3f, "0.3333333"), InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05"), InlineData(9999999, "9999999"), InlineData(1e7f, "1E+07")]
    public void A_real_has_at_most_seven_digits(float rate, string text) => Assert.Equal(
        $$"""{"id":"herb","amount":1,"randomRate":{{text}}}""", new ItemDrop { item = Herb, amount = 1, randomRate = rate }.ToJson());

    /// <summary>
    /// The whole text is compared, because a parsed document would hide neither a null nor a lost
    /// entry but would say less about the commas. The middle reward has no item and must vanish
    /// without leaving a null behind.
    /// </summary>
    [Fact]
    public void Choices_are_numbers_and_an_empty_reward_leaves_no_gap() => Assert.Equal(
        """{"id":"box","requirementType":1,"lootboxPacks":[{"openAmount":10,"price":9}],"lootboxRewards":"""
        + """[{"id":"herb","amount":2,"randomWeight":1},{"id":"herb","amount":2,"randomWeight":3}]}""",
        new LootBox
        {
            name = "box",
            requirementType = LootBoxRequirementType.RequireHardCurrency,
            lootboxPacks = [new() { openAmount = 10, price = 9 }],
            lootboxRewards = [new() { rewardItem = Herbs, randomWeight = 1 }, new(), new() { rewardItem = Herbs, randomWeight = 3 }],
        }.ToJson());

    [Fact]
    public void A_boss_stage_carries_the_hit_points_of_its_boss_and_is_refused_without_one()
    {
        // The boss runs from 100 to 1000 over 10 levels, so level 5 has 100 + 900 * 4/9 = 500.
        Assert.Equal(500, (int?)Parse(new RaidBossStage { character = Boss, level = 5 }.ToJson())["maxHp"]);
        Assert.Throws<ExportException>(() => new RaidBossStage().ToJson());
    }

    [Fact]
    public void An_add_on_replaces_an_entry_in_its_place_and_adds_its_own_at_the_end()
    {
        var document = Parse(new SeasonalDatabase().ToJson());

        // Setting an existing key keeps its position, 28, while a new key goes behind the 35
        // entries that are there already, at index 35.
        Assert.Equal((28, 99), (document.IndexOf("revivePrice"), (int?)document["revivePrice"]));
        Assert.Equal((35, "winter"), (document.IndexOf("season"), (string?)document["season"]));
    }

    private static JsonObject Parse(string json) => JsonNode.Parse(json)!.AsObject();

    private sealed class SeasonalDatabase : GameDatabase
    {
        /// <summary>
        /// The hook receives the entries before they are joined into text. Values are raw JSON,
        /// which is why the string brings its own quotes and the number has none.
        /// </summary>
        [DevExtMethods(ExportHook)]
        public void AddSeason(OrderedDictionary<string, string> entries) =>
            (entries["season"], entries["revivePrice"]) = ("\"winter\"", "99");
    }
}
