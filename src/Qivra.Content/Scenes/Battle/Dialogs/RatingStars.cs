/*
 * Builds a row of three star sockets and the animator that drops stars into them. The controller
 * has one state for each rating from 0 to 3, and each plays a clip made by Drops. Clips and stars
 * meet only through StarName, and the chimes in Socket repeat the timing that Drops uses. A change
 * to the timing constants therefore moves both picture and sound.
 */
namespace Qivra.Content.Scenes;

/// <summary>Three sockets into which as many stars drop, one by one, as the animator's "Rating" says.</summary>
public static class RatingStars
{
    private const int Most = 3;
    private const float FirstDrop = 0.25f, BetweenDrops = 0.3f, DropSeconds = 0.3f, Tilt = 14;

    /// <summary>
    /// State 0 is the start, and each other state is entered from it when the rating equals its
    /// number. A rating above 3 matches none, and no star drops. The fade is 0, so the clip's own
    /// timing is kept.
    /// </summary>
    private static readonly AnimatorController Controller = Enumerable.Range(1, Most).Aggregate(
        new AnimatorController().State("0", Drops(0)),
        (controller, stars) => controller.State($"{stars}", Drops(stars))
            .Transition("0", $"{stars}", animator => animator.GetInteger(UIWin.ANIM_KEY_BATTLE_RATING) == stars, fade: 0));

    public static Animator Build()
    {
        var animator = new Animator { Controller = Controller, UseUnscaledTime = true };
        var row = Row(Gap.None, [.. Enumerable.Range(0, Most).Select(index => Socket(index, animator))]);
        return row.Justified(Justify.Center).Aligned(Align.End).Named("Stars").Add(animator);
    }

    private static SceneObject Socket(int index, Animator animator)
    {
        bool isMiddle = index == Most / 2;
        var star = Picture("ui/star", ImageFit.Contain).Named(StarName(index)).With(new WidgetGroup());
        // Sounds halfway through the star's drop: for index 1 at 0.25 + 0.3 + 0.15 = 0.7 s. The
        // rating is not known at building, so it is read in the callback, where a rating of 2 lets
        // indexes 0 and 1 sound.
        var chime = new Cue(null, delay: FirstDrop + index * BetweenDrops + DropSeconds / 2, onShown: () =>
        {
            if (animator.GetInteger(UIWin.ANIM_KEY_BATTLE_RATING) > index)
                PlaySound("coin");
        });
        // Most / 2 is 1, so the three sockets turn by 14, 0 and -14 degrees, and the middle one is
        // larger.
        return Stack(Picture("ui/star_empty", ImageFit.Contain), star).Size(isMiddle ? IconSize.Huge : IconSize.Large + Gap.Small)
            .With(chime).Do(socket => socket.GetRect().Rotation = (Most / 2 - index) * Tilt);
    }

    private static AnimationClip Drops(int stars)
    {
        // 0.25 + 3 * 0.3 + 0.3 = 1.45 s. The last star lands at 1.15 s, so the clip outlasts it a
        // little.
        const float Length = FirstDrop + Most * BetweenDrops + DropSeconds;
        var clip = new AnimationClip($"{stars} stars", Length);
        for (int index = 0; index < Most; index++)
        {
            // Keys are given as shares of the clip, so the seconds are divided by its length.
            // Index 1 drops from 0.55 to 0.85 s, about 0.38 to 0.59.
            float start = (FirstDrop + index * BetweenDrops) / Length, end = start + DropSeconds / Length;
            // An earned star is opaque after 0.4 of its drop. The others are zoomed as well but
            // keep an alpha of 0, so they are never seen.
            clip.Animate(StarName(index), Motion.Alpha, (start, 0), (float.Lerp(start, end, 0.4f), index < stars ? 1 : 0))
                .Animate(StarName(index), Motion.Zoom, (start, 3), (end, 1, Ease.Back));
        }
        return clip;
    }

    private static string StarName(int index) => $"Star {index + 1}";
}
