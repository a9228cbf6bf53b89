/*
 * Identifies a package by its store product id and exports it with its rewards. The title,
 * description and price getters go through WithoutStore, which logs a warning and returns a
 * placeholder.
 */
namespace Qivra.Core.Data;

/// <summary>A package bought with real money in the platform's store.</summary>
public class IapPackage : BaseRewardData
{
    public string productId = "";
    public Sprite? highlight;

    /// <summary>
    /// Replaces the fallback to the asset name, so a package with an empty product id is left out
    /// of the database's table.
    /// </summary>
    public override string Id => productId;

    public string GetTitle() => WithoutStore("title", "Unknow");

    public string GetDescription() => WithoutStore("description", "");

    public string GetSellPrice() => WithoutStore("price", "N/A");

    /// <summary>
    /// The one product id serves as the id for both stores.
    /// </summary>
    public override string ToJson() =>
        WithRewards(new ExportObject().Add(Id, "id")).Add(Id, "googlePlayId").Add(Id, "appleAppstoreId").ToJson();

    private static string WithoutStore(string what, string placeholder)
    {
        Log.Warning($"Cannot read the product {what}: store purchasing is not enabled.");
        return placeholder;
    }
}
