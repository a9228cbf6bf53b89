using System.Globalization;

namespace Qivra.Core.Text;

/// <summary>Loads the languages, remembers the player's choice, and looks up and formats texts.</summary>
public class LanguageManager : Component
{
    public string defaultLanguageKey = "ENG";
    public string preferenceKey = "USER_LANG";
    public List<Language> languageList = [];

    /// <summary>An authoring aid: the language that <see cref="AddNewLanguage"/> starts.</summary>
    public string newLanguageKey = "";
    public bool addNewLanguage;

    private static string currentPreferenceKey = "";

    static LanguageManager() => GameLoop.Resetting += () =>
    {
        Languages.Clear();
        (Texts, CurrentLanguageKey, currentPreferenceKey) = ([], null, "");
    };

    public static OrderedDictionary<string, Dictionary<string, string>> Languages { get; } = [];

    /// <summary>The table of the current language.</summary>
    public static Dictionary<string, string> Texts { get; private set; } = [];

    public static string? CurrentLanguageKey { get; private set; }

    /// <summary>A language that is not loaded is ignored.</summary>
    public static void ChangeLanguage(string? languageKey)
    {
        if (Use(languageKey))
            Prefs.Save();
    }

    /// <summary>The text in the current language, else the built-in one, else <paramref name="defaultValue"/>.</summary>
    public static string GetText(string? key, string defaultValue = "") =>
        string.IsNullOrEmpty(key)
            ? defaultValue
            : Texts.GetValueOrDefault(key) ?? DefaultLocale.Texts.GetValueOrDefault(key, defaultValue);

    /// <summary>The text of <paramref name="key"/> with the values in its numbered places; any other stays as written.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) => Fill(key, values);

    public static string FormatNumber(int value, bool asPercent = false) => Grouped(asPercent ? value * 100L : value, asPercent);

    public static string FormatNumber(float value, bool asPercent = false) => Grouped(asPercent ? value * 100 : value, asPercent);

    public static string FormatInfo(string key, int value, bool asPercent = false) =>
        Fill(GameText.FORMAT_INFO, GetText(key), FormatNumber(value, asPercent));

    public static string FormatInfo(string key, float value, bool asPercent = false) =>
        Fill(GameText.FORMAT_INFO, GetText(key), FormatNumber(value, asPercent));

    public static string FormatAttribute(string key, int value, int bonusValue, bool asPercent = false) =>
        Fill(GameText.FORMAT_ATTRIBUTE, GetText(key), FormatNumber(value, asPercent), FormatBonus(bonusValue, asPercent));

    public static string FormatAttribute(string key, float value, float bonusValue, bool asPercent = false) =>
        Fill(GameText.FORMAT_ATTRIBUTE, GetText(key), FormatNumber(value, asPercent), FormatBonus(bonusValue, asPercent));

    public static string FormatBonus(int value, bool asPercent = false) =>
        Signed(value, Grouped(Math.Abs((long)value) * (asPercent ? 100 : 1), asPercent));

    public static string FormatBonus(float value, bool asPercent = false) =>
        Signed(value, FormatNumber(Math.Abs(value), asPercent));

    public Language? GetLanguageFromList(string languageKey) =>
        languageList.Find(language => language.languageKey == languageKey);

    /// <summary>Gives the language <see cref="newLanguageKey"/> every built-in text that it lacks, for translating.</summary>
    public void AddNewLanguage()
    {
        if (string.IsNullOrEmpty(newLanguageKey))
        {
            Log.Warning("`New Language Key` is null or empty");
            return;
        }
        var language = GetLanguageFromList(newLanguageKey);
        if (language == null)
            languageList.Add(language = new Language { languageKey = newLanguageKey });
        foreach (var (key, text) in DefaultLocale.Texts.Where(entry => !language.ContainKey(entry.Key)))
            language.dataList.Add(new LanguageData(key, text));
    }

    protected override void OnCreated()
    {
        currentPreferenceKey = preferenceKey;
        CurrentLanguageKey = Prefs.GetString(currentPreferenceKey, defaultLanguageKey);
        Languages.Clear();
        foreach (var language in languageList)
            Languages[language.languageKey] = TableOf(language);
        // What the preferences hold already, or the default, is written with them later: the title need not wait for a disk.
        Use(CurrentLanguageKey);
    }

    private static bool Use(string? languageKey)
    {
        if (languageKey == null || !Languages.TryGetValue(languageKey, out var texts))
            return false;
        CurrentLanguageKey = languageKey;
        Texts = texts;
        Prefs.SetString(currentPreferenceKey, languageKey);
        return true;
    }

    private static Dictionary<string, string> TableOf(Language language)
    {
        var table = new Dictionary<string, string>();
        foreach (var entry in language.dataList)
        {
            if (!table.TryAdd(entry.key, entry.value))
                Log.Warning($"[LanguageManager] Language {language.languageKey} already contains {entry.key}");
        }
        return table;
    }

    private static string Grouped(double value, bool asPercent)
    {
        // Adding zero turns the negative zero that -0.3 rounds to into a plain 0.
        double whole = Math.Round(value, MidpointRounding.AwayFromZero) + 0.0;
        return whole.ToString("N0", CultureInfo.CurrentCulture) + (asPercent ? "%" : "");
    }

    private static string Signed(float value, string magnitude) =>
        value == 0 ? "" : Fill(GameText.FORMAT_BONUS, value > 0 ? "+" : "-", magnitude);

    private static string Fill(string formatKey, params ReadOnlySpan<object?> values) =>
        TextFormat.Fill(formatKey, GetText(formatKey), values);
}
