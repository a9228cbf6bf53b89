namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    public const string PlayerIdKey = "PLAYER_ID";
    public const string LoginTokenKey = "LOGIN_TOKEN";
    public const string AutoPlayKey = "G_IS_AUTO_PLAY";
    public const string SpeedMultiplyKey = "G_IS_SPEED_MULTIPLY";

    public string GetPrefsPlayerId() => Prefs.GetString(PlayerIdKey);

    /// <summary>The remembered token; one that an earlier version stored in clear text still counts.</summary>
    public string GetPrefsLoginToken() =>
        ProtectedStorage.IsProtected(LoginTokenKey) ? ProtectedStorage.GetString(LoginTokenKey) : Prefs.GetString(LoginTokenKey);

    /// <summary>Remembers a login for the next start.</summary>
    public void SetPrefsLogin(string playerId, string loginToken)
    {
        if (GetPrefsPlayerId() != playerId)
        {
            // Another player must not inherit the battle switches.
            Prefs.DeleteKey(AutoPlayKey);
            Prefs.DeleteKey(SpeedMultiplyKey);
        }
        Prefs.SetString(PlayerIdKey, playerId);
        ProtectedStorage.SetString(LoginTokenKey, loginToken);
        Prefs.Save();
    }

    /// <summary>Forgets the player on this device; the service is not told.</summary>
    public void Logout(Action onLogout)
    {
        Player.CurrentPlayer = null;
        Player.ClearData();
        PlayerAchievement.ClearData();
        PlayerAuth.ClearData();
        PlayerCurrency.ClearData();
        PlayerFormation.ClearData();
        PlayerItem.ClearData();
        PlayerStamina.ClearData();
        PlayerUnlockItem.ClearData();
        SetPrefsLogin("", "");
        onLogout();
    }
}
