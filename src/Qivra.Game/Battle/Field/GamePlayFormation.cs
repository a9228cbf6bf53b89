/*
 * Extends the formation for one side of a battle: stat panels, questions about the living and the
 * fallen, walking in and marking targets. Characters placed through its setters pass through one
 * wrapper, which gives them a panel if a battle manager with a template is there. The questions
 * read the characters by position, so the fallen count until the formation is cleared or their
 * place is taken. In the lobby scene it fills itself on its first frame.
 */
using System.Collections;

namespace Qivra.Game.Battle;

/// <summary>One side of the turn-based battle. In the lobby it shows the player's team.</summary>
public class GamePlayFormation : BaseGamePlayFormation
{
    /// <summary>
    /// Has to stay above the length of the fall, or the rest of it would still be seen.
    /// </summary>
    private const float LongerThanAFall = 10;

    public GamePlayFormation? foeFormation;

    public GamePlayManager? CastedManager => GamePlayManager.Current;

    /// <summary>Everybody on this side, the fallen too, in the order of the slots.</summary>
    public IEnumerable<CharacterEntity> Fighters => Characters.Values.OfType<CharacterEntity>();

    public override BaseCharacterEntity? SetCharacter(int position, PlayerItem? item) =>
        WithPanel(base.SetCharacter(position, item));

    public override BaseCharacterEntity? SetHelperCharacter(PlayerItem? item) => WithPanel(base.SetHelperCharacter(item));

    /// <summary>The living, or the fallen.</summary>
    public IEnumerable<CharacterEntity> GetCharacters(bool deadCharacter) =>
        Fighters.Where(fighter => fighter.IsAlive != deadCharacter);

    public bool IsAnyCharacterAlive() => GetCharacters(false).Any();

    public int CountDeadCharacters() => GetCharacters(true).Count();

    public void Revive()
    {
        foreach (var fighter in Fighters)
            fighter.Revive();
    }

    /// <summary>
    /// Gives false and no turn without a foe formation. Otherwise the rotation looks from this
    /// formation's own position to the other's, so it is the same for each fighter.
    /// </summary>
    public bool TryGetHeadingToFoeRotation(out Quaternion rotation)
    {
        rotation =
            foeFormation is null ? Quaternion.Identity : Rotations.Look(foeFormation.Transform.Position - Transform.Position);
        return foeFormation is not null;
    }

    public Routine MoveCharactersToFormation(bool stillForceMoving) => StartRoutine(WalkIn(stillForceMoving));

    /// <summary>
    /// The flag is set at once and cleared after the duration, for those who stand on this side by
    /// then.
    /// </summary>
    public Routine ForceCharactersPlayMoving(float duration)
    {
        ForceMoving(true);
        return After(duration, () => ForceMoving(false));
    }

    public void SetActiveDeadCharacters(bool isActive)
    {
        foreach (var fighter in GetCharacters(true))
        {
            fighter.SceneObject.SetActive(isActive);
            // An animator starts afresh with its object, and the fallen must not be seen to fall again.
            if (isActive)
                fighter.CacheAnimator.Advance(LongerThanAFall);
        }
    }

    /// <summary>
    /// Writes the flag of every fighter, so a call also takes back an earlier choice. With
    /// selectable true and deadCharacter false, the living can be picked and the fallen cannot;
    /// with selectable false, nobody can.
    /// </summary>
    public void SetCharactersSelectable(bool selectable, bool deadCharacter)
    {
        foreach (var fighter in Fighters)
            fighter.selectable = selectable && fighter.IsAlive != deadCharacter;
    }

    protected override void OnFirstFrame()
    {
        if (SceneManager.ActiveSceneName == GameInstance.Singleton.manageScene)
            SetFormationCharacters(BaseGamePlayManager.BattleType);
    }

    /// <summary>
    /// Sends everybody off together, then waits frame by frame until nobody is moving. With
    /// stillForceMoving the moving flag stays set after the arrival, until a later call clears it.
    /// </summary>
    private IEnumerator WalkIn(bool stillForceMoving)
    {
        ForceMoving(stillForceMoving);
        foreach (var fighter in Fighters)
            fighter.MoveTo(fighter.Container!.Position, CastedManager?.formationMoveSpeed ?? 0);
        while (Fighters.Any(fighter => fighter.IsMovingToTarget))
            yield return null;
    }

    private void ForceMoving(bool isMoving)
    {
        foreach (var fighter in Fighters)
            fighter.forcePlayMoving = isMoving;
    }

    /// <summary>
    /// Null for a model that is no CharacterEntity, although the base class has by then placed and
    /// recorded it.
    /// </summary>
    private CharacterEntity? WithPanel(BaseCharacterEntity? placed)
    {
        if (placed is not CharacterEntity character)
            return null;
        if (CastedManager is { uiCharacterStatsPrefab: { } template } manager)
        {
            character.uiCharacterStats = template.Instantiate(manager.uiCharacterStatsContainer?.SceneObject);
            // The panel gets its character before it is shown, so that it has something to draw
            // from the start.
            character.uiCharacterStats.character = character;
            character.uiCharacterStats.Show();
        }
        return character;
    }
}
