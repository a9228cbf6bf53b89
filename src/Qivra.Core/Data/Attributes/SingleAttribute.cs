/*
 * Computes a fractional stat for a level by moving from minValue to maxValue along LevelCurve.
 */
namespace Qivra.Core.Data;

/// <summary>The fractional twin of <see cref="Int32Attribute"/>.</summary>
public record struct SingleAttribute : IExportable
{
    public float minValue;
    public float maxValue;
    public float growth;

    public SingleAttribute(float minValue, float maxValue, float growth = 1) =>
        (this.minValue, this.maxValue, this.growth) = (minValue, maxValue, growth);

    public readonly float Calculate(int currentLevel, int maxLevel)
    {
        // Gives the exact end value, free of rounding error. Level 1 still gets minValue, even
        // when maxLevel is 1.
        if (currentLevel > 1 && (currentLevel == maxLevel || maxLevel <= 1))
            return maxValue;
        // From 0.1 to 0.3 with growth 1, level 6 of 11 is halfway and gives about 0.2.
        float value = minValue + (maxValue - minValue) * LevelCurve.Progress(currentLevel, maxLevel, growth);
        // Falls back to maxValue if the arithmetic overflows.
        return float.IsFinite(value) ? value : maxValue;
    }

    public static SingleAttribute operator *(SingleAttribute curve, float multiplier) =>
        new(curve.minValue * multiplier, curve.maxValue * multiplier, curve.growth);

    internal readonly SingleAttribute EndingAt(int level, int maxLevel) => this with { maxValue = Calculate(level, maxLevel) };

    public readonly string ToJson() => new ExportObject().Add(minValue).Add(maxValue).Add(growth).ToJson();
}
