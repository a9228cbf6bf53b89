/*
 * Creates accounts, signs players in and renames them. Each entry point hands its callback and a
 * private rule to Run or RunAsPlayer, and the rule answers with a PlayerResult that carries either
 * a player or an error key. Signing in to an existing account and validating a token both end in
 * Welcome, which brings the player's stamina up to date; a newly inserted player is returned
 * without that step.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    public override void DoRegister(string username, string password, Action<PlayerResult> onFinish) =>
        Run(onFinish, () => CreateAccount(username, password));

    public override void DoLogin(string username, string password, Action<PlayerResult> onFinish) =>
        Run(onFinish, () => SignIn(AUTH_NORMAL, username, password));

    public override void DoRegisterOrLogin(string username, string password, Action<PlayerResult> onFinish)
    {
        // The lambda sets this, so it counts only when TryTransact returns true; on false the
        // callback gets UNKNOW and neither path is tried. A known username with a wrong password
        // goes to DoLogin and is refused there, so it never leads to a second account.
        bool exists = false;
        if (!TryTransact(() => exists = IsPlayerWithUsernameFound(AUTH_NORMAL, username)))
            onFinish(new() { error = UNKNOW });
        else if (exists)
            DoLogin(username, password, onFinish);
        else
            DoRegister(username, password, onFinish);
    }

    public override void DoGuestLogin(string deviceId, Action<PlayerResult> onFinish) =>
        Run(onFinish, () => SignInGuest(deviceId));

    public override void DoValidateLoginToken(
        string playerId, string loginToken, bool refreshToken, Action<PlayerResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Welcome(player, refreshToken));

    public override void DoSetProfileName(
        string playerId, string loginToken, string profileName, Action<PlayerResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Rename(player, profileName));

    private PlayerResult CreateAccount(string username, string password)
    {
        if (string.IsNullOrEmpty(username) || string.IsNullOrEmpty(password))
            return new() { error = EMPTY_USERNAME_OR_PASSWORD };
        if (IsPlayerWithUsernameFound(AUTH_NORMAL, username))
            return new() { error = EXISTED_USERNAME };
        return new() { player = InsertNewPlayer(AUTH_NORMAL, username, password) };
    }

    private PlayerResult SignIn(string type, string username, string password)
    {
        if (string.IsNullOrEmpty(username) || string.IsNullOrEmpty(password))
            return new() { error = EMPTY_USERNAME_OR_PASSWORD };
        if (!TryGetPlayer(type, username, password, out var player))
            return new() { error = INVALID_USERNAME_OR_PASSWORD };
        return Welcome(player, refreshToken: true);
    }

    private PlayerResult SignInGuest(string deviceId)
    {
        if (string.IsNullOrEmpty(deviceId))
            return new() { error = EMPTY_USERNAME_OR_PASSWORD };
        // The device id serves as username and password alike, so the same device finds its guest
        // account again with nothing else to remember. The AUTH_GUEST type goes into both the
        // look-up and the insert.
        return IsPlayerWithUsernameFound(AUTH_GUEST, deviceId)
            ? SignIn(AUTH_GUEST, deviceId, deviceId)
            : new() { player = InsertNewPlayer(AUTH_GUEST, deviceId, deviceId) };
    }

    private PlayerResult Welcome(Player player, bool refreshToken)
    {
        // SignIn always asks for a new token, while DoValidateLoginToken leaves the choice to its
        // caller.
        if (refreshToken)
            UpdatePlayerLoginToken(player);
        UpdatePlayerStamina(player);
        return new() { player = player };
    }

    private PlayerResult Rename(Player player, string profileName)
    {
        if (string.IsNullOrEmpty(profileName))
            return new() { error = EMPTY_PROFILE_NAME };
        // Both checks come before the assignment, so a refused name leaves the player object and
        // the store as they were.
        if (IsPlayerWithProfileNameFound(profileName))
            return new() { error = EXISTED_PROFILE_NAME };
        player.profileName = profileName;
        QueryUpdatePlayer(player);
        return new() { player = player };
    }
}
