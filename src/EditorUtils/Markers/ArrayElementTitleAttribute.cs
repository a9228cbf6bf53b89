using Qivra.Engine.Graphics;

namespace EditorUtils;

/// <summary>Each element of the marked list is titled by its field of that name, coloured by whether that is set.</summary>
public sealed class ArrayElementTitleAttribute(string variableName) : FieldMarkerAttribute
{
    public readonly string variableName = variableName;

    // A tool reads the colours from the marker's arguments in the metadata; the running game does not keep them.
    public readonly Color nullColor = Color.Black;
    public readonly Color notNullColor = Color.Black;

    public ArrayElementTitleAttribute(string variableName, float[] nullColorValue, float[] notNullColorValue)
        : this(variableName, nullColorValue, notNullColorValue, nullColorValue, notNullColorValue)
    {
    }

    /// <summary>The last two colours are for a dark theme.</summary>
    public ArrayElementTitleAttribute(
        string variableName, float[] nullColorValue, float[] notNullColorValue,
        float[] proNullColorValue, float[] proNotNullColorValue)
        : this(variableName)
    {
    }

    public static Color GetColor(float[] values) => values switch
    {
        [var r, var g, var b, var a, ..] => new(r, g, b, a),
        [var r, var g, var b] => new(r, g, b),
        _ => Color.Black,
    };
}
