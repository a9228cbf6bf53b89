namespace Qivra.Engine.Animation;

/// <summary>Eased keyframes for named objects under an animated one. Tracks whose object is missing are skipped.</summary>
public sealed class AnimationClip(string name, float length, bool isLooping = false)
{
    private readonly List<Track> tracks = [];

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool IsLooping => isLooping;

    public IReadOnlyList<Track> Tracks => tracks;

    public AnimationClip Move(string target, params Keyframe[] keys) => Animate(target, AnimatedProperty.Position, keys);

    public AnimationClip Rotate(string target, params Keyframe[] keys) => Animate(target, AnimatedProperty.Rotation, keys);

    public AnimationClip Scale(string target, params Keyframe[] keys) => Animate(target, AnimatedProperty.Scale, keys);

    public AnimationClip Animate(string target, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"The track for \"{target}\" in clip \"{name}\" has no keyframes.", nameof(keys));
        tracks.Add(new Track(target, property, [.. keys.OrderBy(key => key.At)]));
        return this;
    }

    /// <summary>Where in the clip playback stands after so many lengths: a loop wraps, any other clip holds its ends.</summary>
    internal float Fraction(float normalizedTime) =>
        isLooping ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);

    internal float Normalize(float seconds) => seconds / MathF.Max(length, 1e-6f);

    public override string ToString() => name;
}
