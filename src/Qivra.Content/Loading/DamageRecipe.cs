/*
 * Turns the fields of a damage record into a Template that builds a Damage object without gravity,
 * with the projectile as its child. RecordSet reads one wherever an attack's damage field expects
 * a Template.
 */
using Qivra.Engine.Physics;

namespace Qivra.Content.Loading;

/// <summary>What an attack sends at its target, written as a "Damage" record.</summary>
internal sealed class DamageRecipe
{
    /// <summary>Without one nothing is seen to fly.</summary>
    public Template? Projectile { get; set; }
    public CharacterEffectData? HitEffects { get; set; }
    public float MissileSpeed { get; set; }
    public Damage.SpawnMode SpawnMode { get; set; }
    public Damage.HitSpawnMode HitSpawnMode { get; set; }
    public float SpawnOffsetY { get; set; }

    /// <summary>
    /// Created on first request and then kept, so all attacks that name this recipe share one
    /// template.
    /// </summary>
    public Template Template => field ??= new("Damage", Build);

    private SceneObject Build()
    {
        var damage = new Damage
        {
            hitEffects = HitEffects,
            missileSpeed = MissileSpeed,
            spawnMode = SpawnMode,
            hitSpawnMode = HitSpawnMode,
            spawnOffsetY = SpawnOffsetY,
        };
        return new SceneObject("", new Rigidbody { UseGravity = false }, new TargetingRigidbody(), damage)
            .AddChildren(Projectile?.Build());
    }
}
