namespace Qivra.Game.Tools;

/// <summary>Lets the player turn an object with the pointer.</summary>
public sealed class RotateByCursorSpeed : Component
{
    public bool isRotating;

    /// <summary>Degrees of pitch for each unit of vertical movement.</summary>
    public float rotationSpeedX = 5;

    /// <summary>Degrees of yaw for each unit of horizontal movement.</summary>
    public float rotationSpeedY = 5;

    private Quaternion defaultRotation = Quaternion.Identity;

    public void SetIsRotating(bool val) => isRotating = val;

    public void ResetRotation() => Transform.Rotation = defaultRotation;

    protected override void OnCreated() => defaultRotation = Transform.Rotation;

    protected override void OnEachFrame()
    {
        if (!isRotating)
            return;
        var rotationEuler = Transform.EulerAngles;
        rotationEuler.X += InputManager.GetAxis("Mouse Y", false) * rotationSpeedX;
        rotationEuler.Y -= InputManager.GetAxis("Mouse X", false) * rotationSpeedY;
        Transform.EulerAngles = rotationEuler;
    }
}
