/*
 * Reads the player's own records, one kind per method, each as a complete result with a list. None
 * needs an argument beyond the player id and token that CallAsPlayer supplies, so the abstract Do
 * methods are passed directly without a lambda. Nothing is cached here, so callers keep the lists
 * they receive.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    public void GetAuthList(Action<AuthListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetAuthList, onSuccess, onError);

    /// <summary>
    /// Suits a first load; afterwards the created, updated and deleted entries of an ItemResult can
    /// keep the caller's list current.
    /// </summary>
    public void GetItemList(Action<ItemListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetItemList, onSuccess, onError);

    /// <summary>
    /// Several operations return updateCurrencies, which can be merged into this list without
    /// another fetch.
    /// </summary>
    public void GetCurrencyList(Action<CurrencyListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetCurrencyList, onSuccess, onError);

    public void GetStaminaList(Action<StaminaListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetStaminaList, onSuccess, onError);

    public void GetFormationList(Action<FormationListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetFormationList, onSuccess, onError);

    public void GetUnlockItemList(Action<UnlockItemListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetUnlockItemList, onSuccess, onError);

    public void GetClearStageList(Action<ClearStageListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClearStageList, onSuccess, onError);

    public void GetAchievementList(Action<AchievementListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetAchievementList, onSuccess, onError);

    /// <summary>
    /// A player without entries is a success with an empty list, not an error; the result's list
    /// already starts out empty.
    /// </summary>
    public abstract void DoGetAuthList(string playerId, string loginToken, Action<AuthListResult> onFinish);

    public abstract void DoGetItemList(string playerId, string loginToken, Action<ItemListResult> onFinish);

    public abstract void DoGetCurrencyList(string playerId, string loginToken, Action<CurrencyListResult> onFinish);

    public abstract void DoGetStaminaList(string playerId, string loginToken, Action<StaminaListResult> onFinish);

    public abstract void DoGetFormationList(string playerId, string loginToken, Action<FormationListResult> onFinish);

    public abstract void DoGetUnlockItemList(string playerId, string loginToken, Action<UnlockItemListResult> onFinish);

    public abstract void DoGetClearStageList(string playerId, string loginToken, Action<ClearStageListResult> onFinish);

    public abstract void DoGetAchievementList(string playerId, string loginToken, Action<AchievementListResult> onFinish);
}
