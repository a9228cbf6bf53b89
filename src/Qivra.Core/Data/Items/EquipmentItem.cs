namespace Qivra.Core.Data;

public class EquipmentItem : BaseActorItem
{
    /// <summary>Added to the item's own curves at every level.</summary>
    public CalculatedAttributes extraAttributes;
    public List<string> equippablePositions = [];
    public EquipmentItemEvolve? evolveInfo = new();
    public List<EquipItemModelPrefab> equipModelPrefabs = [];

    public override SpecificItemEvolve? GetSpecificItemEvolve() => evolveInfo;

    public override string ToJson() => ActorEntries().Add(equippablePositions).ToJson();
}

/// <summary>A model shown in one of the wearer's model slots.</summary>
public record struct EquipItemModelPrefab()
{
    public string slotId = "";
    public Template? modelPrefab;
}
