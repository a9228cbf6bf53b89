namespace Qivra.Game.Tests.Shops;

/// <summary>What the tests of the shops do and look at again and again.</summary>
internal static class Shopping
{
    public static int Balance(string currencyId) => PlayerCurrency.TryGetData(currencyId, out var balance) ? balance.amount : 0;

    public static int OwnedAmount(string itemId) =>
        PlayerItem.DataMap.Values.Where(item => item.dataId == itemId).Sum(item => item.amount);

    extension(GameHost game)
    {
        public void Progress(string achievementId, int progress) => game.Stored(store =>
            store.QueryCreatePlayerAchievement(new() { playerId = game.Me.id, dataId = achievementId, progress = progress }));

        /// <summary>The item ids in the reward dialog; none while it is closed.</summary>
        public List<string> ListedRewards() => GameInstance.Singleton.rewardItemsDialog is { } dialog && game.IsVisible(dialog)
            ? [.. dialog.UIEntries.Values.Select(card => card.data!.dataId)]
            : [];

        /// <summary>What the reward dialog says brought the rewards.</summary>
        public string RewardsTitle() => GameInstance.Singleton.rewardItemsTitle!.SceneObject.Get<Label>()!.Text;

        public UIRandomStoreItem OfferForGold() =>
            game.Find<UIRandomStoreItem>(offer => offer.data.requireCurrencyId == "GOLD");

        public void Buy(SceneObject card)
        {
            game.Click(BuyButtonOf(card));
            game.Settle();
        }
    }

    public static Button BuyButtonOf(SceneObject card) => card.GetInChildren<Button>()!;
}
