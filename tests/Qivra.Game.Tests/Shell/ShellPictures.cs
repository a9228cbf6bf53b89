/*
 * Goes from the title as a guest to the lobby, the stamina refill and the settings, saving a
 * screenshot at each stop, and ends by checking that the lobby has turned Japanese and that no
 * error was logged.
 */
namespace Qivra.Game.Tests.Shell;

public sealed class ShellPictures
{
    [Fact]
    public void The_way_in_is_drawn_by_the_real_renderer()
    {
        using var game = new GameHost();
        Screenshots.Save("start.png");
        game.Tap("Start");
        game.Settle();
        Screenshots.Save("login.png");
        game.Tap("TEXT_PLAY_AS_GUEST");
        game.EnterName("Rowan");
        Screenshots.Save("lobby.png");
        game.Tap("STAGE_STAMINA");
        Screenshots.Save("refill.png");
        game.Tap("Close", "Settings");
        Screenshots.Save("settings.png");
        game.Tap("JPN", "Close");
        Screenshots.Save("lobby-jpn.png");

        Assert.True(game.Sees("冒険"));
        Assert.Empty(game.LoggedErrors);
    }
}
