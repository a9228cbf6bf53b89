/*
 * Holds the work that GameLoop.Step hands out during a frame. Enlist puts a component on the list
 * of each hook its type has, and Run calls a list while dropping those no longer active. The flags
 * in Component.Listed mirror these lists and must change along with them. Routines and
 * destructions have collections of their own, served by ResumeRoutines and FinishDestructions.
 */
namespace Qivra.Engine.Scenes;

[Flags]
internal enum FrameHooks
{
    None = 0,
    FirstFrame = 1,
    FixedStep = 2,
    EachFrame = 4,
    LateFrame = 8,
}

/// <summary>Keeps who is due in each phase of a frame, so that a hook that is not overridden costs nothing.</summary>
internal static class Scheduler
{
    private static readonly Dictionary<Type, FrameHooks> HooksByType = [];
    private static readonly Dictionary<FrameHooks, List<Component>> Listeners = new()
    {
        [FrameHooks.FirstFrame] = [],
        [FrameHooks.FixedStep] = [],
        [FrameHooks.EachFrame] = [],
        [FrameHooks.LateFrame] = [],
    };
    private static readonly List<Routine> Routines = [];
    private static readonly Queue<Component> Doomed = [];
    private static readonly PriorityQueue<SceneObject, double> DelayedDestructions = new();

    public static IEnumerable<Task> AwaitedTasks => Routines.Select(routine => routine.AwaitedTask).OfType<Task>();

    public static void Enlist(Component component, bool hadFirstFrame)
    {
        var type = component.GetType();
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = Component.HooksOf(type);
        // Leaves the hooks not yet listed, without a second first frame. With hooks 1 and 4 of
        // which 4 is listed, 1 remains, or nothing if hadFirstFrame is true.
        var missing = hooks & ~component.Listed & ~(hadFirstFrame ? FrameHooks.FirstFrame : FrameHooks.None);
        if (missing == FrameHooks.None)
            return;

        component.Listed |= missing;
        foreach (var (hook, listeners) in Listeners)
        {
            if ((missing & hook) != 0)
                listeners.Add(component);
        }
    }

    public static void Run(FrameHooks hook)
    {
        // Components enabled during the phase join the next one, except that first-frame calls run until none is left.
        var listeners = Listeners[hook];
        int due = listeners.Count;
        int kept = 0;
        int next = 0;
        // Survivors move down over dropped entries. With 5 due, 2 of them inactive and 1 joining
        // meanwhile, kept ends at 3 and next at 5, so removing 2 entries from index 3 leaves 4.
        for (; next < (hook == FrameHooks.FirstFrame ? listeners.Count : due); next++)
        {
            var component = listeners[next];
            if (component.IsActiveAndEnabled && hook != FrameHooks.FirstFrame)
                listeners[kept++] = component;
            else
                component.Listed &= ~hook;
            if (component.IsActiveAndEnabled)
                component.Run(hook);
        }
        listeners.RemoveRange(kept, next - kept);
    }

    public static void Start(Routine routine)
    {
        // The first step runs at once, so a routine that never waits is never listed.
        routine.Advance();
        if (!routine.IsDone)
            Routines.Add(routine);
    }

    public static void ResumeRoutines(bool atEndOfFrame)
    {
        // The count is taken beforehand, so routines started by these steps wait for a later pass;
        // removal follows the loop to keep the indices valid.
        for (int i = 0, due = Routines.Count; i < due; i++)
        {
            if (Routines[i].IsDue(atEndOfFrame))
                Routines[i].Advance();
        }
        Routines.RemoveAll(routine => routine.IsDone);
    }

    public static void Doom(Component component) => Doomed.Enqueue(component);

    public static void DestroyLater(SceneObject target, float delay) => DelayedDestructions.Enqueue(target, Time.Elapsed + delay);

    public static void FinishDestructions()
    {
        // Destroying an object dooms its components, so this loop comes first and they finish in
        // the same call.
        while (DelayedDestructions.TryPeek(out _, out double time) && time <= Time.Elapsed)
            DelayedDestructions.Dequeue().Destroy();
        while (Doomed.TryDequeue(out var component))
            component.FinishDestruction();
    }

    /// <summary>
    /// GameLoop.Reset calls FinishDestructions beforehand to drain Doomed. HooksByType depends on
    /// types alone and can stay.
    /// </summary>
    public static void Reset()
    {
        foreach (var listeners in Listeners.Values)
            listeners.Clear();
        Routines.Clear();
        DelayedDestructions.Clear();
    }
}
