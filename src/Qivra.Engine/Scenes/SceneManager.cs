/*
 * Queues scene loads and carries them out step by step in AdvanceLoading, which GameLoop.Step
 * calls first in a frame. The tree from the factory waits in built until the following call, when
 * SwapIn destroys the old top objects and adds it to the world. Callers follow a load through the
 * SceneLoad they were given.
 */
namespace Qivra.Engine.Scenes;

/// <summary>Loads scenes by name, between frames: one frame builds the new tree and the next swaps it in.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Func<SceneObject>> Factories = [];
    private static readonly Queue<SceneLoad> Loads = [];
    /// <summary>
    /// When set, it belongs to the load at the head of the queue, which therefore stays there until
    /// the swap.
    /// </summary>
    private static SceneObject? built;

    public static string ActiveSceneName { get; private set; } = "";
    public static bool IsLoading => Loads.Count > 0;

    public static void Register(string name, Func<SceneObject> factory) => Factories[name] = factory;

    public static IReadOnlyCollection<string> RegisteredNames => Factories.Keys;

    /// <summary>A fresh tree of a registered scene that is not loaded, so nothing in it has been created.</summary>
    public static SceneObject BuildUnloaded(string name) => Factories[name]();

    public static SceneLoad Load(string name)
    {
        // An unknown name fails here, in the caller's hands; inside Build the exception would only
        // be logged.
        if (!Factories.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        var load = new SceneLoad(name);
        Loads.Enqueue(load);
        return load;
    }

    internal static void AdvanceLoading()
    {
        if (!Loads.TryPeek(out var load))
            return;
        if (built is null)
        {
            built = Build(load.SceneName);
            load.Progress = 0.9f;
            if (built is not null)
                return;
        }
        else
        {
            SwapIn(load.SceneName, built);
        }
        // A failed build also gets here, in its first frame: the load counts as done, the current
        // scene stays and the queue moves on.
        built = null;
        Loads.Dequeue().Progress = 1;
    }

    internal static void Reset()
    {
        Factories.Clear();
        Loads.Clear();
        built = null;
        ActiveSceneName = "";
    }

    private static SceneObject? Build(string name)
    {
        try
        {
            return Factories[name]();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"scene {name}");
            return null;
        }
    }

    private static void SwapIn(string name, SceneObject scene)
    {
        foreach (var old in World.TopObjects.Where(top => !top.OutlivesScene).ToList())
            old.Destroy();
        // The old components finish their destruction before the name changes and the new tree
        // becomes active.
        Scheduler.FinishDestructions();
        ActiveSceneName = name;
        World.Add(scene);
    }
}

public sealed class SceneLoad(string sceneName)
{
    public string SceneName { get; } = sceneName;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}
