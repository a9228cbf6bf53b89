/*
 * Looks up the stamina record each frame, or shows zero without one.
 */
namespace Qivra.Game.Screens;

/// <summary>The current player's live amount of one stamina.</summary>
public class UIPlayerStamina : UIStamina
{
    public string staminaId = "";

    protected override void OnEachFrame()
    {
        if (PlayerStamina.TryGetData(staminaId, out var stamina))
            SetData(stamina);
        else
            SetAmount(staminaId, 0);
        // The base recovers points only with this set.
        isCurrentPlayerStamina = true;
        base.OnEachFrame();
    }
}
