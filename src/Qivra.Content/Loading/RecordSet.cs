namespace Qivra.Content.Loading;

/// <summary>The named records of a folder. They may refer to each other in any order, and in circles.</summary>
public sealed partial class RecordSet
{
    private const string Like = "like";
    private const int MaxLikes = 40;

    private static readonly Type[] CommonBases =
        [typeof(object), typeof(ValueType), typeof(DataAsset), typeof(BaseGameData), typeof(BaseRewardData)];

    private readonly ContentFiles files;
    private readonly Dictionary<string, Type> kinds;
    private readonly List<Definition> definitions = [];
    private readonly Dictionary<string, List<Definition>> byName = [];
    private readonly List<(object Record, Mapping Node, string Path)> everythingRead = [];
    private readonly HashSet<string> unread = [];

    internal RecordSet(ContentFiles files, IEnumerable<Type> kinds) =>
        (this.files, this.kinds) = (files, kinds.ToDictionary(kind => kind == typeof(DamageRecipe) ? "Damage" : kind.Name));

    /// <summary>The records of a kind in the order of their files, without the patterns (names that begin with "_").</summary>
    public IEnumerable<(string Name, T Record)> All<T>() =>
        from definition in definitions
        where definition.Record is T
        select (definition.Name, (T)definition.Record!);

    /// <summary>Asks a rule about every record of a type, named or inline. It answers with the fields at fault.</summary>
    public void Check<T>(Func<T, IEnumerable<(string Field, string What)>> rule)
    {
        foreach (var (record, node, path) in everythingRead)
        {
            foreach (var (field, what) in record is T checkable ? rule(checkable) : [])
            {
                // A value that could not be read has been reported; that its field is then empty is no news.
                if (!unread.Contains($"{path}.{field}"))
                    files.Report(node.Entries.GetValueOrDefault(field)?.Place ?? node.Place, $"{path}.{field}", what);
            }
        }
    }

    internal void Define(Mapping document)
    {
        foreach (var (kindName, (place, section)) in document.Entries)
        {
            if (!kinds.TryGetValue(kindName, out var kind))
                files.Report(place, kindName, $"is no kind of record; the kinds are {string.Join(", ", kinds.Keys)}");
            else if (section is not Mapping records)
                files.Report(place, kindName, "must be a mapping of names to records");
            else
                Define(kind, records);
        }
    }

    internal void ReadAll()
    {
        // Every record exists before any is read, which is what lets references go forward and round in circles.
        var records = definitions.FindAll(definition => !definition.IsPattern);
        foreach (var definition in records)
        {
            definition.Record = Activator.CreateInstance(definition.Kind)!;
            Shorthands.Name(definition.Record, definition.Name, files.Assets);
        }

        // A value record is copied where it is named, so it has to be complete by then.
        foreach (var definition in records.OrderByDescending(definition => definition.Kind.IsValueType))
            Fill(definition.Record!, definition.Node with { Place = definition.Place }, definition.Name);
    }

    /// <summary>Names are unique within a family, since a field of the family's type could name any of its kinds.</summary>
    private static Type FamilyOf(Type kind) =>
        kind.BaseType is { } above && !CommonBases.Contains(above) ? FamilyOf(above) : kind;

    private void Define(Type kind, Mapping records)
    {
        foreach (var (name, (place, node)) in records.Entries)
        {
            if (Find(FamilyOf(kind), name) is { } first)
            {
                files.Report(place, name, $"repeats the name of {first.Place.InShort}");
                continue;
            }
            definitions.Add(new(kind, name, place, node is Scalar { Text: null } ? new Mapping(place, []) : node));
            byName.TryAdd(name, []);
            byName[name].Add(definitions[^1]);
        }
    }

    private Definition? Find(Type type, string name) =>
        byName.GetValueOrDefault(name)?.Find(definition => definition.Kind.IsAssignableTo(type));

    private Mapping Inherit(Type type, Mapping node, string path, int likes = 0)
    {
        if (node[Like] is not { } like)
            return node;

        if (like is not Scalar { Text: { } name } || Find(type, name) is not { Node: Mapping pattern })
            files.Report(like.Place, $"{path}.{Like}", $"names no {type.Name}");
        else if (likes > MaxLikes)
            files.Report(like.Place, $"{path}.{Like}", $"leads back to itself, or through more than {MaxLikes} records");
        else
            return node.Over(Inherit(type, pattern, path, likes + 1));
        return node;
    }

    private sealed record Definition(Type Kind, string Name, Place Place, Node Node)
    {
        public object? Record { get; set; }
        public bool IsPattern => Name.StartsWith('_');
    }
}
