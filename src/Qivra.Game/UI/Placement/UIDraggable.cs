using EditorUtils;

namespace Qivra.Game.UI;

/// <summary>Lets the player drag a window about, in front of its siblings and inside the screen.</summary>
public class UIDraggable : Component, IPointerClick, IDraggable
{
    [ReadOnlyField] public WidgetGroup? group;
    [ReadOnlyField] public WidgetRect rectTransform = null!;
    public float offsetY;
    public float offsetX;
    public bool keepInScreen = true;
    public bool setAsLastSiblingOnDrag = true;
    public bool setAsLastSiblingOnShow = true;
    public bool changeOpacity = true;
    public float draggedOpacity = 0.7f;

    protected override void OnCreated()
    {
        group = SceneObject.Get<WidgetGroup>();
        rectTransform = this.GetRect();
    }

    protected override void OnEnabled() => BringToFront(setAsLastSiblingOnShow);

    public void OnPointerClick(PointerEvent e) => BringToFront(setAsLastSiblingOnDrag);

    // The pointer is where the device input has it, which a frame's last movement decides, not where the event was raised.
    public void OnBeginDrag(PointerEvent e)
    {
        var pointer = DeviceInput.MousePosition;
        (offsetX, offsetY) = (rectTransform.ScreenPosition.X - pointer.X, rectTransform.ScreenPosition.Y - pointer.Y);
        SetOpacity(draggedOpacity);
    }

    public void OnDrag(PointerEvent e)
    {
        rectTransform.ScreenPosition = DeviceInput.MousePosition + new Vector2(offsetX, offsetY);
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
        var bounds = rectTransform.ScreenBounds;
        var room = Screen.Size - bounds.Size;
        rectTransform.ScreenPosition += new Vector2(Inside(bounds.Min.X, room.X), Inside(bounds.Min.Y, room.Y)) - bounds.Min;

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
            group?.Alpha = alpha;
    }
}
