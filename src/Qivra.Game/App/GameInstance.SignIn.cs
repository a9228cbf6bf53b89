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

    public void OnGameServiceLogout()
    {
        playerDataLoad = null;
        ClearPlayerDataLoaded();
        LoadLoginScene();
    }

    // A refused name is the player's to mend, not the request's to repeat: the error has one OK, which goes back to the
    // name, and only that dialog's own way out leads to the title.
    public void SetProfileName() =>
        ShowProfileNameInputDialog(OnSetProfileNameSuccess, error => OnGameServiceError(error, null, SetProfileName));

    public void ShowProfileNameInputDialog(Action<PlayerResult> onSuccess, Action<string> onError)
    {
        if (InputDialog is not { } dialog)
            return;
        ShowInputDialog(
            LanguageManager.GetText(GameText.TITLE_PROFILE_NAME_DIALOG, ""),
            LanguageManager.GetText(GameText.CONTENT_PROFILE_NAME_DIALOG, ""),
            actionYes: () => GameService.SetProfileName(dialog.InputContent, onSuccess, onError),
            actionCancel: GiveUpSignIn);
        dialog.InputPlaceHolder = LanguageManager.GetText(GameText.PLACE_HOLDER_PROFILE_NAME, "");
    }

    public void OnSetProfileNameSuccess(PlayerResult result)
    {
        OnGameServiceSetProfileNameResult(result);
        GetAllPlayerData(LoadAllPlayerDataState.GoToManageScene);
    }

    private static void GiveUpSignIn() => LoginSceneManager.Singleton?.ReturnToStart();

}
