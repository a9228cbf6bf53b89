namespace Qivra.Engine.Animation;

/// <summary>A copy of a controller in which single clips can be replaced without touching the original.</summary>
public sealed class AnimatorOverrideController(AnimatorController? original) : AnimatorController(original)
{
    private readonly Dictionary<string, (AnimationClip? Clip, int Revision)> replacements = [];

    /// <summary>The replacement for the clip of that name, or null. Setting it restarts a state that is playing it.</summary>
    public AnimationClip? this[string clipName]
    {
        get => replacements.GetValueOrDefault(clipName).Clip;
        set => replacements[clipName] = (value, replacements.GetValueOrDefault(clipName).Revision + 1);
    }

    internal override AnimationClip ClipOf(AnimatorState state) => this[state.Clip.Name] ?? state.Clip;

    internal override int RevisionOf(AnimatorState state) => replacements.GetValueOrDefault(state.Clip.Name).Revision;
}
