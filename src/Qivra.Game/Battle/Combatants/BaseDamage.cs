namespace Qivra.Game.Battle;

/// <summary>What an attack sends on its way to deliver the hit later.</summary>
public abstract class BaseDamage : Component
{
    public Transform TempTransform => Transform;
    public Rigidbody TempRigidbody => field ??= SceneObject.Require<Rigidbody>();

    public abstract void Setup(
        BaseCharacterEntity? attacker, BaseCharacterEntity? target, float pAtkRate, float mAtkRate, int hitCount, int fixDamage);
}
