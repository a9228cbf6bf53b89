using System.Collections;

namespace Qivra.Content.Loading;

// Reading goes by the types of the records' own fields, so a new field or kind of record needs no code here.
// A value that cannot be read is reported and comes back as null, which leaves its field as it was.
public sealed partial class RecordSet
{
    private HashSet<Node> beingRead = new(ReferenceEqualityComparer.Instance);

    internal void Fill(object record, Node node, string path)
    {
        var type = record.GetType();
        var members = Member.Of(type);
        node = Shorthands.Expand(type, node);
        if (node is Sequence { Items.Count: < 2 } && Shorthands.IsCurve(type))
        {
            Refuse(node, path, "one number, [min, max] or [min, max, growth]");
            return;
        }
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
            foreach (var (name, value) in Shorthands.ExpandField(members, key, entry.Value))
            {
                if (!members.TryGetValue(name, out var member))
                    files.Report(entry.Place, $"{path}.{key}", $"is no field of {type.Name}");
                else if (Read(member.Type, value, $"{path}.{key}", member, record) is { } read)
                    member.Set(record, read);
                else if (value is not Scalar { Text: null })
                    unread.Add($"{path}.{key}");
            }
        }
        everythingRead.Add((record, written, path));
    }

    private object? Read(Type type, Node node, string path, Member member, object? owner = null)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node is Scalar { Text: null })
            return null;
        if (Literals.Describe(type) is { } expected)
            return Literals.Parse(type, node) ?? Refuse(node, path, expected);
        if (ElementTypeOf(type) is { } element)
            return ReadList(type, element, node, path, member);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadMap(type, node, path, member);
        if (type == typeof(Template) && member.Name == nameof(BaseAttackAnimationData.damage))
            return (Read(typeof(DamageRecipe), node, path, member) as DamageRecipe)?.Template;
        if (type == typeof(Sprite))
            return ReadPicture(node, path);
        if (AssetKindOf(type, member.Name) is { } kind)
            return (node is Scalar { Text: { } asset } ? files.Assets.Find(kind, asset) : null) ?? Missing(node, path, $"{kind}");
        if (node is Scalar { Text: { } name } && Shorthands.Expand(type, node) == node)
            return Find(type, name) is { IsPattern: false } named ? RecordOf(named) : Missing(node, path, type.Name);
        return ReadInline(type, node, path, owner is null ? null : member.Get(owner));
    }

    private object? ReadPicture(Node node, string path) =>
        node is Scalar { Text: { } name } && files.Assets.HasIcon(name) ? files.Assets.Icon(name) : Missing(node, path, "picture");

    // An inline record is written over what its field already holds, so it keeps the defaults of its owner.
    private object? ReadInline(Type type, Node node, string path, object? current)
    {
        var concrete = !type.IsAbstract ? type : kinds.Values.Where(type.IsAssignableFrom).ToList() is [var only] ? only : null;
        if (concrete is null)
            return Refuse(node, path, $"the name of a {type.Name}");
        if (!beingRead.Add(node))
        {
            files.Report(node.Place, path, "contains itself through \"like\"");
            return null;
        }
        var record = current ?? Activator.CreateInstance(concrete)!;
        Fill(record, node, path);
        beingRead.Remove(node);
        return record;
    }

    private object ReadList(Type type, Type element, Node node, string path, Member member)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var (index, item) in (node is Sequence sequence ? sequence.Items : [node]).Index())
        {
            if (Read(element, item, $"{path}[{index}]", member) is { } value)
                list.Add(value);
        }
        if (!type.IsArray)
            return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private object? ReadMap(Type type, Node node, string path, Member member)
    {
        if (node is not Mapping mapping)
            return Refuse(node, path, "a mapping");
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (name, (place, item)) in mapping.Entries)
        {
            if (Read(type.GenericTypeArguments[0], new Scalar(place, name), path, member) is { } key
                && Read(type.GenericTypeArguments[1], item, $"{path}.{name}", member) is { } value)
                map[key] = value;
        }
        return map;
    }

    private static Type? ElementTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var element] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element
        : null;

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

    private object? Missing(Node node, string path, string kind)
    {
        if (node is not Scalar { Text: var name })
            return Refuse(node, path, $"the name of a {kind}");
        files.Report(node.Place, path, $"there is no {kind} named \"{name}\"");
        return null;
    }

    private object? Refuse(Node node, string path, string expected)
    {
        files.Report(node.Place, path, $"must be {expected}" + (node is Scalar { Text: var text } ? $", not \"{text}\"" : ""));
        return null;
    }
}
