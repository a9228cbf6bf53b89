/*
 * Checks how YAML records become a game database and how mistakes in them are reported. Each test
 * writes its text through ContentFolder, beside the base records "common", "herb" and "slime", and
 * either inspects the loaded database or compares the list of problems. Line numbers in the
 * expected messages count from the top of the test's own text, so adding a line to a sample shifts
 * them.
 */
namespace Qivra.Game.Tests.Loading;

public sealed class ContentLoadingTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_designer_adds_records_in_short_forms_that_refer_to_each_other_in_any_order()
    {
        // The sample leans on forward references: "first" unlocks "second" before it is defined,
        // and "second" in turn copies "first". Single values stand in for lists, and the anchor
        // "range" is reused in another record.
        var database = content.Load("""
            Stage:
              _pattern: { environment: field, requireStamina: 3, waves: { foes: [[slime, 2, true]] } }
              first:
                like: _pattern
                title: { ENG: One, JPN: 一 }
                unlockStages: second
                rewardItems: [herb x2 25%]
                randomSoftCurrency: &range [5, 9]
              second: { like: first, requireStamina: 4, unlockStages: [first] }
            database: { playerExpTable: *range, unlockStages: [first], softCurrency: SHELLS }
            Currency:
              SHELLS: { startAmount: 7 }
            """).Database;

        var (first, second) = ((Stage)database.Stages["first"], (Stage)database.Stages["second"]);
        var (drop, foe) = (first.rewardItems.Single(), second.waves.Single().foes.Single());
        // A name with a leading underscore serves as a pattern to copy from and does not become a
        // stage.
        Assert.Equal(["first", "second"], database.Stages.Keys);
        Assert.Equal((second, first), (first.unlockStages.Single(), second.unlockStages.Single()));
        // "first" takes 3 from the pattern, while "second" inherits through "first" and overrides
        // it with 4.
        Assert.Equal((3, 4), (first.requireStamina, second.requireStamina));
        Assert.Equal(("One", "一", 9), (first.title, first.titles[1].value, first.randomSoftCurrencyMaxAmount));
        // The short form "herb x2 25%" splits into the item, the amount 2 and the rate 0.25.
        Assert.Equal(("herb", 2, 0.25f), (drop.Id, drop.amount, drop.randomRate));
        Assert.Equal(("slime", 2, true), (foe.character?.Id, foe.level, foe.isBoss));
        // A two-number table gets 1 as its third value.
        Assert.Equal(new(5, 9, 1), database.playerExpTable);
        Assert.Equal(("SHELLS", 7), (database.softCurrency.id, database.softCurrency.startAmount));
    }

    [Theory]
    [InlineData("MaterialItem", "colour: red", "colour: is no field of MaterialItem")]
    [InlineData("MaterialItem", "maxStack: many", "maxStack: must be a whole number, not \"many\"")]
    [InlineData("MaterialItem", "maxStack: 0", "maxStack: must be at least 1")]
    [InlineData("MaterialItem", "icon: items/nothing", "icon: there is no picture named \"items/nothing\"")]
    [InlineData("MaterialItem", "itemTier: mythic", "itemTier: there is no ItemTier named \"mythic\"")]
    [InlineData("MaterialItem", "like: x", "like: leads back to itself")]
    [InlineData("MaterialItem", "id: herb", "id: is empty, or another record has it already")]
    [InlineData("ItemTier", "expTable: [40]", "expTable: must be one number, [min, max] or")]
    [InlineData("FakePlayer", "mainCharacter: { itemTier: common }", "mainCharacter: is not among the database's items")]
    [InlineData("CharacterItem", "itemTier: { maxLevel: 1 }", "itemTier: needs a maxLevel of at least 2")]
    [InlineData("CharacterItem", "attributes: { blockChance: 5% }", "attributes.blockChance: has a blockChance")]
    [InlineData("EquipmentItem", "randomAttributes: { hp: [9, 1] }", "randomAttributes.hp: its maximum is below")]
    [InlineData("Stage", "environment: field", "waves: a stage needs at least one wave")]
    [InlineData("Stage", "waves: { foes: [[slime, 1]] }", "environment: is missing")]
    [InlineData("Stage", "availabilities: [[Monday, 2000000000, 0, 2000000000]]", "availabilities[0].durationHour: a window")]
    [InlineData("Stage", "availabilities: [[Monday, -3, 0, 5, 0]]", "availabilities[0].startTimeHour: there is no such time")]
    [InlineData("RaidBossStage", "startMonth: February, startDay: 30", "startDay: there is no such date")]
    [InlineData("RaidBossStage", "startMonth: 'July, August'", "startMonth: must be one of January")]
    [InlineData("RaidBossStage", "level: 2000000000", "level: must be at most 9999")]
    [InlineData("LootBox", "lootboxRewards: [[herb, 1]]", "lootboxPacks: a loot box needs at least one pack")]
    [InlineData("LootBox", "lootboxPacks: [[1, 5]]", "lootboxRewards: a loot box needs at least one reward")]
    [InlineData("LootBox", "lootboxRewards: [[herb, 5], [herb, -5]]", "lootboxRewards[1].randomWeight: must not be negative")]
    [InlineData("InGamePackage", "price: -5", "price: must not be negative")]
    [InlineData("InGamePackage", "rewardItems: { id: herb, amount: 1 }", "rewardItems[0].id: is no field of ItemAmount")]
    [InlineData("InGamePackage", "rewardItems: { item: {} }", "rewardItems[0].item: must be the name of a BaseItem")]
    [InlineData("ClanDonation", "requireCurrencyId: SHELLS", "requireCurrencyId: names no currency")]
    public void A_problem_is_reported_with_its_file_line_and_field(string kind, string fields, string problem) =>
        Assert.Contains(
            content.Problems($"# A comment\n{kind}:\n  x: {{ {fields} }}"), line => line.Contains($"more.yaml:3: x.{problem}"));

    [Fact]
    public void What_is_left_out_keeps_its_default_and_an_empty_wave_draws_its_foes()
    {
        // The empty wave is accepted here because randomFoes can fill it. The stamina and the
        // currency are given without an id, to show that setting one field leaves the others at
        // their defaults.
        var database = content.Load("""
            Stage:
              ambush: { environment: field, waves: [{}], randomFoes: [{ foes: [[slime, 1]], randomWeight: 1 }] }
            database: { stageStamina: { maxAmountTable: 40 }, hardCurrency: { startAmount: 5 } }
            """).Database;

        // No Stamina record was written, yet both default ids are present, and the hard currency
        // is still found as "GEM".
        Assert.Equal(["STAGE_STAMINA", "ARENA_STAMINA"], database.Staminas.Keys);
        Assert.Equal((40, 5), (database.stageStamina.maxAmountTable.maxValue, database.Currencies["GEM"].startAmount));
    }

    [Fact]
    public void A_text_whose_places_are_broken_is_reported_with_its_line()
    {
        var problems = content.Problems("TEXT_A: \"{0}/{1}\"\nTEXT_B: \"使用まであと{0ターン\"\nTEXT_C: \"{{0}} in braces\"\nTEXT_D: \"a } alone\"\n",
            "languages/JPN");

        Assert.Collection(problems,
            problem => Assert.Contains("more.yaml:2: TEXT_B: is not a valid format", problem),
            problem => Assert.Contains("more.yaml:4: TEXT_D: is not a valid format", problem));
    }

    /// <summary>
    /// A null problem means that the text is accepted. Places may be reordered or left out, doubled
    /// braces are no place, and an alignment or number format such as {1,4:N0} still counts as
    /// place 1. A key the game does not know is not checked.
    /// </summary>
    [Theory]
    [InlineData("FORMAT_FORMAT_ATTRIBUTE: \"{2} {0}\"", null)]
    [InlineData("FORMAT_FORMAT_INFO: \"{{2}} {1,4:N0}{0}\"", null)]
    [InlineData("TEXT_NOT_IN_THE_GAME: \"{7}\"", null)]
    [InlineData("FORMAT_FORMAT_INFO: \"{0}{2}\"", "FORMAT_FORMAT_INFO: has the place {2}, but the game fills only {0}, {1} here")]
    [InlineData("FORMAT_FORMAT_INFO: \"{3:N0} {12}\"", "has the places {3}, {12}, but the game fills only {0}, {1} here")]
    [InlineData("TEXT_TITLE_LEVEL: \"Lv {0}\"", "TEXT_TITLE_LEVEL: has the place {0}, but the game fills no place in this text")]
    [InlineData("TEXT_SUMMON_DRAW: \"{0}回召喚\"", null)]
    [InlineData("TEXT_SUMMON_DRAW: \"召喚する\"", null)]
    [InlineData("TEXT_SUMMON_DRAW: \"{0}回{2}召喚\"", "TEXT_SUMMON_DRAW: has the place {2}, but the game fills only {0} here (as")]
    [InlineData("TEXT_BATTLE_TURNS_TO_WAIT: \"使用まであと{1}ターン\"", "has the place {1}, but the game fills only {0} here")]
    [InlineData("TEXT_PLAY_AS_GUEST: \"{0}で遊ぶ\"", "has the place {0}, but the game fills no place in this text (as its ENG")]
    public void A_translation_may_use_only_the_places_that_the_game_fills(string yaml, string? problem)
    {
        // For the first three texts, the English wording decides which places a translation may
        // use. FORMAT_FORMAT_INFO shows the exception: English uses only {0} here, yet {1} is
        // allowed too, because the game fills both.
        content.Write("languages/ENG/texts.yaml", """
            TEXT_SUMMON_DRAW: "Draw ×{0}"
            TEXT_BATTLE_TURNS_TO_WAIT: "Turns until ready: {0}"
            TEXT_PLAY_AS_GUEST: Play as guest
            FORMAT_FORMAT_INFO: "{0}"
            """);
        string file = $"TEXT_TITLE_INFO_DIALOG: Info\n{yaml}\n";

        if (problem == null)
        {
            var japanese = content.Load(file, "languages/JPN").Languages.Single(language => language.languageKey == "JPN");
            // Both entries are kept, including a key that the game does not know.
            Assert.Equal(2, japanese.dataList.Count);
            return;
        }
        string line = Assert.Single(content.Problems(file, "languages/JPN"));
        Assert.Contains("more.yaml:2: ", line);
        Assert.Contains(problem, line);
    }

    [Theory]
    [InlineData("MaterialItem:\n  x: { itemTier: mythic }", "there is no ItemTier")]
    [InlineData("database: { revivePrice: 1 }\n---\ndatabase: { revivePrice: 2 }", "more.yaml:2: a file holds one document")]
    public void One_mistake_is_one_problem(string yaml, string problem) =>
        Assert.Contains(problem, Assert.Single(content.Problems(yaml)));

    [Fact]
    public void All_problems_are_reported_at_once()
    {
        // The list is never closed, so this file fails to parse while more.yaml is still read and
        // checked.
        content.Write("data/broken.yaml", "a: 1\nb: [\n");

        // The herb here is equipment and the one in basics.yaml is a material, so names must be
        // unique across item kinds. The database lists only slime, which makes the existing herb
        // an invalid reward.
        var problems = content.Problems("""
            EquipmentItem:
              herb: {}
            Potion: {}
            InGamePackage:
              kit: { rewardItems: herb }
            database: { items: [slime] }
            """);

        // The order counts as well: the file that cannot be parsed comes first, then the problems
        // of more.yaml by line.
        Assert.Collection(
            problems,
            line => Assert.Contains("broken.yaml:", line),
            line => Assert.Contains("more.yaml:2: herb: repeats the name of basics.yaml:4", line),
            line => Assert.Contains("more.yaml:3: Potion: is no kind of record", line),
            line => Assert.Contains("more.yaml:5: kit.rewardItems[0].item: is not among the database's items", line));
    }

    // The data and the languages are parsed beside the models, and a model that cannot be built stops the reading early.
    [Fact]
    public void A_model_that_stops_the_reading_still_has_the_broken_data_and_texts_beside_it_reported()
    {
        // Data and texts are broken in separate folders, so each needs its own parse to finish
        // before the model's failure ends the load.
        content.Write("data/broken.yaml", "a: 1\nb: [\n");
        content.Write("languages/ENG/broken.yaml", "TEXT_A: one\nTEXT_B: [\n");

        var problems = content.Problems("Part: { x: { parts: [{ like: x }, { like: x }] } }", "models");

        // The part contains itself twice but is reported once, and its problem follows those of
        // the data and the languages.
        Assert.Collection(
            problems,
            line => Assert.Contains("data/broken.yaml:", line),
            line => Assert.Contains("ENG/broken.yaml:", line),
            line => Assert.Contains("more.yaml:1: x: contains itself", line));
    }
}
