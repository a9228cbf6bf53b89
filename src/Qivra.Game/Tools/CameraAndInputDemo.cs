namespace Qivra.Game.Tools;

/// <summary>Walks a character by the on-screen controls, relative to a camera, to try both out.</summary>
public sealed class CameraAndInputDemo : Component
{
    public CharacterController? character;
    public Camera? controlleringCamera;

    /// <summary>Units a second for each millisecond that a frame takes.</summary>
    public float moveSpeed = 5;

    protected override void OnFirstFrame() => InputManager.useMobileInputOnNonMobile = true;

    protected override void OnEachFrame()
    {
        if (controlleringCamera?.Transform is not { } view)
            return;
        var ahead = InputManager.GetAxis("Vertical", false) * view.Forward;
        var sideways = InputManager.GetAxis("Horizontal", false) * view.Right;
        character?.SimpleMove((ahead + sideways) * moveSpeed * 1000 * Time.Delta);
    }
}
