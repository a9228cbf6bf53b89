/*
 * Scrolls one child along one axis by drag, wheel, glide or direct setting. Arrange sizes the
 * child and finds maxOffset; every movement ends in Shift, which clamps offset and hands it to the
 * child as ScrollShift. Drag events move the content at once and are summed for OnEachFrame, which
 * turns them into a velocity and, after release, plays out glide and wheel. Reading MaxOffset
 * first brings the layout up to date, while the field maxOffset is only as fresh as the last
 * Arrange.
 */
namespace Qivra.Engine.Widgets;

public enum ScrollAxis { Vertical, Horizontal }

/// <summary>A window on its one laid-out child, which is as long as its content needs and at least as long as the view.</summary>
public sealed partial class ScrollView : Layout, IClipper, IDraggable, IScrollable, IPointerDown
{
    private const float UnitsPerNotch = 110;
    private const float WheelEasing = 20;
    private const float Friction = 3.5f;
    private const float GlideSpeed = 150;
    private const float RestSpeed = 10;

    private float offset;
    private float maxOffset;
    private float velocity;
    private float wheelDistance;
    private float draggedThisFrame;
    private bool isDragged;

    public ScrollAxis Axis { get; set => SetContent(ref field, value); }

    /// <summary>Of the corners of the clip.</summary>
    public float Radius { get; set; }

    public WidgetRect? Content => Rect.Flow.FirstOrDefault();

    /// <summary>Units scrolled away at the top or the left. Setting it stops any movement.</summary>
    public float Offset
    {
        // Arrange leaves offset alone when there is no content, so the limit of 0 is applied here.
        get => Math.Min(MaxOffset, offset);
        set
        {
            Stop();
            MoveTo(value);
        }
    }

    public float MaxOffset
    {
        get
        {
            Rect.Resolve();
            Rect.Arrange();
            return maxOffset;
        }
    }

    /// <summary>0 at the bottom or the left, 1 at the top or the right.</summary>
    public float NormalizedPosition
    {
        // MaxOffset is read first so that both fields are fresh. A vertical view at 300 of 1200
        // gives 1 - 0.25 = 0.75.
        get => FromStart(MaxOffset > 0 ? offset / maxOffset : 0);
        set => Offset = FromStart(value) * MaxOffset;
    }

    public bool IsMoving => velocity != 0 || wheelDistance != 0;

    public bool WantsScroll => MaxOffset > 0;

    private bool IsVertical => Axis == ScrollAxis.Vertical;

    /// <summary>Scrolls no further than is needed to show a widget inside this view.</summary>
    public void ScrollIntoView(WidgetRect target)
    {
        var bounds = target.ScreenBounds;
        // Along turns the vertical axis round, so the bounds' Min may lie further along than their
        // Max.
        var (a, b) = (Along(bounds.Min), Along(bounds.Max));
        var (start, end) = (Math.Min(a, b), Math.Max(a, b));
        // In a view of 400, a target at 450 to 500 moves it by 100, and one starting at -30 by
        // -30. A target longer than the view is aligned by its start.
        Offset += Math.Min(start, Math.Max(0, end - Length(Rect.Size)));
    }

    /// <summary>
    /// A held thumb takes a drag in any direction; otherwise the drag must run mainly along the
    /// axis, and a tie counts as vertical.
    /// </summary>
    public bool WantsDrag(Vector2 direction) =>
        barGrip is not null || (WantsScroll && IsVertical == Math.Abs(direction.Y) >= Math.Abs(direction.X));

    public void OnBeginDrag(PointerEvent e) => isDragged = true;

    public void OnDrag(PointerEvent e)
    {
        if (barGrip is { } grip)
        {
            MoveBarTo(Along(e.Position) - grip);
            return;
        }
        // Previous place less the present one, so the content follows the pointer: moving it up by
        // 10 scrolls 10 further.
        var distance = Along(e.Position - e.Delta) - Along(e.Position);
        draggedThisFrame += distance;
        MoveTo(offset + distance);
    }

    public void OnEndDrag(PointerEvent e) => (isDragged, barGrip) = (false, null);

