/*
 * Keeps one manager alive across scenes and looks up its channels by id. OnCreated fills
 * VolumeSettings, and the getters and setters work through that table, so a channel must be in the
 * lists before then to be found. The static play methods bypass the table and scale by the sound
 * effect channel directly.
 */
namespace Qivra.Game.Audio;

/// <summary>Holds the volume channels for the life of the process.</summary>
public class AudioManager : Component
{
    public AudioSetting masterVolumeSetting = new("MASTER");
    public AudioSetting bgmVolumeSetting = new("BGM");
    public AudioSetting sfxVolumeSetting = new("SFX");
    public AudioSetting ambientVolumeSetting = new("AMBIENT");
    public List<AudioSetting> otherVolumeSettings = [];

    public static AudioManager? Singleton { get => field is { IsDestroyed: false } ? field : null; private set; }

    public Dictionary<string, AudioSetting> VolumeSettings { get; } = [];

    /// <summary>A game that runs without a graphics device stays silent.</summary>
    public bool IsHeadless { get; init; } = GraphicsDevice.Current is null;

    /// <summary>
    /// Effects play at full level while no manager exists.
    /// </summary>
    private static float SfxLevel => Singleton?.sfxVolumeSetting.Level ?? 1;

    protected override void OnCreated()
    {
        // A second manager removes itself before it touches the mixer or registers channels.
        if (Singleton is not null)
        {
            SceneObject.Destroy();
            return;
        }
        Singleton = this;
        SceneObject.KeepAcrossScenes();
        if (IsHeadless)
            Mixer.ListenerVolume = 0;
        AudioSetting[] channels =
            [masterVolumeSetting, bgmVolumeSetting, sfxVolumeSetting, ambientVolumeSetting, .. otherVolumeSettings];
        // If two channels share an id, the later one takes the entry.
        foreach (var channel in channels)
            VolumeSettings[channel.id] = channel;
    }

    public static void PlaySfx(AudioClip? clip) => Mixer.PlayOneShot(clip, SfxLevel);

    /// <summary>The mixer is mono, so a clip sounds the same from every position.</summary>
    public static void PlaySfxClipAtPoint(AudioClip? clip, Vector3 position) => PlaySfx(clip);

    public static void PlaySfxClipAtAudioSource(AudioClip? clip, AudioSource? audioSource)
    {
        // A source at 0.5 with the effect channel at 0.4 plays at 0.2.
        if (audioSource is not null)
            Mixer.PlayOneShot(clip, audioSource.Volume * SfxLevel);
    }

    public void SetVolumeIsOn(string id, bool isOn) => Channel(id)?.IsOn = isOn;

    public bool GetVolumeIsOn(string id) => Channel(id)?.IsOn ?? false;

    /// <summary>
    /// Headless must give 0 here too, because AudioListenerSetter writes this level to the mixer on
    /// every frame and would undo the silence set in OnCreated.
    /// </summary>
    public float GetVolumeLevel(string id) => IsHeadless ? 0 : Channel(id)?.Level ?? 0;

    public void SetVolumeLevelSetting(string id, float level) => Channel(id)?.LevelSetting = level;

    public float GetVolumeLevelSetting(string id) => Channel(id)?.LevelSetting ?? 0;

    private AudioSetting? Channel(string id) => VolumeSettings.GetValueOrDefault(id);
}
