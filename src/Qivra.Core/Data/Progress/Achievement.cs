/*
 * Pairs a kind of progress with the amount to reach, and exports both with the rewards.
 */
namespace Qivra.Core.Data;

public class Achievement : BaseRewardData
{
    public AchievementType type;
    public int targetAmount;
    public int rewardPlayerExp;

    public override string ToJson() => new ExportObject()
        .Add(type).Add(targetAmount).Add(rewardSoftCurrency).Add(rewardHardCurrency).Add(rewardPlayerExp).Add(rewardItems)
        .ToJson();
}

/// <summary>
/// Exported as a number, so inserting or reordering members changes the meaning of data already
/// exported.
/// </summary>
public enum AchievementType : byte
{
    TotalClearStage,
    TotalClearStageRating,
    CountLevelUpCharacter,
    CountLevelUpEquipment,
    CountEvolveCharacter,
    CountEvolveEquipment,
    CountRevive,
    CountUseHelper,
    CountWinStage,
    CountWinDuel,
}
