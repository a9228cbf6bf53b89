using System.Runtime.CompilerServices;

namespace Qivra.Core.Service;

/// <summary>
/// The one door to the player's state. Each public operation hands its request to the slot of the same name with "Do" in
/// front, and ends in exactly one of its two callbacks. A slot calls <c>onFinish</c> exactly once with a fresh record, before
/// it returns or on a later frame, so code after a call must not count on running before the callbacks.
/// </summary>
public abstract partial class BaseGameService : Component
{
    public const string AUTH_NORMAL = "NORMAL";
    public const string AUTH_GUEST = "GUEST";

    /// <summary>Chat and stamina refills don't raise this, since they must not bring up the loading indicator.</summary>
    public readonly SceneEvent onServiceStart = new();

    /// <summary>Raised by every completion, before the caller's callback.</summary>
    public readonly SceneEvent onServiceFinish = new();

    /// <summary>
    /// Raised when the service no longer takes the player's token, before the caller's error callback. Whatever a screen
    /// makes of its own failure, even one that it passes over, the game has to ask the player to sign in again.
    /// </summary>
    public readonly SceneEvent onLoginTokenRefused = new();

    private delegate void PlayerSlot<T>(string playerId, string loginToken, Action<T> onFinish);

    public void HandleServiceCall() => onServiceStart.Invoke();

    public void HandleResult<T>(T? result, Action<T>? onSuccess, Action<string>? onError) where T : GameServiceResult
    {
        onServiceFinish.Invoke();
        if (result is { Success: true })
        {
            onSuccess?.Invoke(result);
            return;
        }
        string error = result?.error ?? GameServiceErrorCode.UNKNOW;
        if (error == GameServiceErrorCode.INVALID_LOGIN_TOKEN)
            onLoginTokenRefused.Invoke();
        onError?.Invoke(error);
    }

    private void Call<T>(Action<Action<T>> slot, Action<T>? onSuccess, Action<string>? onError,
        bool raiseStart = true, [CallerMemberName] string logName = "") where T : GameServiceResult
    {
        LogCall(logName);
        if (raiseStart)
            HandleServiceCall();
        slot(result => HandleResult(result, onSuccess, onError));
    }

    private void CallAsPlayer<T>(PlayerSlot<T> slot, Action<T>? onSuccess, Action<string>? onError,
        bool raiseStart = true, [CallerMemberName] string logName = "") where T : GameServiceResult
    {
        if (Player.CurrentPlayer is { id: var playerId, loginToken: var loginToken })
            Call(done => slot(playerId, loginToken, done), onSuccess, onError, raiseStart, logName);
        else
            LogCall(logName); // Nobody is signed in: a poll that outlived the logout ends here, without a dialog.
    }

    private static void LogCall(string logName) => Log.Info("Call Service: " + logName);
}
