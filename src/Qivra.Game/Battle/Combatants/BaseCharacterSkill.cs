namespace Qivra.Game.Battle;

/// <summary>One skill of a fighting character, at a level.</summary>
public abstract class BaseCharacterSkill(int level, BaseSkill skill)
{
    public int Level => level;
    public BaseSkill Skill => skill;

    /// <summary>0 right after use, 1 when ready.</summary>
    public abstract float GetCoolDownDurationRate();

    public abstract float GetCoolDownDuration();
}
