/*
 * Checks that a player card deletes a friend only after a yes that the server accepts, and that
 * its role objects follow the player's clan role. The first test relays requests to the
 * StandInService until the lobby is open, then gives Respond fixed answers, so that it decides
 * between refusal and success.
 */
using Qivra.Content.Theme;
using static Qivra.Content.Theme.Kit;

namespace Qivra.Game.Tests.Shell;

public sealed class PlayerCardTests(StandInService service) : IClassFixture<StandInService>
{
    [Fact]
    public void A_card_asks_before_deleting_and_leaves_its_list_only_on_success()
    {
        using var line = new RecordingServer { Respond = service.Relay };
        using var game = new GameHost(line.Url).EnterLobby("Host");
        var outcomes = new List<string>();
        var rows = Column().At(Anchors.Center);
        var list = World.Add(Interface(1, rows)).Add(new UIPlayerList { container = rows });
        // The handlers are wired inside the template, so a card that the list makes from it
        // reports to outcomes.
        list.itemPrefab = Template.Of<UIPlayer>(card =>
        {
            card.eventFriendDeleteSuccess.Wire(() => outcomes.Add("deleted"));
            card.eventFriendDeleteFail.Wire(() => outcomes.Add("refused"));
            return Row(card.buttonFriendDelete = Button("Delete"));
        });
        list.SetListItem(new Player { id = "friend" });
        // Saying no must send nothing, so this count has to stay the same.
        int asked = line.Requests.Count;

        game.Tap("Delete", "TEXT_NO");
        Assert.Equal(asked, line.Requests.Count);

        line.Respond = _ => RecordingServer.Reply("""{"error":"ERROR_INVALID_PLAYER_DATA"}""");
        // The last tap answers the error that the refusal brings up; the card must still be in the
        // list after it.
        game.Tap("Delete", "TEXT_YES", "TEXT_OK");
        Assert.Single(list.UIEntries);

        line.Respond = _ => RecordingServer.Reply("{}");
        game.Tap("Delete", "TEXT_YES");
        Assert.Empty(list.UIEntries);
        Assert.Equal(["refused", "deleted"], outcomes);
    }

    [Theory]
    [InlineData("p", 0, "member"), InlineData("p", 1, "manager"), InlineData("p", 2, "owner")]
    [InlineData("p", 3, null), InlineData("", 0, null)]
    public void A_card_shows_the_objects_of_one_role(string id, byte role, string? shown)
    {
        using var game = new GameHost();
        SceneObject[] roles = [new("member"), new("manager"), new("owner")];
        var card = Stack().Add(
            new UIPlayer { memberObjects = [roles[0]], managerObjects = [roles[1]], ownerObjects = [roles[2]] });

        card.SetData(new Player { id = id, clanRole = role });

        // Role 3 and an empty id show no object, which gives null here. SingleOrDefault throws if
        // two are active.
        Assert.Equal(shown, roles.SingleOrDefault(group => group.ActiveSelf)?.Name);
    }
}
