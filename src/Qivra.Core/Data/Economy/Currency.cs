/*
 * Defines a currency with its starting amount, and two ways to state a quantity of one: a fixed
 * amount or a range. Each exports itself as JSON, without icons.
 */
namespace Qivra.Core.Data;

/// <summary>
/// The initialisers run for new Currency() but not for default(Currency), whose id is null.
/// </summary>
public record struct Currency() : IGameData, IExportable
{
    public string id = "";
    public Sprite? icon, icon2, icon3;
    public int startAmount;

    public readonly string Id => id;
    public readonly Sprite? Icon => icon;
    public readonly Sprite? Icon2 => icon2;
    public readonly Sprite? Icon3 => icon3;

    public readonly string ToJson() => new ExportObject().Add(id).Add(startAmount).ToJson();
}

public record struct CurrencyAmount() : IExportable
{
    public string id = "";
    public int amount;

    public readonly string ToJson() => new ExportObject().Add(id).Add(amount).ToJson();
}

public record struct CurrencyRandomAmount(string Id, int MinAmount, int MaxAmount) : IExportable
{
    /// <summary>
    /// The names are given explicitly because the properties start with a capital and the exported
    /// keys do not.
    /// </summary>
    public readonly string ToJson() =>
        new ExportObject().Add(Id, "id").Add(MinAmount, "minAmount").Add(MaxAmount, "maxAmount").ToJson();
}
