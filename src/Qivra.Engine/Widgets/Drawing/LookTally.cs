using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>Adds up, in the order of drawing, everything that each graphic's picture depends on.</summary>
internal sealed class LookTally
{
    private HashCode hash;

    public bool IsMoving { get; private set; }

    public ScreenLook Total => new(hash.ToHashCode(), IsMoving);

    public void Add<T>(T value) => hash.Add(value);

    public void Add(Graphic graphic, SKRect box, in DrawContext context)
    {
        hash.Add(RuntimeHelpers.GetHashCode(graphic));
        AddPlace(box, context);
        if (!graphic.AddLookTo(ref hash))
            IsMoving = true;
    }

    /// <summary>Where something is drawn on the screen, and the fading and dimming that the objects above it ask for.</summary>
    public void AddPlace(SKRect box, in DrawContext context)
    {
        hash.Add(box);
        var matrix = context.Canvas.TotalMatrix;
        hash.Add(HashCode.Combine(matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY));
        hash.Add(context.Canvas.DeviceClipBounds);
        hash.Add(HashCode.Combine(context.Alpha, context.Brightness, context.Saturation));
    }
}
