namespace Qivra.Core.Service;

/// <summary>How an operation ended. Derived records add the player state that it changed; field names are JSON keys.</summary>
public class GameServiceResult
{
    /// <summary>A key of <see cref="GameServiceErrorCode"/>; null or empty on success.</summary>
    public string? error;

    public bool Success => string.IsNullOrEmpty(error);
}

public class ServiceTimeResult : GameServiceResult
{
    public long serviceTime;
}

public class PlayerResult : GameServiceResult
{
    /// <summary>Null where the operation left the player unchanged.</summary>
    public Player? player;
}
