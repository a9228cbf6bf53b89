using System.Text;

namespace Qivra.Core.Service;

/// <summary>A finished HTTP request.</summary>
public sealed record WebRequest(
    string Text = "", string Error = "", bool IsConnectionError = false, bool IsErrorStatus = false)
{
    private const string Json = "application/json";

    // Redirects are not followed: one would send the body, a password among them, once more to wherever it points.
    private static readonly SocketsHttpHandler Handler = new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
    };

    // The watch for silence in Send is the only time limit.
    private static readonly HttpClient Client = new(Handler) { Timeout = Timeout.InfiniteTimeSpan };

    // Left to itself, Uri would unescape "%2E%2E" and then drop the path segment before it.
    private static readonly UriCreationOptions AsWritten = new() { DangerousDisablePathAndQueryCanonicalization = true };

    /// <summary>
    /// Never throws: whatever keeps a whole answer from arriving is a connection error. The service may take as long as it
    /// likes, as long as it is never silent for <paramref name="longestSilence"/>, before its answer or within it.
    /// </summary>
    internal static async Task<WebRequest> Send(
        HttpMethod verb, string url, string? bearerToken, byte[] body, int longestAnswer, TimeSpan longestSilence)
    {
        try
        {
            using var silence = new CancellationTokenSource(longestSilence, Clock.Provider);
            using var request = new HttpRequestMessage(verb, new Uri(url, AsWritten)) { Content = new ByteArrayContent(body) };
            if (bearerToken is not null)
                request.Headers.Authorization = new("Bearer", bearerToken);
            request.Headers.Accept.Add(new(Json));
            request.Content.Headers.ContentType = new(Json);

            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token)
                .ConfigureAwait(false);
            silence.CancelAfter(longestSilence);
            // An answer too long for any purpose of ours is refused unread: it would take the memory.
            if (response.Content.Headers.ContentLength > longestAnswer
                || await ReadAtMost(response.Content, longestAnswer, silence, longestSilence).ConfigureAwait(false)
                    is not { } answer)
                return new(Error: $"The answer is longer than {longestAnswer} bytes.", IsErrorStatus: true);

            // JSON is UTF-8 whatever character set the answer claims; some servers put a byte order mark before it.
            string text = Encoding.UTF8.GetString(answer).TrimStart('\uFEFF');
            return response.IsSuccessStatusCode
                ? new(text)
                : new(text, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", IsErrorStatus: true);
        }
        // Nothing else cancels: the client itself has no time limit.
        catch (OperationCanceledException)
        {
            return new(Error: "No answer in time.", IsConnectionError: true);
        }
        // Any fault at all, running out of memory included, must still end the call.
        catch (Exception exception)
        {
            return new(Error: exception.Message, IsConnectionError: true);
        }
    }

    /// <summary>The whole body, or null as soon as it grows past the limit. Each piece that comes puts off the silence.</summary>
    private static async Task<byte[]?> ReadAtMost(
        HttpContent content, int longest, CancellationTokenSource silence, TimeSpan longestSilence)
    {
        using var stream = await content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        using var answer = new MemoryStream();
        var piece = new byte[16 * 1024];
        for (int read; (read = await stream.ReadAsync(piece, silence.Token).ConfigureAwait(false)) > 0;)
        {
            silence.CancelAfter(longestSilence);
            if (answer.Length + read > longest)
                return null;
            answer.Write(piece, 0, read);
        }
        return answer.ToArray();
    }
}
