namespace Qivra.Content.Theme;

/// <summary>How pieces of interface move. Each motion starts whenever its piece is shown, and ignores the time scale.</summary>
public static class Motion
{
    private const float SlideDistance = 40;

    public static readonly AnimatedProperty Alpha = AnimatedProperty.Of<WidgetGroup>(1, (group, alpha) => group.Alpha = alpha);
    public static readonly AnimatedProperty Zoom = AnimatedProperty.Of<WidgetRect>(1, (rect, scale) => rect.Scale = new(scale));
    public static readonly AnimatedProperty Turn = AnimatedProperty.Of<WidgetRect>(0, (rect, degrees) => rect.Rotation = degrees);
    public static readonly AnimatedProperty Slide =
        new(Vector3.Zero, target => offset => target.GetRect().Shift = offset.AsVector2());

    private static readonly AnimationClip Pulse = Loop(1.4f, Zoom, (0, 1), (0.5f, 1.06f), (1, 1));
    private static readonly AnimationClip Blink = Loop(1.6f, Alpha, (0, 1), (0.5f, 0.35f), (1, 1));
    private static readonly AnimationClip Bob = Loop(2, Slide, (0, 0, -4, 0), (0.5f, 0, 4, 0), (1, 0, -4, 0));

    extension<T>(T piece) where T : ISceneMember
    {
        public T FadesIn(float delay = 0) => piece.Plays(Entrance(delay, Turn, (0, 0), (1, 0)));

        /// <summary>Springs to its size from a smaller one, or drops onto the screen from a larger one.</summary>
        public T PopsIn(float delay = 0, float fromScale = 0.85f) =>
            piece.Plays(Entrance(delay, Zoom, (0, fromScale), (1, 1, Ease.Back)));

        /// <summary>Slides in from the side that <paramref name="from"/> points to.</summary>
        public T SlidesIn(Vector2 from, float delay = 0) =>
            piece.Plays(Entrance(delay, Slide, new(0, new(from * SlideDistance, 0)), (1, 0, Ease.Out)));

        public T Pulses() => piece.Plays(Pulse);

        public T Blinks() => piece.Plays(Blink);

        public T Bobs() => piece.Plays(Bob);

        public T Spins(float secondsATurn = 24) => piece.Plays(Loop(secondsATurn, Turn, (0, 0), (1, -360, Ease.Linear)));

        public T Plays(AnimationClip clip)
        {
            if (clip.Tracks.Any(track => track.Property == Alpha))
                piece.SceneObject.GetOrAdd<WidgetGroup>();
            return piece.With(new AnimationPlayer(clip) { PlayOnEnable = true, UseUnscaledTime = true });
        }
    }

    private static AnimationClip Loop(float seconds, AnimatedProperty property, params Keyframe[] keys) =>
        new AnimationClip("Loop", seconds, isLooping: true).Animate("", property, keys);

    private static AnimationClip Entrance(float delay, AnimatedProperty property, Keyframe first, Keyframe last)
    {
        float length = delay + Measure.EntranceSeconds;
        float start = delay / length;
        // A piece with no alpha at all takes no clicks; one that is on its way in should.
        return new AnimationClip("Show", length)
            .Animate("", Alpha, (start, delay > 0 ? 0 : 0.01f), (1, 1, Ease.Out))
            .Animate("", property, first with { At = start }, last);
    }
}
