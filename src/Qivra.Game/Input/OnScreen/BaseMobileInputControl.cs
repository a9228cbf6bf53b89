namespace Qivra.Game.Input;

/// <summary>An on-screen control that shows its state by its opacity, times the opacity that the player chose for it.</summary>
public abstract class BaseMobileInputControl : Component, IPointerDown, IPointerUp
{
    private MobileInputConfig? config;
    private float alphaMultiplier = 1;

    public abstract float GetAlphaByCurrentState();

    public abstract void OnPointerDown(PointerEvent e);

    public virtual void OnPointerUp(PointerEvent e) { }

    protected override void OnFirstFrame()
    {
        config = SceneObject.Get<MobileInputConfig>();
        config?.onLoadAlpha.AddListener(OnLoadAlpha);
        // The config did its first loading before anybody listened.
        OnLoadAlpha(config?.SavedAlpha ?? 1);
    }

    protected override void OnDestroyed() => config?.onLoadAlpha.RemoveListener(OnLoadAlpha);

    // While the layout is edited, the opacity is the player's choice alone, since that is what gets saved.
    protected void ShowState()
    {
        if (config is not { isEditMode: true })
            SceneObject.GetOrAdd<WidgetGroup>().Alpha = alphaMultiplier * GetAlphaByCurrentState();
    }

    private void OnLoadAlpha(float alpha)
    {
        alphaMultiplier = alpha;
        if (config is null)
            ShowState();
    }
}
