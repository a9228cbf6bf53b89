namespace Qivra.Engine.Platform;

public static class AtomicFile
{
    /// <summary>Replaces the file in one step: after a crash it holds either the old content or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string draft = path + ".tmp";
        using (var stream = File.Create(draft))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        try
        {
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
