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

    // The hit in flight; no target once it has landed.
    private CharacterEntity? attacker;
    private BaseCharacterEntity? target;
    private float pAtkRate;
    private float mAtkRate;
    private int hitCount;
    private int fixDamage;
    private TargetingRigidbody? tempTargetingRigidbody;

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

    public TargetingRigidbody TempTargetingRigidbody =>
        tempTargetingRigidbody ??= SceneObject.Require<TargetingRigidbody>();

    public override void Setup(
        BaseCharacterEntity? attacker, BaseCharacterEntity? target, float pAtkRate, float mAtkRate, int hitCount, int fixDamage)
    {
        if (attacker is not CharacterEntity sender || target is null)
            return;
        (this.attacker, this.target) = (sender, target);
        (this.pAtkRate, this.mAtkRate, this.hitCount, this.fixDamage) = (pAtkRate, mAtkRate, hitCount, fixDamage);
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
        if (attacker is null || target is not { } hitTarget || TempTargetingRigidbody.IsMoving)
            return;
        target = null;
        attacker.Damages.Remove(this);
        SceneObject.Destroy();
        hitEffects?.InstantiatesTo(hitTarget);
        attacker.Attack(hitTarget, pAtkRate, mAtkRate, hitCount, fixDamage);
    }
}
