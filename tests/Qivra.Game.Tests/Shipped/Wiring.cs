using System.Collections;
using System.Reflection;
using EditorUtils;

namespace Qivra.Game.Tests.Shipped;

/// <summary>
/// Finds the fields that a scene or a template leaves null although their type says that they never are. Such a field
/// fails only when its screen runs; this finds it in every tree at once. The templates that a tree's components hold
/// are looked through as well. A read-only field is the component's own to fill when it is created, so no scene sets it.
/// </summary>
public sealed class Wiring
{
    private readonly NullabilityInfoContext nullability = new();
    private readonly HashSet<Template> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(string Name, Func<SceneObject> Build)> waiting = [];

    public Wiring Add(string name, Func<SceneObject> build)
    {
        waiting.Enqueue((name, build));
        return this;
    }

    public Wiring Add(Template template)
    {
        if (seen.Add(template))
            waiting.Enqueue((template.Name, template.Build));
        return this;
    }

    /// <summary>One line for each unset field: the scene or template, the object, the component and the field.</summary>
    public List<string> Unset()
    {
        List<string> faults = [];
        while (waiting.TryDequeue(out var tree))
        {
            var root = tree.Build();
            foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            {
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    object? value = field.GetValue(component);
                    if (value is null && !field.FieldType.IsValueType && !field.IsDefined(typeof(ReadOnlyFieldAttribute))
                        && nullability.Create(field).WriteState == NullabilityState.NotNull)
                        faults.Add($"{tree.Name}, {component.SceneObject}: {component.GetType().Name}.{field.Name}");
                    FollowTemplates(value);
                }
            }
        }
        return faults;
    }

    private void FollowTemplates(object? value)
    {
        if (value is Template one)
            Add(one);
        else if (value is IEnumerable many and not string)
            foreach (var template in many.OfType<Template>())
                Add(template);
    }
}
