/*
 * Adds, subtracts, scales and describes flat stats by treating the struct as a row of 23 floats.
 * Row exposes the fields in declaration order, and the operators, GetDescription and Set index
 * into it. The row holds eight base stats, then their eight rates, then seven chances and rates.
 * Operators change their own by-value copies, so the operands of the caller stay as they were.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Qivra.Core.Data;

/// <summary>Flat attribute values. Rates and chances are fractions: 0.15 is shown as 15%.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct CalculatedAttributes
{
    /// <summary>
    /// Places below this are whole-number stats, those from it on are fractions. Set also uses it
    /// as the width of the block of rates to skip.
    /// </summary>
    private const int BaseStatCount = 8;

    // The operations below walk these fields as one row of floats, and saves use them as JSON keys: mind the order.
    public float hp, pAtk, pDef, mAtk, mDef, spd, eva, acc;
    public float hpRate, pAtkRate, pDefRate, mAtkRate, mDefRate, spdRate, evaRate, accRate;
    public float critChance, critDamageRate, blockChance, blockDamageRate, resistanceChance;
    public float bloodStealRateByPAtk, bloodStealRateByMAtk;

    /// <summary>
    /// Shares its index with the fields, so a field that is added or moved needs its key in the
    /// same place; otherwise titles shift or the lookup runs past the end.
    /// </summary>
    private static readonly string[] TitleKeys =
    [
        GameText.TITLE_ATTRIBUTE_HP, GameText.TITLE_ATTRIBUTE_PATK, GameText.TITLE_ATTRIBUTE_PDEF,
        GameText.TITLE_ATTRIBUTE_MATK, GameText.TITLE_ATTRIBUTE_MDEF, GameText.TITLE_ATTRIBUTE_SPD,
        GameText.TITLE_ATTRIBUTE_EVA, GameText.TITLE_ATTRIBUTE_ACC,
        GameText.TITLE_ATTRIBUTE_HP_RATE, GameText.TITLE_ATTRIBUTE_PATK_RATE, GameText.TITLE_ATTRIBUTE_PDEF_RATE,
        GameText.TITLE_ATTRIBUTE_MATK_RATE, GameText.TITLE_ATTRIBUTE_MDEF_RATE, GameText.TITLE_ATTRIBUTE_SPD_RATE,
        GameText.TITLE_ATTRIBUTE_EVA_RATE, GameText.TITLE_ATTRIBUTE_ACC_RATE,
        GameText.TITLE_ATTRIBUTE_CRIT_CHANCE, GameText.TITLE_ATTRIBUTE_CRIT_DAMAGE_RATE,
        GameText.TITLE_ATTRIBUTE_BLOCK_CHANCE, GameText.TITLE_ATTRIBUTE_BLOCK_DAMAGE_RATE,
        GameText.TITLE_ATTRIBUTE_RESISTANCE_CHANCE,
        GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_PATK, GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_MATK,
    ];

    public static CalculatedAttributes operator +(CalculatedAttributes a, CalculatedAttributes b) => AddScaled(a, b, 1);

    public static CalculatedAttributes operator -(CalculatedAttributes a, CalculatedAttributes b) => AddScaled(a, b, -1);

    /// <summary>The base stats are rounded up, so that they stay whole numbers.</summary>
    public static CalculatedAttributes operator *(CalculatedAttributes attributes, float multiplier)
    {
        var row = Row(ref attributes);
        // With a multiplier of 0.25, 10 hp becomes 3, while a critChance of 0.1 becomes 0.025.
        for (int i = 0; i < row.Length; i++)
            row[i] = i < BaseStatCount ? MathF.Ceiling(row[i] * multiplier) : row[i] * multiplier;
        return attributes;
    }

    /// <summary>One line for each attribute that has a value or a bonus.</summary>
    public readonly string GetDescription(CalculatedAttributes bonusAttributes)
    {
        // Row needs a writable reference, which a readonly method can't give to its own instance,
        // so it gets a copy.
        var own = this;
        Span<float> values = Row(ref own), bonuses = Row(ref bonusAttributes);
        var text = new StringBuilder();
        for (int i = 0; i < values.Length; i++)
        {
            bool asPercent = i >= BaseStatCount;
            if (values[i] != 0 || bonuses[i] != 0)
                text.Append(LanguageManager.FormatAttribute(TitleKeys[i], values[i], bonuses[i], asPercent)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Writes straight into the instance it is called on. Acc, number 7, stays at place 7, while
    /// CritChance, number 8, goes to place 16.
    /// </summary>
    internal void Set(AttributeType type, float value)
    {
        // The eight rates have no attribute type of their own.
        int index = (int)type < BaseStatCount ? (int)type : (int)type + BaseStatCount;
        Row(ref this)[index] = value;
    }

    private static CalculatedAttributes AddScaled(CalculatedAttributes a, CalculatedAttributes b, float sign)
    {
        // The sums are written over the parameter a, which is already a copy.
        Span<float> sums = Row(ref a), terms = Row(ref b);
        for (int i = 0; i < sums.Length; i++)
            sums[i] += sign * terms[i];
        return a;
    }

    /// <summary>
    /// Views the same memory without copying, so writes reach the fields. This holds only while
    /// each instance field is a float, as another type would break the match between place and
    /// field.
    /// </summary>
    private static Span<float> Row(ref CalculatedAttributes attributes) =>
        MemoryMarshal.Cast<CalculatedAttributes, float>(new Span<CalculatedAttributes>(ref attributes));
}
