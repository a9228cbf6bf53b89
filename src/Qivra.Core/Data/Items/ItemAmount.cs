namespace Qivra.Core.Data;

public abstract class BaseItemAmount<T> : IExportable where T : BaseItem
{
    public T? item;
    public int amount;

    /// <summary>Writing it looks the item up in the published database; an id that is not there leaves no item.</summary>
    public string Id
    {
        get => item?.Id ?? "";
        set => item = PublishedData.GameDatabase?.Items.Find(value) as T;
    }

    /// <summary>Stands for nothing, and so is left out of the export.</summary>
    internal bool IsEmpty => Id.Length == 0 || amount <= 0;

    public virtual string ToJson() => IsEmpty ? "" : Entries().ToJson();

    internal ExportObject Entries() => new ExportObject().Add(Id, "id").Add(amount);
}

public abstract class BaseItemDrop<T> : BaseItemAmount<T> where T : BaseItem
{
    /// <summary>The chance of the drop, from 0 to 1.</summary>
    public float randomRate;

    public override string ToJson() => IsEmpty ? "" : Entries().Add(randomRate).ToJson();
}

public class ItemAmount : BaseItemAmount<BaseItem>
{
    /// <summary>The amount of each item, by its id, in the order in which the items are first named.</summary>
    internal static Dictionary<string, int> Totals(IEnumerable<ItemAmount> entries)
    {
        var totals = new Dictionary<string, int>();
        foreach (var entry in entries.Where(entry => !string.IsNullOrEmpty(entry?.Id)))
            totals[entry.Id] = totals.GetValueOrDefault(entry.Id) + entry.amount;
        return totals;
    }
}

public class ItemDrop : BaseItemDrop<BaseItem>;

public class CharacterItemAmount : BaseItemAmount<CharacterItem>;

public class CharacterItemDrop : BaseItemDrop<CharacterItem>;

public class EquipmentItemAmount : BaseItemAmount<EquipmentItem>;

public class EquipmentItemDrop : BaseItemDrop<EquipmentItem>;
