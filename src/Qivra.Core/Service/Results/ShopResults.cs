/*
 * Plain holders for the answers to currency, stamina and random store calls: the JSON reader fills
 * their public fields, and a failed call yields one with the error set and the rest at its
 * defaults.
 */
namespace Qivra.Core.Service;

public class CurrencyResult : GameServiceResult
{
    public List<PlayerCurrency> updateCurrencies = [];
}

public class HardCurrencyConversionResult : GameServiceResult
{
    public int requireHardCurrency;
    public int receiveSoftCurrency;

    /// <summary>Both currencies after the exchange.</summary>
    public List<PlayerCurrency> updateCurrencies = [];
}

public class RefillStaminaResult : GameServiceResult
{
    /// <summary>
    /// Stays null in a result made for a failed call, so check for success or null before use.
    /// </summary>
    public PlayerStamina? stamina;
    public PlayerCurrency? currency;
}

public class RefillStaminaInfoResult : GameServiceResult
{
    public int requireHardCurrency;
    public int refillAmount;
}

public class RandomStoreResult : GameServiceResult
{
    public RandomStoreEvent? store;

    /// <summary>Seconds until the store refreshes by itself.</summary>
    public int endsIn;
}

public class RefreshRandomStoreResult : RandomStoreResult
{
    public List<PlayerCurrency> updateCurrencies = [];
}

public class PurchaseRandomStoreItemResult : ItemResult
{
    public RandomStoreEvent? store;
}
