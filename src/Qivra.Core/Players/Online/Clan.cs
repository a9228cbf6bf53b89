/*
 * Describes a clan and derives its level from its total experience. Only exp is stored; Level,
 * CurrentExp and RequiredExp all read one Standing, which the level cache works out from the clan
 * table in the published database.
 */
namespace Qivra.Core.Players;

public interface IClan
{
    string Id { get; set; }
    int Exp { get; set; }
    string Name { get; set; }
    string Description { get; set; }
    Player? Owner { get; set; }
}

public class Clan : IClan, ILevel
{
    public string id = "";
    public int exp;
    public string name = "";
    public string description = "";
    public Player? owner;

    /// <summary>
    /// Must not become readonly: For changes the struct, and would then change a temporary copy and
    /// walk the table on each read.
    /// </summary>
    private LevelCache levelCache;

    public static GameDatabase? GameDatabase => PublishedData.GameDatabase;

    public string Id { get => id; set => id = value; }
    public int Exp { get => exp; set => exp = value; }
    public string Name { get => name; set => name = value; }
    public string Description { get => description; set => description = value; }
    public Player? Owner { get => owner; set => owner = value; }

    public int Level => Standing.Level;
    public int CurrentExp => Standing.CurrentExp;
    public int RequiredExp => Standing.RequiredExp;
    public int MaxLevel => GameDatabase?.clanMaxLevel ?? 1;

    private LevelCache.Standing Standing => levelCache.For(exp, GameDatabase?.clanExpTable, MaxLevel);

    public Clan Clone() => CloneTo(this, new Clan());

    public static T CloneTo<T>(IClan from, T to) where T : IClan
    {
        to.Id = from.Id;
        to.Exp = from.Exp;
        to.Name = from.Name;
        to.Description = from.Description;
        // Copies the reference, so the clone and its source share one Player object.
        to.Owner = from.Owner;
        return to;
    }
}
