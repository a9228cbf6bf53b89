using Qivra.Engine.Physics;

namespace Qivra.Content.Models;

/// <summary>Springs a solid piece of an effect up from nothing, turns it, and shrinks it away when its time is over.</summary>
internal sealed class Apparition(float seconds, float degreesPerSecond) : Component, IPlayback
{
    private const float Entrance = 0.2f, Exit = 0.25f;

    private float age;
    private float remaining;

    /// <summary>While set, it stays.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public void Play() => (age, remaining) = (0, seconds);

    protected override void OnAttached() => Transform.LocalScale = Vector3.Zero;

    protected override void OnEnabled() => Play();

    protected override void OnLateFrame()
    {
        age += Time.Delta;
        remaining = Loop ? Exit : remaining - Time.Delta;
        float grown = Ease.Back.Apply(Math.Min(age / Entrance, 1));
        Transform.LocalScale = new(grown * Ease.Out.Apply(Math.Clamp(remaining / Exit, 0, 1)));
        Transform.LocalEulerAngles = new(0, age * degreesPerSecond, 0);
    }
}

internal enum Spot
{
    /// <summary>On the anchor that the effect was given.</summary>
    Around,

    /// <summary>Between the body and the camera, where the body cannot hide it.</summary>
    InFront,
    Overhead,
}

/// <summary>Places and sizes an effect for the body it is on, be that a slime's or a dragon's.</summary>
internal sealed class FitsItsHost(Spot spot) : Component
{
    private const float HeroRadius = 0.85f;

    private CapsuleCollider? body;

    protected override void OnCreated()
    {
        body = SceneObject.GetInParent<CapsuleCollider>();
        Transform.LocalScale = new((body?.Radius ?? HeroRadius) / HeroRadius);
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        if (body is null)
            return;
        if (spot == Spot.Overhead)
            Transform.Position = body.Transform.Position + Vector3.UnitY * body.Height;
        else if (spot == Spot.InFront && Camera.Main is { } camera)
            Transform.Position = Transform.Parent!.Position - camera.Transform.Forward * body.Radius;
    }
}
