namespace Qivra.Game.App;

// From a successful sign-in to the lobby: the profile name, then all of the player's data.
public partial class GameInstance
{
    public bool isRememberLogin = true;

    public void OnGameServiceLogin(PlayerResult result)
    {
        if (!result.Success || result.player is not { } player)
            return;
        // A sign-in that was given up halfway has left its records behind.
        if (Player.CurrentPlayer is { } earlier && earlier.id != player.id)
            PlayerCaches.ClearAll();
        Player.CurrentPlayer = player;
        if (isRememberLogin)
            GameService.SetPrefsLogin(player.id, player.loginToken);
        if (string.IsNullOrWhiteSpace(player.profileName))
            SetProfileName();
        else
            GetAllPlayerData(LoadAllPlayerDataState.GoToManageScene);
    }

    /// <summary>
    /// Forgets the player on this device and starts the title again, where the next sign-in begins. What was under way
    /// for the player is dropped: a load of their data and the errors that wait to be shown.
    /// </summary>
    public void LogOut()
    {
        playerDataLoad = null;
        messageDialogData.Clear();
        GameService.Logout(() => SceneManager.Load(loginScene));
    }

    public void OnGameServiceLogout()
    {
        playerDataLoad = null;
        ClearPlayerDataLoaded();
        LoadLoginScene();
    }

    // A refused name is the player's to mend, not the request's to repeat: the error has one OK, which goes back to the
    // name, and only that dialog's own way out leads to the title. The name comes back as it was sent, selected, so that
    // one key replaces it.
    public void SetProfileName() => SetProfileName("");

    public void ShowProfileNameInputDialog(Action<PlayerResult> onSuccess, Action<string> onError) =>
        AskProfileName(onSuccess, (error, _) => onError(error), "");

    private void SetProfileName(string refused) => AskProfileName(
        OnSetProfileNameSuccess, (error, sent) => OnGameServiceError(error, null, () => SetProfileName(sent)), refused);

    private void AskProfileName(Action<PlayerResult> onSuccess, Action<string, string> onError, string text)
    {
        if (InputDialog is not { } dialog || dialog.IsVisible())
            return;
        ShowInputDialog(
            LanguageManager.GetText(GameText.TITLE_PROFILE_NAME_DIALOG, ""),
            LanguageManager.GetText(GameText.CONTENT_PROFILE_NAME_DIALOG, ""),
            actionYes: () =>
            {
                string name = AsProfileName(dialog.InputContent);
                GameService.SetProfileName(name, onSuccess, error => onError(error, name));
            },
            actionCancel: GiveUpSignIn);
        dialog.InputPlaceHolder = LanguageManager.GetText(GameText.PLACE_HOLDER_PROFILE_NAME, "");
        if (text.Length == 0)
            return;
        dialog.InputContent = text;
        dialog.inputContent?.SelectAll();
    }

    /// <summary>A name of white space alone would show as none, so it goes as the empty name, which is refused.</summary>
    private static string AsProfileName(string typed) => string.IsNullOrWhiteSpace(typed) ? "" : typed;

    public void OnSetProfileNameSuccess(PlayerResult result)
    {
        OnGameServiceSetProfileNameResult(result);
        GetAllPlayerData(LoadAllPlayerDataState.GoToManageScene);
    }

    private static void GiveUpSignIn() => LoginSceneManager.Singleton?.ReturnToStart();

}
