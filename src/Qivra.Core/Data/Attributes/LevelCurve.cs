namespace Qivra.Core.Data;

internal static class LevelCurve
{
    /// <summary>How far a level is along a curve: 0 at level 1, 1 at the maximum level, and always finite.</summary>
    public static float Progress(int currentLevel, int maxLevel, float growth)
    {
        if (currentLevel <= 1)
            return 0;
        if (maxLevel <= 1)
            return 1;
        float progress = MathF.Pow((float)(currentLevel - 1) / (maxLevel - 1), growth);
        return float.IsFinite(progress) ? progress : 1;
    }
}
