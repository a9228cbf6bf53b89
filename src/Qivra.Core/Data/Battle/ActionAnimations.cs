namespace Qivra.Core.Data;

public class AttackAnimationData : BaseAttackAnimationData
{
    /// <summary>The attacker stays in its slot instead of running to its target.</summary>
    public bool isRangeAttack;
}

public class SkillCastAnimationData : BaseSkillCastAnimationData
{
    /// <summary>The caster steps out to the middle of the field first.</summary>
    public bool castAtMapCenter;
}

public static class AttackAnimationDataExtension
{
    public static bool GetIsRangeAttack(this AttackAnimationData? animation) => animation?.isRangeAttack ?? false;
}

public static class SkillCastAnimationDataExtension
{
    public static bool GetCastAtMapCenter(this SkillCastAnimationData? animation) => animation?.castAtMapCenter ?? false;
}
