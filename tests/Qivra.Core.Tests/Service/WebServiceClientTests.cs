/*
 * Runs WebServiceClient against a local RecordingServer and checks both sides: the request as it
 * arrives and the result that reaches the callback. Most tests set the server's answer, send a
 * request through Outcome, which steps the host and demands exactly one completion, and then look
 * at Sent. The timing tests instead let the server speak piece by piece through Say and SayPieces
 * while they move the wall clock by hand. For these, host.AwaitsBackgroundWork is switched off
 * while an answer is pending and on again before the end is checked.
 */
using System.Text;
using System.Text.Json.Serialization;
using System.Threading.Channels;
using static Qivra.Testing.RecordingServer;

namespace Qivra.Core.Tests.Service;

public sealed class WebServiceClientTests : IDisposable
{
    private const string Token = "token-1";

    private readonly TestHost host = new();
    private readonly RecordingServer server = new();
    private readonly WebServiceClient client;
    private readonly TimerWatch clock;
    /// <summary>
    /// Unbounded, so a piece said before the server starts to read is kept until then.
    /// </summary>
    private readonly Channel<string> pieces = Channel.CreateUnbounded<string>();

    public WebServiceClientTests()
    {
        // Disabled, so that the service clock's polls stay out of the record.
        client = World.Add(new SceneObject()).Add(new WebServiceClient { serviceUrl = server.Url, Enabled = false });
        // The watch wraps the host's wall clock, so advancing that clock still drives the client's
        // timeouts, while Say can wait for a timer to be set.
        Clock.Provider = clock = new(host.WallClock);
    }

