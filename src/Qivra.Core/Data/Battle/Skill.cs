namespace Qivra.Core.Data;

/// <summary>A skill whose cooldown is counted in its owner's turns.</summary>
public class Skill : BaseSkill
{
    public SkillUsageScope usageScope;
    public int coolDownTurns;
    public float coolDownIncreaseEachLevel;
    public List<SkillAttack> attacks = [];
    public List<SkillBuff> buffs = [];

    /// <summary>Brings a dead target back with 1 hit point, before the buffs are given.</summary>
    public bool reviveCharacter;

    public override List<BaseSkillBuff> GetBuffs() => [.. buffs];

    public int GetCoolDownTurns(int level) => coolDownTurns + (int)(coolDownIncreaseEachLevel * level);
}

/// <summary>Who may be chosen as a skill's target.</summary>
public enum SkillUsageScope
{
    Self,
    Ally,
    Enemy,
    All,
    DeadAlly,
}
