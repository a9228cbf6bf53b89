namespace Qivra.Core.Offline;

/// <summary>Guards a document save against the ways in which the database library would change a damaged one.</summary>
internal static class DocumentFile
{
    private const int OldSignatureOffset = 25;

    /// <summary>How this process last found each save that it took as sound, by full path.</summary>
    private static readonly Dictionary<string, FileState> LastFound = [];

    // A restart of the game knows nothing of the files, as a new process would.
    static DocumentFile() => GameLoop.Resetting += () =>
    {
        lock (LastFound)
            LastFound.Clear();
    };

    /// <summary>Keeps a second copy of the game out until disposed: outside Windows the library lets both write.</summary>
    public static FileStream Claim(string path) => new(path + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    /// <summary>
    /// Refuses a file that the library would change on finding it damaged. It cuts any file down to whole pages before it
    /// looks at it, which empties a short one, and it marks the header of one whose pages it finds broken. A file that
    /// is as it was when it last passed, or when the game last closed it cleanly, is not read through again.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a save, or it is damaged; it is as it was.</exception>
    public static void EnsureIntact(string path)
    {
        var state = FileState.Of(path);
        if (state.Length <= 0)
            return;
        lock (LastFound)
        {
            if (LastFound.GetValueOrDefault(path) == state)
                return;
        }

        Span<byte> head = stackalloc byte[SavePages.SignatureAt + SavePages.Signature.Length];
        using (var file = File.OpenRead(path))
            file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (head[OldSignatureOffset..].StartsWith(SavePages.Signature))
            return; // An older format, which is upgraded beside a backup.
        if (!head[SavePages.SignatureAt..].StartsWith(SavePages.Signature))
            throw new InvalidDataException("The file is not a document database.");

        // A crash while pages move from the journal into the file may leave part of one; the journal then still has it.
        if (state.Length < SavePages.Size || (state.Length % SavePages.Size != 0 && state.JournalLength <= 0))
            throw new InvalidDataException("The file is cut short.");
        EnsureReadable(path);
        Remember(path, state);
    }

    /// <summary>Takes the file as sound while it stays as it is now: the game has just closed it.</summary>
    public static void Remember(string path) => Remember(path, FileState.Of(path));

    /// <summary>Reads the file through at its next opening, however it looks then.</summary>
    public static void Forget(string path)
    {
        lock (LastFound)
            LastFound.Remove(path);
    }

    private static void Remember(string path, FileState state)
    {
        lock (LastFound)
            LastFound[path] = state;
    }

    /// <summary>
    /// Reads the file and its journal page by page and judges their structure, as the library will find them once it
    /// has taken the journal in: the library only finds a damaged page when it reads it, and marks the file then.
    /// </summary>
    private static void EnsureReadable(string path) => SaveCheck.Run(path, JournalOf(path));

    private static string JournalOf(string path) => Path.ChangeExtension(path, null) + "-log" + Path.GetExtension(path);

    /// <summary>
    /// The length and last-write stamp of the save and of its journal. A change by anyone else moves one of them, on the
    /// file systems that stamp a write to the tick of their clock; one that keeps both lengths within the tick of the
    /// game's own last write would pass unseen.
    /// </summary>
    private readonly record struct FileState(long Length, DateTime Written, long JournalLength, DateTime JournalWritten)
    {
        public static FileState Of(string path)
        {
            var (save, journal) = (new FileInfo(path), new FileInfo(JournalOf(path)));
            return new(save.Exists ? save.Length : -1, save.LastWriteTimeUtc,
                journal.Exists ? journal.Length : -1, journal.LastWriteTimeUtc);
        }
    }
}
