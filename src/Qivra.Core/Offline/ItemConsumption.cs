namespace Qivra.Core.Offline;

/// <summary>What taking units from stacks has left of them. None of it is stored yet.</summary>
public sealed class ItemConsumption
{
    public readonly List<PlayerItem> updateItems = [];
    public readonly List<string> deleteItemIds = [];

    /// <summary>Takes what the stack holds of the wanted units and returns how many that was. Less than none is none.</summary>
    public int Take(PlayerItem stack, int wanted)
    {
        int units = Math.Max(0, Math.Min(wanted, stack.amount));
        stack.amount -= units;
        if (stack.amount > 0)
            updateItems.Add(stack);
        else
            deleteItemIds.Add(stack.id);
        return units;
    }
}
