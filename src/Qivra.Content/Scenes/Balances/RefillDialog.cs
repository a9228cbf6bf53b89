namespace Qivra.Content.Scenes;

public static class RefillDialog
{
    public static void Offer(Lobby lobby, Stamina stamina)
    {
        var dialog = lobby.Overlay(Build);
        dialog.customStaminaDataId = stamina.id;
        dialog.type = stamina == Database.stageStamina ? UIRefillStamina.StaminaType.Stage
            : stamina == Database.arenaStamina ? UIRefillStamina.StaminaType.Arena
            : UIRefillStamina.StaminaType.Custom;
        lobby.Show(Build);
    }

    private static UIRefillStamina Build(Lobby lobby)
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
        return Dialog(GameText.WARN_TITLE_REFILL_STAMINA,
            Row(Rays(Palette.Green, 2.5f * IconSize.Huge), Value(TextStyle.Display, "+"), refill.uiStamina)
                .Centered().Margin(Gap.Medium),
            Text(GameText.WARN_DESCRIPTION_REFILL_STAMINA).Centered(),
            Actions(buy)).Closable(refill.Hide).Add(refill);
    }
}
