/*
 * Prepares the battle for a stage: the chosen stage is shown on a nested card and serves as the
 * mission of the base class. OnClickStartStage goes through the base's StartBattle and adds the
 * selected helper.
 */
namespace Qivra.Game.Screens;

public abstract class BaseUIStagePreparation<TUI, TStage> : BaseUIMissionPreparation<TStage>
    where TUI : UIDataItem<TStage> where TStage : BaseStage
{
    public TUI? uiStage;
    public UIHelperList? uiHelperList;

    protected override BaseMission? Mission => data;

    public override void UpdateData() => uiStage?.SetData(data);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.Id);

    public void OnClickStartStage() => StartBattle(stage => BaseGamePlayManager.StartStage(stage, GetHelper()));

    /// <summary>
    /// Null when there is no helper list or nobody is selected; with several selected, the first
    /// one counts.
    /// </summary>
    public Player? GetHelper() => uiHelperList?.GetSelectedDataList().FirstOrDefault();
}

public class UIStagePreparation : BaseUIStagePreparation<UIStage, Stage>;
