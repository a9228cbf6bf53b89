/*
 * Exercises the account rules: what a new player starts with, how passwords, guest names and login
 * tokens are checked, and which names and balances are kept. The tests work on the player ann, the
 * service and the game data that the class shares, and some change that data before they register
 * bob or read balances again. An Account sends its own Token with its requests, so a test that
 * signs in anew must store the new token there before going on. The class is abstract, so its
 * tests run through the classes derived from it.
 */
using static Qivra.Core.Service.GameServiceErrorCode;
using static Qivra.Core.Tests.Offline.Account;

namespace Qivra.Core.Tests.Offline;

public abstract partial class RuleTests
{
    [Fact]
    public void A_new_player_has_the_start_data()
    {
        Assert.Equal((0, "", SmallGame.Team, SmallGame.ArenaTeam),
            (ann.Stored.exp, ann.Stored.profileName, ann.Stored.selectedFormation, ann.Stored.selectedArenaFormation));
        Assert.Equal("GOLD=1000 GEM=100", Describe(ann.Balances));
        // The start herbs come as two stacks of 10 and 2. Sorting by amount within one dataId
        // fixes their order, which the ids would not.
        Assert.Equal("herb×10 herb×2 knight×1 mage×1 sword×1",
            Describe(ann.Items.OrderBy(item => item.dataId).ThenByDescending(item => item.amount)));
        Assert.Equal(["herb", "knight", "mage", "sword"], ann.Unlocks.Select(unlock => unlock.dataId).Order());
        Assert.Equal(("0:knight 1:mage", "0:knight 1:mage"), (ann.Lineup(SmallGame.Team), ann.Lineup(SmallGame.ArenaTeam)));
        Assert.Equal((30, 5, 0), (ann.Stamina(SmallGame.Energy), ann.Stamina(SmallGame.Tickets), ann.Stamina(SmallGame.Keys)));
    }

    [Fact]
    public void A_gap_among_the_start_characters_leaves_its_position_empty()
    {
        // Only a player registered after this change gets the altered team, hence bob and not ann.
        // The index in the list is the position, so the gap at 1 moves the mage from 1 to 2.
        database.startCharacters.Insert(1, null!);
        Assert.Equal("0:knight 2:mage", Register(service, "bob").Lineup(SmallGame.Team));
    }

    [Fact]
    public void Bad_credentials_are_refused_and_names_are_compared_exactly()
    {
        AssertRefused(EMPTY_USERNAME_OR_PASSWORD, () => Ask<PlayerResult>(done => service.DoRegister("bob", "", done)));
        AssertRefused(EMPTY_USERNAME_OR_PASSWORD, () => Ask<PlayerResult>(done => service.DoGuestLogin("", done)));
        AssertRefused(EXISTED_USERNAME, () => Ask<PlayerResult>(done => service.DoRegister("ann", "other", done)));
        AssertRefused(EMPTY_USERNAME_OR_PASSWORD, () => Login("", "secret"));
        AssertRefused(INVALID_USERNAME_OR_PASSWORD, () => Login("ann", "Secret"));
        // Each name is one step away from the stored "ann": another case, a trailing space, and a
        // quote that would alter a query if it were pasted into one.
        foreach (string name in new[] { "Ann", "ann ", "' OR 1=1 --" })
            AssertRefused(INVALID_USERNAME_OR_PASSWORD, () => Login(name, "secret"));
        // Exact comparison works both ways: the names refused at login are still free to register,
        // each as a player apart.
        Assert.NotEqual(Register(service, "Ann").Id, Register(service, "ann ").Id);
    }

    [Fact]
    public void Only_the_newest_token_is_valid()
    {
        Assert.Equal(ann.Token, ann.Validate(refresh: false).player!.loginToken);
        // Both a refreshing validation and a login replace the token, whereas the validation
        // without refresh above hands back the current one.
        foreach (var signIn in new Func<PlayerResult>[] { () => ann.Validate(refresh: true), () => Login("ann", "secret") })
        {
            string newToken = signIn().Succeeded().player!.loginToken;
            // The old token is sent with an empty name on purpose: the answer is about the token,
            // which shows that it is checked before the name.
            AssertRefused(INVALID_LOGIN_TOKEN, () => ann.Rename(""));
            ann.Token = newToken;
            ann.Validate().Succeeded();
        }

        // This token is valid, but for bob. Sent with ann's id it is refused, so a token counts
        // only together with its own player.
        ann.Token = Register(service, "bob").Token;
        AssertRefused(INVALID_LOGIN_TOKEN, () => ann.OpenBox(0));
    }

