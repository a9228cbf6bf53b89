/*
 * Shows a chat message with its writer's profile and clan names, and lists such lines by message
 * id. Missing values are drawn as empty text.
 */
namespace Qivra.Game.Screens;

public class UIChat : UIDataItem<ChatMessage>
{
    public Label? textProfileName, textClanName, textMessage;
    public UIChatManager? uiChatManager;

    public override void UpdateData() => Draw(data);

    public override void Clear() => Draw(null);

    public override bool IsEmpty() => data is null;

    private void Draw(ChatMessage? line)
    {
        textProfileName?.Text = line?.profileName ?? "";
        textClanName?.Text = line?.clanName ?? "";
        textMessage?.Text = line?.message ?? "";
    }
}

public class UIChatList : UIRecordList<UIChat, ChatMessage>
{
    public bool ContainsItemWithDataId(string dataId) =>
        GetSelectedDataList(forceRebuild: true).Exists(line => line.id == dataId);

    /// <summary>
    /// UIChatManager looks lines up by this id to skip messages already shown.
    /// </summary>
    protected override string KeyOf(ChatMessage data) => data.id;
}
