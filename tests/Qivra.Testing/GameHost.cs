using Qivra.Content;
using Qivra.Content.Scenes;
using Qivra.Core.Offline;
using Qivra.Core.Players;
using Qivra.Core.Service;
using Qivra.Core.Text;
using Qivra.Game.App;

namespace Qivra.Testing;

public enum Store
{
    Sqlite,
    Document,
}

/// <summary>The shipped game, started as the program starts it and played by injected input.</summary>
public sealed class GameHost : TestHost
{
    private readonly Func<BaseGameService> newService;

    /// <summary>Starts at the title, offline.</summary>
    public GameHost(Store store = Store.Sqlite, int seed = 1) : base(seed)
    {
        newService = () => NewOfflineService(store);
        Begin();
    }

    /// <summary>Starts at the title, against a web service.</summary>
    public GameHost(string serviceUrl, int seed = 1) : base(seed)
    {
        newService = () => new WebServiceClient { serviceUrl = serviceUrl };
        Begin();
    }

    /// <summary>The offline service, to look into the save or to change it.</summary>
    public OfflineGameService Offline => (OfflineGameService)GameInstance.GameService;

    public Player Me => Player.CurrentPlayer!;

    /// <summary>Signs in as a new guest and stands in the lobby.</summary>
    public GameHost EnterLobby(string profileName = "Tester")
    {
        Click("Start");
        Tap("TEXT_PLAY_AS_GUEST");
        EnterName(profileName);
        return this;
    }

    public void EnterName(string profileName)
    {
        WaitUntil(GameInstance.Singleton.inputDialog!.IsVisible);
        Type(GameInstance.Singleton.inputDialog.inputContent, profileName);
        Press(KeyCode.Enter);
        AwaitScene(ManageScene.Name);
    }

    /// <summary>Closes the game and starts it again, at the title.</summary>
    public void Restart()
    {
        RestartEngine();
        Begin();
    }

    /// <summary>Restarts and comes back to the lobby by the remembered login.</summary>
    public void RestartIntoLobby()
    {
        Restart();
        Click("Start");
        AwaitScene(ManageScene.Name);
    }

    /// <summary>Clicks things one after the other, each once it can be clicked, and lets the answers arrive.</summary>
    public void Tap(params ReadOnlySpan<string> namesOrTexts)
    {
        foreach (string name in namesOrTexts)
        {
            Settle();
            Click(name);
        }
        Settle();
    }

    /// <param name="target">Where both clicks land, whatever has come to stand there by the second.</param>
    /// <param name="secondsApart">With 0 they arrive in one frame, before any view has caught up with the first.</param>
    public void DoubleClick(SceneObject target, float secondsApart = 0.12f)
    {
        WaitUntil(() => CanClick(target));
        var point = target.GetRect().ScreenBounds.Center;
        DeviceInput.Post(new MouseButtonChanged(0, true, point));
        DeviceInput.Post(new MouseButtonChanged(0, false, point));
        if (secondsApart > 0)
            StepSeconds(secondsApart);
        ClickAt(point);
        Settle();
    }

    /// <summary>Steps until no request is out and the entrances have played.</summary>
    public void Settle()
    {
        WaitUntil(() => !SceneManager.IsLoading && !GameLoop.AwaitedTasks.Any());
        StepSeconds(0.2f);
    }

    public void AwaitScene(string name)
    {
        WaitUntil(() => SceneManager.ActiveSceneName == name && !SceneManager.IsLoading);
        Settle();
    }

    /// <summary>The text of a key in the current language.</summary>
    public static string TextOf(string key) => LanguageManager.GetText(key, key);

    public void AssertSees(string key) =>
        Assert.True(Sees(TextOf(key)), $"{key} is not among: {string.Join(" | ", VisibleTexts())}");

    /// <summary>The player's first stack of that item.</summary>
    public static PlayerItem Owned(string dataId) => PlayerItem.DataMap.Values.First(item => item.dataId == dataId);

    /// <summary>Puts items into the offline save and the caches, as a reward would.</summary>
    public void Grant(string itemId, int amount = 1) => Change(result => Offline.GrantItem(result, Me, itemId, amount));

    /// <summary>Adds to a balance, or with a negative amount takes from it.</summary>
    public void GrantCurrency(string currencyId, int amount) =>
        Change(result => result.updateCurrencies.Add(Offline.AddCurrency(Me, currencyId, amount)));

    /// <summary>Reads something from the offline save.</summary>
    public T Stored<T>(Func<OfflineGameService, T> read)
    {
        T value = default!;
        Change(_ => value = read(Offline));
        return value;
    }

    public int StoredAmount(string itemId) =>
        Stored(store => store.GetPlayerItems(Me.id).Where(item => item.dataId == itemId).Sum(item => item.amount));

    public int StoredBalance(string currencyId) => Stored(store => store.GetCurrency(Me.id, currencyId).amount);

    private void Change(Action<ItemResult> change) => Offline.Run<ItemResult>(
        result =>
        {
            Assert.True(result.Success, string.Join('\n', LoggedErrors));
            GameInstance.Singleton.OnGameServiceItemResult(result);
        },
        () =>
        {
            var result = new ItemResult();
            change(result);
            return result;
        });

    private OfflineGameService NewOfflineService(Store store)
    {
        OfflineGameService service = store == Store.Sqlite ? new SQLiteGameService() : new DocumentDbGameService();
        service.dbPath = Path.Combine(DataFolder, Path.GetFileName(service.dbPath));
        service.passwordRounds = 1;
        return service;
    }

    private void Begin()
    {
        Startup.Begin(newService());
        AwaitScene(LoginScene.Name);
    }
}
