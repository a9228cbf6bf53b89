/*
 * Supplies the card templates for clan members, applicants and donations. Member, Expellable and
 * Commanded build on WithRole, which files the tags and buttons under the role of the player
 * shown, while Waiting and Applicant reuse the line of the friends screen. The clan screen assigns
 * them by the viewer's role, so the buttons on a card depend on both the viewer and the player
 * shown.
 */
namespace Qivra.Content.Scenes;

/// <summary>The rows of the clan screen's lists. The role of whoever looks decides which one shows a player.</summary>
internal static class ClanRows
{
    public static Template<UIPlayer> Member { get; } = Template.Of<UIPlayer>(card => WithRole(card, null, null));

    public static Template<UIPlayer> Expellable { get; } = Template.Of<UIPlayer>(card =>
        WithRole(card, Row(card.buttonClanMemberDelete = IconButton("ui/trash", Style.Danger)), null));

    public static Template<UIPlayer> Waiting { get; } = Template.Of<UIPlayer>(card => FriendsScreen.Line(card));

    public static Template<UIPlayer> Applicant { get; } = Template.Of<UIPlayer>(card => FriendsScreen.Line(card,
        card.buttonClanJoinDecline = SmallButton("TEXT_DECLINE", Style.Quiet),
        card.buttonClanJoinAccept = SmallButton("TEXT_ACCEPT", Style.Confirm)));

    public static Template<UIClanDonation> Donation { get; } = Template.Of<UIClanDonation>(card =>
    {
        // Pools the currencies of all donations, so a card has a widget for each currency that any
        // donation gives, whichever donation it comes to show.
        var currencies = Database.clanDonations.SelectMany(donation => donation.rewardCurrencies);
        var rewards = Row(Gap.Medium,
            Figure("ui/exp", card.textRewardClanExp = Value()),
            ClanScreen.Rewards(currencies, out card.uiRewardCurrencies));
        card.eventDonationSuccess.Wire(() => PlaySound("coin"));
        return CardRow(
            card.imageIcon = Icon(IconSize.Huge),
            Column(Text("TEXT_REWARDS_TO_EARN", TextStyle.Caption), rewards).Grow(),
            card.buttonDonate = PriceButton("TEXT_DONATE", card.uiCurrency = Amounts.Currency(), Style.Confirm)
                .Width(1.4f * Measure.ButtonWidth));
    });

    /// <summary>A member as the owner sees it.</summary>
    public static Template<UIPlayer> Commanded(Action onHandOver) => Template.Of<UIPlayer>(card =>
    {
        card.eventClanOwnerTransferSuccess.Wire(onHandOver);
        // Handing over and expelling apply to members and managers alike, so these buttons are
        // filed under both roles.
        var either = Row(
            card.buttonClanOwnerTransfer = IconButton("ui/crown", Style.Plain),
            card.buttonClanMemberDelete = IconButton("ui/trash", Style.Danger));
        var row = WithRole(card,
            Row(card.buttonClanSetRoleToManager = SmallButton("TEXT_PROMOTE")),
            Row(card.buttonClanSetRoleToMember = SmallButton("TEXT_DEMOTE", Style.Quiet))).Containing(either);
        // WithRole assigns these arrays afresh, so the shared buttons can be added only after it
        // has run.
        card.memberObjects = [.. card.memberObjects, either];
        card.managerObjects = [.. card.managerObjects, either];
        return row;
    });

    /// <summary>
    /// A null leaves that role without buttons: the member array is then empty, and the manager
    /// array holds just the tag. Plain members have no tag.
    /// </summary>
    private static SceneObject WithRole(UIPlayer card, SceneObject? forMember, SceneObject? forManager)
    {
        var owner = Tag("TEXT_ROLE_OWNER", Palette.Amber);
        var manager = Tag("TEXT_ROLE_MANAGER", Palette.Royal);
        card.ownerObjects = [owner];
        card.managerObjects = forManager is null ? [manager] : [manager, forManager];
        card.memberObjects = forMember is null ? [] : [forMember];
        return CardRow(PlayerCards.Identity(card), owner, manager, forMember, forManager);
    }
}
