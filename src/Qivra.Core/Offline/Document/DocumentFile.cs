namespace Qivra.Core.Offline;

/// <summary>Guards a document save against the two ways in which the database library would destroy it.</summary>
internal static class DocumentFile
{
    private const int PageSize = 8192;
    private const int SignatureOffset = 32;
    private const int OldSignatureOffset = 25;

    private static ReadOnlySpan<byte> Signature => "** This is a LiteDB file **"u8;

    /// <summary>Keeps a second copy of the game out until disposed: outside Windows the library lets both write.</summary>
    public static FileStream Claim(string path) => new(path + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    /// <summary>The library cuts any file down to whole pages before it looks at it, which empties a short one.</summary>
    public static void EnsureIntact(string path)
    {
        if (new FileInfo(path) is not { Exists: true, Length: > 0 and var length })
            return;

        Span<byte> head = stackalloc byte[SignatureOffset + Signature.Length];
        using (var file = File.OpenRead(path))
            file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (head[OldSignatureOffset..].StartsWith(Signature))
            return; // An older format, which is upgraded beside a backup.
        if (!head[SignatureOffset..].StartsWith(Signature))
            throw new InvalidDataException("The file is not a document database.");

        // A crash while pages move from the journal into the file may leave part of one; the journal then still has it.
        var journal = new FileInfo(Path.ChangeExtension(path, null) + "-log" + Path.GetExtension(path));
        if (length < PageSize || (length % PageSize != 0 && journal is not { Exists: true, Length: > 0 }))
            throw new InvalidDataException("The file is cut short.");
    }
}
