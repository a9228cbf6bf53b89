namespace Qivra.Game.UI;

/// <summary>Lets the player drag a window about, in front of its siblings and inside the screen.</summary>
public class UIDraggable : Component, IPointerClick, IDraggable
{
    public bool keepInScreen = true;
    public bool setAsLastSiblingOnDrag = true;
    public bool setAsLastSiblingOnShow = true;
    public bool changeOpacity = true;
    public float draggedOpacity = 0.7f;

    private Vector2 offset;

    private WidgetRect Rect => field ??= this.GetRect();

    protected override void OnEnabled() => BringToFront(setAsLastSiblingOnShow);

    public void OnPointerClick(PointerEvent e) => BringToFront(setAsLastSiblingOnDrag);

    public void OnBeginDrag(PointerEvent e)
    {
        offset = Rect.ScreenPosition - e.PressPosition;
        SetOpacity(draggedOpacity);
    }

    public void OnDrag(PointerEvent e)
    {
        Rect.ScreenPosition = e.Position + offset;
        BringToFront(setAsLastSiblingOnDrag);
        UpdateKeepInScreen();
    }

    public void OnEndDrag(PointerEvent e)
    {
        SetOpacity(1);
        UpdateKeepInScreen();
    }

    public void UpdateKeepInScreen()
    {
        if (!keepInScreen)
            return;
        var bounds = Rect.ScreenBounds;
        var room = Screen.Size - bounds.Size;
        Rect.ScreenPosition += new Vector2(Inside(bounds.Min.X, room.X), Inside(bounds.Min.Y, room.Y)) - bounds.Min;

        static float Inside(float edge, float room) => edge < 0 ? 0 : Math.Min(edge, room);
    }

    private void BringToFront(bool isWanted)
    {
        if (isWanted)
            SceneObject.SiblingIndex = int.MaxValue;
    }

    private void SetOpacity(float alpha)
    {
        if (changeOpacity)
            SceneObject.Get<WidgetGroup>()?.Alpha = alpha;
    }
}
