namespace Qivra.Core.Data;

public interface ILevel
{
    int Level { get; }
    int MaxLevel { get; }

    /// <summary>Experience gathered within the current level.</summary>
    int CurrentExp { get; }

    /// <summary>Experience that completes the current level.</summary>
    int RequiredExp { get; }
}

public static class LevelExpExtention
{
    /// <summary>The fill of an experience bar; a level that takes no experience shows as full.</summary>
    public static float ExpRate(this ILevel level) => level.RequiredExp == 0 ? 1 : (float)level.CurrentExp / level.RequiredExp;

    /// <summary>The experience still missing to the next level.</summary>
    public static int RequireExp(this ILevel level) => Math.Max(0, level.RequiredExp - level.CurrentExp);
}
