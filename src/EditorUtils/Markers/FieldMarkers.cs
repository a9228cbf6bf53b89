namespace EditorUtils;

/// <summary>A hint for a designer's tool on how to show a field. In the running game a marker changes nothing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldMarkerAttribute : Attribute;

/// <summary>A button that calls the method of that name.</summary>
public sealed class InspectorButtonAttribute(string methodName) : FieldMarkerAttribute
{
    public string MethodName { get; } = methodName;
}

/// <summary>A preview of the referenced picture, that many pixels high.</summary>
public sealed class PreviewSpriteAttribute(int height) : FieldMarkerAttribute
{
    public readonly int height = height;
}

public sealed class ReadOnlyFieldAttribute : FieldMarkerAttribute;
