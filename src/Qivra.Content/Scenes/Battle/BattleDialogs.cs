/*
 * Builds the pause, defeat and unsent-result dialogs of a battle. Layer builds each from its
 * template, hides it and stores it in the battle's field, by which the battle can show it later.
 * The templates only make the buttons and hand them to their component's fields, and add no click
 * handlers. RestartButton and StageButton are public, so that other dialogs can show a stage's
 * price in the same way.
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
    /// Three ways on from a defeat: give up, pay stamina to start again, or pay gems to revive.
    /// </summary>
    private static Template<UILose> LoseDialog { get; } = Template.Of<UILose>(lose =>
        Dialog("TEXT_BATTLE_DEFEAT",
            Icon("ui/skull", IconSize.Huge).AlignSelf(Align.Center).Bobs(),
            Text("TEXT_BATTLE_DEFEAT_CHOICE").Centered(),
            Well(Text("TEXT_BATTLE_DEFEAT_ADVICE", TextStyle.Note).Centered(), Row(
                Gap.Large, Advice("ui/level_up", "TEXT_BATTLE_ADVICE_LEVEL_UP"), Advice("ui/equip", "TEXT_BATTLE_ADVICE_EQUIP"),
                Advice("ui/summon", "TEXT_BATTLE_ADVICE_SUMMON")).Centered()),
            Actions(
                lose.buttonGiveUp = Button("TEXT_BATTLE_GIVE_UP", Style.Quiet),
                lose.buttonRestart = RestartButton(),
                lose.buttonRevive = PriceButton("TEXT_BATTLE_REVIVE", Gems(Database.revivePrice))))
            .Wide(Measure.NarrowDialog + Measure.ButtonWidth).With(new Cue("lose")));

    private static Template<UIUnsentResult> UnsentDialog { get; } = Template.Of<UIUnsentResult>(unsent =>
        Dialog("TEXT_BATTLE_UNSENT",
            Text("TEXT_BATTLE_UNSENT_CHOICE").Centered(),
            Actions(
                unsent.buttonGiveUp = Button("TEXT_BATTLE_GIVE_UP", Style.Quiet),
                unsent.buttonSendAgain = Button("TEXT_BATTLE_SEND_AGAIN", Style.Main).OnEnter())));

    /// <summary>
    /// The restart buttons read the playing stage as they are built, so it has to be set before
    /// this is called if they are to show a price.
    /// </summary>
    public static SceneObject Layer(BaseGamePlayManager battle) => Stack(
        battle.uiPauseGame = PauseDialog.Build().Hidden(),
        battle.uiLose = LoseDialog.Build().Hidden(),
        battle.uiUnsentResult = UnsentDialog.Build().Hidden());

    /// <summary>Starting again costs the stage's stamina again, and the button says so.</summary>
    public static Button RestartButton(string key = "TEXT_BATTLE_RESTART") => StageButton(key, BaseGamePlayManager.PlayingStage, Style.Plain);

    public static Button StageButton(string key, BaseStage? stage, Style style)
    {
        // Without a stage there is nothing to pay, so the button carries no price.
        if (stage is null)
            return Button(key, style);
        // A stage may ask for a stamina of its own. One that is not in the table falls back to the
        // common stage stamina.
        var stamina = Database.Staminas.GetValueOrDefault(stage.requireCustomStamina) ?? Database.stageStamina;
        // Icon and amount are set once, at building, and do not follow later changes of the stage.
        var cost = Row(Gap.Tiny, Icon(IconSize.Small).Do(icon => icon.Sprite = stamina.icon), Value(text: stage.requireStamina.Grouped()));
        return PriceButton(key, cost, style);
    }

    private static SceneObject Gems(int amount) => Figure("currencies/gem", Value(text: amount.Grouped()));

    private static SceneObject Advice(string icon, string key) => Row(Icon(icon), Text(key, TextStyle.Strong));
}
