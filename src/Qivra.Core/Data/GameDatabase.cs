/*
 * Holds the authored settings and lists of the game and indexes the lists by id. Setup clears and
 * refills the tables through two helpers: FirstWins keeps the earliest record of an id and skips
 * records without one, while LastWins lets a later record replace an earlier one. The tables are
 * empty until Setup has run, and the export reads them, so Setup comes first. An edit to a list
 * shows in its table only after another Setup.
 */
namespace Qivra.Core.Data;

/// <summary>The game's settings and static records. Read-only once <see cref="Setup"/> has indexed them.</summary>
public partial class GameDatabase : DataAsset
{
    public int playerMaxLevel;
    public Int32Attribute playerExpTable;
    /// <summary>
    /// The soft and hard currency are fields of their own and need no entry in customCurrencies;
    /// Setup puts them in the same table.
    /// </summary>
    public Currency softCurrency = new() { id = "GOLD" };
    public Currency hardCurrency = new() { id = "GEM" };
    public List<Currency> customCurrencies = [];
    public Stamina stageStamina = new() { id = "STAGE_STAMINA" };
    public Stamina arenaStamina = new() { id = "ARENA_STAMINA" };
    public List<Stamina> customStaminas = [];

    /// <summary>
    /// Defaults to three formations for stages and three for the arena. The ids are the table keys
    /// and are exported, so renaming one changes what the game service receives.
    /// </summary>
    public List<Formation> formations =
    [
        new() { id = "STAGE_FORMATION_A", formationType = EFormationType.Stage },
        new() { id = "STAGE_FORMATION_B", formationType = EFormationType.Stage },
        new() { id = "STAGE_FORMATION_C", formationType = EFormationType.Stage },
        new() { id = "ARENA_FORMATION_A", formationType = EFormationType.Arena },
        new() { id = "ARENA_FORMATION_B", formationType = EFormationType.Arena },
        new() { id = "ARENA_FORMATION_C", formationType = EFormationType.Arena },
    ];

    public UIItemListFilterSetting characterLevelUpMaterialFilter = new() { showCharacter = true };
    public UIItemListFilterSetting equipmentLevelUpMaterialFilter = new() { showEquipment = true };

    public List<BaseItem> items = [];
    public List<BaseStage> stages = [];
    public List<BaseRaidBossStage> raidBossStages = [];
    public List<BaseClanBossStage> clanBossStages = [];
    public List<Achievement> achievements = [];
    public List<ItemCraftFormula> itemCrafts = [];
    public List<LootBox> lootBoxes = [];
    public List<RandomStore> randomStores = [];
    public List<InGamePackage> inGamePackages = [];
    public List<IapPackage> iapPackages = [];

    /// <summary>Soft currency received for each unit of hard currency.</summary>
    public int hardToSoftCurrencyConversion;
    public List<ItemAmount> startItems = [];
    /// <summary>
    /// Characters named here need not be in the item list as well, because Setup indexes them too.
    /// </summary>
    public List<CharacterItem> startCharacters = [];

    /// <summary>The stages that are open from the start.</summary>
    public List<BaseStage> unlockStages = [];
    public List<FakePlayer> fakePlayers = [];

    /// <summary>Added to every character.</summary>
    public CalculatedAttributes characterBaseAttributes;
    public int revivePrice = 5;
    /// <summary>
    /// Bounds of the random share that GetDamage adds to a hit. With 0 and 0.1, a hit of 200 gains
    /// up to 20 before fixed damage.
    /// </summary>
    public float minAtkVaryRate, maxAtkVaryRate;
    public bool resetItemLevelAfterEvolve;

    /// <summary>Lowest first.</summary>
    public List<ArenaRank> arenaRanks = [];
    public int arenaWinScoreIncrease;
    public int arenaLoseScoreDecrease;
    public BaseEnvironmentData? arenaEnvironment;

    public int clanMaxLevel;
    public Int32Attribute clanExpTable;
    public CreateClanRequirementType createClanCurrencyType;
    public int createClanCurrencyAmount;
    public int clanCheckinRewardClanExp;
    public List<CurrencyAmount> clanCheckinRewardCurrencies = [];
    public List<ClanDonation> clanDonations = [];
    public byte maxClanDonation = 5;

