namespace Qivra.Game.Screens;

/// <summary>A player list that asks the service for its players each time it is shown.</summary>
public abstract class BaseServicePlayerList : UIPlayerList
{
    protected static BaseGameService Service => GameInstance.GameService;

    protected override void OnEnabled() => RefreshList();

    public void RefreshList() => Request(Show, GameInstance.Singleton.OnGameServiceError);

    /// <summary>
    /// The list is as old as its last showing, and the player on a row may have changed what it stands for since: withdrawn
    /// the request, taken it up, or been let in by another leader. So a refusal has the list ask again, and a player who
    /// has left it is explanation enough: the fresh list shows the truth, with no error. The refusal is told when the
    /// player is still there, or when the list cannot be had either; then it alone, so that one tap brings one dialog.
    /// </summary>
    public override void OnRefused(string playerId, string error) => Request(result =>
    {
        Show(result);
        if (result.list.Exists(player => player.id == playerId))
            GameInstance.Singleton.OnGameServiceError(error);
    }, _ => GameInstance.Singleton.OnGameServiceError(error));

    protected virtual void Show(PlayerListResult result) => SetListItems(result.list);

    protected abstract void Request(Action<PlayerListResult> onSuccess, Action<string> onError);
}

public class UIFriendList : BaseServicePlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetFriendList(onSuccess, onError);
}

/// <summary>Those who asked the current player.</summary>
public class UIFriendRequestList : BaseServicePlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetFriendRequestList(onSuccess, onError);
}

/// <summary>Those whom the current player asked.</summary>
public class UIPendingRequestList : BaseServicePlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetPendingRequestList(onSuccess, onError);
}

public class UIHelperList : BaseServicePlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetHelperList(onSuccess, onError);
}

public class UIFindFriendList : BaseServicePlayerList
{
    public InputField? inputDisplayName;

    /// <summary>
    /// What an empty list says: the first while no name was looked up (as when the list comes into view), the second
    /// when a name found nobody.
    /// </summary>
    public SceneObject? askNameObject, nobodyFoundObject;

    protected override void OnEnabled()
    {
        inputDisplayName?.Text = "";
        base.OnEnabled();
    }

    public void OnClickFind() => RefreshList();

    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError)
    {
        string name = inputDisplayName?.Text ?? "";
        askNameObject?.SetActive(name.Length == 0);
        nobodyFoundObject?.SetActive(name.Length > 0);
        Service.FindUser(name, onSuccess, onError);
    }
}
