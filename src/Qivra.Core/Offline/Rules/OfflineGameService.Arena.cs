/*
 * Runs arena duels against the fake players of the game data. Challenge takes the stamina and
 * opens a battle session; SettleDuel needs that session to close the battle, move the player's
 * score and pay for a climb in rank. OpenSession and CloseSession keep the battle record between
 * the two calls, and a session that is already settled is refused.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    private const int DuelCost = 1;

    public override void DoGetArenaOpponentList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        onFinish(new() { list = ListFakePlayers() });

    public override void DoStartDuel(
        string playerId, string loginToken, string targetPlayerId, Action<StartDuelResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Challenge(player, targetPlayerId));

    /// <summary>
    /// Only Win counts as won; any other battle result is settled as a loss.
    /// </summary>
    public override void DoFinishDuel(string playerId, string loginToken, string session, EBattleResult battleResult,
        int totalDamage, int deadCharacters, Action<FinishDuelResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish,
            player => SettleDuel(player, session, battleResult == EBattleResult.Win, deadCharacters));

    private StartDuelResult Challenge(Player player, string targetPlayerId)
    {
        if (Database.FakePlayers.Find(targetPlayerId) is not { } opponent)
            return new() { error = INVALID_PLAYER_DATA };
        // The opponent is looked up before this call, because OpenSession takes the stamina: an
        // unknown opponent must cost nothing.
        if (OpenSession(player, EBattleType.Arena, targetPlayerId, Database.arenaStamina, DuelCost) is not { } battle)
            return new() { error = NOT_ENOUGH_ARENA_STAMINA };

        // The stamina is read after the cost was taken, so the client gets the remaining amount.
        // Empty places in the opponent's team are left out.
        return new()
        {
            stamina = GetStamina(player.id, Database.arenaStamina.id),
            session = battle.session,
            opponentCharacters = opponent.arenaCharacters
                .Where(entry => entry.character != null).Select(entry => entry.MakeAsItem()).ToList(),
        };
    }

    private FinishDuelResult SettleDuel(Player player, string session, bool won, int deadCharacters)
    {
        if (CloseSession(player, EBattleType.Arena, session, won, deadCharacters) is not { } battle)
            return new() { error = INVALID_BATTLE_SESSION };

        var result = new FinishDuelResult
        {
            player = player,
            rating = battle.rating,
            updateScore = won ? Database.arenaWinScoreIncrease : -Database.arenaLoseScoreDecrease,
        };
        // Both are read before the score changes, since the climb is judged by comparing the old
        // level with the one read afterwards. The reward comes from the rank left behind, not from
        // the one reached.
        var (oldLevel, oldRank) = (player.ArenaLevel, player.ArenaRank);
        player.arenaScore = Amounts.Add(player.arenaScore, result.updateScore);
        if (won)
        {
            if (oldRank != null && player.ClimbPays(oldLevel, player.ArenaLevel))
                RankUp(result, player, oldRank);
            CountProgress(player, OfflineAchievementHelpers.UpdateCountWinDuel);
        }
        // One write stores the new score together with the highest ranks that RankUp may have set,
        // so it has to come after both.
        QueryUpdatePlayer(player);
        return result;
    }

    /// <summary>
    /// Only changes the player in memory; the caller stores it. The season's mark takes the new
    /// level as it is, while the overall mark never falls: with an overall best of 7, a climb to 5
    /// sets the season to 5 and leaves 7.
    /// </summary>
    private void RankUp(FinishDuelResult result, Player player, ArenaRank passed)
    {
        player.highestArenaRankCurrentSeason = player.ArenaLevel;
        player.highestArenaRank = Math.Max(player.highestArenaRank, player.ArenaLevel);
        result.rewardSoftCurrency = passed.rewardSoftCurrency;
        result.rewardHardCurrency = passed.rewardHardCurrency;
        GrantRewards(result, player, passed);
    }
}
