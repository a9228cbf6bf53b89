/*
 * Creates a fixed set of sparkle images once, then on each late frame works out every sparkle's
 * place and opacity from the unscaled clock and its index alone. No per-sparkle state is kept
 * between frames.
 */
namespace Qivra.Content.Theme;

/// <summary>Sparkles that stream toward the middle of their object, or away from it.</summary>
public sealed class Motes(float reach, bool isInward) : Component
{
    private const int Count = 28;
    private const float GoldenAngle = 2.39996f, GoldenRatio = 1.618034f;

    private readonly List<Image> sparkles = [];

    public Color Color { get; set; } = Color.White;

    protected override void OnCreated()
    {
        // Sizes cycle through 20, 28 and 36.
        for (int i = 0; i < Count; i++)
            sparkles.Add(Icon("backdrops/sparkle", IconSize.Tiny + i % 3 * Gap.Small).Floating(Anchors.Center));
        SceneObject.AddChildren([.. sparkles]);
    }

    protected override void OnLateFrame()
    {
        foreach (var (index, sparkle) in sparkles.Index())
        {
            // Runs from 0 to 1 and wraps, in about 0.77 seconds inward or 4 outward; the index
            // term staggers the sparkles. The fraction is taken in double before the cast, so
            // precision holds as the clock grows.
            float life = (float)((Time.UnscaledElapsed * (isInward ? 1.3 : 0.25) + index * index * GoldenRatio) % 1);
            var (sin, cos) = MathF.SinCos(index * GoldenAngle);
            // At life 0.5 a sparkle stands at 0.75 of reach inward, or 0.625 outward.
            sparkle.Rect.Shift = new Vector2(cos, sin) * reach * (isInward ? 1 - life * life : 0.25f + 0.75f * life);
            // Opacity is zero at both ends of a life, which hides the jump back to the start.
            sparkle.Color = Color.Lighter(0.5f).WithAlpha(MathF.Sin(life * MathF.PI));
        }
    }
}
