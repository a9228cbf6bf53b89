/*
 * Walks a table of per-level requirements to turn total experience into a level, and repeats the
 * walk only when the experience passed in changes.
 */
namespace Qivra.Core.Players;

/// <summary>Turns experience into a level, and remembers the answer because views ask many times a frame.</summary>
internal struct LevelCache
{
    private int? walkedExp;
    private Standing standing;

    public Standing For(int exp, Int32Attribute? expTable, int maxLevel)
    {
        // Returned without touching the cache, so the walk still happens once a table is there.
        if (expTable is not { } table)
            return new Standing(1, 0, 0);
        if (walkedExp != exp)
        {
            walkedExp = exp;
            standing = new Standing(1, exp, table.Calculate(1, maxLevel));
            // If levels 1 and 2 need 100 and 150, 260 exp gives level 3 with 10 left over. At
            // maxLevel the surplus stays in CurrentExp.
            while (standing.Level < maxLevel && standing.CurrentExp >= standing.RequiredExp)
            {
                int level = standing.Level + 1;
                standing = new Standing(level, standing.CurrentExp - standing.RequiredExp, table.Calculate(level, maxLevel));
            }
        }
        return standing;
    }

    public readonly record struct Standing(int Level, int CurrentExp, int RequiredExp);
}
