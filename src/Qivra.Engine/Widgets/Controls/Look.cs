namespace Qivra.Engine.Widgets;

/// <summary>How a control and everything in it is changed in one of its states. Each part is a factor.</summary>
public sealed record Look(float Brightness = 1, float Saturation = 1, float Alpha = 1, float Scale = 1)
{
    public static Look Plain { get; } = new();
}

public sealed record ControlLooks(Look Hover, Look Pressed, Look Disabled)
{
    public static ControlLooks None { get; } = new(Look.Plain, Look.Plain, Look.Plain);
}
