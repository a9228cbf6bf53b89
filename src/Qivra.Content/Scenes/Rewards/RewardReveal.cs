/*
 * Builds the overlay that presents received rewards one after another. AnimItemsRewarding holds
 * the rewards and the current index, and a TieredReveal plays each one: light gathers first, then
 * the prize appears. A press anywhere ends the gathering or, once the prize is out, moves to the
 * next reward. While the overlay is enabled it sits in front of the other overlays and the lobby's
 * pages are transparent.
 */
namespace Qivra.Content.Scenes;

/// <summary>The full-screen show for whatever the player has just received.</summary>
public static class RewardReveal
{
    private const float CircleSize = 520, RaysSize = 1100, PrizeWidth = 620, PrizeHeight = 600;

    public static AnimItemsRewarding Build(Lobby lobby)
    {
        var show = new AnimItemsRewarding();
        var reveal = Reveal();
        // Characters and equipment share one reveal, so both kinds get the same show.
        show.animCharacterRewarding = show.animEquipmentRewarding = reveal;

        var count = Value(TextStyle.Overlay);
        // The index counts from zero, so the first of three rewards reads "1 / 3". A single reward
        // shows no count.
        count.EachFrame(() => count.Text = show.rewards.Count > 1 ? $"{show.currentIndex + 1} / {show.rewards.Count}" : "");
        // An empty button over the whole screen. The first press during the gathering only unveils
        // the prize, so a hasty tap cannot skip past a reward unseen; the next press moves on.
        var advance = Stack().Named("Advance").Add(new Button()).OnEnter().OnClick(() =>
        {
            if (reveal.IsGathering)
                reveal.Unveil();
            else
                show.Next();
        });
        // Order matters here: the skip button comes after the advance button, so it lies on top
        // and gets its own clicks.
        return Stack(
            Backdrop().Tint(Palette.QuietText.Darker(0.35f)),
            reveal,
            advance,
            count.At(Anchors.TopLeft, Gap.Large, -Gap.Large),
            Button("TEXT_REVEAL_SKIP", Style.Quiet, "ui/fast_forward").OnEscape().OnClick(show.Skip)
                .At(Anchors.TopRight, -Gap.Medium, -Gap.Medium)).With(new TakesTheScreen(lobby)).Add(show);
    }

    private static TieredReveal Reveal()
    {
        var card = new UIItem();
        var circle = Icon("backdrops/magic_circle", CircleSize).Floating(Anchors.Center).Spins(5);
        var glow = Shape(Surface.Glow(Color.White)).Size(1.7f * CircleSize).Floating(Anchors.Center).Pulses();
        var star = Icon("backdrops/sparkle", CircleSize / 3).Floating(Anchors.Center);
        var rays = Rays(Color.White, RaysSize);
        var inward = new Motes(CircleSize, isInward: true);
        var outward = new Motes(CircleSize, isInward: false);
        var stars = Row(Gap.Tiny);

        var prize = Stack(
            Row(Gap.None,
                    Stack(rays, Stack().With(outward), ItemDetails.Showcase(card).PopsIn(fromScale: 1.6f))
                        .Size(PrizeWidth, PrizeHeight),
                    Caption(card, stars).SlidesIn(Vector2.UnitX, delay: 0.2f))
                .Centered(),
            Text("TEXT_REVEAL_CONTINUE", TextStyle.Overlay).At(Anchors.Bottom, 0, Gap.Large).Blinks(),
            Flash());
        // Light recolours parts of both halves, the circle, glow and inward motes of the gathering
        // and the rays and outward motes of the prize. The prize therefore appears already in its
        // tier's colour.
        var reveal = new TieredReveal
        {
            uiRewardItem = card,
            Gathering = Stack(glow, circle, Stack().With(inward), star).FadesIn().Hidden(),
            Prize = prize.Hidden(),
            Core = star.Rect,
            Light = color => circle.Color = glow.Color = rays.Color = inward.Color = outward.Color = color,
        };
        // Ranks count from zero, so rank 2 gives three stars. Without item data the count is 0,
        // which just clears the row.
        card.eventSetupInfo.Wire(item => ShowStars(stars, item.ItemData is null ? 0 : ItemCards.RankOf(item.Tier) + 1));
        return Stack(reveal.Gathering, prize.With(card)).Add(reveal);
    }

    private static SceneObject Caption(UIItem card, SceneObject stars) => Column(Gap.Medium,
            stars.Centered().Height(IconSize.Large),
            ItemDetails.Nameplate(card),
            Divider(),
            card.textDescription = Value(TextStyle.Body).Centered())
        .Padding(Gap.Large).Width(Measure.SidePanel).On(Surface.Glass);

    /// <summary>
    /// The old stars go first, since the same row serves one reward after another. The value given
    /// to PopsIn grows with each star, 0.35, 0.47 and 0.59 for three, so they do not all land
    /// together.
    /// </summary>
    private static void ShowStars(SceneObject row, int count)
    {
        row.DestroyChildren();
        for (int i = 0; i < count; i++)
            row.AddChildren(Icon("ui/star", IconSize.Large).PopsIn(0.35f + 0.12f * i, fromScale: 3));
    }

    private static Panel Flash() => Shape(Surface.Solid(Palette.Text))
        .Plays(new AnimationClip("Flash", 0.35f).Animate("", Motion.Alpha, (0, 0.85f), (1, 0, Ease.Out)));

    /// <summary>Comes in front of the dialogs, and spares the drawing of the page that it covers.</summary>
    private sealed class TakesTheScreen(Lobby lobby) : Component
    {
        /// <summary>
        /// Fetched when the overlay is built, so the lobby's pages must exist by then. A group
        /// already on them is reused.
        /// </summary>
        private readonly WidgetGroup pages = lobby.Pages.GetOrAdd<WidgetGroup>();

        protected override void OnEnabled()
        {
            // Set on every enabling, as overlays added since then would otherwise lie in front.
            SceneObject.SiblingIndex = lobby.Overlays.Children.Count;
            pages.Alpha = 0;
        }

        /// <summary>
        /// The alpha goes back to a plain 1, not to whatever it was before.
        /// </summary>
        protected override void OnDisabled() => pages.Alpha = 1;
    }
}
