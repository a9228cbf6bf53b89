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
        var database = GameInstance.GameDatabase;
        inputClanName?.Text = "";
        if (database.createClanCurrencyType == CreateClanRequirementType.RequireSoftCurrency)
            uiRequireCurrency?.SetSoftAmount(database.createClanCurrencyAmount);
        else if (database.createClanCurrencyType == CreateClanRequirementType.RequireHardCurrency)
            uiRequireCurrency?.SetHardAmount(database.createClanCurrencyAmount);
        else
            uiRequireCurrency?.SetData(null);
    }
}
