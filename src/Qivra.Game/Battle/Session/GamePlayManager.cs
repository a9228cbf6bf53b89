namespace Qivra.Game.Battle;

/// <summary>Runs the turn-based battle: sets the field up, keeps the time scale and takes the player's taps.</summary>
public partial class GamePlayManager : BaseGamePlayManager
{
    public Camera? inputCamera;
    public GamePlayFormation playerFormation = null!;
    public GamePlayFormation foeFormation = null!;
    public EnvironmentManager environmentManager = null!;
    public Transform? mapCenter;
    public float spawnOffset = 5;
    public float formationMoveSpeed = 5;
    public float doActionMoveSpeed = 8;
    public float actionDoneMoveSpeed = 10;
    public float beforeMoveToNextWaveDelay = 2;
    public float moveToNextWaveDelay = 1;
    public Transform? uiCharacterStatsContainer;
    public Template<UICharacterStats>? uiCharacterStatsPrefab;
    public UICharacterActionManager uiCharacterActionManager = null!;

    /// <summary>The manager of the battle scene, when it is a turn-based one.</summary>
    public static GamePlayManager? Current => Singleton as GamePlayManager;

    /// <summary>Whose turn it is; null before the first turn, between waves and after the end.</summary>
    public CharacterEntity? ActiveCharacter { get; private set; }

    /// <summary>The active character, while it is the player's and has not begun its action.</summary>
    public CharacterEntity? CharacterAwaitingCommand =>
        ActiveCharacter is { IsPlayerCharacter: true, IsDoingAction: false } ? ActiveCharacter : null;

    public Stage? CastedStage => FoughtStage as Stage;
    public Vector3 MapCenterPosition => mapCenter?.Position ?? Vector3.Zero;

    public override int CountDeadCharacters() => playerFormation.CountDeadCharacters();

    public void SetupEnvironment()
    {
        var environment = BattleType switch
        {
            EBattleType.Arena => GameInstance.GameDatabase.arenaEnvironment as EnvironmentData,
            EBattleType.RaidBoss => (PlayingRaidEvent?.RaidBossStage as RaidBossStage)?.environment,
            EBattleType.ClanBoss => (PlayingClanEvent?.ClanBossStage as ClanBossStage)?.environment,
            _ => CastedStage?.environment,
        };
        environmentManager.spawningObjects = environment?.environmentObjects ?? [];
        environmentManager.SpawnObjects();
        environmentManager.isPause = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        inputCamera ??= Camera.Main;
        uiCharacterActionManager.Hide();
        // Linked first, so that the heroes know which way to face, and from where to walk in, as they are placed.
        playerFormation.foeFormation = foeFormation;
        foeFormation.foeFormation = playerFormation;
        playerFormation.SetFormationCharacters(BattleType);
        foeFormation.ClearCharacters();
        SetupEnvironment();
    }

    protected override void OnFirstFrame()
    {
        CurrentWave = 0;
        StartRoutine(StartGame());
    }

    protected override void OnEachFrame()
    {
        if (IsPaused)
        {
            Time.Scale = 0;
            return;
        }

        if (IsAutoPlay && !isAutoPlayDirty)
        {
            uiCharacterActionManager.Hide();
            ClearTargetMarks();
            CharacterAwaitingCommand?.RandomAction();
        }
        isAutoPlayDirty = IsAutoPlay;

        Time.Scale = IsSpeedMultiply && !isEnding ? 2 : 1;
        if (DeviceInput.GetMouseButtonDown(0))
            Tap(InputManager.MousePosition().AsVector2());
    }

    // The mark over a target counts as the target, and whoever stands in front, a fallen foe for one, does not shield it.
    private void Tap(Vector2 screenPoint)
    {
        if (CharacterAwaitingCommand is not { } actor || inputCamera is null || WidgetRaycast.Top(screenPoint) is not null)
            return;
        var underTheMark = playerFormation.Fighters.Concat(foeFormation.Fighters).Where(fighter =>
            fighter is { selectable: true, uiCharacterStats.selectableObject: { } mark }
            && mark.GetRect().ScreenBounds.Contains(screenPoint));
        var alongTheRay = PhysicsWorld.RaycastAll(inputCamera.ScreenPointToRay(screenPoint))
            .Select(hit => hit.Collider.SceneObject.Get<CharacterEntity>());
        if (underTheMark.Concat(alongTheRay).Any(actor.DoAction))
            ClearTargetMarks();
    }
}