    private RecordedRequest Sent => server.Requests[^1];

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Every_slot_sends_the_request_that_the_service_expects()
    {
        // Each row holds the slot, the way its token travels, the verb, the target and, if there
        // is one, the body. Rows are split at spaces, so a body in the file cannot contain any.
        var rows = File.ReadLines(Path.Combine(Repository.Root, "tests", "Qivra.Core.Tests", "Service", "wire.txt"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        // These two have no row because they do not send exactly one request: the first sends
        // none, the second one or two.
        Assert.Equal(["DoGetAuthList", "DoRegisterOrLogin"], Slots.Names.Except(rows.Select(row => row[0])).Order());

        Assert.All(rows, row =>
        {
            Assert.True(Outcome(done => Slots.Call(client, row[0], Token, done)).Success);
            string body = row.ElementAtOrDefault(4) ?? "";
            // The file keeps bodies as readable JSON, so its punctuation is encoded here to match
            // what is sent, with hex digits in lower case.
            body = body.Replace("{", "%7b").Replace("}", "%7d").Replace("\"", "%22").Replace(":", "%3a").Replace(",", "%2c");
            Assert.Equal((row[2], row[3], body), (Sent.Verb, Sent.Target, Sent.Body));
            Assert.Equal(row[1] == "token" ? "Bearer token-1" : null, Sent.Headers.GetValueOrDefault("Authorization"));
            Assert.Equal(("application/json", "application/json"), (Sent.Headers["Accept"], Sent.Headers["Content-Type"]));
        });
    }

    /// <summary>
    /// An empty token leaves out both the header and the query parameter. Ids are escaped so that
    /// they stay one value: a bare ".." would otherwise be resolved as a step up the path, and
    /// "x&amp;action=clan#" would add a second action and cut off the rest.
    /// </summary>
    [Theory]
    [InlineData(false, false, "peddler", "t", "/random-store/peddler", "Bearer t")]
    [InlineData(false, true, "peddler", "t", "/random-store/peddler?logintoken=t", null)]
    [InlineData(true, false, "peddler", "t", "/?action=random-store&id=peddler", "Bearer t")]
    [InlineData(true, true, "peddler", "t", "/?action=random-store&id=peddler&logintoken=t", null)]
    [InlineData(false, false, "peddler", "", "/random-store/peddler", null)]
    [InlineData(true, true, "peddler", "", "/?action=random-store&id=peddler", null)]
    [InlineData(false, true, "../clan?x", "a&b", "/random-store/..%2Fclan%3Fx?logintoken=a%26b", null)]
    [InlineData(false, false, "..", "t", "/random-store/%2E%2E", "Bearer t")]
    [InlineData(true, false, "x&action=clan#", "t", "/?action=random-store&id=x%26action%3Dclan%23", "Bearer t")]
    public void Action_and_token_travel_as_set_and_no_value_changes_the_request(
        bool actionInQuery, bool tokenInQuery, string id, string token, string target, string? authorization)
    {
        (client.sendActionTargetViaRequestQuery, client.sendLoginTokenViaRequestQuery) = (actionInQuery, tokenInQuery);
        Outcome(done => client.DoGetRandomStore("p", token, id, done));

        Assert.Equal((target, authorization), (Sent.Target, Sent.Headers.GetValueOrDefault("Authorization")));
    }

    [Fact]
    public void The_auth_list_is_answered_at_once_without_a_request()
    {
        AuthListResult? answer = null;

        client.DoGetAuthList("player", Token, result => answer = result);
        host.Step();

        Assert.True(answer is { Success: true, list: [] });
        Assert.Empty(server.Requests);
    }

    // Built when the test runs, as half of a pair would not survive the test's discovery. Such a half is sent as an escaped
    // replacement character, and a replacement character itself as it is.
    public static TheoryData<string, string> Bodies { get; } = new()
    {
        { "é勇 a+b%\"~*()-_.!", "%c3%a9%e5%8b%87%20a%2bb%25%5c%22~*()-_.%21" },
        { "🐉 x😀", "%f0%9f%90%89%20x%f0%9f%98%80" },
        { "\\ud83d\\ude00", "%5c%5cud83d%5c%5cude00" },
        { "\u2028\n\u0001", "%5cu2028%5cn%5cu0001" },
        { "\ufffd\"🐉\\" + "\ud83d", "%ef%bf%bd%5c%22%f0%9f%90%89%5c%5c%5cuFFFD" },
        { "x\ude00y" + "\ude00\ud83d" + "😀", "x%5cuFFFDy%5cuFFFD%5cuFFFD%f0%9f%98%80" },
    };

    /// <summary>
    /// The message is first escaped as JSON and then percent-encoded, so a quote becomes \" and
    /// then %5c%22. A space turns into %20 and not a plus sign, while é gives its two UTF-8 bytes,
    /// %c3%a9.
    /// </summary>
    [Theory, MemberData(nameof(Bodies), DisableDiscoveryEnumeration = true)]
    public void A_body_is_percent_encoded_byte_by_byte_from_its_UTF8(string message, string encoded)
    {
        Outcome(done => client.DoEnterChatMessage("p", Token, message, done));

        Assert.Equal($"%7b%22message%22%3a%22{encoded}%22%7d", Sent.Body);
    }

    /// <summary>
    /// A status of 500 gives ERROR_UNKNOW even when the body names a valid error, so the body's key
    /// counts only with a good status. A complete answer that cannot be read as the record ends the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error":"ERROR_JOINED_CLAN"}""", "ERROR_JOINED_CLAN")]
    [InlineData(500, """{"error":"ERROR_JOINED_CLAN"}""", "ERROR_UNKNOW")]
    [InlineData(200, "", "ERROR_UNKNOW"), InlineData(200, "null", "ERROR_UNKNOW"), InlineData(200, "<html>", "ERROR_UNKNOW")]
    [InlineData(200, "[]", "ERROR_UNKNOW"), InlineData(200, """{"list":7}""", "ERROR_UNKNOW")]
    public void A_bad_answer_ends_in_an_error_key(int status, string body, string error)
    {
        AnswerWith(Answer(body, status));

        Assert.Equal(error, Outcome(GetMails).error);
    }

    /// <summary>
    /// Here the exchange itself fails, which gives ERROR_NETWORK instead of ERROR_UNKNOW. The last
    /// case promises 99 bytes and closes after 9.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("not HTTP\r\n\r\n"), InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n{\"list\":[")]
    public void An_answer_that_breaks_off_is_a_network_error(string answer)
    {
        AnswerWith(answer);

        Assert.Equal("ERROR_NETWORK", Outcome(GetMails).error);
    }

    [Theory]
    [InlineData(null), InlineData("not a URL"), InlineData("ftp://127.0.0.1")]
    public void A_service_that_cannot_be_reached_is_a_network_error(string? url)
    {
        // Closed for the null case, which uses the server's own address with nobody listening.
        // Dispose runs again after the test, so the server has to stand a second call.
        server.Dispose();
        client.serviceUrl = url ?? server.Url;

        Assert.Equal("ERROR_NETWORK", Outcome(GetMails).error);
        Assert.StartsWith("[GET->Error] mails ", Assert.Single(host.LoggedErrors));
    }

    /// <summary>
    /// The request falls silent before the headers, after them, or in the middle of the body,
    /// according to the number of pieces.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(1), InlineData(2)]
    public void A_later_answer_overtakes_a_request_that_falls_silent_which_gives_up_after_15_seconds(int piecesSaid)
    {
        server.Speak = (request, line) => request.Target == "/mails" ? SayPieces(line) : Write(line, Answer("""{"count":4}"""));
        List<string> seen = [];
        GetMails(result => seen.Add($"mails {result.error}"));
        foreach (string piece in new[] { "HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n", """{"list":[""" }.Take(piecesSaid))
            Say(piece);
        client.DoGetMailsCount("p", Token, result => seen.Add($"count {result.count}"));

        // The mails request will not finish by itself, so the steps must not wait for it. The next
        // line lets the answer to the count request come in first.
        host.AwaitsBackgroundWork = false;
        host.AwaitAnyBackgroundWork();
        host.StepSeconds(14.5f);
        Assert.Equal(["count 4"], seen);

        // The clock had not moved before the 14.5 seconds above, so this brings the silence to
        // 15.5, just past the limit of 15.
        host.WallClock.Advance(TimeSpan.FromSeconds(1));
        host.AwaitsBackgroundWork = true;
        host.Step(3);
        Assert.Equal(["count 4", "mails ERROR_NETWORK"], seen);
    }

    [Fact]
    public void An_answer_that_keeps_coming_is_waited_for_however_long_it_takes()
    {
        server.Speak = (_, line) => SayPieces(line);
        const string body = """{"count":4}""";
        List<GameServiceResult> results = [];
        client.DoGetMailsCount("p", Token, results.Add);
        host.AwaitsBackgroundWork = false;

        // Ten seconds between pieces, two minutes in all.
        foreach (string piece in (string[])[$"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n", .. body.Select(c => $"{c}")])
        {
            // The clock moves and the host steps before the piece is said, so the client meets
            // each gap of 10 seconds in full. A limit on the total time would end the call,
            // whereas one on silence starts anew with each piece.
            host.WallClock.Advance(TimeSpan.FromSeconds(10));
            host.Step();
            Say(piece);
        }
        host.AwaitsBackgroundWork = true;
        host.Step(2);

        Assert.Equal(4, Assert.IsType<MailsCountResult>(Assert.Single(results)).count);
    }

    /// <summary>
    /// A declared length over the limit is refused from the header alone, and without a length the
    /// 1001st byte is one too many. Exactly 1000 bytes are accepted, whether the length or the
    /// closing of the connection marks the end.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 1000000000\r\n", 0, false, "ERROR_UNKNOW")]
    [InlineData("", 1001, false, "ERROR_UNKNOW")]
    [InlineData("Content-Length: 1000\r\n", 1000, false, "")]
    [InlineData("", 1000, true, "")]
    public void An_answer_past_the_limit_is_refused_before_the_rest_of_it_comes(
        string length, int sent, bool ends, string error)
    {
        client.maxAnswerBytes = 1000;
        // The JSON around the padding takes 18 characters, so 1000 bytes hold 982 times "a".
        string body = sent == 0 ? "" : $$"""{"list":[],"x":"{{new string('a', sent - 18)}}"}""";
        server.Speak = async (_, line) =>
        {
            await Write(line, $"HTTP/1.1 200 OK\r\n{length}\r\n{body}");
            if (!ends)
                await new TaskCompletionSource().Task;
        };

        Assert.Equal(error, Outcome(GetMails).error ?? "");
        if (error != "")
            Assert.Contains("The answer is longer than 1000 bytes.", Assert.Single(host.LoggedErrors));
    }

    /// <summary>
    /// A followed 307 would post the level-up again. Other targets get a good answer, so following
    /// the redirect would show both as a second request and as a missing error.
    /// </summary>
    [Theory, InlineData(302), InlineData(307)]
    public void A_redirect_is_not_followed_and_nothing_is_sent_twice(int status)
    {
        server.Respond = request => Task.FromResult(request.Target == "/levelup-item"
            ? $"HTTP/1.1 {status} Moved\r\nLocation: {server.Url}/elsewhere\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
            : Answer("{}"));

        var result = Outcome(done => client.DoLevelUpItem("p", Token, "hero", new Dictionary<string, int> { ["herb"] = 1 }, done));

        Assert.Equal("ERROR_UNKNOW", result.error);
        Assert.Equal("/levelup-item", Assert.Single(server.Requests).Target);
    }

    [Fact]
    public void A_fault_inside_the_exchange_still_ends_the_call_once()
    {
        AnswerWith(Answer("""{"memory":1}"""));
        List<string> ends = [];

        // The answer arrives, but the setter of memory throws while it is read. The second call
        // fails earlier, as NaN cannot be written as JSON, so just one request reaches the server.
        client.GetAsDecodedJSON<Exhausting>("mails", (_, result) => ends.Add($"{result.error}"));
        client.Post("mails", request => ends.Add(request.Error), new Dictionary<string, object?> { ["rate"] = double.NaN });
        host.Step(4);

        Assert.Equal(2, ends.Count);
        // Looked up by content, since the order in which the two calls end is not fixed here.
        Assert.Contains(GameServiceErrorCode.UNKNOW, ends);
        Assert.Contains(ends, error => error.StartsWith("The request could not be made: ", StringComparison.Ordinal));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Nulls_read_as_empty_and_member_names_in_any_case()
    {
        AnswerWith(Answer("""{"error":null,"extra":1,"LIST":[null,{"Title":"Hi","content":null}]}"""));
        // The null entry is dropped from the list, so a single mail is left.
        var mail = Assert.Single(((MailListResult)Outcome(GetMails)).list);
        Assert.Equal(("Hi", ""), (mail.title, mail.content));

        AnswerWith(Answer("""{"list":null}"""));
        Assert.Empty(((MailListResult)Outcome(GetMails)).list);
    }

    /// <summary>
    /// Both requests get the same answer. With an empty error the registration is followed by a
    /// login, and with an error it stops, yet the caller is called back once either way.
    /// </summary>
    [Theory]
    [InlineData("", "/register /login"), InlineData("ERROR_EXISTED_USERNAME", "/register")]
    public void Register_or_login_signs_in_only_after_a_registration(string error, string targets)
    {
        AnswerWith(Answer($$"""{"error":"{{error}}"}"""));

        Assert.Equal(error, Outcome(done => client.DoRegisterOrLogin("ada", "secret", done)).error);
        Assert.Equal(targets, string.Join(' ', server.Requests.Select(request => request.Target)));
    }

    [Theory]
    [InlineData(false, 200), InlineData(true, 200), InlineData(true, 500)]
    public void The_debug_log_holds_no_secret(bool tokenInQuery, int status)
    {
        (client.debug, client.sendLoginTokenViaRequestQuery) = (true, tokenInQuery);
        // The answer repeats the request's target, so a token sent in the query comes back in the
        // result and has to be masked there too. The space after "LoginToken" and its capital
        // letter test that the masking does not depend on exact spelling.
        server.Respond = request =>
            Task.FromResult(Answer($$$"""{"url":"{{{request.Target}}}","player":{"LoginToken" : "new-SECRET"}}""", status));
        // The quote is escaped inside the JSON, so masking that stopped at the first quote
        // character would leave "SECRET" in the log.
        Outcome(done => client.DoLogin("ada", "pass\"SECRET", done));
        Outcome(done => client.DoGuestLogin("device-SECRET", done));
        Outcome(done => client.DoValidateLoginToken("p", "old/SECRET", true, done));

        var lines = host.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains("""[POST->Data] login {"username":"ada","password":"***"}""", lines);
        // The authorization line appears only when the token travels in the header.
        Assert.Equal(!tokenInQuery, lines.Contains("[POST->Authorization] validate-login-token ***"));
        Assert.Equal(3, lines.Count(line => line.StartsWith("[POST->Result] ", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, line => line.Contains("SECRET"));
    }

    private void GetMails(Action<GameServiceResult> done) => client.DoGetMailList("p", Token, done);

    private void AnswerWith(string answer) => server.Respond = _ => Task.FromResult(answer);

    private static async Task Write(Stream line, string text) => await line.WriteAsync(Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the pieces that the test says, and never ends.</summary>
    private async Task SayPieces(Stream line)
    {
        await foreach (string piece in pieces.Reader.ReadAllAsync())
            await Write(line, piece);
    }

    /// <summary>Has the server say a piece of its answer, and waits until the client has it.</summary>
    private void Say(string piece)
    {
        pieces.Writer.TryWrite(piece);
        // Relies on the client setting its silence timer anew when a piece arrives. Without this
        // wait a test could advance the clock too early and cause a timeout.
        clock.AwaitSetting();
    }

    /// <summary>Runs a request and checks that it completes exactly once.</summary>
    private GameServiceResult Outcome(Action<Action<GameServiceResult>> request)
    {
        List<GameServiceResult> results = [];
        request(results.Add);
        // The steps have to suffice for two requests in a row, as DoRegisterOrLogin sends them.
        // Single then fails on a missing callback as well as on a repeated one.
        host.Step(4);
        return Assert.Single(results);
    }

    /// <summary>A result whose reading runs out of memory.</summary>
    private sealed class Exhausting : GameServiceResult
    {
        // As the runtime would throw it under a capped heap.
#pragma warning disable CA2201
        [JsonInclude]
        public int memory { get => 0; set => throw new OutOfMemoryException(); }
#pragma warning restore CA2201
    }
}
