namespace Qivra.Core.Data;

/// <summary>Plays the particles and sounds of an effect, and removes it when it is over.</summary>
public class GameEffect : Component
{
    public bool isLoop;
    public float lifeTime;

    private List<IPlayback> playbacks = [];

    /// <summary>Lets the running cycles finish, then removes the effect.</summary>
    public void DestroyEffect()
    {
        foreach (var playback in playbacks)
            playback.Loop = false;
        SceneObject.Destroy(lifeTime);
    }

    protected override void OnCreated()
    {
        playbacks = SceneObject.GetAllInChildren<IPlayback>();
        foreach (var playback in playbacks)
        {
            // Those further down the tree are not enabled yet, and start when they are.
            playback.PlayOnEnable = true;
            if (playback is Component { IsActiveAndEnabled: true })
                playback.Play();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!isLoop)
            SceneObject.Destroy(lifeTime);
    }
}

public static class GameEffectTemplates
{
    public static GameEffect InstantiateTo(this Template<GameEffect> template, SceneObject? parent, bool asChildren = true)
    {
        var effect = template.Build();
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        effect.SceneObject.SetActive(true);
        effect.SceneObject.SetParent(asChildren ? parent : null);
        return effect;
    }
}
