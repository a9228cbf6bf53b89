/*
 * Puts the commands together, parses the arguments and runs the command they name. Mistaken
 * arguments exit with 2 and a CommandFailedException with 1.
 */
using System.CommandLine;

namespace Qivra.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] arguments)
    {
        var root = PlayCommand.Create();
        root.Add(ExportCommand.Create());
        root.Add(CaptureIconsCommand.Create());

        var parsed = root.Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
            return Fail($"{mistake.Message} Try --help.", 2);
        try
        {
            // The library's own handler would catch the exception first, and the catch below would
            // never see it.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (CommandFailedException failure)
        {
            return Fail(failure.Message, 1);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"qivra: {message}");
        return exitCode;
    }
}
