/*
 * Registers effects and projectiles that combine particle emitters with solid ornament meshes.
 * AddAll names them, Impact and Blessing are recipes on top of Once, and Once and Lasting both end
 * in Add, which builds the object tree. In that tree the root carries the GameEffect, a child
 * named Layers carries the emitters and FitsItsHost, and the solids hang below it, moved by
 * Apparition. Ornaments are requested while registering, but their meshes are made only when a
 * template is built.
 */
using static Qivra.Content.Models.Particles;

namespace Qivra.Content.Models;

/// <summary>Blows, spells, lasting states and projectiles: particles round the ornaments of effects.yaml.</summary>
internal sealed class Effects(AssetCatalogue assets, Func<string, Lazy<Mesh>> ornaments)
{
    /// <summary>
    /// These two lines must stay above Elements, which reads Fire and Holy while static fields are
    /// initialised in written order.
    /// </summary>
    private static readonly Color Steel = Color.Hex(0xFFE9A0), Life = Color.Hex(0x4FF08F), Holy = Color.Hex(0xFFDD55);
    private static readonly Color Fire = Color.Hex(0xFF6A2B), Venom = Color.Hex(0xB44FF0), Pure = Color.Hex(0x6FDCFF);

    private static readonly (string Name, Color Color, ParticleLook Look)[] Elements =
    [
        ("fire", Fire, ParticleLook.Dot),
        ("water", Color.Hex(0x35A8FF), ParticleLook.Shard),
        ("nature", Color.Hex(0x5FE038), ParticleLook.Shard),
        ("light", Holy, ParticleLook.Star),
        ("shadow", Color.Hex(0x9A4FF0), ParticleLook.Dot),
    ];

    public void AddAll()
    {
        Impact("hit", Steel, ParticleLook.Spark);
        foreach (var (element, color, look) in Elements)
        {
            Impact($"hit_{element}", color, look);
            Once($"cast_{element}", Spot.Around, () => [Whirl(color, look)], Circle(color));
            // The ornament's name is put together from the element, so every entry in Elements
            // needs a matching "_eruption" ornament.
            Once($"burst_{element}", Spot.Around, () => [Ripple(color, 3.4f), Geyser(color, look)],
                Solid($"{element}_eruption", 0.7f, 60));
            Projectile($"bolt_{element}", "bolt", color,
                () => Rising(color, look, rate: 60, size: 0.4f, speed: 0, radius: 0.15f));
        }
        Once("puff", Spot.Around, () => [Puff()]);
        Blessing("heal", Life, ParticleLook.Star);
        Blessing("cleanse", Pure, ParticleLook.Ring);
        Once("revive", Spot.Around, () => [Whirl(Holy, ParticleLook.Star)], Circle(Holy), Solid("light_eruption", 1.1f, 0));

        Lasting("poison", Spot.InFront, () =>
            [Rising(Venom, ParticleLook.Disc, rate: 6, size: 0.2f), Rising(Venom, ParticleLook.Ring, rate: 4, size: 0.36f)]);
        Lasting("burn", Spot.InFront, () => [Rising(Fire, ParticleLook.Dot, rate: 16, size: 0.42f, speed: 1.2f, radius: 0.35f)]);
        Lasting("buff", Spot.Around, () => [Rising(Holy, ParticleLook.Spark, rate: 8, size: 0.2f, speed: 1.8f, radius: 0.7f)],
            Solid("arrows_up", 0, 90));
        // With no particles, the turning ornament is the whole effect. The negative speed turns it
        // the other way from "arrows_up".
        Lasting("debuff", Spot.Around, () => [], Solid("arrows_down", 0, -90));
        Lasting("shield", Spot.Around, () => [], Solid("wards", 0, 100));
        Lasting("stun", Spot.Overhead, () => [], Solid("dizzy_stars", 0, 240));

        Projectile("arrow", "arrow", Color.White);
        Projectile("dart", "dart", Venom);
        Projectile("boulder", "boulder", Color.Hex(0xD9CDB8));
    }

    private void Impact(string name, Color color, ParticleLook look) => Once(name, Spot.InFront, () =>
        [Flash(color, ParticleLook.Ring, 1.7f, 0.25f), Shatter(color, look), Flash(color, ParticleLook.Star, 1.8f, 0.16f)]);

    private void Blessing(string name, Color color, ParticleLook look) => Once(name, Spot.InFront, () =>
        [Spray(color, look), Flash(color.WithAlpha(0.5f), ParticleLook.Dot, size: 2.4f, seconds: 0.6f)]);

    private Func<SceneObject> Circle(Color color) => Solid("magic_circle", 1.15f, 110, color);

    /// <param name="seconds">0 for as long as the effect lasts.</param>
    private Func<SceneObject> Solid(string ornament, float seconds, float degreesPerSecond, Color? tint = null)
    {
        // Asked for outside the closure, so a missing ornament comes to light during AddAll and
        // not when the effect is first played.
        var mesh = ornaments(ornament);
        // Zero seconds sets Loop, which makes Apparition hold its full size. Otherwise it shrinks
        // over the last 0.25: an eruption of 0.7 starts to shrink at 0.45.
        return () => new(ornament,
            new MeshRenderer(mesh.Value) { Tint = tint ?? Color.White },
            new Apparition(seconds, degreesPerSecond) { Loop = seconds == 0 });
    }

    private void Once(string name, Spot spot, Func<ParticleSystem[]> particles, params Func<SceneObject>[] solids) =>
        Add(name, spot, particles, solids, isLasting: false);

    private void Lasting(string name, Spot spot, Func<ParticleSystem[]> particles, params Func<SceneObject>[] solids) =>
        Add(name, spot, particles, solids, isLasting: true);

    private void Add(string name, Spot spot, Func<ParticleSystem[]> particles, Func<SceneObject>[] solids, bool isLasting) =>
        assets.Add(AssetKind.Effect, name, new Template<GameEffect>(name, () =>
        {
            // FitsItsHost overwrites its object's scale and position, and for InFront it reads the
            // parent's position, so it sits on this child and leaves the root alone. The solids
            // are children of Layers and are scaled with it: a host of radius 1.7 doubles them.
            var layers = new SceneObject("Layers", [new FitsItsHost(spot), .. particles()])
                .AddChildren([.. solids.Select(solid => solid())]);
            // The 1.4 is just enough for Whirl, which emits for 0.7 with particles that live 0.7,
            // and for Spray with 0.5 and 0.9. Lengthen it along with them.
            var effect = new GameEffect { isLoop = isLasting, lifeTime = isLasting ? 1 : 1.4f };
            return new SceneObject(name, effect).AddChildren(layers);
        }));

    // One with a wake is a white ball of magic that takes its element's colour.
    private void Projectile(string name, string ornament, Color color, Func<ParticleSystem>? wake = null)
    {
        // One lazy mesh serves the copies of this projectile, and the bolts of different elements
        // ask for the same ornament, so colour goes into the renderer's Tint and not into the
        // mesh.
        var mesh = ornaments(ornament);
        assets.Add(AssetKind.Projectile, name, new Template(name, () =>
        {
            var ribbon = new Trail { Width = 0.12f, Colors = [color.WithAlpha(0.8f), color.WithAlpha(0)], Additive = false };
            var look = new MeshRenderer(mesh.Value);
            var body = new SceneObject(name, look, ribbon);
            if (wake is null)
                return body;
            ribbon.Width = 0.36f;
            look.Tint = color.Lighter(0.8f);
            return body.With(Aura(color)).With(wake());
        }));
    }
}
