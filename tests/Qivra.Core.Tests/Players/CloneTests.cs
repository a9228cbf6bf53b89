/*
 * Fills the public fields of each record type with recognisable values, clones the record by
 * reflection and compares field by field, so a field forgotten in a Clone method fails the test.
 */
using System.Reflection;

namespace Qivra.Core.Tests.Players;

public class CloneTests
{
    /// <summary>
    /// Found by reflection, so a new type with a Clone method in Player's namespace is tested
    /// without being listed.
    /// </summary>
    public static TheoryData<Type> Records =>
    [
        .. typeof(Player).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(Player).Namespace && type.GetMethod("Clone") is not null),
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_clone_has_every_stored_field_of_its_original(Type type)
    {
        object original = Activator.CreateInstance(type)!;
        var stored = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.Name != nameof(Player.isFriend))
            .ToList();
        // Numbers start at 2 and differ by field, so a numeric field left at zero or copied from
        // its neighbour shows.
        foreach (var (index, field) in stored.Index())
            field.SetValue(original, ValueFor(field, index + 2));

        object clone = type.GetMethod("Clone")!.Invoke(original, null)!;

        Assert.NotSame(original, clone);
        Assert.Equal(stored.Select(field => field.GetValue(original)), stored.Select(field => field.GetValue(clone)));
    }

    /// <summary>
    /// A string gets its field's name and a primitive the number converted to its type, which makes
    /// a bool true.
    /// </summary>
    private static object ValueFor(FieldInfo field, int number) => field.FieldType switch
    {
        var type when type == typeof(string) => field.Name,
        var type when type == typeof(CalculatedAttributes) => new CalculatedAttributes { hp = number },
        { IsPrimitive: true } type => Convert.ChangeType(number, type, null),
        var type => Activator.CreateInstance(type)!,
    };
}
