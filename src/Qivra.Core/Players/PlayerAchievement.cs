/*
 * Stores how far a player has come towards one achievement and whether its reward was taken. The
 * achievement's definition is looked up in the database by dataId, and progress is not compared
 * with it here.
 */
namespace Qivra.Core.Players;

public interface IPlayerAchievement
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int Progress { get; set; }
    bool Earned { get; set; }
}

public class PlayerAchievement : PerDataPlayerData<PlayerAchievement>, IPlayerAchievement
{
    public int progress;

    /// <summary>The reward has been taken.</summary>
    public bool earned;

    /// <summary>
    /// Changing progress leaves earned as it is; the two are set independently.
    /// </summary>
    public int Progress { get => progress; set => progress = value; }
    public bool Earned { get => earned; set => earned = value; }

    public Achievement? Achievement => GameDatabase?.Achievements.Find(dataId);

    public PlayerAchievement Clone() => CloneTo(this, new PlayerAchievement());

    public static T CloneTo<T>(IPlayerAchievement from, T to) where T : IPlayerAchievement
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Progress = from.Progress;
        to.Earned = from.Earned;
        return to;
    }
}
