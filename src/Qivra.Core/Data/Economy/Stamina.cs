namespace Qivra.Core.Data;

public class Stamina : IGameData, IExportable
{
    public string id = "";
    public Sprite? icon, icon2, icon3;

    /// <summary>The cap at each player level.</summary>
    public Int32Attribute maxAmountTable;

    /// <summary>Hard currency for the day's first, second, ... refill; the last price goes on applying.</summary>
    public List<int> refillPrices = [];

    /// <summary>One point comes back every <see cref="recoverDuration"/> of this unit.</summary>
    public StaminaUnit recoverUnit;
    public int recoverDuration;

    public string Id => id;
    public Sprite? Icon => icon;
    public Sprite? Icon2 => icon2;
    public Sprite? Icon3 => icon3;

    public virtual string ToJson() =>
        new ExportObject().Add(id).Add(maxAmountTable).Add(refillPrices).Add(recoverUnit).Add(recoverDuration).ToJson();
}

public enum StaminaUnit : short
{
    Seconds,
    Minutes,
    Hours,
    Days,
}

public record struct StaminaAmount(string Id, int Amount) : IExportable
{
    public readonly string ToJson() => new ExportObject().Add(Id, "id").Add(Amount, "amount").ToJson();
}
