using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qivra.Testing;

/// <summary>The stand-in game service, running as a process of its own on a free loopback port.</summary>
public sealed class StandInService : IDisposable
{
    private static readonly HttpClient Http = new();

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("qivra-");
    private readonly Process process;

    /// <summary>Starts the service with its clock where a new <see cref="TestHost"/> has its own.</summary>
    public StandInService()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        string program = Path.Combine(Repository.Root, $"tests/Qivra.StandIn/bin/{configuration}/net10.0/Qivra.StandIn.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", [program, "--now", $"{TestHost.StartTime.ToUnixTimeSeconds()}"])
        {
            RedirectStandardOutput = true,
            Environment = { ["TMPDIR"] = scratch.FullName, ["TZ"] = "UTC" },
        })!;
        Url = process.StandardOutput.ReadLine()?.TrimEnd('/')
            ?? throw new InvalidOperationException("The stand-in did not start.");
    }

    /// <summary>Without a closing slash, as the client wants it.</summary>
    public string Url { get; }

    /// <summary>Signs up another player, who acts over HTTP while the game goes on.</summary>
    public RemotePlayer NewPlayer(string profileName)
    {
        var account = new RemotePlayer(this, "", "").Post("guest-login", new { deviceId = Guid.NewGuid() })["player"]!;
        var player = new RemotePlayer(this, (string)account["id"]!, (string)account["loginToken"]!);
        player.Post("set-profile-name", new { profileName });
        return player;
    }

    /// <summary>For a <see cref="RecordingServer"/> that stands between the game and the service.</summary>
    public Task<string> Relay(RecordedRequest request) => RecordingServer.Reply(
        Send(new(request.Verb), request.Target, request.Headers.GetValueOrDefault("Authorization"), request.Body));

    /// <summary>Ends the service without warning.</summary>
    public void Stop()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
        scratch.Delete(recursive: true);
    }

    internal string Send(HttpMethod verb, string target, string? authorization, string body)
    {
        using var request = new HttpRequestMessage(verb, Url + target) { Content = new StringContent(body) };
        request.Headers.TryAddWithoutValidation("Authorization", authorization);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        return new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
    }
}

/// <summary>A player of the stand-in who speaks the protocol directly.</summary>
public sealed record RemotePlayer(StandInService Service, string Id, string Token)
{
    public JsonNode Get(string action) => Accepted(Ask(HttpMethod.Get, action, ""));

    /// <summary>Posts the members of an anonymous object, and fails the test when the service refuses.</summary>
    public JsonNode Post(string action, object? members = null) => Accepted(Offer(action, members));

    /// <summary>The error key with which the service answers a post; empty when it accepts.</summary>
    public string Refusal(string action, object? members = null) => ErrorOf(Offer(action, members));

    private static string ErrorOf(JsonNode answer) => (string?)answer["error"] ?? "";

    private static JsonNode Accepted(JsonNode answer)
    {
        Assert.Equal("", ErrorOf(answer));
        return answer;
    }

    private JsonNode Offer(string action, object? members) =>
        Ask(HttpMethod.Post, action, Uri.EscapeDataString(JsonSerializer.Serialize(members ?? new { })));

    private JsonNode Ask(HttpMethod verb, string action, string body) =>
        JsonNode.Parse(Service.Send(verb, "/" + action, "Bearer " + Token, body))!;
}
