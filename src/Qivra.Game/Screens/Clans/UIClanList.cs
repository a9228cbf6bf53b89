namespace Qivra.Game.Screens;

public class UIClanList : UIRecordList<UIClan, Clan>
{
    protected override string KeyOf(Clan data) => data.id;

    protected override void Prepare(UIClan entry) => entry.uiClanJoinRequestList = this;

    protected void Fill(ClanListResult result) => SetListItems(result.list);
}

public class UIFindClanList : UIClanList
{
    public InputField? inputClanName;

    /// <summary>
    /// Shown after a request to join went out, until the next search. The clan's card leaves the list then, and without a
    /// word the request would look as if it had failed.
    /// </summary>
    public SceneObject? requestSentObject;

    public void OnClickFind()
    {
        requestSentObject?.SetActive(false);
        GameInstance.GameService.FindClan(inputClanName?.Text ?? "", Fill, GameInstance.Singleton.OnGameServiceError);
    }

    public void OnJoinRequestSent() => requestSentObject?.SetActive(true);

    protected override void OnEnabled()
    {
        inputClanName?.Text = "";
        OnClickFind();
    }
}

/// <summary>The clans that the current player has asked to join.</summary>
public class UIClanJoinPendingRequestList : UIClanList
{
    public void RefreshList() =>
        GameInstance.GameService.GetClanJoinPendingRequestList(Fill, GameInstance.Singleton.OnGameServiceError);

    /// <summary>Asks again after a refusal, which has been told already: a list that cannot be had adds no second dialog.</summary>
    public void RefreshAfterRefusal() => GameInstance.GameService.GetClanJoinPendingRequestList(Fill, _ => { });

    protected override void OnEnabled() => RefreshList();
}
