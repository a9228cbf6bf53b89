using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Qivra.Core.Service;

/// <summary>How texts are escaped on their way to the service, and masked on their way to the log.</summary>
internal static partial class WireText
{
    public const string Mask = "***";

    private static readonly JsonSerializerOptions BodyOptions = new(GameJson.Options) { Encoder = new WireJsonEncoder() };

    /// <summary>For a value inside a URL. Dots are plain characters, except where they would name a folder.</summary>
    public static string EscapeValue(string value) =>
        value is "." or ".." ? value.Replace(".", "%2E") : Uri.EscapeDataString(value);

    /// <summary>The JSON of a request's body, every character outside the basic plane as it is.</summary>
    public static string Json<T>(T value) => JsonSerializer.Serialize(value, BodyOptions);

    /// <summary>The service expects its JSON percent-encoded, with lower-case digits, each character as its UTF-8 bytes.</summary>
    public static byte[] EncodeBody(string json)
    {
        var encoded = new StringBuilder();
        foreach (byte unit in Encoding.UTF8.GetBytes(json))
        {
            char letter = (char)unit;
            if (char.IsAsciiLetterOrDigit(letter) || "-_.~*()".Contains(letter))
                encoded.Append(letter);
            else
                encoded.Append(CultureInfo.InvariantCulture, $"%{unit:x2}");
        }
        return Encoding.ASCII.GetBytes(encoded.ToString());
    }

    /// <summary>Hides the secret members of any JSON in the line, and the token anywhere, even in an error page.</summary>
    public static string MaskSecrets(string line, string? loginToken)
    {
        line = SecretMember().Replace(line, $"$1\"{Mask}\"");
        return string.IsNullOrEmpty(loginToken) ? line : line.Replace(EscapeValue(loginToken), Mask).Replace(loginToken, Mask);
    }

    // The closing quote is optional, since an answer may be cut off in the middle of a secret.
    [GeneratedRegex("""("(?:password|deviceId|loginToken)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|\d+)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
