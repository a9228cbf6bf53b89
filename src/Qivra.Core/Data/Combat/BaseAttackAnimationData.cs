namespace Qivra.Core.Data;

public abstract class BaseAttackAnimationData : AnimationData
{
    /// <summary>The fraction of the animation at which the hit lands.</summary>
    public float hitDurationRate;

    /// <summary>The object that carries the hit to its target.</summary>
    public Template? damage;
}

public static class BaseAttackAnimationDataExtension
{
    public static float GetHitDuration(this BaseAttackAnimationData? attackAnimation) =>
        attackAnimation?.hitDurationRate * attackAnimation?.AnimationDuration ?? 0;

    public static Template? GetDamage(this BaseAttackAnimationData? attackAnimation) => attackAnimation?.damage;
}
