/*
 * Pairs the members of a type into ranges by their names alone, so that ContentRules can compare
 * each minimum with its maximum. The result is kept for each type.
 */
using System.Text.RegularExpressions;

namespace Qivra.Content.Loading;

/// <summary>Two fields that bound a range, such as minHp and maxHp or rankMin and rankMax, under the name of the pair.</summary>
internal sealed partial record MemberRange(string Name, Member Min, Member Max)
{
    private static readonly Dictionary<Type, List<MemberRange>> ByType = [];

    public static List<MemberRange> Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var ranges))
            ByType[type] = ranges = [.. Find(Member.Of(type))];
        return ranges;
    }

    private static IEnumerable<MemberRange> Find(OrderedDictionary<string, Member> members)
    {
        foreach (var min in members.Values)
        {
            if (LowerBound().Match(min.Name) is not { Success: true } bound)
                continue;

            // Just one alternative of the pattern matches: minHp has no before and seeks maxHp,
            // while dropMinAmount has drop before and seeks dropMaxAmount. A minimum without its
            // partner is no range.
            string before = bound.Groups["before"].Value, after = bound.Groups["after"].Value;
            var (name, maxName) = before.Length > 0 ? (before, $"{before}Max{after}") : (Member.InFiles(after), $"max{after}");
            if (members.TryGetValue(maxName, out var max))
                yield return new(name, min, max);
        }
    }

    /// <summary>
    /// The capital after min keeps out words such as minute.
    /// </summary>
    [GeneratedRegex("^(?:min(?<after>[A-Z].*)|(?<before>.+)Min(?<after>Amount)?)$")]
    private static partial Regex LowerBound();
}
