/*
 * Runs the sign-in and the loading of the player's lists over a line whose failures each test
 * chooses. The game talks to a RecordingServer, which either answers 503 or relays the request to
 * the StandInService; the fails predicate decides by the request's target, and tests swap it
 * midway to break or mend the line. Each request for the loot boxes also records how their loaded
 * flag stood at that moment, so the tests can show that the flag is down while the list is being
 * fetched.
 */
using Qivra.Content.Scenes;

namespace Qivra.Game.Tests.Shell;

public sealed class OnlineSignInTests : IClassFixture<StandInService>, IDisposable
{
    private const string LootBoxes = "/available-lootboxes";

    private readonly RecordingServer line = new();
    private readonly GameHost game;
    private readonly List<bool> lootBoxFlagWhenAsked = [];
    private Func<string, bool> fails = _ => false;

    public OnlineSignInTests(StandInService service)
    {
        // Respond is set before the host is made, so it is there for the first request. It reads
        // the fails field anew each time, which is why a test can assign another predicate while
        // the game runs.
        line.Respond = request =>
        {
            if (request.Target == LootBoxes)
                lootBoxFlagWhenAsked.Add(GameInstance.isAvailableLootBoxListLoaded);
            return fails(request.Target) ? RecordingServer.Reply("", 503) : service.Relay(request);
        };
        game = new GameHost(line.Url);
    }

    private static bool ShowsError => GameInstance.Singleton.messageDialog!.IsVisible();

    /// <summary>
    /// Read from the flags at every use, not kept. The loot box flag is left out because the tests
    /// judge it separately.
    /// </summary>
    private static bool[] OtherListsLoaded =>
    [
        GameInstance.isPlayerAuthListLoaded, GameInstance.isPlayerCurrencyListLoaded, GameInstance.isPlayerFormationListLoaded,
        GameInstance.isPlayerItemListLoaded, GameInstance.isPlayerStaminaListLoaded, GameInstance.isPlayerUnlockItemListLoaded,
        GameInstance.isPlayerClearStageListLoaded, GameInstance.isAvailableIapPackageListLoaded,
        GameInstance.isAvailableInGamePackageListLoaded, GameInstance.isAvailableStageListLoaded,
    ];

    public void Dispose()
    {
        game.Dispose();
        line.Dispose();
    }

    [Fact]
    public void A_list_that_fails_once_is_asked_for_again_alone()
    {
        fails = target => target == LootBoxes;
        SignIn("Patient");
        Assert.Equal(LoginScene.Name, SceneManager.ActiveSceneName);
        Assert.False(GameInstance.isAvailableLootBoxListLoaded);
        Assert.All(OtherListsLoaded, Assert.True);
        // The count is also the index of the next request: after 12 requests, Requests[12] is the
        // first one the retry sends.
        int asked = line.Requests.Count;

        fails = _ => false;
        game.Tap("TEXT_RETRY");

        game.AwaitScene(ManageScene.Name);
        Assert.True(GameInstance.isAvailableLootBoxListLoaded);
        // One entry for the failed request and one for its retry, both sent while the flag was
        // down.
        Assert.Equal([false, false], lootBoxFlagWhenAsked);
        Assert.Single(line.Requests, request => request.Target == "/items");
        Assert.Equal(LootBoxes, line.Requests[asked].Target);
        Assert.NotEmpty(GameInstance.AvailableLootBoxes);
        Assert.True(game.Sees("Patient"));
    }

    [Fact]
    public void A_list_asked_for_alone_clears_its_own_flag_until_its_retry_succeeds()
    {
        game.EnterLobby("Shopper");
        // Drops what the way into the lobby recorded, so the two entries expected below belong to
        // the failed request and its retry.
        lootBoxFlagWhenAsked.Clear();
        fails = target => target == LootBoxes;

        GameInstance.Singleton.GetAvailableLootBoxList();
        game.WaitUntil(() => ShowsError);
        Assert.False(GameInstance.isAvailableLootBoxListLoaded);
        fails = _ => false;
        game.Tap("TEXT_RETRY");
        game.WaitUntil(() => GameInstance.isAvailableLootBoxListLoaded);

        Assert.Equal([false, false], lootBoxFlagWhenAsked);
        Assert.All(OtherListsLoaded, Assert.True);
        Assert.Equal(ManageScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Closing_one_of_many_errors_leads_to_the_start_and_another_account_inherits_nothing()
    {
        // Several lists fail together, so after the first error is answered with a retry there is
        // still one on screen. Closing that one must take down the rest as well.
        fails = target => target.StartsWith("/available-", StringComparison.Ordinal);
        SignIn("Unlucky");
        game.Tap("TEXT_RETRY");
        Assert.True(ShowsError);
        Assert.NotEmpty(PlayerItem.DataMap);

        game.Tap("TEXT_CLOSE");
        Assert.False(ShowsError);

        // With the validate request refused, the stored login cannot be used and Start leads to
        // the form, where the other account is made.
        fails = target => target.Contains("validate");
        game.Tap("Start", "TEXT_NEW_ACCOUNT");
        var form = game.Find<UIAuthentication>();
        (form.Username, form.Password) = ("other", "secret");
        game.Tap("TEXT_REGISTER");
        game.EnterName("Other");
        Assert.All(PlayerItem.DataMap.Values, item => Assert.Equal(game.Me.id, item.playerId));
    }

    [Fact]
    public void Closing_the_error_of_a_later_reload_goes_on_with_what_is_known()
    {
        game.EnterLobby("Returning");
        int loads = 0;
        GameInstance.Singleton.onLoadSceneFinish.AddListener((_, _) => loads++);
        // Two lists fail, yet closing once must load the scene once, not once for each error.
        fails = target => target is LootBoxes or "/items";

        GameInstance.Singleton.GetAllPlayerData(GameInstance.LoadAllPlayerDataState.GoToManageScene);
        game.Tap("TEXT_CLOSE");

        Assert.Equal(1, loads);
        Assert.True(game.CanClick(game.Find("Settings")));
    }

    [Fact]
    public void An_unreachable_service_says_so_and_leaves_the_form()
    {
        // A closed server gives no answer at all, unlike the 503 of the other tests. The class
        // disposes it again after the test, so a second Dispose has to be harmless.
        line.Dispose();

        game.Tap("Start", "TEXT_PLAY_AS_GUEST");

        game.AssertSees("ERROR_NETWORK");
        game.Tap("TEXT_OK");
        Assert.True(game.CanClick(game.Find("TEXT_PLAY_AS_GUEST")));
    }

    private void SignIn(string name)
    {
        // Ends at the OK of the name without waiting for the lobby, because in these tests the
        // loading that follows may fail.
        game.Tap("Start", "TEXT_PLAY_AS_GUEST");
        game.Type(GameInstance.Singleton.inputDialog!.inputContent, name);
        game.Tap("TEXT_OK");
    }
}
