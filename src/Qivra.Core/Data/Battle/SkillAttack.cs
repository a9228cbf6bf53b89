/*
 * Describes one attack of a skill: whom it hits, how it is animated and how its damage grows. The
 * damage getters take the skill level and add that many increases to the base value, so the
 * authored base is the value at level 0.
 */
namespace Qivra.Core.Data;

public record struct SkillAttack
{
    public AttackScope attackScope;
    public BaseAttackAnimationData? attackAnimation;
    public SkillAttackDamage attackDamage;
}

public record struct SkillAttackDamage
{
    public float fixDamage;
    public float fixDamageIncreaseEachLevel;
    public float pAtkDamageRate;
    public float pAtkDamageRateIncreaseEachLevel;
    public float mAtkDamageRate;
    public float mAtkDamageRateIncreaseEachLevel;
    public int hitCount;

    /// <summary>
    /// A base of 50 with 10 for each level gives 50 at level 0 and 80 at level 3.
    /// </summary>
    public readonly float GetFixDamage(int level) => fixDamage + fixDamageIncreaseEachLevel * level;

    /// <summary>
    /// The rate is a factor on the attacker's attack, not a percentage: 1.5 with 0.25 for each
    /// level is 2 at level 2.
    /// </summary>
    public readonly float GetPAtkDamageRate(int level) => pAtkDamageRate + pAtkDamageRateIncreaseEachLevel * level;

    public readonly float GetMAtkDamageRate(int level) => mAtkDamageRate + mAtkDamageRateIncreaseEachLevel * level;
}

/// <summary>Whom a skill's attack hits. The selected target may also be drawn as one of the random ones.</summary>
public enum AttackScope
{
    SelectedTarget,
    SelectedAndOneRandomTargets,
    SelectedAndTwoRandomTargets,
    SelectedAndThreeRandomTargets,
    OneRandomEnemy,
    TwoRandomEnemies,
    ThreeRandomEnemies,
    FourRandomEnemies,
    AllEnemies,
}
