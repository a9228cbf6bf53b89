namespace Qivra.Game.UI;

/// <summary>Takes over the showing and hiding of the panel on the same object, to animate them.</summary>
public abstract class BaseUIExtension : Component
{
    public UIBase? ui;

    public abstract void Show();

    public abstract void Hide();

    public abstract bool IsVisible();
}