    /// <summary>
    /// The tables keep the order in which records were added. Setup refills the same instances, so
    /// a reference to a table stays valid, but a loop over one must not be running meanwhile.
    /// </summary>
    public OrderedDictionary<string, BaseItem> Items { get; } = [];
    public OrderedDictionary<string, ClanDonation> ClanDonations { get; } = [];
    public OrderedDictionary<string, Currency> Currencies { get; } = [];
    public OrderedDictionary<string, Stamina> Staminas { get; } = [];
    public OrderedDictionary<string, Formation> Formations { get; } = [];
    public OrderedDictionary<string, BaseStage> Stages { get; } = [];
    public OrderedDictionary<string, BaseRaidBossStage> RaidBossStages { get; } = [];
    public OrderedDictionary<string, BaseClanBossStage> ClanBossStages { get; } = [];
    public OrderedDictionary<string, Achievement> Achievements { get; } = [];
    public OrderedDictionary<string, ItemCraftFormula> ItemCrafts { get; } = [];
    public OrderedDictionary<string, LootBox> LootBoxes { get; } = [];
    public OrderedDictionary<string, RandomStore> RandomStores { get; } = [];
    public OrderedDictionary<string, InGamePackage> InGamePackages { get; } = [];
    public OrderedDictionary<string, IapPackage> IapPackages { get; } = [];
    public OrderedDictionary<string, FakePlayer> FakePlayers { get; } = [];

    /// <summary>Builds the look-up tables afresh from the authored lists.</summary>
    public void Setup()
    {
        // Start items and start characters are added so that each can be found by id even when the
        // item list omits it. The item list comes first and therefore wins when ids clash. A null
        // entry gives a null item, which FirstWins drops.
        FirstWins(Items, [.. items, .. startItems.Select(entry => entry?.item), .. startCharacters]);
        LastWins(ClanDonations, clanDonations, donation => donation.id);
        // The order matters: a custom currency with the id GOLD takes the place of the soft
        // currency in the table, while the softCurrency field keeps its own value.
        LastWins(Currencies, [softCurrency, hardCurrency, .. customCurrencies], currency => currency.id);
        // Custom staminas likewise override the two built-in ones when they share an id.
        LastWins(Staminas, [stageStamina, arenaStamina, .. customStaminas], stamina => stamina.id);
        FirstWins(Formations, formations, formation => formation.id);
        // A stage that is only listed as unlocked still gets into the table, after the regular
        // ones.
        FirstWins(Stages, [.. stages, .. unlockStages]);
        FirstWins(RaidBossStages, raidBossStages);
        FirstWins(ClanBossStages, clanBossStages);
        FirstWins(Achievements, achievements);
        FirstWins(ItemCrafts, itemCrafts);
        FirstWins(LootBoxes, lootBoxes);
        FirstWins(RandomStores, randomStores);
        FirstWins(InGamePackages, inGamePackages);
        FirstWins(IapPackages, iapPackages);
        FirstWins(FakePlayers, fakePlayers, player => player.Id);
    }

    /// <summary>
    /// Uses the Id property, so a record with an empty id field is indexed under its asset name,
    /// and a store package under its product id.
    /// </summary>
    private static void FirstWins<T>(OrderedDictionary<string, T> table, IEnumerable<T?> records) where T : BaseGameData =>
        FirstWins(table, records, record => record.Id);

    /// <summary>
    /// Takes the id through a function, for records such as formations that are not passed as
    /// BaseGameData.
    /// </summary>
    private static void FirstWins<T>(OrderedDictionary<string, T> table, IEnumerable<T?> records, Func<T, string> idOf)
        where T : class
    {
        // Clearing first lets Setup run again without keeping records that have left the lists.
        table.Clear();
        // OfType drops null records before their id is read. TryAdd ignores an id that is already
        // present: of two records called SWORD, the first stays and the second is left out without
        // an error.
        foreach (var record in records.OfType<T>().Where(record => !string.IsNullOrEmpty(idOf(record))))
            table.TryAdd(idOf(record), record);
    }

    /// <summary>
    /// Has no class constraint because currencies and donations are structs.
    /// </summary>
    private static void LastWins<T>(OrderedDictionary<string, T> table, IEnumerable<T> records, Func<T, string?> idOf)
    {
        table.Clear();
        // Null records are dropped, but records without an id are kept: a null id becomes the
        // empty key, since a null key would throw, and several such records overwrite one another.
        // A replaced record's successor takes over its position in the order.
        foreach (var record in records.OfType<T>())
            table[idOf(record) ?? ""] = record;
    }
}
