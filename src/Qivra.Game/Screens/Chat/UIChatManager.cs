using System.Collections;

namespace Qivra.Game.Screens;

/// <summary>The world's chat or the clan's. It polls for new lines while it is shown, and a failed poll is passed over.</summary>
public class UIChatManager : UIBase
{
    public float reloadDuration = 1;
    public bool isClanChat;
    public UIChatList? uiChatList;
    public InputField? messageInput;
    public ScrollView? scrollRect;
    public KeyCode enterKey = KeyCode.Enter;

    /// <summary>Shown while the last message could not be sent.</summary>
    public SceneObject? notSentObject;

    /// <summary>What an empty clan chat says: the first to a member of a clan, the second to a player without one.</summary>
    public SceneObject? quietClanObject, noClanObject;

    private readonly Dictionary<string, ChatMessage> allChats = [];
    private float reloadCountDown;
    private long? lastTime;
    private bool isSending;

    public string Message
    {
        get => messageInput?.Text ?? "";
        set => messageInput?.Text = value;
    }

    private static BaseGameService Service => GameInstance.GameService;

    public override void Show()
    {
        base.Show();
        Reload();
    }

    // A player hears of his clan at sign-in and on the clan screen, and a request may be accepted in between: the
    // clan chat asks each time it comes into view. Offline the question fails unheard, as the polls do.
    protected override void OnEnabled()
    {
        if (isClanChat)
            Service.GetClan(result => ClanMembership.FollowClan(result.clan));
    }

    public override void Hide()
    {
        base.Hide();
        uiChatList?.ClearListItems();
    }

    public void Reload()
    {
        lastTime ??= BaseGameService.Timestamp;
        if (isClanChat)
            Service.GetClanChatMessages(lastTime.Value, OnGetChatMessages);
        else
            Service.GetChatMessages(lastTime.Value, OnGetChatMessages);
    }

    public void OnGetChatMessages(ChatMessageListResult result)
    {
        foreach (var line in result.list)
            allChats[line.id] = line;
        var sorted = allChats.Values.Order().ToList();

        // A list that is filled afresh starts at its oldest line, so it has to be scrolled as well.
        bool wasEmpty = uiChatList?.UIEntries.Count == 0;
        if (uiChatList is not null)
        {
            uiChatList.selectable = uiChatList.multipleSelection = false;
            foreach (var line in sorted.Where(line => uiChatList.GetListItem(line.id)?.data != line))
                uiChatList.SetListItem(line)?.uiChatManager = this;
        }

        if (sorted is [.., var newest] && (newest.chatTime > lastTime || wasEmpty))
        {
            lastTime = Math.Max(lastTime ?? 0, newest.chatTime);
            StartRoutine(VerticalScroll(0));
        }
    }

    public void OnClickSend()
    {
        if (Message.Length == 0 || isSending)
            return;
        SetSending(true);
        if (isClanChat)
            Service.EnterClanChatMessage(Message, OnSent, error => OnNotSent("[EnterClanChatMessage] " + error));
        else
            Service.EnterChatMessage(Message, OnSent, error => OnNotSent("[EnterChatMessage] " + error));
    }

    /// <summary>Scrolls after a second, to 0 for the bottom and 1 for the top.</summary>
    public IEnumerator VerticalScroll(float normalize)
    {
        if (scrollRect is null)
            yield break;
        yield return Wait.Seconds(1);
        scrollRect.NormalizedPosition = normalize;
    }

    protected override void OnEachFrame()
    {
        // A player may join or leave a clan while the chat is shown elsewhere, so this is asked each frame.
        bool inClan = Player.CurrentPlayer?.JoinedClan == true;
        quietClanObject?.SetActive(inClan);
        noClanObject?.SetActive(!inClan);
        if (DeviceInput.GetKeyUp(enterKey))
            OnClickSend();
        reloadCountDown -= Time.Delta;
        if (reloadCountDown > 0)
            return;
        reloadCountDown = reloadDuration;
        Reload();
    }

    private void OnSent(GameServiceResult result)
    {
        Message = "";
        SetSending(false);
    }

    private void OnNotSent(string logLine)
    {
        Log.Error(logLine);
        SetSending(false);
        ShowNotSent(true);
    }

    private void SetSending(bool value)
    {
        isSending = value;
        ShowNotSent(false);
        messageInput?.Interactable = !value;
        if (!value && IsActiveAndEnabled)
            messageInput?.Focus();
    }

    // The line takes its room from the list above it, whose bottom holds the newest message. A player who was reading
    // that message keeps it in view; one who had scrolled up to older ones stays where he was.
    private void ShowNotSent(bool value)
    {
        if (notSentObject is null || notSentObject.ActiveSelf == value)
            return;
        bool atNewest = scrollRect is { } before && before.Offset >= before.MaxOffset - 1;
        notSentObject.SetActive(value);
        if (atNewest && scrollRect is { } after)
            after.NormalizedPosition = 0;
    }
}
