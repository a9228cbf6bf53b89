using System.Runtime.CompilerServices;

namespace Qivra.Engine.Scenes;

/// <summary>A named factory of scene trees. Every copy is built and wired afresh.</summary>
public class Template(string name, Func<SceneObject> factory)
{
    public string Name { get; } = name;

    public static Template Of(Func<SceneObject> factory, [CallerMemberName] string name = "") => new(name, factory);

    /// <summary>Its factory wires a new <typeparamref name="T"/>, which then goes onto the root that it returns.</summary>
    public static Template<T> Of<T>(Func<T, SceneObject> factory, [CallerMemberName] string name = "")
        where T : Component, new() => new(name, () => new T(), factory);

    /// <summary>A fresh tree that is detached, and so inactive, to be placed inside a larger one.</summary>
    public SceneObject Build()
    {
        var root = factory();
        root.Name = Name;
        return root;
    }

    /// <summary>A fresh, active copy under <paramref name="parent"/>, or at the top of the world for null.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Activate(Build(), parent);

    /// <summary>A fresh, active copy at that place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var root = Build();
        root.SetActive(false);
        root.SetParent(parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        root.SetActive(true);
        return root;
    }

    public override string ToString() => Name;

    private static SceneObject Activate(SceneObject root, SceneObject? parent)
    {
        root.SetActive(true);
        root.SetParent(parent);
        return root;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject> factory) : Template(name, factory) where T : Component
{
    /// <summary>Its <paramref name="dress"/> wires the widgets to a component that <paramref name="create"/> made.</summary>
    internal Template(string name, Func<T> create, Func<T, SceneObject> dress) : this(name, () =>
    {
        var component = create();
        return dress(component).Add(component);
    }) => Parts = (create, dress);

    /// <summary>Whether <see cref="BuildBare"/> and <see cref="Dress"/> can split a copy in two.</summary>
    public bool CanDressLater => Parts is not null;

    /// <summary>How a copy is made in two steps: its component, and the widgets wired to a component.</summary>
    private (Func<T> Create, Func<T, SceneObject> Dress)? Parts { get; }

    public new T Build() => MainOf(base.Build());

    /// <summary>
    /// The component alone, on an empty detached object of its own, for a copy whose widgets are not needed yet.
    /// </summary>
    public T BuildBare()
    {
        var (create, _) = Parts ?? throw new InvalidOperationException($"The template {Name} is built in one piece.");
        var component = create();
        new SceneObject(Name).Add(component);
        return component;
    }

    /// <summary>Builds the widgets of a copy made by <see cref="BuildBare"/>, inside the component's object.</summary>
    public SceneObject Dress(T component)
    {
        var (_, dress) = Parts ?? throw new InvalidOperationException($"The template {Name} is built in one piece.");
        var widgets = dress(component);
        widgets.Name = Name;
        widgets.SetActive(true);
        widgets.SetParent(component.SceneObject);
        return widgets;
    }

    public new T Instantiate(SceneObject? parent = null) => MainOf(base.Instantiate(parent));

    public new T Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        MainOf(base.Instantiate(position, rotation, parent));

    private T MainOf(SceneObject root) =>
        root.Components.OfType<T>().LastOrDefault()
        ?? throw new InvalidOperationException($"The template {Name} has no {typeof(T).Name} on its root.");
}
