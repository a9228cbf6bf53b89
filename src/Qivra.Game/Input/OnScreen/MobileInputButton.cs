/*
 * Presses keyName in InputManager on pointer down and releases it on pointer up, while
 * buttonAlreadyDown selects the opacity to show.
 */
namespace Qivra.Game.Input;

/// <summary>Holds a named button for as long as it is pressed.</summary>
public sealed class MobileInputButton : BaseMobileInputControl
{
    public readonly SceneEvent onPointerDown = new();
    public readonly SceneEvent onPointerUp = new();
    public string keyName = "";
    public float alphaWhileIdling = 1;
    public float alphaWhilePressing = 0.75f;

    private bool buttonAlreadyDown;

    public override float GetAlphaByCurrentState() => buttonAlreadyDown ? alphaWhilePressing : alphaWhileIdling;

    public override void OnPointerDown(PointerEvent e)
    {
        onPointerDown.Invoke();
        InputManager.SetButtonDown(keyName);
        buttonAlreadyDown = true;
        ShowState();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        onPointerUp.Invoke();
        Release();
    }

    protected override void OnDisabled()
    {
        // A simulated button stays pressed until it is released, so disabling this control under a
        // finger would leave it held. The check avoids reporting a release when no press is
        // pending.
        if (buttonAlreadyDown)
            Release();
    }

    private void Release()
    {
        InputManager.SetButtonUp(keyName);
        buttonAlreadyDown = false;
        ShowState();
    }
}
