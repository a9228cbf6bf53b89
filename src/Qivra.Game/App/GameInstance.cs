using System.Collections;
using Qivra.Core.Offline;

namespace Qivra.Game.App;

/// <summary>Carries the name of the scene that is loading and its progress from 0 to 1.</summary>
public sealed class LoadSceneEvent : SceneEvent<string, float>;

/// <summary>The one application object. It publishes the game's data, rule and service, and outlives every scene.</summary>
public partial class GameInstance : Component
{
    public GameDatabase? gameDatabase;
    public BaseGameplayRule? gameplayRule;
    public string loginScene = "";
    public string manageScene = "";
    public string battleScene = "";
    public readonly LoadSceneEvent onLoadSceneStart = new();
    public readonly LoadSceneEvent onLoadSceneProgress = new();
    public readonly LoadSceneEvent onLoadSceneFinish = new();

    static GameInstance() => GameLoop.Resetting += () =>
    {
        (Singleton, GameService) = (null!, null!);
        (countLoading, PurchaseCallback, RestoreCallback) = (0, null, null);
        AvailableLootBoxes.Clear();
        AvailableIapPackages.Clear();
        AvailableInGamePackages.Clear();
        AvailableStages.Clear();
        ClearPlayerDataLoaded();
    };

    // The first scene sets these before any screen exists, so screens need not ask whether they are there.
    public static GameInstance Singleton { get; private set; } = null!;
    public static BaseGameService GameService { get; private set; } = null!;

    /// <summary>Whether the game plays on this device, where clans, chat, mail and friends are not to be had.</summary>
    public static bool IsOffline => GameService is OfflineGameService;
    public static GameDatabase GameDatabase => PublishedData.GameDatabase!;
    public static BaseGameplayRule GameplayRule => PublishedData.GameplayRule;

    protected override void OnCreated()
    {
        if (Singleton is { IsDestroyed: false })
        {
            SceneObject.Destroy();
            return;
        }
        Singleton = this;
        SceneObject.KeepAcrossScenes();

        PublishData();
        PublishService();
        HideMessageDialog();
        HideInputDialog();
        HideRewardItemsDialog();
        HideLoading();
        messageDialog?.eventHide.Bind(ShowError);
        LoadLoginScene();
    }

    public void OnGameServiceStart() => ShowLoading();

    public void OnGameServiceFinish() => HideLoading();

    public void LoadLoginScene(bool loadIfNotLoaded = false) => LoadSceneIfNotLoaded(loginScene, loadIfNotLoaded);

    public void LoadManageScene(bool loadIfNotLoaded = false) => LoadSceneIfNotLoaded(manageScene, loadIfNotLoaded);

    public void LoadBattleScene(bool loadIfNotLoaded = false) => LoadSceneIfNotLoaded(battleScene, loadIfNotLoaded);

    /// <param name="sceneName">The scene to load.</param>
    /// <param name="loadIfNotLoaded">True leaves the scene alone when it is the active one; false loads it afresh.</param>
    public void LoadSceneIfNotLoaded(string sceneName, bool loadIfNotLoaded = false)
    {
        if (SceneManager.ActiveSceneName != sceneName || !loadIfNotLoaded)
            StartRoutine(LoadSceneRoutine(sceneName));
    }

    public IEnumerator LoadSceneRoutine(string sceneName)
    {
        var load = SceneManager.Load(sceneName);
        onLoadSceneStart.Invoke(sceneName, load.Progress);
        while (!load.IsDone)
        {
            onLoadSceneProgress.Invoke(sceneName, load.Progress);
            yield return null;
        }
        onLoadSceneFinish.Invoke(sceneName, load.Progress);
    }

    private void PublishData()
    {
        PublishedData.GameDatabase = gameDatabase;
        if (gameDatabase is null)
            Log.Error("`Game Database` has not been set");
        else
            gameDatabase.Setup();
        PublishedData.GameplayRule = gameplayRule ?? new BaseGameplayRule();
    }

    private void PublishService()
    {
        if (SceneObject.Get<BaseGameService>() is not { } service)
        {
            Log.Error("`Game Service` component has not been attacted");
            return;
        }
        GameService = service;
        service.onServiceStart.Bind(OnGameServiceStart);
        service.onServiceFinish.Bind(OnGameServiceFinish);
        service.onLoginTokenRefused.Bind(AskToSignInAgain);
    }
}
