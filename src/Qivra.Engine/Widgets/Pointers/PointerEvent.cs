namespace Qivra.Engine.Widgets;

/// <summary>The mouse or one finger. Points are screen pixels from the lower-left corner.</summary>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    public const int MouseId = -1;

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public Vector2 Scroll { get; init; }
}

/// <summary>Takes the pointer over its whole box. Events go to the nearest handler at or above what is hit.</summary>
public interface IPointerHandler;

public interface IPointerEnter : IPointerHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExit : IPointerHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerDown : IPointerHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Ends a press, wherever the pointer is by then, and also when something above takes it over as a drag.</summary>
public interface IPointerUp : IPointerHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and a release on the same object with no drag between them.</summary>
public interface IPointerClick : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDraggable : IPointerHandler
{
    /// <summary>False leaves a drag in this direction to a draggable further up, if there is one.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IScrollable : IPointerHandler
{
    /// <summary>False leaves the wheel to a scrollable further up.</summary>
    bool WantsScroll => true;

    void OnScroll(PointerEvent e);
}
