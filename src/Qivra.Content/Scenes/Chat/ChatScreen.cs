/*
 * Builds the chat page with a tab for the world and one for the clan. Both go through Channel,
 * which gives a chat manager its list, input field, failure notice and send button; ClanChannel
 * only adds the clan flag and two hints. Bubble lays out a single line and restyles it whenever
 * its data is updated.
 */
namespace Qivra.Content.Scenes;

public static class ChatScreen
{
    private const int LongestMessage = 200, MostLines = 8;

    private static readonly PanelStyle OwnBubble = Surface.Tinted(Palette.Royal);

    private static Template<UIChat> Bubble { get; } = Template.Of<UIChat>(line =>
    {
        var face = new Panel { Style = Surface.Card };
        var sender = Row(
            line.textProfileName = Value(TextStyle.Caption.In(Palette.Gold)),
            line.textClanName = Value(TextStyle.Note with { Wraps = false }));
        var bubble = Column(Gap.None, sender, line.textMessage = Value(TextStyle.Body).Lines(MostLines))
            .Padding(Inset.Card).MaxWidth(Measure.NarrowDialog).With(face);
        line.eventUpdate.Wire(_ =>
        {
            // Both style and side are set on each update, in either case, so a bubble given
            // another message keeps neither from the last one.
            bool isOwn = line.data?.playerId == Player.CurrentPlayerId;
            face.Style = isOwn ? OwnBubble : Surface.Card;
            bubble.AlignSelf(isOwn ? Align.End : Align.Start);
        });
        return bubble.FadesIn();
    });

    public static UIBase Build(Lobby lobby)
    {
        var channels = TabbedPages(
            (Tab("TEXT_CHAT_WORLD", "ui/adventure"), Channel(new UIChatManager(), EmptyHint("ui/chat", "TEXT_CHAT_EMPTY"))),
            (Tab("TEXT_CHAT_CLAN", "ui/clan"), ClanChannel()));
        return lobby.Page("TEXT_MENU_CHAT", "ui/chat", Panel(channels.Grow()).MaxWidth(Measure.WideDialog)).Add(new UIBase());
    }

    private static SceneObject ClanChannel()
    {
        var chat = new UIChatManager { isClanChat = true };
        // Two hints share the space of the empty list, and the manager holds both, so that a quiet
        // clan can be told from having no clan.
        return Channel(chat, Stack(
            chat.quietClanObject = EmptyHint("ui/chat", "TEXT_CLAN_CHAT_QUIET"),
            chat.noClanObject = EmptyHint("ui/clan", "TEXT_CLAN_CHAT_EMPTY")).Floating(Anchors.Fill));
    }

    private static SceneObject Channel(UIChatManager chat, SceneObject emptyHint)
    {
        chat.uiChatList = new();
        var lines = Lists.InWell(chat.uiChatList, Bubble, Column(), emptyHint).With(chat.uiChatList);
        // Looked up inside the built list, so the list must be laid out first.
        chat.scrollRect = lines.GetInChildren<ScrollView>();
        chat.messageInput = Field("TEXT_CHAT_PLACEHOLDER", limit: LongestMessage);
        chat.messageInput.FocusOnEnable = true;
        chat.notSentObject = Text("TEXT_CHAT_NOT_SENT", TextStyle.Note.In(Palette.Red)).Hidden();
        var send = Button("TEXT_SEND", Style.Main, "ui/send").OnClick(chat.OnClickSend);
        return Stack(Column(lines, chat.notSentObject, Row(chat.messageInput.Grow(), send)).With(chat));
    }
}
