/*
 * Fetches the player's own lists, such as items, currencies and formations, and the lists of what
 * is on offer. Nearly all are plain GET requests through Read, differing in path and result type.
 * The player's lists pass the login token, while the lists of what is available pass NoToken and
 * so can be fetched before login.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    public override void DoGetAchievementList(string playerId, string loginToken, Action<AchievementListResult> onFinish) =>
        Read("achievements", loginToken, onFinish);

    /// <summary>
    /// Makes no request: onFinish gets a fresh default result before this method returns, not on a
    /// later frame. Callers must not count on code after the call running first.
    /// </summary>
    public override void DoGetAuthList(string playerId, string loginToken, Action<AuthListResult> onFinish) => onFinish(new());

    public override void DoGetItemList(string playerId, string loginToken, Action<ItemListResult> onFinish) =>
        Read("items", loginToken, onFinish);

    public override void DoGetCurrencyList(string playerId, string loginToken, Action<CurrencyListResult> onFinish) =>
        Read("currencies", loginToken, onFinish);

    public override void DoGetStaminaList(string playerId, string loginToken, Action<StaminaListResult> onFinish) =>
        Read("staminas", loginToken, onFinish);

    public override void DoGetFormationList(string playerId, string loginToken, Action<FormationListResult> onFinish) =>
        Read("formations", loginToken, onFinish);

    public override void DoGetUnlockItemList(string playerId, string loginToken, Action<UnlockItemListResult> onFinish) =>
        Read("unlock-items", loginToken, onFinish);

    public override void DoGetClearStageList(string playerId, string loginToken, Action<ClearStageListResult> onFinish) =>
        Read("clear-stages", loginToken, onFinish);

    /// <summary>
    /// Takes neither player nor token, so the request does not say who is asking.
    /// </summary>
    public override void DoGetAvailableLootBoxList(Action<AvailableLootBoxListResult> onFinish) =>
        Read("available-lootboxes", NoToken, onFinish);

    public override void DoGetAvailableIapPackageList(Action<AvailableIapPackageListResult> onFinish) =>
        Read("available-iap-packages", NoToken, onFinish);

    public override void DoGetAvailableInGamePackageList(Action<AvailableInGamePackageListResult> onFinish) =>
        Read("available-ingame-packages", NoToken, onFinish);

    public override void DoGetAvailableStageList(Action<AvailableStageListResult> onFinish) =>
        Read("available-stages", NoToken, onFinish);
}
