/*
 * Creates new offline players and puts players into the start state. InsertNewPlayer makes the id,
 * stores the login data, and leaves the rest to SetNewPlayerData, which can also be called for a
 * player who already has progress. There the old rows are deleted before the start items and
 * characters are granted.
 */
namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>Creates an account and its player, with the start data and full staminas.</summary>
    public Player InsertNewPlayer(string type, string username, string password)
    {
        var player = new Player { id = NewId() };
        QueryCreatePlayerAuth(new() { playerId = player.id, type = type, username = username, password = password });
        SetNewPlayerData(player);
        UpdatePlayerStamina(player);
        // Comes last so that the created player carries the token and formations that
        // SetNewPlayerData put on the object.
        QueryCreatePlayer(player);
        return player;
    }

    /// <summary>Puts a player into the start state. Achievements, battles and what was bought for money survive it.</summary>
    public Player SetNewPlayerData(Player player)
    {
        // The earlier token is replaced, so callers must carry on with the one on the returned
        // player.
        player.loginToken = NewId();
        player.exp = 0;
        player.selectedFormation = FirstFormationOf(EFormationType.Stage);
        player.selectedArenaFormation = FirstFormationOf(EFormationType.Arena);

        foreach (var (dataId, kind) in Database.Currencies)
        {
            var currency = GetCurrency(player.id, dataId);
            // With a start amount of 100 and 30 purchased, the player begins again with 130,
            // whatever was held before.
            currency.amount = Amounts.Add(kind.startAmount, currency.purchasedAmount);
            QueryUpdatePlayerCurrency(currency);
        }

        // Must run before the grants below, or the start items and formations would be deleted
        // with the old ones.
        QueryDeletePlayerClearStages(player.id);
        QueryDeletePlayerFormations(player.id);
        QueryDeletePlayerItems(player.id);
        QueryDeletePlayerStaminas(player.id);
        QueryDeletePlayerUnlockItems(player.id);

        GrantItems(new ItemResult(), player, Database.startItems);
        // An empty entry still uses up its position: if the second of three is null, the third
        // character stands at position 2.
        for (int position = 0; position < Database.startCharacters.Count; position++)
        {
            if (Database.startCharacters[position] is { } character)
                GrantStartCharacter(player, character, position);
        }

        QueryUpdatePlayer(player);
        return player;
    }

    /// <summary>
    /// Takes the first match in the order of the database list, and an empty id when no formation
    /// has the type.
    /// </summary>
    private static string FirstFormationOf(EFormationType type) =>
        Database.formations.Find(formation => formation.formationType == type)?.id ?? "";

    private void GrantStartCharacter(Player player, CharacterItem character, int position)
    {
        var granted = new ItemResult();
        GrantItem(granted, player, character.Id, 1);
        // The item ids exist once GrantItem has run, so the formations are filled from what it
        // reports as created.
        foreach (var item in granted.createItems)
        {
            HelperSetFormation(player.id, item.id, player.selectedFormation, position);
            HelperSetFormation(player.id, item.id, player.selectedArenaFormation, position);
        }
    }
}
