namespace Qivra.Game.Screens;

/// <summary>The current player's live balance of one currency.</summary>
public class UIPlayerCurrency : UICurrency
{
    public string currencyId = "";

    protected override void OnEachFrame()
    {
        if (PlayerCurrency.TryGetData(currencyId, out var balance))
            SetData(balance);
        else
            SetAmount(currencyId, 0);
        base.OnEachFrame();
    }
}
