using System.Globalization;

namespace Qivra.Game.Screens;

/// <summary>The offers that the service has drawn for the player, keyed by their place in the draw.</summary>
public class UIRandomStore : UIDataItemList<UIRandomStoreItem, RandomStoreItem>
{
    public Label? textEndsIn;
    public UICurrency? uiRefreshCurrency;
    public required RandomStore randomStore;
    public AnimItemsRewarding? animItemsRewarding;
    public float refreshCountDown;

    public RandomStoreEvent? StoreEvent { get; private set; }

    /// <summary>The service has drawn anew by now, so an offer's index may stand for another item and price.</summary>
    public bool IsOutdated => StoreEvent is not null && refreshCountDown <= 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GetRandomStore();
        uiRefreshCurrency?.SetAmount(randomStore.refreshCurrencyId, randomStore.refreshCurrencyAmount);
        uiRefreshCurrency?.Show();
    }

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        refreshCountDown = Math.Max(0, refreshCountDown - Time.UnscaledDelta);
        textEndsIn?.Text = refreshCountDown.ToString("N0", CultureInfo.CurrentCulture);
    }

    public void GetRandomStore()
    {
        ClearListItems();
        StoreEvent = null;
        GameInstance.GameService.GetRandomStore(randomStore.Id, OnGetRandomStoreSuccess, error => Report(error, GetRandomStore));
    }

    public void OnClickRefresh() => RefreshRandomStore();

    /// <summary>The present offers stay until the new ones are there, since the service may refuse.</summary>
    public void RefreshRandomStore() => GameInstance.GameService.RefreshRandomStore(randomStore.Id,
        result =>
        {
            OnGetRandomStoreSuccess(result);
            PlayerCurrency.SetDataRange(result.updateCurrencies);
        },
        error => Report(error, RefreshRandomStore));

    /// <summary>Offers a retry only for a request that went astray: a refusal would come again.</summary>
    internal static void Report(string error, Action retry) =>
        GameInstance.Singleton.OnGameServiceError(
            error, error is GameServiceErrorCode.NETWORK or GameServiceErrorCode.UNKNOW ? retry : null);

    private void OnGetRandomStoreSuccess(RandomStoreResult result)
    {
        if (IsDestroyed)
            return;
        ClearListItems();
        StoreEvent = result.store;
        refreshCountDown = result.endsIn;
        foreach (var (index, offer) in (StoreEvent?.randomedItems ?? []).Index())
        {
            if (!GameInstance.GameDatabase.Items.ContainsKey(offer.Id))
                continue;
            var card = SetListItem(index.ToString(CultureInfo.InvariantCulture))!;
            (card.uiRandomStore, card.index) = (this, index);
            card.SetData(offer);
            card.Show();
        }
    }
}
