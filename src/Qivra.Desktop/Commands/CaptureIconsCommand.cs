/*
 * Draws the character models in a hidden window and leaves a PNG of each, named after its model,
 * in the folder given to capture-icons. The outer Capture loads the game data and turns folder and
 * file failures into a message for the user. The inner one opens the window and the device, then
 * steps the game loop itself until the studio's capture is done, and renames the pictures.
 */
using System.CommandLine;
using Qivra.Content.Loading;
using Qivra.Content.Scenes;

namespace Qivra.Desktop.Commands;

internal static class CaptureIconsCommand
{
    private static readonly Argument<string> Folder = new("DIR") { Description = "The folder to write the pictures into" };

    public static Command Create()
    {
        var command = new Command("capture-icons", "Writes a transparent portrait of every character model.") { Folder };
        command.SetAction(Capture);
        return command;
    }

    private static void Capture(ParseResult options)
    {
        string folder = options.GetRequiredValue(Folder);
        var assets = ContentOption.Load(options).Assets;
        try
        {
            Capture(assets, Directory.CreateDirectory(folder).FullName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CommandFailedException($"\"{folder}\" cannot be written: {exception.Message}", exception);
        }
    }

    private static void Capture(AssetCatalogue assets, string folder)
    {
        string? error = null;
        // Keeps the first error only. The loop below looks at it after each step, since an error
        // that is merely logged would not stop the capture.
        Log.Written += entry => error ??= entry.Level == LogLevel.Error ? entry.Message : null;

        using var window = GlWindow.OpenHidden();
        using var graphics = new GlDevice(window);
        Screen.Resize(PortraitStudio.Pixels, PortraitStudio.Pixels);
        var studio = PortraitStudio.Open(assets, folder);
        for (var sitting = studio.Capture(); !sitting.IsDone;)
        {
            GameLoop.Step(1f / 60);
            if (error is not null)
                throw new CommandFailedException(error);
        }

        // The game finds a portrait by the name of its model.
        foreach (var (index, sitter) in studio.objects.Index())
            File.Move(studio.PathOf(index), Path.Combine(folder, sitter.Name + ".png"), overwrite: true);
    }
}
