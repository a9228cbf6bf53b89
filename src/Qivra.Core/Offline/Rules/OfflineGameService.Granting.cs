namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>Works out how an amount fits into the player's stacks, without storing it. False for an unknown item.</summary>
    public bool AddItems(
        string playerId, string dataId, int amount, out List<PlayerItem> createItems, out List<PlayerItem> updateItems)
    {
        (createItems, updateItems) = ([], []);
        if (Database.Items.Find(dataId) is not { } item)
            return false;

        int maxStack = Math.Max(item.MaxStack, 1);
        int remaining = Math.Max(amount, 0);
        // Single pieces never leave a stack half full, which spares a summon ten searches of the whole bag.
        foreach (var stack in maxStack == 1 ? [] : GetPlayerStackableItems(playerId, dataId, maxStack))
        {
            int added = (int)Math.Min(remaining, (long)maxStack - stack.amount);
            stack.amount += added;
            remaining -= added;
            updateItems.Add(stack);
            if (remaining == 0)
                break;
        }

        while (remaining > 0)
        {
            var stack = new PlayerItem { playerId = playerId, DataId = dataId, amount = Math.Min(remaining, maxStack) };
            if (item is BaseActorItem actor)
                stack.randomedAttributes = actor.randomAttributes.GetCalculatedAttributes();
            remaining -= stack.amount;
            createItems.Add(stack);
        }
        return true;
    }

    /// <summary>Notes that the player has owned this kind of item.</summary>
    public void HelperUnlockItem(string playerId, string dataId)
    {
        if (GetPlayerUnlockItem(playerId, dataId) == null)
            QueryCreatePlayerUnlockItem(new() { playerId = playerId, dataId = dataId });
    }

    /// <summary>
    /// Stores an amount of an item and reports it: the stacks, and one display record in the result's reward items or in the
    /// list given. An item that the game data doesn't know is passed over.
    /// </summary>
    public void GrantItem(
        ItemResult result, Player player, string dataId, int amount, string displayId = "", List<PlayerItem>? displayList = null)
    {
        if (StoreGrant(result, player, dataId, amount, displayId, displayList))
            HelperUnlockItem(player.id, dataId);
    }

    /// <summary>Grants each entry, with its index as the id of its display record.</summary>
    public void GrantItems(ItemResult result, Player player, IEnumerable<ItemAmount?> entries)
    {
        // A ten-draw brings up to ten kinds: one read of what the player has unlocked answers for all of them.
        HashSet<string>? unlocked = null;
        foreach (var (index, entry) in entries.Index())
        {
            if (entry?.item == null || !StoreGrant(result, player, entry.Id, entry.amount, $"{index}", displayList: null))
                continue;
            unlocked ??= new(GetPlayerUnlockItems(player.id).Select(unlock => unlock.dataId), StringComparer.Ordinal);
            if (unlocked.Add(entry.Id))
                QueryCreatePlayerUnlockItem(new() { playerId = player.id, dataId = entry.Id });
        }
    }

    /// <summary>The stacks and the display record of a grant, without its unlock. True when it made a new stack.</summary>
    private bool StoreGrant(
        ItemResult result, Player player, string dataId, int amount, string displayId, List<PlayerItem>? displayList)
    {
        if (!AddItems(player.id, dataId, amount, out var created, out var updated))
            return false;

        (displayList ?? result.rewardItems).Add(new() { id = displayId, playerId = player.id, DataId = dataId, amount = amount });
        foreach (var stack in created)
            result.createItems.Add(QueryCreatePlayerItem(stack));
        foreach (var stack in updated)
            result.updateItems.Add(QueryUpdatePlayerItem(stack));
        return created.Count > 0;
    }

    private void GrantRewards(ItemResult result, Player player, BaseRewardData source)
    {
        result.updateCurrencies = AddCurrencies(player, source.rewardSoftCurrency, source.rewardHardCurrency);
        GrantItems(result, player, source.rewardItems);
    }

    private Player AddPlayerExp(Player player, int exp)
    {
        player.exp = Amounts.Add(player.exp, exp);
        QueryUpdatePlayer(player);
        return player;
    }
}
