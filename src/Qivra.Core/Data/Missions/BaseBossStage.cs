/*
 * Exports boss fights. The raid and clan classes each supply a typed reward list to the shared
 * ToJson, which adds the requirements, the schedule and the boss's hit points.
 */
namespace Qivra.Core.Data;

/// <summary>A fight against one boss whose hit points many players wear down together.</summary>
public abstract class BaseBossStage : BaseMission, IExportable
{
    /// <summary>The boss, as a new item.</summary>
    public abstract PlayerItem GetCharacter();

    public abstract string ToJson();

    /// <summary>
    /// The parameter's name, rewards, becomes the JSON key.
    /// </summary>
    protected string ToJson<TReward>(List<TReward> rewards) where TReward : IExportable
    {
        // Checked first, because maxHp is read from this item's attributes; a null boss is refused
        // too.
        if (GetCharacter() is not { CharacterData: not null } boss)
            throw new ExportException("character", "must be one of the published database's characters");
        return WithSchedule(WithRequirements(new ExportObject().Add(Id, "id")))
            .Add(rewards).Add(boss.Attributes.hp, "maxHp").ToJson();
    }
}

public abstract class BaseRaidBossStage : BaseBossStage
{
    public List<RaidBossReward> rewards = [];

    public override string ToJson() => ToJson(rewards);
}

public abstract class BaseClanBossStage : BaseBossStage
{
    public List<ClanBossReward> rewards = [];

    public override string ToJson() => ToJson(rewards);
}
