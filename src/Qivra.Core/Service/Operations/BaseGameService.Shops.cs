/*
 * Offers what a player can buy, open, refill or claim: loot boxes, packages, currency conversion,
 * stamina, achievement rewards and random stores. The three lists of available goods go through
 * Call, since their Do methods take no player; the rest go through CallAsPlayer, which supplies
 * the player id and token. A caller usually fetches a list or store first and then buys by id or
 * index. Prices, limits and receipts are not examined here, so the subclass that implements the Do
 * methods decides whether a purchase stands.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    /// <summary>
    /// Uses Call because DoGetAvailableLootBoxList takes only a callback. If the list ever had to
    /// depend on the player, both the abstract signature and this call would have to change.
    /// </summary>
    public void GetAvailableLootBoxList(
        Action<AvailableLootBoxListResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(DoGetAvailableLootBoxList, onSuccess, onError);

    public void GetAvailableIapPackageList(
        Action<AvailableIapPackageListResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(DoGetAvailableIapPackageList, onSuccess, onError);

    public void GetAvailableInGamePackageList(
        Action<AvailableInGamePackageListResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(DoGetAvailableInGamePackageList, onSuccess, onError);

    /// <summary>
    /// The index is not range-checked here, so a negative or too large one reaches DoOpenLootBox,
    /// which has to answer it with an error.
    /// </summary>
    public void OpenLootBox(string lootBoxDataId, int packIndex,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoOpenLootBox(playerId, token, lootBoxDataId, packIndex, done),
            onSuccess, onError);

    /// <summary>
    /// Forwards the receipt as text without examining it; verifying it before goods are granted is
    /// up to the implementation. The logName given here differs in casing from the method's name,
    /// which matters when searching for it.
    /// </summary>
    public void OpenIapPackage_iOS(string iapPackageDataId, string receipt,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoOpenIapPackage_iOS(playerId, token, iapPackageDataId, receipt, done),
            onSuccess, onError, logName: "OpenIAPPackage_iOS");

    /// <summary>
    /// Needs two strings where iOS needs one: the purchase data and the signature made over it.
    /// Pass the data on exactly as received, because reformatting it, even by a space, makes the
    /// signature fail to verify.
    /// </summary>
    public void OpenIapPackage_Android(string iapPackageDataId, string data, string signature,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) =>
            DoOpenIapPackage_Android(playerId, token, iapPackageDataId, data, signature, done),
            onSuccess, onError, logName: "DoOpenIAPPackage_Android");

    /// <summary>
    /// Takes no receipt, unlike the IAP methods; any currencies that the purchase changed come back
    /// in updateCurrencies.
    /// </summary>
    public void OpenInGamePackage(string inGamePackageDataId,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoOpenInGamePackage(playerId, token, inGamePackageDataId, done),
            onSuccess, onError);

    /// <summary>Exchanges hard currency for soft currency.</summary>
    public void ConvertHardCurrency(int requireHardCurrency,
        Action<HardCurrencyConversionResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoConvertHardCurrency(playerId, token, requireHardCurrency, done),
            onSuccess, onError);

    /// <summary>
    /// Passes raiseStart: false, as GetRefillStaminaInfo does, so the two calls behave alike
    /// towards whatever reacts to a start.
    /// </summary>
    public void RefillStamina(string staminaDataId,
        Action<RefillStaminaResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoRefillStamina(playerId, token, staminaDataId, done),
            onSuccess, onError, raiseStart: false);

    /// <summary>
    /// Asks about a refill without performing one, with the same stamina id that RefillStamina
    /// takes.
    /// </summary>
    public void GetRefillStaminaInfo(string staminaDataId,
        Action<RefillStaminaInfoResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoGetRefillStaminaInfo(playerId, token, staminaDataId, done),
            onSuccess, onError, raiseStart: false);

    /// <summary>
    /// The result extends ItemResult with player experience and soft and hard currency amounts, so
    /// a reward is not limited to items.
    /// </summary>
    public void EarnAchievementReward(string achievementId,
        Action<EarnAchievementResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoEarnAchievementReward(playerId, token, achievementId, done),
            onSuccess, onError);

    public void GetRandomStore(string id, Action<RandomStoreResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoGetRandomStore(playerId, token, id, done), onSuccess, onError);

    /// <summary>
    /// The index picks an entry of the store with this id. One read before RefreshRandomStore may
    /// point to a different entry afterwards, so take it from the latest store data.
    /// </summary>
    public void PurchaseRandomStoreItem(string id, int index,
        Action<PurchaseRandomStoreItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoPurchaseRandomStoreItem(playerId, token, id, index, done),
            onSuccess, onError);

    public void RefreshRandomStore(string id,
        Action<RefreshRandomStoreResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoRefreshRandomStore(playerId, token, id, done), onSuccess, onError);

    /// <summary>
    /// Has no player id or token, so an implementation cannot tell from its arguments who is
    /// asking.
    /// </summary>
    public abstract void DoGetAvailableLootBoxList(Action<AvailableLootBoxListResult> onFinish);

    public abstract void DoGetAvailableIapPackageList(Action<AvailableIapPackageListResult> onFinish);

    public abstract void DoGetAvailableInGamePackageList(Action<AvailableInGamePackageListResult> onFinish);

    public abstract void DoOpenLootBox(string playerId, string loginToken, string lootBoxDataId, int packIndex,
        Action<ItemResult> onFinish);

    public abstract void DoOpenIapPackage_iOS(string playerId, string loginToken, string iapPackageDataId, string receipt,
        Action<ItemResult> onFinish);

    /// <summary>
    /// Data and signature are both strings and adjacent; swapping them compiles but breaks
    /// verification.
    /// </summary>
    public abstract void DoOpenIapPackage_Android(
        string playerId, string loginToken, string iapPackageDataId, string data, string signature,
        Action<ItemResult> onFinish);

    public abstract void DoOpenInGamePackage(string playerId, string loginToken, string inGamePackageDataId,
        Action<ItemResult> onFinish);

    /// <summary>
    /// The amount arrives unchecked, so zero, negative and unaffordable values are for the
    /// implementation to refuse.
    /// </summary>
    public abstract void DoConvertHardCurrency(string playerId, string loginToken, int requireHardCurrency,
        Action<HardCurrencyConversionResult> onFinish);

    public abstract void DoRefillStamina(string playerId, string loginToken, string staminaDataId,
        Action<RefillStaminaResult> onFinish);

    public abstract void DoGetRefillStaminaInfo(string playerId, string loginToken, string staminaDataId,
        Action<RefillStaminaInfoResult> onFinish);

    public abstract void DoEarnAchievementReward(string playerId, string loginToken, string achievementId,
        Action<EarnAchievementResult> onFinish);

    public abstract void DoGetRandomStore(string playerId, string loginToken, string id, Action<RandomStoreResult> onFinish);

    /// <summary>
    /// Both the id and the index come from the caller, so an implementation has to check the index
    /// against the store it holds.
    /// </summary>
    public abstract void DoPurchaseRandomStoreItem(string playerId, string loginToken, string id, int index,
        Action<PurchaseRandomStoreItemResult> onFinish);

    public abstract void DoRefreshRandomStore(string playerId, string loginToken, string id,
        Action<RefreshRandomStoreResult> onFinish);
}
