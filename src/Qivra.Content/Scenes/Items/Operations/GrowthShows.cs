/*
 * Builds the overlays that play when an item levels up or evolves. LevelUp and Evolve each create
 * their animation component, let the constructor wire what both share, add their own handlers, and
 * finish with Build, which lays out the scene and hands the animation its material cards and
 * animator. At run time the animation's events drive the rest: onStart clears the stage, a
 * level-up or evolution sets off a burst, and onEnd shows the gains with a button to go on. The
 * number of materials, held as an animator integer, chooses the flight clip.
 */
namespace Qivra.Content.Scenes;

/// <summary>Levelling up and evolving: materials fly into the item, which grows in a flash of light.</summary>
internal sealed class GrowthShows
{
    /// <summary>
    /// Also the selection limit of the level-up screen, so that each picked stack there has a card
    /// to fly here.
    /// </summary>
    public const int MostMaterials = 6;

    /// <summary>
    /// Both times go to the animation component and into the clip lengths, so a change here keeps
    /// the two in step.
    /// </summary>
    private const float SecondsAMaterial = 0.22f, FlightSeconds = 0.45f;
    /// <summary>
    /// The pitch is one card plus the gap of the materials row in Build. If that gap changes, this
    /// must follow, or cards will miss the middle.
    /// </summary>
    private const float MaterialPitch = ItemCards.SmallSide + Gap.Medium, FlightHeight = 280;

    private static readonly AnimationClip Flash =
        new AnimationClip("Flash", 0.6f).Animate("", Motion.Alpha, (0, 0.9f), (1, 0, Ease.Out));

    private readonly BaseAnimItemGrowth anim;
    private readonly UIItem card = new();
    private readonly Label headline = Value(TextStyle.Display).Centered().PopsIn(fromScale: 2.2f);
    private readonly SceneObject flash = Shape(Surface.Solid(Color.White)).Floating(Anchors.Fill).Plays(Flash);
    private readonly Image rays;
    private readonly SceneObject outcome;

    private GrowthShows(BaseAnimItemGrowth anim, Color light, Action goOn)
    {
        this.anim = anim;
        rays = Rays(light.WithAlpha(0.7f), 9 * IconSize.Huge);
        var onward = Button("TEXT_ROSTER_CONTINUE", Style.Main).OnEnter().OnEscape().OnClick(() => anim.Hidden()).OnClick(goOn);
        outcome = Column(Gap.Medium, BeforeAndAfter.Gains(out var compare), Actions(onward)).SlidesIn(-Vector2.UnitY);

        anim.animationDurationEachMaterials = SecondsAMaterial;
        anim.extraAnimationDuration = FlightSeconds;
        // The overlay is built once and played again and again, so each start must clear what the
        // last run left on show.
        anim.onStart.Wire(() =>
        {
            headline.Hidden();
            rays.Hidden();
            flash.Hidden();
            outcome.Hidden();
            PlaySound("cast");
        });
        anim.onEnd.Wire(() =>
        {
            compare(anim.oldItem, anim.newItem);
            // Zero meets the condition of the Gone state, which makes the material cards
            // transparent where the outcome now appears in the same stack.
            anim.animAnimator?.SetInteger(BaseAnimItemGrowth.MaterialsAmount, 0);
            outcome.SetActive(true);
        });
    }

    public static AnimItemLevelUp LevelUp(Lobby lobby)
    {
        var anim = new AnimItemLevelUp { gageDuration = 0.5f };
        // At the top level there is nothing left to do on the screen behind, and the one before it offers to evolve.
        var show = new GrowthShows(anim, Palette.Gold, goOn: () =>
        {
            // A null newItem does not match the pattern, so the player then stays on the level-up
            // screen.
            if (anim.newItem is { CanLevelUp: false })
                lobby.History.Back();
        });
        var skip = SmallButton("TEXT_ROSTER_SKIP", Style.Quiet, "ui/fast_forward").OnEnter().OnEscape().OnClick(anim.Skip);
        anim.uiLevelUpItem = show.card;
        anim.onStart.Wire(() => skip.SceneObject.SetActive(true));
        anim.onLevelUp.Wire(() => show.Burst("TEXT_ROSTER_LEVELLED_UP", "level_up"));
        anim.onEnd.Wire(() =>
        {
            skip.Hidden();
            // Equal levels mean that only experience was gained, which gets a headline and a sound
            // but no rays or flash.
            if (anim.newItem?.Level == anim.oldItem?.Level)
                show.Announce("TEXT_ROSTER_EXP_GAINED", "heal");
        });
        return show.Build().Containing(skip.At(Anchors.TopRight, -Gap.Large, -Gap.Large)).Add(anim);
    }

