/*
 * Creates a clan under the typed name. Enabling empties the name field and shows the price; a
 * successful answer goes to the game instance first, and then the manager fetches the player's
 * clan anew.
 */
namespace Qivra.Game.Screens;

public class UICreateClan : UIBase
{
    public InputField? inputClanName;
    public UICurrency? uiRequireCurrency;
    public required UIClanManager manager;

    public void OnClickCreate() => GameInstance.GameService.CreateClan(inputClanName?.Text ?? "", result =>
    {
        GameInstance.Singleton.OnGameServiceCreateClanResult(result);
        manager.RefreshData();
    }, GameInstance.Singleton.OnGameServiceError);

    protected override void OnEnabled()
    {
        inputClanName?.Text = "";
        OfferPrice.Show(uiRequireCurrency, OfferPrice.OfClan(GameInstance.GameDatabase));
    }
}
