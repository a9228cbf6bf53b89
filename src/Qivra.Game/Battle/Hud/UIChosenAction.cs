/*
 * Refreshes the panel every late frame from the character that awaits the player's command. The
 * texts come from the selected skill, or from the plain attack's language keys when no skill is
 * selected. It then looks for something that keeps the action from being used; prompt and obstacle
 * exclude each other, so at least one of the two labels is empty.
 */
namespace Qivra.Game.Battle;

/// <summary>Says, beside the action bar, what the chosen action does and what the player is to do next.</summary>
public class UIChosenAction : Component
{
    public Image? imageCharacter;
    public Label? textTitle;
    public Label? textDescription;
    public Label? textPrompt;

    /// <summary>Stands in for the prompt while the action cannot be used.</summary>
    public Label? textObstacle;

    protected override void OnLateFrame()
    {
        // With nobody to command, the widgets keep what they last showed; nothing is cleared or
        // hidden here.
        if (GamePlayManager.Current is not { CharacterAwaitingCommand: { } character } battle)
            return;
        var skill = character.SelectedSkill;
        imageCharacter?.Sprite = character.Item?.ItemData?.icon;
        textTitle?.Text = skill?.Skill.Title ?? LanguageManager.GetText("TEXT_BATTLE_ATTACK");
        textDescription?.Text = skill?.Skill.Description ?? LanguageManager.GetText("TEXT_BATTLE_ATTACK_DESCRIPTION");

        string obstacle = "";
        // Waiting turns come first: a DeadAlly skill with 2 turns left and no fallen hero shows
        // the wait, not the missing target.
        if (skill is { RemainsTurns: > 0 })
            obstacle = LanguageManager.Format("TEXT_BATTLE_TURNS_TO_WAIT", skill.RemainsTurns.Grouped());
        else if (character.TargetScope == SkillUsageScope.DeadAlly && battle.CountDeadCharacters() == 0)
            obstacle = LanguageManager.GetText("TEXT_BATTLE_NOBODY_FALLEN");
        textObstacle?.Text = obstacle;
        textPrompt?.Text = obstacle == "" ? LanguageManager.GetText(PromptFor(character.TargetScope)) : "";
    }

    private static string PromptFor(SkillUsageScope scope) => scope switch
    {
        SkillUsageScope.Self => "TEXT_BATTLE_TAP_SELF",
        SkillUsageScope.Ally => "TEXT_BATTLE_TAP_ALLY",
        SkillUsageScope.Enemy => "TEXT_BATTLE_TAP_FOE",
        SkillUsageScope.DeadAlly => "TEXT_BATTLE_TAP_FALLEN",
        _ => "TEXT_BATTLE_TAP_ANYONE",
    };
}
