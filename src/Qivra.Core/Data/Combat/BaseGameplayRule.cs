/*
 * Computes the outcome of an attack from the attributes of both sides, and a single strength
 * figure for a character. Hit, critical and block are separate rolls, and the critical and block
 * formulas take a damage figure that the caller passes in, so the caller decides the order in
 * which they apply. Damage also draws on the element table of the attacker and on the variation
 * bounds of the published database.
 */
namespace Qivra.Core.Data;

/// <summary>The combat formulas. A derived rule may replace any of them.</summary>
public class BaseGameplayRule : DataAsset
{
    public virtual float GetDamage(
        Elemental? attackerElemental, Elemental? defenderElemental,
        CalculatedAttributes attackerAttributes, CalculatedAttributes defenderAttributes,
        out float stealHp, float pAtkRate = 1, float mAtkRate = 1, int hitCount = 1, int fixDamage = 0)
    {
        // Defence divides the attack: 200 attack at rate 1 deals 200 against defence 0, 100
        // against defence 100, and 400 against defence -50.
        float physical = attackerAttributes.pAtk * pAtkRate * PassingThrough(defenderAttributes.pDef);
        float magic = attackerAttributes.mAtk * mAtkRate * PassingThrough(defenderAttributes.mDef);
        // Taken before the floor at 0, the element factor, the variation and the fixed damage, so
        // none of these changes the stolen amount.
        stealHp = attackerAttributes.bloodStealRateByPAtk * physical + attackerAttributes.bloodStealRateByMAtk * magic;

        // Below -100 defence the factor turns negative; flooring each part keeps one from
        // cancelling the other.
        float damage = Math.Max(physical, 0) + Math.Max(magic, 0);
        if (attackerElemental != null && defenderElemental != null)
            damage *= attackerElemental.CacheElementEffectiveness.GetValueOrDefault(defenderElemental, 1);

        // Without a published database both bounds are 0.
        var database = PublishedData.GameDatabase;
        float variation = Rng.Range(database?.minAtkVaryRate ?? 0, database?.maxAtkVaryRate ?? 0);
        // Fixed damage comes after the element and the variation, so neither scales it. With 105
        // damage, a variation of 0.1 and 20 fixed, the result is 105 + 20 + 11 = 136, the 10.5
        // being rounded up.
        return damage + (fixDamage + MathF.Ceiling(damage * variation));
    }

    public virtual bool IsCrit(CalculatedAttributes attackerAttributes, CalculatedAttributes defenderAttributes) =>
        Rng.Value <= attackerAttributes.critChance;

    public virtual float GetCritDamage(
        CalculatedAttributes attackerAttributes, CalculatedAttributes defenderAttributes, float damage) =>
        attackerAttributes.critDamageRate * damage;

    public virtual bool IsBlock(CalculatedAttributes attackerAttributes, CalculatedAttributes defenderAttributes) =>
        Rng.Value <= defenderAttributes.blockChance;

    /// <summary>A block without a rate lets the damage through unchanged.</summary>
    public virtual float GetBlockDamage(
        CalculatedAttributes attackerAttributes, CalculatedAttributes defenderAttributes, float damage) =>
        defenderAttributes.blockDamageRate > 0 ? damage / defenderAttributes.blockDamageRate : damage;

    public virtual bool IsHit(CalculatedAttributes attackerAttributes, CalculatedAttributes defenderAttributes)
    {
        var (accuracy, evasion) = (attackerAttributes.acc, defenderAttributes.eva);
        // Accuracy 80 against evasion 100 gives 0.8. If either is 0 or less the chance is 1, which
        // also avoids a division by zero.
        float chance = accuracy > 0 && evasion > 0 ? accuracy / evasion : 1;
        return chance >= Rng.Value;
    }

    public virtual int GetBattlePoint(PlayerItem item)
    {
        var stats = item.Attributes;
        // Hit points count for a twenty-fifth, so 1000 of them weigh as much as 40 attack. The
        // cast drops the fraction of the sum.
        return (int)(stats.hp / 25 + stats.pAtk + stats.pDef + stats.mAtk + stats.mDef + stats.spd + stats.acc + stats.eva);
    }

    // Nerfs can push a defence to exactly -100, where the formula would deal infinite damage; that counts as -99.
    private static float PassingThrough(float defence) => defence == -100 ? 100 : 100 / (defence + 100);
}
