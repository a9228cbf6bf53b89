using System.Diagnostics.CodeAnalysis;

namespace Qivra.Engine.Scenes;

/// <summary>A node of the scene tree. A new one is detached and inert until it is put into the <see cref="World"/>.</summary>
public sealed partial class SceneObject : ISceneMember
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;

    public SceneObject(string name = "", params ReadOnlySpan<Component> components)
    {
        Name = name;
        Transform = new Transform(this);
        foreach (var component in components)
            Add(component);
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public SceneObject? Parent => parent == World.Root ? null : parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool OutlivesScene { get; private set; }
    SceneObject ISceneMember.SceneObject => this;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.NotifyChildrenChanged();
        }
    }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.SceneObject;

    internal static SceneObject CreateRoot() => new("World") { ActiveInHierarchy = true };

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.NotifyAttached();
        component.Synchronize();
        return component;
    }

    /// <summary>Appends the given objects as children, passing over absent ones, and returns this object.</summary>
    public SceneObject AddChildren(params ReadOnlySpan<SceneObject?> objects)
    {
        foreach (var child in objects)
            child?.SetParent(this);
        return this;
    }

    /// <summary>Makes this the last child of <paramref name="newParent"/>, or a top object of the world for null.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = false)
    {
        newParent ??= World.Root;
        if (IsDestroyed || newParent == parent)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put inside itself.");
        if (newParent.IsDestroyed)
        {
            Destroy();
            return;
        }

        var pose = keepWorldPose ? Transform.LocalToWorld : default;
        Detach();
        parent = newParent;
        newParent.children.Add(this);
        Transform.Invalidate();
        if (keepWorldPose)
            Transform.SetWorldPose(pose);
        for (int i = 0; i < components.Count; i++)
            components[i].NotifyParentChanged();
        newParent.NotifyChildrenChanged();
        UpdateActivity();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        parent?.NotifyChildrenChanged();
        UpdateActivity();
    }

    /// <summary>Lifts this object to the top of the world and spares it when scenes change.</summary>
    public void KeepAcrossScenes()
    {
        OutlivesScene = true;
        SetParent(null, keepWorldPose: true);
    }

    /// <summary>Takes the object out of the tree at once; its components hear of their destruction at the frame's end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        UpdateActivity();
        Detach();
    }

    /// <summary>Destroys the object after that much game time, whether it is active by then or not.</summary>
    public void Destroy(float delay) => Scheduler.DestroyLater(this, delay);

    public void DestroyChildren()
    {
        while (children.Count > 0 && !IsDestroyed)
            children[^1].Destroy();
    }

    public override string ToString() => Parent is { } above ? $"{above}/{Name}" : Name;

    internal void Remove(Component component) => components.Remove(component);

    private void Detach()
    {
        var former = parent;
        if (former is null)
            return;
        former.children.RemoveAt(former.children.LastIndexOf(this));
        parent = null;
        former.NotifyChildrenChanged();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            Scheduler.Doom(component);
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void NotifyChildrenChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].NotifyChildrenChanged();
    }

    // The flags of the whole branch are settled before any hook runs, so that every hook sees a consistent tree.
    private void UpdateActivity()
    {
        if (SpreadActivity())
            SynchronizeBranch();
    }

    private bool SpreadActivity()
    {
        bool active = ActiveSelf && !IsDestroyed && parent is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        foreach (var child in children)
            child.SpreadActivity();
        return true;
    }

    // Hooks may reshape the tree, hence the copy of the children.
    private void SynchronizeBranch()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Synchronize();
        foreach (var child in children.ToArray())
        {
            if (child.ActiveSelf)
                child.SynchronizeBranch();
        }
    }
}
