/*
 * Loads the game data and writes its database as UTF-8 JSON to the file given to export.
 */
using System.CommandLine;
using System.Text;
using Qivra.Core.Data;
using Qivra.Core.Export;

namespace Qivra.Desktop.Commands;

internal static class ExportCommand
{
    private static readonly Argument<string> File = new("FILE") { Description = "The JSON file to write" };

    public static Command Create()
    {
        var command = new Command("export", "Writes the game data document for the remote service.") { File };
        command.SetAction(Export);
        return command;
    }

    private static void Export(ParseResult options)
    {
        string path = options.GetRequiredValue(File);
        // Loading stays outside the try, because its failures already carry their own message.
        var database = PublishedData.GameDatabase = ContentOption.Load(options).Database;
        try
        {
            // ToJson runs inside the try, so an ExportException is reported with the path, just as
            // a failed write is.
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(database.ToJson()));
        }
        catch (Exception exception)
            when (exception is ExportException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CommandFailedException($"\"{path}\" was not written: {exception.Message}", exception);
        }
    }
}
