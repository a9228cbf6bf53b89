/*
 * Holds a window's width and height and tells whether they lie within the supported limits, which
 * are inclusive: 480x270 passes, 479x270 does not.
 */
namespace Qivra.Desktop.Windowing;

public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);
    public static WindowSize Smallest => new(480, 270);
    public static WindowSize Largest => new(7680, 4320);

    public bool IsSupported =>
        Width >= Smallest.Width && Height >= Smallest.Height && Width <= Largest.Width && Height <= Largest.Height;

    public override string ToString() => $"{Width}x{Height}";
}
