/*
 * Draws one skill and its cooldown, and commands that skill by its index when the toggle is
 * chosen. The bar numbers the entry once and keeps handing it the skill at that index, while the
 * entry redraws itself on each frame.
 */
namespace Qivra.Game.Battle;

/// <summary>A skill on the action bar, with its cooldown.</summary>
public class UICharacterActionSkill : UICharacterAction
{
    public UISkill? uiSkill;
    public Label? textRemainsTurns;
    public Image? imageRemainsTurnsGage;
    public SceneObject? passiveObject;
    public int skillIndex;
    public CharacterSkill? skill;

    /// <summary>Shows that skill at once, or hides for none.</summary>
    public void SetSkill(CharacterSkill? shown)
    {
        skill = shown;
        SetVisible(shown is not null);
        // Drawn right away, or the previous skill could be seen until the next frame.
        OnEachFrame();
    }

    protected override void OnActionSelected()
    {
        // A passive skill cannot be commanded, even if its toggle is switched on from code.
        if (skill is { Skill.isPassive: false })
            Commanded?.SetAction(skillIndex);
    }

    protected override void OnEachFrame()
    {
        if (skill is null)
            return;
        if (uiSkill is not null && uiSkill.data != skill.CastedSkill)
            uiSkill.SetData(skill.CastedSkill);
        // The cast drops fractions: 2.5 reads 2, and 0.5 leaves the label blank.
        int turnsLeft = (int)skill.GetCoolDownDuration();
        textRemainsTurns?.Text = turnsLeft > 0 ? turnsLeft.Grouped() : "";
        imageRemainsTurnsGage?.FillAmount = 1 - skill.GetCoolDownDurationRate();
        TempToggle.Interactable = !skill.Skill.isPassive;
        passiveObject?.SetActive(skill.Skill.isPassive);
    }
}
