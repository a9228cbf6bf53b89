/*
 * Lays out the clan scene: a panel for founding a clan stands beside tabs for finding one and for
 * withdrawing requests already sent. Build makes one component for each of these tasks, and the
 * layout expression fills their fields while it creates the widgets. The two row templates share
 * Line, and differ only in the button that they make, keep on the card and hand over.
 */
using static Qivra.Content.Scenes.SocialLists;

namespace Qivra.Content.Scenes;

internal static class ClanSearch
{
    private static Template<UIClan> Found { get; } = Template.Of<UIClan>(card =>
        Line(card, card.buttonJoinRequest = SmallButton("TEXT_ASK_TO_JOIN", Style.Confirm)));

    private static Template<UIClan> Asked { get; } = Template.Of<UIClan>(card =>
        Line(card, card.buttonJoinRequestDelete = SmallButton("TEXT_WITHDRAW", Style.Quiet)));

    public static SceneObject Build(UIClanManager clan)
    {
        var founding = new UICreateClan { manager = clan };
        // The name field has to exist before the layout is put together, because SearchBar takes
        // it from the component to wire both Enter and the button.
        var search = new UIFindClanList { inputClanName = Field("TEXT_CLAN_SEARCH_NAME", limit: LongestName) };
        var pending = new UIClanJoinPendingRequestList();
        return Beside(
            Panel(
                Emblem("ui/clan", Palette.Gold, 1.5f * IconSize.Huge).Grow(),
                Text("TEXT_CLAN_PITCH", TextStyle.Heading).Centered(),
                Text("TEXT_CLAN_HINT", TextStyle.Quiet).Centered(),
                founding.inputClanName = Field("TEXT_CLAN_NAME", limit: LongestName),
                PriceButton("TEXT_FOUND_CLAN", founding.uiRequireCurrency = Amounts.Currency()).OnClick(founding.OnClickCreate)).With(founding),
            TabbedPages(
                (Tab("TEXT_FIND_CLAN"), Column(SearchBar(search.inputClanName, search.OnClickFind),
                    Rows(search, Found, "ui/clan", "TEXT_NO_CLAN_FOUND").With(search))),
                (Tab("TEXT_SENT"), Stack(Rows(pending, Asked, "ui/clan", "TEXT_NO_SENT_REQUESTS").With(pending)))));
    }

    private static SceneObject Line(UIClan card, Button action)
    {
        // Level and owner are components inside the card. Both are attached to the inner row, and
        // their fields point at texts in it.
        var (level, owner) = (card.uiLevel = new UILevel(), card.uiOwner = new UIPlayer());
        return CardRow(
            Icon("ui/clan", IconSize.Dock),
            Column(Gap.Tiny,
                card.textName = Value(TextStyle.Heading),
                Row(Text("TEXT_LEVEL_SHORT", TextStyle.Caption), level.textLevel = Value(TextStyle.Section),
                    Icon("ui/crown", IconSize.Small), owner.textProfileName = Value(TextStyle.Caption)).With(level).With(owner)).Grow(),
            action);
    }
}
