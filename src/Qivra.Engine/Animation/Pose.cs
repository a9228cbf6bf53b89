namespace Qivra.Engine.Animation;

/// <summary>The animated properties under one object: writes a clip to them, fading out of whatever they showed before.</summary>
internal sealed class Pose(SceneObject root)
{
    private readonly Dictionary<(string Target, AnimatedProperty Property), Channel> channels = [];
    private AnimationClip? boundClip;

    /// <summary>Remembers the present values as the start of a fade, so even an interrupted fade never jumps.</summary>
    public void Hold()
    {
        foreach (var ((_, property), channel) in channels)
        {
            // A finished full turn is the rest pose; fading from 360 degrees would unwind it.
            channel.held = property == AnimatedProperty.Rotation
                ? channel.value - 360 * Vector3.Round(channel.value / 360)
                : channel.value;
        }
    }

    public void Show(AnimationClip? clip, float normalizedTime, float weight = 1)
    {
        if (clip != boundClip)
            Bind(clip);

        var fraction = clip?.Fraction(normalizedTime) ?? 0;
        foreach (var ((_, property), channel) in channels)
        {
            if (channel.set is null)
                continue;
            channel.value = Vector3.Lerp(channel.held, channel.track?.ValueAt(fraction) ?? property.Neutral, weight);
            channel.set(channel.value);
        }
    }

    private void Bind(AnimationClip? clip)
    {
        boundClip = clip;
        foreach (var channel in channels.Values)
            channel.track = null;

        foreach (var track in clip?.Tracks ?? [])
        {
            if (!channels.TryGetValue((track.Target, track.Property), out var channel))
            {
                var target = track.Target == "" ? root : root.Find(track.Target);
                channels[(track.Target, track.Property)] = channel = new Channel
                {
                    set = target is null ? null : track.Property.Bind(target),
                    value = track.Property.Neutral,
                    held = track.Property.Neutral,
                };
            }
            channel.track = track;
        }
    }

    private sealed class Channel
    {
        public Action<Vector3>? set;
        public Track? track;
        public Vector3 value;
        public Vector3 held;
    }
}
