namespace Qivra.Game.UI;

/// <summary>Plays one clip forward to show and backward to hide. The root stays active: the clip must make it vanish.</summary>
public class UIAnimationExtension : BaseUIExtension
{
    public string animShowParam = "Show";

    private bool isShowing;

    private AnimationPlayer? cacheAnimation;

    public AnimationPlayer? CacheAnimation => cacheAnimation ??= SceneObject.Get<AnimationPlayer>();

    public override void Show()
    {
        isShowing = true;
        ui?.root?.SetActive(true);
        Play(from: 0, speed: 1);
    }

    public override void Hide()
    {
        isShowing = false;
        Play(from: 1, speed: -1);
    }

    public override bool IsVisible() => isShowing;

    private void Play(float from, float speed)
    {
        if (CacheAnimation is not { } player)
            return;
        player[animShowParam].NormalizedTime = from;
        player[animShowParam].Speed = speed;
        player.Play(animShowParam);
    }
}
