namespace Qivra.Engine.Widgets;

/// <summary>
/// A summary of what the widgets would draw: two equal summaries stand for the same picture, so a window that
/// shows the one need not be painted again for the other. Something that changes by itself, such as a camera's
/// picture or a blinking caret, makes the screen moving, and a moving screen equals none.
/// </summary>
public readonly record struct ScreenLook(int Hash, bool IsMoving)
{
    public bool IsSameAs(ScreenLook? shown) => !IsMoving && shown is { IsMoving: false } other && other.Hash == Hash;
}
