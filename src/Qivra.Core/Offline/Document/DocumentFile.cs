using LiteDB;

namespace Qivra.Core.Offline;

/// <summary>Guards a document save against the ways in which the database library would change a damaged one.</summary>
internal static class DocumentFile
{
    private const int PageSize = 8192;
    private const int SignatureOffset = 32;
    private const int OldSignatureOffset = 25;

    /// <summary>The library's list of every collection's indexes.</summary>
    private const string IndexList = "$indexes";

    private static ReadOnlySpan<byte> Signature => "** This is a LiteDB file **"u8;

    /// <summary>Keeps a second copy of the game out until disposed: outside Windows the library lets both write.</summary>
    public static FileStream Claim(string path) => new(path + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    /// <summary>
    /// Refuses a file that the library would change on finding it damaged. It cuts any file down to whole pages before it
    /// looks at it, which empties a short one, and it marks the header of one whose pages it finds broken.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a save, or it is damaged; it is as it was.</exception>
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
        var journal = new FileInfo(JournalOf(path));
        if (length < PageSize || (length % PageSize != 0 && journal is not { Exists: true, Length: > 0 }))
            throw new InvalidDataException("The file is cut short.");
        EnsureReadable(path, journal);
    }

    /// <summary>
    /// Reads every document and walks every index, from a copy in memory: even a read-only opening lets the library write
    /// to the file, and a damaged page is only found when it is read.
    /// </summary>
    private static void EnsureReadable(string path, FileInfo journal)
    {
        using var data = CopyOf(path);
        using var log = journal.Exists ? CopyOf(journal.FullName) : null;
        try
        {
            using var database = new LiteDatabase(data, new BsonMapper(), log);
            // Counted one by one, so that each is read.
            foreach (string name in database.GetCollectionNames())
                _ = database.GetCollection(name).FindAll().Count();
            // Each index's keys in its order, which the library reads from the index alone, node after node.
            foreach (var index in database.GetCollection(IndexList).FindAll())
            {
                var key = BsonExpression.Create(index["expression"].AsString);
                _ = database.GetCollection(index["collection"].AsString).Query().OrderBy(key).Select(key).ToEnumerable().Count();
            }
        }
        catch (LiteException exception)
        {
            throw new InvalidDataException($"The file is damaged: {exception.Message}", exception);
        }
    }

    private static MemoryStream CopyOf(string path)
    {
        // A stream that can grow, since the library may move the journal's pages into its copy.
        var copy = new MemoryStream();
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            file.CopyTo(copy);
        copy.Position = 0;
        return copy;
    }

    private static string JournalOf(string path) => Path.ChangeExtension(path, null) + "-log" + Path.GetExtension(path);
}
