using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>The root of a tree of widgets. It covers the window and always offers at least the reference size.</summary>
public sealed class Canvas : Widget
{
    private static readonly List<Canvas> Live = [];

    static Canvas() => GameLoop.Resetting += Live.Clear;

    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Pixels a unit; the same for every canvas.</summary>
    public static float PixelsPerUnit =>
        Math.Max(0.01f, Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    public float Scale => PixelsPerUnit;

    /// <summary>Higher canvases are drawn over lower ones; among equals, the one enabled later.</summary>
    public int SortOrder { get; set; }

    /// <summary>The live canvases, lowest first.</summary>
    public static IEnumerable<Canvas> All => Live.OrderBy(canvas => canvas.SortOrder);

    internal static Vector2 Room => Screen.Size / PixelsPerUnit;

    internal static Matrix3x2 UnitsToScreen => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, 0, Screen.Height);

    /// <summary>Draws every canvas on a surface of the screen's size.</summary>
    public static void DrawAll(SKCanvas target) => Paint(target, look: null);

    /// <summary>Sums up what <see cref="DrawAll"/> would draw now, without drawing it.</summary>
    public static ScreenLook Look()
    {
        var look = new LookTally();
        look.Add(HashCode.Combine(Screen.Width, Screen.Height));
        using var nothing = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        Paint(nothing, look);
        return look.Total;
    }

    private static void Paint(SKCanvas target, LookTally? look)
    {
        using var restore = new SKAutoCanvasRestore(target);
        target.Scale(PixelsPerUnit);
        foreach (var canvas in All)
        {
            if (look is { IsMoving: true })
                break;
            canvas.Rect.Resolve();
            WidgetPainter.Draw(canvas.Rect, Vector2.Zero, new DrawContext(target, PixelsPerUnit) { Look = look });
        }
    }

    protected override void OnAttached() => Rect.IsRoot = true;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
