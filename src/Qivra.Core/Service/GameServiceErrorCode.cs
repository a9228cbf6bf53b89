/*
 * Names the failures that a service result can carry in its error field.
 * BaseGameService.HandleResult passes the key unchanged to the caller's error callback, after
 * reacting itself to two cases: a missing key becomes UNKNOW, and INVALID_LOGIN_TOKEN also raises
 * onLoginTokenRefused. A value therefore has to stay the same on the service's side, in the code
 * and in the dialog texts.
 */
namespace Qivra.Core.Service;

/// <summary>Why an operation failed. The keys travel on the wire and double as the text keys of the error dialog.</summary>
public static class GameServiceErrorCode
{
    /// <summary>
    /// Each key below starts with this prefix, and a new one should too.
    /// </summary>
    public const string ERROR_PREFIX = "ERROR_";

    /// <summary>
    /// Stands in when the result is null or failed without an error key, so an error callback gets
    /// a key in those cases too. The spelling is part of the key.
    /// </summary>
    public const string UNKNOW = "ERROR_UNKNOW";
    /// <summary>
    /// HandleResult treats this like an ordinary failure: it neither retries nor asks for a new
    /// sign-in.
    /// </summary>
    public const string NETWORK = "ERROR_NETWORK";
    public const string EMPTY_USERNAME_OR_PASSWORD = "ERROR_EMPTY_USERNAME_OR_PASSWORD";
    public const string EXISTED_USERNAME = "ERROR_EXISTED_USERNAME";
    public const string EMPTY_PROFILE_NAME = "ERROR_EMPTY_PROFILE_NAME";
    public const string EMPTY_CLAN_NAME = "ERROR_EMPTY_CLAN_NAME";
    public const string EXISTED_PROFILE_NAME = "ERROR_EXISTED_PROFILE_NAME";
    /// <summary>
    /// One key covers both causes, so a caller can't tell from it whether the name or the password
    /// was wrong.
    /// </summary>
    public const string INVALID_USERNAME_OR_PASSWORD = "ERROR_INVALID_USERNAME_OR_PASSWORD";
    /// <summary>
    /// Return this only when the token itself is refused, because it makes the game ask the player
    /// to sign in again, whatever the calling screen does with the error.
    /// </summary>
    public const string INVALID_LOGIN_TOKEN = "ERROR_INVALID_LOGIN_TOKEN";
    public const string INVALID_PLAYER_DATA = "ERROR_INVALID_PLAYER_DATA";
    public const string INVALID_PLAYER_ITEM_DATA = "ERROR_INVALID_PLAYER_ITEM_DATA";
    public const string INVALID_ITEM_DATA = "ERROR_INVALID_ITEM_DATA";
    public const string INVALID_FORMATION_DATA = "ERROR_INVALID_FORMATION_DATA";
    public const string INVALID_STAGE_DATA = "ERROR_INVALID_STAGE_DATA";
    public const string INVALID_CLAN_DONATION_DATA = "ERROR_INVALID_CLAN_DONATION_DATA";
    public const string INVALID_STAGE_NOT_AVAILABLE = "ERROR_INVALID_STAGE_NOT_AVAILABLE";
    public const string INVALID_LOOT_BOX_DATA = "ERROR_INVALID_LOOT_BOX_DATA";
    public const string INVALID_IAP_PACKAGE_DATA = "ERROR_INVALID_IAP_PACKAGE_DATA";
    public const string INVALID_IN_GAME_PACKAGE_DATA = "ERROR_INVALID_IN_GAME_PACKAGE_DATA";
    public const string INVALID_ACHIEVEMENT_DATA = "ERROR_INVALID_ACHIEVEMENT_DATA";
    public const string INVALID_ITEM_CRAFT_FORMULA_DATA = "ERROR_INVALID_ITEM_CRAFT_FORMULA_DATA";
    public const string INVALID_CURRENCY_DATA = "ERROR_INVALID_CURRENCY_DATA";
    public const string INVALID_STAMINA_DATA = "ERROR_INVALID_STAMINA_DATA";
    public const string INVALID_EQUIP_POSITION = "ERROR_INVALID_EQUIP_POSITION";
    public const string INVALID_BATTLE_SESSION = "ERROR_INVALID_BATTLE_SESSION";
    /// <summary>
    /// This key and the next two are separate strings, so code that reacts to a lack of currency
    /// has to compare with each one it means.
    /// </summary>
    public const string NOT_ENOUGH_CURRENCY = "ERROR_NOT_ENOUGH_CURRENCY";
    public const string NOT_ENOUGH_SOFT_CURRENCY = "ERROR_NOT_ENOUGH_SOFT_CURRENCY";
    public const string NOT_ENOUGH_HARD_CURRENCY = "ERROR_NOT_ENOUGH_HARD_CURRENCY";
    public const string NOT_ENOUGH_STAGE_STAMINA = "ERROR_NOT_ENOUGH_STAGE_STAMINA";
    public const string NOT_ENOUGH_ARENA_STAMINA = "ERROR_NOT_ENOUGH_ARENA_STAMINA";
    public const string NOT_ENOUGH_ITEMS = "ERROR_NOT_ENOUGH_ITEMS";
    public const string ACHIEVEMENT_UNDONE = "ERROR_ACHIEVEMENT_UNDONE";
    public const string ACHIEVEMENT_EARNED = "ERROR_ACHIEVEMENT_EARNED";
    public const string CANNOT_EVOLVE = "ERROR_CANNOT_EVOLVE";
    public const string CANNOT_REFILL_STAMINA = "ERROR_CANNOT_REFILL_STAMINA";
    public const string JOINED_CLAN = "ERROR_JOINED_CLAN";
    public const string NOT_JOINED_CLAN = "ERROR_NOT_JOINED_CLAN";
    public const string NOT_HAVE_PERMISSION = "ERROR_NOT_HAVE_PERMISSION";
    public const string CLAN_OWNER_CANNOT_EXIT = "ERROR_CLAN_OWNER_CANNOT_EXIT";
    public const string NOT_AVAILABLE = "ERROR_NOT_AVAILABLE";
    public const string CANNOT_RECEIVE_ALL_ITEMS = "ERROR_CANNOT_RECEIVE_ALL_ITEMS";
}
