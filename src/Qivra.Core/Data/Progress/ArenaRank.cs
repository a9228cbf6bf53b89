namespace Qivra.Core.Data;

public class ArenaRank : BaseRewardData
{
    public Sprite? highlight;

    /// <summary>The arena score that passes this rank.</summary>
    public int scoreToRankUp;

    public override string ToJson() => WithRewards(new ExportObject().Add(Id, "id").Add(scoreToRankUp)).ToJson();
}
