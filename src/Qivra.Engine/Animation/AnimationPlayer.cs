namespace Qivra.Engine.Animation;

/// <summary>Plays one of its clips at a time, by name, forward or backward.</summary>
public sealed class AnimationPlayer(params AnimationClip[] clips) : Component
{
    private readonly Dictionary<string, ClipPlayback> playbacks =
        clips.ToDictionary(clip => clip.Name, clip => new ClipPlayback(clip));
    private ClipPlayback? playing;
    private Pose? pose;

    /// <summary>Plays the first clip from its start whenever the object is shown.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Keeps playing while game time is stopped or sped up, as an interface should.</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => playing is not null;

    public ClipPlayback this[string name] =>
        playbacks.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"\"{SceneObject.Name}\" has no clip \"{name}\".");

    /// <summary>Stops any other clip and plays this one from where its playback stands.</summary>
    public void Play(string name)
    {
        playing = this[name];
        Advance(0);
    }

    /// <summary>Plays the clip forward from its start.</summary>
    public void Restart(string name)
    {
        (this[name].NormalizedTime, this[name].Speed) = (0, 1);
        Play(name);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Restart(clips[0].Name);
    }

    protected override void OnLateFrame() => Advance(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    private void Advance(float seconds)
    {
        if (playing is not { Clip: var clip } playback)
            return;

        playback.NormalizedTime = clip.Fraction(playback.NormalizedTime + clip.Normalize(seconds * playback.Speed));
        (pose ??= new Pose(SceneObject)).Show(clip, playback.NormalizedTime);
        if (!clip.IsLooping && playback.NormalizedTime == (playback.Speed < 0 ? 0 : 1))
            playing = null;
    }
}

public sealed class ClipPlayback(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    public float NormalizedTime { get; set; }

    public float Speed { get; set; } = 1;
}
