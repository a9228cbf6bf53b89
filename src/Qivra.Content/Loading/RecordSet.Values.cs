/*
 * Turns the nodes of the files into the values of records. Fill lays a node over a record field by
 * field, Read chooses a reader by the field's type, and ReadInline calls Fill again for a record
 * written in place. The fields depth and valuesRead run through this recursion and stop it when it
 * grows too far. Problems are gathered in files, so reading goes on after a bad value.
 */
using System.Collections;

namespace Qivra.Content.Loading;

// Reading goes by the types of the records' own fields, so a new field or kind of record needs no code here.
// A value that cannot be read is reported and comes back as null, which leaves its field as it was.
public sealed partial class RecordSet
{
    private const int MaxDepth = 40;
    /// <summary>
    /// Eighteen doublings make 262,144 values at a depth well under 40, so the depth limit alone
    /// would miss them.
    /// </summary>
    private const int MaxValues = 250_000;

    private int depth;
    private int valuesRead;

    internal void Fill(object record, Node node, string path)
    {
        var type = record.GetType();
        var members = Member.Of(type);
        node = Shorthands.Expand(type, node);
        // Must come before the step below, which would take [5] as the first field alone and leave
        // the rest of the curve unset.
        if (node is Sequence { Items.Count: < 2 } && Shorthands.IsCurve(type))
        {
            Refuse(node, path, "one number, [min, max] or [min, max, growth]");
            return;
        }
        // Items go to the members in declared order, base type first; a shorter list leaves the
        // remaining fields alone. One with too many items stays a sequence and is refused next.
        if (node is Sequence inOrder && inOrder.Items.Count <= members.Count)
            node = Mapping.Of(node.Place, members.Keys.Zip(inOrder.Items));
        if (node is not Mapping written)
        {
            Refuse(node, path, $"the fields of a {type.Name}");
            return;
        }

        written = Inherit(type, written, path);
        foreach (var (key, entry) in written.Entries.Where(entry => entry.Key != Like))
        {
            // One written key may stand for several fields, so problems name the key as written.
            foreach (var (name, value) in Shorthands.ExpandField(type, key, entry.Value))
            {
                if (!members.TryGetValue(name, out var member))
                    files.Report(entry.Place, $"{path}.{key}", $"is no field of {type.Name}");
                else if (Read(member.Type, value, $"{path}.{key}", member, record) is { } read)
                    member.Set(record, read);
                else if (value is not Scalar { Text: null })
                    unread.Add($"{path}.{key}");
            }
        }
        // Added after its values, so inline records come before their owner. A record refused
        // above is not added.
        everythingRead.Add((record, written, path));
    }

    private object? Read(Type type, Node node, string path, Member member, object? owner = null)
    {
        // Through "like" an inline record can take in itself, or double at every step. Nothing more is read after that.
        if (depth > MaxDepth || ++valuesRead > MaxValues)
        {
            files.Report(node.Place, path.Split('.')[0], "contains itself or grows too large; see what it is like");
            files.ThrowIfProblems();
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node is Scalar { Text: null })
            return null;
        if (Literals.Describe(type) is { } expected)
            return Literals.Parse(type, node) ?? Refuse(node, path, expected);
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(type, node, path, member);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadMap(type, node, path, member);
        // Must precede AssetKindOf, which would take this Template for a projectile.
        if (type == typeof(Template) && member.Name == nameof(BaseAttackAnimationData.damage))
            return (Read(typeof(DamageRecipe), node, path, member) as DamageRecipe)?.Template;
        if (type == typeof(Sprite))
            return Named(node, path, "picture", name => files.Assets.HasIcon(name) ? files.Assets.Icon(name) : null);
        if (AssetKindOf(type, member.Name) is { } kind)
            return Named(node, path, $"{kind}", name => files.Assets.Find(kind, name));
        // A scalar that Expand leaves alone is a record's name; one that it changes is a
        // shorthand, read inline.
        if (node is Scalar && Shorthands.Expand(type, node) == node)
            return Named(node, path, type.Name, name => Find(type, name)?.Record);
        // Items of lists and maps come without an owner, so they start from a new record.
        return ReadInline(type, node, path, owner is null ? null : member.Get(owner));
    }

    // An inline record is written over what its field already holds, so it keeps the defaults of its owner.
    private object? ReadInline(Type type, Node node, string path, object? current)
    {
        // An abstract type can be written inline only if exactly one kind fits it; otherwise the
        // record must be named.
        List<Type> candidates = type.IsAbstract ? [.. kinds.Values.Where(type.IsAssignableFrom)] : [type];
        if (candidates is not [var concrete])
            return Refuse(node, path, $"the name of a {type.Name}");
        var record = current ?? Activator.CreateInstance(concrete)!;
        depth++;
        Fill(record, node, path);
        depth--;
        return record;
    }

    // A single value stands for a list of one.
    private IList ReadList(Type type, Node node, string path, Member member)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var element = type.GenericTypeArguments[0];
        foreach (var (index, item) in (node is Sequence sequence ? sequence.Items : [node]).Index())
        {
            // An unreadable item is left out, while the paths keep counting by the written
            // positions.
            if (Read(element, item, $"{path}[{index}]", member) is { } value)
                list.Add(value);
        }
        return list;
    }

    private object? ReadMap(Type type, Node node, string path, Member member)
    {
        if (node is not Mapping mapping)
            return Refuse(node, path, "a mapping");
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var (name, (place, item)) in mapping.Entries)
        {
            // The key is read like any value, so it may be an enum name or a record's name.
            // Spellings that give the same key, such as an enum name with and without an
            // underscore, leave the later value.
            if (Read(keyType, new Scalar(place, name), path, member) is { } key
                && Read(valueType, item, $"{path}.{name}", member) is { } value)
                map[key] = value;
        }
        return map;
    }

    /// <summary>
    /// Only a plain Template depends on the field's name; the arm that returns null must stay ahead
    /// of the names, or other types would reach them.
    /// </summary>
    private static AssetKind? AssetKindOf(Type type, string field) => field switch
    {
        _ when type == typeof(AnimationClip) => AssetKind.Clip,
        _ when type == typeof(Template<GameEffect>) => AssetKind.Effect,
        _ when type.IsAssignableTo(typeof(BaseEnvironmentData)) => AssetKind.Scenery,
        _ when type != typeof(Template) => null,
        nameof(CharacterItem.model) => AssetKind.Model,
        nameof(EquipItemModelPrefab.modelPrefab) => AssetKind.Weapon,
        _ => AssetKind.Projectile,
    };

    private object? Named(Node node, string path, string kind, Func<string, object?> find)
    {
        if (node is not Scalar { Text: { } name })
            return Refuse(node, path, $"the name of a {kind}");

        object? found = find(name);
        if (found is null)
            files.Report(node.Place, path, $"there is no {kind} named \"{name}\"");
        return found;
    }

    /// <summary>
    /// Returns null so that a caller can report and give up in one expression.
    /// </summary>
    private object? Refuse(Node node, string path, string expected)
    {
        string instead = node is Scalar { Text: var text } ? $", not \"{text}\"" : "";
        files.Report(node.Place, path, $"must be {expected}{instead}");
        return null;
    }
}
