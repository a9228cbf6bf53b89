/*
 * Keeps the state of one pointer between input events. Press finds the object hit and picks from
 * it who hears of the press and who may get a click. MoveTo turns the press into a drag once it
 * has gone far enough, which rules the click out. Release ends whatever of these is still open,
 * while hovering is followed separately.
 */
namespace Qivra.Engine.Widgets;

/// <summary>Turns the movements of the mouse or of one finger into hovering, presses, clicks and drags.</summary>
internal sealed class PointerTracker(int id, Vector2 position)
{
    private const float DragThreshold = 10;

    private Vector2 pressPosition;
    /// <summary>
    /// pressedHit is the bare object under the press and marks a press in progress, even if nothing
    /// there handles it. The others are handlers' owners, found by walking upwards.
    /// </summary>
    private SceneObject? hovered, pressedHit, pressed, clickCandidate, dragged;

    private PointerEvent Event => new(id, position, Vector2.Zero, pressPosition);

    public void MoveTo(Vector2 point)
    {
        var delta = point - position;
        position = point;
        if (delta == Vector2.Zero || pressedHit is null)
            return;
        // The first drag reports the whole way from the press point, so the distance covered below
        // the threshold is not lost.
        if (dragged is null && Vector2.Distance(position, pressPosition) >= DragThreshold * Canvas.PixelsPerUnit)
            BeginDrag(delta = position - pressPosition);
        Handlers.Call<IDraggable>(dragged, handler => handler.OnDrag(Event with { Delta = delta }));
    }

    public void Press()
    {
        // Ends a press that is still open as canceled, so its handler gets its OnPointerUp but no
        // click.
        Release(isCanceled: true);
        pressPosition = position;
        pressedHit = WidgetRaycast.Top(position);
        if (InputField.Focused is { } field && pressedHit?.IsWithin(field.SceneObject) != true)
            Handlers.Guard(field, static focused => focused.Unfocus());
        Hover();

        // A touch that stops a gliding list is no tap on whatever happens to pass under it.
        var caught = Handlers.Upwards(pressedHit).SelectMany(Handlers.On<ScrollView>).Count(view => view.Stop());
        // Count goes through all the views, so each of them is stopped. pressedHit stays set on
        // return, so the same touch can still become a drag.
        if (caught > 0)
            return;
        clickCandidate = Handlers.Nearest<IPointerClick>(pressedHit);
        pressed = Handlers.Nearest<IPointerHandler>(pressedHit,
            handler => handler is IPointerDown or IPointerUp or IPointerClick);
        Handlers.Call<IPointerDown>(pressed, handler => handler.OnPointerDown(Event));
    }

    public void Release(bool isCanceled = false)
    {
        // Compares handlers, not the objects hit: pressing a button's icon and releasing over its
        // label is still a click.
        var clicked = !isCanceled && clickCandidate is not null && WidgetRaycast.ClickTarget(position) == clickCandidate
            ? clickCandidate
            : null;
        var dropped = dragged;
        // Cleared before any handler runs, so one that causes another release finds nothing left
        // to end.
        pressedHit = clickCandidate = dragged = null;
        EndPress();
        Handlers.Call<IPointerClick>(clicked, handler => handler.OnPointerClick(Event));
        Handlers.Call<IDraggable>(dropped, handler => handler.OnEndDrag(Event));
    }

    public void Scroll(Vector2 notches) => Handlers.Call<IScrollable>(
        Handlers.Nearest<IScrollable>(WidgetRaycast.Top(position), handler => handler.WantsScroll),
        handler => handler.OnScroll(Event with { Scroll = notches }));

    /// <summary>Called every frame, since widgets also move under a resting pointer.</summary>
    public void Hover() => HoverOver(Handlers.Nearest<IPointerHandler>(
        dragged ?? WidgetRaycast.Top(position), handler => handler is IPointerEnter or IPointerExit));

    public void HoverOver(SceneObject? target)
    {
        if (target == hovered)
            return;
        Handlers.Call<IPointerExit>(hovered, handler => handler.OnPointerExit(Event));
        hovered = target;
        Handlers.Call<IPointerEnter>(hovered, handler => handler.OnPointerEnter(Event));
    }

    private void BeginDrag(Vector2 direction)
    {
        // A draggable that wants this direction goes first, even if it is further up; without one,
        // the nearest takes the drag anyway.
        dragged = Handlers.Nearest<IDraggable>(pressedHit, handler => handler.WantsDrag(direction))
            ?? Handlers.Nearest<IDraggable>(pressedHit);
        if (dragged is null)
            return;
        clickCandidate = null;
        // An object that is both pressed and dragged keeps its press until Release, where
        // OnPointerUp comes before OnEndDrag.
        if (pressed != dragged)
            EndPress();
        Handlers.Call<IDraggable>(dragged, handler => handler.OnBeginDrag(Event));
    }

    private void EndPress()
    {
        var released = pressed;
        pressed = null;
        Handlers.Call<IPointerUp>(released, handler => handler.OnPointerUp(Event));
    }
}
