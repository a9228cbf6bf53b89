using System.Globalization;
using System.Text.Json.Nodes;
using Qivra.Content.Loading;

namespace Qivra.Game.Tests.Loading;

public sealed class ContentLoadingTests : IDisposable
{
    private const string Basics = """
        ItemTier:
          common: { maxLevel: 10 }
        MaterialItem:
          herb: { itemTier: common, maxStack: 99 }
        CharacterItem:
          slime: { itemTier: common }
        """;

    private readonly TestHost host = new();
    private readonly string shipped = GameContent.Current.Folder;

    public void Dispose()
    {
        GameContent.Load(shipped);
        host.Dispose();
    }

    [Fact]
    public void A_designer_adds_records_in_short_forms_that_refer_to_each_other_in_any_order()
    {
        var database = Load("""
            Stage:
              _pattern: { environment: field, requireStamina: 3, waves: { foes: [[slime, 2, true]] } }
              first: { like: _pattern, title: { ENG: One, JPN: 一 }, unlockStages: second, rewardItems: [herb x2 25%], randomSoftCurrency: [5, 9] }
              second: { like: first, requireStamina: 4, unlockStages: [first] }
            database: { playerExpTable: [10, 90], unlockStages: [first] }
            """).Database;

        var (first, second) = ((Stage)database.Stages["first"], (Stage)database.Stages["second"]);
        Assert.Equal(["first", "second"], database.Stages.Keys);
        Assert.Equal((second, first, 3, 4), (first.unlockStages.Single(), second.unlockStages.Single(), first.requireStamina, second.requireStamina));
        Assert.Equal(("One", "一", 9), (first.title, first.titles[1].value, first.randomSoftCurrencyMaxAmount));
        Assert.Equal(("herb", 2, 0.25f), first.rewardItems is [var drop] ? (drop.Id, drop.amount, drop.randomRate) : default);
        Assert.Equal(new() { character = (CharacterItem)database.Items["slime"], level = 2, isBoss = true }, second.waves.Single().foes.Single());
        Assert.Equal(new(10, 90, 1), database.playerExpTable);
    }

    [Theory]
    [InlineData("MaterialItem", "{ itemTier: common, colour: red }", "x.colour: is no field of MaterialItem")]
    [InlineData("MaterialItem", "{ itemTier: common, maxStack: many }", "x.maxStack: must be a whole number, not \"many\"")]
    [InlineData("MaterialItem", "{ itemTier: common, maxStack: 0 }", "x.maxStack: must be at least 1")]
    [InlineData("MaterialItem", "{ itemTier: common, icon: items/nothing }", "x.icon: there is no picture named \"items/nothing\"")]
    [InlineData("MaterialItem", "{ itemTier: mythic }", "x.itemTier: there is no ItemTier named \"mythic\"")]
    [InlineData("MaterialItem", "{ itemTier: common, like: x }", "x.like: leads back to itself")]
    [InlineData("CharacterItem", "{ itemTier: { maxLevel: 1 } }", "x.itemTier: needs a maxLevel of at least 2")]
    [InlineData("CharacterItem", "{ itemTier: common, attributes: { blockChance: 5% } }", "x.attributes.blockChance: has a blockChance")]
    [InlineData("EquipmentItem", "{ itemTier: common, randomAttributes: { hp: [9, 1] } }", "x.randomAttributes.hp: its maximum is below")]
    [InlineData("Stage", "{ environment: field }", "x.waves: a stage needs at least one wave")]
    [InlineData("Stage", "{ waves: { foes: [[slime, 1]] } }", "x.environment: is missing")]
    [InlineData("RaidBossStage", "{ environment: field, character: slime, startMonth: February, startDay: 30 }", "x.startDay: there is no such date")]
    [InlineData("LootBox", "{ lootboxRewards: [[herb, 1]] }", "x.lootboxPacks: a loot box needs at least one pack")]
    [InlineData("LootBox", "{ lootboxPacks: [[1, 5]] }", "x.lootboxRewards: a loot box needs at least one reward")]
    [InlineData("InGamePackage", "{ rewardItems: { item: { itemTier: common } } }", "x.rewardItems[0].item: must be the name of a BaseItem")]
    [InlineData("ClanDonation", "{ requireCurrencyId: SHELLS }", "x.requireCurrencyId: names no currency")]
    [InlineData("MaterialItem", "{ itemTier: common, id: herb }", "x.id: is empty, or another record has it already")]
    [InlineData("ItemTier", "{ expTable: [40] }", "x.expTable: must be one number, [min, max] or")]
    [InlineData("Stage", "{ startMonth: 'May, August' }", "x.startMonth: must be one of January")]
    [InlineData("Stage", "{ availabilities: [[Monday, -3, 0, 5, 0]] }", "x.availabilities[0].startTimeHour: there is no such time")]
    [InlineData("Stage", "{ unlockStages: [{ like: x }] }", "x.unlockStages[0].unlockStages[0]: contains itself")]
    [InlineData("LootBox", "{ lootboxRewards: [[herb, 5], [herb, -5]] }", "x.lootboxRewards[1].randomWeight: must not be negative")]
    [InlineData("FakePlayer", "{ mainCharacter: { itemTier: common } }", "x.mainCharacter: is not among the database's items")]
    public void A_problem_is_reported_with_its_file_line_and_field(string kind, string record, string problem) =>
        Assert.Contains(Problems($"# A comment\n{kind}:\n  x: {record}"), line => line.Contains($"more.yaml:3: {problem}"));

