/*
 * Declares --content and loads the game data it names, turning a ContentException into a failure
 * that ends the program with a message.
 */
using System.CommandLine;
using Qivra.Content.Loading;

namespace Qivra.Desktop.Commands;

internal static class ContentOption
{
    /// <summary>
    /// Recursive because only the root command adds it, while export and capture-icons read it too.
    /// </summary>
    public static Option<string> Folder { get; } = new("--content")
    {
        Description = "Other game data, in place of what comes with the game",
        HelpName = "DIR",
        Recursive = true,
    };

    public static GameContent Load(ParseResult options)
    {
        try
        {
            return GameContent.Load(options.GetValue(Folder));
        }
        catch (ContentException exception)
        {
            throw new CommandFailedException($"The game data cannot be used:\n{exception.Message}", exception);
        }
    }
}
