namespace Qivra.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The engine's log. The host decides where the entries go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>Reports a fault in our own code. A failure that the game expects is an <see cref="Error"/>.</summary>
    public static void Exception(Exception exception, string source) =>
        Written?.Invoke(new(LogLevel.Error, $"Exception in {source}", exception));
}
