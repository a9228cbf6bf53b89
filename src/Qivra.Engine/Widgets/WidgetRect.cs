namespace Qivra.Engine.Widgets;

/// <summary>The box of a widget. By default it fills its parent, or takes its content's size in a row or column.</summary>
public sealed partial class WidgetRect : Component
{
    public float? Width { get; set => SetPlacement(ref field, value); }
    public float? Height { get; set => SetPlacement(ref field, value); }
    public float MinWidth { get; set => SetPlacement(ref field, value); }
    public float MinHeight { get; set => SetPlacement(ref field, value); }
    public float MaxWidth { get; set => SetPlacement(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => SetPlacement(ref field, value); } = float.PositiveInfinity;

    /// <summary>Width over height; the side that is not set follows the other.</summary>
    public float? Aspect { get; set => SetPlacement(ref field, value); }

    public Insets Margin { get; set => SetPlacement(ref field, value); }

    public Insets Padding
    {
        get;
        set
        {
            field = value;
            InvalidateContent();
        }
    }

    /// <summary>This widget's share of the free room in a row or column.</summary>
    public float Grow { get; set => SetPlacement(ref field, value); }

    public Align? AlignSelf { get; set => SetPlacement(ref field, value); }

    /// <summary>Places the widget by its anchors in the parent's whole box, and keeps it out of the parent's size.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            field = value;
            Parent?.InvalidateChildren();
        }
    }

    public Vector2 AnchorMin { get; set => SetPlacement(ref field, value); }
    public Vector2 AnchorMax { get; set => SetPlacement(ref field, value); } = Vector2.One;
    public Vector2 Pivot { get; set => SetPlacement(ref field, value); } = new(0.5f);

    /// <summary>The offset from the place that the anchors or the layout give, y up.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>A further offset, so that an animation need not know where the widget stands.</summary>
    public Vector2 Shift { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise about the pivot.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get
        {
            Resolve();
            return size;
        }
    }

    public Canvas? Canvas => Parent is { } parent ? parent.Canvas : SceneObject.Get<Canvas>();

    /// <summary>The pivot in screen pixels. Setting it leaves an animation's <see cref="Shift"/> on top.</summary>
    public Vector2 ScreenPosition
    {
        get => LocalToScreen(Pivot * Size);
        set
        {
            if (Parent is { } parent)
                AnchoredPosition += parent.ScreenToLocal(value) - parent.ScreenToLocal(ScreenPosition) + Shift;
        }
    }

    public Bounds2 ScreenBounds
    {
        get
        {
            var matrix = ToScreen();
            Vector2 a = Vector2.Transform(Vector2.Zero, matrix), b = Vector2.Transform(size with { Y = 0 }, matrix);
            Vector2 c = Vector2.Transform(size, matrix), d = Vector2.Transform(size with { X = 0 }, matrix);
            return new(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The part of the box that neither a clip above it nor the window's edge cuts off.</summary>
    public Bounds2 VisibleScreenBounds
    {
        get
        {
            var bounds = ScreenBounds.Intersect(new(Vector2.Zero, Screen.Size));
            for (var above = Parent; above is not null; above = above.Parent)
                bounds = above.Find<IClipper>() is null ? bounds : bounds.Intersect(above.ScreenBounds);
            return bounds;
        }
    }

    /// <summary>Set on the box of a canvas, which hangs in the window wherever its object is.</summary>
    internal bool IsRoot { get; set; }

    internal WidgetRect? Parent => IsAttached && !IsRoot ? SceneObject.Parent?.Get<WidgetRect>() : null;

    // From here on, and in all layout and drawing, y runs down from a box's top-left corner.
    internal Vector2 Origin => place + ScrollShift + new Vector2(AnchoredPosition.X + Shift.X, -AnchoredPosition.Y - Shift.Y);

    internal Vector2 ScrollShift { get; set; }

    internal bool IsTransformed => Scale != Vector2.One || Rotation != 0;

    internal Matrix3x2 ToParent => IsTransformed
        ? AboutPivot(Vector2.Zero) * Matrix3x2.CreateTranslation(Origin)
        : Matrix3x2.CreateTranslation(Origin);

    /// <summary>Sets the anchors, a matching pivot and the offset from them.</summary>
    public WidgetRect Anchor(Anchors anchors, float x = 0, float y = 0)
    {
        AnchorMin = anchors.Min;
        AnchorMax = anchors.Max;
        Pivot = (anchors.Min + anchors.Max) / 2;
        AnchoredPosition = new(x, y);
        return this;
    }

    /// <summary>Covers the parent whole: anchored on its edges, with no size of its own.</summary>
    public WidgetRect Fill()
    {
        Anchor(Anchors.Fill);
        Width = Height = null;
        return this;
    }

    /// <summary>A screen point in units from this box's lower-left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen(), out var inverse) ? FlipY(Vector2.Transform(point, inverse)) : Vector2.Zero;

    public Vector2 LocalToScreen(Vector2 point)
    {
        var matrix = ToScreen();
        return Vector2.Transform(FlipY(point), matrix);
    }

    internal Matrix3x2 AboutPivot(Vector2 origin)
    {
        var pivot = origin + FlipY(Pivot * size);
        return Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation), pivot);
    }

    protected override void OnAttached()
    {
        // A box given on purpose replaces the one that an earlier widget added for itself.
        if (SceneObject.Get<WidgetRect>() is { } earlier && earlier != this)
            earlier.Remove();
        IsRoot = SceneObject.Get<Canvas>() is not null;
        OnParentChanged();
    }

    // Plain objects that only group widgets get a box of their own.
    protected override void OnParentChanged()
    {
        if (!IsRoot)
            SceneObject.Parent?.GetRect().InvalidateChildren();
    }

    protected override void OnChildrenChanged() => InvalidateChildren();

    private Vector2 FlipY(Vector2 point) => point with { Y = size.Y - point.Y };

    private Matrix3x2 ToScreen()
    {
        Resolve();
        var matrix = ToParent;
        for (var above = Parent; above is not null; above = above.Parent)
            matrix *= above.ToParent;
        return matrix * Canvas.UnitsToScreen;
    }

    private void SetPlacement<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Parent?.InvalidateContent();
    }
}
