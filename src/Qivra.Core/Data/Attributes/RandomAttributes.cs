/*
 * Rolls the bonus attributes of an item. GetCalculatedAttributes rolls a value for each kind,
 * discards those that came out as 0 and keeps a random selection of the rest, while ToJson exports
 * the ranges.
 */
namespace Qivra.Core.Data;

/// <summary>The ranges from which a new item's bonus attributes are rolled. Whole ranges exclude their maximum.</summary>
public record struct RandomAttributes : IExportable
{
    /// <summary>How many kinds of attribute a roll keeps.</summary>
    public int minType, maxType;
    /// <summary>
    /// A minimum of 5 and a maximum of 8 can give 5, 6 or 7.
    /// </summary>
    public int minHp, maxHp;
    public int minPAtk, maxPAtk;
    public int minPDef, maxPDef;
    public int minMAtk, maxMAtk;
    public int minMDef, maxMDef;
    public int minSpd, maxSpd;
    public int minEva, maxEva;
    public int minAcc, maxAcc;
    public float minCritChance, maxCritChance;
    public float minCritDamageRate, maxCritDamageRate;
    public float minBlockChance, maxBlockChance;
    public float minBlockDamageRate, maxBlockDamageRate;
    public float minResistanceChance, maxResistanceChance;
    public float minBloodStealRateByPAtk, maxBloodStealRateByPAtk;
    public float minBloodStealRateByMAtk, maxBloodStealRateByMAtk;

    public readonly CalculatedAttributes GetCalculatedAttributes()
    {
        // In the order of AttributeType.
        float[] rolls =
        [
            Rng.Range(minHp, maxHp), Rng.Range(minPAtk, maxPAtk), Rng.Range(minPDef, maxPDef), Rng.Range(minMAtk, maxMAtk),
            Rng.Range(minMDef, maxMDef), Rng.Range(minSpd, maxSpd), Rng.Range(minEva, maxEva), Rng.Range(minAcc, maxAcc),
            Rng.Range(minCritChance, maxCritChance), Rng.Range(minCritDamageRate, maxCritDamageRate),
            Rng.Range(minBlockChance, maxBlockChance), Rng.Range(minBlockDamageRate, maxBlockDamageRate),
            Rng.Range(minResistanceChance, maxResistanceChance),
            Rng.Range(minBloodStealRateByPAtk, maxBloodStealRateByPAtk),
            Rng.Range(minBloodStealRateByMAtk, maxBloodStealRateByMAtk),
        ];
        // The enum value picks the roll, so both orders must match. Each remaining kind draws a
        // random place to be sorted by, which shuffles them. ToList makes these draws happen now,
        // before the count is rolled; without it they would come after and change the sequence of
        // random numbers.
        var candidates = Enum.GetValues<AttributeType>()
            .Where(type => rolls[(int)type] != 0)
            .Select(type => (Type: type, Place: Rng.Value))
            .ToList();
        // The maximum is excluded here too: 1 and 3 keep one or two kinds.
        int count = Rng.Range(minType, maxType);

        var result = new CalculatedAttributes();
        // Take yields fewer kinds when the candidates run out, and none for a count of 0 or less.
        // Kinds that are not taken stay 0, as do the eight rates.
        foreach (var (type, _) in candidates.OrderBy(candidate => candidate.Place).Take(count))
            result.Set(type, rolls[(int)type]);
        return result;
    }

    /// <summary>
    /// Fields are listed by hand, so a new range must be added here as well to be exported.
    /// </summary>
    public readonly string ToJson() => new ExportObject()
        .Add(minType).Add(maxType).Add(minHp).Add(maxHp)
        .Add(minPAtk).Add(maxPAtk).Add(minPDef).Add(maxPDef).Add(minMAtk).Add(maxMAtk).Add(minMDef).Add(maxMDef)
        .Add(minSpd).Add(maxSpd).Add(minEva).Add(maxEva).Add(minAcc).Add(maxAcc)
        .Add(minCritChance).Add(maxCritChance).Add(minCritDamageRate).Add(maxCritDamageRate)
        .Add(minBlockChance).Add(maxBlockChance).Add(minBlockDamageRate).Add(maxBlockDamageRate)
        .Add(minResistanceChance).Add(maxResistanceChance)
        .Add(minBloodStealRateByPAtk).Add(maxBloodStealRateByPAtk).Add(minBloodStealRateByMAtk).Add(maxBloodStealRateByMAtk)
        .Add(0, "end")
        .ToJson();
}
