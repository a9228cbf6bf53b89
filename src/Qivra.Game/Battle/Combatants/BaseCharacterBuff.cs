namespace Qivra.Game.Battle;

/// <summary>A buff or nerf that a skill has put on a character. Its effects show from its making until it is removed.</summary>
public abstract class BaseCharacterBuff
{
    private readonly List<GameEffect> effects;
    private readonly List<BaseSkillBuff> buffs;

    protected BaseCharacterBuff(
        int level, BaseSkill skill, int buffIndex, BaseCharacterEntity giver, BaseCharacterEntity receiver)
    {
        (Level, Skill, BuffIndex, Giver, Receiver) = (level, skill, buffIndex, giver, receiver);
        buffs = skill.GetBuffs();
        effects = Buff.buffEffects?.InstantiatesTo(receiver) ?? [];
    }

    public BaseCharacterEntity Giver { get; }
    public BaseCharacterEntity Receiver { get; }
    public int Level { get; }
    public BaseSkill Skill { get; }
    public int BuffIndex { get; }
    public List<BaseSkillBuff> Buffs => buffs;

    /// <summary>The same for every caster, so that a character carries each entry of a skill at most once.</summary>
    public string Id => FormattableString.Invariant($"{Skill.Id}_{BuffIndex}");

    public BaseSkillBuff Buff => Buffs[BuffIndex];
    public CalculatedAttributes Attributes => Buff.GetAttributes(Level);
    public float PAtkHealRate => Buff.GetPAtkHealRate(Level);
    public float MAtkHealRate => Buff.GetMAtkHealRate(Level);
    public BaseGamePlayManager? Manager => BaseGamePlayManager.Singleton;

    public abstract float GetRemainsDurationRate();

    public abstract float GetRemainsDuration();

    public void BuffRemove() => effects.EndAll();
}
