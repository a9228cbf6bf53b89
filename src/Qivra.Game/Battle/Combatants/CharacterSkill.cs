namespace Qivra.Game.Battle;

/// <summary>A skill that cools down over its owner's turns.</summary>
public class CharacterSkill(int level, BaseSkill skill) : BaseCharacterSkill(level, skill)
{
    /// <summary>The owner's turns since the last use.</summary>
    public int TurnsCount { get; set; }

    public Skill CastedSkill => (Skill)Skill;
    public int CoolDownTurns => CastedSkill.GetCoolDownTurns(Level);
    public int RemainsTurns => CoolDownTurns - TurnsCount;

    public bool IsReady() => TurnsCount >= CoolDownTurns && !Skill.isPassive;

    public void IncreaseTurnsCount()
    {
        if (!IsReady())
            TurnsCount++;
    }

    public void OnUseSkill() => TurnsCount = 0;

    public override float GetCoolDownDurationRate() => RemainsTurns > 0 ? (float)TurnsCount / CoolDownTurns : 1;

    public override float GetCoolDownDuration() => RemainsTurns;
}
