/*
 * Changes the items a player owns by levelling, evolving, selling, equipping and crafting. The
 * public methods pass through CallAsPlayer to abstract Do methods, and they all answer with an
 * ItemResult. Its lists of created, updated and deleted stacks and of changed currencies let a
 * caller patch its own copy instead of fetching everything again.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    /// <summary>Feeds materials, given as stack id and amount, to an item.</summary>
    public void LevelUpItem(string itemId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoLevelUpItem(playerId, token, itemId, materials, done), onSuccess, onError);

    /// <summary>
    /// The materials dictionary is captured by reference and not copied here, so leave it unchanged
    /// until the call has finished.
    /// </summary>
    public void EvolveItem(string itemId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoEvolveItem(playerId, token, itemId, materials, done), onSuccess, onError);

    /// <summary>
    /// Amounts are not checked here: an empty dictionary, or an entry with 0 or -1, reaches
    /// DoSellItems as it is.
    /// </summary>
    public void SellItems(IReadOnlyDictionary<string, int> items,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoSellItems(playerId, token, items, done), onSuccess, onError);

    /// <summary>
    /// Three strings in a row follow the token: character, equipment, position. The compiler cannot
    /// catch a swap, so keep this order.
    /// </summary>
    public void EquipItem(string characterId, string equipmentId, string equipPosition,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoEquipItem(playerId, token, characterId, equipmentId, equipPosition, done),
            onSuccess, onError);

    /// <summary>
    /// Needs no character or position, so the implementation has to find the wearer from the
    /// equipment id.
    /// </summary>
    public void UnEquipItem(string equipmentId, Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoUnEquipItem(playerId, token, equipmentId, done), onSuccess, onError);

    /// <summary>
    /// There is no target item to change; what was made is shown by rewardItems, and the stacks
    /// that hold it by createItems and updateItems.
    /// </summary>
    public void CraftItem(string itemCraftId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoCraftItem(playerId, token, itemCraftId, materials, done),
            onSuccess, onError);

    public abstract void DoLevelUpItem(
        string playerId, string loginToken, string itemId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult> onFinish);

    public abstract void DoEvolveItem(
        string playerId, string loginToken, string itemId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult> onFinish);

    public abstract void DoSellItems(string playerId, string loginToken, IReadOnlyDictionary<string, int> items,
        Action<ItemResult> onFinish);

    public abstract void DoEquipItem(
        string playerId, string loginToken, string characterId, string equipmentId, string equipPosition,
        Action<ItemResult> onFinish);

    public abstract void DoUnEquipItem(string playerId, string loginToken, string equipmentId, Action<ItemResult> onFinish);

    public abstract void DoCraftItem(
        string playerId, string loginToken, string itemCraftId, IReadOnlyDictionary<string, int> materials,
        Action<ItemResult> onFinish);
}
