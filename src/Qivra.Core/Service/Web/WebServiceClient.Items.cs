/*
 * Sends item upgrades, sales, equipment, purchases, currency exchange, stamina refills and the
 * random store to the web service. Changes are posted through Send, with their arguments as JSON
 * members. The two lookups that need an argument use Read and put it in the address by way of
 * WithValue, because a GET has no JSON body here. As elsewhere in this class, playerId is not sent
 * and the login token stands for the player.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    /// <summary>
    /// The materials stay a dictionary inside the body, so two entries with counts 2 and 5 arrive
    /// as one nested member, beside itemId. Nothing here checks the counts or whether the
    /// dictionary is empty.
    /// </summary>
    public override void DoLevelUpItem(
        string playerId, string loginToken, string itemId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult> onFinish) =>
        Send("levelup-item", loginToken, new { itemId, materials }, onFinish);

    public override void DoEvolveItem(
        string playerId, string loginToken, string itemId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult> onFinish) =>
        Send("evolve-item", loginToken, new { itemId, materials }, onFinish);

    /// <summary>
    /// The dictionary must be wrapped in a member. Send reads the properties of the object it is
    /// given, so a bare dictionary would be searched for its own properties instead of its entries.
    /// </summary>
    public override void DoSellItems(
        string playerId, string loginToken, IReadOnlyDictionary<string, int> items, Action<ItemResult> onFinish) =>
        Send("sell-items", loginToken, new { items }, onFinish);

    public override void DoEquipItem(string playerId, string loginToken, string characterId,
        string equipmentId, string equipPosition, Action<ItemResult> onFinish) =>
        Send("equip-item", loginToken, new { characterId, equipmentId, equipPosition }, onFinish);

    public override void DoUnEquipItem(string playerId, string loginToken, string equipmentId, Action<ItemResult> onFinish) =>
        Send("unequip-item", loginToken, new { equipmentId }, onFinish);

    public override void DoOpenLootBox(
        string playerId, string loginToken, string lootBoxDataId, int packIndex, Action<ItemResult> onFinish) =>
        Send("open-lootbox", loginToken, new { lootBoxDataId, packIndex }, onFinish);

    /// <summary>
    /// The receipt is passed on unread: this side neither parses nor checks it, and success is
    /// whatever the service answers.
    /// </summary>
    public override void DoOpenIapPackage_iOS(
        string playerId, string loginToken, string iapPackageDataId, string receipt, Action<ItemResult> onFinish) =>
        Send("ios-buy-goods", loginToken, new { iapPackageDataId, receipt }, onFinish);

    /// <summary>
    /// Goes to a path of its own because the proof has two parts here, data and signature, where
    /// iOS has one receipt. Both strings are passed on unchanged.
    /// </summary>
    public override void DoOpenIapPackage_Android(string playerId, string loginToken, string iapPackageDataId,
        string data, string signature, Action<ItemResult> onFinish) =>
        Send("google-play-buy-goods", loginToken, new { iapPackageDataId, data, signature }, onFinish);

    public override void DoEarnAchievementReward(
        string playerId, string loginToken, string achievementId, Action<EarnAchievementResult> onFinish) =>
        Send("earn-achievement-reward", loginToken, new { achievementId }, onFinish);

    /// <summary>
    /// The caller names the hard currency to spend; how much soft currency that gives comes back in
    /// the result's receiveSoftCurrency.
    /// </summary>
    public override void DoConvertHardCurrency(
        string playerId, string loginToken, int requireHardCurrency, Action<HardCurrencyConversionResult> onFinish) =>
        Send("convert-hard-currency", loginToken, new { requireHardCurrency }, onFinish);

    public override void DoOpenInGamePackage(
        string playerId, string loginToken, string inGamePackageDataId, Action<ItemResult> onFinish) =>
        Send("open-ingame-package", loginToken, new { inGamePackageDataId }, onFinish);

    public override void DoCraftItem(
        string playerId, string loginToken, string itemCraftId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult> onFinish) =>
        Send("craft-item", loginToken, new { itemCraftId, materials }, onFinish);

    public override void DoRefillStamina(
        string playerId, string loginToken, string staminaDataId, Action<RefillStaminaResult> onFinish) =>
        Send("refill-stamina", loginToken, new { staminaDataId }, onFinish);

    /// <summary>
    /// With an id of 7 the request is refill-stamina-info/7, or
    /// ?action=refill-stamina-info&amp;staminaDataId=7 when sendActionTargetViaRequestQuery is set.
    /// The name passed to WithValue matters only in the second form.
    /// </summary>
    public override void DoGetRefillStaminaInfo(
        string playerId, string loginToken, string staminaDataId, Action<RefillStaminaInfoResult> onFinish) =>
        Read(WithValue("refill-stamina-info", "staminaDataId", staminaDataId), loginToken, onFinish);

    public override void DoGetRandomStore(string playerId, string loginToken, string id, Action<RandomStoreResult> onFinish) =>
        Read(WithValue("random-store", "id", id), loginToken, onFinish);

    /// <summary>
    /// The index is sent without a range check. The result carries the store as well as the items,
    /// so the caller can update both from one answer.
    /// </summary>
    public override void DoPurchaseRandomStoreItem(
        string playerId, string loginToken, string id, int index, Action<PurchaseRandomStoreItemResult> onFinish) =>
        Send("purchase-random-store-item", loginToken, new { id, index }, onFinish);

    public override void DoRefreshRandomStore(
        string playerId, string loginToken, string id, Action<RefreshRandomStoreResult> onFinish) =>
        Send("refresh-random-store", loginToken, new { id }, onFinish);
}
