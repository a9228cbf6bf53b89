using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Qivra.Core.Service;

/// <summary>
/// The JSON form of records on the wire and in saves: compact, public fields under their own names, enumerations as numbers.
/// Reading ignores letter case and unknown keys, drops the nulls of lists and leaves absent members at their defaults.
/// </summary>
public static class GameJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        PropertyNamingPolicy = new SetPropertiesApart(),
        // The text never lands in a web page, and names travel as their UTF-8 bytes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
        Converters = { new FiniteReal() },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not the JSON of a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        if (type.Type.IsAssignableTo(typeof(IList)) && !type.Type.IsArray)
            type.OnDeserialized = list => RemoveNulls((IList)list);
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var member in type.Properties.ToArray())
        {
            // Properties are views of the fields or derived values, unless they ask to travel.
            if (member.AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute)))
                type.Properties.Remove(member);
            else if (member is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                member.Set = (record, value) =>
                {
                    if (value != null)
                        set(record, value);
                };
        }
    }

    private static void RemoveNulls(IList list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null)
                list.RemoveAt(i);
        }
    }

    // A real too large for its type would read as infinity, which no writer takes back: refused, as too large an integer is.
    private sealed class FiniteReal : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle() is var value && float.IsFinite(value)
                ? value
                : throw new JsonException("The number is too large for a real of this record.");

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }

    // A field and the property that views it differ only in letter case, and would collide before the property is dropped.
    private sealed class SetPropertiesApart : JsonNamingPolicy
    {
        public override string ConvertName(string name) => char.IsUpper(name[0]) ? "." + name : name;
    }
}
