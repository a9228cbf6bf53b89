/*
 * Sends real mouse and keyboard input to a probe program in a window, and checks what it prints,
 * shows and sounds. The constructor starts the probe on its own virtual display. AwaitPicture has
 * to come before any input, since until then there may be no window to receive it.
 */
namespace Qivra.Window.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly GameProcess probe;

    public WindowTests() => probe = GameProcess.Probe(display);

    public void Dispose()
    {
        probe.Dispose();
        display.Dispose();
    }

    [Fact]
    public void Instant_clicks_the_wheel_typing_and_the_clipboard_all_arrive()
    {
        AwaitPicture(1280, 720);

        display.Click(100, 50, times: 10);
        display.TurnWheel(up: true);
        display.Click(1100, 670);
        display.Type("Sir Bram #1?");
        // BackSpace removes the question mark, the rest is selected and copied, End drops the
        // selection, and the paste appends the copy. So the text arrives twice.
        display.Press("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");

        // This line answers the last input, so the clicks and the wheel sent before it can be
        // counted now.
        probe.AwaitLine("text Sir Bram #1Sir Bram #1");
        Assert.Equal(10, probe.Output.Count(line => line == "click"));
        Assert.Contains("wheel 1", probe.Output);
    }

    [Fact]
    public void A_resized_window_is_filled_again_and_its_button_still_clicks_audibly()
    {
        AwaitPicture(1280, 720);
        display.ResizeWindow(800, 600);
        AwaitPicture(800, 600);
        // Silence up to here proves that the sound awaited below comes from the click.
        Assert.False(probe.HasMadeSound);

        display.Click(100, 30);

        probe.Await(() => probe.HasMadeSound, "the beep");
    }

    private void AwaitPicture(int width, int height)
    {
        probe.Await(() => display.GameWindow is not null, "the window");
        // The points move with the size, so a picture still drawn for the old size, or one upside
        // down, does not pass.
        display.AwaitScreen($"probe-{width}x{height}.png", screen =>
            screen.GetPixel(20, 20).IsNear(SKColors.Lime)
            && screen.GetPixel(width / 2, height / 2).IsNear(SKColors.Red)
            && screen.GetPixel(20, height - 20).IsNear(SKColors.Blue)
            && screen.GetPixel(width - 20, height - 20).IsNear(SKColors.White));
    }
}
