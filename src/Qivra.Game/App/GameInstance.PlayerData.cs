/*
 * Fills the player's data from the game service and then moves to the next scene. GetAllPlayerData
 * marks a new load with a fresh object in playerDataLoad, clears the flags and sends the requests
 * through RequestList, which lets an answer through only if that object is still the current one.
 * A success goes through its handler to ListLoaded, which applies the result, sets the flag and
 * lets ValidatePlayerData decide whether the load is finished. A failure goes to the error dialog,
 * where confirming repeats that one request and closing ends the load through GiveUpPlayerData.
 */
namespace Qivra.Game.App;

// All of the player's data, in eleven lists that are asked for at once. Each list has its request, which a failure
// repeats alone, its success handler and its flag; the scene changes once every flag is set.
public partial class GameInstance
{
    /// <summary>
    /// The flags are static, while playerDataLoad belongs to the instance. They stay true after a
    /// load has ended, until the list is requested again or the next full load clears them.
    /// </summary>
    public static bool isPlayerAuthListLoaded { get; private set; }
    public static bool isPlayerCurrencyListLoaded { get; private set; }
    public static bool isPlayerFormationListLoaded { get; private set; }
    public static bool isPlayerItemListLoaded { get; private set; }
    public static bool isPlayerStaminaListLoaded { get; private set; }
    public static bool isPlayerUnlockItemListLoaded { get; private set; }
    public static bool isPlayerClearStageListLoaded { get; private set; }
    public static bool isAvailableLootBoxListLoaded { get; private set; }
    public static bool isAvailableIapPackageListLoaded { get; private set; }
    public static bool isAvailableInGamePackageListLoaded { get; private set; }
    public static bool isAvailableStageListLoaded { get; private set; }

    /// <summary>
    /// Read only when the load ends, whether it is completed or given up, so a change made in
    /// between redirects the player.
    /// </summary>
    public LoadAllPlayerDataState loadAllPlayerDataState;

    // The load under way, if any. Answers to a load that was given up or followed by another are not heard.
    private object? playerDataLoad;

    public enum LoadAllPlayerDataState
    {
        GoToManageScene,
        GoToBattleScene,
    }

    /// <summary>
    /// A further list needs its flag here and in ClearPlayerDataLoaded, and its request in
    /// GetAllPlayerData. A flag tested here whose request is not sent stays false, and the scene
    /// never changes.
    /// </summary>
    private static bool IsAllPlayerDataLoaded =>
        isPlayerAuthListLoaded && isPlayerCurrencyListLoaded && isPlayerFormationListLoaded && isPlayerItemListLoaded
        && isPlayerStaminaListLoaded && isPlayerUnlockItemListLoaded && isPlayerClearStageListLoaded
        && isAvailableLootBoxListLoaded && isAvailableIapPackageListLoaded && isAvailableInGamePackageListLoaded
        && isAvailableStageListLoaded;

    /// <summary>Asks for all eleven lists at once, and changes the scene when the last has arrived.</summary>
    public void GetAllPlayerData(LoadAllPlayerDataState loadAllPlayerDataState)
    {
        // Stored before anything is sent, because the last answer may arrive inside the loop below
        // and reads it at once.
        this.loadAllPlayerDataState = loadAllPlayerDataState;
        // The object carries no data; only its identity counts. Replacing it makes the answers to
        // an earlier load fail the comparison in RequestList.
        var load = playerDataLoad = new();
        // All count as missing before the first is sent, since an offline service answers at once.
        ClearPlayerDataLoaded();
        Action[] requests =
        [
            GetAuthList, GetCurrencyList, GetFormationList, GetItemList, GetStaminaList, GetUnlockItemList,
            GetClearStageList, GetAvailableLootBoxList, GetAvailableIAPPackageList, GetAvailableInGamePackageList,
            GetAvailableStageList,
        ];
        // TakeWhile tests the load again before each send, since a request can fail and be given
        // up within its own call. If the third does so, playerDataLoad is null and the other eight
        // are not sent.
        foreach (var send in requests.TakeWhile(_ => playerDataLoad == load))
            send();
    }

