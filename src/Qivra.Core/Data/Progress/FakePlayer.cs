/*
 * Builds the player and item records of an invented player from the levels set in the data. Those
 * records hold experience, so each level is first converted: the player's through the database's
 * table, a character's through its item tier.
 */
namespace Qivra.Core.Data;

/// <summary>A made-up player, offered as a helper and as an arena opponent.</summary>
public class FakePlayer
{
    public string profileName = "";
    public int level;
    public int arenaScore;
    public CharacterItem? mainCharacter;
    public int mainCharacterLevel;
    public List<FakePlayerCharacter> arenaCharacters = [];

    /// <summary>
    /// Derived from the name, so renaming changes the id and two equal names share one.
    /// </summary>
    public string Id => "Fake_" + profileName;

    /// <summary>
    /// Gives 0 while no database is published.
    /// </summary>
    public int GetExp() =>
        PublishedData.GameDatabase is { } database ? database.playerExpTable.TotalBelow(level, database.playerMaxLevel) : 0;

    /// <summary>
    /// Gives 0 without a character, or for one without a tier.
    /// </summary>
    public int GetMainCharacterExp() => mainCharacter?.ExpAtLevel(mainCharacterLevel) ?? 0;

    public Player MakePlayer() => new()
    {
        id = Id,
        profileName = profileName,
        exp = GetExp(),
        mainCharacter = mainCharacter?.Id ?? "",
        mainCharacterExp = GetMainCharacterExp(),
        arenaScore = arenaScore,
    };

    public record struct FakePlayerCharacter
    {
        public CharacterItem? character;
        public int level;

        public readonly int GetCharacterExp() => character?.ExpAtLevel(level) ?? 0;

        public readonly PlayerItem MakeAsItem() => PlayerItem.CreateActorItemWithLevel(character, level);
    }
}
