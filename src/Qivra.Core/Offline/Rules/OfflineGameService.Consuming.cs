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

        // The teams are read once, when the first stack asks for them.
        List<PlayerFormation>? slots = null;
        foreach (var stack in GetPlayerItemsByDataId(playerId, dataId))
        {
            if ((conditionCanLevelUp && !stack.CanLevelUp) || (conditionCanEvolve && !stack.CanEvolve)
                || ((conditionCanSell || conditionCanBeMaterial) && IsInUse(stack, slots ??= GetPlayerFormations(playerId)))
                || (conditionCanBeEquipped && !stack.CanBeEquipped))
                continue;
            amount -= used.Take(stack, amount);
            if (amount <= 0)
                break;
        }
        return amount <= 0;
    }

    /// <summary>
    /// Works out how the selected stacks cover the required amounts. Only spare stacks count, each once, and what no
    /// requirement needs is left alone.
    /// </summary>
    public bool HaveEnoughMaterials(string playerId, OfferedStacks selectedMaterials, RequiredItems requiredMaterials,
        out ItemConsumption used, string? exceptStackId = null)
    {
        used = new();
        var offers = FindSpareStacks(playerId, selectedMaterials, exceptStackId);
        foreach (var (dataId, needed) in requiredMaterials.AmountsByItemId)
        {
            int missing = needed;
            foreach (var (stack, offered) in offers.Where(offer => offer.Stack.dataId == dataId))
            {
                missing -= used.Take(stack, Math.Min(offered, missing));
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

    /// <summary>
    /// The offered stacks that may be sold or used up, with the amount offered for each. A stack that the map names twice
    /// counts once, with the amount first named, so that no stack is paid for or eaten twice; the one excepted, a team
    /// member and worn gear are never among them.
    /// </summary>
    private List<(PlayerItem Stack, int Amount)> FindSpareStacks(
        string playerId, OfferedStacks offered, string? exceptStackId = null)
    {
        var slots = GetPlayerFormations(playerId);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        List<(PlayerItem, int)> spare = [];
        foreach (var (id, amount) in offered.AmountsByStackId)
        {
            if (GetPlayerItemById(playerId, id) is { } stack && seen.Add(stack.id) && stack.id != exceptStackId
                && !IsInUse(stack, slots))
                spare.Add((stack, amount));
        }
        return spare;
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
