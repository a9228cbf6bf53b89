/*
 * Builds the friends page: a pitch at the left and four tabs for friends, incoming requests, sent
 * requests and a player search. Each tab has its own row template, but they all go through Line,
 * which puts identity and arena standing before the actions. The templates store their buttons in
 * the UIPlayer's fields and attach no click handlers themselves. The first three tabs load their
 * list on being shown, while the search list is driven by its search bar.
 */
using static Qivra.Content.Scenes.SocialLists;

namespace Qivra.Content.Scenes;

public static class FriendsScreen
{
    private static Template<UIPlayer> Friend { get; } = Template.Of<UIPlayer>(card =>
        Line(card, card.buttonFriendDelete = IconButton("ui/trash", Style.Quiet)));

    private static Template<UIPlayer> Asking { get; } = Template.Of<UIPlayer>(card =>
        Line(card,
            card.buttonFriendDecline = SmallButton("TEXT_DECLINE", Style.Quiet),
            card.buttonFriendAccept = SmallButton("TEXT_ACCEPT", Style.Confirm)));

    private static Template<UIPlayer> Asked { get; } = Template.Of<UIPlayer>(card =>
        Line(card, card.buttonFriendRequestDelete = SmallButton("TEXT_WITHDRAW", Style.Quiet)));

    /// <summary>
    /// The button gives way to the notice on the success event and not on the click, so a request
    /// that does not succeed leaves the button in place.
    /// </summary>
    private static Template<UIPlayer> Stranger { get; } = Template.Of<UIPlayer>(card =>
    {
        var ask = Row(card.buttonFriendRequest = SmallButton("TEXT_ADD_FRIEND", Style.Confirm, "ui/plus"));
        var sent = NoticePill("ui/check", Palette.Green, "TEXT_REQUEST_SENT", TextStyle.Small).Hidden();
        card.eventFriendRequestSuccess.Wire(() => ask.SetActive(false));
        card.eventFriendRequestSuccess.Wire(() => sent.SetActive(true));
        // The button and the word that takes its place have one slot, as wide as a button in either language, so that
        // the rating keeps its column.
        return Line(card, Row(ask, sent).Justified(Justify.End).Width(Measure.ButtonWidth));
    });

    public static UIBase Build(Lobby lobby)
    {
        // The field is created with the list because OnClickFind is handed to both the button and
        // the Enter key by the search bar.
        var search = new UIFindFriendList { inputDisplayName = Field("TEXT_PLAYER_NAME", limit: LongestName) };
        var pitch = Panel(
            Emblem("ui/friends", Palette.Red, 1.6f * IconSize.Huge).Grow(),
            Text("TEXT_FRIENDS_PITCH", TextStyle.Heading).Centered().Lines(2),
            Text("TEXT_FRIENDS_HINT", TextStyle.Quiet).Centered().Margin(Gap.Medium));
        // Two hints share one slot over the results: the request for a name shows from the start,
        // and the one for an empty result starts hidden.
        var results = Column(
            SearchBar(search.inputDisplayName, search.OnClickFind),
            Lists.InWell(search, Stranger, Column(), Stack(
                search.askNameObject = EmptyHint("ui/search", "TEXT_FIND_PLAYERS_ASK"),
                search.nobodyFoundObject = EmptyHint("ui/friends", "TEXT_NOBODY_FOUND").Hidden()).Floating(Anchors.Fill)).With(search));
        // The search page is not made with ListPage, as it has a bar above its results and
        // attaches the list to the whole column.
        var pages = TabbedPages(
            (Tab("TEXT_FRIEND_LIST"), ListPage(new UIFriendList(), Friend, "ui/friends", "TEXT_NO_FRIENDS")),
            (Tab("TEXT_REQUESTS"), ListPage(new UIFriendRequestList(), Asking, "ui/friends", "TEXT_NO_FRIEND_REQUESTS")),
            (Tab("TEXT_SENT"), ListPage(new UIPendingRequestList(), Asked, "ui/friends", "TEXT_NO_SENT_REQUESTS")),
            (Tab("TEXT_FIND_PLAYERS"), results));
        return lobby.Page("TEXT_MENU_FRIENDS", "ui/friends", Beside(pitch, pages)).Add(new UIBase());
    }

    /// <summary>A player with the arena rank, and then the actions.</summary>
    internal static SceneObject Line(UIPlayer card, params ReadOnlySpan<SceneObject?> actions)
    {
        // The rank is a component of its own on the small row, whereas the score belongs to the
        // card. The score's fixed width keeps the columns in line from row to row.
        var rank = card.uiArenaRank = new UIArenaRank();
        card.textArenaScore = Value(TextStyle.Caption).Width(Measure.Touch);
        var standing = Row(Gap.Tiny, rank.imageIcon = Icon(), card.textArenaScore).With(rank);
        return CardRow([PlayerCards.Identity(card), standing, .. actions]);
    }
}
