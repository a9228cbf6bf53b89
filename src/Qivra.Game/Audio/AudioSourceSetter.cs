/*
 * Picks a clip and plays it either on its own AudioSource or as a one-shot on the mixer, depending
 * on playMode. Only the AudioSource can follow later volume changes; a one-shot keeps the level it
 * started with.
 */
namespace Qivra.Game.Audio;

/// <summary>Plays one of its clips at the volume of its channel, and follows that volume while the clip plays.</summary>
public class AudioSourceSetter : AudioComponent
{
    public PlayMode playMode;
    public bool playOnCreate = true;
    public bool playOnShow;
    public List<AudioClip?> randomClips = [];

    private AudioSource? cacheAudioSource;
    private bool isCreated;
    private int dirtyVolume;

    public enum PlayMode
    {
        PlayClipAtAudioSource,
        PlayClipAtPoint,
    }

    protected override void OnCreated()
    {
        if (playMode == PlayMode.PlayClipAtAudioSource)
        {
            cacheAudioSource = SceneObject.GetOrAdd<AudioSource>();
            cacheAudioSource.Stop();
        }
        if (playOnCreate)
            Play();
        isCreated = true;
    }

    protected override void OnEnabled()
    {
        // isCreated turns true at the end of OnCreated, so enabling before that does not start a
        // clip.
        if (playOnShow && isCreated)
            Play();
    }

    protected override void OnEachFrame()
    {
        // Compares whole hundredths, so a move from 0.754 to 0.758 (both 75) leaves the source
        // untouched.
        if (Hundredths(Level) != dirtyVolume)
            ApplyLevel();
    }

    public void Play()
    {
        var picked = randomClips.Count > 1 ? randomClips[Rng.Range(0, randomClips.Count)] : randomClips.FirstOrDefault();
        // An empty list or a null entry falls back to the clip already on the source, which may be
        // the one played last.
        if ((picked ?? cacheAudioSource?.Clip) is not { } clip)
            return;
        if (cacheAudioSource is null)
        {
            Mixer.PlayOneShot(clip, Level);
            return;
        }
        cacheAudioSource.Clip = clip;
        ApplyLevel();
        cacheAudioSource.Play();
    }

    private void ApplyLevel()
    {
        dirtyVolume = Hundredths(Level);
        cacheAudioSource?.Volume = Level;
    }

    private static int Hundredths(float level) => (int)(level * 100);
}
