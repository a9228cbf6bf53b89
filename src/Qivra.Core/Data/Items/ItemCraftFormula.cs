/*
 * Describes what a craft yields, costs and uses up, and exports it.
 */
namespace Qivra.Core.Data;

public class ItemCraftFormula : BaseGameData, IExportable
{
    public CraftRequirementType requirementType;
    public int price;
    public ItemAmount resultItem = new();
    public List<ItemAmount> materials = [];

    /// <summary>
    /// Filled at the first read of CacheMaterials and then kept, so later changes to materials do
    /// not show in it.
    /// </summary>
    private Dictionary<string, int>? cacheMaterials;

    /// <summary>The amount needed of each material, by its id.</summary>
    public Dictionary<string, int> CacheMaterials => cacheMaterials ??= ItemAmount.Totals(materials);

    /// <summary>
    /// Without a usable result or any materials this gives {}, which a list keeps, unlike the empty
    /// text.
    /// </summary>
    public string ToJson() => resultItem is not { IsEmpty: false } || materials is not { Count: > 0 }
        ? "{}"
        : new ExportObject().Add(Id, "id").Add(requirementType).Add(price).Add(resultItem).Add(materials).ToJson();
}
