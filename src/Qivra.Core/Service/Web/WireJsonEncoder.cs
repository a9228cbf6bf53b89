using System.Globalization;
using System.Text.Encodings.Web;

namespace Qivra.Core.Service;

/// <summary>
/// The escaping of JSON on its way to the service: the relaxed one, but for characters outside the basic plane, an emoji
/// say, which the service expects as their UTF-8 bytes rather than as the two escaped halves of their UTF-16 form.
/// </summary>
internal sealed class WireJsonEncoder : JavaScriptEncoder
{
    private static readonly JavaScriptEncoder Relaxed = UnsafeRelaxedJsonEscaping;

    public override int MaxOutputCharactersPerInputCharacter => Relaxed.MaxOutputCharactersPerInputCharacter;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar <= char.MaxValue && Relaxed.WillEncode(unicodeScalar);

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        int at = 0;
        while (at < textLength)
        {
            int found = Relaxed.FindFirstCharacterToEncode(text + at, textLength - at);
            if (found < 0)
                return -1;
            at += found;
            if (at + 1 < textLength && char.IsSurrogatePair(text[at], text[at + 1]))
                at += 2;
            else
                return at;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(
        int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        if (WillEncode(unicodeScalar))
            return Relaxed.TryEncodeUnicodeScalar(unicodeScalar, buffer, bufferLength, out numberOfCharactersWritten);
        // A character that needs no escape comes here only in place of half a pair, and is escaped as the relaxed
        // escaping does it.
        return new Span<char>(buffer, bufferLength)
            .TryWrite(CultureInfo.InvariantCulture, $"\\u{unicodeScalar:X4}", out numberOfCharactersWritten);
    }
}
