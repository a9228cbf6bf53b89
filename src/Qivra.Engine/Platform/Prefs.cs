/*
 * Holds settings as text in one dictionary, which typed getters and setters convert in the
 * invariant culture. Device.UseDataFolder calls Open, which fills the dictionary from the folder's
 * file. Setters change only memory and raise hasChanges; Save then writes the whole dictionary
 * through AtomicFile. A new folder or a game loop reset goes through Close, which saves before it
 * forgets.
 */
using System.Globalization;
using System.Text.Json;

namespace Qivra.Engine.Platform;

/// <summary>Small settings by key, kept in one JSON file of the data folder. Without a data folder they stay in memory.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, string> Values = [];
    private static string? path;
    private static bool hasChanges;

    static Prefs() => GameLoop.Resetting += Close;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>
    /// Text such as "NaN" parses as a float, so the finite check is what turns it into the
    /// fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // A missing key reads as null here, so storing "" under a new key still counts as a
        // change.
        hasChanges |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => hasChanges |= Values.Remove(key);

    /// <summary>Writes the file, if anything has changed since it was last written.</summary>
    public static void Save()
    {
        if (!hasChanges || path is null)
            return;
        hasChanges = false;
        try
        {
            AtomicFile.Write(path, Serialize());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written to {path}: {exception.Message}");
        }
    }

    internal static void Open(string folder)
    {
        // Saves to the old folder while path still points there; values set while there was no
        // folder are dropped.
        Close();
        path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // Filling Values directly leaves hasChanges false, so loading alone causes no write. A
            // root that is no object, such as [], throws InvalidOperationException and counts as
            // damage.
            foreach (var member in document.RootElement.EnumerateObject())
                Values[member.Name] = member.Value.ToString();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // Members read before the bad one may be in already.
            Values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{path} is damaged and was set aside; the default settings apply.");
        }
    }

    private static void Close()
    {
        Save();
        Values.Clear();
        (path, hasChanges) = (null, false);
    }

    private static byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its buffered text into the stream, so it must end before
        // ToArray.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
