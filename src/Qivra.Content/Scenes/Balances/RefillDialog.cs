namespace Qivra.Content.Scenes;

public static class RefillDialog
{
    /// <summary>Built once with the other shared dialogs, so that a battle can offer it as the camp does.</summary>
    public static UIRefillStamina Build()
    {
        var refill = new UIRefillStamina();
        var buy = PriceButton("TEXT_REFILL", refill.uiCurrency = Amounts.Currency()).OnEnter();

        // A refill raises no loading indicator, so the button itself keeps a double click from buying two.
        refill.eventShow.Wire(() => buy.Interactable = false);
        buy.OnClick(() => buy.Interactable = false).OnClick(refill.OnClickRefill);
        refill.eventGetRefillInfoSuccess.Wire(() => buy.Interactable = true);
        refill.eventGetRefillInfoFail.Wire(refill.Hide);
        refill.eventRefillFail.Wire(refill.Hide);
        refill.eventRefillSuccess.Wire(() => PlaySound("coin"));
        refill.eventRefillSuccess.Wire(refill.Hide);

        refill.uiStamina = Amounts.Stamina(TextStyle.Display, IconSize.Huge);
        refill.textReason = Value(TextStyle.Strong.In(Palette.Red)).Centered();
        refill.textReason.SceneObject.SetActive(false);
        return Dialog(GameText.WARN_TITLE_REFILL_STAMINA,
            refill.textReason,
            Row(Rays(Palette.Green, 2.5f * IconSize.Huge), Value(TextStyle.Display, "+"), refill.uiStamina)
                .Centered().Margin(Gap.Medium),
            Text(GameText.WARN_DESCRIPTION_REFILL_STAMINA).Centered(),
            Actions(buy)).Closable(refill.Hide).Add(refill);
    }
}
