/*
 * Defines a donation to a clan: the currency it costs, and the currencies and clan experience it
 * yields. The export carries everything except the icon.
 */
namespace Qivra.Core.Data;

public record struct ClanDonation() : IExportable
{
    public string id = "";
    public Sprite? icon;
    public string requireCurrencyId = "";
    public int requireCurrencyAmount;
    public List<CurrencyAmount> rewardCurrencies = [];
    public int rewardClanExp;

    public readonly string ToJson() => new ExportObject()
        .Add(id).Add(requireCurrencyId).Add(requireCurrencyAmount).Add(rewardCurrencies).Add(rewardClanExp).ToJson();
}