    [Fact]
    public void What_is_left_out_keeps_its_default_and_an_empty_wave_draws_its_foes()
    {
        var database = Load("""
            Stage:
              ambush: { environment: field, waves: [{}], randomFoes: [{ foes: [[slime, 1]], randomWeight: 1 }] }
            database: { stageStamina: { maxAmountTable: 40 }, hardCurrency: { startAmount: 5 } }
            """).Database;

        Assert.Equal(["STAGE_STAMINA", "ARENA_STAMINA"], database.Staminas.Keys);
        Assert.Equal((40, 5), (database.stageStamina.maxAmountTable.maxValue, database.Currencies["GEM"].startAmount));
    }

    [Theory]
    [InlineData("MaterialItem:\n  x: { itemTier: mythic }", "there is no ItemTier")]
    [InlineData("database: { revivePrice: 1 }\n---\ndatabase: { revivePrice: 2 }", "more.yaml:2: a file holds one document")]
    public void One_mistake_is_one_problem(string yaml, string problem) => Assert.Contains(problem, Assert.Single(Problems(yaml)));

    [Fact]
    public void All_problems_are_reported_at_once()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(host.DataFolder, "data")).FullName, "broken.yaml"), "a: 1\nb: [\n");

        Assert.Collection(
            Problems("EquipmentItem:\n  herb: {}\nPotion: {}\nInGamePackage:\n  kit: { rewardItems: herb }\ndatabase: { items: [slime] }"),
            line => Assert.Contains("broken.yaml:", line),
            line => Assert.Contains("more.yaml:2: herb: repeats the name of basics.yaml:4", line),
            line => Assert.Contains("more.yaml:3: Potion: is no kind of record", line),
            line => Assert.Contains("more.yaml:5: kit.rewardItems[0].item: is not among the database's items", line));
    }

    [Fact]
    public void The_shipped_export_has_its_35_keys_in_order_and_is_the_same_in_every_culture()
    {
        var database = PublishedData.GameDatabase = GameContent.Current.Database;
        string document = Assert.Single(new[] { "de-DE", "ja-JP", "en-US" }.Select(culture =>
        {
            CultureInfo.CurrentCulture = new(culture);
            return database.ToJson();
        }).Distinct());

        Assert.Equal(
            "softCurrencyId hardCurrencyId stageStaminaId arenaStaminaId achievements itemCrafts items clanDonations currencies staminas "
            + "formations stages raidBossStages clanBossStages lootBoxes randomStores iapPackages inGamePackages "
            + "hardToSoftCurrencyConversion startItems startCharacters unlockStages arenaRanks arenaWinScoreIncrease "
            + "arenaLoseScoreDecrease playerMaxLevel playerExpTable clanExpTable revivePrice resetItemLevelAfterEvolve "
            + "createClanCurrencyType createClanCurrencyAmount clanCheckinRewardClanExp clanCheckinRewardCurrencies maxClanDonation",
            string.Join(' ', JsonNode.Parse(document)!.AsObject().Select(entry => entry.Key)));
    }

    private IReadOnlyList<string> Problems(string yaml) => Assert.Throws<ContentException>(() => Load(yaml)).Problems;

    private GameContent Load(string yaml)
    {
        // The effects are built from shipped ornaments, and those from shipped parts.
        foreach (string file in Directory.GetFiles(Path.Combine(shipped, "models")))
            Write("models", Path.GetFileName(file), File.ReadAllText(file));
        Write("models", "field.yaml", """Scenery: { field: { palette: { ground: "#00ff00", path: ground- } } }""");
        Write("data", "basics.yaml", Basics);
        Write("data", "more.yaml", yaml);
        return GameContent.Load(host.DataFolder);

        void Write(string folder, string name, string text) =>
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(host.DataFolder, folder)).FullName, name), text);
    }
}