    /// <summary>
    /// Each request passes itself as the retry, so a repeat clears and fetches this list only and
    /// joins whatever load is current by then. It can also be called with no load under way, to
    /// refresh a single list.
    /// </summary>
    public void GetAuthList() => RequestList<AuthListResult>(
        () => isPlayerAuthListLoaded = false, GameService.GetAuthList, OnGetAuthListSuccess, GetAuthList);

    public void GetCurrencyList() => RequestList<CurrencyListResult>(
        () => isPlayerCurrencyListLoaded = false, GameService.GetCurrencyList, OnGetCurrencyListSuccess, GetCurrencyList);

    public void GetFormationList() => RequestList<FormationListResult>(
        () => isPlayerFormationListLoaded = false, GameService.GetFormationList, OnGetFormationListSuccess, GetFormationList);

    public void GetItemList() => RequestList<ItemListResult>(
        () => isPlayerItemListLoaded = false, GameService.GetItemList, OnGetItemListSuccess, GetItemList);

    public void GetStaminaList() => RequestList<StaminaListResult>(
        () => isPlayerStaminaListLoaded = false, GameService.GetStaminaList, OnGetStaminaListSuccess, GetStaminaList);

    public void GetUnlockItemList() => RequestList<UnlockItemListResult>(
        () => isPlayerUnlockItemListLoaded = false, GameService.GetUnlockItemList, OnGetUnlockItemListSuccess, GetUnlockItemList);

    public void GetClearStageList() => RequestList<ClearStageListResult>(
        () => isPlayerClearStageListLoaded = false, GameService.GetClearStageList, OnGetClearStageListSuccess, GetClearStageList);

    public void GetAvailableLootBoxList() => RequestList<AvailableLootBoxListResult>(
        () => isAvailableLootBoxListLoaded = false, GameService.GetAvailableLootBoxList,
        OnGetAvailableLootBoxListSuccess, GetAvailableLootBoxList);

    public void GetAvailableIAPPackageList() => RequestList<AvailableIapPackageListResult>(
        () => isAvailableIapPackageListLoaded = false, GameService.GetAvailableIapPackageList,
        OnGetAvailableIAPPackageListSuccess, GetAvailableIAPPackageList);

    public void GetAvailableInGamePackageList() => RequestList<AvailableInGamePackageListResult>(
        () => isAvailableInGamePackageListLoaded = false, GameService.GetAvailableInGamePackageList,
        OnGetAvailableInGamePackageListSuccess, GetAvailableInGamePackageList);

    public void GetAvailableStageList() => RequestList<AvailableStageListResult>(
        () => isAvailableStageListLoaded = false, GameService.GetAvailableStageList,
        OnGetAvailableStageListSuccess, GetAvailableStageList);

    /// <summary>
    /// The success handlers do not check the load themselves; RequestList does so before calling
    /// them. A direct call applies the result and sets the flag regardless.
    /// </summary>
    public void OnGetAuthListSuccess(AuthListResult result) =>
        ListLoaded(result, OnGameServiceAuthListResult, () => isPlayerAuthListLoaded = true);

    public void OnGetCurrencyListSuccess(CurrencyListResult result) =>
        ListLoaded(result, OnGameServiceCurrencyListResult, () => isPlayerCurrencyListLoaded = true);

    public void OnGetFormationListSuccess(FormationListResult result) =>
        ListLoaded(result, OnGameServiceFormationListResult, () => isPlayerFormationListLoaded = true);

    public void OnGetItemListSuccess(ItemListResult result) =>
        ListLoaded(result, OnGameServiceItemListResult, () => isPlayerItemListLoaded = true);

    public void OnGetStaminaListSuccess(StaminaListResult result) =>
        ListLoaded(result, OnGameServiceStaminaListResult, () => isPlayerStaminaListLoaded = true);

    public void OnGetUnlockItemListSuccess(UnlockItemListResult result) =>
        ListLoaded(result, OnGameServiceUnlockItemListResult, () => isPlayerUnlockItemListLoaded = true);

    public void OnGetClearStageListSuccess(ClearStageListResult result) =>
        ListLoaded(result, OnGameServiceClearStageListResult, () => isPlayerClearStageListLoaded = true);

