namespace Qivra.Content.Models;

/// <summary>The motion of hair, wings, tails and things that float, for as long as their owner lives.</summary>
internal sealed class Swaying(Bone bone, float phase) : Component
{
    private Animator? animator;
    private Vector3 rest;
    private float cycle = phase;

    protected override void OnCreated() => (rest, animator) = (Transform.LocalPosition, SceneObject.GetInParent<Animator>());

    protected override void OnLateFrame()
    {
        if (animator?.GetBool(CharacterEntity.ANIM_KEY_IS_DEAD) == true)
            return;
        cycle = (cycle + Time.Delta / bone.Period) % 1;
        float swing = MathF.Sin(cycle * MathF.Tau);
        Transform.LocalEulerAngles = bone.Sway * swing + bone.Spin * cycle;
        Transform.LocalPosition = rest + Vector3.UnitY * bone.Bob * swing;
    }
}

/// <summary>Turns a character that stands sideways a little toward the camera, as an actor would.</summary>
internal sealed class ShowsItsFace : Component
{
    private const float Degrees = 36;

    protected override void OnLateFrame() => Transform.LocalEulerAngles = new(0, Degrees * Transform.Parent!.Forward.X, 0);
}

/// <summary>Hides a character's own weapon while an equipped one hangs here.</summary>
internal sealed class TakesThePlaceOf(SceneObject? own) : Component
{
    protected override void OnChildrenChanged() => own?.SetActive(SceneObject.Children.Count == 0);
}
