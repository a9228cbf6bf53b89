/*
 * Builds the clan page as two layers, a search for players without a clan and a home for those
 * with one. Both start hidden, and the UIClanManager gets them as its not-joined and joined
 * objects. Summary fills the side panel and Pages the tabs for members, requests and donations,
 * all tied to that one manager. Leaving or dissolving the clan refreshes the manager, and its
 * answers are also passed to ClanMembership.
 */
using static Qivra.Content.Scenes.SocialLists;

namespace Qivra.Content.Scenes;

/// <summary>The player's clan or, for a player without one, the ways to get one.</summary>
public static class ClanScreen
{
    public static UIClanManager Build(Lobby lobby)
    {
        var clan = new UIClanManager();
        var search = ClanSearch.Build(clan).Hidden();
        var home = Beside(Summary(lobby, clan), Pages(clan)).Hidden();
        clan.notJoinedClanObjects = [search];
        clan.joinedClanObjects = [home];
        clan.eventClanAnswered.Wire(ClanMembership.FollowClan);
        clan.eventExitSuccess.Wire(clan.RefreshData);
        clan.eventTerminateSuccess.Wire(clan.RefreshData);
        clan.eventCheckinSuccess.Wire(() => PlaySound("coin"));
        return lobby.Page("TEXT_MENU_CLAN", "ui/clan", Stack(search, home)).Add(clan);
    }

    /// <summary>A widget for each of those currencies.</summary>
    internal static SceneObject Rewards(IEnumerable<CurrencyAmount> rewards, out UICurrencyPairing[] pairings)
    {
        var currencyIds = rewards.Select(reward => reward.id).Distinct();
        // The array is filled here, once, and the row below takes its widgets from it. Left as a
        // lazy query, it would make a second set of widgets that the pairings don't hold. Amounts
        // of 5 and 10 in one currency and 1 in another give two widgets.
        pairings = [.. currencyIds.Select(id => new UICurrencyPairing(id, Amounts.Currency()))];
        return Row(Gap.Medium, [.. pairings.Select(pairing => pairing.ui.SceneObject)]);
    }

    private static SceneObject Summary(Lobby lobby, UIClanManager clan)
    {
        clan.uiOwner = new UIPlayer();
        clan.notCheckedInObjects = [clan.buttonCheckin = SmallButton("TEXT_CHECK_IN", Style.Main)];
        clan.checkedInObjects = [Icon("ui/check").Tint(Palette.Green)];
        clan.ownerObjects = [clan.buttonTerminate = SmallButton("TEXT_CLAN_TERMINATE", Style.Quiet)];
        // Members and managers share one array with the leave button; the owner gets the button
        // for dissolving the clan instead.
        clan.memberObjects = clan.managerObjects = [clan.buttonExit = SmallButton("TEXT_CLAN_LEAVE", Style.Quiet)];
        return Panel(
            Emblem("ui/clan", Palette.Gold, IconSize.Huge).Grow(),
            Column(Gap.Tiny,
                clan.textName = Value(TextStyle.Heading).Centered(),
                Row(Icon("ui/crown", IconSize.Small), clan.uiOwner.textProfileName = Value(TextStyle.Caption))
                    .Centered().With(clan.uiOwner)),
            clan.uiLevel = Levels.Line(),
            CardRow(
                Column(Gap.Tiny, Text("TEXT_CHECK_IN_DAILY", TextStyle.Caption),
                    Rewards(Database.clanCheckinRewardCurrencies, out clan.uiCheckinRewardCurrencies)).Grow(),
                clan.buttonCheckin, clan.checkedInObjects[0]),
            Button("TEXT_CLAN_BOSS", Style.Danger, "ui/raid").OnClick(() => lobby.Open(BossScreens.Clan)),
            clan.buttonExit, clan.buttonTerminate);
    }

    private static SceneObject Pages(UIClanManager clan)
    {
        // The prefabs go by the role of the viewer: a plain member gets rows without buttons, a
        // manager rows with one for expelling.
        var members = new UIClanMemberList
        {
            manager = clan,
            memberPrefab = ClanRows.Member,
            managerPrefab = ClanRows.Expellable,
        };
        // Set after the initializer because the callback needs the list itself. A handover changes
        // the viewer's own role as well as the rows, so both the clan and the list are refreshed.
        members.ownerPrefab = ClanRows.Commanded(onHandOver: () =>
        {
            clan.RefreshData();
            members.RefreshList();
        });
        members.eventAnswered.Wire(ClanMembership.FollowMembers);
        // Managers and the owner get the same buttons to answer a request; a plain member only
        // sees who is waiting.
        var applicants = new UIClanJoinRequestList
        {
            manager = clan,
            memberPrefab = ClanRows.Waiting,
            managerPrefab = ClanRows.Applicant,
            ownerPrefab = ClanRows.Applicant,
        };
        return TabbedPages(
            (Tab("TEXT_CLAN_MEMBERS"), ListPage(members, null, "ui/clan", "TEXT_LOADING")),
            (Tab("TEXT_REQUESTS"), ListPage(applicants, null, "ui/clan", "TEXT_NO_APPLICANTS")),
            (Tab("TEXT_CLAN_DONATIONS"), Donations(clan)));
    }

    private static SceneObject Donations(UIClanManager clan)
    {
        var list = clan.uiUIClanDonationList = new UIClanDonationList();
        clan.notDonatedObjects = [Text("TEXT_DONATION_HINT", TextStyle.Quiet).Grow()];
        clan.donatedObjects = [Text("TEXT_DONATION_DONE", TextStyle.Body.In(Palette.Green)).Grow()];
        var count = Pill(
            clan.textClanDonateCount = Value(TextStyle.Section), Value(TextStyle.Quiet, "/"), clan.textMaxClanDonation = Value());
        return Column(
            Row(clan.notDonatedObjects[0], clan.donatedObjects[0], count).Padding(Gap.Small),
            Lists.Rows(list, ClanRows.Donation, "ui/gift", "TEXT_NO_DONATIONS").With(list));
    }
}
