namespace Qivra.Core.Text;

/// <summary>In a language, a text by its text key; among a record's titles, the text in the language of that key.</summary>
public record struct LanguageData()
{
    public string key = "";
    public string value = "";

    public LanguageData(string key, string value) : this() => (this.key, this.value) = (key, value);
}

public class Language
{
    public string languageKey = "";
    public List<LanguageData> dataList = [];

    public bool ContainKey(string key) => !string.IsNullOrEmpty(key) && dataList.Exists(entry => entry.key == key);

    /// <summary>The variant for the current language.</summary>
    public static string GetText(IEnumerable<LanguageData>? langs, string defaultValue)
    {
        foreach (var variant in langs ?? [])
        {
            if (!string.IsNullOrEmpty(variant.key) && variant.key == LanguageManager.CurrentLanguageKey)
                return variant.value;
        }
        return defaultValue;
    }
}
