/*
 * Remembers a player's best rating on a cleared stage and decides which stages are open. The
 * existence of a record is what marks a stage as cleared; the rating plays no part in unlocking.
 */
namespace Qivra.Core.Players;

public interface IPlayerClearStage
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int BestRating { get; set; }
}

public class PlayerClearStage : PerDataPlayerData<PlayerClearStage>, IPlayerClearStage
{
    public int bestRating;

    public int BestRating { get => bestRating; set => bestRating = value; }

    /// <summary>Whether the stage is open from the start, or opened by a stage that the player has cleared.</summary>
    public static bool IsUnlock(string playerId, BaseStage stage)
    {
        // The null-conditional lets an empty entry in a stage list pass without an exception.
        bool Opens(List<BaseStage> stages) => stages.Exists(opened => opened?.Id == stage.Id);

        // With no database the stage counts as locked. The search runs over all stages until one
        // both opens this stage and has a record for the player.
        return GameDatabase is { } database
            && (Opens(database.unlockStages)
                || database.Stages.Values.Any(before => Opens(before.unlockStages) && TryGetData(playerId, before.Id, out _)));
    }

    public static bool IsUnlock(BaseStage stage) => IsUnlock(Player.CurrentPlayerId, stage);

    public PlayerClearStage Clone() => CloneTo(this, new PlayerClearStage());

    public static T CloneTo<T>(IPlayerClearStage from, T to) where T : IPlayerClearStage
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.BestRating = from.BestRating;
        return to;
    }
}
