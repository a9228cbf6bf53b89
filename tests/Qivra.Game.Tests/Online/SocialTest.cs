namespace Qivra.Game.Tests.Online;

/// <summary>The words for the screens of friends, clans, chat and mail, played against the stand-in.</summary>
public abstract class SocialTest(StandInService service) : IClassFixture<StandInService>
{
    protected StandInService Service => service;

    protected static UIPlayer CardOf(GameHost game, RemotePlayer player) =>
        game.Find<UIPlayer>(card => card.uiPlayerList is not null && card.data?.id == player.Id);

    protected static void Say(GameHost game, string message)
    {
        game.Type(game.Find<InputField>(), message);
        game.Press(KeyCode.Enter);
        game.Settle();
    }

    protected GameHost Enter(string name) => new GameHost(service.Url).EnterLobby(name);
}
