namespace Qivra.Game.Screens;

/// <summary>
/// An evolved hero is titled with an epithet before the name that it had before it evolved: "Warden Bram" is Bram.
/// </summary>
public static class HeroNames
{
    // Far more than any chain of evolutions, and a stop for one that evolves in a circle.
    private const int LongestChain = 8;

    /// <summary>The name within the title; the whole title for any other record.</summary>
    public static string NameOf(BaseGameData? record)
    {
        string title = record?.Title ?? "";
        var origin = record as BaseActorItem;
        for (int hop = 0; hop < LongestChain && (origin = OriginOf(origin)) is not null; hop++)
        {
            string name = origin.Title;
            if (name.Length > 0 && name.Length < title.Length && title.EndsWith(name, StringComparison.Ordinal))
                return name;
        }
        return title;
    }

    private static BaseActorItem? OriginOf(BaseActorItem? item) => item is null ? null
        : GameInstance.GameDatabase.Items.Values.OfType<BaseActorItem>()
            .FirstOrDefault(other => other != item && other.GetSpecificItemEvolve()?.GetEvolveItem() == item);
}
