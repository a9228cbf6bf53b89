/*
 * Holds the state of a boss fight: which stage it runs on, the boss's remaining health and its
 * time span. The shared fields and the copying live in the abstract base, while the clan and raid
 * variants differ in the database table where they look up dataId. Code that handles either kind
 * can read BossStage, which forwards to the typed lookup of the subclass.
 */
namespace Qivra.Core.Players;

public interface IBossEvent
{
    string Id { get; set; }
    string DataId { get; set; }
    int RemainingHp { get; set; }
    long StartTime { get; set; }
    long EndTime { get; set; }
}

public interface IClanEvent : IBossEvent;

public interface IRaidEvent : IBossEvent;

/// <summary>A running fight of many players against one boss. Times are Unix seconds.</summary>
public abstract class BossEvent : IBossEvent
{
    public string id = "";
    public string dataId = "";
    public int remainingHp;
    public long startTime;
    public long endTime;

    public static GameDatabase? GameDatabase => PublishedData.GameDatabase;

    public string Id { get => id; set => id = value; }
    public string DataId { get => dataId; set => dataId = value; }
    public int RemainingHp { get => remainingHp; set => remainingHp = value; }
    public long StartTime { get => startTime; set => startTime = value; }
    public long EndTime { get => endTime; set => endTime = value; }

    public abstract BaseBossStage? BossStage { get; }

    /// <summary>
    /// Works through the interface, so source and target may be different classes. It fills the
    /// given target and returns that same object.
    /// </summary>
    public static T CloneTo<T>(IBossEvent from, T to) where T : IBossEvent
    {
        to.Id = from.Id;
        to.DataId = from.DataId;
        to.RemainingHp = from.RemainingHp;
        to.StartTime = from.StartTime;
        to.EndTime = from.EndTime;
        return to;
    }
}

public class ClanEvent : BossEvent, IClanEvent
{
    /// <summary>
    /// Looked up again on each read, so it follows a changed dataId; null while no database is
    /// published.
    /// </summary>
    public BaseClanBossStage? ClanBossStage => GameDatabase?.ClanBossStages.Find(dataId);
    public override BaseBossStage? BossStage => ClanBossStage;

    public ClanEvent Clone() => CloneTo(this, new ClanEvent());
}

public class RaidEvent : BossEvent, IRaidEvent
{
    public BaseRaidBossStage? RaidBossStage => GameDatabase?.RaidBossStages.Find(dataId);
    public override BaseBossStage? BossStage => RaidBossStage;

    public RaidEvent Clone() => CloneTo(this, new RaidEvent());
}
