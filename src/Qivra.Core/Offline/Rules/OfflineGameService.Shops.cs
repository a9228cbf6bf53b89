/*
 * Sells loot boxes and packages, redeems store purchases and crafts items. The public methods pass
 * a private one to RunAsPlayer, which supplies the player. That private method looks up the data
 * and returns an error if it is missing, then checks the price or the proof of purchase, and
 * grants the goods last. Where there is a price, CanPay must come before Pay, because it hands
 * over the balance that Pay takes from. The lists of what is on offer need no player and come from
 * PublishedData.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>
    /// Goes to GrantItem in the place where stage drops pass their index in the reward list.
    /// </summary>
    private const string CraftedDisplayId = "Result";

    public override void DoGetAvailableLootBoxList(Action<AvailableLootBoxListResult> onFinish) =>
        onFinish(new() { list = IdsOf(PublishedData.GameDatabase?.LootBoxes) });

    public override void DoGetAvailableIapPackageList(Action<AvailableIapPackageListResult> onFinish) =>
        onFinish(new() { list = IdsOf(PublishedData.GameDatabase?.IapPackages) });

    public override void DoGetAvailableInGamePackageList(Action<AvailableInGamePackageListResult> onFinish) =>
        onFinish(new() { list = IdsOf(PublishedData.GameDatabase?.InGamePackages) });

    public override void DoOpenLootBox(
        string playerId, string loginToken, string lootBoxDataId, int packIndex, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => BuyLootBox(player, lootBoxDataId, packIndex));

    /// <summary>
    /// iOS proves a purchase with one receipt, Android with data and a signature. Both are wrapped
    /// in a PurchaseProof, so the steps after that are the same for the two platforms.
    /// </summary>
    public override void DoOpenIapPackage_iOS(
        string playerId, string loginToken, string iapPackageDataId, string receipt, Action<ItemResult> onFinish) =>
        DoOpenIAPPackage(playerId, loginToken, iapPackageDataId, new PurchaseProof(receipt), onFinish);

    public override void DoOpenIapPackage_Android(string playerId, string loginToken, string iapPackageDataId, string data,
        string signature, Action<ItemResult> onFinish) =>
        DoOpenIAPPackage(playerId, loginToken, iapPackageDataId, new PurchaseProof(data, signature), onFinish);

    public override void DoOpenInGamePackage(
        string playerId, string loginToken, string inGamePackageDataId, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => BuyPackage(player, inGamePackageDataId));

    public override void DoCraftItem(string playerId, string loginToken, string itemCraftId,
        IReadOnlyDictionary<string, int> materials, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Craft(player, itemCraftId, new(materials)));

    private void DoOpenIAPPackage(
        string playerId, string loginToken, string iapPackageDataId, PurchaseProof proof, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => RedeemPurchase(player, iapPackageDataId, proof));

    /// <summary>
    /// A missing database or table gives an empty list, so the callback does not have to deal with
    /// null.
    /// </summary>
    private static List<string> IdsOf<T>(IEnumerable<KeyValuePair<string, T>>? table) =>
        [.. table?.Select(entry => entry.Key) ?? []];

    private ItemResult BuyLootBox(Player player, string lootBoxDataId, int packIndex)
    {
        // Empty packs would break the indexing below, and empty rewards would leave nothing to
        // draw from, so both are refused before any payment.
        if (Database.LootBoxes.Find(lootBoxDataId) is not { } box || packIndex < 0
            || box.lootboxPacks.Count == 0 || box.lootboxRewards.Count == 0)
            return new() { error = INVALID_LOOT_BOX_DATA };

        // An index past the end falls back to the first pack: with three packs, 2 opens the third
        // and 3 opens the first, while -1 was refused above.
        var pack = box.lootboxPacks[packIndex < box.lootboxPacks.Count ? packIndex : 0];
        var price = Price.Of(pack.price, isHard: box.requirementType == LootBoxRequirementType.RequireHardCurrency);
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };

        var result = new ItemResult { updateCurrencies = [Pay(balance, price)] };
        // RandomReward is called once per opening, so an openAmount of 10 makes ten draws. They
        // happen while GrantItems walks the sequence, and a second walk would draw anew.
        GrantItems(result, player, Enumerable.Range(0, pack.openAmount).Select(_ => box.RandomReward().rewardItem));
        return result;
    }

    private ItemResult RedeemPurchase(Player player, string iapPackageDataId, PurchaseProof proof)
    {
        if (Database.IapPackages.Find(iapPackageDataId) is not { } package)
            return new() { error = INVALID_IAP_PACKAGE_DATA };

        // The verifier's answer becomes the error of the result, so a refusal reaches the caller
        // unchanged and no reward is granted.
        var result = new ItemResult { error = purchaseVerifier.Verify(package, proof) };
        if (result.Success)
            GrantRewards(result, player, package);
        return result;
    }

    private ItemResult BuyPackage(Player player, string inGamePackageDataId)
    {
        if (Database.InGamePackages.Find(inGamePackageDataId) is not { } package)
            return new() { error = INVALID_IN_GAME_PACKAGE_DATA };
        var price = Price.Of(package.price, isHard: package.requirementType == InGamePackageRequirementType.RequireHardCurrency);
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };

        // Paid before the rewards are granted, so currency inside the package cannot help to buy
        // it.
        Pay(balance, price);
        var result = new ItemResult();
        GrantRewards(result, player, package);
        return result;
    }

    private ItemResult Craft(Player player, string itemCraftId, OfferedStacks materials)
    {
        if (Database.ItemCrafts.Find(itemCraftId) is not { } formula)
            return new() { error = INVALID_ITEM_CRAFT_FORMULA_DATA };

        // Works out the stacks to use up but takes nothing yet. The outcome is held back until the
        // price is checked, so a player who lacks both currency and materials is told about the
        // currency.
        bool enough = HaveEnoughMaterials(player.id, materials, new(formula.CacheMaterials), out var used);
        var price = Price.Of(formula.price, isHard: formula.requirementType == CraftRequirementType.RequireHardCurrency);
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };
        if (!enough)
            return new() { error = NOT_ENOUGH_ITEMS };

        Pay(balance, price);
        // The currencies are fetched after Pay, so that the result reports the balances left after
        // the price.
        var result = StoreConsumption(used,
            [GetCurrency(player.id, Database.softCurrency.id), GetCurrency(player.id, Database.hardCurrency.id)]);
        // Granted after the materials are consumed, so the new item cannot count as one of them.
        if (formula.resultItem is { } crafted)
            GrantItem(result, player, crafted.Id, crafted.amount, CraftedDisplayId);
        return result;
    }
}
