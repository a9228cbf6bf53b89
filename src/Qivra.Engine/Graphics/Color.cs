/*
 * Holds a colour as four floats, with conversions from hex and to vectors and Skia. Arithmetic
 * does not clamp, so parts may leave 0 to 1 until ToSkia limits them.
 */
namespace Qivra.Engine.Graphics;

/// <summary>An sRGB colour with straight alpha; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the "#" may be left out.</summary>
    public static bool TryParse(string text, out Color color)
    {
        var digits = text.AsSpan().TrimStart('#');
        bool isHex = uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out uint value);
        // With eight digits the last two are alpha: "FF000080" gives red with an alpha of 128 /
        // 255, about 0.5. The colour is set even when parsing fails, so it means something only if
        // the result is true.
        color = digits.Length == 8 ? Hex(value >> 8, (value & 255) / 255f) : Hex(value);
        return isHex && digits.Length is 6 or 8;
    }

    public static Color Lerp(Color from, Color to, float amount) =>
        new(float.Lerp(from.R, to.R, amount), float.Lerp(from.G, to.G, amount), float.Lerp(from.B, to.B, amount),
            float.Lerp(from.A, to.A, amount));

    /// <summary>
    /// Alpha multiplies too: two half-transparent colours give 0.25.
    /// </summary>
    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Blending towards a white of the same alpha leaves the transparency unchanged.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);

    public SkiaSharp.SKColor ToSkia() => (SkiaSharp.SKColor)new SkiaSharp.SKColorF(R, G, B, A).Clamp();
}
