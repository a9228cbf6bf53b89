/*
 * Starts the four kinds of battle and keeps in static members what the battle scene needs, since
 * they must outlive the change of scene. Each start runs the same way: Prepare checks and records
 * the type and helper, the stage or event is stored, the service is asked, and Enter takes the
 * session and loads the scene. There the new manager copies the stage and helper into its own
 * fields.
 */
namespace Qivra.Game.Battle;

// The session is set before the battle scene loads and stays until the next start.
public abstract partial class BaseGamePlayManager
{
    /// <summary>
    /// A static member added to the session has to be reset here as well, or its value would
    /// outlive the reset of the game loop.
    /// </summary>
    static BaseGamePlayManager() => GameLoop.Resetting += () =>
    {
        (Singleton, PlayingStage, PlayingRaidEvent, PlayingClanEvent, Helper) = (null, null, null, null, null);
        (BattleSession, BattleType, TotalDamage, ArenaOpponentCharacters) = ("", EBattleType.Stage, 0, []);
    };

    public static string BattleSession { get; private set; } = "";
    public static BaseStage? PlayingStage { get; private set; }
    public static RaidEvent? PlayingRaidEvent { get; private set; }
    public static ClanEvent? PlayingClanEvent { get; private set; }
    public static Player? Helper { get; private set; }
    public static EBattleType BattleType { get; private set; }
    public static int TotalDamage { get; private set; }
    public static List<PlayerItem> ArenaOpponentCharacters { get; private set; } = [];

    /// <summary>
    /// Adds up over the whole battle, across waves; the sum goes out with the report of the
    /// outcome.
    /// </summary>
    public static void IncreaseTotalDamage(int damage) => TotalDamage += damage;

    /// <summary>The id of the current player's formation for that kind of battle.</summary>
    public static string FormationFor(EBattleType type) =>
        (type == EBattleType.Arena ? Player.CurrentPlayer?.selectedArenaFormation : Player.CurrentPlayer?.selectedFormation)
        ?? "";

    /// <summary>The characters of that formation. A slot whose item the player no longer has counts as empty.</summary>
    public static List<PlayerItem> TeamFor(EBattleType type) =>
    [
        .. PlayerFormation.GetList(FormationFor(type))
            .Select(slot => PlayerItem.DataMap.GetValueOrDefault(slot.itemId ?? "")).OfType<PlayerItem>(),
    ];

    /// <summary>
    /// Counts characters, not slots: a formation whose items are all gone is no team, and Prepare
    /// refuses it.
    /// </summary>
    public static bool HasTeam(EBattleType type) => TeamFor(type).Count > 0;

    public static void StartStage(BaseStage data, Player? helper) => StartStage(data, helper, null, null);

    public static void StartDuel(string opponentId)
    {
        if (!Prepare(EBattleType.Arena, null))
            return;
        Service.StartDuel(opponentId, result =>
        {
            Game.OnGameServiceStartDuelResult(result);
            // Stored before the scene loads, because NextWave builds the arena foes from this
            // list.
            ArenaOpponentCharacters = result.opponentCharacters;
            Enter(result);
        }, error => Game.OnGameServiceStartError(error));
    }

    public static void StartRaidBossBattle(RaidEvent data)
    {
        if (!Prepare(EBattleType.RaidBoss, null))
            return;
        // Recorded before the service answers, so it changes even when the start is then refused.
        PlayingRaidEvent = data;
        Service.StartRaidBossBattle(data.id, result =>
        {
            Game.OnGameServiceStartRaidBossBattleResult(result);
            Enter(result);
        }, error => Game.OnGameServiceStartError(error, data.BossStage?.requireCustomStamina));
    }

    public static void StartClanBossBattle(ClanEvent data)
    {
        if (!Prepare(EBattleType.ClanBoss, null))
            return;
        // NextWave later reads the boss and its remaining hit points from this event.
        PlayingClanEvent = data;
        Service.StartClanBossBattle(data.id, result =>
        {
            Game.OnGameServiceStartClanBossBattleResult(result);
            Enter(result);
        }, error => Game.OnGameServiceStartError(error, data.BossStage?.requireCustomStamina));
    }

    /// <summary>
    /// Serves both a fresh start and Restart. The onRefused callback runs at once when Prepare says
    /// no, and is otherwise handed to the error handler; onStarted runs only after the service
    /// accepts.
    /// </summary>
    private static void StartStage(BaseStage data, Player? helper, Action? onStarted, Action? onRefused)
    {
        if (!Prepare(EBattleType.Stage, helper))
        {
            onRefused?.Invoke();
            return;
        }

        // Overwritten even if the service refuses, which is why a running battle relies on
        // FoughtStage.
        PlayingStage = data;
        Service.StartStage(data.Id, helper?.id ?? "", result =>
        {
            Game.OnGameServiceStartStageResult(result);
            onStarted?.Invoke();
            Enter(result);
        }, error => Game.OnGameServiceStartError(error, data.requireCustomStamina, onRefused));
    }

    /// <summary>
    /// A refusal here leaves the recorded type and helper untouched.
    /// </summary>
    private static bool Prepare(EBattleType type, Player? helper)
    {
        // A second click before the battle's scene is there would pay for it again.
        if (!HasTeam(type) || SceneManager.IsLoading)
            return false;
        (BattleType, Helper) = (type, helper);
        return true;
    }

    /// <summary>
    /// Session and damage change only once the service has accepted, so after a refused restart the
    /// running battle still reports under its own session with its full damage.
    /// </summary>
    private static void Enter(BaseStartBattleResult result)
    {
        (BattleSession, TotalDamage) = (result.session, 0);
        Game.LoadBattleScene(false);
    }
}
