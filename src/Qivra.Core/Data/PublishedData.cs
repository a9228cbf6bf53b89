namespace Qivra.Core.Data;

/// <summary>The game database and the combat rule of the running game, as the game instance published them.</summary>
public static class PublishedData
{
    static PublishedData() => GameLoop.Resetting += () => (GameDatabase, GameplayRule) = (null, new BaseGameplayRule());

    public static GameDatabase? GameDatabase { get; set; }

    public static BaseGameplayRule GameplayRule { get; set; } = new();

    /// <summary>A look-up that finds nothing, rather than failing, without a table or an id.</summary>
    internal static T? Find<T>(this OrderedDictionary<string, T>? table, string? id) =>
        table != null && !string.IsNullOrEmpty(id) && table.TryGetValue(id, out var found) ? found : default;
}
