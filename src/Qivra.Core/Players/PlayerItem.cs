/*
 * Keeps a stack's stored values in public fields and shows them through IPlayerItem as properties
 * over those fields. Writing DataId does more than store: it also drops the values cached for the
 * previous item. CloneTo copies a stack through the interface, so source and target may be
 * different implementations, and Clone uses it to fill a new PlayerItem.
 */
namespace Qivra.Core.Players;

public interface IPlayerItem
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int Amount { get; set; }
    int Exp { get; set; }
    string EquipItemId { get; set; }
    string EquipPosition { get; set; }
    CalculatedAttributes RandomedAttributes { get; set; }
}

/// <summary>One stack of a material, a character or a piece of equipment.</summary>
public partial class PlayerItem : OwnedPlayerData<PlayerItem>, IPlayerItem
{
    public string id = "";

    /// <summary>Change it through <see cref="DataId"/>, which drops what was worked out for the old item.</summary>
    public string dataId = "";
    public int amount = 1;
    public int exp;

    /// <summary>The id of the character that wears this equipment.</summary>
    public string equipItemId = "";
    public string equipPosition = "";
    public CalculatedAttributes randomedAttributes;

    public override string Id { get => id; set => id = value; }
    public int Amount { get => amount; set => amount = value; }
    public int Exp { get => exp; set => exp = value; }
    public string EquipItemId { get => equipItemId; set => equipItemId = value; }
    public string EquipPosition { get => equipPosition; set => equipPosition = value; }
    public CalculatedAttributes RandomedAttributes { get => randomedAttributes; set => randomedAttributes = value; }

    public string DataId
    {
        get => dataId;
        // Writing the id that is already there keeps levelCache and evolveMaterials; only a
        // different id resets them.
        set
        {
            if (dataId != value)
                (dataId, levelCache, evolveMaterials) = (value, default, null);
        }
    }

    public PlayerItem Clone() => CloneTo(this, new PlayerItem());

    /// <summary>
    /// Assigns through the target's setters, so a PlayerItem that held another item drops its
    /// caches on the way. A member added to IPlayerItem has to be added here too, or clones lose
    /// it.
    /// </summary>
    public static T CloneTo<T>(IPlayerItem from, T to) where T : IPlayerItem
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Amount = from.Amount;
        to.Exp = from.Exp;
        to.EquipItemId = from.EquipItemId;
        to.EquipPosition = from.EquipPosition;
        to.RandomedAttributes = from.RandomedAttributes;
        return to;
    }
}
