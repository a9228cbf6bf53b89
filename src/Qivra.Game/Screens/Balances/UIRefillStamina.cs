/*
 * Show blanks the offer and asks the service for the price and amount, which ShowOffer then draws.
 * A click sends the stamina's id alone, and the answer reaches GameInstance before
 * eventRefillSuccess is raised, so listeners run after the result has been handed on.
 * StaminaDataId is worked out anew for each request and each drawing, so type and
 * customStaminaDataId should be set before Show and stay unchanged while the dialog is in use.
 */
namespace Qivra.Game.Screens;

/// <summary>Sells one refill of a stamina, at the price that the service names when the dialog opens.</summary>
public class UIRefillStamina : UIBase
{
    public StaminaType type;
    public string customStaminaDataId = "";
    public UICurrency? uiCurrency;
    public UIStamina? uiStamina;

    /// <summary>Why the refill is offered, when something was refused for want of stamina.</summary>
    public Label? textReason;
    public readonly SceneEvent eventGetRefillInfoSuccess = new();
    public readonly SceneEvent eventGetRefillInfoFail = new();
    public readonly SceneEvent eventRefillSuccess = new();
    public readonly SceneEvent eventRefillFail = new();

    public enum StaminaType
    {
        Stage,
        Arena,
        Custom,
    }

    public string StaminaDataId => type switch
    {
        StaminaType.Stage => GameInstance.GameDatabase.stageStamina.id,
        StaminaType.Arena => GameInstance.GameDatabase.arenaStamina.id,
        _ => customStaminaDataId,
    };

    public override void Show()
    {
        base.Show();
        // Zeros replace the offer of an earlier opening until the new answer arrives.
        ShowOffer(price: 0, amount: 0);
        GameInstance.GameService.GetRefillStaminaInfo(StaminaDataId, OnGetRefillInfoSuccess, OnGetRefillInfoFail);
    }

    public void OnClickRefill() => GameInstance.GameService.RefillStamina(StaminaDataId, OnRefillSuccess, OnRefillFail);

    private void OnGetRefillInfoSuccess(RefillStaminaInfoResult result)
    {
        eventGetRefillInfoSuccess.Invoke();
        ShowOffer(result.requireHardCurrency, result.refillAmount);
    }

    private void OnGetRefillInfoFail(string error) => eventGetRefillInfoFail.RaiseAfterError(error);

    private void OnRefillSuccess(RefillStaminaResult result)
    {
        GameInstance.Singleton.OnGameServiceRefillStaminaResult(result);
        eventRefillSuccess.Invoke();
    }

    private void OnRefillFail(string error) => eventRefillFail.RaiseAfterError(error);

    private void ShowOffer(int price, int amount)
    {
        uiCurrency?.SetHardAmount(price);
        // For a stamina that fails this check the price is still drawn, but the amount is left as
        // it was.
        if (PlayerStamina.HasStamina(StaminaDataId))
            uiStamina?.SetAmount(StaminaDataId, amount);
    }
}
