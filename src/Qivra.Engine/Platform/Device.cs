using System.Text;

namespace Qivra.Engine.Platform;

/// <summary>The machine and the installation that the game runs on.</summary>
public static class Device
{
    private static string? identifier;

    static Device() => GameLoop.Resetting += () =>
    {
        DataFolder = identifier = null;
        IsMobile = false;
    };

    /// <summary>Where saves, preferences and the log go; null while the game keeps nothing.</summary>
    public static string? DataFolder { get; private set; }

    public static bool IsMobile { get; set; }

    /// <summary>Random, made once for each installation and kept in a file of its own: a guest's account hangs on it.</summary>
    public static string Identifier => identifier ??= ReadOrMakeIdentifier();

    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of rights.</exception>
    public static void UseDataFolder(string folder)
    {
        folder = Directory.CreateDirectory(folder).FullName;
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        (DataFolder, identifier) = (folder, null);
        Prefs.Open(folder);
    }

    private static string ReadOrMakeIdentifier()
    {
        string? path = DataFolder is null ? null : Path.Combine(DataFolder, "device-id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;
        string made = Guid.NewGuid().ToString("N");
        if (path is not null)
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(made));
        return made;
    }
}
