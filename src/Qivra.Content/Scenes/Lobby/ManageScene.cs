/*
 * Builds the lobby as one tree: a camp with camera, scenery and a place for each entry of Places,
 * and over it the interface with home, pages, balances and overlays. A single Lobby and a single
 * header are shared by the parts that need them. The home is the history's default entry, and the
 * camp is listed as what shows while the history stays there.
 */
namespace Qivra.Content.Scenes;

/// <summary>The lobby: the team in its camp, and the way to everything else.</summary>
public static class ManageScene
{
    public const string Name = "ManageScene";

    // As x and z, from the middle outwards, so that a team of any size looks balanced.
    private static readonly Vector2[] Places = [new(0, -1.6f), new(-1.6f, -1), new(1.6f, -1), new(-3, -0.1f), new(3, -0.1f)];

    public static SceneObject Build()
    {
        PrepareBackdrop();
        var lobby = new Lobby();
        var header = new UIAllPlayerInfo();
        var team = new BaseGamePlayFormation { containers = [.. Places.Select(Place)] };
        var camp = new SceneObject("Camp", team).AddChildren(
        [
            new SceneObject("Camera", new Camera { FieldOfView = 34 }).Placed(new(0.4f, 3.2f, -11), pitch: 10),
            Props.Landscape("camp"),
            Props.Loop("campfire", AudioComponentSettingType.Ambient),
            .. team.containers.Select(place => place.SceneObject),
        ]);

        var home = Stack(LobbyHeader.Profile(header), LobbyMenus.Build(lobby)).Named("Home").Add(new UIBase());
        // The formation is filled when the home's show event fires, not while the tree is built.
        home.eventShow.Wire(() => team.SetFormationCharacters(EBattleType.Stage));
        lobby.History.defaultEntry = home;
        lobby.History.showingObjectsWhenStayAtDefaultEntry = [camp];

        return new SceneObject(Name, lobby.History).AddChildren(
            camp,
            Props.Music("music_lobby"),
            Interface(0, home, lobby.Pages, LobbyHeader.Balances(lobby, header), lobby.Overlays));
    }

    /// <summary>
    /// A spot's second number becomes z and y stays 0. The yaw mirrors around 180: x = -3 gives 156
    /// and x = 3 gives 204.
    /// </summary>
    private static Transform Place(Vector2 spot) =>
        new SceneObject("Place").Placed(new(spot.X, 0, spot.Y), yaw: 180 + spot.X * 8).Transform;
}
