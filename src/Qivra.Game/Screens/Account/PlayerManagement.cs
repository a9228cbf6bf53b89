/*
 * Passes a click on the logout control to the game instance.
 */
namespace Qivra.Game.Screens;

/// <summary>The logout control.</summary>
public class PlayerManagement : Component
{
    public void OnClickLogout() => GameInstance.Singleton.LogOut();
}
