using System.Runtime.InteropServices;
using System.Text;

namespace Qivra.Window.Tests.Harness;

/// <summary>The one thing that a window manager does and xdotool cannot.</summary>
internal static class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>Sends what a click on the window's close button sends.</summary>
    public static void AskToClose(string displayName, nint window)
    {
        var display = XOpenDisplay(Text(displayName));
        // An XClientMessageEvent, word by word: type, serial, sent, display, window, message type, format, data.
        nint[] message =
            [ClientMessage, 0, 0, display, window, Atom("WM_PROTOCOLS"), 32, Atom("WM_DELETE_WINDOW"), .. new nint[16]];
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        _ = XCloseDisplay(display);

        nint Atom(string name) => XInternAtom(display, Text(name), 0);
    }

    private static byte[] Text(string text) => Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Library)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
