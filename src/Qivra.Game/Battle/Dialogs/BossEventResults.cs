/*
 * Both boss results pass their damage and event to one shared drawing method, which fills the
 * total and the event's card. Missing data counts as zero damage and no event.
 */
namespace Qivra.Game.Battle;

/// <summary>The damage dealt to an event's boss, and what is left of it.</summary>
public abstract class BaseUIBossEventResult<TResult> : BaseUIBattleResult<TResult> where TResult : GameServiceResult
{
    public Label? textTotalDamage;

    public override void Clear() => Draw(null, 0, null);

    /// <summary>
    /// A null card is skipped, so a caller without one only rewrites the damage label.
    /// </summary>
    protected void Draw(UIDataItem? card, int totalDamage, BossEvent? bossEvent)
    {
        textTotalDamage?.Text = totalDamage.Grouped();
        card?.SetData(bossEvent);
    }
}

public class UIRaidEventResult : BaseUIBossEventResult<FinishRaidBossBattleResult>
{
    public UIRaidEvent? uiRaidEvent;

    public override void UpdateData() => Draw(uiRaidEvent, data?.totalDamage ?? 0, data?.raidEvent);
}

public class UIClanEventResult : BaseUIBossEventResult<FinishClanBossBattleResult>
{
    public UIClanEvent? uiClanEvent;

    public override void UpdateData() => Draw(uiClanEvent, data?.totalDamage ?? 0, data?.clanEvent);
}
