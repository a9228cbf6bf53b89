using System.Text;

namespace Qivra.Desktop;

/// <summary>Writes the log into the data folder, keeping that of the run before, and shows errors on the terminal too.</summary>
internal sealed class LogFile : IDisposable
{
    // A component that fails in every frame must not fill the disk.
    private const long MostBytes = 16 << 20;

    private readonly FileStream file;
    private readonly Lock gate = new();
    private long written;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "qivra.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "qivra.previous.log"), overwrite: true);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (written > MostBytes)
                return;
            if (entry.Level == LogLevel.Error)
                Console.Error.WriteLine(entry);
            var line = Encoding.UTF8.GetBytes($"{Clock.Provider.GetUtcNow():u} {entry}\n");
            written += line.Length;
            try
            {
                file.Write(line);
            }
            catch (IOException)
            {
                // A full disk costs the log, not the game.
            }
        }
    }
}
