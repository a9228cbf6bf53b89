/*
 * Checks how texts are picked by language, filled with values and turned into ages. Tests that
 * need languages hand them to Load, which puts a LanguageManager into the world, and the static
 * LanguageManager methods then answer from it. Logged messages are read back from the host, which
 * is disposed after the test. The attribute and date tests load no language, so their words come
 * from the built-in defaults or from the arguments.
 */
using System.Globalization;
using Qivra.Core.Text;

namespace Qivra.Core.Tests.Text;

public sealed class TextTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// The expected texts hold group commas and month-first dates, such as "1,200" and "2/1/2026",
    /// so the culture must not depend on the machine.
    /// </summary>
    public TextTests() => CultureInfo.CurrentCulture = new("en-US");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// ENG is loaded without texts of its own, so "Level" can only come from the defaults, and the
    /// item falls back to its plain title. KLINGON is not loaded at all and must end up the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("JPN", "レベル", "薬草"), InlineData("ENG", "Level", "Herb"), InlineData("KLINGON", "Level", "Herb")]
    public void A_text_comes_from_the_chosen_language_and_else_from_the_defaults(string stored, string level, string title)
    {
        // The choice is stored before the manager is loaded, as it would be from an earlier run.
        Prefs.SetString("USER_LANG", stored);
        Language japanese = new() { languageKey = "JPN", dataList = [new() { key = GameText.TITLE_LEVEL, value = "レベル" }] };
        Load(new() { languageKey = "ENG" }, japanese);
        var herb = new MaterialItem { title = "Herb", titles = [new() { key = "JPN", value = "薬草" }] };

        Assert.Equal((level, title), (LanguageManager.GetText(GameText.TITLE_LEVEL), herb.Title));
        Assert.Equal("fallback", LanguageManager.GetText("NONE", "fallback"));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text_and_is_warned_about()
    {
        Load(new Language { languageKey = "ENG", dataList = [new("A", "first"), new("A", "second")] });

        Assert.Equal("first", LanguageManager.GetText("A"));
        Assert.Equal("[LanguageManager] Language ENG already contains A", Assert.Single(host.Logged).Message);
    }

    [Fact]
    public void A_language_is_given_the_default_texts_that_it_lacks()
    {
        var german = new Language { languageKey = "GER", dataList = [new(GameText.TITLE_LEVEL, "Stufe")] };
        // The manager is never added to the world: AddNewLanguage works on the list and key given
        // here.
        var manager = new LanguageManager { languageList = [german], newLanguageKey = "GER" };

        manager.AddNewLanguage();

        // The one German entry plus 105 added defaults. A second TITLE_LEVEL would make it 107.
        Assert.Equal(106, german.dataList.Count);
        Assert.Equal(["Stufe", "Info"], german.dataList.Take(2).Select(entry => entry.value));
    }

    [Fact]
    public void A_chosen_language_is_remembered_and_one_that_is_not_loaded_is_ignored()
    {
        Start();
        LanguageManager.ChangeLanguage("JPN");
        LanguageManager.ChangeLanguage("KLINGON");
        // The restart comes between two fresh managers, so the second can know of JPN only from
        // what was stored. KLINGON, asked for last, must not have overwritten it.
        host.RestartEngine();
        Start();

        Assert.Equal("JPN", LanguageManager.CurrentLanguageKey);

        static void Start() => Load(new() { languageKey = "ENG" }, new() { languageKey = "JPN" });
    }

    /// <summary>
    /// A bonus of 0 is left out, a negative one brings its own minus sign, and a positive one gets
    /// a plus. As a percentage, 0.05 is multiplied by 100 and written as 5%.
    /// </summary>
    [Theory]
    [InlineData(1200, 0, false, "P.Atk: 1,200"), InlineData(150, -5, false, "P.Atk: 150-5")]
    [InlineData(0, 0.05f, true, "P.Atk: 0%+5%")]
    public void An_attribute_is_written_with_its_bonus(float value, float bonus, bool asPercent, string text) =>
        Assert.Equal(text, LanguageManager.FormatAttribute(GameText.TITLE_ATTRIBUTE_PATK, value, bonus, asPercent));

    // The loading check keeps such texts out of the shipped languages; this is what is left when one gets past it.
    [Theory]
    [InlineData("{0}回召喚", "10回召喚", false), InlineData("{0,4:N0}回", "  10回", false)]
    [InlineData("{0}回{2}召喚", "10回{2}召喚", true), InlineData("使用まであと{1}ターン", "使用まであと{1}ターン", true)]
    [InlineData("{{0}} {0:N0} {3:N0}", "{0} 10 {3:N0}", true), InlineData("{0:Q} {0", "{0:Q} {0", true)]
    [InlineData("{0{1}} } {", "{0{1} } {", true)]
    public void A_place_that_the_game_does_not_fill_is_shown_as_written_and_warned_about_once(
        string text, string shown, bool warned)
    {
        Load(new Language { languageKey = "ENG", dataList = [new("TEXT_SUMMON_DRAW", text)] });

        // Only place 0 has a value, 10. In "{{0}} {0:N0} {3:N0}" the doubled braces become "{0}",
        // the next place becomes 10 and place 3 stays as written. Drawing three times shows that
        // the warning is not repeated.
        string[] drawn = [.. Enumerable.Range(0, 3).Select(_ => LanguageManager.Format("TEXT_SUMMON_DRAW", 10))];

        Assert.Equal([shown, shown, shown], drawn);
        string warning = $"TEXT_SUMMON_DRAW: \"{text}\" has a place that the game does not fill or cannot read; it is shown "
            + "as it is written.";
        var warnings = host.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);
        Assert.Equal(warned ? [warning] : [], warnings);
    }

    [Fact]
    public void A_relative_date_with_a_place_that_it_does_not_fill_is_shown_as_written() =>
        Assert.Equal("{1}分前", TimeUtils.GetPrettyDate(
            Clock.LocalNow.AddMinutes(-5), "now", "a minute", "an hour", "yesterday", "{1}分前", "{0} h", "{0} d", "{0} w"));

    [Fact]
    public void Whole_numbers_are_written_without_wrapping_round()
    {
        // The lowest int has no positive counterpart, so taking its absolute value as an int to
        // write the sign apart would overflow.
        Assert.Equal("Hp: 3-2,147,483,648", LanguageManager.FormatAttribute(GameText.TITLE_ATTRIBUTE_HP, 3, int.MinValue));
        // 30,000,000 times 100 is 3,000,000,000, which is above the int maximum of 2,147,483,647.
        Assert.Equal("Price3,000,000,000%", LanguageManager.FormatInfo(GameText.TITLE_PRICE, 30_000_000, asPercent: true));
    }

    /// <summary>
    /// Weeks are rounded up: 8 days give "2 w". At 31 days the date itself is written, as it is for
    /// a time still to come. Both expected dates rest on the host's clock standing at March 4,
    /// 2026.
    /// </summary>
    [Theory]
    [InlineData(0.5, "now"), InlineData(1.5, "a minute"), InlineData(59, "59 min"), InlineData(90, "an hour")]
    [InlineData(180, "3 h"), InlineData(25 * 60, "yesterday"), InlineData(6 * 1440, "6 d"), InlineData(8 * 1440, "2 w")]
    [InlineData(31 * 1440, "2/1/2026"), InlineData(-2 * 1440, "3/6/2026")]
    public void An_age_is_put_into_words(double minutesAgo, string words) => Assert.Equal(words, TimeUtils.GetPrettyDate(
        Clock.LocalNow.AddMinutes(-minutesAgo), "now", "a minute", "an hour", "yesterday", "{0} min", "{0} h", "{0} d", "{0} w"));

    private static void Load(params List<Language> languages) =>
        World.Add(new SceneObject("Languages", new LanguageManager { languageList = languages }));
}
