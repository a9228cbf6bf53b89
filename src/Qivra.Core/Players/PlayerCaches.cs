/*
 * Empties the player caches together, so that no record of one sign-in outlives it.
 */
namespace Qivra.Core.Players;

public static class PlayerCaches
{
    /// <summary>Forgets the signed-in player and everything cached about any player.</summary>
    public static void ClearAll()
    {
        // The setter also resets CurrentPlayerId, which the ClearData calls are not given.
        Player.CurrentPlayer = null;
        Player.ClearData();
        PlayerAchievement.ClearData();
        PlayerAuth.ClearData();
        PlayerBattle.ClearData();
        PlayerClearStage.ClearData();
        PlayerCurrency.ClearData();
        PlayerFormation.ClearData();
        PlayerItem.ClearData();
        PlayerStamina.ClearData();
        PlayerUnlockItem.ClearData();
    }
}
