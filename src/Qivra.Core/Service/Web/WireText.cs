using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Qivra.Core.Service;

/// <summary>How texts are escaped on their way to the service, and masked on their way to the log.</summary>
internal static partial class WireText
{
    public const string Mask = "***";

    /// <summary>For a value inside a URL. Dots are plain characters, except where they would name a folder.</summary>
    public static string EscapeValue(string value) =>
        value is "." or ".." ? value.Replace(".", "%2E") : Uri.EscapeDataString(value);

    /// <summary>The service expects its JSON percent-encoded, with lower-case digits, each character as its UTF-8 bytes.</summary>
    public static byte[] EncodeBody(string json)
    {
        var encoded = new StringBuilder();
        foreach (byte unit in Encoding.UTF8.GetBytes(WithPairsUnescaped(json)))
        {
            char letter = (char)unit;
            if (char.IsAsciiLetterOrDigit(letter) || "-_.~*()".Contains(letter))
                encoded.Append(letter);
            else
                encoded.Append(CultureInfo.InvariantCulture, $"%{unit:x2}");
        }
        return Encoding.ASCII.GetBytes(encoded.ToString());
    }

    // The JSON writer escapes a character outside the basic plane, an emoji say, as the two halves of its UTF-16 form.
    private static string WithPairsUnescaped(string json)
    {
        var text = new StringBuilder(json.Length);
        for (int i = 0; i < json.Length; i++)
        {
            if (json[i] == '\\' && EscapedPair(json, i) is { } pair)
            {
                text.Append(pair);
                i += 11;
            }
            else if (json[i] == '\\' && i + 1 < json.Length)
            {
                // Any other escape stays as it is, and its second character is not the start of one.
                text.Append(json, i, 2);
                i++;
            }
            else
            {
                text.Append(json[i]);
            }
        }
        return text.ToString();
    }

    private static string? EscapedPair(string json, int at) =>
        json.Length - at >= 12 && json[at + 1] == 'u' && json[at + 6] == '\\' && json[at + 7] == 'u'
            && ushort.TryParse(json.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort high)
            && ushort.TryParse(json.AsSpan(at + 8, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort low)
            && char.IsSurrogatePair((char)high, (char)low)
                ? new([(char)high, (char)low])
                : null;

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
