using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Qivra.Testing;

/// <summary>A request as it came over the wire.</summary>
public sealed record RecordedRequest(string Verb, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>A bare HTTP server on loopback that keeps what it is sent and answers with whatever bytes a test chooses.</summary>
public sealed class RecordingServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<RecordedRequest> requests = [];

    public RecordingServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAll);
    }

    public string Url { get; }
    public IReadOnlyList<RecordedRequest> Requests => [.. requests];

    /// <summary>Gives the whole answer, status line and all, after which the connection is closed.</summary>
    public Func<RecordedRequest, Task<string>> Respond { get; set; } = _ => Reply("{}");

    /// <summary>When set, answers in place of <see cref="Respond"/>, writing in its own time; the connection closes after.</summary>
    public Func<RecordedRequest, Stream, Task>? Speak { get; set; }

    public static string Answer(string body, int status = 200) =>
        $"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>An answer that is ready at once, as <see cref="Respond"/> returns it.</summary>
    public static Task<string> Reply(string body, int status = 200) => Task.FromResult(Answer(body, status));

    public void Dispose() => listener.Dispose();

    private async Task AcceptAll()
    {
        // Ends with the exception that the disposed listener throws.
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        string[] start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), provider: null)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        var request = new RecordedRequest(start[0], start[1], headers, new string(body));
        requests.Enqueue(request);
        if (Speak is { } speak)
            await speak(request, client.GetStream());
        else
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(await Respond(request)));
    }
}
