/*
 * Carries chat and mail over the web service. Chat is polled: each read passes a lastTime and gets
 * a list, and nothing here repeats the call or remembers the time, so the caller must do both.
 * Messages and changes to mail are posted through Send.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    /// <summary>
    /// For a lastTime of 1700 the path is chat-messages/1700, or with the target in the query,
    /// ?action=chat-messages&amp;lastTime=1700.
    /// </summary>
    public override void DoGetChatMessages(
        string playerId, string loginToken, long lastTime, Action<ChatMessageListResult> onFinish) =>
        Read(WithValue("chat-messages", "lastTime", lastTime), loginToken, onFinish);

    public override void DoGetClanChatMessages(
        string playerId, string loginToken, long lastTime, Action<ChatMessageListResult> onFinish) =>
        Read(WithValue("clan-chat-messages", "lastTime", lastTime), loginToken, onFinish);

    public override void DoEnterChatMessage(
        string playerId, string loginToken, string message, Action<GameServiceResult> onFinish) =>
        Send("enter-chat-message", loginToken, new { message }, onFinish);

    public override void DoEnterClanChatMessage(
        string playerId, string loginToken, string message, Action<GameServiceResult> onFinish) =>
        Send("enter-clan-chat-message", loginToken, new { message }, onFinish);

    public override void DoGetMailList(string playerId, string loginToken, Action<MailListResult> onFinish) =>
        Read("mails", loginToken, onFinish);

    /// <summary>
    /// A POST despite its name: the id goes in the body, and the answer is a ReadMailResult rather
    /// than a list.
    /// </summary>
    public override void DoReadMail(string playerId, string loginToken, string id, Action<ReadMailResult> onFinish) =>
        Send("read-mail", loginToken, new { id }, onFinish);

    public override void DoClaimMailRewards(string playerId, string loginToken, string id, Action<ItemResult> onFinish) =>
        Send("claim-mail-rewards", loginToken, new { id }, onFinish);

    public override void DoDeleteMail(string playerId, string loginToken, string id, Action<GameServiceResult> onFinish) =>
        Send("delete-mail", loginToken, new { id }, onFinish);

    public override void DoGetMailsCount(string playerId, string loginToken, Action<MailsCountResult> onFinish) =>
        Read("mails-count", loginToken, onFinish);
}
