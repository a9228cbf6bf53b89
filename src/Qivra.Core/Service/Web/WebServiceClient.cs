/*
 * Turns each game service call into one HTTP exchange and its answer into a typed result. A slot
 * calls Read or Send, which go through the decoding helpers to Get or Post and start Exchange as a
 * routine. Exchange builds the path, lets Begin start the request, waits for it without blocking
 * and calls back. Decode then makes the result. Failures in sending or reading end up as an error
 * code in that result, not as an exception. The public settings are shared by all requests and
 * read while each is being made, so set them before the first call.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Members = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Qivra.Core.Service;

/// <summary>The game service behind a REST/JSON endpoint. Each slot is one request, answered on a later frame.</summary>
public partial class WebServiceClient : BaseGameService
{
    private const string NoToken = "";

    /// <summary>Used exactly as set: a request goes to this, a slash and its path.</summary>
    public string serviceUrl = "http://localhost/qivra-php-service";

    /// <summary>Logs every request and answer, with the secrets masked.</summary>
    public bool debug;
    /// <summary>
    /// Moves the token from the Authorization header to a logintoken query value; it is never sent
    /// in both.
    /// </summary>
    public bool sendLoginTokenViaRequestQuery;
    /// <summary>
    /// Changes "items" to "?action=items". WithValue reads this at the call but PathOf only when
    /// the routine first runs, so a change in between would mix the two forms.
    /// </summary>
    public bool sendActionTargetViaRequestQuery;

    /// <summary>A longer answer is refused unread, as an error of the service. An item stack takes some 600 bytes.</summary>
    public int maxAnswerBytes = 4 * 1024 * 1024;

    /// <summary>How long the service may send nothing, before its answer or within it, until the request gives up.</summary>
    public float maxSilenceSeconds = 15;

    public void Get(string action, Action<WebRequest>? onDone, string loginToken = NoToken) =>
        StartRoutine(GetRoutine(action, onDone, loginToken));

    public void Post(string action, Action<WebRequest>? onDone, Members data, string loginToken = NoToken) =>
        StartRoutine(PostRoutine(action, onDone, data, loginToken));

    /// <summary>
    /// Gives the routine to a caller who wants to run it. Being an iterator, it sends nothing until
    /// it is first advanced.
    /// </summary>
    public IEnumerator GetRoutine(string action, Action<WebRequest>? onDone, string loginToken = NoToken) =>
        Exchange(HttpMethod.Get, action, onDone, null, loginToken);

    public IEnumerator PostRoutine(string action, Action<WebRequest>? onDone, Members data, string loginToken = NoToken) =>
        Exchange(HttpMethod.Post, action, onDone, data, loginToken);

    /// <summary>
    /// The callback gets the raw request too, for callers that need the text or HTTP error that the
    /// decoded result leaves out.
    /// </summary>
    public void GetAsDecodedJSON<T>(string action, Action<WebRequest, T> onDone, string loginToken = NoToken)
        where T : GameServiceResult, new() =>
        Get(action, request => onDone(request, Decode<T>(request)), loginToken);

    public void PostAsDecodedJSON<T>(string action, Action<WebRequest, T> onDone, Members data, string loginToken = NoToken)
        where T : GameServiceResult, new() =>
        Post(action, request => onDone(request, Decode<T>(request)), data, loginToken);

    private void Read<T>(string action, string loginToken, Action<T> onFinish) where T : GameServiceResult, new() =>
        GetAsDecodedJSON<T>(action, (_, result) => onFinish(result), loginToken);

    /// <summary>Posts the properties of an anonymous object, in their order.</summary>
    private void Send<T>(string action, string loginToken, object body, Action<T> onFinish) where T : GameServiceResult, new()
    {
        // Property names become keys and null values are kept: new { id, index } gives the entries
        // id and index. A renamed member therefore changes the protocol.
        var data = body.GetType().GetProperties().ToDictionary(member => member.Name, member => member.GetValue(body));
        PostAsDecodedJSON<T>(action, (_, result) => onFinish(result), data, loginToken);
    }

    /// <summary>
    /// Gives "random-store/5" or "random-store&amp;id=5". The second has no question mark yet and
    /// relies on PathOf to put "?action=" in front. The invariant culture keeps numbers the same on
    /// every machine, and a null value becomes an empty one.
    /// </summary>
    private string WithValue(string action, string name, IConvertible? value) =>
        action + (sendActionTargetViaRequestQuery ? $"&{name}=" : "/")
            + WireText.EscapeValue(value?.ToString(CultureInfo.InvariantCulture) ?? "");

    private string PathOf(string action, string loginToken)
    {
        // For "items" and the token abc, both settings on give "?action=items&logintoken=abc", and
        // the token setting alone gives "items?logintoken=abc". The separator depends on whether a
        // question mark is already there.
        string path = sendActionTargetViaRequestQuery && action.Length > 0 ? "?action=" + action : action;
        return sendLoginTokenViaRequestQuery && !string.IsNullOrEmpty(loginToken)
            ? $"{path}{(path.Contains('?') ? '&' : '?')}logintoken={WireText.EscapeValue(loginToken)}"
            : path;
    }

    private IEnumerator Exchange(HttpMethod verb, string action, Action<WebRequest>? onDone, Members? data, string loginToken)
    {
        string path = PathOf(action, loginToken);
        string? bearer = sendLoginTokenViaRequestQuery || string.IsNullOrEmpty(loginToken) ? null : loginToken;
        // Log lines about the exchange are built here, so that the token, which may be part of the
        // path, is masked in them. Log through this rather than directly.
        string Line(string topic, string text) => WireText.MaskSecrets($"[{verb}->{topic}] {path} {text}", loginToken);

        var sending = Begin(verb, path, bearer, data, Line);
        yield return Wait.For(sending);

        // The task has finished by now, so Result does not block. It does not throw either, as
        // Begin and WebRequest.Send turn exceptions into a failed request.
        var request = sending.Result;
        // Errors are logged even with debug off.
        if (request.IsConnectionError || request.IsErrorStatus)
            Log.Error(Line("Error", $"{request.Error} {request.Text}"));
        if (debug)
            Log.Info(Line("Result", request.Text));
        onDone?.Invoke(request);
    }

    private Task<WebRequest> Begin(HttpMethod verb, string path, string? bearer, Members? data, Func<string, string, string> line)
    {
        try
        {
            // Null data marks a GET and leaves the body null. Writing the JSON belongs inside the
            // try, since a value that cannot be written throws.
            string? body = data is null ? null : WireText.Json(data);
            if (debug && bearer is not null)
                Log.Info(line("Authorization", WireText.Mask));
            if (debug && body is not null)
                Log.Info(line("Data", body));
            byte[] bytes = body is null ? [] : WireText.EncodeBody(body);
            return WebRequest.Send(
                verb, $"{serviceUrl}/{path}", bearer, bytes, maxAnswerBytes, TimeSpan.FromSeconds(maxSilenceSeconds));
        }
        // A body that cannot be written, say: the call still ends, in an error.
        catch (Exception exception)
        {
            string error = $"The request could not be made: {exception.Message}";
            // An already completed task lets Exchange treat this like any failed request, and
            // Decode turns it into NETWORK.
            return Task.FromResult(new WebRequest(Error: error, IsConnectionError: true));
        }
    }

    private static T Decode<T>(WebRequest request) where T : GameServiceResult, new()
    {
        // An error status wins over whatever the answer says: an HTTP 500 with valid JSON still
        // gives UNKNOW, and its text reaches only the log. An answer over the size limit ends here
        // too, while silence for too long gives NETWORK.
        if (request.IsErrorStatus)
            return new() { error = GameServiceErrorCode.UNKNOW };
        if (request.IsConnectionError)
            return new() { error = GameServiceErrorCode.NETWORK };
        try
        {
            return GameJson.Read<T>(request.Text);
        }
        catch (JsonException exception)
        {
            // Logs the place in the JSON where reading failed, not the answer's content.
            Log.Error($"The service's answer is not a {typeof(T).Name}: it goes wrong at {exception.Path ?? "its start"}.");
            return new() { error = GameServiceErrorCode.UNKNOW };
        }
        // Whatever goes wrong in reading, the call must still end.
        catch (Exception exception)
        {
            Log.Error($"The service's answer could not be read as a {typeof(T).Name}: {exception.Message}");
            return new() { error = GameServiceErrorCode.UNKNOW };
        }
    }
}
