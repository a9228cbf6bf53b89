namespace Qivra.Game.UI;

/// <summary>Tells an animator whether the panel is shown. The root stays active: the animator must make it vanish.</summary>
public class UIAnimatorExtension : BaseUIExtension
{
    public string animShowParam = "Show";

    private bool isShowing;

    private Animator? cacheAnimator;

    public Animator? CacheAnimator => cacheAnimator ??= SceneObject.Get<Animator>();

    public override void Show()
    {
        ui?.root?.SetActive(true);
        isShowing = true;
    }

    public override void Hide() => isShowing = false;

    public override bool IsVisible() => isShowing;

    protected override void OnEachFrame() => CacheAnimator?.SetBool(animShowParam, isShowing);
}
