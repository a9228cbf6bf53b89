namespace Qivra.Game.Battle;

/// <summary>A projectile. It flies to its target, or without a speed is put on it, and hits on arrival.</summary>
public class Damage : BaseDamage
{
    public CharacterEffectData? hitEffects;
    public float missileSpeed;
    public SpawnMode spawnMode;
    public HitSpawnMode hitSpawnMode;

    /// <summary>Height added to the end point of the flight.</summary>
    public float spawnOffsetY;

    private Hit? hit;

    /// <summary>Either way the flight starts where the projectile was made.</summary>
    public enum SpawnMode
    {
        SpawnAtAttacker,
        SpawnAtTarget,
    }

    public enum HitSpawnMode
    {
        HitAtBody,
        HitAtFloor,
    }

    public TargetingRigidbody TempTargetingRigidbody => field ??= SceneObject.Require<TargetingRigidbody>();

    public override void Setup(
        BaseCharacterEntity? attacker, BaseCharacterEntity? target, float pAtkRate, float mAtkRate, int hitCount, int fixDamage)
    {
        if (attacker is not CharacterEntity sender || target is null)
            return;
        hit = new(sender, target, pAtkRate, mAtkRate, hitCount, fixDamage);
        var point = hitSpawnMode switch
        {
            HitSpawnMode.HitAtBody => target.bodyEffectContainer?.Position,
            HitSpawnMode.HitAtFloor => target.floorEffectContainer?.Position,
            _ => null,
        } ?? Vector3.Zero;

        if (missileSpeed == 0)
            Transform.Position = point;
        else
            TempTargetingRigidbody.StartMove(point + Vector3.UnitY * spawnOffsetY, missileSpeed);
        sender.Damages.Add(this);
    }

    protected override void OnFixedStep()
    {
        if (hit is not var (attacker, target, pAtkRate, mAtkRate, hitCount, fixDamage) || TempTargetingRigidbody.IsMoving)
            return;
        hit = null;
        attacker.Damages.Remove(this);
        SceneObject.Destroy();
        hitEffects?.InstantiatesTo(target);
        attacker.Attack(target, pAtkRate, mAtkRate, hitCount, fixDamage);
    }

    private sealed record Hit(
        CharacterEntity Attacker, BaseCharacterEntity Target, float PAtkRate, float MAtkRate, int HitCount, int FixDamage);
}
