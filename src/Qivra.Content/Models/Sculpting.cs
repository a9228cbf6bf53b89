using Qivra.Engine.Platform;

namespace Qivra.Content.Models;

/// <summary>
/// Sculpts models ahead of their first showing, one after another and away from the game's thread: first those that the
/// first screen shows, and the others once that screen has been drawn, so that they do not delay it. A screen that asks
/// for a model sooner makes it itself, or waits for it while it is being made; it never shows one without its meshes.
/// Only geometry is built here: the meshes reach the graphics card from the game's own thread, when they are first drawn.
/// </summary>
public static class Sculpting
{
    [ThreadStatic]
    private static bool isAhead;

    private static TaskCompletionSource firstScreenShown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Holds the sculpting at chosen points, for a test; null lets it run.</summary>
    public static SculptingGate? Gate { get; set; }

    /// <summary>Sculpts these models at once, then, after <see cref="FirstScreenShown"/>, every other.</summary>
    /// <returns>The whole of the work. It does not fail: a model that cannot be made ahead is logged, and made when asked for.</returns>
    public static Task Begin(AssetCatalogue assets, IReadOnlyList<(AssetKind Kind, string Name)> first)
    {
        // An earlier start whose first screen was never shown sculpts its rest now rather than wait for good.
        firstScreenShown.TrySetResult();
        var shown = firstScreenShown = new(TaskCreationOptions.RunContinuationsAsynchronously);
        var rest = assets.Preparations.Except(first).ToList();
        var firstDone = Task.Run(() => Ahead(assets, first));
        return Task.WhenAll(firstDone, shown.Task)
            .ContinueWith(_ => Ahead(assets, rest), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Lets the models that the first screen does not show be sculpted now.</summary>
    public static void FirstScreenShown() => firstScreenShown.TrySetResult();

    /// <summary>Called as a model is begun, on whichever thread makes it.</summary>
    internal static void OnBegun()
    {
        if (isAhead)
            Gate?.Begun();
    }

    private static void Ahead(AssetCatalogue assets, IEnumerable<(AssetKind Kind, string Name)> models)
    {
        isAhead = true;
        try
        {
            Prepare(assets, models);
        }
        finally
        {
            isAhead = false;
        }
    }

    private static void Prepare(AssetCatalogue assets, IEnumerable<(AssetKind Kind, string Name)> models)
    {
        foreach (var (kind, name) in models)
        {
            try
            {
                Gate?.Before(kind, name);
                assets.Prepare(kind, name);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"sculpting the {kind} \"{name}\" ahead of its showing");
            }
        }
    }
}
