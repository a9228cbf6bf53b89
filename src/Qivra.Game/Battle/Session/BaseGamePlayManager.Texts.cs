/*
 * Puts short-lived texts over fighters. The public methods for each kind only choose a template;
 * SpawnCombatText creates the text from it, ties it to the fighter and writes the amount. Misses
 * and resists pass through SpawnMiss, which then replaces the number with a word.
 */
namespace Qivra.Game.Battle;

// The numbers and words that float over the fighters.
public abstract partial class BaseGamePlayManager
{
    /// <summary>
    /// The texts are created under this object; when it is not set, they are instantiated with no
    /// parent given.
    /// </summary>
    public Transform? combatTextContainer;
    public Template<UICombatText>? combatDamagePrefab;
    public Template<UICombatText>? combatCriticalPrefab;
    public Template<UICombatText>? combatBlockPrefab;
    public Template<UICombatText>? combatHealPrefab;
    public Template<UICombatText>? combatPoisonPrefab;
    public Template<UICombatText>? combatMissPrefab;
    public Template<UICombatText>? combatResistPrefab;

    /// <summary>
    /// Gives null when the template is not set, so a scene can leave out a kind of text and callers
    /// have to allow for that.
    /// </summary>
    public UICombatText? SpawnCombatText(Template<UICombatText>? template, int amount, BaseCharacterEntity character)
    {
        if (template?.Instantiate(combatTextContainer?.SceneObject) is not { } text)
            return null;
        // The text follows the body effect container, not the root of the character.
        text.TempObjectFollower.targetObject = character.bodyEffectContainer;
        text.Amount = amount;
        return text;
    }

    public void SpawnDamageText(int amount, BaseCharacterEntity character) =>
        SpawnCombatText(combatDamagePrefab, amount, character);

    public void SpawnCriticalText(int amount, BaseCharacterEntity character) =>
        SpawnCombatText(combatCriticalPrefab, amount, character);

    public void SpawnBlockText(int amount, BaseCharacterEntity character) =>
        SpawnCombatText(combatBlockPrefab, amount, character);

    public void SpawnHealText(int amount, BaseCharacterEntity character) => SpawnCombatText(combatHealPrefab, amount, character);

    public void SpawnPoisonText(int amount, BaseCharacterEntity character) =>
        SpawnCombatText(combatPoisonPrefab, amount, character);

    public void SpawnMissText(BaseCharacterEntity character) => SpawnMiss(combatMissPrefab, character);

    public void SpawnResistText(BaseCharacterEntity character) => SpawnMiss(combatResistPrefab, character);

    /// <summary>
    /// The amount of 0 first writes a number into the label, so the word must come afterwards.
    /// Without a template nothing is spawned and the assignment is skipped.
    /// </summary>
    private void SpawnMiss(Template<UICombatText>? template, BaseCharacterEntity character) =>
        SpawnCombatText(template, 0, character)?.TempText.Text = LanguageManager.GetText("TEXT_COMBAT_MISS", "");
}
