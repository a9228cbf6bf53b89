namespace Qivra.Engine.Devices;

/// <summary>Something the player did. Positions are pixels from the lower-left corner of the screen.</summary>
public abstract record InputEvent;

public sealed record MouseMoved(Vector2 Position) : InputEvent;

/// <summary>Button 0 is the left one, 1 the right one and 2 the middle one.</summary>
public sealed record MouseButtonChanged(int Button, bool IsDown, Vector2 Position) : InputEvent;

/// <summary>In notches; y is positive away from the player and x to the right.</summary>
public sealed record WheelTurned(Vector2 Delta) : InputEvent;

public sealed record TouchChanged(int FingerId, TouchPhase Phase, Vector2 Position) : InputEvent;

public sealed record KeyChanged(KeyCode Key, bool IsDown, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
    : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>The unfinished text of an input method; empty when the composition ends.</summary>
public sealed record TextComposed(string Text) : InputEvent;
