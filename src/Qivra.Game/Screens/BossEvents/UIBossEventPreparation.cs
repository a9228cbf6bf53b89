/*
 * Prepares a battle against a raid or clan boss. The event's stage serves as the mission, a nested
 * card draws the event, and a click gives StartBattle the start method for that kind of event.
 */
namespace Qivra.Game.Screens;

public abstract class BaseUIBossEventPreparation<TEvent> : BaseUIMissionPreparation<TEvent> where TEvent : BossEvent
{
    /// <summary>
    /// Null while no event is set.
    /// </summary>
    protected override BaseMission? Mission => data?.BossStage;

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.id);
}

public class UIRaidEventPreparation : BaseUIBossEventPreparation<RaidEvent>
{
    public UIRaidEvent? uiRaidEvent;

    public override void UpdateData() => uiRaidEvent?.SetData(data);

    public void OnClickStartRaidBossBattle() => StartBattle(BaseGamePlayManager.StartRaidBossBattle);
}

public class UIClanEventPreparation : BaseUIBossEventPreparation<ClanEvent>
{
    public UIClanEvent? uiClanEvent;

    public override void UpdateData() => uiClanEvent?.SetData(data);

    public void OnClickStartClanBossBattle() => StartBattle(BaseGamePlayManager.StartClanBossBattle);
}
