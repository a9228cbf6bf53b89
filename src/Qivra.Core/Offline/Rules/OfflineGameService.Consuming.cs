namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>Works out the use of an amount from those stacks of a kind that meet the conditions asked for.</summary>
    public bool UseItems(string playerId, string dataId, int amount, out ItemConsumption used,
        bool conditionCanLevelUp = false, bool conditionCanEvolve = false, bool conditionCanSell = false,
        bool conditionCanBeMaterial = false, bool conditionCanBeEquipped = false)
    {
        used = new();
        if (!Database.Items.ContainsKey(dataId))
            return false;

        foreach (var stack in GetPlayerItemsByDataId(playerId, dataId))
        {
            if ((conditionCanLevelUp && !stack.CanLevelUp) || (conditionCanEvolve && !stack.CanEvolve)
                || ((conditionCanSell || conditionCanBeMaterial) && IsInUse(stack, GetPlayerFormations(playerId)))
                || (conditionCanBeEquipped && !stack.CanBeEquipped))
                continue;
            amount -= used.Take(stack, amount);
            if (amount <= 0)
                break;
        }
        return amount <= 0;
    }

    /// <summary>
    /// Works out how the selected stacks (by stack id) cover the required amounts (by item id). What no requirement needs is
    /// left alone.
    /// </summary>
    public bool HaveEnoughMaterials(string playerId, IReadOnlyDictionary<string, int> selectedMaterials,
        IReadOnlyDictionary<string, int> requiredMaterials, out ItemConsumption used)
    {
        used = new();
        var stacks = FindStacks(playerId, selectedMaterials);
        foreach (var (dataId, needed) in requiredMaterials)
        {
            int missing = needed;
            foreach (var stack in stacks.Where(stack => stack.dataId == dataId))
            {
                missing -= used.Take(stack, Math.Min(selectedMaterials[stack.id], missing));
                if (missing <= 0)
                    break;
            }
            if (missing > 0)
            {
                OnMaterialShortage(dataId, missing, needed);
                return false;
            }
        }
        return true;
    }

    protected virtual void OnMaterialShortage(string dataId, int missing, int needed)
    {
    }

    private List<PlayerItem> FindStacks(string playerId, IReadOnlyDictionary<string, int> offered) =>
        [.. offered.Keys.Select(id => GetPlayerItemById(playerId, id)).OfType<PlayerItem>()];

    /// <summary>The offered stacks that may be sold or fed to another.</summary>
    private List<PlayerItem> FindSpareStacks(string playerId, IReadOnlyDictionary<string, int> offered)
    {
        var slots = GetPlayerFormations(playerId);
        return FindStacks(playerId, offered).FindAll(stack => !IsInUse(stack, slots));
    }

    /// <summary>
    /// The opposite of <see cref="PlayerItem.CanSell"/>, asked of the store: the client's caches may be empty or hold
    /// another player.
    /// </summary>
    private bool IsInUse(PlayerItem stack, List<PlayerFormation> slots) =>
        slots.Exists(slot => slot.itemId == stack.id)
        || (stack.EquipmentData != null && GetPlayerItemById(stack.playerId, stack.equipItemId) != null);

    /// <summary>Stores a consumption and reports it, together with the balances that changed on the way.</summary>
    private ItemResult StoreConsumption(ItemConsumption used, List<PlayerCurrency> currencies)
    {
        foreach (var stack in used.updateItems)
            QueryUpdatePlayerItem(stack);
        foreach (string id in used.deleteItemIds)
            QueryDeletePlayerItem(id);
        return new() { updateCurrencies = currencies, updateItems = used.updateItems, deleteItemIds = used.deleteItemIds };
    }
}
