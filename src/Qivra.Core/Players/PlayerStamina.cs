/*
 * Holds a player's points of one kind of stamina, with the times and the count that recovery and
 * refills go by. The static members look up the current player's record, by a given id or by the
 * stage and arena ids of the game database, and the checks compare the amount found there. Nothing
 * here works out recovery: SetAmount stores a result that its caller has computed.
 */
namespace Qivra.Core.Players;

public interface IPlayerStamina
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int Amount { get; set; }
    long RecoveredTime { get; set; }
    int RefillCount { get; set; }
    long LastRefillTime { get; set; }
}

public class PlayerStamina : PerDataPlayerData<PlayerStamina>, IPlayerStamina
{
    public int amount;

    /// <summary>The moment from which the next points are counted, in Unix seconds.</summary>
    public long recoveredTime;

    /// <summary>Refills bought on the day of <see cref="lastRefillTime"/>.</summary>
    public int refillCount;
    public long lastRefillTime;

    public int Amount { get => amount; set => amount = value; }
    public long RecoveredTime { get => recoveredTime; set => recoveredTime = value; }
    public int RefillCount { get => refillCount; set => refillCount = value; }
    public long LastRefillTime { get => lastRefillTime; set => lastRefillTime = value; }

    /// <summary>
    /// Without a game database the id passed on is null.
    /// </summary>
    public static PlayerStamina? StageStamina => OfCurrentPlayer(GameDatabase?.stageStamina.id);
    public static PlayerStamina? ArenaStamina => OfCurrentPlayer(GameDatabase?.arenaStamina.id);

    public Stamina? StaminaData => GameDatabase?.Staminas.Find(dataId);

    public static PlayerStamina? GetStamina(string id) => OfCurrentPlayer(id);

    public static bool HasStamina(string id) => GetStamina(id) != null;

    /// <summary>
    /// A missing record compares as null, which makes the answer false even for an amount of 0.
    /// Only the stored amount counts, not points that have come due since recoveredTime.
    /// </summary>
    public static bool HaveEnoughStageStamina(int amount) => StageStamina?.amount >= amount;

    public static bool HaveEnoughArenaStamina(int amount) => ArenaStamina?.amount >= amount;

    /// <summary>
    /// Sets both values together, since the amount is only meaningful with the moment from which
    /// further points are counted. Changes this record and returns it, not a copy; the refill
    /// fields stay as they are.
    /// </summary>
    public PlayerStamina SetAmount(int amount, long recoveredTime)
    {
        (this.amount, this.recoveredTime) = (amount, recoveredTime);
        return this;
    }

    public PlayerStamina Clone() => CloneTo(this, new PlayerStamina());

    public static T CloneTo<T>(IPlayerStamina from, T to) where T : IPlayerStamina
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Amount = from.Amount;
        to.RecoveredTime = from.RecoveredTime;
        to.RefillCount = from.RefillCount;
        to.LastRefillTime = from.LastRefillTime;
        return to;
    }
}
