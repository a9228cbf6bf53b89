/*
 * Links an item to its evolved form and the materials for it. The untyped base lets callers and
 * the export work with any kind, while the generic layer keeps evolveItem to the right item class.
 */
namespace Qivra.Core.Data;

/// <summary>What an item evolves into, and the materials that it takes.</summary>
public abstract class SpecificItemEvolve : IExportable
{
    public List<ItemAmount> requiredMaterials = [];

    public abstract BaseActorItem? GetEvolveItem();

    /// <summary>
    /// Writes the target's id rather than the target itself; with no target the id is an empty
    /// string.
    /// </summary>
    public virtual string ToJson() => new ExportObject().Add(requiredMaterials).Add(GetEvolveItem()?.Id, "evolveItem").ToJson();
}

public abstract class SpecificItemEvolve<T> : SpecificItemEvolve where T : BaseActorItem
{
    public T? evolveItem;

    public override BaseActorItem? GetEvolveItem() => evolveItem;

    /// <summary>
    /// A blank object of the concrete class, which Clone then fills.
    /// </summary>
    public abstract SpecificItemEvolve<T> Create();

    public SpecificItemEvolve<T> Clone()
    {
        var copy = Create();
        // New entries, so changing an amount in the copy leaves this one alone; the items
        // themselves are shared. A null entry becomes an empty amount.
        copy.requiredMaterials =
            requiredMaterials.ConvertAll(entry => new ItemAmount { item = entry?.item, amount = entry?.amount ?? 0 });
        copy.evolveItem = evolveItem;
        return copy;
    }
}

public class CharacterItemEvolve : SpecificItemEvolve<CharacterItem>
{
    public override SpecificItemEvolve<CharacterItem> Create() => new CharacterItemEvolve();
}

public class EquipmentItemEvolve : SpecificItemEvolve<EquipmentItem>
{
    public override SpecificItemEvolve<EquipmentItem> Create() => new EquipmentItemEvolve();
}
