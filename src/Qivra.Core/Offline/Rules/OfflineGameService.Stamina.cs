/*
 * Restores, spends and refills stamina. Nothing runs in the background: points are worked out from
 * the time since recoveredTime whenever UpdatePlayerStamina is called, so code must call it before
 * relying on an amount. Spending and refilling do so first and then store their own change.
 * QuoteRefill sets the price for both the enquiry and the purchase.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    private const int SecondsPerDay = 86_400;

    public override void DoRefillStamina(
        string playerId, string loginToken, string staminaDataId, Action<RefillStaminaResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => BuyRefill(player, staminaDataId));

    public override void DoGetRefillStaminaInfo(
        string playerId, string loginToken, string staminaDataId, Action<RefillStaminaInfoResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => QuoteRefill(player, staminaDataId));

    /// <summary>Brings every stamina kind of the player up to date.</summary>
    public void UpdatePlayerStamina(Player player)
    {
        foreach (var kind in Database.Staminas.Values)
            UpdatePlayerStamina(player, kind);
    }

    /// <summary>Adds the whole points that have come back. The time towards the next point starts again when any have.</summary>
    public PlayerStamina UpdatePlayerStamina(Player player, Stamina kind)
    {
        var stamina = GetStamina(player.id, kind.id);
        int max = MaxStamina(player, kind);
        // A refill can lift the amount above the maximum; it then stays there and gains nothing. A
        // duration of 0 would divide by zero below, so such a kind does not recover.
        if (stamina.amount >= max || kind.recoverDuration == 0)
            return stamina;

        long now = Timestamp;
        // Both divisions round down. At one point per 5 minutes, 750 seconds make 12 minutes and
        // so 2 points. If the clock was set back, the result is below 1 and nothing changes.
        long points = (now - stamina.recoveredTime) / SecondsPer(kind.recoverUnit) / kind.recoverDuration;
        if (points < 1)
            return stamina;

        // The sum is a long and is cut to the maximum before the cast, so a very long absence
        // cannot overflow.
        stamina.amount = (int)Math.Min(max, stamina.amount + points);
        stamina.recoveredTime = now;
        QueryUpdatePlayerStamina(stamina);
        return stamina;
    }

    /// <summary>Spends stamina; false when the player has too little.</summary>
    public bool DecreasePlayerStamina(Player player, Stamina staminaTable, int decreaseAmount)
    {
        // The player has been watching the points come back, so they count.
        var stamina = UpdatePlayerStamina(player, staminaTable);
        if (stamina.amount < decreaseAmount)
            return false;

        // At full stamina recoveredTime is not kept current. Without this, the time spent full
        // would count as recovery and give the spent points straight back.
        if (decreaseAmount > 0 && stamina.amount == MaxStamina(player, staminaTable))
            stamina.recoveredTime = Timestamp;
        stamina.amount = Amounts.Add(stamina.amount, -(long)decreaseAmount);
        QueryUpdatePlayerStamina(stamina);
        UpdatePlayerStamina(player, staminaTable);
        return true;
    }

    private static int MaxStamina(Player player, Stamina kind) =>
        kind.maxAmountTable.Calculate(player.Level, Database.playerMaxLevel);

    private static int SecondsPer(StaminaUnit unit) => unit switch
    {
        StaminaUnit.Minutes => 60,
        StaminaUnit.Hours => 3600,
        StaminaUnit.Days => SecondsPerDay,
        _ => 1,
    };

    /// <summary>The count starts again at midnight UTC.</summary>
    private static int RefillsToday(PlayerStamina stamina) =>
        stamina.lastRefillTime / SecondsPerDay < Timestamp / SecondsPerDay ? 0 : stamina.refillCount;

    /// <summary>
    /// Changes nothing, so it can be asked freely.
    /// </summary>
    private RefillStaminaInfoResult QuoteRefill(Player player, string staminaDataId)
    {
        if (Database.Staminas.Find(staminaDataId) is not { } kind)
            return new() { error = INVALID_STAMINA_DATA };
        if (kind.refillPrices.Count == 0)
            return new() { error = CANNOT_REFILL_STAMINA };

        int refills = RefillsToday(GetStamina(player.id, staminaDataId));
        return new()
        {
            requireHardCurrency = kind.refillPrices[Math.Min(refills, kind.refillPrices.Count - 1)],
            refillAmount = MaxStamina(player, kind),
        };
    }

    private RefillStaminaResult BuyRefill(Player player, string staminaDataId)
    {
        var quote = QuoteRefill(player, staminaDataId);
        if (!quote.Success)
            return new() { error = quote.error };
        var price = Price.Hard(quote.requireHardCurrency);
        if (!CanPay(player, price, out var balance))
            return new() { error = price.Shortage };

        var currency = Pay(balance, price);
        // Credits recovered points before the clock is reset below. The refill is then added on
        // top instead of filling up: 4 points with a maximum of 10 become 14.
        var stamina = UpdatePlayerStamina(player, Database.Staminas[staminaDataId]);
        stamina.amount = Amounts.Add(stamina.amount, quote.refillAmount);
        // Must come before lastRefillTime is set, or yesterday's count would pass for today's.
        stamina.refillCount = Amounts.Add(RefillsToday(stamina), 1);
        stamina.recoveredTime = stamina.lastRefillTime = Timestamp;
        QueryUpdatePlayerStamina(stamina);
        return new() { stamina = stamina, currency = currency };
    }
}
