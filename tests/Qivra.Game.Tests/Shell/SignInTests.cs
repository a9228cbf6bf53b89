/*
 * Plays the ways into the game as a player would, as a guest, with a user name and password or by
 * a stored login, together with the errors and the profile name that come in between. Each test
 * runs a GameHost of its own, some on both the Sqlite and the Document store, and several restart
 * it to see what outlives a session. A newly made account is asked for a profile name before the
 * lobby opens, so a test that calls Register has to answer that dialog next. Dismiss is the usual
 * way past an error, and typing then goes on in the field that has the focus.
 */
using Qivra.Content.Scenes;
using Qivra.Game.Audio;

namespace Qivra.Game.Tests.Shell;

public sealed class SignInTests
{
    private const string Password = "open sesame 42";

    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void A_guest_is_named_once_and_remembered_without_leaking_the_token(Store store)
    {
        using var game = new GameHost(store).EnterLobby("ローワン");
        // Taken before the restart, since Me is read anew afterwards: the id has to be the same
        // then, and the token is searched for in the files and the log.
        var (id, token) = (game.Me.id, game.Me.loginToken);
        Assert.True(game.Sees("ローワン") && game.Sees(GameInstance.GameDatabase.softCurrency.startAmount.Grouped()));
        Assert.Equal(GameInstance.GameDatabase.startCharacters.Count, World.FindAll<BaseCharacterEntity>().Count);
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(game.DataFolder, Prefs.FileName)));

        game.RestartIntoLobby();

        Assert.Equal(id, game.Me.id);
        Assert.True(game.Sees("ローワン"));
        // The token after the restart may be another one than before, so the log is searched for
        // both.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(token) || entry.Message.Contains(game.Me.loginToken));
        Assert.Empty(game.LoggedErrors);
    }

    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void A_second_account_sees_nothing_of_the_first_and_its_lobby_loads_once(Store store)
    {
        using var game = new GameHost(store).EnterLobby("First");
        // The character and the 777 gold give the first account something that a new one lacks, so
        // that leftovers can be told apart.
        game.Grant("vesper");
        game.GrantCurrency("GOLD", 777);
        game.Tap("Settings", "TEXT_LOG_OUT");
        var loaded = new List<string>();
        // Added before the sign-in, so that each scene load on the way is caught; a lobby loaded
        // twice would give two entries.
        GameInstance.Singleton.onLoadSceneStart.AddListener((scene, _) => loaded.Add(scene));

        game.Tap("Start");
        // Logging out leaves no stored login to try, so the form must open without the message
        // about a failed one.
        Assert.False(game.Sees(TextOf("TEXT_STORED_LOGIN_FAILED")));
        Register(game, "second");
        game.EnterName("Second");

        Assert.Equal([ManageScene.Name], loaded);
        Assert.False(game.Sees("First"));
        Assert.Equal(GameInstance.GameDatabase.softCurrency.startAmount, PlayerCurrency.SoftCurrency!.amount);
        Assert.All(PlayerItem.DataMap.Values, item => Assert.Equal(game.Me.id, item.playerId));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(Password));
    }

    [Fact]
    public void A_wrong_password_can_be_corrected_and_an_unticked_login_is_not_remembered()
    {
        using var game = new GameHost();
        game.Tap("Start");
        Register(game, "rowan");
        game.EnterName("Rowan");
        game.Tap("Settings", "TEXT_LOG_OUT", "Start", "TEXT_SIGN_IN");
        Dismiss(game, "ERROR_EMPTY_USERNAME_OR_PASSWORD");

        // Each OK leads back to the field still empty, and typing goes there with no click.
        var form = game.Find<UIAuthentication>();
        game.WaitUntil(() => form.inputUsername!.IsFocused);
        game.Type("rowan");
        // Enter sends the form from the user name field, here with the password still empty.
        game.Press(KeyCode.Enter);
        Dismiss(game, "ERROR_EMPTY_USERNAME_OR_PASSWORD");
        game.WaitUntil(() => form.inputPassword!.IsFocused);
        game.Type("wrong");
        // The password field must not show what is typed into it.
        Assert.False(game.Sees("wrong"));
        game.Press(KeyCode.Enter);
        Dismiss(game, "ERROR_INVALID_USERNAME_OR_PASSWORD");
        game.WaitUntil(() => form.inputPassword!.IsFocused);
        game.Type(Password);
        // The box is ticked to begin with, so this tap takes the tick away. That is why Start
        // leads to the form after the restart and not to the lobby.
        game.Tap("TEXT_REMEMBER_ME", "TEXT_SIGN_IN");
        game.AwaitScene(ManageScene.Name);

        game.Restart();
        game.Tap("Start");
        Assert.True(game.CanClick(game.Find("TEXT_SIGN_IN")));
    }

    /// <summary>After the error, typing goes on in the field to mend, whose text the first key replaces.</summary>
    [Theory]
    [InlineData(false, "", "", "ERROR_EMPTY_USERNAME_OR_PASSWORD", false)]
    [InlineData(false, "", "wrong", "ERROR_EMPTY_USERNAME_OR_PASSWORD", false)]
    [InlineData(false, "rowan", "", "ERROR_EMPTY_USERNAME_OR_PASSWORD", true)]
    [InlineData(false, "rowan", "wrong", "ERROR_INVALID_USERNAME_OR_PASSWORD", true)]
    [InlineData(false, "nobody", Password, "ERROR_INVALID_USERNAME_OR_PASSWORD", true)]
    [InlineData(true, "rowan", "other", "ERROR_EXISTED_USERNAME", false)]
    public void A_refused_form_leads_back_to_the_field_to_mend(
        bool isRegister, string username, string password, string error, bool isPassword)
    {
        // The account "rowan" has to exist first: the sign-in cases need a known name, and the
        // register case a name that is taken.
        using var game = new GameHost();
        game.Tap("Start");
        Register(game, "rowan");
        game.EnterName("Rowan");
        game.Tap("Settings", "TEXT_LOG_OUT", "Start");
        if (isRegister)
            game.Tap("TEXT_NEW_ACCOUNT");
        FillIn(game, username, password);
        // The focus is put on the user name in every case, so where the password is expected
        // below, the error must have moved it there.
        game.Find<UIAuthentication>(form => form.IsVisible()).inputUsername!.Focus();

        game.Tap(isRegister ? "TEXT_REGISTER" : "TEXT_SIGN_IN");
        Dismiss(game, error);

        var form = game.Find<UIAuthentication>(form => form.IsVisible());
        // Without a user name the focus goes to that field, whatever the password was. An unknown
        // name such as "nobody" leads to the password just as a wrong password does, under the
        // same error.
        var (field, text) = isPassword ? (form.inputPassword!, password) : (form.inputUsername!, username);
        game.WaitUntil(() => field.IsFocused);
        Assert.Equal(text, field.SelectedText);
    }

    [Fact]
    public void The_one_step_sign_in_makes_an_account_once_and_then_finds_it()
    {
        using var game = new GameHost();
        // No account exists yet, so this call makes one and the game asks for a name. The second
        // call, with the same words, must reach the lobby without asking.
        SignIn();
        game.EnterName("Rowan");
        game.Tap("Settings", "TEXT_LOG_OUT");

        SignIn();

        game.AwaitScene(ManageScene.Name);
        Assert.Equal("Rowan", game.Me.profileName);

        void SignIn()
        {
            game.Tap("Start");
            FillIn(game, "rowan", Password);
            // Calls the handler directly instead of tapping a button of the form.
            game.Find<UIAuthentication>().OnClickRegisterOrLogin();
        }
    }

    [Fact]
    public void A_new_account_begins_with_what_was_typed_to_sign_in_and_a_name_shows_its_room()
    {
        using var game = new GameHost();
        game.Tap("Start");
        FillIn(game, "newcomer", Password);
        game.Tap("TEXT_NEW_ACCOUNT");
        var register = LoginSceneManager.Singleton!.registerDialog!;
        Assert.Equal(("newcomer", Password), (register.Username, register.Password));
        game.Tap("Close");
        // Closing the register form leads back to the login form, which still holds the name.
        Assert.Equal("newcomer", LoginSceneManager.Singleton.loginDialog!.Username);

        // Nothing is typed again, so the account is made from the name and password carried over
        // from the login form.
        game.Tap("TEXT_NEW_ACCOUNT", "TEXT_REGISTER");
        var dialog = GameInstance.Singleton.inputDialog!;
        game.WaitUntil(dialog.IsVisible);
        game.Type(dialog.inputContent, "Rowan");
        // "Rowan" has five characters, so the counter reads 5 before the slash and the limit after
        // it.
        Assert.True(game.Sees($"5/{dialog.defaultCharacterLimit}"));
        Screenshots.Save("profile-name.png");
        game.Press(KeyCode.Enter);
        game.AwaitScene(ManageScene.Name);
        Assert.Equal("Rowan", game.Me.profileName);
    }

    [Fact]
    public void An_empty_name_is_asked_for_again_and_a_long_one_is_cut_short()
    {
        using var game = new GameHost();
        // The last OK sends the name dialog while it is still empty.
        game.Tap("Start", "TEXT_PLAY_AS_GUEST", "TEXT_OK");
        game.AssertSees("ERROR_EMPTY_PROFILE_NAME");
        // An empty name offers no choice between retry and close: the only answer is the OK that
        // leads back to the name.
        Assert.False(game.Sees(TextOf("TEXT_RETRY")) || game.Sees(TextOf("TEXT_CLOSE")));
        game.Tap("TEXT_OK");

        var field = GameInstance.Singleton.inputDialog!.inputContent!;
        game.WaitUntil(() => field.IsFocused);
        Assert.Equal("LoginScene", SceneManager.ActiveSceneName);
        // Typed into whatever has the focus, with no click on the field.
        game.Type(new string('W', 300));
        game.Press(KeyCode.Enter);
        game.AwaitScene(ManageScene.Name);

        // What is kept of the 300 letters is exactly as many as the limit allows, so the check
        // needs a limit of 300 or less.
        Assert.Equal(new string('W', GameInstance.Singleton.inputDialog!.defaultCharacterLimit), game.Me.profileName);
    }

    /// <summary>White space alone is no name; a name that another player has comes back to be replaced by one key.</summary>
    [Theory]
    [InlineData("   ", "ERROR_EMPTY_PROFILE_NAME", ""), InlineData("\u3000 ", "ERROR_EMPTY_PROFILE_NAME", "")]
    [InlineData("Rowan", "ERROR_EXISTED_PROFILE_NAME", "Rowan")]
    public void A_refused_name_comes_back_as_it_was_sent_and_is_asked_for_until_one_is_taken(
        string typed, string error, string comesBack)
    {
        // The first account takes the name "Rowan", which makes it a used name when the second
        // account asks for it.
        using var game = new GameHost().EnterLobby("Rowan");
        game.Tap("Settings", "TEXT_LOG_OUT", "Start");
        Register(game, "second");
        var dialog = GameInstance.Singleton.inputDialog!;
        game.WaitUntil(dialog.IsVisible);
        game.Type(dialog.inputContent, typed);
        game.Press(KeyCode.Enter);
        Dismiss(game, error);

        var field = dialog.inputContent!;
        game.WaitUntil(() => field.IsFocused);
        // Blank names come back as an empty field, the taken one whole and selected. The selection
        // lets "Wren" replace it; without one, the new letters would join the old name.
        Assert.Equal((comesBack, comesBack), (field.Text, field.SelectedText));
        game.Type("Wren");
        game.Press(KeyCode.Enter);
        game.AwaitScene(ManageScene.Name);
        Assert.True(game.Sees("Wren"));

        // The restart reads the profile from the save again, so the name that was accepted in the
        // end must have been stored.
        game.RestartIntoLobby();
        Assert.Equal("Wren", game.Me.profileName);
        Assert.False(dialog.IsVisible());
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Backing_out_of_the_name_leads_to_the_start(bool afterAnError)
    {
        using var game = new GameHost();
        game.Tap("Start", "TEXT_PLAY_AS_GUEST");
        // The first OK sends the empty name and the second closes its error, so Escape meets the
        // name dialog for the second time.
        if (afterAnError)
            game.Tap("TEXT_OK", "TEXT_OK");

        game.Press(KeyCode.Escape);

        // Start by itself leads back to the question for the name, with no further tap on the
        // guest button, and a name given now is accepted.
        game.Tap("Start");
        game.EnterName("Rowan");
    }

    [Fact]
    public void A_stale_token_leads_to_the_form_which_says_why()
    {
        using var game = new GameHost().EnterLobby();
        string id = game.Me.id;
        // The id stays right and only the token is replaced, so the stored login is tried at the
        // next Start and refused.
        GameInstance.GameService.SetPrefsLogin(id, "stale");
        game.Restart();

        game.Tap("Start");
        game.AssertSees("TEXT_STORED_LOGIN_FAILED");
        game.Tap("TEXT_PLAY_AS_GUEST");

        game.AwaitScene(ManageScene.Name);
        // Playing as a guest finds the same account again; a new one would have another id and be
        // asked for a name.
        Assert.Equal(id, game.Me.id);
    }

    // The title waits for no disk: the save is opened by the request that the tap sends.
    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void The_title_writes_nothing_until_it_is_tapped_and_its_first_tap_opens_the_save(Store store)
    {
        using var game = new GameHost(store);
        // Both paths are known before their files exist, so the test can see that building the
        // game creates neither.
        string save = game.Offline.dbPath, preferences = Path.Combine(game.DataFolder, Prefs.FileName);
        Assert.False(File.Exists(save) || File.Exists(preferences));

        game.EnterLobby("Early");
        Assert.True(File.Exists(save));
        game.RestartIntoLobby();

        // The language was never changed here, yet the preferences must name it after the restart.
        Assert.Equal(("Early", "ENG"), (game.Me.profileName, LanguageManager.CurrentLanguageKey));
        Assert.Contains("ENG", File.ReadAllText(preferences));
    }

    // A damaged save may be the player's only copy, so the refusal leaves every byte of it for a tool to recover.
    [Theory]
    [InlineData(Store.Sqlite, "noise"), InlineData(Store.Document, "noise")]
    [InlineData(Store.Document, "cut in half"), InlineData(Store.Document, "zeroed under its header")]
    public void An_unreadable_save_is_reported_and_works_again_once_it_is_restored(Store store, string damage)
    {
        // Serves as the part that the zeroed save keeps and as the unit to which the cut is
        // rounded down: of 40000 bytes, half is 20000, which holds two whole units, so 16384 bytes
        // remain.
        const int HeaderSize = 8192;
        using var game = new GameHost(store).EnterLobby("Rowan");
        string save = game.Offline.dbPath;
        // The save is closed before its stamp and its bytes are taken, so that neither changes
        // afterwards by the game's own writing.
        game.Offline.Close();
        var closed = File.GetLastWriteTimeUtc(save);
        byte[] intact = File.ReadAllBytes(save);
        // The cut shortens the file; the other two keep its length. The last branch serves "noise"
        // and overwrites every byte, the header included.
        byte[] damaged = damage switch
        {
            "cut in half" => intact[..(intact.Length / 2 / HeaderSize * HeaderSize)],
            "zeroed under its header" => [.. intact[..HeaderSize], .. new byte[intact.Length - HeaderSize]],
            _ => [.. Enumerable.Repeat((byte)'?', intact.Length)],
        };
        File.WriteAllBytes(save, damaged);
        // A game started again reads it through, even where the damage left its length and its stamp as they were.
        File.SetLastWriteTimeUtc(save, closed);
        game.Restart();

        game.Tap("Start", "TEXT_PLAY_AS_GUEST");
        Dismiss(game, "ERROR_UNKNOW");
        Assert.Equal(damaged, File.ReadAllBytes(save));
        // The good bytes go back while the game is running. Close and Start must be enough to open
        // the save again, without another restart.
        File.WriteAllBytes(save, intact);
        game.Tap("Close", "Start");

        game.AwaitScene(ManageScene.Name);
        Assert.Equal("Rowan", game.Me.profileName);
    }

    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void Volume_and_language_are_kept_over_a_restart(Store store)
    {
        using var game = new GameHost(store).EnterLobby();
        game.Tap("Settings", "JPN");
        // A click lands in the middle of the slider, which sets it to about a half; the click on
        // the toggle below turns it off.
        game.Click(game.Find<AudioSlider>(slider => slider.SettingId == "SFX"));
        game.Click(game.Find<AudioToggle>(toggle => toggle.SettingId == "BGM"));

        game.RestartIntoLobby();
        game.Tap("Settings");

        Assert.True(game.Sees("冒険") && game.Find("JPN").Get<Toggle>()!.IsOn);
        // The SFX slider is the third of four and the BGM toggle the second, so the values around
        // them show that the other settings kept theirs. Rounding to one digit allows for a click
        // that misses the exact middle.
        Assert.Equal([1, 1, 0.5f, 1], game.FindAll<AudioSlider>().Select(volume => MathF.Round(volume.slider!.Value, 1)));
        Assert.Equal([true, false, true, true], game.FindAll<AudioToggle>().Select(volume => volume.toggle!.IsOn));
    }

    /// <summary>
    /// Needs the login form on screen and leaves the game at the request that creates the account,
    /// without waiting for its answer.
    /// </summary>
    private static void Register(GameHost game, string username)
    {
        game.Tap("TEXT_NEW_ACCOUNT");
        FillIn(game, username, Password);
        game.Tap("TEXT_REGISTER");
    }

    /// <summary>
    /// An empty string is passed on like any other, which is how the refused forms get a blank
    /// field.
    /// </summary>
    private static void FillIn(GameHost game, string username, string password)
    {
        var form = game.Find<UIAuthentication>();
        game.Type(form.inputUsername, username);
        game.Type(form.inputPassword, password);
    }

    /// <summary>
    /// Settles first, because the error may need some steps to appear after the tap or key that
    /// caused it. It suits errors whose dialog has an OK.
    /// </summary>
    private static void Dismiss(GameHost game, string errorKey)
    {
        game.Settle();
        game.AssertSees(errorKey);
        game.Tap("TEXT_OK");
    }
}
