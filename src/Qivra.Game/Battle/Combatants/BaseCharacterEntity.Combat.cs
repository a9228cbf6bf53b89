/*
 * Holds a character's health, attributes and buffs, and resolves the hits between characters. An
 * attack reaches ReceiveDamage directly or through a projectile, and the damage then goes through
 * LoseHp to the Hp setter, which calls Dead at 0 or below. Active buffs feed GetTotalAttributes
 * and so MaxHp, which is worked out anew at each read. ApplyBuff, RemoveBuff and Dead keep the
 * Buffs table and the visible effects in step.
 */
namespace Qivra.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    private float hp;

    /// <summary>The active buffs by id, oldest first.</summary>
    public OrderedDictionary<string, BaseCharacterBuff> Buffs { get; } = [];

    /// <summary>Capped at <see cref="MaxHp"/>; it may fall below 0.</summary>
    public float Hp
    {
        get => hp;
        set
        {
            // Stored before Dead runs, so that IsAlive is already false there. The cap comes after
            // it, because Dead removes buffs and so can change MaxHp. With a MaxHp of 120, 150
            // becomes 120 and -30 stays -30.
            hp = value;
            if (value <= 0)
                Dead();
            hp = Math.Min(hp, MaxHp);
        }
    }

    public int MaxHp => (int)GetTotalAttributes().hp;
    public bool IsAlive => Hp > 0;
    public bool IsStun => Buffs.Values.Any(buff => buff.Buff.isStun);

    /// <summary>The item, its equipment, the passive skills and the active buffs together, with the rates worked in.</summary>
    public CalculatedAttributes GetTotalAttributes()
    {
        if (Item is null)
            return default;
        var total = Item.Attributes + Item.EquipmentBonus;
        foreach (var slot in Skills)
        {
            // A passive skill counts through its buff entries at the slot's level, without ever
            // being in Buffs. Other skills add only what they have put into Buffs.
            if (!slot.Skill.isPassive)
                continue;
            foreach (var entry in slot.Skill.GetBuffs())
                total += entry?.GetAttributes(slot.Level) ?? default;
        }
        foreach (var buff in Buffs.Values)
            total += buff.Attributes;

        // Rates are applied after everything is summed, so two rates of 0.1 act as 0.2 and do not
        // compound.
        WorkIn(ref total.hp, ref total.hpRate);
        WorkIn(ref total.pAtk, ref total.pAtkRate);
        WorkIn(ref total.pDef, ref total.pDefRate);
        WorkIn(ref total.mAtk, ref total.mAtkRate);
        WorkIn(ref total.mDef, ref total.mDefRate);
        WorkIn(ref total.spd, ref total.spdRate);
        WorkIn(ref total.eva, ref total.evaRate);
        WorkIn(ref total.acc, ref total.accRate);
        return total;

        // Rounds the change up: 105 at a rate of 0.25 gains 27 and gives 132, while -0.25 takes
        // off 26 and gives 79. The rate is zeroed because it is now part of the value.
        static void WorkIn(ref float value, ref float rate) => (value, rate) = (value + MathF.Ceiling(value * rate), 0);
    }

    public void Revive()
    {
        if (Item is not null)
            Hp = MaxHp;
    }

    public virtual void Dead()
    {
        // Newest first, over a copy of the keys, since RemoveBuff changes the table during the
        // loop.
        foreach (string id in Buffs.Keys.Reverse().ToList())
            RemoveBuff(id);
    }

    public virtual void Attack(BaseCharacterEntity? target, float pAtkRate, float mAtkRate, int hitCount, int fixDamage) =>
        target?.ReceiveDamage(this, pAtkRate, mAtkRate, hitCount, fixDamage);

    /// <summary>Sends a projectile that delivers the hit later, or hits at once without one.</summary>
    public virtual void Attack(
        BaseCharacterEntity? target, Template? damagePrefab, float pAtkRate, float mAtkRate, int hitCount, int fixDamage)
    {
        var muzzle = damageContainer ?? Transform;
        var projectile = damagePrefab?.Instantiate(muzzle.Position, muzzle.Rotation);
        if (projectile?.Get<BaseDamage>() is { } damage)
        {
            damage.Setup(this, target, pAtkRate, mAtkRate, hitCount, fixDamage);
            return;
        }

        // A projectile without BaseDamage could never deliver the hit, so it is removed and the
        // hit lands at once.
        projectile?.Destroy();
        Attack(target, pAtkRate, mAtkRate, hitCount, fixDamage);
    }

    public virtual bool ReceiveDamage(BaseCharacterEntity attacker, float pAtkRate, float mAtkRate, int hitCount, int fixDamage)
    {
        var rule = GameInstance.GameplayRule;
        var (theirs, ours) = (attacker.GetTotalAttributes(), GetTotalAttributes());
        float damage = rule.GetDamage(
            attacker.Item?.CharacterData?.elemental, Item?.CharacterData?.elemental, theirs, ours,
            out float stealHp, pAtkRate, mAtkRate, hitCount, fixDamage);
        // A critical hit is worked in before a block, so a block acts on the raised damage, and
        // its text wins when both apply. A miss discards both and returns before any health
        // changes, yet still returns true.
        bool isCritical = rule.IsCrit(theirs, ours);
        if (isCritical)
            damage = rule.GetCritDamage(theirs, ours, damage);
        bool isBlocked = rule.IsBlock(theirs, ours);
        if (isBlocked)
            damage = rule.GetBlockDamage(theirs, ours, damage);
        if (!rule.IsHit(theirs, ours))
        {
            Manager?.SpawnMissText(this);
            return true;
        }

        int amount = (int)damage;
        if (isBlocked)
            Manager?.SpawnBlockText(amount, this);
        else if (isCritical)
            Manager?.SpawnCriticalText(amount, this);
        else
            Manager?.SpawnDamageText(amount, this);
        LoseHp(amount);

        // The stolen amount was set by GetDamage, so neither a critical hit nor a block alters it.
        if (stealHp > 0)
        {
            Manager?.SpawnHealText((int)stealHp, attacker);
            attacker.Hp += stealHp;
        }
        return true;
    }

    public virtual void ApplyBuff(BaseCharacterEntity caster, int level, BaseSkill? skill, int buffIndex)
    {
        // A dead receiver, a missing skill or an index outside the skill's buffs is ignored.
        if (!IsAlive || skill?.GetBuffs().ElementAtOrDefault(buffIndex) is not { } entry)
            return;
        // With a resistance of 0.3, a roll of 0.3 or less resists. This comes before the clearing,
        // so a resisted nerf removes nothing.
        if (entry.type == BuffType.Nerf && GetTotalAttributes().resistanceChance >= Rng.Value)
        {
            Manager?.SpawnResistText(this);
            return;
        }

        RemoveOldest(BuffType.Buff, entry.clearBuffs);
        RemoveOldest(BuffType.Nerf, entry.clearNerfs);
        var buff = NewBuff(level, skill, buffIndex, caster, this);
        // A poison acts as it is made, and may have killed already.
        if (buff.GetRemainsDuration() > 0 && IsAlive)
        {
            // Ends the effects of the earlier buff with this id, and lets the new one go in at the
            // end as the newest.
            RemoveBuff(buff.Id);
            Buffs[buff.Id] = buff;
        }
        else
        {
            // The constructor has already started the effects, so a buff that is not kept must end
            // them here.
            buff.BuffRemove();
        }
    }

    /// <summary>
    /// Only damage to characters that are not the player's is totalled, and in full: 25 against 10
    /// health counts as 25.
    /// </summary>
    internal void LoseHp(int amount)
    {
        Hp -= amount;
        if (!IsPlayerCharacter)
            BaseGamePlayManager.IncreaseTotalDamage(amount);
    }

    protected void RemoveBuff(string id)
    {
        if (Buffs.Remove(id, out var buff))
            buff.BuffRemove();
    }

    private void RemoveOldest(BuffType type, int count)
    {
        // Table order is age order, so Take picks the oldest, and a count of 0 removes none. The
        // list is copied because RemoveBuff changes the table.
        foreach (var buff in Buffs.Values.Where(buff => buff.Buff.type == type).Take(count).ToList())
            RemoveBuff(buff.Id);
    }
}
