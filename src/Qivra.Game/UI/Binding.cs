using System.Globalization;

namespace Qivra.Game.UI;

/// <summary>What nearly every view does to its widgets.</summary>
public static class Binding
{
    /// <summary>Adds the listener so that it is there exactly once, however often this runs.</summary>
    public static void Bind<TListener>(this BaseSceneEvent<TListener> sceneEvent, TListener listener) where TListener : Delegate
    {
        sceneEvent.RemoveListener(listener);
        sceneEvent.AddListener(listener);
    }

    /// <summary>The number with the group separators of the player's culture.</summary>
    public static string Grouped(this int number) => number.ToString("N0", CultureInfo.CurrentCulture);
}
