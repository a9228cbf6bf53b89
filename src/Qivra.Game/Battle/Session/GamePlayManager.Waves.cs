/*
 * Leads the battle from wave to wave. StartGame brings in the heroes and the first foes, and
 * FightOn is the junction after each action: another turn, the next wave, the win or the loss.
 * NextWave builds the foes and raises CurrentWave, which OnFirstFrame sets to 0 before StartGame
 * runs. Until it is raised, that number is also the index of the wave to build.
 */
using System.Collections;

namespace Qivra.Game.Battle;

public partial class GamePlayManager
{
    /// <summary>The number of waves built so far: 1 while the first is fought.</summary>
    public int CurrentWave { get; private set; }

    /// <summary>
    /// Only a stage has several waves; an arena duel or a boss fight is a single one.
    /// </summary>
    public int MaxWave => BattleType == EBattleType.Stage ? CastedStage?.waves.Count ?? 0 : 1;

    /// <summary>Raised with the wave's number when its last foe has fallen and a hero still stands.</summary>
    public readonly SceneEvent<int> eventWaveBeaten = new();

    public IEnumerator StartGame()
    {
        yield return Wait.EndOfFrame;
        // In a duel both sides take their places at the same time and the fight begins after a
        // fixed delay; in other battles the heroes walk in first and then travel to their foes.
        if (BattleType == EBattleType.Arena)
        {
            playerFormation.MoveCharactersToFormation(false);
            NextWave();
            foeFormation.MoveCharactersToFormation(false);
            yield return Wait.Seconds(moveToNextWaveDelay);
            FightOn();
        }
        else
        {
            yield return playerFormation.MoveCharactersToFormation(true);
            yield return TravelToNextWave();
        }
    }

    public IEnumerator MoveToNextWave()
    {
        yield return Wait.Seconds(beforeMoveToNextWaveDelay);
        // Cleared only after the delay, so the fallen foes remain on the field until the heroes
        // move on.
        foeFormation.ClearCharacters();
        yield return TravelToNextWave();
    }

    public void NextWave()
    {
        List<PlayerItem?> foes = BattleType switch
        {
            EBattleType.Arena => [.. ArenaOpponentCharacters],
            EBattleType.RaidBoss => [PlayingRaidEvent?.RaidBossStage?.GetCharacter()],
            EBattleType.ClanBoss => [PlayingClanEvent?.ClanBossStage?.GetCharacter()],
            _ => [.. StageFoes().Select(foe => foe.CreateItem())],
        };
        if (foes.Count == 0)
            Log.Error("Missing Foes Data");
        foeFormation.SetCharacters(foes);
        // Has to come before the boss's hit points are set below, so that those have the last
        // word.
        foeFormation.Revive();

        // An event boss begins with what earlier fights left it, not with full strength. As the
        // only foe in the list it is looked up at position 0; without a known value its hit points
        // are left alone.
        int? bossHp = BattleType switch
        {
            EBattleType.RaidBoss => PlayingRaidEvent?.remainingHp,
            EBattleType.ClanBoss => PlayingClanEvent?.remainingHp,
            _ => null,
        };
        if (bossHp is { } hp && foeFormation.Characters.TryGetValue(0, out var boss))
            boss.Hp = hp;
        // Raised last, because StageFoes has just used the old value as an index: 0 picks the
        // first wave, which is then number 1.
        CurrentWave++;
    }

    private List<StageFoe> StageFoes()
    {
        // Past the last wave, or without a castable stage, there are no foes, and NextWave logs
        // the empty list.
        if (CastedStage is not { } stage || CurrentWave >= stage.waves.Count)
            return [];
        var wave = stage.waves[CurrentWave];
        // A wave with no foes of its own draws a random group even when it is not marked as
        // random.
        return wave.useRandomFoes || wave.foes.Count == 0 ? stage.RandomFoes().foes : wave.foes;
    }

    // The heroes run on the spot while the scenery slides past.
    private IEnumerator TravelToNextWave()
    {
        // Fallen heroes are hidden for the run and shown again when the scenery stops.
        playerFormation.SetActiveDeadCharacters(false);
        environmentManager.isPause = false;
        yield return playerFormation.ForceCharactersPlayMoving(moveToNextWaveDelay);
        environmentManager.isPause = true;
        playerFormation.SetActiveDeadCharacters(true);
        NextWave();
        yield return foeFormation.MoveCharactersToFormation(false);
        FightOn();
    }

    /// <summary>Goes on with whatever the state of the field calls for: the loss, a turn, the next wave or the win.</summary>
    private void FightOn()
    {
        // The loss is checked first, so when both sides fall together the battle counts as lost.
        // If the heroes are then revived, this method finds no living foe and goes on to the next
        // wave or the win.
        bool isLost = !playerFormation.IsAnyCharacterAlive();
        if (!isLost && foeFormation.IsAnyCharacterAlive())
        {
            NewTurn();
            return;
        }

        // Between waves nobody may be commanded, and a late end of an action must not match the
        // active character.
        ActiveCharacter = null;
        if (isLost)
        {
            StartRoutine(LoseGameRoutine());
            return;
        }
        eventWaveBeaten.Invoke(CurrentWave);
        // With three waves, beating number 1 or 2 leads to the next; after number 3 the comparison
        // 3 < 3 fails and the win begins.
        StartRoutine(CurrentWave < MaxWave ? MoveToNextWave() : WinGameRoutine());
    }
}
