namespace Qivra.Engine.Scenes;

public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>A component that another cannot work without.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first match on this object or, going up, on one of its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first match, in tree order, on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Branch(includeInactive).Select(member => member.Get<T>()).FirstOrDefault(match => match is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Branch(includeInactive).SelectMany(member => member.components).OfType<T>()];

    /// <summary>The first descendant of that name, active or not.</summary>
    public SceneObject? Find(string name) =>
        Branch(includeInactive: true).Skip(1).FirstOrDefault(member => member.Name == name);

    /// <summary>Whether this object is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    /// <summary>This object and its descendants in tree order.</summary>
    public IEnumerable<SceneObject> Branch(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.children[i].ActiveSelf)
                    pending.Push(next.children[i]);
            }
        }
    }
}
