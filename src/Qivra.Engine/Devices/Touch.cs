namespace Qivra.Engine.Devices;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger in this frame; <paramref name="DeltaPosition"/> is how far it has moved since the last one.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
