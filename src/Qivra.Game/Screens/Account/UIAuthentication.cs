namespace Qivra.Game.Screens;

/// <summary>The sign-in form, and the register form too. The texts go to the service as typed, and it judges them.</summary>
public class UIAuthentication : UIBase
{
    public InputField? inputUsername;
    public InputField? inputPassword;
    public readonly SceneEvent eventLogin = new();
    public readonly SceneEvent eventRegister = new();
    public readonly SceneEvent eventError = new();

    public string Username
    {
        get => inputUsername?.Text ?? "";
        set => inputUsername?.Text = value;
    }

    public string Password
    {
        get => inputPassword?.Text ?? "";
        set => inputPassword?.Text = value;
    }

    public bool IsRememberLogin
    {
        get => GameInstance.Singleton.isRememberLogin;
        set => GameInstance.Singleton.isRememberLogin = value;
    }

    public void OnClickLogin() => GameInstance.GameService.Login(Username, Password, OnLoginSuccess, OnError);

    public void OnClickRegister() => GameInstance.GameService.Register(Username, Password, OnRegisterSuccess, OnError);

    public void OnClickRegisterOrLogin() => GameInstance.GameService.RegisterOrLogin(Username, Password, OnLoginSuccess, OnError);

    public void OnClickGuestLogin() => GameInstance.GameService.GuestLogin(Device.Identifier, OnLoginSuccess, OnError);

    private void OnLoginSuccess(PlayerResult result)
    {
        GameInstance.Singleton.OnGameServiceLogin(result);
        eventLogin.Invoke();
    }

    private void OnRegisterSuccess(PlayerResult result) => eventRegister.Invoke();

    // The error's OK leads back into the form, so that the player types on with no click: to the first field left empty,
    // else to the one that the error is about, the password unless the user name is taken. What it holds is selected,
    // and the first key replaces it.
    private void OnError(string error) => eventError.RaiseAfterError(error, () => FocusWhatToMend(error));

    private void FocusWhatToMend(string error)
    {
        var field = Username.Length == 0 || (Password.Length > 0 && error == GameServiceErrorCode.EXISTED_USERNAME)
            ? inputUsername
            : inputPassword;
        field?.Focus();
        field?.SelectAll();
    }
}
