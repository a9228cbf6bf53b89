/*
 * Chooses which formation a player uses and puts characters into formation slots. A slot is found
 * by player, formation name and position, and holds the id of a character's stack, or an empty id
 * when nobody stands there. PlaceCharacter checks the item and leaves the writing to
 * HelperSetFormation, then reads back all slots of the player for the answer.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    public override void DoSelectFormation(string playerId, string loginToken, string formationName,
        EFormationType formationType, Action<PlayerResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => ChooseFormation(player, formationName, formationType));

    public override void DoSetFormation(string playerId, string loginToken, string? characterId, string formationName,
        int position, Action<FormationListResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish,
            player => PlaceCharacter(player, characterId ?? "", formationName ?? "", position));

    /// <summary>Places a character without any check. One that moves within the formation swaps with the one it meets.</summary>
    public void HelperSetFormation(string playerId, string characterId, string formationName, int position)
    {
        // Both slots are read before either is written, as the swap needs the old occupant. With A
        // in slot 1 and B in slot 2, placing A in slot 2 puts B in slot 1; were slot 2 empty, slot
        // 1 would be emptied. A character from outside the formation simply replaces the occupant.
        var from = characterId == "" ? null : GetPlayerFormationByItemId(playerId, formationName, characterId);
        var target = GetPlayerFormationByPosition(playerId, formationName, position);
        if (from != null)
        {
            from.itemId = target?.itemId ?? "";
            QueryUpdatePlayerFormation(from);
        }

        var slot = new PlayerFormation { playerId = playerId, dataId = formationName, position = position, itemId = characterId };
        if (target == null)
            QueryCreatePlayerFormation(slot);
        else
            QueryUpdatePlayerFormation(slot);
    }

    private PlayerResult ChooseFormation(Player player, string formationName, EFormationType formationType)
    {
        if (Database.Formations.Find(formationName) == null)
            return new() { error = INVALID_FORMATION_DATA };

        // A type that is neither of these leaves both selections unchanged.
        if (formationType == EFormationType.Arena)
            player.selectedArenaFormation = formationName;
        else if (formationType == EFormationType.Stage)
            player.selectedFormation = formationName;
        QueryUpdatePlayer(player);
        return new() { player = player };
    }

    // The name is not checked: a slot of a formation that the game doesn't have is kept, and shown nowhere.
    private FormationListResult PlaceCharacter(Player player, string characterId, string formationName, int position)
    {
        // The pattern matches only an item that was found and is no character. A look-up that
        // finds nothing passes, which is how an empty id can reach the helper and clear a slot.
        if (GetPlayerItemById(player.id, characterId) is { CharacterData: null })
            return new() { error = INVALID_ITEM_DATA };

        HelperSetFormation(player.id, characterId, formationName, position);
        return new() { list = GetPlayerFormations(player.id) };
    }
}
