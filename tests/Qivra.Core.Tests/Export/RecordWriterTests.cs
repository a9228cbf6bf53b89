/*
 * Compares the exact JSON text of the exported records, so key names, order, number formats and
 * commas are pinned together. Tests build a record, spell out its entries and hand both to Writes,
 * which adds the outer braces and compares. Expected texts use single quotes for legibility, and
 * constants hold the fragments that recur. Records that look something up, such as a boss stage,
 * need a published and set up database first.
 */
using Qivra.Core.Export;

namespace Qivra.Core.Tests.Export;

/// <summary>The keys are taken from the fields' names, so only these texts stand between a renaming and the service.</summary>
public sealed class RecordWriterTests : IDisposable
{
    /// <summary>
    /// An untouched curve is written with zeros, not left out.
    /// </summary>
    private const string Flat = "{'minValue':0,'maxValue':0,'growth':0}";
    /// <summary>
    /// This text mirrors the Tier record below and must change along with it. In the interpolated
    /// part a doubled brace stands for one, so the text ends with a single closing brace.
    /// </summary>
    private const string TierJson = "{'id':'rare','maxLevel':3,'expTable':{'minValue':10,'maxValue':20,'growth':1.5},"
        + $"'sellPriceTable':{Flat},'levelUpPriceTable':{Flat},'rewardExpTable':{Flat},'evolvePrice':4,'sortWeight':65535}}";
    private const string Herbs = "[{'id':'herb','amount':2}]";
    private const string Rewards = $"'rewardSoftCurrency':1,'rewardHardCurrency':2,'rewardItems':{Herbs}";
    private const string Requirements = "'recommendBattlePoint':0,'requireStamina':0,'requireCustomStamina':''";
    /// <summary>
    /// The schedule of a stage whose dates were left alone: year, month and day start at 1, and
    /// flags are written as 0 or 1.
    /// </summary>
    private const string Always =
        "'availabilities':[],'hasAvailableDate':0,'startYear':1,'startMonth':1,'startDay':1,'durationDays':0";

    private static readonly ItemTier Tier =
        new() { name = "rare", maxLevel = 3, expTable = new(10, 20, 1.5f), evolvePrice = 4, sortWeight = ushort.MaxValue };
    private static readonly MaterialItem Herb = new() { name = "herb", itemTier = Tier, category = "plant", maxStack = 9 };
    /// <summary>
    /// The amount of NoHerbs stays 0, so it names an item yet stands for nothing.
    /// </summary>
    private static readonly ItemAmount TwoHerbs = new() { item = Herb, amount = 2 }, NoHerbs = new() { item = Herb };
    private static readonly CurrencyAmount Gold = new() { id = "GOLD", amount = 5 };

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_kind_of_item_adds_its_own_keys()
    {
        // Each pair ends with a comma, so the key 'end' has to follow to keep the object well
        // formed.
        string ranges = string.Concat(Enum.GetNames<AttributeType>().Select(kind => $"'min{kind}':0,'max{kind}':0,"));
        string Actor(string type, string evolveInfo) =>
            $"'id':'x','category':'','itemTier':{TierJson},'type':'{type}','maxStack':1,'useFixSellPrice':0,'fixSellPrice':0,"
            + $"'useFixLevelUpPrice':0,'fixLevelUpPrice':0,'useFixRewardExp':0,'fixRewardExp':0,'evolveInfo':{evolveInfo},"
            + $"'randomAttributes':{{'minType':0,'maxType':0,{ranges}'end':0}}";
        var evolves = new CharacterItemEvolve { requiredMaterials = [TwoHerbs], evolveItem = new() { name = "y" } };

        // A material keeps its own maxStack of 9 and has no level-up price, evolution or random
        // attributes.
        Writes(Herb, $"'id':'herb','category':'plant','itemTier':{TierJson},'type':'MaterialItem','maxStack':9,"
            + "'useFixSellPrice':0,'fixSellPrice':0,'useFixRewardExp':0,'fixRewardExp':0");
        // The character asks for a stack of 99 but is written with 1. Its evolution target is
        // given by id alone, while the materials are written out.
        Writes(new CharacterItem { name = "x", itemTier = Tier, maxStack = 99, evolveInfo = evolves },
            Actor("CharacterItem", $"{{'requiredMaterials':{Herbs},'evolveItem':'y'}}"));
        // An evolution left unset still appears, with an empty list and an empty id; equipment
        // adds its positions at the end.
        Writes(new EquipmentItem { name = "x", itemTier = Tier, equippablePositions = ["left", "right"] },
            Actor("EquipmentItem", "{'requiredMaterials':[],'evolveItem':''}") + ",'equippablePositions':['left','right']");
    }

