using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>Shows in its box what a camera sees. That camera no longer draws to the window.</summary>
public sealed class CameraView : Graphic
{
    public Camera? Camera
    {
        get;
        set => (field = value)?.IsEmbedded = true;
    }

    protected override void Draw(in DrawContext context, SKRect box)
    {
        if (Camera is { IsActiveAndEnabled: true })
            Camera.Draw(context.Canvas, box, context.Alpha * Color.A);
    }
}
