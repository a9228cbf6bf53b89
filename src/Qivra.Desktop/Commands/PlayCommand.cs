/*
 * Builds the root command with the options for playing, and runs the game when no subcommand is
 * named. Play opens the log and the data folder, then hands StartGame to DesktopHost.Run, which
 * runs it on another thread while the window opens. StartGame loads the content and begins the
 * first scene with the chosen service.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Qivra.Content;
using Qivra.Content.Scenes;

namespace Qivra.Desktop.Commands;

/// <summary>What the program does when no other command is named: it plays the game.</summary>
internal static class PlayCommand
{
    /// <summary>
    /// DoNotVerify gives the path even where the system folder does not exist yet. Without it the
    /// answer would be empty and the default a relative "Qivra". OpenDataFolder creates what is
    /// missing.
    /// </summary>
    private static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "Where saves, preferences and the log go",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Qivra"),
    };

    /// <summary>
    /// Null means that no size was given, and Play then takes WindowSize.Default.
    /// </summary>
    private static readonly Option<WindowSize?> Size = new("--size")
    {
        Description = $"The size of the window [default: {WindowSize.Default}]",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private static readonly Option<string> Scene = new("--scene")
    {
        Description = "Another first scene, such as ControlsDemo",
        HelpName = "NAME",
    };

    public static RootCommand Create()
    {
        var command = new RootCommand("Qivra, a turn-based role-playing game with collectible characters.")
        {
            ServiceOptions.Service, ServiceOptions.Url, DataDir, ContentOption.Folder, Size, Scene,
        };
        command.SetAction(Play);
        return command;
    }

    private static void Play(ParseResult options)
    {
        // This must come before StartGame, since an offline service takes its save path from
        // Device.DataFolder. The log is closed only after the host has returned, so it also covers
        // the shutdown.
        using var log = OpenDataFolder(options.GetRequiredValue(DataDir));
        DesktopHost.Run(options.GetValue(Size) ?? WindowSize.Default, () => StartGame(options));
    }

    private static void StartGame(ParseResult options)
    {
        // The name is checked before anything is loaded, so a misspelt scene fails at once.
        string scene = options.GetValue(Scene) ?? Startup.FirstScenes[0];
        if (!Startup.FirstScenes.Contains(scene))
            throw new CommandFailedException(
                $"There is no scene \"{scene}\" to begin with. Try {string.Join(" or ", Startup.FirstScenes)}.");
        // Warms up beside the loading of the content, and is waited for before the scene begins.
        var warming = Task.Run(Sprite.WarmUp);
        ContentOption.Load(options);
        if (scene == LoginScene.Name)
            _ = LoginScene.Prepare();
        warming.Wait();
        Startup.Begin(ServiceOptions.CreateService(options), scene);
    }

    private static LogFile OpenDataFolder(string folder)
    {
        try
        {
            // The log comes first, so that it hears of damaged preferences.
            var log = new LogFile(Directory.CreateDirectory(folder).FullName);
            Device.UseDataFolder(folder);
            return log;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CommandFailedException($"The data folder \"{folder}\" cannot be written: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// "1280x720" splits into 1280 and 720, while "1280" or "1x2x3" has the wrong number of parts
    /// and is refused.
    /// </summary>
    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(second, CultureInfo.InvariantCulture, out var height)
            && new WindowSize(width, height) is { IsSupported: true } size)
        {
            return size;
        }
        argument.AddError($"--size takes WIDTHxHEIGHT from {WindowSize.Smallest} to {WindowSize.Largest}, not \"{text}\".");
        // Main stops at the error added above, so this null is never taken for the default size.
        return null;
    }
}
