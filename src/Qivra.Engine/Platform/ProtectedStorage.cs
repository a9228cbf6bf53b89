using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Qivra.Engine.Platform;

/// <summary>Preferences that are encrypted at rest, with keys that only their owner can read.</summary>
public static class ProtectedStorage
{
    // The magic number that opens every payload of the protector, in base64url.
    private const string PayloadPrefix = "CfDJ8";

    private static (string? Folder, IDataProtector Protector)? opened;

    /// <summary>False for a missing value and for one that was stored as a plain preference.</summary>
    public static bool IsProtected(string key) => Prefs.GetString(key).StartsWith(PayloadPrefix, StringComparison.Ordinal);

    /// <summary>The secret under that key; empty when there is none or it can no longer be decrypted.</summary>
    public static string GetString(string key)
    {
        string stored = Prefs.GetString(key);
        try
        {
            return stored.Length == 0 ? "" : Protector().Unprotect(stored);
        }
        catch (CryptographicException)
        {
            Log.Warning($"The protected value {key} cannot be read and is ignored.");
            return "";
        }
    }

    /// <summary>Takes effect on disk with the next <see cref="Prefs.Save"/>. What cannot be encrypted is not kept.</summary>
    public static void SetString(string key, string secret)
    {
        try
        {
            Prefs.SetString(key, secret.Length == 0 ? "" : Protector().Protect(secret));
        }
        catch (Exception exception) when (exception is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Prefs.SetString(key, "");
            Log.Error($"The protected value {key} cannot be stored: {exception.GetBaseException().Message}");
        }
    }

    private static IDataProtector Protector()
    {
        if (opened is not { } current || current.Folder != Device.DataFolder)
            opened = current = (Device.DataFolder, Provider(Device.DataFolder).CreateProtector("preferences"));
        return current.Protector;
    }

    private static IDataProtectionProvider Provider(string? dataFolder)
    {
        if (dataFolder is null)
            return new EphemeralDataProtectionProvider();

        string keys = Path.Combine(dataFolder, "keys");
        var services = new ServiceCollection();
        var protection = services.AddDataProtection().SetApplicationName("Qivra");
        if (OperatingSystem.IsWindows())
        {
            protection.PersistKeysToFileSystem(Directory.CreateDirectory(keys)).ProtectKeysWithDpapi();
        }
        else
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            protection.PersistKeysToFileSystem(Directory.CreateDirectory(keys, ownerOnly));
        }
        return services.BuildServiceProvider().GetRequiredService<IDataProtectionProvider>();
    }
}
