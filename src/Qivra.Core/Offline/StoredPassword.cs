/*
 * Hashes passwords for the save and checks an offered one against the stored text. Create writes
 * the rounds and the salt beside the hash, and Matches reads them back to repeat the same
 * computation, so a new number of rounds leaves older hashes valid.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Qivra.Core.Offline;

/// <summary>The form in which a save keeps a password: a marker, then rounds, salt and PBKDF2 hash, joined by "$".</summary>
public static class StoredPassword
{
    private const string Marker = "$pbkdf2-sha256$";
    private const int SaltBytes = 16;
    /// <summary>
    /// Changing this would make existing hashes fail, since FixedTimeEquals is false for unequal
    /// lengths.
    /// </summary>
    private const int HashBytes = 32;

    public static string Create(string password, int rounds)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return $"{Marker}{rounds}${Convert.ToBase64String(salt)}${Convert.ToBase64String(Hash(password, salt, rounds))}";
    }

    public static bool Matches(string stored, string offered)
    {
        // Earlier versions of the game wrote the password itself.
        if (!stored.StartsWith(Marker, StringComparison.Ordinal))
            return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(stored), Encoding.UTF8.GetBytes(offered));

        // Three parts must follow the marker, and base64 has no "$" that could split a salt or
        // hash. They are checked before they are decoded, so damaged text gives false, not an
        // exception.
        return stored[Marker.Length..].Split('$') is [var count, var salt, var hash]
            && int.TryParse(count, CultureInfo.InvariantCulture, out int rounds) && rounds > 0
            && Base64.IsValid(salt) && Base64.IsValid(hash)
            && CryptographicOperations.FixedTimeEquals(
                Convert.FromBase64String(hash), Hash(offered, Convert.FromBase64String(salt), rounds));
    }

    private static byte[] Hash(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
