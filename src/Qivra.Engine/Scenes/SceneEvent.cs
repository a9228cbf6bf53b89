/*
 * Keeps two delegate chains, and Invoke calls Wired before Added. AddListener and the removing
 * methods touch Added alone, so RemoveAllListeners leaves the wired listeners in place.
 */
namespace Qivra.Engine.Scenes;

/// <summary>An event whose scene-wired listeners run first, out of reach of the code that adds and removes its own.</summary>
public abstract class BaseSceneEvent<TListener> where TListener : Delegate
{
    protected TListener? Wired { get; private set; }
    protected TListener? Added { get; private set; }

    public bool HasListeners => Wired is not null || Added is not null;

    public void Wire(TListener listener) => Wired = (TListener)Delegate.Combine(Wired, listener);

    public void AddListener(TListener listener) => Added = (TListener)Delegate.Combine(Added, listener);

    /// <summary>
    /// Every occurrence goes at once, so a listener added twice needs one call; the result is null
    /// when nothing is left.
    /// </summary>
    public void RemoveListener(TListener listener) => Added = (TListener?)Delegate.RemoveAll(Added, listener);

    public void RemoveAllListeners() => Added = null;
}

public class SceneEvent : BaseSceneEvent<Action>
{
    public void Invoke()
    {
        // Delegates are immutable, so this copy holds still: what a wired listener adds or removes
        // counts from the next Invoke.
        var added = Added;
        Wired?.Invoke();
        added?.Invoke();
    }
}

public class SceneEvent<T> : BaseSceneEvent<Action<T>>
{
    public void Invoke(T value)
    {
        var added = Added;
        Wired?.Invoke(value);
        added?.Invoke(value);
    }
}

public class SceneEvent<T1, T2> : BaseSceneEvent<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        var added = Added;
        Wired?.Invoke(first, second);
        added?.Invoke(first, second);
    }
}
