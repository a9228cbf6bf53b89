using System.Reflection;

namespace Qivra.Content.Loading;

/// <summary>A field or settable property of a record. In a file its name begins with a small letter.</summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly Dictionary<Type, OrderedDictionary<string, Member>> ByType = [];

    /// <summary>The fields, then the properties; each in declared order, those of the base type first.</summary>
    public static OrderedDictionary<string, Member> Of(Type type)
    {
        if (ByType.TryGetValue(type, out var members))
            return members;

        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        members = [];
        foreach (var field in Lineage(type).SelectMany(each => each.GetFields(Own)).Where(field => !field.IsInitOnly))
            Add(field.Name, field.FieldType, field.GetValue, field.SetValue);
        foreach (var property in Lineage(type).SelectMany(each => each.GetProperties(Own)).Where(IsSettable))
            Add(property.Name, property.PropertyType, property.GetValue, property.SetValue);
        return ByType[type] = members;

        void Add(string name, Type memberType, Func<object, object?> get, Action<object, object?> set)
        {
            name = char.ToLowerInvariant(name[0]) + name[1..];
            members.TryAdd(name, new(name, memberType, get, set));
        }
    }

    private static bool IsSettable(PropertyInfo property) => property.SetMethod is { IsPublic: true };

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);
}
