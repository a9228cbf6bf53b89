/*
 * Groups a list of name and key pairs into a lookup from button name to keys, which InputManager
 * consults for real keys.
 */
namespace Qivra.Game.Input;

public readonly record struct InputSetting(string keyName, KeyCode keyCode);

/// <summary>Binds keys to button names. The first one created stays in force across scenes.</summary>
public sealed class InputSettingManager : Component
{
    public List<InputSetting> settings = [];

    /// <summary>
    /// A destroyed instance reads as null, so the next one created can take its place.
    /// </summary>
    public static InputSettingManager? Singleton { get => field is { IsDestroyed: false } ? field : null; private set; }

    public Dictionary<string, HashSet<KeyCode>> Settings { get; private set; } = [];

    protected override void OnCreated()
    {
        // A later instance removes its whole scene object, and its own list is never used.
        if (Singleton is not null)
        {
            SceneObject.Destroy();
            return;
        }

        Singleton = this;
        SceneObject.KeepAcrossScenes();
        Settings = settings.GroupBy(setting => setting.keyName, setting => setting.keyCode)
            .ToDictionary(keys => keys.Key, keys => keys.ToHashSet());
    }
}
