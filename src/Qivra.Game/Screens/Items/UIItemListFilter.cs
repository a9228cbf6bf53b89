/*
 * Passes an item through the category first and then through the rule of its kind: character,
 * equipment or the rest. OwnedItems runs this over the player's cached items to give screens their
 * candidates.
 */
namespace Qivra.Game.Screens;

/// <summary>Decides which of the player's items a list offers.</summary>
public static class UIItemListFilter
{
    public static bool Filter(PlayerItem item, UIItemListFilterSetting setting)
    {
        // An empty category sets no limit.
        if (!string.IsNullOrEmpty(setting.category) && !MatchCategory(item, setting.category))
            return false;
        if (IsCharacter(item))
            return setting.showCharacter && !(setting.dontShowInTeamCharacter && item.InTeamFormations.Count > 0);
        if (IsEquipment(item))
            return setting.showEquipment && !(setting.dontShowEquippedEquipment && item.EquippedByItem is not null);
        // Only materials can be turned away here. An item of no known kind passes even when
        // showMaterial is off.
        return setting.showMaterial || !IsMaterial(item);
    }

    /// <summary>The player's items that pass, in the cache's order.</summary>
    public static List<PlayerItem> OwnedItems(UIItemListFilterSetting setting) =>
        [.. PlayerItem.DataMap.Values.Where(item => Filter(item, setting))];

    public static bool MatchCategory(PlayerItem? item, string category) =>
        item?.ItemData is { } data && data.category == category;

    /// <summary>
    /// An item that is also a character or equipment does not count as material, so showMaterial
    /// cannot hide it.
    /// </summary>
    public static bool IsMaterial(PlayerItem? item) => item?.MaterialData is not null && !IsCharacter(item) && !IsEquipment(item);

    public static bool IsCharacter(PlayerItem? item) => item?.CharacterData is not null;

    public static bool IsEquipment(PlayerItem? item) => item?.EquipmentData is not null;
}
