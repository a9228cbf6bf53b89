namespace Qivra.Core.Service;

/// <summary>An opened battle session, whose id goes back to the service with the outcome.</summary>
public abstract class BaseStartBattleResult : GameServiceResult
{
    /// <summary>The stamina after the entry cost.</summary>
    public PlayerStamina? stamina;
    public string session = "";
}

public class StartStageResult : BaseStartBattleResult;

public class StartDuelResult : BaseStartBattleResult
{
    public List<PlayerItem> opponentCharacters = [];
}

public class StartRaidBossBattleResult : BaseStartBattleResult
{
    public int remainingHp;
}

public class StartClanBossBattleResult : BaseStartBattleResult
{
    public int remainingHp;
}

public class FinishStageResult : ItemResult
{
    /// <summary>Stars earned; 0 for a loss.</summary>
    public int rating;
    public int rewardPlayerExp;

    /// <summary>The share of each character of the formation.</summary>
    public int rewardCharacterExp;
    public int rewardSoftCurrency;
    public bool isFirstClear;
    public int firstClearRewardSoftCurrency;
    public int firstClearRewardHardCurrency;
    public int firstClearRewardPlayerExp;
    public List<PlayerItem> firstClearRewardItems = [];
    public PlayerClearStage? clearStage;
}

public class FinishDuelResult : ItemResult
{
    public int rating;

    /// <summary>The change of the arena score; negative after a loss.</summary>
    public int updateScore;
    public int rewardSoftCurrency;
    public int rewardHardCurrency;
}

public class FinishRaidBossBattleResult : GameServiceResult
{
    public int totalDamage;
    public RaidEvent? raidEvent;
}

public class FinishClanBossBattleResult : GameServiceResult
{
    public int totalDamage;
    public ClanEvent? clanEvent;
}
