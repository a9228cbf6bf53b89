namespace Qivra.Engine.Graphics;

public enum ParticleLook
{
    /// <summary>A bright middle that fades outwards.</summary>
    Dot,

    /// <summary>A streak along the particle's motion.</summary>
    Spark,

    /// <summary>A twinkle with four points.</summary>
    Star,
    Ring,

    /// <summary>A circle with a clean edge.</summary>
    Disc,

    /// <summary>A slim diamond: ice, leaves, splinters.</summary>
    Shard,

    /// <summary>A full circle with a blurred edge: smoke, dust, shadows.</summary>
    Puff,
    Plus,
}

/// <summary>One greyscale picture with every <see cref="ParticleLook"/> side by side.</summary>
public static class ParticleAtlas
{
    public const int Height = 128;
    public const int Width = Height * Looks;

    private const int Looks = (int)ParticleLook.Plus + 1;

    // An empty margin keeps neighbours from bleeding in when the picture is shrunk.
    private const float Filled = 0.88f;

    public static byte[] Draw()
    {
        var pixels = new byte[Width * Height];
        for (var row = 0; row < Height / 2; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var point = (new Vector2(column % Height + 0.5f, row + 0.5f) / Height * 2 - Vector2.One) / Filled;
                var cover = Cover((ParticleLook)(column / Height), Math.Abs(point.X), Math.Abs(point.Y), point.Length());
                pixels[row * Width + column] = pixels[(Height - 1 - row) * Width + column] = (byte)(255 * Math.Min(cover, 1));
            }
        }
        return pixels;
    }

    /// <summary>Where a point of a look, from -1 to 1 both ways, lies in the picture.</summary>
    internal static Vector2 Uv(ParticleLook look, float x, float y) =>
        new(((int)look + 0.5f + x * Filled / 2) / Looks, 0.5f + y * Filled / 2);

    private static float Cover(ParticleLook look, float x, float y, float radius) => look switch
    {
        ParticleLook.Dot => Fade(radius, 0.1f, 1),
        ParticleLook.Spark => Fade(x + y * y, 0.45f, 1),
        ParticleLook.Star => Fade(MathF.Pow(x, 0.55f) + MathF.Pow(y, 0.55f), 0.88f, 1) + 0.35f * Fade(radius, 0, 0.8f),
        ParticleLook.Ring => Fade(radius, 0.95f, 1) * (1 - 0.7f * Fade(radius, 0.8f, 0.86f) - 0.3f * Fade(radius, 0.5f, 0.86f)),
        ParticleLook.Disc => Fade(radius, 0.92f, 1),
        ParticleLook.Shard => Fade(2 * x + y, 0.92f, 1),
        ParticleLook.Puff => Fade(radius, 0.45f, 1),
        _ => Fade(Math.Min(x, y), 0.27f, 0.33f) * Fade(Math.Max(x, y), 0.92f, 0.98f),
    };

    /// <summary>One up to <paramref name="from"/>, then easing to nothing at <paramref name="to"/>.</summary>
    private static float Fade(float value, float from, float to)
    {
        var t = Math.Clamp((to - value) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
