using System.Globalization;

namespace Qivra.Game.Screens;

/// <summary>The card of a running boss event.</summary>
public abstract class BaseUIBossEvent<TEvent> : UIDataItem<TEvent> where TEvent : BossEvent
{
    public Label? textTitle, textDescription;
    public Image? imageIcon;
    public Label? textRecommendBattlePoint;
    public Label? textHpPerMaxHp, textHpPercent;
    public Image? imageHpGage;
    public Label? textStartTime, textEndTime;

    protected abstract BaseBossStage? Stage { get; }

    public override void UpdateData()
    {
        imageIcon?.Sprite = Stage?.icon;
        if (data is null || Stage is not { } stage)
            return;
        textTitle?.Text = stage.Title;
        textDescription?.Text = stage.Description;
        textRecommendBattlePoint?.Text = stage.recommendBattlePoint.Grouped();
        HitPoints.Draw(data.remainingHp, stage.GetCharacter().Attributes.hp, textHpPerMaxHp, textHpPercent, imageHpGage);
        textStartTime?.Text = ServiceTime(data.startTime);
        textEndTime?.Text = ServiceTime(data.endTime);
    }

    public override void Clear() { }

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.id);

    private static string ServiceTime(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds).ToString("G", CultureInfo.CurrentCulture);
}

public class UIRaidEvent : BaseUIBossEvent<RaidEvent>
{
    protected override BaseBossStage? Stage => data?.RaidBossStage;
}

public class UIClanEvent : BaseUIBossEvent<ClanEvent>
{
    protected override BaseBossStage? Stage => data?.ClanBossStage;
}
