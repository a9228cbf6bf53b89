using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Qivra.Core.Tests.Offline;

/// <summary>A map as a hostile caller may pass one: it names a key as often as it likes, and looks up the first.</summary>
public sealed class RepeatingDictionary(params (string Key, int Value)[] entries) : IReadOnlyDictionary<string, int>
{
    public int Count => entries.Length;
    public IEnumerable<string> Keys => entries.Select(entry => entry.Key);
    public IEnumerable<int> Values => entries.Select(entry => entry.Value);

    public int this[string key] => TryGetValue(key, out int value) ? value : throw new KeyNotFoundException(key);

    public bool ContainsKey(string key) => Keys.Contains(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out int value)
    {
        int index = Array.FindIndex(entries, entry => entry.Key == key);
        value = index < 0 ? 0 : entries[index].Value;
        return index >= 0;
    }

    public IEnumerator<KeyValuePair<string, int>> GetEnumerator() =>
        entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
