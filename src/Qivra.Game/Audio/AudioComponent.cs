/*
 * Turns a channel type into a setting id, through which subclasses read and change their channel
 * in the AudioManager.
 */
namespace Qivra.Game.Audio;

public enum AudioComponentSettingType
{
    Master,
    Bgm,
    Sfx,
    Ambient,
    Other,
}

/// <summary>Something that is bound to one volume channel.</summary>
public abstract class AudioComponent : Component
{
    public AudioComponentSettingType type;
    public string otherSettingId = "";

    /// <summary>
    /// Without a manager the four built-in types give "", while Other still gives otherSettingId.
    /// </summary>
    public string SettingId => type switch
    {
        AudioComponentSettingType.Master => Manager?.masterVolumeSetting.id,
        AudioComponentSettingType.Bgm => Manager?.bgmVolumeSetting.id,
        AudioComponentSettingType.Sfx => Manager?.sfxVolumeSetting.id,
        AudioComponentSettingType.Ambient => Manager?.ambientVolumeSetting.id,
        _ => otherSettingId,
    } ?? "";

    protected static AudioManager? Manager => AudioManager.Singleton;

    /// <summary>
    /// Full volume without a manager; a manager that lacks the id gives 0.
    /// </summary>
    protected float Level => Manager?.GetVolumeLevel(SettingId) ?? 1;
}
