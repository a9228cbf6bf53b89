/*
 * Raises the level of items and evolves them, using up other stacks and soft currency. Both rules
 * collect the used materials in an ItemConsumption, check the price, add the changed target to
 * that same consumption and store everything through StoreConsumption. Achievements are counted
 * last, once the change is stored.
 */
using static Qivra.Core.Offline.OfflineAchievementHelpers;
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    public override void DoLevelUpItem(string playerId, string loginToken, string itemId,
        IReadOnlyDictionary<string, int> materials, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => LevelUp(player, itemId, new(materials)));

    public override void DoEvolveItem(string playerId, string loginToken, string itemId,
        IReadOnlyDictionary<string, int> materials, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Evolve(player, itemId, new(materials)));

    private ItemResult LevelUp(Player player, string itemId, OfferedStacks materials)
    {
        if (GetPlayerItemById(player.id, itemId) is not { } target)
            return new() { error = INVALID_PLAYER_ITEM_DATA };

        var used = new ItemConsumption();
        long allUnits = 0;
        int exp = 0;
        // An item is never its own material.
        foreach (var (material, offered) in FindSpareStacks(player.id, materials, exceptStackId: target.id))
        {
            // Price and experience both follow the units really taken, not those offered.
            int units = used.Take(material, offered);
            allUnits += units;
            exp = Amounts.Add(exp, (long)units * material.RewardExp);
        }
        // The product is worked out in 128 bits and capped at the largest long. A plain product
        // that wrapped round to a negative price would pass CanPay with any balance. In the usual
        // case, 12 units at a price of 50 cost 600.
        var price = Price.Soft(long.CreateSaturating((Int128)allUnits * target.LevelUpPrice));
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };

        // Added only after the price check, so that the target is written and reported together
        // with the material stacks.
        used.updateItems.Add(target.CreateLevelUpItem(exp));
        var result = StoreConsumption(used, [Pay(balance, price)]);
        CountItemProgress(player, target, UpdateCountLevelUpCharacter, UpdateCountLevelUpEquipment);
        return result;
    }

    private ItemResult Evolve(Player player, string itemId, OfferedStacks materials)
    {
        if (GetPlayerItemById(player.id, itemId) is not { } target)
            return new() { error = INVALID_PLAYER_ITEM_DATA };
        if (!target.CanEvolve)
            return new() { error = CANNOT_EVOLVE };

        // The target is excepted, or one stack could be used up and evolved in the same
        // consumption. The outcome is kept for later: a player short of both currency and
        // materials is told about the currency first.
        bool enough = HaveEnoughMaterials(
            player.id, materials, new(target.EvolveMaterials), out var used, exceptStackId: target.id);
        var price = Price.Soft(target.EvolvePrice);
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };
        if (!enough)
            return new() { error = NOT_ENOUGH_ITEMS };

        var evolved = target.CreateEvolveItem();
        used.updateItems.Add(evolved);
        var result = StoreConsumption(used, [Pay(balance, price)]);
        // Evolving is the only way to come by most evolved forms, so the collection has to hear of it.
        HelperUnlockItem(player.id, evolved.dataId);
        // The evolved item decides between the character and the equipment counter, whereas
        // LevelUp passes its target.
        CountItemProgress(player, evolved, UpdateCountEvolveCharacter, UpdateCountEvolveEquipment);
        return result;
    }
}
