/*
 * Offers the ways to sign in and the change of the profile name. The sign-in operations go through
 * Call, because they have to work before there is a current player; SetProfileName goes through
 * CallAsPlayer, which adds the id and token of the signed-in player. The wrappers only pass the
 * answer on: they neither set Player.CurrentPlayer nor store the login.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    /// <summary>
    /// The name and password reach the slot unchecked, so an empty one is the slot's to report, as
    /// with EMPTY_USERNAME_OR_PASSWORD.
    /// </summary>
    public void Register(string username, string password,
        Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(done => DoRegister(username, password, done), onSuccess, onError);

    public void Login(string username, string password,
        Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(done => DoLogin(username, password, done), onSuccess, onError);

    /// <summary>Signs in, creating the account when it is needed.</summary>
    public void RegisterOrLogin(string username, string password,
        Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(done => DoRegisterOrLogin(username, password, done), onSuccess, onError);

    /// <summary>Signs in the guest account of a device, creating it on first use.</summary>
    public void GuestLogin(string deviceId, Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(done => DoGuestLogin(deviceId, done), onSuccess, onError);

    /// <summary>Signs in with the stored login.</summary>
    public void ValidateLoginToken(bool refreshToken,
        Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(done => DoValidateLoginToken(GetPrefsPlayerId(), GetPrefsLoginToken(), refreshToken, done), onSuccess, onError);

    /// <summary>
    /// With nobody signed in, the call is only logged: no event is raised and neither callback
    /// runs.
    /// </summary>
    public void SetProfileName(string profileName, Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoSetProfileName(playerId, token, profileName, done), onSuccess, onError);

    /// <summary>
    /// A slot has to report its failures as a result. Call catches no exceptions, so one thrown
    /// before onFinish would leave onServiceFinish unraised and the caller without an answer.
    /// </summary>
    public abstract void DoRegister(string username, string password, Action<PlayerResult> onFinish);

    public abstract void DoLogin(string username, string password, Action<PlayerResult> onFinish);

    public abstract void DoRegisterOrLogin(string username, string password, Action<PlayerResult> onFinish);

    public abstract void DoGuestLogin(string deviceId, Action<PlayerResult> onFinish);

    /// <summary>
    /// Gets the stored id and token instead of those of Player.CurrentPlayer, which may still be
    /// null at this point. Answering INVALID_LOGIN_TOKEN raises onLoginTokenRefused before the
    /// caller's error callback.
    /// </summary>
    public abstract void DoValidateLoginToken(string playerId, string loginToken, bool refreshToken,
        Action<PlayerResult> onFinish);

    public abstract void DoSetProfileName(string playerId, string loginToken, string profileName,
        Action<PlayerResult> onFinish);
}
