using System.Reflection;

namespace Qivra.Content.Loading;

/// <summary>A field or settable property of a record, as the files see it.</summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, OrderedDictionary<string, Member>> ByType = [];

    /// <summary>
    /// In declared order, those of the base type first. Properties count only in a type without public fields:
    /// elsewhere they are views of the fields.
    /// </summary>
    public static OrderedDictionary<string, Member> Of(Type type)
    {
        if (ByType.TryGetValue(type, out var members))
            return members;

        var fields = Fields(type).ToList();
        members = [];
        foreach (var member in fields.Count > 0 ? fields : Properties(type))
            members.TryAdd(member.Name, member);
        return ByType[type] = members;
    }

    /// <summary>In a file every name begins with a small letter.</summary>
    public static string InFiles(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    private static IEnumerable<Member> Fields(Type type) =>
        from field in Lineage(type).SelectMany(each => each.GetFields(Own))
        where !field.IsInitOnly
        select new Member(InFiles(field.Name), field.FieldType, field.GetValue, field.SetValue);

    private static IEnumerable<Member> Properties(Type type) =>
        from property in Lineage(type).SelectMany(each => each.GetProperties(Own))
        where property.SetMethod is { IsPublic: true }
        select new Member(InFiles(property.Name), property.PropertyType, property.GetValue, property.SetValue);

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);
}
