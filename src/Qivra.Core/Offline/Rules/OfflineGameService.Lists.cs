/*
 * Answers the read requests of the offline game: the service time, and one player's lists of
 * items, currencies, staminas, formations and so on. Apart from the time, a request goes through
 * RunAsPlayer with the player id and login token, and the lambda given to it fetches the list and
 * wraps it in the result type that the callback expects.
 */
namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>
    /// Needs no player or token, so it calls back directly, before the method returns.
    /// </summary>
    public override void DoGetServiceTime(Action<ServiceTimeResult> onFinish) => onFinish(new() { serviceTime = Timestamp });

    /// <summary>
    /// ConvertAll makes a new list, but its entries are the very objects that GetPlayerAuths
    /// returned, now with their passwords blanked.
    /// </summary>
    public override void DoGetAuthList(string playerId, string loginToken, Action<AuthListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerAuths(playerId).ConvertAll(WithoutPassword) });

    public override void DoGetAchievementList(string playerId, string loginToken, Action<AchievementListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerAchievements(playerId) });

    public override void DoGetItemList(string playerId, string loginToken, Action<ItemListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerItems(playerId) });

    public override void DoGetCurrencyList(string playerId, string loginToken, Action<CurrencyListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerCurrencies(playerId) });

    public override void DoGetStaminaList(string playerId, string loginToken, Action<StaminaListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerStaminas(playerId) });

    public override void DoGetFormationList(string playerId, string loginToken, Action<FormationListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerFormations(playerId) });

    public override void DoGetUnlockItemList(string playerId, string loginToken, Action<UnlockItemListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerUnlockItems(playerId) });

    public override void DoGetClearStageList(string playerId, string loginToken, Action<ClearStageListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, _ => new() { list = GetPlayerClearStages(playerId) });

    /// <summary>
    /// Changes the object it is given instead of a copy. Don't save that object afterwards, or the
    /// blank would overwrite the stored password.
    /// </summary>
    private static PlayerAuth WithoutPassword(PlayerAuth auth)
    {
        auth.password = "";
        return auth;
    }
}
