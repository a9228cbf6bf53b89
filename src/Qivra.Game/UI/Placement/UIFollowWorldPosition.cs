namespace Qivra.Game.UI;

/// <summary>Keeps a widget over a point of the world. It is invisible until it has been placed once.</summary>
public class UIFollowWorldPosition : Component
{
    public Vector3 targetPosition;

    private bool alreadyShown;

    public WidgetGroup TempCanvasGroup => field ??= SceneObject.GetOrAdd<WidgetGroup>();

    public WidgetRect TempTransform => field ??= this.GetRect();

    protected override void OnCreated() => TempCanvasGroup.Alpha = 0;

    protected override void OnLateFrame()
    {
        // Whichever of the two followers runs first, the widget must not trail its object by a frame.
        WorldPlacement.Settle(SceneObject);
        if (!alreadyShown)
            TempCanvasGroup.Alpha = 1;
        alreadyShown = true;
    }

    public void UpdatePosition()
    {
        if (Camera.Main?.WorldToScreenPoint(targetPosition) is { } point)
            TempTransform.ScreenPosition = new(point.X, point.Y);
    }
}
