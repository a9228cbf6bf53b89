/*
 * Adds the two currency rewards and the score change of a duel to the rated result. One method
 * draws them for updating and clearing alike, and a blank result stands in where there is no data.
 */
namespace Qivra.Game.Battle;

/// <summary>The outcome of a duel, won or lost.</summary>
public class UIArenaResult : BaseUIRatedResult<FinishDuelResult>
{
    public UICurrency? uiRewardSoftCurrency;
    public UICurrency? uiRewardHardCurrency;
    public Label? textUpdateScore;

    public override int Rating => data?.rating ?? 0;

    public override void UpdateData()
    {
        base.UpdateData();
        DrawFigures(data ?? new());
    }

    public override void Clear()
    {
        base.Clear();
        DrawFigures(new());
    }

    private void DrawFigures(FinishDuelResult result)
    {
        uiRewardSoftCurrency?.SetSoftAmount(result.rewardSoftCurrency);
        uiRewardHardCurrency?.SetHardAmount(result.rewardHardCurrency);
        // The plus is added by hand from zero up: 12 reads +12 and 0 reads +0.
        textUpdateScore?.Text = (result.updateScore >= 0 ? "+" : "") + result.updateScore.Grouped();
    }
}
