/*
 * Rewrites the short notations in parsed nodes as the longer nodes they stand for, and gives a new
 * record the values that follow from its name. RecordSet.ReadAll calls Name before it fills a
 * record, so written fields can replace those values. Expand goes by the type of a whole value,
 * ExpandField by one named field, which may become two. A node that fits no notation comes back
 * unchanged.
 */
using System.Text.RegularExpressions;

namespace Qivra.Content.Loading;

/// <summary>The short ways of writing things, each spelled out as the fields that it stands for.</summary>
internal static partial class Shorthands
{
    /// <summary>What a record takes from its name, unless its fields say otherwise.</summary>
    public static void Name(object record, string name, AssetCatalogue assets)
    {
        if (record is DataAsset asset)
            asset.name = name;
        else if (record is FakePlayer player)
            player.profileName = name;
        else if (Member.Of(record.GetType()).GetValueOrDefault("id") is { } id && id.Type == typeof(string))
            id.Set(record, name);

        // Stands outside the chain above, so a package gets its product id besides whatever the
        // chain set.
        if (record is IapPackage package)
            package.productId = name;
        if (record is CharacterItem character)
        {
            character.model = assets.Find(AssetKind.Model, name) as Template;
            character.icon = assets.HasIcon($"portraits/{name}") ? assets.Icon($"portraits/{name}") : null;
        }
    }

    public static bool IsCurve(Type type) => type == typeof(Int32Attribute) || type == typeof(SingleAttribute);

    public static Node Expand(Type type, Node node) => IsCurve(type) ? ExpandCurve(node) : ExpandAmount(type, node);

    /// <summary>A title in each language as <c>{ ENG: ..., JPN: ... }</c>, and a range as <c>hp: [10, 50]</c>.</summary>
    public static IEnumerable<(string Name, Node Value)> ExpandField(Type type, string name, Node value)
    {
        var members = Member.Of(type);
        // With title: { ENG: Sword, JPN: Ken }, title becomes Sword and titles becomes [[ENG,
        // Sword], [JPN, Ken]]. The entry written first supplies the plain field. GetAt(0) needs
        // the count above zero.
        if (value is Mapping { Entries: { Count: > 0 } variants }
            && members.GetValueOrDefault(name + "s")?.Type == typeof(List<LanguageData>))
        {
            var pairs = variants.Select(variant => InOrder(value, new Scalar(value.Place, variant.Key), variant.Value.Value));
            return [(name, variants.GetAt(0).Value.Value), (name + "s", InOrder(value, [.. pairs]))];
        }
        // A member that really has this name wins, and its two-item list stays a list.
        if (!members.ContainsKey(name) && value is Sequence { Items: [var least, var most] }
            && MemberRange.Of(type).Find(range => range.Name == name) is { } pair)
        {
            return [(pair.Min.Name, least), (pair.Max.Name, most)];
        }
        return [(name, value)];
    }

    /// <summary>A constant as <c>7</c>, and a straight line as <c>[min, max]</c>.</summary>
    private static Node ExpandCurve(Node node)
    {
        var linear = new Scalar(node.Place, "1");
        // 7 becomes [7, 7, 1] and [2, 9] becomes [2, 9, 1].
        return node switch
        {
            Scalar => InOrder(node, node, node, linear),
            Sequence { Items: [var min, var max] } => InOrder(node, min, max, linear),
            _ => node,
        };
    }

    /// <summary><c>herb</c>, <c>herb x3</c>, a drop as <c>herb x3 25%</c>, a random amount as <c>GOLD x10-20</c>.</summary>
    private static Node ExpandAmount(Type type, Node node)
    {
        if (node is not Scalar { Text: { } text } || Amount().Match(text) is not { Success: true } match)
            return node;

        var (name, most, chance) = (Part("name")!, Part("most"), Part("chance"));
        var one = new Scalar(node.Place, "1");
        var amount = Part("amount") ?? one;
        // GOLD x10 becomes [GOLD, 10, 10].
        if (type == typeof(CurrencyRandomAmount) && chance is null)
            return InOrder(node, name, amount, most ?? amount);
        // herb x3 25% becomes [herb, 3, 25%], the percent sign kept.
        if (type == typeof(ItemDrop) && most is null)
            return InOrder(node, name, amount, chance ?? one);
        if ((type == typeof(ItemAmount) || type == typeof(CurrencyAmount)) && most is null && chance is null)
            return InOrder(node, name, amount);
        // A part that the type has no place for, as in herb x3-5 for an ItemAmount, leaves the
        // text as written.
        return node;

        Scalar? Part(string group) => match.Groups[group] is { Success: true } part ? new(node.Place, part.Value) : null;
    }

    private static Sequence InOrder(Node written, params List<Node> fields) => new(written.Place, fields);

    /// <summary>
    /// The name ends at the first space, so text of several plain words does not match.
    /// </summary>
    [GeneratedRegex(@"^(?<name>\S+)(?: +x(?<amount>-?\d+)(?:-(?<most>\d+))?)?(?: +(?<chance>[\d.]+%))?$")]
    private static partial Regex Amount();
}
