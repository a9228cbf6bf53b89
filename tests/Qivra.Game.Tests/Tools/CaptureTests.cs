/*
 * Runs the icon capture on a small screen with two squares to be pictured and one to be hidden.
 * CaptureAll starts the routine, steps the host until it is done and checks that the scene was put
 * back. One test attaches Screenshots so that the shots get written; the other leaves it out, so
 * the capture waits for files that never come.
 */
using Qivra.Game.Tools;
using SkiaSharp;

namespace Qivra.Game.Tests.Tools;

public sealed class CaptureTests : IDisposable
{
    private static readonly Color Backdrop = Color.Hex(0x336699);

    private readonly TestHost host = new();
    private readonly Camera camera =
        new() { Orthographic = true, OrthographicSize = 1, DesignAspect = 0, BackgroundColor = Backdrop };
    private readonly IconCaptureController controller;

    public CaptureTests()
    {
        // At an orthographic size of 1, the squares of size 1 fill only the middle of the 32
        // pixels: pixel 16,16 lies on the object and 1,1 beside it.
        Screen.Resize(32, 32);
        // The hidden square has size 4 and would cover the whole view if the capture left it on.
        controller = new()
        {
            iconFilename = "icon",
            startNameCount = 10,
            savePath = Path.Combine(host.DataFolder, "icons"),
            objects = [Square(new(1, 0, 0), 1), Square(new(0, 0, 1, 0.5f), 1)],
            hiddenObjects = [Square(Color.White, 4)],
            capturer = new(),
        };
        World.Add(new SceneObject("Tools", camera, controller.capturer, controller)
            .AddChildren([.. controller.objects, .. controller.hiddenObjects]));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_object_gets_a_numbered_picture_of_itself_alone_with_its_true_opacity()
    {
        using (Screenshots.Attach())
            CaptureAll();

        Assert.Equal(["icon_10.png", "icon_11.png"], Directory.GetFiles(controller.savePath).Select(Path.GetFileName).Order());
        using SKBitmap solid = SKBitmap.Decode(controller.PathOf(0)), glass = SKBitmap.Decode(controller.PathOf(1));
        Assert.Equal((SKColors.Red, 0), (solid.GetPixel(16, 16), solid.GetPixel(1, 1).Alpha));
        // Half of 255 is 127.5; the range leaves room for rounding.
        Assert.InRange(glass.GetPixel(16, 16).Alpha, 125, 130);
        Assert.Equal([false, true], controller.objects.Select(subject => subject.ActiveSelf));
    }

    [Fact]
    public void A_screenshot_that_never_appears_ends_the_capture_with_an_error_and_stale_shots_are_not_used()
    {
        Directory.CreateDirectory(controller.savePath);
        File.WriteAllText(controller.PathOf(0) + ".blk", "stale");
        File.WriteAllText(controller.PathOf(0) + ".wht", "stale");

        CaptureAll();

        Assert.Equal(2, host.LoggedErrors.Count(error => error.Contains("never appeared")));
        // The old files must be gone as well, not just ignored.
        Assert.Empty(Directory.GetFiles(controller.savePath));
    }

    private static SceneObject Square(Color color, float size)
    {
        // Placed two units along z, in front of the camera, and unlit so that the red comes out
        // exactly.
        var mesh = new MeshBuilder().Add(Shapes.Box(new(size, size, 0.1f)), color, new Vector3(0, 0, 2)).Build();
        return new("Square", new MeshRenderer(mesh) { Shading = Shading.Unlit });
    }

    private void CaptureAll()
    {
        var routine = controller.Capture();
        host.WaitUntil(() => routine.IsDone);
        // Checked after both tests, so a failed capture must restore the camera too.
        Assert.Equal((CameraClear.Sky, Backdrop), (camera.ClearMode, camera.BackgroundColor));
        Assert.True(controller.hiddenObjects[0].ActiveSelf);
    }
}
