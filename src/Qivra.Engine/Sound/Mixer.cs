namespace Qivra.Engine.Sound;

/// <summary>Adds up what is playing into one mono signal, which the sound device pulls from any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    // Without a device nothing ever plays out, so the oldest sounds make room.
    private const int MostVoices = 32;

    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    static Mixer() => GameLoop.Resetting += () =>
    {
        ListenerVolume = 1;
        lock (Gate)
            Voices.Clear();
    };

    /// <summary>Raised with each clip that starts, and its volume.</summary>
    public static event Action<AudioClip, float>? Started;

    public static float ListenerVolume { get; set; } = 1;

    /// <summary>Plays a clip once to its end, whatever becomes of the scene.</summary>
    public static void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null)
            Play(clip, volume, loops: false);
    }

    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(output);
            Voices.RemoveAll(voice => voice.IsOver);
        }
        foreach (ref float sample in output)
            sample = Math.Clamp(sample * ListenerVolume, -1, 1);
    }

    internal static Voice Play(AudioClip clip, float volume, bool loops)
    {
        var voice = new Voice(clip, loops) { Volume = volume };
        lock (Gate)
        {
            Voices.RemoveAll(earlier => earlier.IsOver);
            if (Voices.Count >= MostVoices)
                Voices.RemoveAt(Math.Max(0, Voices.FindIndex(earlier => !earlier.Loops)));
            Voices.Add(voice);
        }
        Started?.Invoke(clip, volume);
        return voice;
    }
}
