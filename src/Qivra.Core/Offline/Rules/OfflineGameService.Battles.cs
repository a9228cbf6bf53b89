namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    private const int BestRating = 3;

    public override void DoReviveCharacters(string playerId, string loginToken, Action<CurrencyResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, BuyRevive);

    public override void DoGetHelperList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        onFinish(new() { list = ListFakePlayers() });

    private static List<Player> ListFakePlayers() =>
    [
        .. from fake in PublishedData.GameDatabase?.fakePlayers ?? []
           where fake is { level: > 0, mainCharacter: not null, mainCharacterLevel: > 0 }
           select fake.MakePlayer(),
    ];

    /// <summary>Drops the player's unfinished battles of the type and opens a new one; null when the stamina is short.</summary>
    private PlayerBattle? OpenSession(Player player, EBattleType type, string dataId, Stamina stamina, int cost)
    {
        if (!DecreasePlayerStamina(player, stamina, cost))
            return null;

        // Only now: after a refused restart the player goes on with the running battle.
        QueryDeletePlayerBattles(player.id, EBattleResult.None, type);
        var battle = new PlayerBattle
        {
            id = NewId(),
            playerId = player.id,
            dataId = dataId,
            session = NewId(),
            battleType = (byte)type,
        };
        QueryCreatePlayerBattle(battle);
        return battle;
    }

    /// <summary>Stores how a battle ended; null unless it is a running battle of that type, so that none pays twice.</summary>
    private PlayerBattle? CloseSession(Player player, EBattleType type, string session, bool won, int deadCharacters)
    {
        var battle = GetPlayerBattleBySession(player.id, session);
        if (battle == null || battle.battleType != (byte)type || battle.battleResult != (byte)EBattleResult.None)
            return null;

        battle.battleResult = (byte)(won ? EBattleResult.Win : EBattleResult.Lose);
        battle.rating = won ? BestRating - Math.Clamp(deadCharacters, 0, BestRating - 1) : 0;
        QueryUpdatePlayerBattle(battle);
        return battle;
    }

    private CurrencyResult BuyRevive(Player player)
    {
        var price = Price.Hard(Database.revivePrice);
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };

        var result = new CurrencyResult { updateCurrencies = [Pay(balance, price)] };
        CountProgress(player, OfflineAchievementHelpers.UpdateCountRevive);
        return result;
    }
}
