/*
 * Reads the switch and the level from Prefs on first use, then answers from memory and writes each
 * change through.
 */
namespace Qivra.Game.Audio;

/// <summary>One volume channel. Its switch and level live in the preferences and are saved at every change.</summary>
public class AudioSetting(string id)
{
    public const string KeyVolumeOnPrefix = "SETTING_VOLUME_ON_";
    public const string KeyVolumeLevelPrefix = "SETTING_VOLUME_LEVEL_";

    public string id = id;
    public float volumeScale = 1;

    /// <summary>
    /// Null means not read yet. The id is part of the key, so it must be settled before the first
    /// read.
    /// </summary>
    private bool? isOn;
    private float? levelSetting;

    public bool IsOn
    {
        get => isOn ??= Prefs.GetInt(KeyVolumeOnPrefix + id, 1) != 0;
        set
        {
            isOn = value;
            Prefs.SetInt(KeyVolumeOnPrefix + id, value ? 1 : 0);
            Prefs.Save();
        }
    }

    public float LevelSetting
    {
        get => levelSetting ??= Prefs.GetFloat(KeyVolumeLevelPrefix + id, 1);
        set
        {
            levelSetting = value;
            Prefs.SetFloat(KeyVolumeLevelPrefix + id, value);
            Prefs.Save();
        }
    }

    /// <summary>
    /// A level of 0.5 with a scale of 0.8 gives 0.4. Switching off gives 0 but keeps LevelSetting
    /// for later.
    /// </summary>
    public float Level => IsOn ? LevelSetting * volumeScale : 0;
}
