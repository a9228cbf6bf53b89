namespace Qivra.Core.Offline;

/// <summary>What a platform store hands over for a purchase: a receipt alone, or purchase data with its signature.</summary>
public readonly record struct PurchaseProof(string Data, string? Signature = null);

/// <summary>Asks the platform store whether a package has really been paid for.</summary>
public interface IPurchaseVerifier
{
    /// <returns>Null for a good proof, else the error key to answer with.</returns>
    string? Verify(IapPackage package, PurchaseProof proof);
}

/// <summary>The game ships without a platform store, so no proof can be good.</summary>
public sealed class NoPlatformStore : IPurchaseVerifier
{
    public string Verify(IapPackage package, PurchaseProof proof) => GameServiceErrorCode.NOT_AVAILABLE;
}
