/*
 * Builds the three dialogs that can interrupt a battle or follow its defeat, and the pieces that
 * price a stage. Layer stores the hidden dialogs in the battle's fields. StageButton and Balances
 * both ask StaminaFor which stamina applies, so the price on a button and the balance in the
 * corner speak of the same kind. The playing stage is read while the widgets are built, so it must
 * be set before Layer runs.
 */
namespace Qivra.Content.Scenes;

/// <summary>The dialogs of a battle that is not yet reported.</summary>
public static class BattleDialogs
{
    private static Template<UIPauseGame> PauseDialog { get; } = Template.Of<UIPauseGame>(pause =>
        Dialog("TEXT_BATTLE_PAUSED",
            pause.buttonContinue = Button("TEXT_BATTLE_CONTINUE", Style.Main, "ui/play").OnEscape().OnEnter(),
            pause.buttonRestart = RestartButton(),
            pause.buttonGiveUp = Button("TEXT_BATTLE_GIVE_UP", Style.Danger)).Wide(Measure.SidePanel));

    /// <summary>
    /// Restarting costs stamina and reviving costs gems, so the balances of both are laid over this
    /// dialog.
    /// </summary>
    private static Template<UILose> LoseDialog { get; } = Template.Of<UILose>(lose =>
        Dialog("TEXT_BATTLE_DEFEAT",
            Icon("ui/skull", IconSize.Huge).AlignSelf(Align.Center).Bobs(),
            Text("TEXT_BATTLE_DEFEAT_CHOICE").Centered(),
            Well(
                Text("TEXT_BATTLE_DEFEAT_ADVICE", TextStyle.Caption),
                Advice("ui/level_up", "TEXT_BATTLE_ADVICE_LEVEL_UP"),
                Advice("ui/equip", "TEXT_BATTLE_ADVICE_EQUIP"),
                Advice("ui/summon", "TEXT_BATTLE_ADVICE_SUMMON")),
            Actions(
                lose.buttonGiveUp = Button("TEXT_BATTLE_GIVE_UP", Style.Quiet),
                lose.buttonRestart = RestartButton(),
                lose.buttonRevive = PriceButton("TEXT_BATTLE_REVIVE", Amounts.Gems(Database.revivePrice))))
            .Wide(Measure.NarrowDialog + Measure.ButtonWidth).Containing(Balances()).With(new Cue("lose")));

    private static Template<UIUnsentResult> UnsentDialog { get; } = Template.Of<UIUnsentResult>(unsent =>
        Dialog("TEXT_BATTLE_UNSENT",
            Text("TEXT_BATTLE_UNSENT_CHOICE").Centered(),
            Actions(
                unsent.buttonGiveUp = Button("TEXT_BATTLE_GIVE_UP", Style.Quiet),
                unsent.buttonSendAgain = Button("TEXT_BATTLE_SEND_AGAIN", Style.Main).OnEnter())));

    /// <summary>
    /// The assignments happen while the stack's arguments are evaluated, so all three fields are
    /// set when this returns.
    /// </summary>
    public static SceneObject Layer(BaseGamePlayManager battle) => Stack(
        battle.uiPauseGame = PauseDialog.Build().Hidden(),
        battle.uiLose = LoseDialog.Build().Hidden(),
        battle.uiUnsentResult = UnsentDialog.Build().Hidden());

    /// <summary>Starting again costs the stage's stamina again, and the button says so.</summary>
    public static Button RestartButton(string key = "TEXT_BATTLE_RESTART") =>
        StageButton(key, BaseGamePlayManager.PlayingStage, Style.Plain);

    public static Button StageButton(string key, BaseStage? stage, Style style)
    {
        // No stage means no price, which also serves callers that look for a next stage and find
        // none.
        if (stage is null)
            return Button(key, style);
        // The display is made first and then told which stamina and how much. The amount is what
        // the stage requires, not what the player has.
        var cost = Amounts.Stamina();
        cost.SetAmount(StaminaFor(stage), stage.requireStamina);
        return PriceButton(key, cost, style);
    }

    /// <summary>What the player has of the two things that the buttons of a stage's dialogs cost.</summary>
    public static SceneObject Balances()
    {
        // The component is given only the stamina's id here, and the icon and amount widgets it
        // fills are assigned below.
        var stamina = new UIPlayerStamina { staminaId = StaminaFor(BaseGamePlayManager.PlayingStage) };
        // The negative offsets move the row inward from the top right corner.
        return Row(
            Pill(stamina.imageIcon = Icon(IconSize.Small), stamina.textAmount = Value()).Add(stamina),
            Amounts.Balance(Database.hardCurrency.id)).At(Anchors.TopRight, -Gap.Medium, -Gap.Medium).FadesIn();
    }

    /// <summary>
    /// A dictionary lookup throws on a null key, so a missing stage or name is replaced before it.
    /// A key that is not in the table ends at the common stage stamina, so the result is always the
    /// id of some stamina.
    /// </summary>
    private static string StaminaFor(BaseStage? stage) =>
        (Database.Staminas.GetValueOrDefault(stage?.requireCustomStamina ?? "") ?? Database.stageStamina).id;

    // Tips in quiet sentences with small icons, so that nobody takes them for buttons: none of them can be done from here.
    private static SceneObject Advice(string icon, string key) =>
        Row(Gap.Small, Icon(icon, IconSize.Tiny), Text(key, TextStyle.Quiet).Grow());
}
