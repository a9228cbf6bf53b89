using System.Text;

namespace Qivra.Core.Service;

/// <summary>A finished HTTP request.</summary>
public sealed record WebRequest(
    string Text = "", string Error = "", bool IsConnectionError = false, bool IsErrorStatus = false)
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private const string Json = "application/json";

    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) });

    // Left to itself, Uri would unescape "%2E%2E" and then drop the path segment before it.
    private static readonly UriCreationOptions AsWritten = new() { DangerousDisablePathAndQueryCanonicalization = true };

    /// <summary>Never throws: whatever keeps a whole answer from arriving in time is a connection error.</summary>
    internal static async Task<WebRequest> Send(HttpMethod verb, string url, string? bearerToken, byte[] body)
    {
        using var timeout = new CancellationTokenSource(Patience, Clock.Provider);
        try
        {
            using var request = new HttpRequestMessage(verb, new Uri(url, AsWritten)) { Content = new ByteArrayContent(body) };
            if (bearerToken is not null)
                request.Headers.Authorization = new("Bearer", bearerToken);
            request.Headers.Accept.Add(new(Json));
            request.Content.Headers.ContentType = new(Json);

            using var response = await Client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            // JSON is UTF-8 whatever character set the answer claims; some servers put a byte order mark before it.
            byte[] answer = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            string text = Encoding.UTF8.GetString(answer).TrimStart('\uFEFF');
            return response.IsSuccessStatusCode
                ? new(text)
                : new(text, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", IsErrorStatus: true);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException
            or FormatException or NotSupportedException or InvalidOperationException)
        {
            string error = timeout.IsCancellationRequested ? "No answer in time." : exception.Message;
            return new(Error: error, IsConnectionError: true);
        }
    }
}
