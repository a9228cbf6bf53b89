/*
 * Decides who acts and who can be targeted. NewTurn picks the active character and lets it act or
 * waits for the player; when the action is over, NotifyEndAction hands control to FightOn, which
 * calls NewTurn again while both sides stand. Turn order lives in each fighter's currentTimeCount,
 * and the marks for tapping in selectable. Sides are always seen from the given character, so a
 * foe's allies are the other foes.
 */
namespace Qivra.Game.Battle;

public partial class GamePlayManager
{
    /// <summary>Everybody gains their speed, and the first with the highest count acts.</summary>
    public void NewTurn()
    {
        // Whoever just acted starts again from zero. With speeds 10 and 6 the counts run 10 and 6,
        // so the first acts; then 10 and 12, so the second does; then 20 and 6, and it is the
        // first again.
        ActiveCharacter?.currentTimeCount = 0;
        // Heroes come first in the list, and MaxBy keeps the first of equals, so a hero wins a tie
        // against a foe.
        List<CharacterEntity> everybody = [.. playerFormation.Fighters, .. foeFormation.Fighters];
        foreach (var character in everybody)
        {
            // The fraction is cut off, and the minimum of 1 keeps every living fighter above the
            // fallen, who stay at 0.
            int speed = Math.Max((int)character.GetTotalAttributes().spd, 1);
            character.currentTimeCount = character.IsAlive ? character.currentTimeCount + speed : 0;
        }

        ActiveCharacter = everybody.MaxBy(character => character.currentTimeCount);
        if (ActiveCharacter is not { } actor)
            return;
        // Buffs and skills count down before the check for stun, so a stunned character loses its
        // action but not the progress of its waiting turns.
        actor.DecreaseBuffsTurn();
        actor.DecreaseSkillsTurn();
        actor.ResetStates();
        if (!actor.IsAlive || actor.IsStun)
            NotifyEndAction(actor);
        else if (!actor.IsPlayerCharacter || IsAutoPlay)
            actor.RandomAction();
        else
            uiCharacterActionManager.Show();
    }

    public void NotifyEndAction(CharacterEntity character)
    {
        // Only the active character can end the turn; a late or repeated call from another one
        // would otherwise start an extra turn.
        if (character == ActiveCharacter && !isEnding)
            FightOn();
    }

    public override void OnRevive()
    {
        base.OnRevive();
        playerFormation.Revive();
        // Only the heroes restart from zero; the foes keep the counts they have gathered.
        foreach (var hero in playerFormation.Fighters)
            hero.currentTimeCount = 0;
        // The last foe may have fallen together with the last hero, so this is not always a new turn.
        FightOn();
    }

    /// <summary>Marks who may be tapped for the character's chosen action.</summary>
    public void ShowTargetScopesOrDoAction(CharacterEntity character)
    {
        // Marks of an earlier choice are removed first, since another skill may have another
        // scope. This method only marks; the action itself begins with the player's tap.
        ClearTargetMarks();
        var (own, other) = SidesOf(character);
        var scope = character.TargetScope;
        if (scope == SkillUsageScope.Self)
            character.selectable = true;
        // The second argument selects the fallen instead of the living, which only DeadAlly asks
        // for.
        if (scope is SkillUsageScope.Ally or SkillUsageScope.All or SkillUsageScope.DeadAlly)
            own.SetCharactersSelectable(true, scope == SkillUsageScope.DeadAlly);
        if (scope is SkillUsageScope.Enemy or SkillUsageScope.All)
            other.SetCharactersSelectable(true, false);
    }

    public List<BaseCharacterEntity> GetAllCharacters(bool deadCharacter) =>
        [.. playerFormation.GetCharacters(deadCharacter), .. foeFormation.GetCharacters(deadCharacter)];

    public List<BaseCharacterEntity> GetAllies(CharacterEntity character, bool deadCharacter) =>
        [.. SidesOf(character).Own.GetCharacters(deadCharacter)];

    public List<BaseCharacterEntity> GetFoes(CharacterEntity character, bool deadCharacter) =>
        [.. SidesOf(character).Other.GetCharacters(deadCharacter)];

    /// <summary>
    /// Own is the side the character fights on, whichever that is, so callers need not tell heroes
    /// from foes.
    /// </summary>
    private (GamePlayFormation Own, GamePlayFormation Other) SidesOf(CharacterEntity character) =>
        character.IsPlayerCharacter ? (playerFormation, foeFormation) : (foeFormation, playerFormation);

    private void ClearTargetMarks()
    {
        playerFormation.SetCharactersSelectable(false, false);
        foeFormation.SetCharactersSelectable(false, false);
    }
}