    [Fact]
    public void Register_or_login_and_guest_login_create_an_account_once_and_then_return_to_it()
    {
        PlayerResult Either(string password) => Ask<PlayerResult>(done => service.DoRegisterOrLogin("bob", password, done));
        PlayerResult Guest() => Ask<PlayerResult>(done => service.DoGuestLogin("bob", done));

        var (first, second, guest, guestAgain) = (Either("pw").player!, Either("pw").player!, Guest().player!, Guest().player!);

        // The registered and the guest account are both called "bob", yet each is found again
        // under its own id and neither opens the other.
        Assert.Equal((first.id, guest.id), (second.id, guestAgain.id));
        Assert.NotEqual(first.id, guest.id);
        Assert.NotEqual(guest.loginToken, guestAgain.loginToken);
        AssertRefused(INVALID_USERNAME_OR_PASSWORD, () => Either("wrong"));
    }

    [Fact]
    public void A_password_is_stored_salted_and_never_handed_out()
    {
        var bob = Register(service, "bob");
        string StoredFor(Account account) => account.Arrange(player => service.GetPlayerAuths(player.id)[0].password);

        Assert.NotEqual(StoredFor(ann), StoredFor(bob));
        Assert.DoesNotContain(Saves.Dump(service), line => line.Contains("secret"));
        // The stored value is no password itself: sending it back at login fails like any wrong
        // one.
        AssertRefused(INVALID_USERNAME_OR_PASSWORD, () => Login("ann", StoredFor(ann)));
        var listed = Assert.Single(ann.Succeed<AuthListResult>(service.DoGetAuthList).list);
        Assert.Equal(("NORMAL", "ann", ""), (listed.type, listed.username, listed.password));
    }

    [Fact]
    public void A_profile_name_is_kept_as_typed_and_belongs_to_one_player()
    {
        const string name = " アン'; DROP TABLE player; -- ";
        var bob = Register(service, "bob");

        Assert.Equal(name, ann.Rename(name).player!.profileName);

        Assert.Equal(name, ann.Stored.profileName);
        AssertRefused(EXISTED_PROFILE_NAME, () => bob.Rename(name));
        // The name counts as taken even for the player who bears it, so renaming to the current
        // name is refused too.
        AssertRefused(EXISTED_PROFILE_NAME, () => ann.Rename(name));
        AssertRefused(EMPTY_PROFILE_NAME, () => bob.Rename(""));
        // Lowering the case changes only the Latin letters, which is enough to make it another
        // name.
        bob.Rename(name.ToLowerInvariant()).Succeeded();
    }

    [Fact]
    public void The_currency_list_follows_the_game_data()
    {
        // The start amount of 9 does not reach ann, who was registered before the currency
        // existed: her balance is listed as 0. Setup follows each change to the list, before the
        // balances are read.
        database.customCurrencies.Add(new() { id = "TOKEN", startAmount = 9 });
        database.Setup();
        Assert.Equal("GOLD=1000 GEM=100 TOKEN=0", Describe(ann.Balances));

        database.customCurrencies.Clear();
        database.Setup();
        Assert.Equal("GOLD=1000 GEM=100", Describe(ann.Balances));
    }

    [Fact]
    public void Without_a_valid_token_every_slot_is_refused_unless_it_needs_no_stored_data()
    {
        var before = Saves.Dump(service);

        // Calls each slot that takes a login token with ann's real id and a wrong token, then
        // groups the slot names, without their first two letters, by the error they answer.
        // ToLookup runs at once, so the calls are over before the records are compared below.
        var answers = Slots.All
            .Where(slot => slot.GetParameters().Any(parameter => parameter.Name == "loginToken"))
            .ToLookup(slot => ErrorOf(slot.Name), slot => slot.Name[2..]);

        // The counts pin the whole set of slots: one that is added, removed or begins to answer
        // differently shifts a number here or the list below, and has to be sorted into its group
        // deliberately.
        Assert.Equal((37, 31), (answers[NOT_AVAILABLE].Count(), answers[INVALID_LOGIN_TOKEN].Count()));
        Assert.Equal(
            ["FindUser", "FriendAccept", "FriendDecline", "FriendDelete", "FriendRequest", "FriendRequestDelete",
                "GetArenaOpponentList", "GetFriendList", "GetFriendRequestList", "GetHelperList", "GetPendingRequestList"],
            answers[""].Order());
        Assert.Equal(before, Saves.Dump(service));

        // No error becomes the empty string, which is the key under which the slots that answer
        // without a valid token are looked up.
        string ErrorOf(string slot) =>
            Ask<GameServiceResult>(done => Slots.Call(service, slot, "stolen", done, ann.Id)).error ?? "";
    }

    private PlayerResult Login(string name, string password) => Ask<PlayerResult>(done => service.DoLogin(name, password, done));
}
