using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Qivra.Window.Tests.Harness;

/// <summary>
/// An X server of the test's own, with its mouse and keyboard. Points count from the top left, as in a screenshot.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qivra-display-");
    private readonly ChildProcess server;

    public VirtualDisplay(params string[] options)
    {
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder.FullName, "-noreset", "-nocursor", .. options]);
        server.Await(() => server.Output.Length > 0, "the display's number");
        Name = $":{server.Output[0]}";
    }

    public string Name { get; }

    /// <summary>The game's window, or null while it has none.</summary>
    public string? GameWindow => Xdotool("search", "--onlyvisible", "--name", "^Qivra$").FirstOrDefault();

    /// <summary>Clicks with no time between press and release, or between one click and the next.</summary>
    public void Click(int x, int y, int times = 1) =>
        Xdotool("mousemove", $"{x}", $"{y}", "click", "--repeat", $"{times}", "--delay", "0", "1");

    public void MoveMouse(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}");

    public void TurnWheel(bool up) => Xdotool("click", up ? "4" : "5");

    public void Type(string text) => Xdotool("type", "--", text);

    /// <param name="keys">X's names, such as "Return" or "ctrl+v".</param>
    public void Press(params string[] keys) => Xdotool(["key", .. keys]);

    public void ResizeWindow(int width, int height) => Xdotool("windowsize", GameWindow!, $"{width}", $"{height}");

    public void CloseWindow() => X11.AskToClose(Name, nint.Parse(GameWindow!, null));

    public void DestroyWindow() => Xdotool("windowclose", GameWindow!);

    /// <summary>
    /// Waits until the screen looks as expected. What it last showed is kept in <c>artifacts/screens</c> either way.
    /// </summary>
    public void AwaitScreen(string fileName, Func<SKBitmap, bool> looksRight)
    {
        var screen = new SKBitmap();
        try
        {
            Patience.Until(() =>
            {
                screen.Dispose();
                return looksRight(screen = ReadScreen());
            }, $"the screen expected in {fileName}");
        }
        finally
        {
            ScreenCapture.WritePng(screen, Repository.Screenshot(fileName));
            screen.Dispose();
        }
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }

    // The server keeps its screen in an XWD file: a header, a colour table, then the pixels as blue, green, red and a spare byte.
    private SKBitmap ReadScreen()
    {
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var screen = new SKBitmap(Header(4), Header(5), SKColorType.Bgra8888, SKAlphaType.Opaque);
        file.AsSpan(Header(0) + 12 * Header(19), screen.ByteCount).CopyTo(screen.GetPixelSpan());
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(screen.GetPixelSpan()))
            pixel |= 0xFF000000;
        return screen;

        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4 * field));
    }

    private string[] Xdotool(params string[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments, ("DISPLAY", Name));
        tool.AwaitExit();
        return tool.Output;
    }
}
