/*
 * Records what one random store offers a player and which of those offers were bought. Purchases
 * refer to offers by position, so reordering or removing entries of randomedItems changes what
 * purchaseItems means.
 */
namespace Qivra.Core.Players;

public interface IRandomStoreEvent
{
    string DataId { get; set; }
    List<RandomStoreItem> RandomedItems { get; set; }
    List<int> PurchaseItems { get; set; }
}

/// <summary>A player's current offer in one random store.</summary>
public class RandomStoreEvent : IRandomStoreEvent
{
    public string dataId = "";
    public List<RandomStoreItem> randomedItems = [];

    /// <summary>The positions in <see cref="randomedItems"/> that have been bought.</summary>
    public List<int> purchaseItems = [];

    public static GameDatabase? GameDatabase => PublishedData.GameDatabase;

    public string DataId { get => dataId; set => dataId = value; }
    public List<RandomStoreItem> RandomedItems { get => randomedItems; set => randomedItems = value; }
    public List<int> PurchaseItems { get => purchaseItems; set => purchaseItems = value; }

    public RandomStore? RandomStore => GameDatabase?.RandomStores.Find(dataId);

    public RandomStoreEvent Clone() => CloneTo(this, new RandomStoreEvent());

    public static T CloneTo<T>(IRandomStoreEvent from, T to) where T : IRandomStoreEvent
    {
        to.DataId = from.DataId;
        // Both lists are copied by reference: a purchase added to the clone's list also shows in
        // the source. Assign a new list to the clone before changing it alone.
        to.RandomedItems = from.RandomedItems;
        to.PurchaseItems = from.PurchaseItems;
        return to;
    }
}
