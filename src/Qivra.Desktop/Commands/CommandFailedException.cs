namespace Qivra.Desktop.Commands;

/// <summary>A failure that the user can mend. The program ends with its message as one line, and no stack trace.</summary>
public sealed class CommandFailedException(string message, Exception? cause = null) : Exception(message, cause);
