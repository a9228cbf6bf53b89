/*
 * Sells stacks and moves equipment between characters. Selling lets FindSpareStacks filter the
 * request, collects what is taken in an ItemConsumption and stores that along with the earnings.
 * Who wears a piece, and where, is recorded on the piece itself, so equipping and unequipping both
 * come down to SetWearer.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    public override void DoSellItems(
        string playerId, string loginToken, IReadOnlyDictionary<string, int> items, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Sell(player, items));

    public override void DoEquipItem(string playerId, string loginToken, string characterId, string equipmentId,
        string equipPosition, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Equip(player, characterId, equipmentId, equipPosition));

    public override void DoUnEquipItem(string playerId, string loginToken, string equipmentId, Action<ItemResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => UnEquip(player, equipmentId));

    private ItemResult Sell(Player player, IReadOnlyDictionary<string, int> items)
    {
        var sold = new ItemConsumption();
        int earnings = 0;
        // Take returns the units really taken, and only those are paid for. The product is widened
        // to long first: 50,000 units at 50,000 each make 2,500,000,000, more than an int holds.
        foreach (var (stack, asked) in FindSpareStacks(player.id, new(items)))
            earnings = Amounts.Add(earnings, (long)sold.Take(stack, asked) * stack.SellPrice);
        // When no stack may be sold, this still succeeds, with earnings of 0.
        return StoreConsumption(sold, [AddSoftCurrency(player, earnings)]);
    }

    private ItemResult Equip(Player player, string characterId, string equipmentId, string equipPosition)
    {
        var character = GetPlayerItemById(player.id, characterId);
        var equipment = GetPlayerItemById(player.id, equipmentId);
        if (character == null || equipment == null)
            return new() { error = INVALID_PLAYER_ITEM_DATA };
        if (character.CharacterData == null || equipment.EquipmentData is not { } data)
            return new() { error = INVALID_ITEM_DATA };
        if (!data.equippablePositions.Contains(equipPosition))
            return new() { error = INVALID_EQUIP_POSITION };

        var result = new ItemResult();
        // The piece worn at that position comes off first, so that the position holds one piece.
        // The order matters if it is the very piece being equipped: it is cleared and then set
        // again, and the last write leaves it on.
        if (GetPlayerItemByEquipper(player.id, characterId, equipPosition) is { } worn)
            result.updateItems.Add(SetWearer(worn, "", ""));
        result.updateItems.Add(SetWearer(equipment, characterId, equipPosition));
        return result;
    }

    private ItemResult UnEquip(Player player, string equipmentId) =>
        GetPlayerItemById(player.id, equipmentId) is { } equipment
            ? new() { updateItems = [SetWearer(equipment, "", "")] }
            : new() { error = INVALID_PLAYER_ITEM_DATA };

    /// <summary>
    /// Overwriting the wearer also takes the piece off whoever wore it before; empty strings mean
    /// that nobody does.
    /// </summary>
    private PlayerItem SetWearer(PlayerItem equipment, string characterId, string equipPosition)
    {
        equipment.equipItemId = characterId;
        equipment.equipPosition = equipPosition;
        return QueryUpdatePlayerItem(equipment);
    }
}
