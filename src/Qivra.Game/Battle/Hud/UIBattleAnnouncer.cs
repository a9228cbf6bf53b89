/*
 * Reads the running battle late in each frame and brings the displays of place, wave, boss and
 * skills in line with it. The place and the boss panel's visibility are written every time, but
 * waves and skills only when they differ from what was last shown, so that banners and callouts
 * are not restarted over and over. Without a running battle the displays stay as they are.
 */
namespace Qivra.Game.Battle;

/// <summary>Tells the onlooker what is going on: where the battle is, a new wave, a boss, and each skill by its name.</summary>
public class UIBattleAnnouncer : Component
{
    public Label? textPlace;
    public SceneObject? waveBanner;
    public Label? textWaveNumber;
    public SceneObject? bossBanner;
    public UICharacterStatsGeneric? uiBoss;
    public UISkill? uiPlayerSkill;
    public UISkill? uiFoeSkill;

    /// <summary>
    /// Starts at 0, so that wave 1 counts as new and is announced too.
    /// </summary>
    private int announcedWave;

    protected override void OnLateFrame()
    {
        if (GamePlayManager.Current is not { } battle)
            return;
        textPlace?.Text = PlaceOf(battle);
        if (announcedWave != battle.CurrentWave)
            AnnounceWave(battle);
        // No boss, a fallen one and a destroyed one all fail the pattern and hide the panel.
        uiBoss?.SetVisible(uiBoss.character is { IsAlive: true, IsDestroyed: false });

        // A skill is named only while its user is acting. The user is on one side, so the other
        // side's callout gets null and hides.
        var actor = battle.ActiveCharacter is { IsDoingAction: true } active ? active : null;
        CallOut(uiPlayerSkill, actor is { IsPlayerCharacter: true } ? actor.SelectedSkill : null);
        CallOut(uiFoeSkill, actor is { IsPlayerCharacter: false } ? actor.SelectedSkill : null);
    }

    private void AnnounceWave(GamePlayManager battle)
    {
        announcedWave = battle.CurrentWave;
        // A slot of -1 matches no position, which leaves the boss null.
        var boss = battle.foeFormation.Characters.GetValueOrDefault(BossSlot(battle)) as CharacterEntity;
        uiBoss?.character = boss;
        textWaveNumber?.Text = $"{battle.CurrentWave}/{battle.MaxWave}";
        // Both go off first, so that the chosen one is switched on afresh. A boss takes precedence
        // over the wave number, and a single wave without a boss shows neither banner.
        waveBanner?.SetActive(false);
        bossBanner?.SetActive(false);
        if (boss is not null)
            bossBanner?.SetActive(true);
        else if (battle.MaxWave > 1)
            waveBanner?.SetActive(true);
    }

    /// <summary>
    /// The boss's index among the wave's foes serves as its position: a boss listed second gives 1.
    /// Random foes, a wave without a boss and a duel give -1. Waves count from 1, hence the
    /// subtraction before indexing.
    /// </summary>
    private static int BossSlot(GamePlayManager battle) => BaseGamePlayManager.BattleType switch
    {
        EBattleType.RaidBoss or EBattleType.ClanBoss => 0,
        EBattleType.Stage when battle.CastedStage?.waves[battle.CurrentWave - 1] is { useRandomFoes: false } wave =>
            wave.foes.FindIndex(foe => foe.isBoss),
        _ => -1,
    };

    /// <summary>
    /// Trim removes the space that is left over when the stage has no number or no title.
    /// </summary>
    private static string PlaceOf(GamePlayManager battle) => BaseGamePlayManager.BattleType switch
    {
        EBattleType.Arena => LanguageManager.GetText("TEXT_BATTLE_DUEL"),
        EBattleType.RaidBoss => BaseGamePlayManager.PlayingRaidEvent?.RaidBossStage?.Title,
        EBattleType.ClanBoss => BaseGamePlayManager.PlayingClanEvent?.ClanBossStage?.Title,
        _ => $"{battle.FoughtStage?.stageNumber} {battle.FoughtStage?.Title}".Trim(),
    } ?? "";

    private static void CallOut(UISkill? callout, CharacterSkill? skill)
    {
        // The callout's own data tells what it shows, so an unchanged skill, or none after none,
        // ends here.
        if (callout is null || callout.data == skill?.CastedSkill)
            return;
        // Hiding first lets one skill that follows another make its entrance too.
        callout.Hide();
        callout.SetData(skill?.CastedSkill);
        callout.SetVisible(skill is not null);
    }
}
