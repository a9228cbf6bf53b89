namespace Qivra.Game.UI;

/// <summary>The step that widgets placed over the world share with the code that moves them further.</summary>
public static class WorldPlacement
{
    /// <summary>
    /// Lets the widget's world followers place it now. They may come later in the frame, and whatever moves the
    /// widget from there needs it where they put it, not trailing its object by a frame.
    /// </summary>
    public static void Settle(SceneObject widget)
    {
        if (widget.Get<UIFollowWorldObject>() is { Enabled: true } follower)
            follower.UpdatePosition();
        if (widget.Get<UIFollowWorldPosition>() is { Enabled: true } placer)
            placer.UpdatePosition();
    }
}
