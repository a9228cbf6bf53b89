using System.Buffers;

namespace Qivra.Engine.Platform;

public static class AtomicFile
{
    private const string DraftSuffix = ".draft";

    // The length of a GUID's 32 lower-case hexadecimal digits.
    private const int DraftIdLength = 32;

    private static readonly SearchValues<char> DraftIdDigits = SearchValues.Create("0123456789abcdef");
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);
    // On Windows a held file can be renamed only when everyone who holds it shares it for deletion.
    private static readonly FileShare HeldDraftSharing =
        FileShare.ReadWrite | (OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None);

    /// <summary>Replaces the file in one step: after a crash it holds either the old content or the new.</summary>
    /// <exception cref="ArgumentException">The path names no file.</exception>
    /// <exception cref="IOException">The file could not be written; the message names it.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of rights.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, beforeRename: null);

    /// <param name="beforeRename">Given the draft once it is written, before it takes the file's place.</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, Action<string>? beforeRename)
    {
        string name = Path.GetFileName(path);
        if (name.Length == 0)
            throw new ArgumentException(path.Length == 0 ? "No file was named." : $"\"{path}\" names a folder, not a file.");

        string? folder = Path.GetDirectoryName(path);
        RemoveStaleDrafts(folder, name);
        // Beside the file, so that the move cannot cross disks; hidden and unique, so that it is nobody's file.
        string draft = Path.Join(folder, DraftPrefix(name) + $"{Guid.NewGuid():N}{DraftSuffix}");
        try
        {
            using var hold = WriteDraft(draft, content);
            beforeRename?.Invoke(draft);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Discard(draft);
            // The draft is ours: the message speaks of the file that was asked for.
            string message = exception.Message.Replace(Path.GetFullPath(draft), Path.GetFullPath(path)).Replace(draft, path);
            throw exception is UnauthorizedAccessException
                ? new UnauthorizedAccessException(message, exception)
                : new IOException(message, exception);
        }
        catch
        {
            Discard(draft);
            throw;
        }
    }

    /// <summary>
    /// Makes the draft and gives a handle that holds it until it has taken the file's place, so that no other write's
    /// sweep takes it for one left by a crash, however old its stamp looks: the sweep opens a draft for itself alone,
    /// which fails while anyone else holds it. The hold only reads and lets others read, since whoever reads the file
    /// in the moment after the rename opens the very same file: outside Windows a handle that lets nobody in locks it
    /// for itself, and the lock goes with it through the rename. It is not the handle that writes, because outside
    /// Windows a handle that writes to a network share and lets others in takes no lock at all.
    /// </summary>
    private static FileStream WriteDraft(string draft, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        var hold = new FileStream(draft, FileMode.Open, FileAccess.Read, HeldDraftSharing, bufferSize: 1);
        try
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            return hold;
        }
        catch
        {
            hold.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Removes the drafts of this file that a crash left behind. A draft counts as left when no one holds it and it has
    /// not changed for a while: its writer holds it from just after it has made it until it has renamed it, and the while
    /// covers the moment before.
    /// </summary>
    private static void RemoveStaleDrafts(string? folder, string name)
    {
        IEnumerable<string> drafts;
        try
        {
            drafts = [.. Directory.EnumerateFiles(string.IsNullOrEmpty(folder) ? "." : folder, "*" + DraftSuffix)
                .Where(draft => IsDraftOf(Path.GetFileName(draft), name))];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The write itself will say what is wrong with the folder.
            return;
        }

        foreach (string draft in drafts)
        {
            try
            {
                // The system's clock, not the game's: it is the one that stamps the file.
                if (TimeProvider.System.GetUtcNow() - File.GetLastWriteTimeUtc(draft) < StaleAfter)
                    continue;
                // Opened for itself alone, it can't be a draft that is still being written, and it goes with the handle.
                using var left = new FileStream(
                    draft, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Held by a writer, gone already, or not ours to remove: it stays, and the write goes on.
            }
        }
    }

    private static string DraftPrefix(string name) => $".{name}.";

    /// <summary>Whether a file's name is one that a write gives a draft of the named file.</summary>
    private static bool IsDraftOf(string fileName, string name)
    {
        string prefix = DraftPrefix(name);
        return fileName.Length == prefix.Length + DraftIdLength + DraftSuffix.Length
            && fileName.StartsWith(prefix, StringComparison.Ordinal)
            && fileName.EndsWith(DraftSuffix, StringComparison.Ordinal)
            && !fileName.AsSpan(prefix.Length, DraftIdLength).ContainsAnyExcept(DraftIdDigits);
    }

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Then it was never made, or its folder has gone out of reach; the error to report is the first one.
        }
    }
}
