namespace Qivra.Content.Templates;

/// <summary>The level of a hero, a player or a clan.</summary>
public static class Levels
{
    /// <summary>
    /// The number right behind its abbreviation, written as on an item card. A player's level says whose it is, since a
    /// hero's portrait with a level of its own is often beside it.
    /// </summary>
    public static SceneObject Number(UILevel level, TextStyle? style = null, bool isPlayers = false) => Row(Gap.None,
        Text(isPlayers ? "TEXT_PLAYER_LEVEL_SHORT" : "TEXT_LEVEL_SHORT", TextStyle.Caption),
        level.textLevel = Value(style ?? TextStyle.Section));

    /// <summary>The experience towards the next level.</summary>
    public static SceneObject Progress(UILevel level) =>
        Gauge(level.imageExpGage = Fill(Palette.Green), level.textCollectPerNextExp = Value(TextStyle.SmallOverlay));

    /// <summary>The level out of the highest, and the progress beside it.</summary>
    public static UILevel Line()
    {
        var level = new UILevel { showMaxLevelInTextLevel = true };
        return Row(Number(level), Progress(level).Grow()).Add(level);
    }
}
