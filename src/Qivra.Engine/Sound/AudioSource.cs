/*
 * Ties one mixer voice to the life of a component: Play replaces the voice, disabling stops it,
 * and Loop and Volume reach it while it sounds. A new Clip is heard only from the next Play.
 */
namespace Qivra.Engine.Sound;

/// <summary>Plays a clip for as long as its object is active.</summary>
public sealed class AudioSource : Component, IPlayback
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public bool PlayOnEnable { get; set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loops = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    public void Play()
    {
        // Otherwise the earlier voice would play on with nothing here left to stop it.
        Stop();
        if (Clip is not null && IsActiveAndEnabled)
            voice = Mixer.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
