/*
 * Walks the widgets of the canvases from the topmost down to find what lies at a screen point. The
 * outer Cast turns the point into canvas units; the inner one carries it into each widget's own
 * space and asks the children before the widget itself, as they are drawn over it. Without a list
 * the first hit ends the walk. With one, hits are added and null is returned, which keeps the walk
 * going.
 */
namespace Qivra.Engine.Widgets;

/// <summary>Finds the widgets that take the pointer at a screen point.</summary>
public static class WidgetRaycast
{
    /// <summary>
    /// Fractions of the visible box, tried in this order for both x and y: the centre comes first,
    /// then the rest of the middle row, then the other rows.
    /// </summary>
    private static readonly float[] Probes = [0.5f, 0.15f, 0.85f];

    /// <summary>Replaces the list's content with every object hit, topmost first.</summary>
    public static void All(Vector2 screenPoint, List<SceneObject> results)
    {
        results.Clear();
        Cast(screenPoint, results);
    }

    /// <summary>The topmost object hit; none when the point is over the world.</summary>
    public static SceneObject? Top(Vector2 screenPoint) => Cast(screenPoint, null);

    /// <summary>The object that a click at the point would go to.</summary>
    public static SceneObject? ClickTarget(Vector2 screenPoint) => Handlers.Nearest<IPointerClick>(Top(screenPoint));

    /// <summary>A point where the pointer gets through to the object; none when it is hidden or covered.</summary>
    public static Vector2? FindReachablePoint(SceneObject target)
    {
        if (!target.ActiveInHierarchy || target.Get<WidgetRect>()?.VisibleScreenBounds is not { IsEmpty: false } bounds)
            return null;
        var receiver = Handlers.Nearest<IPointerClick>(target);
        foreach (var y in Probes)
        {
            foreach (var x in Probes)
            {
                var point = bounds.Min + bounds.Size * new Vector2(x, y);
                // Under a click handler, whatever leads up to that same handler counts as reaching
                // the target, such as a label on a button. Without one, the hit itself must lie
                // within the target.
                if (Top(point) is { } hit
                    && (receiver is null ? hit.IsWithin(target) : Handlers.Nearest<IPointerClick>(hit) == receiver))
                    return point;
            }
        }
        return null;
    }

    private static SceneObject? Cast(Vector2 screenPoint, List<SceneObject>? all)
    {
        Matrix3x2.Invert(Canvas.UnitsToScreen, out var toUnits);
        foreach (var canvas in Canvas.All.Reverse())
        {
            canvas.Rect.Resolve();
            if (Cast(canvas.Rect, Vector2.Transform(screenPoint, toUnits), all, reach: float.PositiveInfinity) is { } hit)
                return hit;
        }
        return null;
    }

    // Returns the first hit, unless all of them are being collected.
    private static SceneObject? Cast(WidgetRect rect, Vector2 point, List<SceneObject>? all, float reach)
    {
        // The point arrives in the parent's space. A transform without an inverse, such as a scale
        // of 0, leaves no area to hit, so the whole branch is skipped.
        if (!rect.IsTransformed)
            point -= rect.Origin;
        else if (Matrix3x2.Invert(rect.ToParent, out var inverse))
            point = Vector2.Transform(point, inverse);
        else
            return null;

        // reach is how far outside its box a widget is still searched, for children that stick
        // out: with 10, a width of 100 takes x from -10 to just under 110. A group that lets the
        // pointer through or is fully transparent takes its whole branch out.
        if (!Holds(rect, point, reach) || rect.Find<WidgetGroup>() is { BlocksPointer: false } or { Alpha: <= 0 })
            return null;

        var clipper = rect.Find<IClipper>();
        var isInside = Holds(rect, point, 0);
        // A clipper hides what its children have outside its box or its rounded corners, so they
        // must not be hit there either.
        if (clipper is not null && (!isInside || IsBeyondCorner(rect.PlacedSize, point, clipper.Radius)))
            return null;

        // On its bar a scroll view takes the pointer itself, ahead of the children beneath.
        if (clipper is not ScrollView scroll || !scroll.IsOnBar(point))
        {
            var children = rect.ArrangedChildren;
            var laidOutReach = rect.Layout is null ? float.PositiveInfinity : WidgetPainter.Overhang;
            for (var i = children.Length - 1; i >= 0; i--)
            {
                if (Cast(children[i], point, all, children[i].IgnoreLayout ? float.PositiveInfinity : laidOutReach) is { } hit)
                    return hit;
            }
        }

        // reach only serves the children; the widget itself is hit strictly within its box.
        if (!isInside || !TakesPointer(rect.SceneObject))
            return null;
        all?.Add(rect.SceneObject);
        return all is null ? rect.SceneObject : null;
    }

    /// <summary>
    /// The lower edges count and the upper ones do not, so two boxes that touch never both hold a
    /// point on their shared edge.
    /// </summary>
    private static bool Holds(WidgetRect rect, Vector2 point, float reach) =>
        point.X >= -reach && point.Y >= -reach && point.X < rect.PlacedSize.X + reach && point.Y < rect.PlacedSize.Y + reach;

    private static bool IsBeyondCorner(Vector2 size, Vector2 point, float radius)
    {
        // Half the shorter side is the largest radius that fits, and it keeps Clamp's limits in
        // order. For 100 by 40 and a radius of 30 it becomes 20; the point (5, 5) is then about
        // 21.2 from (20, 20) and falls outside.
        radius = Math.Min(radius, Math.Min(size.X, size.Y) / 2);
        return Vector2.Distance(point, Vector2.Clamp(point, new(radius), size - new Vector2(radius))) > radius;
    }

    private static bool TakesPointer(SceneObject owner) =>
        owner.Components.Any(component =>
            component is { Enabled: true } and (IPointerHandler or Graphic { BlocksPointer: true }));
}
