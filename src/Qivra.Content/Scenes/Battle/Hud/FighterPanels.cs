namespace Qivra.Content.Scenes;

/// <summary>What floats over each fighter's head: level, hit points, buffs, and an arrow while it may be tapped.</summary>
public static class FighterPanels
{
    private const int BuffsShown = 4;
    private const float GaugeWidth = 64, BadgeSize = 24, BuffSize = 26;

    private static readonly AnimationClip Hop = new AnimationClip("Hop", 0.7f, isLooping: true)
        .Animate("", Motion.Slide, (0, 0, 0, 0), (0.5f, 0, 9, 0, Ease.Out), (1, 0, 0, 0, Ease.In));

    private static Template<UICharacterStats> FighterPanel(IReadOnlyList<SceneObject> bars) => Template.Of<UICharacterStats>(stats =>
    {
        var level = Value(TextStyle.SmallOverlay).Centered();
        var badge = Stack(stats.activatingObject = Shape(Surface.Bar(Palette.Amber)).Margin(2), level)
            .Size(BadgeSize).On(Surface.Track, blocksPointer: false);
        stats.uiLevel = badge.Add(new UILevel { textLevel = level });
        var gauge = HpGauge(stats).Width(GaugeWidth);
        var arrow = Icon("ui/target", IconSize.Medium).Plays(Hop);
        stats.selectableObject = Stack(arrow).Size(IconSize.Medium).Hidden();
        stats.characterStatsRoot = Column(2, Buffs(stats).Centered(), Row(-Gap.Tiny, gauge, badge));
        // The arrow stays when the rest is hidden: a fallen ally is a target too.
        return Column(Gap.None, stats.selectableObject, stats.characterStatsRoot).Aligned(Align.Center)
            .Padding(0, 0, 0, Gap.Small).At(Anchors.Bottom).With(new UIFollowWorldObject()).With(new KeepsClear(bars));
    });

    /// <param name="bars">What the panels keep out from under: the bars along the top of the screen.</param>
    public static SceneObject Layer(GamePlayManager battle, IReadOnlyList<SceneObject> bars)
    {
        var layer = Stack().Named("Fighter panels").With(new FadesWhenEnding(battle));
        battle.uiCharacterStatsContainer = layer.Transform;
        battle.uiCharacterStatsPrefab = FighterPanel(bars);
        return layer;
    }

    /// <summary>Green for a hero and red for a foe, with a pale trail where hit points were just lost.</summary>
    public static SceneObject HpGauge(UICharacterStatsGeneric stats, Label? figures = null)
    {
        var trail = Fill(Palette.Text);
        var fill = Fill(Color.White);
        stats.imageHpGage = fill;
        var gauge = Gauge(trail, figures).Containing(fill.Margin(2)).With(new HpGaugeLook(stats, fill, trail));
        fill.SceneObject.SiblingIndex = 1;
        return gauge;
    }

    public static SceneObject Buffs(UICharacterStatsGeneric stats)
    {
        stats.uiBuffs = [.. Enumerable.Range(0, BuffsShown).Select(_ => Buff())];
        return Row(Gap.None, [.. stats.uiBuffs.Select(buff => buff.SceneObject)]);
    }

    private static UICharacterBuff Buff()
    {
        var buff = new UICharacterBuff();
        var spent = Shape(new() { Fill = Palette.Ink.WithAlpha(0.45f), Radius = Gap.Tiny });
        spent.FillMethod = FillMethod.Vertical;
        spent.FillReversed = true;
        return Stack(buff.imageIcon = Picture(fit: ImageFit.Contain), (buff.imageRemainsTurnsGage = spent).Margin(2))
            .Size(BuffSize).PopsIn(fromScale: 2).Hidden().Add(buff);
    }

    private sealed class HpGaugeLook(UICharacterStatsGeneric stats, Image fill, Image trail) : Component
    {
        private const float TrailSpeed = 0.45f;

        protected override void OnEnabled() => trail.FillAmount = 0;

        protected override void OnLateFrame()
        {
            fill.Color = stats.character is { IsPlayerCharacter: true } ? Palette.Green : Palette.Red;
            trail.FillAmount = Math.Max(fill.FillAmount, trail.FillAmount - TrailSpeed * Time.Delta);
        }
    }
}
