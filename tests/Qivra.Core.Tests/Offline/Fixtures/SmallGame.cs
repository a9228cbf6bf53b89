/*
 * Builds a small GameDatabase in code, makes it the published one and runs its Setup. The service
 * depends on that static data, so Publish has to run in each process before a service is used, and
 * each call puts a new database in place of the last. The private helpers keep the numbers
 * regular, with flat tables and one weight for all rewards, so that a test can work out its
 * expected values. Many amounts are chosen against each other, so check the stack limits, prices
 * and starting balances together before changing one.
 */
namespace Qivra.Core.Tests.Offline;

/// <summary>Game data with round numbers, small enough to check the rules against by hand.</summary>
public static class SmallGame
{
    public const string Gold = "GOLD", Gem = "GEM";
    public const string Energy = "STAGE_STAMINA", Tickets = "ARENA_STAMINA", Keys = "KEYS";
    public const string Team = "STAGE_FORMATION_A", ArenaTeam = "ARENA_FORMATION_A";

    public static GameDatabase Publish()
    {
        // Shared by all characters and equipment below, so a change here moves the level, sale and
        // evolution numbers of each of them.
        var tier = new ItemTier
        {
            maxLevel = 3,
            expTable = Flat(100),
            sellPriceTable = Flat(10),
            levelUpPriceTable = Flat(20),
            rewardExpTable = Flat(50),
            evolvePrice = 200,
        };
        // The 12 herbs given at the start exceed one stack of 10, and the forge asks for 11, more
        // than a single stack can hold.
        var herb = Material("herb", maxStack: 10, worth: 3);
        // The knight needs 4 ore to evolve, which takes at least two stacks of 3.
        var ore = Material("ore", maxStack: 3, worth: 5);
        // Large enough to test totals beyond int: 2,148 relics are worth 2,148,000,000, just over
        // the int limit of 2,147,483,647, and still fit in one stack.
        var relic = Material("relic", maxStack: int.MaxValue, worth: 1_000_000);
        var paladin = new CharacterItem { id = "paladin", itemTier = tier };
        var mage = new CharacterItem { id = "mage", itemTier = tier };
        var knight = new CharacterItem
        {
            id = "knight",
            itemTier = tier,
            evolveInfo = new() { evolveItem = paladin, requiredMaterials = [Some(ore, 4)] },
        };
        var blade = new EquipmentItem { id = "blade", itemTier = tier, equippablePositions = ["weapon"] };
        var sword = new EquipmentItem
        {
            id = "sword",
            itemTier = tier,
            equippablePositions = ["weapon"],
            randomAttributes = new() { minType = 2, maxType = 2, minHp = 1, maxHp = 9999, maxCritChance = 0.2f },
        };
        // Set after construction because the recipe consumes another sword, and the initializer
        // cannot refer to the variable it is still assigning.
        sword.evolveInfo = new() { evolveItem = blade, requiredMaterials = [Some(sword, 1)] };
        // Kept out of the items list below; the bundle package is what names it.
        var unlisted = Material("unlisted", maxStack: 1, worth: 1);

        var database = new GameDatabase
        {
            playerMaxLevel = 10,
            playerExpTable = Flat(1000),
            softCurrency = new() { id = Gold, startAmount = 1000 },
            hardCurrency = new() { id = Gem, startAmount = 100 },
            hardToSoftCurrencyConversion = 100,
            stageStamina = Stamina(Energy, 30, StaminaUnit.Minutes, 5, [10, 20, 30]),
            arenaStamina = Stamina(Tickets, 5, StaminaUnit.Hours, 1, []),
            customStaminas = [Stamina(Keys, 2, StaminaUnit.Days, 0, [1])],
            items = [herb, ore, relic, knight, paladin, mage, sword, blade],
            startItems = [Some(herb, 12), Some(sword, 1)],
            startCharacters = [knight, mage],
            resetItemLevelAfterEvolve = true,
            revivePrice = 60,
            stages =
            [
                new EmptyStage
                {
                    // Equal bounds fix the random gold at 50, so a first clear brings 50 + 200 =
                    // 250. Its player experience, 15 + 30 = 45, stays far below the 1000 of a
                    // level.
                    id = "meadow", requireStamina = 10, rewardPlayerExp = 15, rewardCharacterExp = 101,
                    randomSoftCurrencyMinAmount = 50, randomSoftCurrencyMaxAmount = 50,
                    rewardItems = [Drop(relic, 0), Drop(ore, 1)],
                    firstClearRewardSoftCurrency = 200, firstClearRewardHardCurrency = 7, firstClearRewardPlayerExp = 30,
                    firstClearRewardItems = [Some(sword, 1)],
                },
                new EmptyStage
                {
                    id = "vault", requireStamina = 1, requireCustomStamina = Keys, rewardItems = [Drop(relic, 0.5f)],
                },
                new EmptyStage { id = "closed", hasAvailableDate = true },
            ],
            lootBoxes =
            [
                new()
                {
                    // The starting 1000 gold pays for exactly one ten-draw and one single draw.
                    // Rewards come one unit at a time, so ten draws add ten units, which
                    // KilledProcessTests relies on.
                    id = "chest", requirementType = LootBoxRequirementType.RequireSoftCurrency,
                    lootboxPacks = [new() { openAmount = 1, price = 100 }, new() { openAmount = 10, price = 900 }],
                    lootboxRewards = [.. new BaseItem[] { herb, ore, sword, mage }.Select(Chance)],
                },
            ],
            inGamePackages =
            [
                new()
                {
                    // From the starting 100 gems one purchase leaves 100 - 60 + 1 = 41, too few
                    // for a second. The 5 ore do not fit in one stack of 3.
                    id = "bundle", requirementType = InGamePackageRequirementType.RequireHardCurrency, price = 60,
                    rewardSoftCurrency = 500, rewardHardCurrency = 1, rewardItems = [Some(unlisted, 1), Some(ore, 5)],
                },
            ],
            iapPackages = [new() { productId = "gems", rewardHardCurrency = 300, rewardItems = [Some(herb, 1)] }],
            itemCrafts = [new() { id = "forge", price = 600, materials = [Some(herb, 11)], resultItem = Some(sword, 1) }],
            achievements =
            [
                .. Enum.GetValues<AchievementType>().Select(type => new Achievement
                {
                    id = $"{type}", type = type, targetAmount = 2,
                    rewardPlayerExp = 5, rewardSoftCurrency = 6, rewardHardCurrency = 7, rewardItems = [Some(ore, 1)],
                }),
            ],
            arenaWinScoreIncrease = 20,
            arenaLoseScoreDecrease = 15,
            arenaRanks =
            [
                new() { scoreToRankUp = 30, rewardSoftCurrency = 11, rewardHardCurrency = 1, rewardItems = [Some(ore, 2)] },
                new() { scoreToRankUp = 100, rewardSoftCurrency = 22 },
            ],
            fakePlayers =
            [
                new()
                {
                    // The empty entry leaves a gap between the two arena characters, while Hidden
                    // below is given no arena characters at all.
                    profileName = "Rowan", level = 3, mainCharacter = knight, mainCharacterLevel = 2,
                    arenaCharacters = [new() { character = knight, level = 2 }, new(), new() { character = mage, level = 1 }],
                },
                new() { profileName = "Hidden", level = 3, mainCharacter = knight },
            ],
        };
        // Published before Setup, so that whatever Setup looks up through PublishedData comes from
        // this database and not from an earlier call.
        PublishedData.GameDatabase = database;
        database.Setup();
        return database;
    }

