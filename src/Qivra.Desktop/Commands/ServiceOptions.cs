using System.CommandLine;
using System.CommandLine.Parsing;
using Qivra.Core.Offline;
using Qivra.Core.Service;

namespace Qivra.Desktop.Commands;

/// <summary>The options that choose which game service answers.</summary>
internal static class ServiceOptions
{
    private const string Sqlite = "sqlite";
    private const string Document = "document";
    private const string Web = "web";

    public static readonly Option<string> Service = new Option<string>("--service")
    {
        Description = "Where the game is kept",
        DefaultValueFactory = _ => Sqlite,
    }.AcceptOnlyFromAmong(Sqlite, Document, Web);

    public static readonly Option<string> Url = new("--service-url")
    {
        Description = "The base URL of the web service",
        HelpName = "URL",
        Validators = { CheckUrl },
    };

    /// <summary>A new service of the chosen kind; an offline one keeps its save in the data folder.</summary>
    public static BaseGameService CreateService(ParseResult options) => options.GetRequiredValue(Service) switch
    {
        Web => CreateWebClient(options.GetValue(Url)),
        Document => new DocumentDbGameService { dbPath = Path.Join(Device.DataFolder, DocumentDbGameService.FileName) },
        _ => new SQLiteGameService { dbPath = Path.Join(Device.DataFolder, SQLiteGameService.FileName) },
    };

    private static WebServiceClient CreateWebClient(string? url)
    {
        var client = new WebServiceClient();
        // The client adds the slash itself, and a pasted URL often ends in one.
        client.serviceUrl = url?.TrimEnd('/') ?? client.serviceUrl;
        return client;
    }

    private static void CheckUrl(OptionResult option)
    {
        string url = option.GetValueOrDefault<string>();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.Scheme is not ("http" or "https"))
            option.AddError($"--service-url takes an http or https URL, not \"{url}\".");
        else if (option.GetValue(Service) != Web)
            option.AddError("--service-url goes with --service web.");
    }
}