    public void OnGetAvailableLootBoxListSuccess(AvailableLootBoxListResult result) =>
        ListLoaded(result, OnGameServiceAvailableLootBoxListResult, () => isAvailableLootBoxListLoaded = true);

    public void OnGetAvailableIAPPackageListSuccess(AvailableIapPackageListResult result) =>
        ListLoaded(result, OnGameServiceAvailableIapPackageListResult, () => isAvailableIapPackageListLoaded = true);

    public void OnGetAvailableInGamePackageListSuccess(AvailableInGamePackageListResult result) =>
        ListLoaded(result, OnGameServiceAvailableInGamePackageListResult, () => isAvailableInGamePackageListLoaded = true);

    public void OnGetAvailableStageListSuccess(AvailableStageListResult result) =>
        ListLoaded(result, OnGameServiceAvailableStageListResult, () => isAvailableStageListLoaded = true);

    /// <summary>Goes on to the next scene once every list has arrived, and only while a load is under way.</summary>
    public void ValidatePlayerData()
    {
        // Without the null test, refreshing one list after a finished load would find all eleven
        // flags true again and change the scene.
        if (playerDataLoad is null || !IsAllPlayerDataLoaded)
            return;
        // Cleared before the scene changes, so that later calls return above and a late answer no
        // longer matches its load.
        playerDataLoad = null;
        SetupPurchasing();
        GoTo(loadAllPlayerDataState);
    }

    private static void ClearPlayerDataLoaded() =>
        isPlayerAuthListLoaded = isPlayerCurrencyListLoaded = isPlayerFormationListLoaded = isPlayerItemListLoaded =
            isPlayerStaminaListLoaded = isPlayerUnlockItemListLoaded = isPlayerClearStageListLoaded =
                isAvailableLootBoxListLoaded = isAvailableIapPackageListLoaded = isAvailableInGamePackageListLoaded =
                    isAvailableStageListLoaded = false;

    /// <summary>Sends one list's request for the load under way; its answers are heard only while that load is.</summary>
    private void RequestList<TResult>(
        Action clearFlag, Action<Action<TResult>, Action<string>> operation, Action<TResult> onSuccess, Action retry)
    {
        // Must come before the send: an answer given within the call sets the flag, and clearing
        // it afterwards would leave the load waiting forever.
        clearFlag();
        // Null when a single list is refreshed outside a load. Its answers are then heard as long
        // as no load has started in the meantime.
        var load = playerDataLoad;
        operation(
            result =>
            {
                if (playerDataLoad == load)
                    onSuccess(result);
            },
            error =>
            {
                // A failure from a load that is over is dropped without a dialog. When several
                // lists of the current load fail, each queues its own error with its own retry.
                if (playerDataLoad == load)
                    OnGameServiceError(error, retry, GiveUpPlayerData);
            });
    }

    private void ListLoaded<TResult>(TResult result, Action<TResult> apply, Action setFlag)
    {
        // The result is applied before the flag is set, because the last flag changes the scene at
        // once and the data must be in place by then. If applying throws, the flag stays false.
        apply(result);
        setFlag();
        ValidatePlayerData();
    }

    private void GiveUpPlayerData()
    {
        // Closing the error of a list that was refreshed outside a load ends here and leaves the
        // player in the present scene.
        if (playerDataLoad is null)
            return;
        playerDataLoad = null;
        // Delegates to the same method on the same instance compare equal, so this finds the
        // errors queued by the other lists. If three lists failed, closing the first dialog
        // removes the two still waiting, while unrelated errors stay queued.
        DropWaitingErrors(GiveUpPlayerData);
        // Past the sign-in the caches are full already, only not refreshed, so the player can go on with them.
        if (LoginSceneManager.Singleton is null)
            GoTo(loadAllPlayerDataState);
        else
            GiveUpSignIn();
    }

    /// <summary>
    /// Serves both the finished and the abandoned load. A value that is neither of the two members
    /// leaves the scene as it is.
    /// </summary>
    private void GoTo(LoadAllPlayerDataState destination)
    {
        if (destination == LoadAllPlayerDataState.GoToManageScene)
            LoadManageScene();
        else if (destination == LoadAllPlayerDataState.GoToBattleScene)
            LoadBattleScene();
    }
}
