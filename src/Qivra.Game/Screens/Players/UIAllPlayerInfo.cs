/*
 * Pushes the current player, both currencies and both staminas into their widgets on each frame,
 * so a change in those values shows without any event. Widgets are optional, and a null one is
 * skipped.
 */
namespace Qivra.Game.Screens;

/// <summary>The lobby's header: the current player with both currencies and both staminas.</summary>
public class UIAllPlayerInfo : UIBase
{
    public UIPlayer? uiPlayer;
    public UICurrency? uiSoftCurrency;
    public UICurrency? uiHardCurrency;
    public UIStamina? uiStageStamina;
    public UIStamina? uiArenaStamina;

    protected override void OnEachFrame()
    {
        uiPlayer?.SetData(Player.CurrentPlayer);
        uiSoftCurrency?.SetData(PlayerCurrency.SoftCurrency);
        uiHardCurrency?.SetData(PlayerCurrency.HardCurrency);
        Follow(uiStageStamina, PlayerStamina.StageStamina);
        Follow(uiArenaStamina, PlayerStamina.ArenaStamina);
    }

    private static void Follow(UIStamina? view, PlayerStamina? stamina)
    {
        view?.SetData(stamina);
        // Null-conditional assignment: without a view nothing is set.
        view?.isCurrentPlayerStamina = true;
    }
}
