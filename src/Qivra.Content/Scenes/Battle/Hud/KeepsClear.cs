namespace Qivra.Content.Scenes;

/// <summary>
/// Moves a fighter's panel off the bars along the top of the screen and off the panels placed before it. Fighters who close
/// in for a strike would otherwise have their bars over each other, and a tall boss its level under the boss's gauge.
/// </summary>
internal sealed class KeepsClear(IReadOnlyList<SceneObject> bars) : Component
{
    private const float Spacing = 2;

    protected override void OnLateFrame()
    {
        WorldPlacement.Settle(SceneObject);
        var rect = this.GetRect();
        rect.Shift = Vector2.Zero;
        if (ScreenUnits.PixelsPerUnit(rect) is not { } pixelsPerUnit)
            return;
        var home = rect.ScreenBounds;

        var shown = bars.Where(bar => bar.ActiveInHierarchy).Select(bar => bar.GetRect().ScreenBounds).ToList();
        var others = SceneObject.Parent!.Children.TakeWhile(panel => panel != SceneObject)
            .Where(panel => panel.ActiveInHierarchy && panel.Get<KeepsClear>() is not null)
            .Select(panel => panel.GetRect().ScreenBounds).ToList();
        float lift = 0;
        for (int pass = 0; pass <= shown.Count + others.Count; pass++)
        {
            var at = Lifted(home, lift);
            if (shown.Find(bar => Overlap(bar, at)) is { Size.Y: > 0 } bar)
                lift += bar.Min.Y - at.Max.Y - Spacing;
            else if (others.Find(other => Overlap(other, at)) is { Size.Y: > 0 } other)
            {
                // Up if there is room under the bars, else down.
                float up = other.Max.Y - at.Min.Y + Spacing;
                lift += shown.Exists(bar => Overlap(bar, Lifted(at, up))) ? other.Min.Y - at.Max.Y - Spacing : up;
            }
            else
                break;
        }
        rect.Shift = Vector2.UnitY * (lift / pixelsPerUnit);
    }

    private static Bounds2 Lifted(Bounds2 bounds, float pixels) =>
        new(bounds.Min + Vector2.UnitY * pixels, bounds.Max + Vector2.UnitY * pixels);

    private static bool Overlap(Bounds2 a, Bounds2 b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
