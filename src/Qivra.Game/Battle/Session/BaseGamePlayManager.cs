namespace Qivra.Game.Battle;

/// <summary>One battle as the game sees it: how it starts, how its outcome is reported, and the player's two settings.</summary>
public abstract partial class BaseGamePlayManager : Component
{
    public float winGameDelay = 2;
    public float loseGameDelay = 2;

    protected bool isAutoPlayDirty;
    protected bool isEnding;

    private bool? isAutoPlay;
    private bool? isSpeedMultiply;

    /// <summary>The manager of the battle scene; null in any other scene.</summary>
    public static BaseGamePlayManager? Singleton
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>The stage of this battle. <see cref="PlayingStage"/> moves on with every attempt to start another.</summary>
    public BaseStage? FoughtStage { get; private set; }

    /// <summary>The outcome is decided, or the player is leaving.</summary>
    public bool IsEnding => isEnding;

    public bool IsAutoPlay
    {
        get => isAutoPlay ??= Prefs.GetInt(BaseGameService.AutoPlayKey) > 0;
        set => isAutoPlay = Store(BaseGameService.AutoPlayKey, value);
    }

    public bool IsSpeedMultiply
    {
        get => isSpeedMultiply ??= Prefs.GetInt(BaseGameService.SpeedMultiplyKey) > 0;
        set => isSpeedMultiply = Store(BaseGameService.SpeedMultiplyKey, value);
    }

    private static GameInstance Game => GameInstance.Singleton;
    private static BaseGameService Service => GameInstance.GameService;

    /// <summary>The manager of this scene, for widgets that may be created before it.</summary>
    public static BaseGamePlayManager Find() =>
        World.Find<BaseGamePlayManager>() ?? throw new InvalidOperationException("This scene has no battle manager.");

    public abstract int CountDeadCharacters();

    protected override void OnCreated() => (Singleton, FoughtStage, foughtWith) = (this, PlayingStage, Helper);

    // The next scene must not inherit a pause or the doubled speed.
    protected override void OnDisabled() => Time.Scale = 1;

    private static bool Store(string key, bool isOn)
    {
        Prefs.SetInt(key, isOn ? 1 : 0);
        Prefs.Save();
        return isOn;
    }
}
