/*
 * Gives each player a private set of random offers per store and keeps it until its time runs out.
 * Viewing, buying and refreshing all go through the same lookup, which draws a new set when none
 * is stored or the old one has expired. Purchases are marked on the stored set itself, so they
 * stay visible until the next draw.
 */
namespace Qivra.StandIn;

/// <summary>The random stores, with offers of their own for each player.</summary>
internal sealed class Peddler(Realm realm)
{
    private readonly Dictionary<(string PlayerId, string StoreId), (RandomStoreEvent Offers, long EndTime)> stalls = [];

    public RandomStoreResult Offers(Player me, string id)
    {
        if (!Realm.Database.RandomStores.TryGetValue(id, out var store))
            return new() { error = INVALID_ITEM_DATA };
        // With offers drawn at 1000 for 3600 seconds, a call at 4599 still gets them with endsIn
        // 1, and one at 4600 draws anew.
        if (!stalls.TryGetValue((me.id, id), out var stall) || stall.EndTime <= Realm.Now)
        {
            // The draws are independent, so an item can appear twice; the position in this list is
            // what tells offers apart.
            List<RandomStoreItem> drawn = [.. Enumerable.Range(0, store.itemsAmount).Select(_ => store.RandomItem())];
            stalls[(me.id, id)] = stall = (new() { dataId = id, randomedItems = drawn }, Realm.Now + (long)store.refreshDuration);
        }
        return new() { store = stall.Offers, endsIn = (int)(stall.EndTime - Realm.Now) };
    }

    public PurchaseRandomStoreItemResult Buy(Player me, string id, int index)
    {
        // An unknown store gives null here. If the offers have just expired, the index is applied
        // to the newly drawn ones.
        var offers = Offers(me, id).store;
        if (offers is null || index < 0 || index >= offers.randomedItems.Count || offers.purchaseItems.Contains(index))
            return new() { error = INVALID_ITEM_DATA };
        var offer = offers.randomedItems[index];
        if (realm.Charge(me, offer.requireCurrencyId, offer.requireCurrencyAmount) is not { } balance)
            return new() { error = NOT_ENOUGH_CURRENCY };

        offers.purchaseItems.Add(index);
        var result = new PurchaseRandomStoreItemResult { store = offers, updateCurrencies = [balance] };
        realm.Store.GrantItem(result, me, offer.Id, offer.Amount, $"{index}");
        return result;
    }

    public RefreshRandomStoreResult Refresh(Player me, string id)
    {
        if (!Realm.Database.RandomStores.TryGetValue(id, out var store))
            return new() { error = INVALID_ITEM_DATA };
        if (realm.Charge(me, store.refreshCurrencyId, store.refreshCurrencyAmount) is not { } balance)
            return new() { error = NOT_ENOUGH_CURRENCY };

        // Without the removal, Offers would return the old set while it is still running. It
        // follows the payment, so a player who cannot pay keeps the current offers.
        stalls.Remove((me.id, id));
        var fresh = Offers(me, id);
        return new() { store = fresh.store, endsIn = fresh.endsIn, updateCurrencies = [balance] };
    }
}
