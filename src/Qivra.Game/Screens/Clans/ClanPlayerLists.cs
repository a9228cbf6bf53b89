namespace Qivra.Game.Screens;

/// <summary>A list of a clan's players whose cards, and so whose buttons, depend on the role of whoever looks at it.</summary>
public abstract class BaseClanPlayerList : BaseServicePlayerList
{
    public Template<UIPlayer>? ownerPrefab, managerPrefab, memberPrefab;
    public required UIClanManager manager;

    /// <summary>Raised with the service's players before their cards are chosen.</summary>
    public readonly SceneEvent<List<Player>> eventAnswered = new();

    protected override void Show(PlayerListResult result)
    {
        eventAnswered.Invoke(result.list);
        itemPrefab = manager switch
        {
            { IsOwner: true } => ownerPrefab,
            { IsManager: true } => managerPrefab,
            _ => memberPrefab,
        };
        SetListItems(result.list);
    }
}

public class UIClanMemberList : BaseClanPlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetClanMemberList(onSuccess, onError);
}

public class UIClanJoinRequestList : BaseClanPlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetClanJoinRequestList(onSuccess, onError);
}
