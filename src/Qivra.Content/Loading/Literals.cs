using System.Collections.Concurrent;
using System.Globalization;

namespace Qivra.Content.Loading;

/// <summary>Texts, numbers, choices, colours and vectors as they are written in the files.</summary>
internal static class Literals
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Every value read asks, and a list of choices is long to write out, so each type is described once.
    private static readonly ConcurrentDictionary<Type, string?> Descriptions = new();

    /// <summary>What a value of the type looks like; null when the type is no literal.</summary>
    public static string? Describe(Type type) => Descriptions.GetOrAdd(type, DescriptionOf);

    private static string? DescriptionOf(Type type) => type switch
    {
        { IsEnum: true } => $"one of {string.Join(", ", Enum.GetNames(type))}",
        _ when type == typeof(string) => "a text",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(float) => "a number",
        _ when type == typeof(byte) => "a whole number from 0 to 255",
        _ when type == typeof(ushort) => "a whole number from 0 to 65535",
        { IsPrimitive: true } => "a whole number",
        _ when type == typeof(Color) => "a colour such as \"#ffc247\"",
        _ when type == typeof(Vector2) => "[x, y]",
        _ when type == typeof(Vector3) => "[x, y, z]",
        _ when type == typeof(Vector4) => "four numbers",
        _ => null,
    };

    /// <summary>Null when the node is no such value.</summary>
    public static object? Parse(Type type, Node node)
    {
        if (type == typeof(Vector2))
            return Axes(node, 2) is { } xy ? new Vector2(xy) : null;
        if (type == typeof(Vector3))
            return Axes(node, 3) is { } xyz ? new Vector3(xyz) : null;
        if (type == typeof(Vector4))
            return Axes(node, 4) is { } xyzw ? new Vector4(xyzw) : null;
        if (node is not Scalar { Text: { } text })
            return null;
        if (type.IsEnum)
            return Choice(type, text.Replace("_", ""));
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : null;
        if (type == typeof(float))
            return Real(node);
        try
        {
            return Convert.ChangeType(text, type, Invariant);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    // Enum.TryParse would also take numbers and lists of names, which need not be any of the choices.
    private static object? Choice(Type type, string name) =>
        Enum.GetNames(type).Contains(name, StringComparer.OrdinalIgnoreCase) ? Enum.Parse(type, name, ignoreCase: true) : null;

    private static float? Real(Node node)
    {
        if (node is not Scalar { Text: { } text })
            return null;

        var (digits, divisor) = text.EndsWith('%') ? (text[..^1], 100) : (text, 1);
        bool isNumber = double.TryParse(digits, NumberStyles.Float, Invariant, out double value) && float.IsFinite((float)value);
        return isNumber ? (float)(value / divisor) : null;
    }

    // One number stands for all axes.
    private static float[]? Axes(Node node, int count)
    {
        var items = node is Sequence sequence ? sequence.Items : [.. Enumerable.Repeat(node, count)];
        float[] axes = [.. items.Select(Real).OfType<float>()];
        return items.Count == count && axes.Length == count ? axes : null;
    }
}
