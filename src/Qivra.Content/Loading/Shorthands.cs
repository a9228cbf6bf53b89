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

        if (record is IapPackage package)
            package.productId = name;
        if (record is CharacterItem character)
        {
            character.model = assets.Find(AssetKind.Model, name) as Template;
            character.icon = assets.HasIcon($"portraits/{name}") ? assets.Icon($"portraits/{name}") : null;
        }
    }

    public static bool IsCurve(Type type) => type == typeof(Int32Attribute) || type == typeof(SingleAttribute);

    /// <summary>Curves as "7" or "[min, max]"; amounts as "herb", "herb x3 25%" or "GOLD x10-20".</summary>
    public static Node Expand(Type type, Node node)
    {
        if (IsCurve(type))
        {
            var linear = new Scalar(node.Place, "1");
            return node switch
            {
                Scalar => new Sequence(node.Place, [node, node, linear]),
                Sequence { Items: [var min, var max] } => new Sequence(node.Place, [min, max, linear]),
                _ => node,
            };
        }

        if (node is not Scalar { Text: { } text } || Amount().Match(text) is not { Success: true } match)
            return node;
        Scalar Part(string group, string fallback) =>
            new(node.Place, match.Groups[group] is { Success: true } part ? part.Value : fallback);
        Scalar name = Part("name", ""), amount = Part("amount", "1");
        bool isRange = match.Groups["most"].Success, isChance = match.Groups["chance"].Success;
        var members = Member.Of(type);
        if (type == typeof(CurrencyRandomAmount) && !isChance)
            return new Sequence(node.Place, [name, amount, Part("most", amount.Text!)]);
        if (members.ContainsKey(nameof(ItemDrop.randomRate)) && !isRange)
            return new Sequence(node.Place, [name, amount, Part("chance", "1")]);
        return !isRange && !isChance && members.Keys.Take(2).ToArray() is ["item" or "id", "amount"]
            ? new Sequence(node.Place, [name, amount])
            : node;
    }

    /// <summary>A title for each language as "{ ENG: ..., JPN: ... }", and a range as "hp: [10, 50]".</summary>
    public static IEnumerable<(string Name, Node Value)> ExpandField(
        OrderedDictionary<string, Member> members, string name, Node value)
    {
        if (value is Mapping { Entries.Count: > 0 } variants
            && members.GetValueOrDefault(name + "s")?.Type == typeof(List<LanguageData>))
        {
            var pairs = variants.Entries
                .Select(entry => new Sequence(value.Place, [new Scalar(value.Place, entry.Key), entry.Value.Value]));
            return [(name, variants.Entries.GetAt(0).Value.Value), (name + "s", new Sequence(value.Place, [.. pairs]))];
        }

        if (!members.ContainsKey(name) && value is Sequence { Items: [var least, var most] }
            && Ranges(members).FirstOrDefault(range => range.Name == name) is { Name: not null } pair)
            return [(pair.Min.Name, least), (pair.Max.Name, most)];
        return [(name, value)];
    }

    /// <summary>The pairs of fields that bound a range, such as minHp and maxHp, or rankMin and rankMax.</summary>
    public static IEnumerable<(string Name, Member Min, Member Max)> Ranges(OrderedDictionary<string, Member> members) =>
        from min in members.Values
        let bound = LowerBound().Match(min.Name)
        where bound.Success
        let before = bound.Groups["before"].Value
        let after = bound.Groups["after"].Value
        let max = members.GetValueOrDefault(before + (before.Length > 0 ? "Max" : "max") + after)
        where max is not null
        select (before.Length > 0 ? before : char.ToLowerInvariant(after[0]) + after[1..], min, max);

    [GeneratedRegex(@"^(?<name>\S+)(?: +x(?<amount>-?\d+)(?:-(?<most>\d+))?)?(?: +(?<chance>[\d.]+%))?$")]
    private static partial Regex Amount();

    [GeneratedRegex("^(?:min(?<after>[A-Z].*)|(?<before>.+)Min(?<after>Amount)?)$")]
    private static partial Regex LowerBound();
}
