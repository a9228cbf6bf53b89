using System.Diagnostics.CodeAnalysis;

namespace Qivra.Game.UI;

/// <summary>A panel: a screen, dialog, card or list that is shown and hidden as one unit.</summary>
public class UIBase : Component
{
    public SceneObject? root;
    public bool hideOnCreate;
    public readonly SceneEvent eventShow = new();
    public readonly SceneEvent eventHide = new();

    private bool isCreated;
    private BaseUIExtension? uiExtension;

    // A panel that was shown or hidden before the engine got to it keeps that state.
    protected override void OnCreated()
    {
        if (isCreated)
            return;
        isCreated = true;
        if (hideOnCreate)
            Hide();
        else
            Show();
    }

    public virtual void Show()
    {
        isCreated = true;
        ValidateRoot();
        if (uiExtension is null)
            root.SetActive(true);
        else
            uiExtension.Show();
        eventShow.Invoke();
    }

    public virtual void Hide()
    {
        isCreated = true;
        ValidateRoot();
        if (uiExtension is null)
            root.SetActive(false);
        else
            uiExtension.Hide();
        eventHide.Invoke();
    }

    public virtual void SetVisible(bool isVisible)
    {
        if (isVisible == IsVisible())
            return;
        if (isVisible)
            Show();
        else
            Hide();
    }

    public virtual bool IsVisible()
    {
        ValidateRoot();
        return uiExtension?.IsVisible() ?? root.ActiveSelf;
    }

    [MemberNotNull(nameof(root))]
    public void ValidateRoot()
    {
        uiExtension = SceneObject.Get<BaseUIExtension>();
        uiExtension?.ui = this;
        root ??= SceneObject;
    }

    public void SetEnableGraphics(bool isEnable) => Transform.EnableComponentsInChildren<Graphic>(isEnable);

    public void SetGraphicsAlpha(float alpha)
    {
        foreach (var graphic in SceneObject.GetAllInChildren<Graphic>())
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
