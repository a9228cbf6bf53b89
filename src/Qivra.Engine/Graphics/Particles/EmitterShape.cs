namespace Qivra.Engine.Graphics;

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the middle, every way.</summary>
    Point,

    /// <summary>From the surface of a ball, outwards.</summary>
    Sphere,

    /// <summary>From the upper half of a ball, outwards.</summary>
    Hemisphere,

    /// <summary>From a level disc, upwards within the cone's angle.</summary>
    Cone,

    /// <summary>From the edge of a level circle, outwards.</summary>
    Circle,

    /// <summary>From anywhere in a box, every way.</summary>
    Box,
}
