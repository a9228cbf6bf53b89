namespace Qivra.Game.Screens;

/// <summary>The stages that the service offers now, asked for each time the list is shown.</summary>
public abstract class BaseUIStageList<TPreparation, TUI, TStage> : UIRecordList<TUI, TStage>
    where TPreparation : UIDataItem<TStage> where TUI : BaseUIStage<TPreparation, TStage> where TStage : BaseStage
{
    public TPreparation? uiStagePreparation;

    /// <summary>When there are any, only stages with one of these tags are listed.</summary>
    public List<string> stageTags = [];

    /// <summary>An id that names no stage of this client is always passed over: silently when this is set.</summary>
    public bool showOnlyAvailableStages;

    /// <summary>Raised once the service's answer is in the list.</summary>
    public readonly SceneEvent eventListed = new();

    public override void Show()
    {
        base.Show();
        GetAvailableStageList();
    }

    public void GetAvailableStageList()
    {
        ClearListItems();
        GameInstance.GameService.GetAvailableStageList(OnGetAvailableStageListSuccess, OnGetAvailableStageListFail);
    }

    protected override string KeyOf(TStage data) => data.Id;

    protected override void Prepare(TUI entry) => entry.uiStagePreparation = uiStagePreparation;

    private void OnGetAvailableStageListSuccess(AvailableStageListResult result)
    {
        // The list from the sign-in would keep a stage locked that has opened since.
        GameInstance.Singleton.OnGameServiceAvailableStageListResult(result);
        if (IsDestroyed)
            return;
        foreach (string id in result.list.Where(id => id is not null))
        {
            if (GameInstance.GameDatabase.Stages.GetValueOrDefault(id) is not TStage stage)
                PassOver(id);
            else if (stageTags.Count == 0 || stageTags.Contains(stage.tag))
                SetListItem(stage)?.Show();
        }
        eventListed.Invoke();
    }

    private void OnGetAvailableStageListFail(string error) =>
        GameInstance.Singleton.OnGameServiceError(error, GetAvailableStageList);

    private void PassOver(string id)
    {
        if (!showOnlyAvailableStages)
            Log.Warning($"The service offers the unknown stage `{id}`");
    }
}

public class UIStageList : BaseUIStageList<UIStagePreparation, UIStage, Stage>;
