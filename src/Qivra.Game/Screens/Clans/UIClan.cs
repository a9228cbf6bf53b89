/*
 * Draws one clan and sends the two requests that a player without a clan can make about it.
 * UpdateData fills the widgets through SetupInfo and then offers both buttons under one condition.
 * Both clicks end in Send, which on success takes the card out of its list, runs an optional extra
 * step and raises the success event; on failure it raises the fail event along with the error
 * dialog.
 */
namespace Qivra.Game.Screens;

/// <summary>The card of a clan, with the two things that a player without one can do about it.</summary>
public class UIClan : UIDataItem<Clan>
{
    public Label? textName;
    public UILevel? uiLevel;
    public UIPlayer? uiOwner;

    /// <summary>The list that made this card.</summary>
    public UIClanList? uiClanJoinRequestList;
    public Button? buttonJoinRequest, buttonJoinRequestDelete;
    public readonly SceneEvent eventJoinRequestSuccess = new(), eventJoinRequestFail = new();
    public readonly SceneEvent eventJoinRequestDeleteSuccess = new(), eventJoinRequestDeleteFail = new();

    private protected static BaseGameService Service => GameInstance.GameService;

    public override void UpdateData()
    {
        SetupInfo(data);
        // A missing current player fails the pattern just as one who already has a clan does, so
        // neither button is offered then.
        bool mayAsk = !IsEmpty() && Player.CurrentPlayer is { JoinedClan: false };
        buttonJoinRequest.Offer(OnClickJoinRequest, mayAsk);
        buttonJoinRequestDelete.Offer(OnClickJoinRequestDelete, mayAsk);
    }

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.id);

    public void SetupInfo(Clan? data)
    {
        // Null becomes a new Clan, so the widgets are still written and the previous clan does not
        // stay on them.
        data ??= new Clan();
        textName?.Text = data.name;
        uiLevel?.SetLevel(data);
        uiOwner?.data = data.owner;
    }

    public void OnClickJoinRequest()
    {
        // The card leaves its list on success, so the list is taken now.
        var search = uiClanJoinRequestList as UIFindClanList;
        Send(Service.ClanJoinRequest, eventJoinRequestSuccess, eventJoinRequestFail, () => search?.OnJoinRequestSent());
    }

    public void OnClickJoinRequestDelete() => GameInstance.Singleton.ConfirmAction("DELETE_CLAN_JOIN_REQUEST",
        () => Send(Service.ClanJoinRequestDelete, eventJoinRequestDeleteSuccess, eventJoinRequestDeleteFail));

    private void Send(Action<string, Action<GameServiceResult>, Action<string>> operation, SceneEvent success, SceneEvent fail,
        Action? done = null)
    {
        // The id is taken out now because the answer comes later, when the card may hold another
        // clan; the entry removed must be the one that was asked about.
        if (data is not { id: var clanId })
            return;
        operation(clanId, _ =>
        {
            // The entry goes first, so the extra step and the listeners run when the list is
            // already up to date.
            uiClanJoinRequestList?.RemoveListItem(clanId);
            done?.Invoke();
            success.Invoke();
        }, fail.AfterErrorDialog());
    }
}
