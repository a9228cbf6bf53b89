namespace Qivra.Core.Data;

/// <summary>A buff or nerf of a skill. Each value is given for skill level 0, with what every level adds.</summary>
public abstract class BaseSkillBuff
{
    public Sprite? icon;
    public BuffType type;
    public CharacterEffectData? buffEffects;
    public float applyChance, applyChanceIncreaseEachLevel;
    public CalculatedAttributes attributes, attributesIncreaseEachLevel;
    public float pAtkHealRate, pAtkHealRateIncreaseEachLevel;
    public float mAtkHealRate, mAtkHealRateIncreaseEachLevel;

    /// <summary>How many of the receiver's buffs and nerfs it removes.</summary>
    public int clearBuffs, clearNerfs;
    public bool isStun;

    public float GetApplyChance(int level) => applyChance + applyChanceIncreaseEachLevel * level;

    public bool RandomToApply(int level) => Rng.Value <= GetApplyChance(level);

    public CalculatedAttributes GetAttributes(int level) => attributes + attributesIncreaseEachLevel * level;

    public float GetPAtkHealRate(int level) => pAtkHealRate + pAtkHealRateIncreaseEachLevel * level;

    public float GetMAtkHealRate(int level) => mAtkHealRate + mAtkHealRateIncreaseEachLevel * level;
}

public enum BuffType
{
    Buff,
    Nerf,
}