    public static AnimItemEvolve Evolve(Lobby lobby)
    {
        var anim = new AnimItemEvolve();
        var show = new GrowthShows(anim, Palette.Violet, goOn: lobby.History.Back);
        anim.uiEvolveItem = show.card;
        // Adds to the 0.45 seconds that the constructor has set, giving 0.9, so this must come
        // after the GrowthShows is created.
        anim.extraAnimationDuration += FlightSeconds;
        anim.onEvolve.Wire(() => show.Burst("TEXT_ROSTER_EVOLVED", "reveal"));

        return show.Build().Add(anim);
    }

    private SceneObject Build()
    {
        // The cards must exist before the row takes their scene objects, and the animator sits on
        // that row because its clips address the cards by name below it.
        anim.uiMaterials = [.. Enumerable.Range(0, MostMaterials).Select(Material)];
        var materials = Row(Gap.Medium, [.. anim.uiMaterials.Select(material => material.SceneObject)]).Centered();
        anim.animAnimator = materials.Add(new Animator { Controller = Flights() });
        var item = Column(Gap.Tiny,
            Stack(rays, ItemDetails.Showcase(card)).Grow(),
            card.textTitle = Value(TextStyle.Heading).Centered()).Grow().Add(card);
        return Stack(
            Backdrop(),
            Column(Gap.Small,
                    item,
                    anim.uiLevel = Levels.Line(),
                    Stack(materials, outcome.At(Anchors.TopEdge)).Height(2 * IconSize.Huge - Gap.Small))
                .Width(Measure.NarrowDialog + IconSize.Huge).MaxHeight(Measure.TallestDialog + Gap.Medium)
                .Padding(0, Measure.Touch, 0, 0).Containing(headline.Floating(Anchors.Top)),
            flash).FadesIn();
    }

    private void Announce(string key, string sound)
    {
        headline.Text = Say(key);
        headline.SceneObject.SetActive(true);
        PlaySound(sound);
    }

    private void Burst(string key, string sound)
    {
        Announce(key, sound);
        rays.SceneObject.SetActive(true);
        flash.SetActive(true);
    }

    /// <summary>
    /// The name is the path by which the Gone and Flight clips find the card, so both sides must
    /// change together.
    /// </summary>
    private static UIItem Material(int index)
    {
        var material = new UIItem();
        return ItemCards.Frame(material, ItemCards.SmallSide).With(new WidgetGroup()).Named($"Material{index}").Add(material);
    }

    /// <summary>One state for each number of materials, since the row is centred and each must fly to its middle.</summary>
    private static AnimatorController Flights()
    {
        var gone = new AnimationClip("Gone", 0);
        for (int i = 0; i < MostMaterials; i++)
            gone.Animate($"Material{i}", Motion.Alpha, (0, 0));
        var flights = new AnimatorController().State(gone.Name, gone);
        foreach (int count in Enumerable.Range(1, MostMaterials))
        {
            var clip = Flight(count);
            // The condition asks for the exact count, so one flight at most matches, and without a
            // fade it takes over at once.
            flights.State(clip.Name, clip).FromAnyState(clip.Name, animator => CountOf(animator) == count, fade: 0);
        }
        return flights.FromAnyState(gone.Name, animator => CountOf(animator) == 0, fade: 0);

        // Caps the count at the largest flight there is: with 9 materials the clip for 6 plays,
        // where otherwise no state would match.
        static int CountOf(Animator animator) => Math.Min(animator.GetInteger(BaseAnimItemGrowth.MaterialsAmount), MostMaterials);
    }

    private static AnimationClip Flight(int count)
    {
        var clip = new AnimationClip($"Flight{count}", count * SecondsAMaterial + FlightSeconds);
        for (int i = 0; i < count; i++)
        {
            // Clip times are fractions of its length. With 3 materials the length is 3 × 0.22 +
            // 0.45 = 1.11 seconds: the first flies from about 0.20 to 0.60, the last from about
            // 0.59 to 1. The cap keeps rounding from pushing that last end past 1.
            float start = (i + 1) * SecondsAMaterial / clip.Length, end = Math.Min(1, start + FlightSeconds / clip.Length);
            // The distance from the card's place to the middle of the centred row: for 3 cards one
            // pitch right, none, and one pitch left.
            float toMiddle = ((count - 1) / 2f - i) * MaterialPitch;
            clip.Animate($"Material{i}", Motion.Slide, (start, 0, 0, 0), (end, toMiddle, FlightHeight, 0))
                .Animate($"Material{i}", Motion.Zoom, (start, 1), (end, 0.3f))
                .Animate($"Material{i}", Motion.Alpha, (float.Lerp(start, end, 0.7f), 1), (end, 0));
        }
        return clip;
    }
}
