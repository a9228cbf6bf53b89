using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>Walks a widget tree and draws what can be seen of it.</summary>
internal static class WidgetPainter
{
    /// <summary>How far a badge or a shadow may hang out of a laid-out child that is itself out of view.</summary>
    public const float Overhang = 40;

    public static void Draw(WidgetRect rect, Vector2 parentOrigin, DrawContext context)
    {
        // A moving screen is drawn again whatever the rest adds to its look.
        if (context.Look is { IsMoving: true })
            return;
        if (rect.Find<WidgetGroup>() is { } group)
        {
            context = context with
            {
                Alpha = context.Alpha * group.Alpha,
                Interactable = context.Interactable && group.Interactable,
            };
        }
        var look = rect.Find<Control>()?.CurrentLook(context.Interactable) ?? Look.Plain;
        context = context with
        {
            Alpha = context.Alpha * look.Alpha,
            Brightness = context.Brightness * look.Brightness,
            Saturation = context.Saturation * look.Saturation,
        };
        if (context.Alpha <= 0)
            return;

        var canvas = context.Canvas;
        var origin = parentOrigin + rect.Origin;
        var isTransformed = rect.IsTransformed || look.Scale != 1;
        if (isTransformed)
        {
            var m = Matrix3x2.CreateScale(look.Scale, origin + rect.PlacedSize / 2) * rect.AboutPivot(origin);
            canvas.Save();
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        }

        var exact = BoxOf(origin, rect);
        var box = context.Snap(exact);
        DrawGraphics(rect, box, context);
        DrawChildren(rect, origin, box, context.Cover(exact), context);
        if (isTransformed)
            canvas.Restore();
    }

    private static SKRect BoxOf(Vector2 origin, WidgetRect rect) =>
        SKRect.Create(origin.X, origin.Y, rect.PlacedSize.X, rect.PlacedSize.Y);

    private static void DrawGraphics(WidgetRect rect, SKRect box, in DrawContext context)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, Color.A: > 0 } graphic)
                continue;
            if (context.Look is { } look)
                look.Add(graphic, box, context);
            else
                graphic.DrawSafely(context, box);
        }
    }

    // Each child is drawn in its own box snapped to the pixels, which may reach up to a pixel past this one's, so a
    // clip takes in every pixel that the box touches: the last line of a text scrolled to the end keeps its foot.
    private static void DrawChildren(WidgetRect rect, Vector2 origin, SKRect box, SKRect covered, in DrawContext context)
    {
        var children = rect.ArrangedChildren;
        if (children.IsEmpty)
            return;

        var canvas = context.Canvas;
        var clipper = rect.Find<IClipper>();
        var fading = clipper is ScrollView { HasFade: true } && context.Look is null;
        if (clipper is not null)
        {
            canvas.Save();
            ClipTo(canvas, covered, clipper.Radius);
            context.Look?.Add(clipper.Radius);
            // The content is drawn on a layer of its own, so that its cut edges can be thinned whatever lies behind.
            if (fading)
                canvas.SaveLayer(covered, null);
        }

        var culls = rect.Layout is not null;
        var view = culls ? SKRect.Inflate(canvas.LocalClipBounds, Overhang, Overhang) : default;
        foreach (var child in children)
        {
            if (!culls || child.IgnoreLayout || view.IntersectsWithInclusive(BoxOf(origin + child.Origin, child)))
                Draw(child, origin, context);
        }

        if (clipper is ScrollView faded && fading)
        {
            faded.DrawFade(canvas, covered);
            canvas.Restore();
        }
        if (clipper is not null)
            canvas.Restore();
        if (clipper is not ScrollView scroll)
            return;
        if (context.Look is { } look)
        {
            scroll.AddBarLook(look, box, context);
            scroll.AddFadeLook(look);
        }
        else
            scroll.DrawBar(context, box);
    }

    private static void ClipTo(SKCanvas canvas, SKRect box, float radius)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(box);
            return;
        }
        using var rounded = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }
}
