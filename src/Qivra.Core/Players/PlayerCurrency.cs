namespace Qivra.Core.Players;

public interface IPlayerCurrency
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int Amount { get; set; }
    int PurchasedAmount { get; set; }
}

public class PlayerCurrency : PerDataPlayerData<PlayerCurrency>, IPlayerCurrency
{
    public int amount;

    /// <summary>The part of the balance that was bought in the store.</summary>
    public int purchasedAmount;

    public int Amount { get => amount; set => amount = value; }
    public int PurchasedAmount { get => purchasedAmount; set => purchasedAmount = value; }

    public static PlayerCurrency? SoftCurrency => OfCurrentPlayer(GameDatabase?.softCurrency.id);
    public static PlayerCurrency? HardCurrency => OfCurrentPlayer(GameDatabase?.hardCurrency.id);

    /// <summary>An empty definition when the database has none.</summary>
    public Currency CurrencyData => GameDatabase?.Currencies.Find(dataId) is { id: not null } found ? found : new Currency();

    /// <summary>
    /// Whether the current player could pay this much of a currency; one never held counts as none, so that a price of
    /// nothing can be paid before the balances have come.
    /// </summary>
    public static bool HaveEnough(string? currencyId, int amount) => (OfCurrentPlayer(currencyId)?.amount ?? 0) >= amount;

    /// <summary>Whether the current player's balance of the soft currency is cached and holds at least this much.</summary>
    public static bool HaveEnoughSoftCurrency(int amount) => SoftCurrency is { } held && held.amount >= amount;

    /// <summary>The same for the hard currency.</summary>
    public static bool HaveEnoughHardCurrency(int amount) => HardCurrency is { } held && held.amount >= amount;

    public PlayerCurrency SetAmount(int amount, int purchasedAmount)
    {
        (this.amount, this.purchasedAmount) = (amount, purchasedAmount);
        return this;
    }

    public PlayerCurrency Clone() => CloneTo(this, new PlayerCurrency());

    public static T CloneTo<T>(IPlayerCurrency from, T to) where T : IPlayerCurrency
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Amount = from.Amount;
        to.PurchasedAmount = from.PurchasedAmount;
        return to;
    }
}
