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

    /// <summary>Binds a button to its handler and says whether it can be pressed.</summary>
    public static void Offer(this Button? button, Action onClick, bool isInteractable)
    {
        button?.onClick.Bind(onClick);
        button?.Interactable = isInteractable;
    }

    /// <summary>Shows these objects while something holds, and the others while it does not.</summary>
    public static void Alternate(this SceneObject[] whenTrue, SceneObject[] whenFalse, bool holds) =>
        ShowOnly(holds ? 0 : 1, whenTrue, whenFalse);

    /// <summary>Shows one group of objects, or none, and hides the rest. An object may belong to several groups.</summary>
    public static void ShowOnly(int? index, params SceneObject[][] groups)
    {
        var shown = groups.ElementAtOrDefault(index ?? -1) ?? [];
        foreach (var member in groups.SelectMany(group => group))
            member.SetActive(shown.Contains(member));
    }

    /// <summary>Shows the error, without a retry, and then raises the event.</summary>
    public static void RaiseAfterError(this SceneEvent failure, string error) => failure.RaiseAfterError(error, null);

    /// <param name="closeAction">Runs when the player closes the error.</param>
    public static void RaiseAfterError(this SceneEvent failure, string error, Action? closeAction)
    {
        GameInstance.Singleton.OnGameServiceError(error, null, closeAction);
        failure.Invoke();
    }

    /// <summary><see cref="RaiseAfterError(SceneEvent, string)"/> as the error handler of a request.</summary>
    public static Action<string> AfterErrorDialog(this SceneEvent failure) => failure.RaiseAfterError;

    /// <summary>The number with the group separators of the player's culture.</summary>
    public static string Grouped(this int number) => number.ToString("N0", CultureInfo.CurrentCulture);
}
