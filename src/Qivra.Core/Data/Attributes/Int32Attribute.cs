namespace Qivra.Core.Data;

/// <summary>A whole number that grows with a level. A growth of 1 is linear, above 1 starts slowly, below 1 fast.</summary>
public record struct Int32Attribute : IExportable
{
    public int minValue;
    public int maxValue;
    public float growth;

    public Int32Attribute(int minValue, int maxValue, float growth = 1) =>
        (this.minValue, this.maxValue, this.growth) = (minValue, maxValue, growth);

    /// <summary>Levels above <paramref name="maxLevel"/> run on along the same curve.</summary>
    public readonly int Calculate(int currentLevel, int maxLevel)
    {
        if (currentLevel > 1 && currentLevel == maxLevel)
            return maxValue;

        float gain = MathF.Round(LevelCurve.Progress(currentLevel, maxLevel, growth) * ((long)maxValue - minValue));
        return int.CreateSaturating((double)minValue + gain);
    }

    /// <summary>Read as an experience table: the experience it takes to arrive at <paramref name="level"/>.</summary>
    public readonly int TotalBelow(int level, int maxLevel)
    {
        long total = 0;
        for (int passed = 1; passed < level; passed++)
            total += Calculate(passed, maxLevel);
        return int.CreateSaturating(total);
    }

    public static Int32Attribute operator *(Int32Attribute curve, float multiplier) =>
        new((int)MathF.Round(curve.minValue * multiplier), (int)MathF.Round(curve.maxValue * multiplier), curve.growth);

    internal readonly Int32Attribute EndingAt(int level, int maxLevel) => this with { maxValue = Calculate(level, maxLevel) };

    public readonly string ToJson() => new ExportObject().Add(minValue).Add(maxValue).Add(growth).ToJson();
}
