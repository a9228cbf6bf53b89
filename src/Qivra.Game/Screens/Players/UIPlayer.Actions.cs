/*
 * Sends the card's friend and clan actions to the service. Each click handler hands a service
 * call, a local effect and a pair of events to Send, some after Confirm, and those about a pending
 * request by way of Answer. A granted call applies the effect to the list or the roles, then
 * raises the success event. A refused one raises the fail event through RaiseAfterError, except in
 * Answer, which lets the row's list deal with the error first.
 */
namespace Qivra.Game.Screens;

// What the current player can do to the player on the card.
public partial class UIPlayer
{
    public Button? buttonFriendRequest, buttonFriendAccept, buttonFriendDecline, buttonFriendDelete, buttonFriendRequestDelete;
    public Button? buttonClanJoinAccept, buttonClanJoinDecline, buttonClanMemberDelete, buttonClanOwnerTransfer;
    public Button? buttonClanSetRoleToMember, buttonClanSetRoleToManager;

    public readonly SceneEvent eventFriendRequestSuccess = new(), eventFriendRequestFail = new();
    public readonly SceneEvent eventFriendAcceptSuccess = new(), eventFriendAcceptFail = new();
    public readonly SceneEvent eventFriendDeclineSuccess = new(), eventFriendDeclineFail = new();
    public readonly SceneEvent eventFriendDeleteSuccess = new(), eventFriendDeleteFail = new();
    public readonly SceneEvent eventFriendRequestDeleteSuccess = new(), eventFriendRequestDeleteFail = new();
    public readonly SceneEvent eventClanJoinAcceptSuccess = new(), eventClanJoinAcceptFail = new();
    public readonly SceneEvent eventClanJoinDeclineSuccess = new(), eventClanJoinDeclineFail = new();
    public readonly SceneEvent eventClanMemberDeleteSuccess = new(), eventClanMemberDeleteFail = new();
    public readonly SceneEvent eventClanOwnerTransferSuccess = new(), eventClanOwnerTransferFail = new();
    public readonly SceneEvent eventClanSetRoleToMemberSuccess = new(), eventClanSetRoleToMemberFail = new();
    public readonly SceneEvent eventClanSetRoleToManagerSuccess = new(), eventClanSetRoleToManagerFail = new();

    /// <summary>
    /// The shape shared by the service calls that need only a target id, so they can be passed as
    /// they are. ClanSetRole also takes a role, which SendRole wraps in a lambda.
    /// </summary>
    private delegate void Operation(string targetPlayerId, Action<GameServiceResult> onSuccess, Action<string> onError);

    private static BaseGameService Service => GameInstance.GameService;

    /// <summary>
    /// With no effect, a granted request only raises its event, and the row stays in its list.
    /// </summary>
    public void OnClickFriendRequest() => Send(Service.FriendRequest, null, eventFriendRequestSuccess, eventFriendRequestFail);

    public void OnClickFriendAccept() => Answer(Service.FriendAccept, eventFriendAcceptSuccess, eventFriendAcceptFail);

    public void OnClickFriendDecline() => Answer(Service.FriendDecline, eventFriendDeclineSuccess, eventFriendDeclineFail);

    public void OnClickFriendDelete() => Confirm("DELETE_FRIEND",
        () => Send(Service.FriendDelete, LeaveList, eventFriendDeleteSuccess, eventFriendDeleteFail));

    public void OnClickRequestDelete() => Confirm("DELETE_REQUEST",
        () => Answer(Service.FriendRequestDelete, eventFriendRequestDeleteSuccess, eventFriendRequestDeleteFail));

    public void OnClickClanJoinAccept() => Answer(Service.ClanJoinAccept, eventClanJoinAcceptSuccess, eventClanJoinAcceptFail);

    public void OnClickClanJoinDecline() =>
        Answer(Service.ClanJoinDecline, eventClanJoinDeclineSuccess, eventClanJoinDeclineFail);

    public void OnClickClanMemberDelete() => Confirm("DELETE_CLAN_MEMBER",
        () => Send(Service.ClanMemberDelete, LeaveList, eventClanMemberDeleteSuccess, eventClanMemberDeleteFail));

    public void OnClickClanOwnerTransfer() => Confirm("CLAN_OWNER_TRANSFER",
        () => Send(Service.ClanOwnerTransfer, TakeOverClan, eventClanOwnerTransferSuccess, eventClanOwnerTransferFail));

