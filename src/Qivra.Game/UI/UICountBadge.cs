namespace Qivra.Game.UI;

/// <summary>
/// The mark on a lobby button that counts what waits behind it. Every such mark follows one rule: it is asked for afresh
/// each time it is shown, and it shows while the count is above nought.
/// </summary>
public abstract class UICountBadge : UIBase
{
    public Label? textCount;

    /// <summary>Shown while there is anything to count.</summary>
    public SceneObject? hasCountObject;

    protected override void OnEnabled()
    {
        Draw(0);
        Count();
    }

    /// <summary>Asks for the count, and draws it when it comes.</summary>
    protected abstract void Count();

    protected void Draw(int count)
    {
        textCount?.Text = count < 100 ? count.Grouped() : "99+";
        hasCountObject?.SetActive(count > 0);
    }
}
