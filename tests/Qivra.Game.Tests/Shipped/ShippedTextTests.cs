/*
 * Checks the shipped words in English and Japanese: the language tables that the interface reads
 * by key, and the titles and descriptions kept in the records themselves. TextsOf turns a
 * language's table into a dictionary, Variant picks one language from a record's list, and Found
 * reduces a text to the set of pieces that a pattern matches. The tests compare those results with
 * the source code, with the other language or with the game's numbers, and report mismatches
 * through AssertNone.
 */
using System.Text.RegularExpressions;

namespace Qivra.Game.Tests.Shipped;

public partial class ShippedTextTests : ShippedContent
{
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void Every_key_that_the_code_or_another_language_knows_has_a_text(string language)
    {
        // Keys are read from the source as quoted literals, so a key put together at run time is
        // not seen here.
        var inCode = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyLiteral().Matches(File.ReadAllText(file)), (_, match) => match.Groups[1].Value);
        // The keys of all languages are pooled, so a key added to one table must be filled in the
        // other too.
        var inTables = Content.Languages.SelectMany(other => other.dataList, (_, entry) => entry.key);
        var texts = TextsOf(language);

        AssertNone($"No {language} text", inCode.Concat(inTables).Concat(DefaultLocale.Texts.Keys)
            .Where(key => string.IsNullOrEmpty(texts.GetValueOrDefault(key))));
    }

    [Fact]
    public void A_translation_keeps_the_placeholders_of_its_text()
    {
        var japanese = TextsOf("JPN");

        // Sets are compared, so order and repeats are free: "{0} of {1}" agrees with a translation
        // that puts {1} first. A key with no Japanese text is passed over here, since the key test
        // reports it.
        AssertNone("Other placeholders", TextsOf("ENG")
            .Where(text => japanese.TryGetValue(text.Key, out string? translated)
                && !Found(Placeholder(), text.Value).SetEquals(Found(Placeholder(), translated)))
            .Select(text => text.Key));
    }

    /// <summary>
    /// An item tier needs a title only.
    /// </summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void Every_record_has_a_title_and_a_description(string language) =>
        AssertNone($"No {language} title or description", Every<BaseGameData>()
            .Where(data => Variant(data.titles, language) == ""
                || data is not ItemTier && Variant(data.descriptions, language) == "")
            .Select(data => data.Id));

    [Fact]
    public void A_skill_is_described_with_its_real_damage_healing_and_chances()
    {
        foreach (var skill in Every<Skill>().Where(skill => !skill.isPassive))
        {
            // The physical and magical rates are added before they are compared: 1.2 and 0.3 must
            // be described as 150%. A chance of 1 is certain and need not be mentioned.
            var rates = skill.attacks.Select(attack => attack.attackDamage.pAtkDamageRate + attack.attackDamage.mAtkDamageRate)
                .Concat(skill.buffs.Select(buff => Math.Abs(buff.pAtkHealRate + buff.mAtkHealRate)))
                .Concat(skill.buffs.Select(buff => buff.applyChance).Where(chance => chance < 1));

            // The number must stand in each language's description of the skill, and one
            // description without it is enough to fail.
            AssertNone($"Not in a description of {skill.Id}", rates.Where(rate => rate > 0)
                .Select(rate => $"{MathF.Round(rate * 100)}%")
                .Where(percent => skill.descriptions.Exists(text => !Found(Percent(), text.value).Contains(percent))));
        }
    }

    /// <summary>English says "a battle" for one; Japanese counts one as it counts more.</summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void The_goals_of_one_kind_are_worded_alike_but_for_their_number(string language) =>
        AssertNone($"Worded otherwise in {language}", Every<Achievement>()
            .Where(goal => language == "JPN" || goal.targetAmount > 1)
            .GroupBy(goal => goal.type, goal => Variant(goal.descriptions, language).Replace($"{goal.targetAmount}", "N", StringComparison.Ordinal))
            .Where(kind => kind.Distinct().Count() > 1)
            .Select(kind => string.Join(" / ", kind.Distinct())));

    /// <summary>
    /// The typeface sets … on the baseline, where it reads as three full stops in Japanese, so trailing dots there are ⋯,
    /// which it sets at mid-height.
    /// </summary>
    [Fact]
    public void Japanese_trails_off_at_mid_height_and_English_in_one_mark()
    {
        // Table texts are named by their key and record texts by their record's id, so a failure
        // tells where to look.
        var japanese = TextsOf("JPN").Select(text => (Name: text.Key, text.Value))
            .Concat(Every<BaseGameData>().SelectMany(data => new[] { data.titles, data.descriptions },
                (data, texts) => (Name: data.Id, Value: Variant(texts, "JPN"))))
            .ToList();

        AssertNone("Dots on the baseline", japanese.Where(text => text.Value.Contains('…') || text.Value.Contains("...")).Select(text => text.Name));
        AssertNone("Three full stops", TextsOf("ENG").Where(text => text.Value.Contains("...")).Select(text => text.Key));
    }

    /// <summary>
    /// Single fails when the language has no table or two, and ToDictionary throws when a key
    /// appears twice in it.
    /// </summary>
    private static Dictionary<string, string> TextsOf(string language) =>
        Content.Languages.Single(table => table.languageKey == language).dataList
            .ToDictionary(text => text.key, text => text.value);

    /// <summary>
    /// A null text becomes an empty one, so callers have a single case to test for.
    /// </summary>
    private static string Variant(List<LanguageData> texts, string language) =>
        texts.Find(text => text.key == language).value ?? "";

    private static HashSet<string> Found(Regex pattern, string text) =>
        [.. pattern.Matches(text).Select(match => match.Value)];

    // A literal that ends in "_" is only the start of a key.
    [GeneratedRegex("\"((?:TEXT|ERROR|FORMAT)_[A-Z0-9_]*[A-Z0-9])\"")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// The closing brace is left out of the match, so "{0}" and "{0:N0}" count as the same
    /// placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Takes the whole number before the sign, so a text that says 150% does not pass for 50%.
    /// </summary>
    [GeneratedRegex(@"\d+%")]
    private static partial Regex Percent();
}
