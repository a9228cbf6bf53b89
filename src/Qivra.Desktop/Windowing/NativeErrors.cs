using System.Runtime.InteropServices;

namespace Qivra.Desktop.Windowing;

/// <summary>Replaces the error handlers of Linux libraries whose own would get in the player's way.</summary>
internal static unsafe class NativeErrors
{
    /// <summary>Without a sound card, ALSA prints a page of messages to the terminal.</summary>
    public static void IgnoreAlsa() => Ignore("libasound.so.2", "snd_lib_error_set_handler");

    /// <summary>When a window is destroyed from outside, Xlib ends the process before the game has saved anything.</summary>
    public static void IgnoreXlib() => Ignore("libX11.so.6", "XSetErrorHandler");

    private static void Ignore(string library, string setter)
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(library, out var handle)
            && NativeLibrary.TryGetExport(handle, setter, out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<int>, void>)setHandler)(&DoNothing);
        }
    }

    [UnmanagedCallersOnly]
    private static int DoNothing() => 0;
}
