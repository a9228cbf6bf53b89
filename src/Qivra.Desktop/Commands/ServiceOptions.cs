using System.CommandLine;
using Qivra.Core.Offline;
using Qivra.Core.Service;

namespace Qivra.Desktop.Commands;

/// <summary>The options that choose which game service answers.</summary>
internal static class ServiceOptions
{
    private const string Sqlite = "sqlite";
    private const string Document = "document";

    public static readonly Option<string> Service = new Option<string>("--service")
    {
        Description = "Where the game is kept",
        DefaultValueFactory = _ => Sqlite,
    }.AcceptOnlyFromAmong(Sqlite, Document);

    /// <summary>A new service of the chosen kind; an offline one keeps its save in the data folder.</summary>
    public static BaseGameService CreateService(ParseResult options) => options.GetRequiredValue(Service) switch
    {
        Document => new DocumentDbGameService { dbPath = Path.Join(Device.DataFolder, DocumentDbGameService.FileName) },
        _ => new SQLiteGameService { dbPath = Path.Join(Device.DataFolder, SQLiteGameService.FileName) },
    };
}
