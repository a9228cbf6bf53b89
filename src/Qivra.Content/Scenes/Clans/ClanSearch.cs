using static Qivra.Content.Scenes.SocialLists;

namespace Qivra.Content.Scenes;

internal static class ClanSearch
{
    private static Template<UIClan> Found { get; } = Template.Of<UIClan>(card =>
        Line(card, card.buttonJoinRequest = SmallButton("TEXT_ASK_TO_JOIN", Style.Confirm)));

    /// <summary>
    /// A withdrawal is refused when the clan has answered the request since the list was filled: it may have let the
    /// player in, which the clan screen then shows, or turned the request away, whose card then goes.
    /// </summary>
    private static Template<UIClan> Asked(UIClanManager clan, UIClanJoinPendingRequestList pending) =>
        Template.Of<UIClan>(card =>
        {
            card.eventJoinRequestDeleteFail.Wire(clan.RefreshData);
            card.eventJoinRequestDeleteFail.Wire(pending.RefreshAfterRefusal);
            return Line(card, card.buttonJoinRequestDelete = SmallButton("TEXT_WITHDRAW", Style.Quiet));
        });

    public static SceneObject Build(UIClanManager clan)
    {
        var founding = new UICreateClan { manager = clan };
        var search = new UIFindClanList { inputClanName = Field("TEXT_CLAN_SEARCH_NAME", limit: LongestName) };
        var pending = new UIClanJoinPendingRequestList();
        var pitch = Panel(
            Emblem("ui/clan", Palette.Gold, 1.5f * IconSize.Huge).Grow(),
            Text("TEXT_CLAN_PITCH", TextStyle.Heading).Centered(),
            Text("TEXT_CLAN_HINT", TextStyle.Quiet).Centered(),
            founding.inputClanName = Field("TEXT_CLAN_NAME", limit: LongestName),
            PriceButton("TEXT_FOUND_CLAN", founding.uiRequireCurrency = Amounts.Currency()).OnClick(founding.OnClickCreate));
        var sent = search.requestSentObject = Row(Gap.Small, Icon("ui/check", IconSize.Small),
                Text("TEXT_CLAN_REQUEST_SENT", TextStyle.Body).Grow())
            .Padding(Gap.Medium, Gap.Small).On(Surface.Tinted(Palette.DeepGreen)).Hidden();
        // Once the only clan found has been asked, "no clan by that name" would deny the notice; the list says what is true.
        var noneFound = EmptyHint("ui/clan", "TEXT_NO_CLAN_FOUND");
        var noneLeft = EmptyHint("ui/search", "TEXT_CLAN_NONE_LEFT").Hidden();
        var empty = Stack(noneFound, noneLeft).Floating(Anchors.Fill).EachFrame(() =>
        {
            noneLeft.SetActive(sent.ActiveSelf);
            noneFound.SetActive(!noneLeft.ActiveSelf);
        });
        var results = Column(
            SearchBar(search.inputClanName, search.OnClickFind),
            search.requestSentObject,
            Lists.InWell(search, Found, Column(), empty).With(search));
        return Beside(pitch.With(founding), TabbedPages(
            (Tab("TEXT_FIND_CLAN"), results),
            (Tab("TEXT_SENT"), ListPage(pending, Asked(clan, pending), "ui/clan", "TEXT_NO_SENT_REQUESTS"))));
    }

    private static SceneObject Line(UIClan card, Button action)
    {
        var level = card.uiLevel = new UILevel();
        var owner = card.uiOwner = new UIPlayer();
        var facts = Row(Gap.Small,
            Levels.Number(level), Icon("ui/crown", IconSize.Small), owner.textProfileName = Value(TextStyle.Caption));
        return CardRow(
            Icon("ui/clan", IconSize.Dock),
            Column(Gap.Tiny, card.textName = Value(TextStyle.Heading), facts.With(level).With(owner)).Grow(),
            action);
    }
}
