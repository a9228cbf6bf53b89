// A stand-in for the remote game service, for tests and for looking at the online screens. It is no production server:
// it listens on loopback only, serves one request at a time and forgets everything when it stops.
using System.CommandLine;
using System.Net;
using Qivra.Content.Loading;
using Qivra.Engine.Platform;
using Qivra.StandIn;

var port = new Option<ushort>("--port") { Description = "The port to listen on; any free one when not given." };
var now = new Option<long?>("--now") { Description = "Starts the clock at these seconds since 1970." };
var command = new RootCommand("A stand-in for Qivra's remote game service.") { port, now };
command.SetAction(arguments => Serve(arguments.GetValue(port), arguments.GetValue(now)));
return await command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = null });

static async Task<int> Serve(int port, long? now)
{
    Log.Written += entry => Console.Error.WriteLine(entry);
    if (now is { } seconds)
        Clock.Provider = new ShiftedClock(DateTimeOffset.FromUnixTimeSeconds(seconds) - DateTimeOffset.UtcNow);
    PublishedData.GameDatabase = GameContent.Load().Database;
    PublishedData.GameDatabase.Setup();

    using var realm = new Realm();
    var router = new Router(realm);
    var builder = WebApplication.CreateEmptyBuilder(new());
    builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, port));
    await using var app = builder.Build();
    app.Run(router.Answer);
    try
    {
        await app.StartAsync();
    }
    catch (IOException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }

    Console.WriteLine(app.Urls.Single() + "/");
    await app.WaitForShutdownAsync();
    return 0;
}

internal sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
}
