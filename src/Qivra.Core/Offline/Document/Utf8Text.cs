using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Qivra.Core.Offline;

/// <summary>
/// Judges a text that comes in pieces as strict UTF-8, as the library decodes it: a character that one block of a
/// document begins may end in the next.
/// </summary>
internal struct Utf8Text
{
    /// <summary>The bytes of a character that an earlier piece began, lowest first, and how many they are.</summary>
    private uint held;
    private int heldCount;

    /// <summary>Whether no character is left unfinished.</summary>
    public readonly bool IsWhole => heldCount == 0;

    /// <summary>Takes the next piece; false if the text cannot be UTF-8, whatever follows.</summary>
    public bool Take(ReadOnlySpan<byte> piece)
    {
        if (heldCount > 0)
        {
            Span<byte> character = stackalloc byte[4];
            for (int each = 0; each < heldCount; each++)
                character[each] = (byte)(held >> (8 * each));
            int taken = Math.Min(character.Length - heldCount, piece.Length);
            piece[..taken].CopyTo(character[heldCount..]);
            var status = Rune.DecodeFromUtf8(character[..(heldCount + taken)], out _, out int used);
            if (status == OperationStatus.NeedMoreData)
            {
                Hold(character[..(heldCount + taken)]);
                return true;
            }
            if (status != OperationStatus.Done)
                return false;
            piece = piece[(used - heldCount)..];
            heldCount = 0;
        }
        int unfinished = Unfinished(piece);
        if (!Utf8.IsValid(piece[..^unfinished]))
            return false;
        Hold(piece[^unfinished..]);
        return true;
    }

    private void Hold(ReadOnlySpan<byte> bytes)
    {
        (held, heldCount) = (0, bytes.Length);
        for (int each = 0; each < bytes.Length; each++)
            held |= (uint)bytes[each] << (8 * each);
    }

    /// <summary>How many bytes at the end of the piece begin a character that they do not finish.</summary>
    private static int Unfinished(ReadOnlySpan<byte> piece)
    {
        for (int back = 1; back <= Math.Min(3, piece.Length); back++)
        {
            byte each = piece[^back];
            if ((each & 0xC0) == 0x80)
                continue;
            int length = each >= 0xF0 ? 4 : each >= 0xE0 ? 3 : each >= 0xC0 ? 2 : 1;
            return length > back ? back : 0;
        }
        return 0;
    }
}
