namespace Qivra.Engine.Widgets;

/// <summary>Cuts an object's children off at its box, for the eye and for the pointer.</summary>
public sealed class Clip : Widget, IClipper
{
    public float Radius { get; set; }
}

internal interface IClipper
{
    float Radius { get; }
}
