using System.Collections;
using System.Reflection;

namespace Qivra.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object. An exception in a hook is logged; the frame goes on.</summary>
public abstract class Component : ISceneMember
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private bool wasCreated;
    private bool wasRemoved;
    private bool hadFirstFrame;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");
    public Transform Transform => SceneObject.Transform;
    public bool IsDestroyed => wasRemoved || owner is { IsDestroyed: true };

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    internal bool IsAttached => owner is not null;

    /// <summary>The frame hooks whose call lists hold this component.</summary>
    internal FrameHooks Listed { get; set; }

    /// <summary>Runs the iterator at once up to its first wait. It ends when its object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (owner is not { ActiveInHierarchy: true } || wasRemoved)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(earlier => earlier.IsDone);
        routines.Add(routine);
        Scheduler.Start(routine);
        return routine;
    }

    /// <summary>Calls the action once, after that much game time.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Timer(seconds, action, repeat: false));

    /// <summary>Calls the action again and again, each time after that much game time.</summary>
    public Routine Every(float seconds, Action action) => StartRoutine(Timer(seconds, action, repeat: true));

    public void StopAllRoutines()
    {
        routines?.ForEach(routine => routine.Stop());
        routines = null;
    }

    /// <summary>Destroys this component alone and leaves its object in place.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        wasRemoved = true;
        Synchronize();
        SceneObject.Remove(this);
        Scheduler.Doom(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner}";

    /// <summary>The component was put on its object, which may well be inactive or detached.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when the object is first active in the tree.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first of the per-frame hooks.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnEachFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>At the end of the frame of its destruction, and only if the component was ever created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>A child was added, removed, reordered or switched. Heard by inactive and detached objects too.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The object got a new parent. Heard by inactive and detached objects too.</summary>
    protected virtual void OnParentChanged() { }

    internal void AttachTo(SceneObject sceneObject) =>
        owner = owner is null ? sceneObject : throw new InvalidOperationException($"{this} is attached already.");

    internal void NotifyAttached() => OnAttached();

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    internal void NotifyParentChanged() => OnParentChanged();

    /// <summary>Brings the life calls in line with the object's state. Safe to repeat, also from inside a hook.</summary>
    internal void Synchronize()
    {
        if (IsLive && !wasCreated)
        {
            wasCreated = true;
            Guard(static self => self.OnCreated());
        }

        if ((IsLive && Enabled) != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = !IsActiveAndEnabled;
            if (IsActiveAndEnabled)
                Scheduler.Enlist(this, hadFirstFrame);
            Guard(IsActiveAndEnabled ? static self => self.OnEnabled() : static self => self.OnDisabled());
        }

        if (!IsLive)
            StopAllRoutines();
    }

    internal void Run(FrameHooks hook)
    {
        if (!hadFirstFrame)
        {
            hadFirstFrame = true;
            Guard(static self => self.OnFirstFrame());
        }

        if (!IsActiveAndEnabled)
            return;
        if (hook == FrameHooks.FixedStep)
            Guard(static self => self.OnFixedStep());
        else if (hook == FrameHooks.EachFrame)
            Guard(static self => self.OnEachFrame());
        else if (hook == FrameHooks.LateFrame)
            Guard(static self => self.OnLateFrame());
    }

    internal void FinishDestruction()
    {
        if (wasCreated)
            Guard(static self => self.OnDestroyed());
    }

    internal static FrameHooks HooksOf(Type type)
    {
        return Hook(nameof(OnFirstFrame), FrameHooks.FirstFrame) | Hook(nameof(OnFixedStep), FrameHooks.FixedStep)
            | Hook(nameof(OnEachFrame), FrameHooks.EachFrame) | Hook(nameof(OnLateFrame), FrameHooks.LateFrame);

        FrameHooks Hook(string name, FrameHooks hook) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])
                ?.DeclaringType == typeof(Component) ? FrameHooks.None : hook;
    }

    private bool IsLive => owner is { ActiveInHierarchy: true } && !wasRemoved;

    private void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }

    private static IEnumerator Timer(float seconds, Action action, bool repeat)
    {
        do
        {
            yield return Wait.Seconds(seconds);
            action();
        }
        while (repeat);
    }
}
