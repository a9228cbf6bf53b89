/*
 * Starts the real game as a separate process on a virtual display, and a GameHost in the test's
 * own process that has to reach the same state. Follow moves both forward button by button:
 * AwaitSightOf draws the twin, waits until the real screen looks alike around the button, and then
 * the click goes to the display and the tap to the twin. Input given to one side has to be given
 * to the other as well, or the pictures it compares next drift apart. The game's exit code and log
 * are judged at the end.
 */
using Qivra.Game.Battle;

namespace Qivra.Window.Tests;

/// <summary>
/// The real program, played with the real mouse. A twin without a window takes each step too: it tells where the next
/// button is, and what the real screen has to show there before it is clicked.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly GameHost twin = new();
    private readonly GameProcess game;

    public JourneyTests() => game = GameProcess.Game(display);

    public void Dispose()
    {
        // The process goes first, while the display it draws on still exists.
        game.Dispose();
        display.Dispose();
        twin.Dispose();
    }

    [Fact]
    public void A_newcomer_gets_from_the_title_to_a_won_stage_and_back()
    {
        // The title is recognised by its colours, without the twin; from here on the twin supplies
        // the expected picture.
        display.AwaitScreen("title.png", ShowsTheLogoOverALandscape);
        twin.Tap("Start");
        display.Click(640, 400);
        Follow("TEXT_PLAY_AS_GUEST");

        AwaitSightOf("TEXT_OK");
        display.Type("Rowan");
        display.Press("Return");
        twin.EnterName("Rowan");
        Follow("TEXT_MENU_ADVENTURE", "meadow_1", "TEXT_STAGE_START", "TEXT_BATTLE_DOUBLE_SPEED", "TEXT_BATTLE_AUTO");

        // The twin plays the battle out ahead of the real game. Follow then waits for the real
        // screen to catch up before it clicks.
        twin.WaitUntil(GamePlayManager.Current!.uiWin.IsVisible, seconds: 120);
        twin.StepSeconds(3);
        Follow("TEXT_BATTLE_HOME");
        AwaitSightOf("TEXT_MENU_ADVENTURE");
        game.Terminate();

        // Waiting for the exit before reading the log makes sure that the process has finished
        // writing it.
        Assert.Equal(0, game.AwaitExit());
        string log = File.ReadAllText(Path.Combine(game.DataFolder, "qivra.log"));
        Assert.Contains("Call Service: FinishStage", log);
        Assert.DoesNotContain("Error", log);
    }

    private static bool ShowsTheLogoOverALandscape(SKBitmap screen)
    {
        int Count(SKRectI area, Func<SKColor, bool> matches) =>
            Points(area).Count(point => matches(screen.GetPixel(point.X, point.Y)));

        // Each count is out of the 105 points that Points yields, so the logo needs at least 11
        // hits, and sky and ground at least 51 each.
        return Count(new(340, 60, 940, 280), pixel => pixel is { Red: > 235, Green: > 140, Blue: < 130 }) > 10
            && Count(new(0, 0, 300, 120), pixel => pixel.Blue > pixel.Red + 60) > 50
            && Count(new(0, 340, 1280, 720), pixel => pixel.Green > pixel.Blue + 40) > 50;
    }

    /// <summary>
    /// Yields a grid of 15 by 7 points that stays off the edges. For the area 0,0 to 300,120 the
    /// first point is 18,15 and the last 281,105.
    /// </summary>
    private static IEnumerable<SKPointI> Points(SKRectI area) =>
        from x in Enumerable.Range(1, 15)
        from y in Enumerable.Range(1, 7)
        select new SKPointI(area.Left + area.Width * x / 16, area.Top + area.Height * y / 8);

    private void Follow(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            var area = AwaitSightOf(button);
            display.Click(area.MidX, area.MidY);
            twin.Tap(button);
        }
    }

    private SKRectI AwaitSightOf(string button)
    {
        // Out of the way in both, so that nothing is lit by hovering.
        display.MoveMouse(0, 0);
        DeviceInput.Post(new MouseMoved(Vector2.Zero));
        twin.StepSeconds(1);

        using var expected = twin.DrawWidgets();
        var (min, max) = twin.Find(button).GetRect().ScreenBounds;
        // Widget bounds count upwards from the bottom, bitmap rows downwards from the top, so
        // max.Y gives the top edge. In a picture 720 high, bounds from 100 to 160 become rows 560
        // to 620.
        var area = new SKRectI((int)min.X, expected.Height - (int)max.Y, (int)max.X, expected.Height - (int)min.Y);
        // At least 74 of the 105 points have to be near the twin's colour, which leaves room for
        // some that differ.
        display.AwaitScreen("journey.png", screen =>
            Points(area).Average(point =>
                screen.GetPixel(point.X, point.Y).IsNear(expected.GetPixel(point.X, point.Y)) ? 1 : 0) > 0.7);
        return area;
    }
}
