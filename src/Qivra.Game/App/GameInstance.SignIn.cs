namespace Qivra.Game.App;

// From a successful sign-in to the lobby: the profile name, then all of the player's data.
public partial class GameInstance
{
    public bool isRememberLogin = true;

    private PlayerDataLoad? playerDataLoad;

    public enum LoadAllPlayerDataState
    {
        GoToManageScene,
        GoToBattleScene,
    }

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
        LoadLoginScene();
    }

    public void SetProfileName() =>
        ShowProfileNameInputDialog(OnSetProfileNameSuccess, error => OnGameServiceError(error, SetProfileName, GiveUpSignIn));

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

    /// <summary>Asks for all eleven lists at once, and changes the scene when the last has arrived.</summary>
    public void GetAllPlayerData(LoadAllPlayerDataState loadAllPlayerDataState)
    {
        var load = playerDataLoad = new(loadAllPlayerDataState);
        Action[] requests =
        [
            Request<AuthListResult>(load, GameService.GetAuthList, OnGameServiceAuthListResult),
            Request<CurrencyListResult>(load, GameService.GetCurrencyList, OnGameServiceCurrencyListResult),
            Request<FormationListResult>(load, GameService.GetFormationList, OnGameServiceFormationListResult),
            Request<ItemListResult>(load, GameService.GetItemList, OnGameServiceItemListResult),
            Request<StaminaListResult>(load, GameService.GetStaminaList, OnGameServiceStaminaListResult),
            Request<UnlockItemListResult>(load, GameService.GetUnlockItemList, OnGameServiceUnlockItemListResult),
            Request<ClearStageListResult>(load, GameService.GetClearStageList, OnGameServiceClearStageListResult),
            Request<AvailableLootBoxListResult>(
                load, GameService.GetAvailableLootBoxList, OnGameServiceAvailableLootBoxListResult),
            Request<AvailableIapPackageListResult>(
                load, GameService.GetAvailableIapPackageList, OnGameServiceAvailableIapPackageListResult),
            Request<AvailableInGamePackageListResult>(
                load, GameService.GetAvailableInGamePackageList, OnGameServiceAvailableInGamePackageListResult),
            Request<AvailableStageListResult>(load, GameService.GetAvailableStageList, OnGameServiceAvailableStageListResult),
        ];

        // All count as missing before the first is sent, since an offline service answers at once.
        load.MissingLists = requests.Length;
        foreach (var send in requests.TakeWhile(_ => playerDataLoad == load))
            send();
    }

    public void ValidatePlayerData()
    {
        if (playerDataLoad is not { MissingLists: 0 } load)
            return;
        playerDataLoad = null;
        SetupPurchasing();
        GoTo(load.Destination);
    }

    /// <summary>One list's request, which repeats itself alone on a retry and is deaf once its load has been given up.</summary>
    private Action Request<TResult>(PlayerDataLoad load, Action<Action<TResult>, Action<string>> operation, Action<TResult> apply)
    {
        return Send;

        void Send() => operation(OnSuccess, OnError);

        void OnSuccess(TResult result)
        {
            if (playerDataLoad != load)
                return;
            apply(result);
            load.MissingLists--;
            ValidatePlayerData();
        }

        void OnError(string error)
        {
            if (playerDataLoad == load)
                OnGameServiceError(error, Send, GiveUpPlayerData);
        }
    }

    private void GiveUpPlayerData()
    {
        if (playerDataLoad is not { } load)
            return;
        playerDataLoad = null;
        DropWaitingErrors(GiveUpPlayerData);
        // Past the sign-in the caches are full already, only not refreshed, so the player can go on with them.
        if (LoginSceneManager.Singleton is null)
            GoTo(load.Destination);
        else
            GiveUpSignIn();
    }

    private static void GiveUpSignIn() => LoginSceneManager.Singleton?.ReturnToStart();

    private void GoTo(LoadAllPlayerDataState destination)
    {
        if (destination == LoadAllPlayerDataState.GoToManageScene)
            LoadManageScene();
        else if (destination == LoadAllPlayerDataState.GoToBattleScene)
            LoadBattleScene();
    }

    private sealed class PlayerDataLoad(LoadAllPlayerDataState destination)
    {
        public LoadAllPlayerDataState Destination => destination;

        public int MissingLists { get; set; }
    }
}
