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

    /// <summary>
    /// Adds to the hash whatever the picture depends on besides its box, its place on the screen and the fading
    /// above it. False where it changes by itself, and so must be drawn again on every frame.
    /// </summary>
    protected virtual bool AddLook(ref HashCode look) => false;

    internal bool AddLookTo(ref HashCode look)
    {
        look.Add(Color);
        return AddLook(ref look);
    }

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
