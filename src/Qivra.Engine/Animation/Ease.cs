namespace Qivra.Engine.Animation;

/// <summary>How a value travels to a keyframe from the one before it.</summary>
public enum Ease
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Shoots a little past the value and settles back.</summary>
    Back,
}

public static class Easing
{
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };
}
