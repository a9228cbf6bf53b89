using System.Collections;
using System.Text;

namespace Qivra.Content.Loading;

/// <summary>Everything that a content folder holds: the game data, the languages and the assets that they name.</summary>
public sealed class GameContent
{
    private const string Settings = "database";
    private const string LanguagesFolder = "languages";

    /// <summary>The language that the game is written in: its texts have the places that the code fills.</summary>
    private const string English = "ENG";

    private static readonly Type[] Kinds =
    [
        typeof(MaterialItem), typeof(CharacterItem), typeof(EquipmentItem), typeof(ItemTier), typeof(Elemental),
        typeof(Skill), typeof(SkillBuff), typeof(AttackAnimationData), typeof(SkillCastAnimationData), typeof(DamageRecipe),
        typeof(Stage), typeof(RaidBossStage), typeof(ClanBossStage), typeof(Formation), typeof(ArenaRank), typeof(FakePlayer),
        typeof(Currency), typeof(Stamina), typeof(LootBox), typeof(RandomStore), typeof(InGamePackage), typeof(IapPackage),
        typeof(ItemCraftFormula), typeof(Achievement), typeof(ClanDonation),
    ];

    /// <summary>The lists that name a choice of records; every other list takes all records of its kind.</summary>
    private static readonly string[] Choices = [nameof(GameDatabase.startCharacters), nameof(GameDatabase.unlockStages)];

    private static GameContent? current;

    private GameContent(string folder)
    {
        (Folder, Assets) = (folder, new(folder));
        var files = new ContentFiles(folder, Assets);
        files.ParseAhead("data");
        foreach (var languageKey in files.FoldersIn(LanguagesFolder))
            files.ParseAhead(Path.Combine(LanguagesFolder, languageKey));
        Models.ModelCatalogue.Fill(files, Assets);
        Database = ReadDatabase(files);
        string[] languageKeys = [.. files.FoldersIn(LanguagesFolder)];
        var english = languageKeys.Contains(English) ? ReadLanguage(files, English, written: null) : null;
        var written = english?.dataList.ToDictionary(entry => entry.key, entry => entry.value);
        Languages = [.. languageKeys.Select(key => key == English ? english! : ReadLanguage(files, key, written))];
        files.ThrowIfProblems();
    }

    /// <summary>What was loaded last; until then, the content that comes with the program.</summary>
    public static GameContent Current => current ?? Load();

    public string Folder { get; }
    public AssetCatalogue Assets { get; }
    public GameDatabase Database { get; }
    public List<Language> Languages { get; }

    /// <exception cref="ContentException">The files have problems; it lists all of them.</exception>
    public static GameContent Load(string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(Path.Combine(folder, "data")))
            throw new ContentException([$"{folder}: there is no game data here (no folder \"data\")"]);
        return current = new(folder);
    }

    private static GameDatabase ReadDatabase(ContentFiles files)
    {
        var records = new RecordSet(files, Kinds);
        var settings = new Mapping(default, []);
        foreach (var document in files.Documents("data"))
        {
            if (document.Entries.Remove(Settings, out var part))
                settings = AddSettings(files, settings, part);
            records.Define(document);
        }
        records.ReadAll();

        var database = new GameDatabase();
        foreach (var member in Member.Of(typeof(GameDatabase)).Values.Where(member => !Choices.Contains(member.Name)))
        {
            if (member.Get(database) is IList list && member.Type.GenericTypeArguments is [var element])
                Refill(list, records.All<object>().Select(named => named.Record).Where(element.IsInstanceOfType).ToList());
        }
        records.Fill(database, settings, Settings);
        database.Setup();
        new ContentRules(records, database).Check();
        return database;
    }

    private static void Refill(IList list, List<object> records)
    {
        if (records.Count > 0)
            list.Clear();
        records.ForEach(record => list.Add(record));
    }

    // The settings may be spread over several files, each field once.
    private static Mapping AddSettings(ContentFiles files, Mapping settings, Entry part)
    {
        if (part.Value is not Mapping fields)
        {
            files.Report(part.Place, Settings, "must be a mapping of fields");
            return settings;
        }
        foreach (var (name, entry) in fields.Entries.Where(field => !settings.Entries.TryAdd(field.Key, field.Value)))
            files.Report(entry.Place, $"{Settings}.{name}", $"is set in {settings.Entries[name].Place.InShort} already");
        return settings with { Place = part.Place };
    }

    /// <param name="written">The English texts, for the keys that have no built-in text; none while English is read.</param>
    private static Language ReadLanguage(ContentFiles files, string languageKey, Dictionary<string, string>? written)
    {
        var language = new Language { languageKey = languageKey };
        var places = new Dictionary<string, Place>();
        var documents = files.Documents(Path.Combine(LanguagesFolder, languageKey));
        foreach (var (key, (place, value)) in documents.SelectMany(document => document.Entries))
        {
            if (value is not Scalar { Text: var text })
                files.Report(place, key, "must be a text; quote one that begins with \"{\" or \"[\"");
            else if (!places.TryAdd(key, place))
                files.Report(place, key, $"repeats the key of {places[key].InShort}");
            else if ((FormatProblem(text ?? "") ?? PlaceProblem(key, text ?? "", written)) is { } problem)
                files.Report(place, key, problem);
            else
                language.dataList.Add(new(key, text ?? ""));
        }
        return language;
    }

    // A text with values in it would throw only when it is shown, so a broken place is found here instead.
    private static string? FormatProblem(string text)
    {
        if (text.AsSpan().IndexOfAny('{', '}') < 0)
            return null;
        try
        {
            CompositeFormat.Parse(text);
            return null;
        }
        catch (FormatException)
        {
            return "is not a valid format: write a place as {0}, and a brace itself as {{ or }}";
        }
    }

    // The game fills the places of its own text of a key, or else of its English text, which is written with the code;
    // a place beyond them would be shown as it is written.
    private static string? PlaceProblem(string key, string text, Dictionary<string, string>? written)
    {
        string? model = DefaultLocale.Texts.GetValueOrDefault(key) ?? written?.GetValueOrDefault(key);
        if (model == null)
            return null;
        var filled = Places(model);
        var unfilled = Places(text).Where(place => !filled.Contains(place)).ToList();
        if (unfilled.Count == 0)
            return null;
        string named = (unfilled.Count == 1 ? "the place " : "the places ") + Listed(unfilled);
        string whose = DefaultLocale.Texts.ContainsKey(key) ? "" : $" (as its {English} text shows)";
        return filled.Count == 0
            ? $"has {named}, but the game fills no place in this text{whose}"
            : $"has {named}, but the game fills only {Listed(filled)} here{whose}";

        static string Listed(IEnumerable<int> places) => string.Join(", ", places.Select(place => $"{{{place}}}"));
    }

    /// <summary>The numbers of the places in a text that is a valid format.</summary>
    private static SortedSet<int> Places(string text)
    {
        var places = new SortedSet<int>();
        for (int at = 0; at < text.Length; at++)
        {
            if (text[at] != '{')
                continue;
            if (at + 1 < text.Length && text[at + 1] == '{')
            {
                at++;
                continue;
            }
            int number = 0;
            while (++at < text.Length && char.IsAsciiDigit(text[at]))
                number = (number * 10) + (text[at] - '0');
            places.Add(number);
            // What follows the number, an alignment or a format, runs up to the closing brace.
            if ((at = text.IndexOf('}', at)) < 0)
                break;
        }
        return places;
    }
}
