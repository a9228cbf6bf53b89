/*
 * Carries chat, general and clan-wide, as well as the player's mail. Chat is read by polling: the
 * caller passes the time it has reached and gets later messages, and nothing here remembers that
 * time between calls. The chat methods pass raiseStart: false to CallAsPlayer, while the mail
 * methods keep its default. Mail is addressed by id for reading, claiming and deleting.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    /// <summary>Messages sent after a timestamp.</summary>
    public void GetChatMessages(long lastTime,
        Action<ChatMessageListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoGetChatMessages(playerId, token, lastTime, done),
            onSuccess, onError, raiseStart: false);

    /// <summary>
    /// No clan id is passed, so the implementation picks the clan from the player. Keep a separate
    /// lastTime for this channel, as its messages are fetched apart from the general ones.
    /// </summary>
    public void GetClanChatMessages(long lastTime,
        Action<ChatMessageListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoGetClanChatMessages(playerId, token, lastTime, done),
            onSuccess, onError, raiseStart: false);

    /// <summary>
    /// The result does not echo the message, so the sender reads it back with GetChatMessages.
    /// </summary>
    public void EnterChatMessage(string message,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoEnterChatMessage(playerId, token, message, done),
            onSuccess, onError, raiseStart: false);

    public void EnterClanChatMessage(string message,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoEnterClanChatMessage(playerId, token, message, done),
            onSuccess, onError, raiseStart: false);

    public void GetMailList(Action<MailListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetMailList, onSuccess, onError);

    public void ReadMail(string id, Action<ReadMailResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoReadMail(playerId, token, id, done), onSuccess, onError);

    /// <summary>
    /// Answers with an ItemResult because rewards may change stacks and currencies; apply those
    /// lists to the caller's copy.
    /// </summary>
    public void ClaimMailRewards(string id, Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClaimMailRewards(playerId, token, id, done), onSuccess, onError);

    /// <summary>
    /// Does not look at whether the rewards were claimed, so a caller who cares must claim first.
    /// </summary>
    public void DeleteMail(string id, Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoDeleteMail(playerId, token, id, done), onSuccess, onError);

    public void GetMailsCount(Action<MailsCountResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetMailsCount, onSuccess, onError);

    /// <summary>
    /// Expects lastTime as an exclusive bound: with messages at 100, 200 and 300, a value of 200
    /// asks for the one at 300.
    /// </summary>
    public abstract void DoGetChatMessages(string playerId, string loginToken, long lastTime,
        Action<ChatMessageListResult> onFinish);

    public abstract void DoGetClanChatMessages(string playerId, string loginToken, long lastTime,
        Action<ChatMessageListResult> onFinish);

    public abstract void DoEnterChatMessage(string playerId, string loginToken, string message,
        Action<GameServiceResult> onFinish);

    public abstract void DoEnterClanChatMessage(string playerId, string loginToken, string message,
        Action<GameServiceResult> onFinish);

    public abstract void DoGetMailList(string playerId, string loginToken, Action<MailListResult> onFinish);

    public abstract void DoReadMail(string playerId, string loginToken, string id, Action<ReadMailResult> onFinish);

    public abstract void DoClaimMailRewards(string playerId, string loginToken, string id, Action<ItemResult> onFinish);

    public abstract void DoDeleteMail(string playerId, string loginToken, string id, Action<GameServiceResult> onFinish);

    public abstract void DoGetMailsCount(string playerId, string loginToken, Action<MailsCountResult> onFinish);
}