    [Fact]
    public void Currencies_staminas_and_other_small_records_are_written_whole()
    {
        // A negative amount is written as it stands.
        Writes(new Currency { id = "GEM", startAmount = -3 }, "'id':'GEM','startAmount':-3");
        Writes(new StaminaAmount("KEY", 2), "'id':'KEY','amount':2");
        // The title is not exported; only the id is.
        Writes(new Formation { id = "A", title = "First" }, "'id':'A'");
        Writes(new Stamina { id = "KEY", refillPrices = [1, 2], recoverUnit = StaminaUnit.Hours, recoverDuration = 3 },
            $"'id':'KEY','maxAmountTable':{Flat},'refillPrices':[1,2],'recoverUnit':2,'recoverDuration':3");
        Writes(new ClanDonation { id = "x", requireCurrencyId = "GEM", rewardCurrencies = [Gold] },
            "'id':'x','requireCurrencyId':'GEM','requireCurrencyAmount':0,'rewardCurrencies':[{'id':'GOLD','amount':5}],"
            + "'rewardClanExp':0");
    }

    /// <summary>
    /// The number passes through the first field of a curve. Seven significant digits are kept, and
    /// the exponent form takes over below 0.0001 and from 10,000,000 up.
    /// </summary>
    [Theory]
    [InlineData(1, "1"), InlineData(1 / 3f, "0.3333333"), InlineData(0.0001f, "0.0001"), InlineData(0.00001f, "1E-05")]
    [InlineData(9999999, "9999999"), InlineData(1e7f, "1E+07")]
    public void A_real_has_at_most_seven_digits(float real, string text) =>
        Writes(new SingleAttribute(real, 2, 3), $"'minValue':{text},'maxValue':2,'growth':3");

    [Fact]
    public void Shops_leave_out_what_stands_for_nothing()
    {
        // The empty rewards lie on both sides of the real one, so a separator written for a
        // skipped entry would show up.
        Writes(new LootBox { name = "x", lootboxPacks = [new() { price = 9 }], lootboxRewards = [new(), Draw(TwoHerbs), new()] },
            "'id':'x','requirementType':0,'lootboxPacks':[{'openAmount':0,'price':9}],"
            + "'lootboxRewards':[{'id':'herb','amount':2,'randomWeight':7}]");
        // A store drops an entry without a reward too, but keeps one whose random weight is 0.
        Writes(new RandomStore { name = "x", refreshDuration = 0.5f, items = [new(), new() { rewardItem = TwoHerbs }] },
            "'id':'x','itemsAmount':0,'refreshDuration':0.5,'refreshCurrencyId':'','refreshCurrencyAmount':0,"
            + "'items':[{'id':'herb','amount':2,'requireCurrencyId':'','requireCurrencyAmount':0,'randomWeight':0}]");
        // The material with amount 0 is dropped from the list, which leaves just the two herbs.
        Writes(new ItemCraftFormula { name = "x", price = 3, resultItem = TwoHerbs, materials = [NoHerbs, TwoHerbs] },
            $"'id':'x','requirementType':0,'price':3,'resultItem':{{'id':'herb','amount':2}},'materials':{Herbs}");
        // A formula lacking materials, or whose result has amount 0, is written as an empty object
        // with no id either.
        Writes(new ItemCraftFormula { resultItem = TwoHerbs }, "");
        Writes(new ItemCraftFormula { resultItem = NoHerbs, materials = [TwoHerbs] }, "");

        static LootBoxReward Draw(ItemAmount amount) => new() { rewardItem = amount, randomWeight = 7 };
    }

