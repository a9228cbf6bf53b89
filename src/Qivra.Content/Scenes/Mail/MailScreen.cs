/*
 * Builds the mail page, with the list of letters at the left and the reading panel at the right,
 * and the dialog that shows claimed gifts. Letters and the panel are separate UIMail views, each
 * refreshed through its own update event. A successful claim in the panel reloads the list and
 * then opens the dialog with the panel's data. IsEmptied decides in both views whether a mail is
 * drawn as used up.
 */
namespace Qivra.Content.Scenes;

public static class MailScreen
{
    private const float ClaimedAlpha = 0.4f;

    private static Template<UIMail> Letter { get; } = Template.Of<UIMail>(mail =>
    {
        // The tag and the gift icon are made here and placed in the row below, so the mail holds
        // the very objects that are on screen.
        mail.unreadStateObjects = [Tag("TEXT_MAIL_NEW", Palette.Red)];
        mail.claimableStateObjects = [Icon("ui/gift").Pulses()];
        var sent = Row(mail.textSendTimestamp = Value(TextStyle.Caption), mail.unreadStateObjects[0]);
        var row = CardRow(
            Icon("ui/mail", Measure.ButtonHeight),
            Column(Gap.Tiny, mail.textTitle = Value(), sent).Grow(),
            mail.claimableStateObjects[0]);
        // A mail whose gifts were taken sinks back, as a claimed achievement does.
        mail.eventUpdate.Wire(_ => row.Require<Panel>().Style = IsEmptied(mail) ? Surface.Well : Surface.Card);
        return Tappable(row).OnClick(mail.OnClickRead);
    });

    private static Template<UIGameDataWithAmount> Attachment { get; } = Template.Of<UIGameDataWithAmount>(reward =>
        Column(Gap.None, reward.imageIcon = Icon(IconSize.Large), Amounts.Counted(reward))
            .Centered().Size(ItemCards.MediumSide).On(Surface.Tinted(Palette.Gold)));

    public static UIMailList Build(Lobby lobby)
    {
        var box = new UIMailList();
        // The panel starts hidden and lies over the hint to pick a mail, so the hint is what shows
        // first.
        var reading = box.uiReadingMail = ReadingPanel().Hidden();
        // The reading panel has a record of its own, so the card in the list would go on showing its gift.
        reading.onClaimMailRewardSuccess.Wire(box.GetMailList);
        // Wired after the reload, and it passes on the panel's own data, so the dialog does not
        // depend on the list's new cards.
        reading.onClaimMailRewardSuccess.Wire(() =>
        {
            lobby.Overlay(Gifts).SetData(reading.data);
            lobby.Show(Gifts);
        });
        return lobby.Page("TEXT_MENU_MAIL", "ui/mail", Panes(
            Panel(Lists.Rows(box, Letter, "ui/mail", "TEXT_NO_MAIL")).Grow(4),
            Stack(EmptyHint("ui/mail", "TEXT_MAIL_PICK"), reading).On(Surface.Panel).Grow(5))).Add(box);
    }

    /// <summary>The count on the lobby's mail button.</summary>
    public static SceneObject CountBadge() => Badges.Counting(new UIMailsCount());

    /// <summary>What a claim brought, in a dialog like the one that every other reward comes up in.</summary>
    private static UIMail Gifts(Lobby lobby)
    {
        var mail = new UIMail();
        var gifts = Row(Gap.Small).Justified(Justify.Center);
        // The list component sits on the scroll view's object but puts its rows into the inner
        // row, which is why the container is named explicitly.
        mail.uiRewards = Scroll(gifts, ScrollAxis.Horizontal).Grow(0).SceneObject
            .Add(new UIGameDataWithAmountList { container = gifts, itemPrefab = Attachment });
        return Dialog("TEXT_REWARDS",
                mail.textTitle = Value(TextStyle.Quiet).Centered().Lines(2),
                mail.uiRewards,
                Actions(OkButton().OnEscape().OnEnter().OnClick(mail.Hide)))
            .Wide(Measure.NarrowDialog).With(new Cue("coin")).Add(mail);
    }

    /// <summary>
    /// Claim and delete share the right end of the bottom row, and the mail's claimable and
    /// unclaimable state lists each hold one of them.
    /// </summary>
    private static UIMail ReadingPanel()
    {
        var mail = new UIMail();
        var attachments = Row();
        mail.uiRewards = Scroll(attachments, ScrollAxis.Horizontal).Grow(0).SceneObject
            .Add(new UIGameDataWithAmountList { container = attachments, itemPrefab = Attachment });
        // One group on the whole attachment view, so a single alpha fades the gifts together: 0.4
        // once they are taken, otherwise 1.
        var shown = mail.uiRewards.SceneObject.GetOrAdd<WidgetGroup>();
        mail.eventUpdate.Wire(_ => shown.Alpha = IsEmptied(mail) ? ClaimedAlpha : 1);
        mail.claimableStateObjects = [Button("TEXT_MAIL_CLAIM", Style.Main).OnEnter().OnClick(mail.OnClickClaimMailRewards)];
        mail.claimStateObjects = [Tag("TEXT_MAIL_CLAIMED", Palette.Green)];
        // A mail goes without a question, so one whose gifts are still inside cannot be thrown away.
        mail.unclaimableStateObjects = [Button("TEXT_MAIL_DELETE", Style.Quiet, "ui/trash").OnClick(mail.OnClickDelete)];
        mail.textTitle = Value(TextStyle.Heading).Lines(2).Grow();
        return Panel(
                Row(Gap.Medium, mail.textTitle, mail.textSendTimestamp = Value(TextStyle.Caption)),
                Divider(),
                Scroll(Column(mail.textContent = Value(TextStyle.Body))),
                mail.uiRewards,
                Row(mail.claimStateObjects[0], Spacer(), mail.unclaimableStateObjects[0], mail.claimableStateObjects[0]))
            .Padding(Gap.Large).Add(mail);
    }

    /// <summary>
    /// False as well when the mail has no data yet or never had a reward, so a plain letter keeps
    /// its normal look even if isClaim is set.
    /// </summary>
    private static bool IsEmptied(UIMail mail) => mail.data is { hasReward: true, isClaim: true };
}
