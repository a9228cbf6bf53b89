using Qivra.Engine.Physics;

namespace Qivra.Content.Templates;

/// <summary>What scenes put into the world.</summary>
public static class Props
{
    public static T Placed<T>(this T thing, Vector3 position, float yaw = 0, float pitch = 0) where T : ISceneMember
    {
        thing.SceneObject.Transform.LocalPosition = position;
        thing.SceneObject.Transform.LocalEulerAngles = new(pitch, yaw, 0);
        return thing;
    }

    public static SceneObject Music(string sound) => Loop(sound, AudioComponentSettingType.Bgm);

    /// <summary>A sound that repeats on its channel for as long as its object is shown.</summary>
    public static SceneObject Loop(string sound, AudioComponentSettingType channel) =>
        new(sound, new AudioSource { Loop = true }, new AudioSourceSetter
        {
            type = channel,
            playOnCreate = false,
            playOnShow = true,
            randomClips = [Assets.Sound(sound)],
        });

    /// <summary>The band across the middle of the world that a scenery fills, scrolling at that speed.</summary>
    public static EnvironmentManager Landscape(float speed) => new SceneObject("Scenery").Add(new EnvironmentManager
    {
        recycleBounds = new(new(0, -0.5f, 0), new(64, 1, 20)),
        moveSpeed = speed,
    });

    /// <summary>A landscape filled with the scenery of that name.</summary>
    public static EnvironmentManager Landscape(string scenery, float speed = 0) => Landscape(speed).Do(landscape =>
    {
        landscape.spawningObjects = Assets.Get<EnvironmentData>(AssetKind.Scenery, scenery).environmentObjects;
        landscape.spawnOnCreate = true;
    });

    /// <summary>A character's model to look at, without the body that a battle moves it by.</summary>
    public static CharacterEntity? Actor(CharacterItem character)
    {
        var model = character.model?.Build();
        model?.Require<Rigidbody>().Enabled = false;
        return model?.Require<CharacterEntity>();
    }
}
