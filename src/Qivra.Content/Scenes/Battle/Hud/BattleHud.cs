/*
 * Builds the frame around the fight and wires its widgets into two components, UIGamePlay and
 * UIBattleAnnouncer, which both sit on the root beside the FadesWhenEnding that clears it all
 * away. Build also sets the battle's uiCharacterActionManager and hands out the three top bars.
 * BattleScene has to call it before it makes the fighter panels, since those take the bars to keep
 * clear of them.
 */
namespace Qivra.Content.Scenes;

/// <summary>What frames the fight: place, wave and switches along the top, the action bar below, and the announcements.</summary>
public static class BattleHud
{
    private const float BossGaugeWidth = 400, BannerHeight = 88, BannerSeconds = 1.6f;

    /// <summary>
    /// Key times are fractions of BannerSeconds: the banner is fully visible from about 0.19 to
    /// 1.28 seconds and gone at 1.6. The words rush in from 320 to 16, creep on to -16 while they
    /// are read, then rush out to -320. "Words" has to match the name Banner gives its row.
    /// </summary>
    private static readonly AnimationClip Sweep = new AnimationClip("Sweep", BannerSeconds)
        .Animate("", Motion.Alpha, (0, 0), (0.12f, 1), (0.8f, 1), (1, 0))
        .Animate("Words", Motion.Slide,
            (0, 320, 0, 0), (0.18f, 16, 0, 0, Ease.Out), (0.8f, -16, 0, 0, Ease.Linear), (1, -320, 0, 0, Ease.In));

    /// <param name="bars">The place, the wave with the boss's gauge, and the switches: what nothing in the world may hide.</param>
    public static SceneObject Build(GamePlayManager battle, out IReadOnlyList<SceneObject> bars)
    {
        var hud = new UIGamePlay();
        var announcer = new UIBattleAnnouncer();
        var place = Pill(Icon("ui/adventure", IconSize.Small), announcer.textPlace = Value())
            .Height(Measure.Touch).MaxWidth(2 * Measure.ButtonWidth).At(Anchors.TopLeft);
        var middle = Column(WavePill(hud), announcer.uiBoss = BossGauge()).Aligned(Align.Center).At(Anchors.Top);
        var switches = Row(
            hud.toggleAutoPlay = Setting("ui/auto", "TEXT_BATTLE_AUTO"),
            hud.toggleSpeedMultiply = Setting("ui/fast_forward", "TEXT_BATTLE_DOUBLE_SPEED"),
            IconButton("ui/pause").Named("Pause").OnEscape().OnClick(battle.Pause)).At(Anchors.TopRight);
        // These are the very objects shown below, not copies: KeepsClear reads their screen bounds
        // and whether they are active each frame.
        bars = [place, middle, switches];
        return Stack(
                announcer.waveBanner = Banner(
                    Palette.Ink, Text("TEXT_WAVE", TextStyle.Display), announcer.textWaveNumber = Value(TextStyle.Display)),
                announcer.bossBanner = Banner(
                    Palette.Red.Darker(0.45f), Icon("ui/skull", IconSize.Large), Text("TEXT_BATTLE_BOSS", TextStyle.Display),
                    Icon("ui/skull", IconSize.Large)).With(new Cue(null, BattleCamera.Shake)),
                place,
                middle,
                announcer.uiPlayerSkill = Callout(Palette.Royal, -Vector2.UnitX).At(Anchors.Bottom, 0, Gap.Medium),
                announcer.uiFoeSkill = Callout(Palette.Red, Vector2.UnitX).At(Anchors.Bottom, 0, Gap.Medium),
                switches,
                battle.uiCharacterActionManager = ActionBar.Build())
            .Padding(Gap.Medium).Named("Hud").With(hud).With(announcer).With(new FadesWhenEnding(battle));
    }

    /// <summary>
    /// ShownWithText hides the pill while it has no wave text, so no empty pill shows.
    /// </summary>
    private static SceneObject WavePill(UIGamePlay hud) =>
        Pill(hud.textWave = Value(TextStyle.Section)).Centered().Height(Measure.Touch).MinWidth(Measure.ButtonWidth)
            .With(new ShownWithText(hud.textWave));

    private static Toggle Setting(string icon, string key)
    {
        // Both faces fill the whole button, and Toggling is given the one for on first and the one
        // for off second.
        var on = Shape(Style.Confirm.Face).Floating(Anchors.Fill);
        var off = Shape(Style.Quiet.Face).Floating(Anchors.Fill);
        var face = Row(Gap.Tiny, on, off, Icon(icon, IconSize.Small), Text(key, Style.Quiet.Text)).Centered()
            .Padding(Gap.Small + Gap.Tiny, 0, Gap.Medium, Gap.Tiny).Height(Measure.Touch + Gap.Tiny).Named(key);
        return Toggling(face, on, off);
    }

    private static UICharacterStatsGeneric BossGauge()
    {
        // The gauge has a fixed place under the wave pill, so unlike the panels over the fighters
        // it must not follow its character.
        var boss = new UICharacterStatsGeneric { notFollowCharacter = true, hideOnCreate = true };
        return Row(
                boss.imageIcon = Icon(Measure.Touch + Gap.Small),
                Column(2,
                    boss.textTitle = Value(TextStyle.Small),
                    FighterPanels.HpGauge(boss, boss.textHpPerMaxHp = Value(TextStyle.SmallOverlay))).Width(BossGaugeWidth))
            .Padding(Inset.IconAndText).On(Surface.Glass, blocksPointer: false)
            .SlidesIn(Vector2.UnitY).Add(boss);
    }

    /// <summary>
    /// The player's and the foe's callouts share one place at the bottom of the screen. The colour
    /// and the side they slide in from, left for the player and right for the foe, tell them apart.
    /// </summary>
    private static UISkill Callout(Color color, Vector2 from)
    {
        var skill = new UISkill();
        return Row(skill.imageIcon = Icon(Measure.Touch), skill.textTitle = Value(TextStyle.Heading))
            .Padding(Gap.Small, Gap.Tiny, Gap.Large, Gap.Small).On(Surface.Tinted(color), blocksPointer: false).SlidesIn(3 * from)
            .With(new Cue("cast")).Hidden().Add(skill);
    }

    /// <summary>
    /// The anchors span the full width at 0.74 of the height. Plays has to come before Do, which
    /// fetches the AnimationPlayer and relies on it being there. With unscaled time off, the banner
    /// keeps pace with the game's time scale.
    /// </summary>
    private static SceneObject Banner(Color color, params ReadOnlySpan<SceneObject?> words) =>
        Stack(Row(Gap.Medium, words).Centered().Named("Words"))
            .On(Surface.Solid(color.WithAlpha(0.7f)), blocksPointer: false)
            .Height(BannerHeight).Floating(new Anchors(new(0, 0.74f), new(1, 0.74f))).Plays(Sweep).Hidden()
            .Do(banner => banner.Get<AnimationPlayer>()!.UseUnscaledTime = false);

    private sealed class ShownWithText(Label label) : Component
    {
        /// <summary>
        /// Only the alpha changes, so the pill keeps its room in the column and the boss's gauge
        /// below does not jump.
        /// </summary>
        protected override void OnLateFrame() => SceneObject.GetOrAdd<WidgetGroup>().Alpha = label.Text == "" ? 0 : 1;
    }
}
