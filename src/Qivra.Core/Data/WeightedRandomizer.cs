namespace Qivra.Core.Data;

public static class WeightedRandomizer
{
    public static WeightedRandomizer<T> From<T>(IReadOnlyDictionary<T, int> spawnRate) where T : notnull => new(spawnRate);

    /// <summary>Picks one of the entries. Equal entries pool their weights.</summary>
    public static T? Pick<T>(IEnumerable<T> entries, Func<T, int> weightOf) where T : notnull
    {
        var weights = new Dictionary<T, int>();
        foreach (var entry in entries)
            weights[entry] = weights.GetValueOrDefault(entry) + weightOf(entry);
        return From(weights).TakeOne();
    }

    /// <summary>Makes every later pick repeatable. The game never calls it.</summary>
    public static void Seed(int value) => RandomStreams.Seed(value);
}

/// <summary>Picks a key with a chance proportional to its weight.</summary>
public class WeightedRandomizer<T>(IReadOnlyDictionary<T, int> weights) where T : notnull
{
    public int noResultWeight;

    // The caller's table itself, not a copy.
    private readonly IReadOnlyDictionary<T, int> _weights = weights;

    // One generator for each key type, made when the type is first used.
    private static Random _random => RandomStreams.Of<T>();

    /// <summary>The default value when nothing is picked or the table is empty.</summary>
    public T? TakeOne()
    {
        var entries = Sort(_weights);
        long sum = entries.Sum(entry => (long)entry.Value);
        long roll = _random.NextInt64(Math.Max(0, sum + noResultWeight));
        if (roll > sum || entries.Count == 0)
            return default;

        foreach (var (key, weight) in entries)
        {
            if (roll < weight)
                return key;
            roll -= weight;
        }
        return entries[^1].Key;
    }

    public static List<KeyValuePair<T, int>> Sort(IReadOnlyDictionary<T, int> weights) =>
        [.. weights.OrderBy(entry => entry.Value)];
}
