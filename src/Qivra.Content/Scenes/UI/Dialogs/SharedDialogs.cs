/*
 * Builds four shared dialogs, for messages, confirmations, text input and rewards, as templates
 * whose lambdas create the widgets and store them in the fields of the dialog component. The three
 * question dialogs go through one helper that lays out title, content and answers. Buttons only
 * call the component's own handlers, so what an answer does is decided by the dialog, not here.
 */
namespace Qivra.Content.Scenes;

/// <summary>The dialogs of the game instance.</summary>
public static class SharedDialogs
{
    private const int RewardColumns = 5;

    /// <summary>
    /// A message with an action offers to retry it; closing never does. A sign-in that the service no longer takes has
    /// one answer, to sign in again, and nothing closes it otherwise.
    /// </summary>
    public static Template<UIMessageDialog> Message { get; } = Template.Of<UIMessageDialog>(dialog =>
    {
        var ok = OkButton().OnClick(dialog.OnClickCancel);
        var close = Button("TEXT_CLOSE", Style.Quiet).OnClick(dialog.OnClickCancel);
        var retry = Button("TEXT_RETRY", Style.Main, "ui/refresh").OnEnter().OnClick(dialog.OnClickYes);
        var choice = Actions(close, retry);
        var signIn = Button("TEXT_SIGN_IN_AGAIN", Style.Main, "ui/logout").OnEnter().OnClick(dialog.OnClickYes);
        var corner = CloseButton(dialog.OnClickCancel);
        // The buttons are chosen at each show, since one dialog serves different messages. Without
        // actionYes only OK stands; with it, Close and Retry; with offersSignIn as well, just the
        // sign-in button and no corner. OK depends on actionYes alone, so a sign-in message must
        // set actionYes too, or OK would appear beside it.
        dialog.eventShow.Wire(() =>
        {
            choice.SetActive(dialog.actionYes is not null && !dialog.offersSignIn);
            ok.SceneObject.SetActive(dialog.actionYes is null);
            signIn.SceneObject.SetActive(dialog.offersSignIn);
            corner.SceneObject.SetActive(!dialog.offersSignIn);
        });
        return Question(dialog, choice, ok.AlignSelf(Align.Center), signIn.AlignSelf(Align.Center)).Closable(corner);
    });

    public static Template<UIMessageDialog> Confirm { get; } = Template.Of<UIMessageDialog>(dialog =>
        Question(dialog, Actions(
            Button("TEXT_NO", Style.Quiet).OnClick(dialog.OnClickNo),
            Button("TEXT_YES", Style.Main).OnEnter().OnClick(dialog.OnClickYes))).Closable(dialog.OnClickCancel));

    public static Template<UIInputDialog> Input { get; } = Template.Of<UIInputDialog>(dialog =>
    {
        dialog.defaultCharacterLimit = LongestName;
        dialog.inputContent = Field(dialog.inputPlaceHolderText = Value(TextStyle.Placeholder));
        dialog.inputContent.FocusOnEnable = true;
        var ok = OkButton().OnClick(dialog.OnClickYes);
        return Question(dialog, AmountPicker.Around(dialog, dialog.inputContent), Actions(ok))
            .Closable(dialog.OnClickCancel);
    });

    public static Template<UIItemList> Rewards { get; } = Template.Of<UIItemList>(list =>
    {
        // Card and grid cell both take their size from ItemCards.RewardCell, and the dialog's
        // width is computed from it for five columns, so change the size there and all three
        // follow.
        list.itemPrefab = ItemCards.Reward;
        list.container = Grid(ItemCards.RewardCell);
        list.container.Require<GridLayout>().Justify = Justify.Center;
        list.eventShow.Wire(() => PlaySound("coin"));
        return Dialog(GameInstance.RewardsTitle,
                Scroll(list.container).Grow(0),
                Actions(OkButton().OnEscape().OnClick(list.Hide)))
            .Wide(RewardColumns * (ItemCards.RewardCell.X + Gap.Small) + 3 * Gap.Large);
    });

    /// <summary>
    /// Creates the title and content labels and hands them to the dialog, then puts the answers
    /// below the content in the order given.
    /// </summary>
    private static SceneObject Question(UIMessageDialog dialog, params ReadOnlySpan<SceneObject?> answers) =>
        Dialog(dialog.textTitle = Value(TextStyle.Heading),
            [dialog.titleContent = Value(TextStyle.Body).Centered().MinHeight(Measure.ButtonHeight), .. answers]);
}
