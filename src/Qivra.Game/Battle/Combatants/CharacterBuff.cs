namespace Qivra.Game.Battle;

/// <summary>A buff that lasts a number of its receiver's turns. It heals or poisons when given and on each of them.</summary>
public class CharacterBuff : BaseCharacterBuff
{
    // Negative for a poison.
    private readonly int healAmount;

    public CharacterBuff(int level, BaseSkill skill, int buffIndex, BaseCharacterEntity giver, BaseCharacterEntity receiver)
        : base(level, skill, buffIndex, giver, receiver)
    {
        // The giver's bare item counts, without equipment, passive skills or buffs.
        var power = giver.Item?.Attributes ?? default;
        healAmount = (int)MathF.Ceiling(PAtkHealRate * power.pAtk) + (int)MathF.Ceiling(MAtkHealRate * power.mAtk);
        ApplyHeal();
    }

    public SkillBuff CastedBuff => (SkillBuff)Buff;
    public int ApplyTurns => CastedBuff.GetApplyTurns(Level);
    public int TurnsCount { get; private set; }
    public int RemainsTurns => ApplyTurns - TurnsCount;

    public bool IsEnd() => TurnsCount >= ApplyTurns;

    public override float GetRemainsDurationRate() => ApplyTurns > 0 ? (float)TurnsCount / ApplyTurns : 1;

    public override float GetRemainsDuration() => RemainsTurns;

    public void IncreaseTurnsCount()
    {
        if (IsEnd())
            return;
        ApplyHeal();
        TurnsCount++;
    }

    public void ApplyHeal()
    {
        if (healAmount > 0)
        {
            Receiver.Hp += healAmount;
            Manager?.SpawnHealText(healAmount, Receiver);
        }
        else if (healAmount < 0)
        {
            Receiver.LoseHp(-healAmount);
            Manager?.SpawnPoisonText(-healAmount, Receiver);
        }
    }
}
