namespace Qivra.Game.UI;

/// <summary>Feeds the <see cref="UIFollowWorldPosition"/> on the same widget with the place of a moving object.</summary>
public class UIFollowWorldObject : Component
{
    private const float FarBelowTheView = 10000;

    public Transform? targetObject;

    public UIFollowWorldPosition TempPositionFollower => field ??= SceneObject.GetOrAdd<UIFollowWorldPosition>();

    protected override void OnCreated() =>
        TempPositionFollower.targetPosition = (Camera.Main?.Transform.Position ?? default) - Vector3.UnitY * FarBelowTheView;

    protected override void OnLateFrame() => UpdatePosition();

    public void UpdatePosition()
    {
        if (targetObject is { SceneObject.IsDestroyed: false })
            TempPositionFollower.targetPosition = targetObject.Position;
    }
}