    public void OnClickClanSetRoleToMember() => Confirm("CLAN_SET_ROLE_TO_MEMBER",
        () => SendRole(Member, eventClanSetRoleToMemberSuccess, eventClanSetRoleToMemberFail));

    public void OnClickClanSetRoleToManager() => Confirm("CLAN_SET_ROLE_TO_MANAGER",
        () => SendRole(Manager, eventClanSetRoleToManagerSuccess, eventClanSetRoleToManagerFail));

    private static void Confirm(string actionName, Action send) => GameInstance.Singleton.ConfirmAction(actionName, send);

    /// <summary>
    /// Both lambdas capture the same role, so what the service was sent is what the card takes on:
    /// for Manager, 1 goes out and, once granted, 1 is written to the target's clanRole.
    /// </summary>
    private void SendRole(byte role, SceneEvent success, SceneEvent fail) => Send(
        (id, onSuccess, onError) => Service.ClanSetRole(id, role, onSuccess, onError),
        target => SetRole(target, role), success, fail);

    private void Send(Operation operation, Action<Player>? effect, SceneEvent success, SceneEvent fail) =>
        Send(operation, effect, success, (_, error) => fail.RaiseAfterError(error));

    /// <summary>
    /// An answer to a request, or its withdrawal, which the other side may have changed since the row was shown. The
    /// row's list tells whether that explains a refusal.
    /// </summary>
    private void Answer(Operation operation, SceneEvent success, SceneEvent fail) =>
        Send(operation, LeaveList, success, (target, error) =>
        {
            // UIPlayerList.Prepare sets the list on its entries. A card outside a list has nothing
            // to ask again, so it reports the error itself.
            if (uiPlayerList is { } list)
                list.OnRefused(target.id, error);
            else
                GameInstance.Singleton.OnGameServiceError(error);
            // Raised as soon as OnRefused returns, so a list that asks the service again may still
            // be waiting for its answer.
            fail.Invoke();
        });

    // The effect is for the player who was asked about, even if the card shows another by the time of the answer.
    private void Send(Operation operation, Action<Player>? effect, SceneEvent success, Action<Player, string> refused)
    {
        // A card without data sends nothing and raises neither event.
        if (data is not { } target)
            return;
        operation(target.id,
            _ =>
            {
                // The effect comes first, so listeners of the success event find the row removed
                // or the role changed.
                effect?.Invoke(target);
                success.Invoke();
            },
            error => refused(target, error));
    }

    /// <summary>
    /// The id is also the key that UIPlayerList.KeyOf gives its rows.
    /// </summary>
    private void LeaveList(Player target) => uiPlayerList?.RemoveListItem(target.id);

    /// <summary>
    /// Ownership moves in two halves: the current player drops to Member (0) and the target becomes
    /// Owner (2). SetRole goes last, as it redraws the card once both roles are in place.
    /// </summary>
    private void TakeOverClan(Player target)
    {
        Player.CurrentPlayer?.clanRole = Member;
        SetRole(target, Owner);
    }

    private void SetRole(Player target, byte role)
    {
        // The role is written to the Player object itself, so other holders of that object see it
        // too. UpdateData then redraws whichever player the card shows now.
        target.clanRole = role;
        UpdateData();
    }

    private void SetupButtons()
    {
        Offer(buttonFriendRequest, OnClickFriendRequest);
        Offer(buttonFriendAccept, OnClickFriendAccept);
        Offer(buttonFriendDecline, OnClickFriendDecline);
        Offer(buttonFriendDelete, OnClickFriendDelete);
        Offer(buttonFriendRequestDelete, OnClickRequestDelete);
        Offer(buttonClanJoinAccept, OnClickClanJoinAccept);
        Offer(buttonClanJoinDecline, OnClickClanJoinDecline);
        Offer(buttonClanMemberDelete, OnClickClanMemberDelete);
        Offer(buttonClanOwnerTransfer, OnClickClanOwnerTransfer);
        Offer(buttonClanSetRoleToMember, OnClickClanSetRoleToMember);
        Offer(buttonClanSetRoleToManager, OnClickClanSetRoleToManager);
    }

    /// <summary>
    /// A button that the template lacks is null and skipped. The others show for any player with an
    /// id, whatever the role, and hide on an empty card.
    /// </summary>
    private void Offer(Button? button, Action onClick)
    {
        button?.onClick.Bind(onClick);
        button?.SceneObject.SetActive(!IsEmpty());
    }
}
