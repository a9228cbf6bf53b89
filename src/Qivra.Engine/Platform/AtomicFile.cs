namespace Qivra.Engine.Platform;

public static class AtomicFile
{
    /// <summary>Replaces the file in one step: after a crash it holds either the old content or the new.</summary>
    /// <exception cref="ArgumentException">The path names no file.</exception>
    /// <exception cref="IOException">The file could not be written; the message names it.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of rights.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string name = Path.GetFileName(path);
        if (name.Length == 0)
            throw new ArgumentException(path.Length == 0 ? "No file was named." : $"\"{path}\" names a folder, not a file.");

        // Beside the file, so that the move cannot cross disks; hidden and unique, so that it is nobody's file.
        string draft = Path.Join(Path.GetDirectoryName(path), $".{name}.{Guid.NewGuid():N}.draft");
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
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
