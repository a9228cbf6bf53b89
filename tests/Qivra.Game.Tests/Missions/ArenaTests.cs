namespace Qivra.Game.Tests.Missions;

public sealed class ArenaTests : MissionTest
{
    [Fact]
    public void A_duel_needs_an_opponent_and_a_team_and_its_outcome_moves_the_score()
    {
        int tickets = PlayerStamina.ArenaStamina!.amount;
        game.Tap("TEXT_MENU_ARENA", "TEXT_ARENA_DUEL");
        game.AssertSees("TEXT_ARENA_PICK_FIRST");
        game.Tap("TEXT_OK", "TEXT_TEAM_EDIT", "B", "TEXT_TEAM_DONE");
        ChooseOpponent(0);
        game.Tap("TEXT_ARENA_DUEL");
        game.AssertSees("TEXT_TEAM_EMPTY_QUESTION");
        game.Tap("TEXT_YES");
        Place("kira", 0);
        Place("bram", 1);
        Place("lumi", 2);
        game.Tap("TEXT_TEAM_DONE");

        Duel(opponent: 0, toWin: true);
        Assert.True(game.Sees($"{Database.arenaWinScoreIncrease}/"));
        ChooseOpponent(1);
        Screenshots.Save("arena.png");
        Duel(opponent: 2, toWin: false);

        Assert.True(game.Sees($"{Database.arenaWinScoreIncrease - Database.arenaLoseScoreDecrease}/"));
        Assert.Equal(tickets - 2, PlayerStamina.ArenaStamina.amount);
    }

    private Player ChooseOpponent(int index)
    {
        var opponent = game.Find<UIArenaOpponentList>().UIEntries.Values.ElementAt(index).data!;
        game.Tap(opponent.profileName);
        return opponent;
    }

    private void Duel(int opponent, bool toWin)
    {
        var rival = Database.FakePlayers[ChooseOpponent(opponent).id];
        StartBy("TEXT_ARENA_DUEL");
        Assert.Equal(rival.arenaCharacters.Count, Foes.Count);
        Decide(toWin, Battle.uiArenaResult);
        GoHome();
        game.Tap("TEXT_MENU_ARENA");
    }
}
