/*
 * Holds a growth curve for each stat and turns the curves into flat values for a given level.
 * Whole-number curves serve the eight base stats, fractional ones the chances and rates. Scaling
 * the curves and moving their end both go through Map, which builds a new value and leaves the
 * source unchanged.
 */
namespace Qivra.Core.Data;

/// <summary>The stat curves of a character or a piece of equipment.</summary>
public record struct Attributes
{
    /// <summary>
    /// A curve left at its default runs from 0 to 0, so it calculates to 0 at every level.
    /// </summary>
    public Int32Attribute hp, pAtk, pDef, mAtk, mDef, spd, eva, acc;
    public SingleAttribute critChance, critDamageRate, blockChance, blockDamageRate, resistanceChance;
    public SingleAttribute bloodStealRateByPAtk, bloodStealRateByMAtk;

    /// <summary>
    /// Evaluates each curve at the same level. The eight fields from hpRate to accRate have no
    /// curve and stay 0 in the result. A new curve must be listed both here and in Map, or its
    /// value is silently lost.
    /// </summary>
    public readonly CalculatedAttributes CreateCalculationAttributes(int currentLevel, int maxLevel) => new()
    {
        hp = hp.Calculate(currentLevel, maxLevel),
        pAtk = pAtk.Calculate(currentLevel, maxLevel),
        pDef = pDef.Calculate(currentLevel, maxLevel),
        mAtk = mAtk.Calculate(currentLevel, maxLevel),
        mDef = mDef.Calculate(currentLevel, maxLevel),
        spd = spd.Calculate(currentLevel, maxLevel),
        eva = eva.Calculate(currentLevel, maxLevel),
        acc = acc.Calculate(currentLevel, maxLevel),
        critChance = critChance.Calculate(currentLevel, maxLevel),
        critDamageRate = critDamageRate.Calculate(currentLevel, maxLevel),
        blockChance = blockChance.Calculate(currentLevel, maxLevel),
        blockDamageRate = blockDamageRate.Calculate(currentLevel, maxLevel),
        resistanceChance = resistanceChance.Calculate(currentLevel, maxLevel),
        bloodStealRateByPAtk = bloodStealRateByPAtk.Calculate(currentLevel, maxLevel),
        bloodStealRateByMAtk = bloodStealRateByMAtk.Calculate(currentLevel, maxLevel),
    };

    /// <summary>The same curves, ending on the values that they reach at <paramref name="newMaxLevel"/>.</summary>
    public readonly Attributes CreateOverrideMaxLevelAttributes(int defaultMaxLevel, int newMaxLevel) =>
        Map(curve => curve.EndingAt(newMaxLevel, defaultMaxLevel), curve => curve.EndingAt(newMaxLevel, defaultMaxLevel));

    /// <summary>
    /// Scales both ends of each curve and keeps its growth. Whole ends are rounded, with halves
    /// going to the even number: 5 to 25 times 0.5 becomes 2 to 12.
    /// </summary>
    public static Attributes operator *(Attributes attributes, float multiplier) =>
        attributes.Map(curve => curve * multiplier, curve => curve * multiplier);

    /// <summary>
    /// Takes two functions because whole and fractional curves are different types.
    /// </summary>
    private readonly Attributes Map(
        Func<Int32Attribute, Int32Attribute> whole, Func<SingleAttribute, SingleAttribute> real) => new()
        {
            hp = whole(hp),
            pAtk = whole(pAtk),
            pDef = whole(pDef),
            mAtk = whole(mAtk),
            mDef = whole(mDef),
            spd = whole(spd),
            eva = whole(eva),
            acc = whole(acc),
            critChance = real(critChance),
            critDamageRate = real(critDamageRate),
            blockChance = real(blockChance),
            blockDamageRate = real(blockDamageRate),
            resistanceChance = real(resistanceChance),
            bloodStealRateByPAtk = real(bloodStealRateByPAtk),
            bloodStealRateByMAtk = real(bloodStealRateByMAtk),
        };
}
