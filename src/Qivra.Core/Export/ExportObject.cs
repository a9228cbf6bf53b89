/*
 * Turns records into JSON text, with one Add overload for each form of value. Each formats its
 * value and passes it to Put, and ToJson joins the finished entries. Nested records write
 * themselves through IExportable, so Write calls back into their ToJson before the outer object is
 * complete. Every Add returns this same object, so helpers can extend an object that a caller
 * began.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Qivra.Core.Export;

/// <summary>
/// Builds a JSON object in the value forms that the remote service expects. An entry's key is the name of the field
/// passed, unless another is given, so renaming an exported field changes the document.
/// </summary>
public sealed class ExportObject
{
    /// <summary>Finished JSON text by key, in the order added.</summary>
    public OrderedDictionary<string, string> Entries { get; } = [];

    public ExportObject Add(string? value, [CallerArgumentExpression(nameof(value))] string key = "") => Put(key, Quote(value));

    public ExportObject Add(int value, [CallerArgumentExpression(nameof(value))] string key = "") => Put(key, Digits(value));

    /// <summary>
    /// Written as 1 or 0. The key is passed on, or it would become the text of the conditional
    /// expression.
    /// </summary>
    public ExportObject Add(bool value, [CallerArgumentExpression(nameof(value))] string key = "") => Add(value ? 1 : 0, key);

    public ExportObject Add(Enum value, [CallerArgumentExpression(nameof(value))] string key = "") =>
        Put(key, value.ToString("D"));

    /// <summary>
    /// JSON has no form for NaN or infinity.
    /// </summary>
    public ExportObject Add(float value, [CallerArgumentExpression(nameof(value))] string key = "") =>
        float.IsFinite(value) ? Put(key, Real(value)) : throw new ExportException(key, "is not a finite number");

    /// <summary>
    /// Null is refused under the caller's key. Empty text is not left out here as it is in a list,
    /// so ItemCraftFormula checks its result before adding it.
    /// </summary>
    public ExportObject Add(IExportable? value, [CallerArgumentExpression(nameof(value))] string key = "") =>
        Put(key, Write(ExportException.Require(value, key), key));

    public ExportObject Add(IEnumerable<string>? values, [CallerArgumentExpression(nameof(values))] string key = "") =>
        PutArray(key, values?.Select(Quote));

    public ExportObject Add(IEnumerable<int>? values, [CallerArgumentExpression(nameof(values))] string key = "") =>
        PutArray(key, values?.Select(Digits));

    /// <summary>
    /// The index is taken before empty records are dropped, so an error path gives the position in
    /// the source list.
    /// </summary>
    public ExportObject Add<T>(List<T>? records, [CallerArgumentExpression(nameof(records))] string key = "")
        where T : IExportable =>
        PutArray(key, records?.Select((record, i) => record is null ? "" : Write(record, $"{key}[{i}]")));

    /// <summary>
    /// Null records are skipped.
    /// </summary>
    public ExportObject AddIds(
        IEnumerable<BaseGameData?>? records, [CallerArgumentExpression(nameof(records))] string key = "") =>
        Add(records?.OfType<BaseGameData>().Select(record => record.Id), key);

    public ExportObject AddTable<T>(OrderedDictionary<string, T> table, string key) where T : IExportable
    {
        var keyed = new ExportObject();
        foreach (var (id, record) in table)
            keyed.Put(id, Write(record, $"{key}.{id}"));
        return Put(key, keyed.ToJson());
    }

    public string ToJson() => $"{{{string.Join(',', Entries.Select(entry => $"{Quote(entry.Key)}:{entry.Value}"))}}}";

    private ExportObject Put(string key, string json)
    {
        // Throws if the key is already there, so an object cannot hold a field twice.
        Entries.Add(key, json);
        return this;
    }

    /// <summary>
    /// Dropping zero-length entries avoids stray commas; a quoted empty string has two characters
    /// and stays. A null list gives [].
    /// </summary>
    private ExportObject PutArray(string key, IEnumerable<string>? entries) =>
        Put(key, $"[{string.Join(',', entries?.Where(json => json.Length > 0) ?? [])}]");

    private static string Write(IExportable record, string key)
    {
        try
        {
            return record.ToJson();
        }
        catch (ExportException refusal)
        {
            // Each level puts its key in front: a refused randomRate under rewardItems[2] becomes
            // rewardItems[2].randomRate.
            throw refusal.Within(key);
        }
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Up to seven significant digits with a point in any culture; the test for zero also turns
    /// negative zero into 0.
    /// </summary>
    private static string Real(float value) => value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);

    private static string Quote(string? text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in text ?? "")
        {
            if (c is '"' or '\\')
                quoted.Append('\\').Append(c);
            else if (char.IsControl(c))
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }
}
