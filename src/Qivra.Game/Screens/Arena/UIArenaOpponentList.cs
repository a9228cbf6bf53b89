/*
 * Supplies the shared player list with arena opponents from the service.
 */
namespace Qivra.Game.Screens;

public class UIArenaOpponentList : BaseServicePlayerList
{
    protected override void Request(Action<PlayerListResult> onSuccess, Action<string> onError) =>
        Service.GetArenaOpponentList(onSuccess, onError);
}