    // A plain wheel moves a horizontal view too.
    public void OnScroll(PointerEvent e) => wheelDistance += ((IsVertical ? 0 : e.Scroll.X) - e.Scroll.Y) * UnitsPerNotch;

    /// <summary>Returns whether the content was gliding.</summary>
    internal bool Stop()
    {
        var wasGliding = Math.Abs(velocity) > GlideSpeed;
        velocity = wheelDistance = 0;
        barGrip = null;
        return wasGliding;
    }

    internal override float MeasureWidth(WidgetRect[] children) =>
        children is [var content, ..] ? content.PreferredWidth() + content.Margin.Horizontal : 0;

    internal override float MeasureHeight(WidgetRect[] children, float width) =>
        children is [var content, ..] ? content.PreferredHeight(ContentWidth(content, width)) + content.Margin.Vertical : 0;

    internal override void Arrange(WidgetRect[] children, Vector2 corner, Vector2 room)
    {
        maxOffset = 0;
        if (children is not [var content, ..])
            return;
        var margins = new Vector2(content.Margin.Horizontal, content.Margin.Vertical);
        var size = new Vector2(ContentWidth(content, room.X), room.Y - margins.Y);
        if (IsVertical)
            size.Y = Math.Max(size.Y, content.PreferredHeight(size.X));
        content.Place(corner + new Vector2(content.Margin.Left, content.Margin.Top), size);
        // An excess of up to half a unit is ignored, so rounding does not make a fitting view
        // scrollable.
        maxOffset = Length(size + margins - room) is > 0.5f and var excess ? excess : 0;
        // Clamps the old offset to the new limit. MoveTo would not do here, as it reads MaxOffset,
        // which asks for the layout again.
        Shift(content, offset);
    }

    protected override void OnEachFrame()
    {
        var seconds = Time.UnscaledDelta;
        // A smoothed speed: a pointer held still feeds in zeros, so a pause before release takes
        // away the glide.
        if (isDragged && seconds > 0)
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, Math.Min(1, 25 * seconds));
        draggedThisFrame = 0;
        if (isDragged || !IsMoving)
            return;

        // At 60 frames a second a notch of 110 first moves 110 * (1 - e^(-1/3)), about 31 units.
        // The last unit is taken whole, since easing alone would not reach zero.
        var eased = Math.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * (1 - MathF.Exp(-WheelEasing * seconds));
        var wanted = offset + eased + velocity * seconds;
        wheelDistance -= eased;
        velocity = Math.Abs(velocity) < RestSpeed ? 0 : velocity * MathF.Exp(-Friction * seconds);
        MoveTo(wanted);
        // They differ when the move was clamped at an end, where leftover speed or wheel distance
        // must not linger.
        if (offset != wanted)
            Stop();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Cleared here too, or OnEachFrame would still take the view for dragged when it is
        // enabled again.
        isDragged = false;
        Stop();
    }

    private float ContentWidth(WidgetRect content, float room) =>
        Math.Max(room - content.Margin.Horizontal, IsVertical ? 0 : content.PreferredWidth());

    private float FromStart(float share) => IsVertical ? 1 - share : share;

    private float Length(Vector2 size) => IsVertical ? size.Y : size.X;

    /// <summary>Units from the view's top or left edge to a screen point.</summary>
    private float Along(Vector2 screenPoint) =>
        IsVertical ? Rect.Size.Y - Rect.ScreenToLocal(screenPoint).Y : Rect.ScreenToLocal(screenPoint).X;

    private void MoveTo(float wanted)
    {
        // NaN would pass through Math.Clamp and stick in offset. Reading MaxOffset also refreshes
        // the limit that Shift clamps to.
        if (Content is { } content && !float.IsNaN(wanted))
            Shift(content, Math.Min(wanted, MaxOffset));
    }

    private void Shift(WidgetRect content, float wanted)
    {
        offset = Math.Clamp(wanted, 0, maxOffset);
        content.ScrollShift = IsVertical ? new(0, -offset) : new(-offset, 0);
    }
}
