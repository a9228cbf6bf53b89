namespace Qivra.Game.App;

/// <summary>Tries the login stored on this device, and shows the sign-in form when that fails.</summary>
public class LoginSceneManager : Component
{
    public UIAuthentication? loginDialog;
    public UIAuthentication? registerDialog;
    public SceneObject? clickStartObject;

    /// <summary>Tells a returning player why the form is shown.</summary>
    public SceneObject? storedLoginFailedObject;

    public static LoginSceneManager? Singleton { get => field is { IsDestroyed: false } ? field : null; private set; }

    protected override void OnCreated()
    {
        if (Singleton is not null)
        {
            SceneObject.Destroy();
            return;
        }
        Singleton = this;
        HideLoginDialog();
        ShowClickStart();
    }

    public void OnClickStart()
    {
        // First, since a service that answers at once may already send the player back to the start.
        HideClickStart();
        GameInstance.GameService.ValidateLoginToken(true, GameInstance.Singleton.OnGameServiceLogin, OnStoredLoginFail);
    }

    public void ReturnToStart()
    {
        HideLoginDialog();
        HideRegisterDialog();
        ShowClickStart();
    }

    public void ShowLoginDialog() => loginDialog?.Show();

    public void HideLoginDialog() => loginDialog?.Hide();

    public void ShowRegisterDialog() => registerDialog?.Show();

    public void HideRegisterDialog() => registerDialog?.Hide();

    /// <summary>Goes from the sign-in form to the register form, or back, with what was typed into the one in the other.</summary>
    public void SwitchToRegisterDialog() => Switch(loginDialog, registerDialog);

    public void SwitchToLoginDialog() => Switch(registerDialog, loginDialog);

    public void ShowClickStart() => clickStartObject?.SetActive(true);

    public void HideClickStart() => clickStartObject?.SetActive(false);

    private static void Switch(UIAuthentication? from, UIAuthentication? to)
    {
        if (from is not null && to is not null)
            (to.Username, to.Password) = (from.Username, from.Password);
        from?.Hide();
        to?.Show();
    }

    private void OnStoredLoginFail(string error)
    {
        storedLoginFailedObject?.SetActive(GameInstance.GameService.GetPrefsPlayerId() != "");
        ShowLoginDialog();
    }
}
