using static Qivra.Testing.RecordingServer;

namespace Qivra.Core.Tests.Service;

public sealed class WebServiceClientTests : IDisposable
{
    private const string Token = "token-1";

    private readonly TestHost host = new();
    private readonly RecordingServer server = new();
    private readonly WebServiceClient client;

    // Disabled, so that the service clock's polls stay out of the record.
    public WebServiceClientTests() =>
        client = World.Add(new SceneObject()).Add(new WebServiceClient { serviceUrl = server.Url, Enabled = false });

    private RecordedRequest Sent => server.Requests[^1];

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Every_slot_sends_the_request_that_the_service_expects()
    {
        var rows = File.ReadLines(Path.Combine(Repository.Root, "tests", "Qivra.Core.Tests", "Service", "wire.txt"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        Assert.Equal(["DoGetAuthList", "DoRegisterOrLogin"], Slots.Names.Except(rows.Select(row => row[0])).Order());

        Assert.All(rows, row =>
        {
            Assert.True(Outcome(done => Slots.Call(client, row[0], Token, done)).Success);
            string body = row.ElementAtOrDefault(4) ?? "";
            body = body.Replace("{", "%7b").Replace("}", "%7d").Replace("\"", "%22").Replace(":", "%3a").Replace(",", "%2c");
            Assert.Equal((row[2], row[3], body), (Sent.Verb, Sent.Target, Sent.Body));
            Assert.Equal(row[1] == "token" ? "Bearer token-1" : null, Sent.Headers.GetValueOrDefault("Authorization"));
            Assert.Equal(("application/json", "application/json"), (Sent.Headers["Accept"], Sent.Headers["Content-Type"]));
        });
    }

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

    [Fact]
    public void A_body_is_percent_encoded_byte_by_byte()
    {
        Outcome(done => client.DoEnterChatMessage("p", Token, "é勇 a+b%\"~*()-_.!", done));

        Assert.Equal("%7b%22message%22%3a%22%c3%a9%e5%8b%87%20a%2bb%25%5c%22~*()-_.%21%22%7d", Sent.Body);
    }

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
        server.Dispose();
        client.serviceUrl = url ?? server.Url;

        Assert.Equal("ERROR_NETWORK", Outcome(GetMails).error);
        Assert.StartsWith("[GET->Error] mails ", Assert.Single(host.LoggedErrors));
    }

    [Fact]
    public void A_later_answer_overtakes_a_silent_request_which_gives_up_after_15_seconds()
    {
        server.Respond = request => request.Target == "/mails"
            ? new TaskCompletionSource<string>().Task
            : Task.FromResult(Answer("""{"count":4}"""));
        List<string> seen = [];
        GetMails(result => seen.Add($"mails {result.error}"));
        client.DoGetMailsCount("p", Token, result => seen.Add($"count {result.count}"));

        host.AwaitsBackgroundWork = false;
        host.AwaitAnyBackgroundWork();
        host.StepSeconds(14.5f);
        Assert.Equal(["count 4"], seen);

        host.WallClock.Advance(TimeSpan.FromSeconds(1));
        host.AwaitsBackgroundWork = true;
        host.Step(3);
        Assert.Equal(["count 4", "mails ERROR_NETWORK"], seen);
    }

    [Fact]
    public void Nulls_read_as_empty_and_member_names_in_any_case()
    {
        AnswerWith(Answer("""{"error":null,"extra":1,"LIST":[null,{"Title":"Hi","content":null}]}"""));
        var mail = Assert.Single(((MailListResult)Outcome(GetMails)).list);
        Assert.Equal(("Hi", ""), (mail.title, mail.content));

        AnswerWith(Answer("""{"list":null}"""));
        Assert.Empty(((MailListResult)Outcome(GetMails)).list);
    }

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
        server.Respond = request =>
            Task.FromResult(Answer($$$"""{"url":"{{{request.Target}}}","player":{"LoginToken" : "new-SECRET"}}""", status));
        Outcome(done => client.DoLogin("ada", "pass\"SECRET", done));
        Outcome(done => client.DoGuestLogin("device-SECRET", done));
        Outcome(done => client.DoValidateLoginToken("p", "old/SECRET", true, done));

        var lines = host.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains("""[POST->Data] login {"username":"ada","password":"***"}""", lines);
        Assert.Equal(!tokenInQuery, lines.Contains("[POST->Authorization] validate-login-token ***"));
        Assert.Equal(3, lines.Count(line => line.StartsWith("[POST->Result] ", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, line => line.Contains("SECRET"));
    }

    private void GetMails(Action<GameServiceResult> done) => client.DoGetMailList("p", Token, done);

    private void AnswerWith(string answer) => server.Respond = _ => Task.FromResult(answer);

    /// <summary>Runs a request and checks that it completes exactly once.</summary>
    private GameServiceResult Outcome(Action<Action<GameServiceResult>> request)
    {
        List<GameServiceResult> results = [];
        request(results.Add);
        host.Step(4);
        return Assert.Single(results);
    }
}
