namespace Qivra.Content.Loading;

/// <summary>A piece of a YAML file that knows where it was written.</summary>
internal abstract record Node(Place Place);

/// <summary>Its text is null for YAML's null.</summary>
internal sealed record Scalar(Place Place, string? Text) : Node(Place);

internal sealed record Sequence(Place Place, List<Node> Items) : Node(Place);

internal sealed record Mapping(Place Place, OrderedDictionary<string, Entry> Entries) : Node(Place)
{
    public Node? this[string key] => Entries.GetValueOrDefault(key)?.Value;

    public static Mapping Of(Place place, IEnumerable<(string Key, Node Value)> fields) =>
        new(place, new(fields.Select(field => KeyValuePair.Create(field.Key, new Entry(field.Value.Place, field.Value)))));

    /// <summary>These entries laid over those of a pattern: nested mappings merge, anything else is replaced.</summary>
    public Mapping Over(Mapping pattern)
    {
        var merged = new OrderedDictionary<string, Entry>(pattern.Entries);
        foreach (var (key, entry) in Entries)
        {
            merged[key] = entry.Value is Mapping own && pattern[key] is Mapping inherited
                ? entry with { Value = own.Over(inherited) }
                : entry;
        }
        return new(Place, merged);
    }
}

internal sealed record Entry(Place Place, Node Value);

internal readonly record struct Place(string File, long Line)
{
    public string InShort => $"{Path.GetFileName(File)}:{Line}";
}
