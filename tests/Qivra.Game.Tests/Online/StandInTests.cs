namespace Qivra.Game.Tests.Online;

public sealed class StandInTests(StandInService service) : IClassFixture<StandInService>
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_stand_in_understands_every_request_of_the_client(bool inQuery)
    {
        using var host = new TestHost();
        var player = service.NewPlayer($"Prober {inQuery}");
        var client = World.Add(new SceneObject()).Add(new WebServiceClient
        {
            serviceUrl = service.Url,
            sendActionTargetViaRequestQuery = inQuery,
            sendLoginTokenViaRequestQuery = inQuery,
        });

        // Validating comes last, since it replaces the token.
        Assert.All(Slots.Names.OrderBy(slot => slot == nameof(client.DoValidateLoginToken)), slot =>
        {
            // Filled by the callback; the wait below ends once an answer of any kind is there.
            GameServiceResult? result = null;
            Slots.Call(client, slot, player.Token, answer => result = answer);
            host.WaitUntil(() => result is not null);
            Assert.NotEqual(GameServiceErrorCode.INVALID_LOGIN_TOKEN, result!.error);
            Assert.Empty(host.LoggedErrors);
        });
    }

    [Fact]
    public void The_stand_in_checks_the_token_and_the_clan_role_and_shows_nobody_elses_token()
    {
        RemotePlayer owner = service.NewPlayer("Owner"), member = service.NewPlayer("Member");
        owner.Post("claim-mail-rewards", new { id = (string)owner.Get("mails")["list"]![0]!["id"]! });
        string clanId = (string)owner.Post("create-clan", new { clanName = "Testers" })["clan"]!["id"]!;
        member.Post("clan-join-request", new { clanId });
        // The member has merely applied so far, so the refusal is about not being in a clan, not
        // about rank.
        Assert.Equal("ERROR_NOT_JOINED_CLAN", member.Refusal("clan-join-accept", new { targetPlayerId = member.Id }));
        owner.Post("clan-join-accept", new { targetPlayerId = member.Id });

        // The "with" makes a copy with another token, so the owner's own stays valid for the calls
        // below.
        Assert.Equal("ERROR_INVALID_LOGIN_TOKEN", (owner with { Token = "forged" }).Refusal("clan-terminate"));
        Assert.Equal("ERROR_NOT_HAVE_PERMISSION", member.Refusal("clan-terminate"));
        Assert.Equal("ERROR_NOT_HAVE_PERMISSION", member.Refusal("clan-member-delete", new { targetPlayerId = owner.Id }));
        Assert.Equal("ERROR_CLAN_OWNER_CANNOT_EXIT", owner.Refusal("clan-exit"));
        string members = member.Get("clan-members").ToJsonString();
        Assert.Contains(owner.Id, members);
        // The owner is on the list by id, which shows that the missing token is not due to a
        // missing entry.
        Assert.DoesNotContain(owner.Token, members);
    }
}
