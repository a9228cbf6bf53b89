namespace Qivra.Game.App;

// The hooks for real-money purchases. This build has no store, so they only log.
public partial class GameInstance
{
    public const string TAG_INIT = "IAP_INIT";
    public const string TAG_PURCHASE = "IAP_PURCHASE";

    public static Action<bool, string>? PurchaseCallback { get; set; }
    public static Action<bool, string>? RestoreCallback { get; set; }

    public static bool IsPurchasingInitialized() => false;

    public void SetupPurchasing() => Log.Info($"[{TAG_INIT}]: Initialized without purchasing");

    public void Purchase(string productId) =>
        Log.Warning($"[{TAG_PURCHASE}]: Cannot purchase {productId}: store purchasing is not enabled");
}
