/*
 * Finds active components by the interface they implement, on one object or on the nearest object
 * upwards that has one, and calls them. Call sends each handler through Guard, so one that throws
 * is logged and the next still runs.
 */
namespace Qivra.Engine.Widgets;

/// <summary>Finds and calls the components that handle an input event.</summary>
internal static class Handlers
{
    public static IEnumerable<T> On<T>(SceneObject? owner) =>
        owner?.Components.Where(component => component.IsActiveAndEnabled).OfType<T>() ?? [];

    public static IEnumerable<SceneObject> Upwards(SceneObject? from)
    {
        for (; from is not null; from = from.Parent)
            yield return from;
    }

    public static SceneObject? Nearest<T>(SceneObject? from, Func<T, bool>? accepts = null) =>
        Upwards(from).FirstOrDefault(owner => On<T>(owner).Any(accepts ?? (_ => true)));

    public static void Call<T>(SceneObject? owner, Action<T> call) where T : class
    {
        // Copied to an array first, because On is lazy and a handler may change its owner's
        // components while it runs.
        foreach (var handler in On<T>(owner).ToArray())
            Guard(handler, call);
    }

    public static void Guard<T>(T handler, Action<T> call) where T : class
    {
        try
        {
            call(handler);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{handler}");
        }
    }
}