    [Fact]
    public void Records_that_pay_out_place_their_rewards_among_their_own_keys()
    {
        // The package is named "x", yet its productId becomes the id and also fills both shop ids.
        Writes(Paying(new IapPackage { productId = "p" }), $"'id':'p',{Rewards},'googlePlayId':'p','appleAppstoreId':'p'");
        Writes(Paying(new InGamePackage { requirementType = InGamePackageRequirementType.RequireHardCurrency, price = 8 }),
            $"'id':'x','requirementType':1,'price':8,{Rewards}");
        Writes(Paying(new ArenaRank { scoreToRankUp = 8 }), $"'id':'x','scoreToRankUp':8,{Rewards}");
        // An achievement has no id, and its player experience stands between the currencies and
        // the items, so the Rewards text does not fit here.
        Writes(Paying(new Achievement { type = AchievementType.CountWinDuel, targetAmount = 8 }),
            $"'type':9,'targetAmount':8,'rewardSoftCurrency':1,'rewardHardCurrency':2,'rewardPlayerExp':0,'rewardItems':{Herbs}");

        // Fills the reward fields that these records inherit and returns the same record; ToJson
        // still runs as the record's own type writes it.
        static BaseRewardData Paying(BaseRewardData record)
        {
            (record.name, record.rewardSoftCurrency, record.rewardHardCurrency, record.rewardItems) = ("x", 1, 2, [TwoHerbs]);
            return record;
        }
    }

    [Fact]
    public void A_stage_is_written_without_its_waves()
    {
        var stage = new Stage
        {
            name = "x",
            randomCustomCurrencies = [new("GEM", 1, 3)],
            rewardItems = [new() { item = Herb, amount = 1, randomRate = 0.25f }],
            unlocked = true,
            unlockStages = [new Stage { name = "y" }],
        };

        // The stage to unlock is written as its id, not as a nested record, and unlocked turns
        // from true into 1.
        Writes(stage, $"'id':'x','stageType':0,{Requirements},"
            + "'randomCustomCurrencies':[{'id':'GEM','minAmount':1,'maxAmount':3}],'randomSoftCurrencyMinAmount':0,"
            + $"'randomSoftCurrencyMaxAmount':0,'rewardPlayerExp':0,'rewardClanExp':0,'rewardCharacterExp':0,{Always},"
            + "'rewardItems':[{'id':'herb','amount':1,'randomRate':0.25}],'firstClearRewardCustomCurrencies':[],"
            + "'firstClearRewardSoftCurrency':0,'firstClearRewardHardCurrency':0,'firstClearRewardPlayerExp':0,"
            + "'firstClearRewardItems':[],'unlocked':1,'unlockStages':['y']");
        // The day is written as its number in DayOfWeek, where Sunday is 0 and Saturday 6.
        Writes(new StageAvailability { day = DayOfWeek.Saturday, durationHour = 2 },
            "'day':6,'startTimeHour':0,'startTimeMinute':0,'durationHour':2,'durationMinute':0");
    }

    [Fact]
    public void A_boss_stage_ends_with_the_hit_points_of_its_boss_at_its_level()
    {
        const string Nothing = "'rewardCustomCurrencies':[],'rewardSoftCurrency':0,'rewardHardCurrency':0,'rewardItems':[]";
        var boss = new CharacterItem { name = "boss", itemTier = Tier, attributes = new() { hp = new(100, 300) } };
        // The character's base attributes come from the published database, so it must be in place
        // before a boss stage is written. Its half hit point also shows that the total is not
        // rounded.
        PublishedData.GameDatabase = new() { items = [boss], characterBaseAttributes = new() { hp = 0.5f } };
        PublishedData.GameDatabase.Setup();

        // At level 2 of 3 the curve from 100 to 300 gives 200, and the base adds 0.5.
        Writes(new RaidBossStage { name = "x", character = boss, level = 2, rewards = [new() { rankMax = 3 }] },
            $"'id':'x',{Requirements},{Always},'rewards':[{{'rankMin':0,'rankMax':3,{Nothing}}}],'maxHp':200.5");
        // At the tier's last level the curve reaches 300, which makes 300.5.
        Writes(new ClanBossStage { name = "x", character = boss, level = 3, rewards = [new() { damageDealtMax = 3 }] },
            $"'id':'x',{Requirements},{Always},'rewards':[{{'damageDealtMin':0,'damageDealtMax':3,{Nothing}}}],'maxHp':300.5");
        // Without a character there are no hit points to work out, so the export is refused.
        Assert.Throws<ExportException>(new RaidBossStage().ToJson);
    }

    /// <summary>
    /// Turns the single quotes into double ones and wraps the entries in braces, so empty entries
    /// mean {}. Since each single quote is replaced, an expected text cannot hold a real
    /// apostrophe.
    /// </summary>
    private static void Writes(IExportable record, string entries) =>
        Assert.Equal($"{{{entries.Replace('\'', '"')}}}", record.ToJson());
}
