using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>What something costs, and the key with which a player who can't pay is refused.</summary>
    private readonly record struct Price(string CurrencyId, long Amount, string Shortage)
    {
        public static Price Soft(long amount) => new(Database.softCurrency.id, amount, NOT_ENOUGH_SOFT_CURRENCY);

        public static Price Hard(long amount) => new(Database.hardCurrency.id, amount, NOT_ENOUGH_HARD_CURRENCY);

        public static Price Of(long amount, bool isHard) => isHard ? Hard(amount) : Soft(amount);
    }

    public override void DoConvertHardCurrency(
        string playerId, string loginToken, int requireHardCurrency, Action<HardCurrencyConversionResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => Exchange(player, requireHardCurrency));

    /// <summary>Changes a balance and stores it. A caller that takes currency away checks first that it is there.</summary>
    public PlayerCurrency AddCurrency(Player player, string currencyId, long change)
    {
        var currency = GetCurrency(player.id, currencyId);
        currency.amount = Amounts.Add(currency.amount, change);
        QueryUpdatePlayerCurrency(currency);
        return currency;
    }

    /// <summary>Whether the balance covers the price. The balance read is handed back, so that paying need not read it again.</summary>
    private bool CanPay(Player player, Price price, out PlayerCurrency balance)
    {
        balance = GetCurrency(player.id, price.CurrencyId);
        return balance.amount >= price.Amount;
    }

    /// <summary>Takes the price from the balance that <see cref="CanPay"/> read, and stores it.</summary>
    private PlayerCurrency Pay(PlayerCurrency balance, Price price)
    {
        balance.amount = Amounts.Add(balance.amount, -price.Amount);
        QueryUpdatePlayerCurrency(balance);
        return balance;
    }

    private PlayerCurrency AddSoftCurrency(Player player, int amount) => AddCurrency(player, Database.softCurrency.id, amount);

    /// <summary>Raises both balances and returns them, soft first, as results list them.</summary>
    private List<PlayerCurrency> AddCurrencies(Player player, int soft, int hard) =>
        [AddSoftCurrency(player, soft), AddCurrency(player, Database.hardCurrency.id, hard)];

    /// <summary>
    /// Changes as many of the gems asked for as the soft balance has room for: a gem whose gold could not be kept is
    /// neither taken nor counted.
    /// </summary>
    private HardCurrencyConversionResult Exchange(Player player, int hard)
    {
        if (hard < 1)
            return new() { error = INVALID_CURRENCY_DATA };
        var price = Price.Hard(hard);
        if (!CanPay(player, price, out var gems))
            return new() { error = price.Shortage };

        int rate = Database.hardToSoftCurrencyConversion;
        long room = int.MaxValue - (long)GetCurrency(player.id, Database.softCurrency.id).amount;
        int changed = rate > 0 ? (int)Math.Min(hard, room / rate) : hard;
        int soft = Amounts.Multiply(changed, rate);
        return new()
        {
            requireHardCurrency = changed,
            receiveSoftCurrency = soft,
            updateCurrencies = [Pay(gems, Price.Hard(changed)), AddSoftCurrency(player, soft)],
        };
    }
}
