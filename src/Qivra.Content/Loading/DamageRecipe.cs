using Qivra.Engine.Physics;
using Qivra.Game.Battle;

namespace Qivra.Content.Loading;

/// <summary>A "Damage" record: what an attack sends at its target. Without a projectile nothing is seen to fly.</summary>
internal sealed class DamageRecipe
{
    public Template? Projectile { get; set; }
    public CharacterEffectData? HitEffects { get; set; }
    public float MissileSpeed { get; set; }
    public Damage.SpawnMode SpawnMode { get; set; }
    public Damage.HitSpawnMode HitSpawnMode { get; set; }
    public float SpawnOffsetY { get; set; }

    public Template Template => field ??= new("Damage", () =>
        new SceneObject("", new Rigidbody { UseGravity = false }, new TargetingRigidbody()).AddChildren(Projectile?.Build()).Add(new Damage
        {
            hitEffects = HitEffects,
            missileSpeed = MissileSpeed,
            spawnMode = SpawnMode,
            hitSpawnMode = HitSpawnMode,
            spawnOffsetY = SpawnOffsetY,
        }));
}
