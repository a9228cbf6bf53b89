namespace Qivra.Window.Tests.Harness;

/// <summary>One of our programs on a virtual display (or on none), with a home folder of its own.</summary>
internal sealed class GameProcess : ChildProcess
{
    private readonly string folder;

    private GameProcess(string program, string folder, VirtualDisplay? display, string soundDriver, string[] arguments)
        : base("dotnet", [Path.Combine(AppContext.BaseDirectory, program), .. arguments],
            ("DISPLAY", display?.Name), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", folder), ("XDG_DATA_HOME", folder),
            ("SDL_AUDIO_DRIVER", soundDriver), ("SDL_AUDIO_DISK_OUTPUT_FILE", Path.Combine(folder, "sound.raw"))) =>
        this.folder = folder;

    /// <summary>Where the game keeps its data unless it is told otherwise.</summary>
    public string DataFolder => Path.Combine(folder, "Qivra");

    /// <summary>Whether anything but silence has been played so far.</summary>
    public bool HasMadeSound => File.ReadAllBytes(Path.Combine(folder, "sound.raw")).AsSpan().ContainsAnyExcept((byte)0);

    /// <summary>The real game, without a sound device.</summary>
    public static GameProcess Game(VirtualDisplay? display, params string[] arguments) =>
        new("qivra.dll", NewFolder(), display, soundDriver: "none", arguments);

    /// <summary>The game's window around a scene that prints what reaches it.</summary>
    public static GameProcess Probe(VirtualDisplay display) =>
        new("Qivra.Window.Probe.dll", NewFolder(), display, soundDriver: "disk", []);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static string NewFolder() => Directory.CreateTempSubdirectory("qivra-").FullName;
}