    private static Int32Attribute Flat(int value) => new(value, value);

    private static ItemAmount Some(BaseItem item, int amount) => new() { item = item, amount = amount };

    /// <summary>
    /// The amount is fixed at 2, so the ore of meadow, at rate 1, comes as two units.
    /// </summary>
    private static ItemDrop Drop(BaseItem item, float rate) => new() { item = item, amount = 2, randomRate = rate };

    private static LootBoxReward Chance(BaseItem item) => new() { rewardItem = Some(item, 1), randomWeight = 1 };

    /// <summary>
    /// Experience is ten times the sale price: a herb sells for 3 and gives 30, so four herbs give
    /// 120 and pass one level of 100.
    /// </summary>
    private static MaterialItem Material(string id, int maxStack, int worth) => new()
    {
        id = id,
        maxStack = maxStack,
        useFixSellPrice = true,
        fixSellPrice = worth,
        useFixRewardExp = true,
        fixRewardExp = worth * 10,
    };

    private static Stamina Stamina(string id, int max, StaminaUnit unit, int duration, List<int> prices) =>
        new() { id = id, maxAmountTable = Flat(max), recoverUnit = unit, recoverDuration = duration, refillPrices = prices };

    private sealed class EmptyStage : BaseStage
    {
        public override List<PlayerItem> GetCharacters() => [];
    }
}
