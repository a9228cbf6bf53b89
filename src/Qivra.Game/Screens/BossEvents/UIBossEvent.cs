/*
 * Draws the card of a raid or clan boss event. The base class fills in what both kinds share, from
 * the event and its stage, and each subclass adds its own list of rewards. Preparing a battle
 * takes two separate calls: the first hands the card's event to the preparation view and raises a
 * scene event, and the second moves to that view. The second passes no data, so the handover has
 * to come first.
 */
using System.Globalization;

namespace Qivra.Game.Screens;

/// <summary>The card of a running boss event.</summary>
public abstract class BaseUIBossEvent<TEvent> : UIDataItem<TEvent> where TEvent : BossEvent
{
    public Label? textTitle, textDescription;
    public Image? imageIcon;
    public Label? textRecommendBattlePoint;
    public UIStamina? uiRequireStamina;
    public Label? textHpPerMaxHp, textHpPercent;
    public Image? imageHpGage;
    public Label? textStartTime, textEndTime;

    public override void UpdateData()
    {
        imageIcon?.Sprite = data?.BossStage?.icon;
        // Without a stage the icon is blanked, but the texts, cost and hit points keep what they
        // last showed.
        if (data?.BossStage is not { } stage)
            return;
        textTitle?.Text = stage.Title;
        textDescription?.Text = stage.Description;
        textRecommendBattlePoint?.Text = stage.recommendBattlePoint.Grouped();
        uiRequireStamina?.SetCost(stage);
        // The event gives the hit points left, and the stage's character gives the full amount.
        HitPoints.Draw(data.remainingHp, stage.GetCharacter().Attributes.hp, textHpPerMaxHp, textHpPercent, imageHpGage);
        textStartTime?.Text = ServiceTime(data.startTime);
        textEndTime?.Text = ServiceTime(data.endTime);
    }

    /// <summary>
    /// Clearing does nothing, so the card keeps its last drawing until UpdateData runs with a
    /// stage.
    /// </summary>
    public override void Clear() { }

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.id);

    protected void HandTo(UIDataItem<TEvent>? preparation, SceneEvent handedOver)
    {
        if (preparation is null)
            return;
        // Assigned before the event is raised, so that listeners find the preparation already
        // holding this card's event.
        preparation.data = data;
        handedOver.Invoke();
    }

    // A service may write "never" as a time far beyond the calendar's end.
    private static string ServiceTime(long seconds) => DateTime.UnixEpoch
        .AddSeconds(Math.Clamp(seconds, 0, DateTimeOffset.MaxValue.ToUnixTimeSeconds()))
        .ToString("G", CultureInfo.CurrentCulture);
}

public class UIRaidEvent : BaseUIBossEvent<RaidEvent>
{
    public UIRaidBossRewardList? rewardList;
    public UIRaidEventPreparation? uiRaidEventPreparation;
    public readonly SceneEvent eventSetRaidEventPreparation = new();

    public UIRaidEventPreparation? RaidEventPreparation => uiRaidEventPreparation;

    public override void UpdateData()
    {
        base.UpdateData();
        // Runs even when the base returned early, so an event without a stage gets an empty list
        // of rewards.
        rewardList?.SetListItems(data?.RaidBossStage?.rewards ?? []);
    }

    public void SetRaidEventPreparationData() => HandTo(uiRaidEventPreparation, eventSetRaidEventPreparation);

    public void ShowRaidEventPreparation() => UIHistoryManager.MoveTo(RaidEventPreparation);
}

public class UIClanEvent : BaseUIBossEvent<ClanEvent>
{
    public UIClanBossRewardList? rewardList;
    public UIClanEventPreparation? uiClanEventPreparation;
    public readonly SceneEvent eventSetClanEventPreparation = new();

    public UIClanEventPreparation? ClanEventPreparation => uiClanEventPreparation;

    public override void UpdateData()
    {
        base.UpdateData();
        rewardList?.SetListItems(data?.ClanBossStage?.rewards ?? []);
    }

    public void SetClanEventPreparationData() => HandTo(uiClanEventPreparation, eventSetClanEventPreparation);

    public void ShowClanEventPreparation() => UIHistoryManager.MoveTo(ClanEventPreparation);
}
