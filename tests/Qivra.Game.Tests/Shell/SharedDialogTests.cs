/*
 * Checks the dialogs that the game shares through GameInstance, the message dialog with the errors
 * queued behind it and the input dialog for texts and numbers, and also the loading indicator, the
 * guard against a second instance and the applying of service results. Most callbacks add a word
 * to the calls list, so its entries tell which answers were taken, in what order and how often.
 * Where a test types into the input dialog, it lets the game settle first. Each test has a
 * GameHost of its own.
 */
namespace Qivra.Game.Tests.Shell;

public sealed class SharedDialogTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> calls = [];

    private static GameInstance App => GameInstance.Singleton;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Errors_wait_their_turn_while_a_second_message_is_dropped()
    {
        App.ShowMessageDialog("Title", "first message");
        App.ShowMessageDialog("Title", "second message", Note("dropped"));
        App.OnGameServiceError("ERROR_NETWORK", Note("retry 1"), Note("close 1"));
        App.OnGameServiceError("ERROR_CANNOT_EVOLVE", Note("retry 2"), Note("close 2"));
        App.WarnNotEnoughHardCurrency();

        // The dialogs come in the order of the calls, without the second message. Each error runs
        // just the callback that was chosen, so calls ends up with "retry 1" and "close 2" but
        // neither "close 1" nor "retry 2".
        foreach (var (text, answer) in new[]
        {
            ("first message", "TEXT_OK"), (TextOf("ERROR_NETWORK"), "TEXT_RETRY"),
            (TextOf("ERROR_CANNOT_EVOLVE"), "TEXT_CLOSE"), (TextOf("ERROR_NOT_ENOUGH_HARD_CURRENCY"), "Close"),
        })
        {
            Assert.Equal(text, App.messageDialog!.Content);
            game.Tap(answer);
        }

        Assert.Equal(["retry 1", "close 2"], calls);
        Assert.False(App.messageDialog!.IsVisible());
    }

    /// <summary>
    /// The question that is on screen counts as asked: taken down by other means than its answer, it leaves the errors
    /// that came in the meantime but no second copy of itself.
    /// </summary>
    [Fact]
    public void A_lost_sign_in_is_asked_about_once_while_the_question_is_on_screen()
    {
        game.EnterLobby();
        App.OnGameServiceError(GameServiceErrorCode.INVALID_LOGIN_TOKEN);
        App.OnGameServiceError("ERROR_NETWORK");
        App.OnGameServiceError(GameServiceErrorCode.INVALID_LOGIN_TOKEN);
        game.Settle();
        Assert.True(App.messageDialog!.IsVisible() && App.messageDialog.offersSignIn);

        App.HideMessageDialog();
        game.Settle();
        Assert.Equal(TextOf("ERROR_NETWORK"), App.messageDialog.Content);
        // Had the third call queued another copy of the question, it would come up after this OK
        // and fail the last check.
        game.Tap("TEXT_OK");

        Assert.False(App.messageDialog.IsVisible());
    }

    [Fact]
    public void Each_stamina_has_its_own_warning_and_a_bare_message_needs_no_answer()
    {
        // The second warning is raised while the first is on screen; it has to wait for the OK and
        // not take its place.
        App.WarnNotEnoughStageStamina();
        App.WarnNotEnoughArenaStamina();
        game.AssertSees("ERROR_NOT_ENOUGH_STAGE_STAMINA");
        game.Tap("TEXT_OK");
        game.AssertSees("ERROR_NOT_ENOUGH_ARENA_STAMINA");
        game.Tap("TEXT_OK");

        App.messageDialog!.Show("Just so you know");
        game.AssertSees("Just so you know");
        game.Tap("TEXT_OK");
        Assert.False(App.messageDialog.IsVisible());
    }

    /// <summary>
    /// With no dialog to ask the player, OnGameServiceError runs the retry by itself. Fail passes
    /// itself as that retry, so without a limit it would call itself forever: the first failure
    /// leads to a second request, the second failure to "given up".
    /// </summary>
    [Fact]
    public void Without_a_message_dialog_a_lasting_failure_is_retried_once()
    {
        App.messageDialog = null;

        Fail();

        Assert.Equal(["request", "request", "given up"], calls);

        void Fail()
        {
            calls.Add("request");
            App.OnGameServiceError("ERROR_UNKNOW", Fail, Note("given up"));
        }
    }

    /// <summary>
    /// With neither a dialog nor a retry to turn to, the close callback has to run at once, or the
    /// caller would hear nothing of the failure.
    /// </summary>
    [Fact]
    public void Without_a_message_dialog_an_error_that_has_no_retry_still_takes_its_way_out()
    {
        App.messageDialog = null;

        App.OnGameServiceError("ERROR_UNKNOW", null, Note("way out"));

        Assert.Equal(["way out"], calls);
    }

    [Fact]
    public void The_loading_indicator_stays_until_the_last_request_ends_and_never_counts_below_zero()
    {
        var service = GameInstance.GameService;
        // A finish without a start must not count. If it took the counter to -1, the two starts
        // would bring it to 1 and the first finish below would already free the screen.
        service.onServiceFinish.Invoke();
        service.onServiceStart.Invoke();
        service.onServiceStart.Invoke();

        service.onServiceFinish.Invoke();
        // One of the two requests is still running, so the indicator must keep Start from being
        // clicked.
        Assert.False(game.CanClick(game.Find("Start")));
        service.onServiceFinish.Invoke();
        Assert.True(game.CanClick(game.Find("Start")));
    }

    /// <summary>
    /// Between 1 and 10, a typed 0 becomes 1 and 25 becomes 10. With min 5 above max 3 the upper
    /// bound alone holds: 1 stays 1 and 4 becomes 3. Text that is no number confirms nothing and
    /// leaves the dialog open.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "0", "1"), InlineData(1, 10, "25", "10"), InlineData(1, 10, "7", "7")]
    [InlineData(5, 3, "1", "1"), InlineData(5, 3, "4", "3")]
    [InlineData(1, 10, "-", null), InlineData(1, 10, "x", null)]
    public void A_typed_amount_is_kept_within_its_bounds(int min, int max, string typed, string? confirmed)
    {
        App.ShowInputDialog("", "", (int amount) => calls.Add($"{amount}"), min, max, 2);
        game.Settle();

        // Clears the default of 2, so that only the typed text is judged.
        game.Type(App.inputDialog!.inputContent, "");
        game.Type(typed);
        game.Press(KeyCode.Enter);

        // SingleOrDefault gives null when nothing was confirmed and throws when Enter confirmed
        // twice.
        Assert.Equal(confirmed, calls.SingleOrDefault());
        Assert.Equal(confirmed is null, App.inputDialog.IsVisible());
    }

    [Theory]
    [InlineData(7), InlineData(0), InlineData(40)]
    public void The_whole_number_dialog_shows_its_default_as_given_from_the_first_showing_on(int defaultAmount)
    {
        // The defaults 0 and 40 lie outside the bounds of 1 to 10 and must still be shown and
        // confirmed unchanged. The second showing catches a dialog that treats its first one
        // differently.
        for (int showing = 1; showing <= 2; showing++)
        {
            App.ShowInputDialog("", "", (int amount) => calls.Add($"{amount}"), 1, 10, defaultAmount);
            game.Settle();

            Assert.Equal($"{defaultAmount}", App.inputDialog!.InputContent);
            game.Tap("TEXT_OK");
        }
        Assert.Equal([$"{defaultAmount}", $"{defaultAmount}"], calls);
    }

    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void An_emptied_field_of_the_input_dialog_asks_in_the_players_language(string language)
    {
        LanguageManager.ChangeLanguage(language);
        App.ShowInputDialog("", "", (int amount) => calls.Add($"{amount}"), 1, 10, 4);
        game.Settle();
        App.inputDialog!.InputContent = "";
        game.Step();

        Assert.True(game.IsVisible(App.inputDialog.inputPlaceHolderText!.SceneObject));
        Assert.Equal(TextOf("TEXT_PLACE_HOLDER_INPUT"), App.inputDialog.InputPlaceHolder);
    }

    [Fact]
    public void One_showing_of_the_input_dialog_leaves_nothing_to_the_next()
    {
        // Each showing would spoil the next if something of it stayed: "99 red" comes back whole
        // only if the number format and the maximum of 3 are gone. The limit of three characters
        // in the last showing cuts "balloon" to "bal".
        App.ShowInputDialog("", "", () => calls.Add("text " + App.inputDialog!.InputContent));
        Answer("abc");
        App.ShowInputDialog("", "", (float amount) => calls.Add($"decimal {amount}"), 1, 3, 2);
        Answer("9");
        App.ShowInputDialog("", "", () => calls.Add("text " + App.inputDialog!.InputContent));
        Answer("99 red");
        // Show is called on the dialog itself here, so the action of the text showing before it is
        // taken away by hand, lest OK run that one too.
        App.inputDialog!.actionYes = null;
        App.inputDialog.Show("", "", (string text) => calls.Add("short " + text), characterLimit: 3);
        Answer("balloon");

        Assert.Equal(["text abc", "decimal 3", "text 99 red", "short bal"], calls);

        void Answer(string text)
        {
            game.Settle();
            game.Type(App.inputDialog!.inputContent, text);
            game.Tap("TEXT_OK");
        }
    }

    [Fact]
    public void A_second_game_instance_destroys_itself()
    {
        var first = App;

        // The singleton and the static GameDatabase belong to the first instance, so the second
        // must go without replacing or clearing either.
        var second = World.Add(new SceneObject("Second", new GameInstance()));

        Assert.True(second.IsDestroyed);
        Assert.Same(first, App);
        Assert.NotNull(GameInstance.GameDatabase);
    }

    [Fact]
    public void Results_are_applied_in_order_and_a_failed_one_not_at_all()
    {
        static PlayerItem Item(string id, int amount) => new() { id = id, amount = amount };
        PlayerItem.SetData(Item("untouched", 1));

        // Creation comes first, then the update, then the deletion. So "grown" ends at 2, and
        // "gone" is made and changed but does not remain; if deletions came first, it would.
        App.OnGameServiceItemResult(new()
        {
            createItems = [Item("grown", 1), Item("gone", 1)],
            updateItems = [Item("grown", 2), Item("gone", 2)],
            deleteItemIds = ["gone"],
        });
        // The error makes the whole result void, so its deletion must not touch the item.
        App.OnGameServiceItemResult(new() { error = "ERROR_UNKNOW", deleteItemIds = ["untouched"] });
        App.OnGameServiceAvailableStageListResult(new() { list = ["a", "b"] });
        // A new stage list replaces the old one instead of adding to it, so "a" is no longer
        // available.
        App.OnGameServiceAvailableStageListResult(new() { list = ["b"] });

        Assert.Equal([("untouched", 1), ("grown", 2)], PlayerItem.DataMap.Values.Select(item => (item.id, item.amount)));
        Assert.Equal(["b"], GameInstance.AvailableStages);
    }

    /// <summary>
    /// Returns the action without running it; a word appears in calls only when a dialog or the
    /// service code invokes it.
    /// </summary>
    private Action Note(string call) => () => calls.Add(call);
}
