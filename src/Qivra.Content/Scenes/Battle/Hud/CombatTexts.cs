/*
 * Makes the pop-up numbers of the fight: Layer hands the battle a container and one template for
 * each kind of result, all built by Number. Every number carries a Drift, which on each late frame
 * settles it at its fighter and then sets its scale, rise and fade from its age. Numbers that
 * start close together on one fighter take separate lines, which Drift finds by looking at its
 * siblings.
 */
namespace Qivra.Content.Scenes;

/// <summary>The numbers that pop out of a fighter, float up and fade.</summary>
public static class CombatTexts
{
    private const float Seconds = 1.1f;

    public static SceneObject Layer(BaseGamePlayManager battle)
    {
        var layer = Stack().Named("Combat texts");
        battle.combatTextContainer = layer.Transform;
        battle.combatDamagePrefab = Number("Damage", Palette.Text, TextSize.Heading, "hit");
        battle.combatCriticalPrefab =
            Number("Critical", Palette.Gold, TextSize.Display, "critical", "ui/crit", BattleCamera.Shake);
        battle.combatBlockPrefab = Number("Block", Palette.Blue, TextSize.Heading, "hit", "ui/pdef");
        battle.combatHealPrefab = Number("Heal", Palette.Green, TextSize.Heading, "heal");
        battle.combatPoisonPrefab = Number("Poison", Palette.Violet, TextSize.Heading);
        battle.combatMissPrefab = Number("Miss", Palette.QuietText, TextSize.Heading);
        battle.combatResistPrefab = Number("Resist", Palette.Blue, TextSize.Body);
        return layer;
    }

    private static Template<UICombatText> Number(
        string name, Color color, float size, string? sound = null, string? icon = null, Action? onShown = null) =>
        Template.Of<UICombatText>(text =>
        {
            // The same Seconds ends Drift's fade, so the number reaches alpha 0 just as its
            // lifetime runs out.
            text.lifeTime = Seconds;
            var label = Value((TextStyle.Overlay with { Size = size, Color = color }).Outlined()).At(Anchors.Center);
            return label.With(new UIFollowWorldObject()).With(new Drift(text)).With(new Cue(sound, onShown))
                .Containing(icon is null ? null : Icon(icon, IconSize.Small).Floating(Anchors.Left, -IconSize.Small - 2));
        }, name);

    private sealed class Drift(UICombatText text) : Component
    {
        private const float PopSeconds = 0.2f, FadeSeconds = 0.25f, Rise = 56, LineHeight = 30, CrowdingSeconds = 0.35f;

        private float age;
        /// <summary>
        /// -1 means no line has been chosen yet; real lines count from 0 downwards on the screen.
        /// </summary>
        private int line = -1;

        private Transform? Anchor => text.TempObjectFollower.targetObject;

        protected override void OnLateFrame()
        {
            // The line is chosen once, on the first late frame, and then kept, so a number does
            // not jump when a neighbour goes.
            if (line < 0)
                line = FirstFreeLine();
            age += Time.Delta;
            WorldPlacement.Settle(SceneObject);
            var rect = this.GetRect();
            rect.Scale = new(float.Lerp(1.9f, 1, Ease.Back.Apply(Math.Min(age / PopSeconds, 1))));
            rect.Shift = Vector2.UnitY * (Rise * Ease.Out.Apply(Math.Min(age / Seconds, 1)) - line * LineHeight);
            KeepUnderBar(rect);
            // Alpha stays at 1 until 0.85 seconds, then falls to 0 at 1.1.
            SceneObject.Get<WidgetGroup>()?.Alpha = Math.Clamp((Seconds - age) / FadeSeconds, 0, 1);
        }

        // A number that rose onto its fighter's hit points would hide them just as they change: it stops under them.
        private void KeepUnderBar(WidgetRect rect)
        {
            // Without a fighter, a panel or a visible bar there is nothing to cover, and the
            // number rises freely.
            if (Anchor?.SceneObject.GetInParent<CharacterEntity>()?.uiCharacterStats?.characterStatsRoot is not
                { ActiveInHierarchy: true } bar)
                return;
            if (ScreenUnits.PixelsPerUnit(rect) is not { } pixelsPerUnit)
                return;
            var bounds = rect.ScreenBounds;
            // Bounds are in screen pixels but gaps and shifts are in widget units, hence the
            // factor here and the division below: 24 pixels too high at 2 pixels per unit moves
            // the number down 12 units.
            float ceiling = bar.GetRect().ScreenBounds.Min.Y - Gap.Tiny * pixelsPerUnit;
            if (bounds.Max.Y > ceiling)
                rect.Shift -= Vector2.UnitY * ((bounds.Max.Y - ceiling) / pixelsPerUnit);
        }

        // A hit and the poison after it, or a heal and a tick, would otherwise cover each other.
        private int FirstFreeLine()
        {
            // This number may find itself here, but its line is still -1 and blocks nothing. Older
            // numbers have risen out of the way and no longer count.
            var taken = SceneObject.Parent!.GetAllInChildren<Drift>()
                .Where(other => other.Anchor == Anchor && other.age < CrowdingSeconds).Select(other => other.line).ToList();
            // One more candidate than there are taken lines leaves at least one free, so First
            // always finds a match: with 0 and 2 taken it gives 1.
            return Enumerable.Range(0, taken.Count + 1).First(free => !taken.Contains(free));
        }
    }
}
