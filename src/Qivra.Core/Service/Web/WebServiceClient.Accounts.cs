/*
 * Signs players in and sets up their account over the web service. The calls made before a player
 * has a token pass NoToken, while the later ones pass the player's token beside the body. Each
 * hands its body to Send, or uses Read where there is nothing to post.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    public override void DoRegister(string username, string password, Action<PlayerResult> onFinish) =>
        Send("register", NoToken, new { username, password }, onFinish);

    public override void DoLogin(string username, string password, Action<PlayerResult> onFinish) =>
        Send("login", NoToken, new { username, password }, onFinish);

    /// <summary>
    /// Two requests at most, in order: the login starts inside the registration's callback. A
    /// failed registration goes to onFinish as it is.
    /// </summary>
    public override void DoRegisterOrLogin(string username, string password, Action<PlayerResult> onFinish) =>
        DoRegister(username, password, registered =>
        {
            if (registered.Success)
                DoLogin(username, password, onFinish);
            else
                onFinish(registered);
        });

    public override void DoGuestLogin(string deviceId, Action<PlayerResult> onFinish) =>
        Send("guest-login", NoToken, new { deviceId }, onFinish);

    /// <summary>
    /// The token being checked travels as the request's credential, not in the body, and playerId
    /// is not sent.
    /// </summary>
    public override void DoValidateLoginToken(
        string playerId, string loginToken, bool refreshToken, Action<PlayerResult> onFinish) =>
        Send("validate-login-token", loginToken, new { refreshToken }, onFinish);

    public override void DoSetProfileName(
        string playerId, string loginToken, string profileName, Action<PlayerResult> onFinish) =>
        Send("set-profile-name", loginToken, new { profileName }, onFinish);

    public override void DoGetServiceTime(Action<ServiceTimeResult> onFinish) => Read("service-time", NoToken, onFinish);
}
