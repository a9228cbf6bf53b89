namespace Qivra.Content.Theme;

/// <summary>
/// Lets the pointer pass its object for a moment after it appears, so that the second half of a double click on whatever
/// stood there before cannot sell or spend anything.
/// </summary>
internal sealed class DoubleClickGuard : Component
{
    private const float Seconds = 0.35f;

    public void Hold()
    {
        var group = SceneObject.Require<WidgetGroup>();
        group.BlocksPointer = false;
        StopAllRoutines();
        After(Seconds, () => group.BlocksPointer = true);
    }

    protected override void OnAttached() => SceneObject.GetOrAdd<WidgetGroup>();

    protected override void OnEnabled() => Hold();
}
