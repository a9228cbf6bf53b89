using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>A widget that draws something in its box.</summary>
public abstract class Graphic : Widget
{
    /// <summary>The colour of a text, the tint of anything else.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the box takes the pointer from what lies under it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Draws in canvas units, y down.</summary>
    protected abstract void Draw(in DrawContext context, SKRect box);

    internal void DrawSafely(in DrawContext context, SKRect box)
    {
        var saved = context.Canvas.SaveCount;
        try
        {
            Draw(context, box);
        }
        catch (Exception error)
        {
            context.Canvas.RestoreToCount(saved);
            Log.Exception(error, ToString());
        }
    }
}
