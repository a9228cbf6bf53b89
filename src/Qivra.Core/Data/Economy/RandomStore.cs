/*
 * Defines a store that shows a limited number of offers, with the time and the price of a refresh.
 * RandomItem draws one offer by weight and does not remove it, so repeated calls can return the
 * same one.
 */
using System.Text.Json.Serialization;

namespace Qivra.Core.Data;

public class RandomStore : BaseGameData, IExportable
{
    public List<RandomStoreItem> items = [];

    /// <summary>Offers drawn at each refresh.</summary>
    public int itemsAmount;
    public float refreshDuration;
    public string refreshCurrencyId = "";
    public int refreshCurrencyAmount;

    public RandomStoreItem RandomItem() => WeightedRandomizer.Pick(items, item => item.randomWeight);

    public virtual string ToJson() => new ExportObject()
        .Add(Id, "id").Add(itemsAmount).Add(refreshDuration).Add(refreshCurrencyId).Add(refreshCurrencyAmount).Add(items)
        .ToJson();
}

public record struct RandomStoreItem() : IExportable
{
    /// <summary>
    /// Kept out of serialized offers, where Id and Amount stand for it.
    /// </summary>
    [JsonIgnore]
    public ItemAmount? rewardItem;
    public string requireCurrencyId = "";
    public int requireCurrencyAmount;
    public int randomWeight;

    // The game service names an offer's item by these two.
    [JsonInclude, JsonPropertyName("id")]
    public string Id
    {
        // The setters of Id and Amount create the item when it is missing, so a reader may set the
        // two in either order.
        readonly get => rewardItem?.Id ?? "";
        set => (rewardItem ??= new()).Id = value;
    }

    [JsonInclude, JsonPropertyName("amount")]
    public int Amount
    {
        readonly get => rewardItem?.amount ?? 0;
        // The item is a reference that copies of this struct share, so once it exists, setting the
        // amount on a copy changes it for the others too.
        set => (rewardItem ??= new()).amount = value;
    }

    /// <summary>
    /// An offer without a usable item exports as an empty string, even when it has a price and a
    /// weight.
    /// </summary>
    public readonly string ToJson() => rewardItem is { IsEmpty: false }
        ? rewardItem.Entries().Add(requireCurrencyId).Add(requireCurrencyAmount).Add(randomWeight).ToJson()
        : "";
}
