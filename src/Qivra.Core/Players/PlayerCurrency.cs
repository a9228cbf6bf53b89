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

    public static bool HaveEnoughSoftCurrency(int amount) => SoftCurrency?.amount >= amount;

    public static bool HaveEnoughHardCurrency(int amount) => HardCurrency?.amount >= amount;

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
