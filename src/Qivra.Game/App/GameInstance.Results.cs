/*
 * Writes what the game service answers into the static player caches and into four lists of
 * offered ids. Each handler hands Apply a closure, which runs at once and only if the result
 * reports success. Results that also carry item changes pass through OnGameServiceItemResult, so
 * those steps are not repeated. Answers that list player records go to SetDataRange of the
 * matching cache, while offered ids go through Replace.
 */
namespace Qivra.Game.App;

// One applier for each kind of service result: they copy the changed records into the client's caches, and a failed
// result changes nothing.
public partial class GameInstance
{
    /// <summary>
    /// These four lists are static and have no setter, so they outlast a scene and can only be
    /// changed in place. The reset hook in the static constructor empties them.
    /// </summary>
    public static List<string> AvailableLootBoxes { get; } = [];
    public static List<string> AvailableIapPackages { get; } = [];
    public static List<string> AvailableInGamePackages { get; } = [];
    public static List<string> AvailableStages { get; } = [];

    public void OnGameServiceItemResult(ItemResult result) => Apply(result, () =>
    {
        PlayerCurrency.SetDataRange(result.updateCurrencies);
        PlayerItem.SetDataRange(result.createItems);
        PlayerItem.SetDataRange(result.updateItems);
        // Deletions come last, so that an item listed both as updated and as deleted ends up
        // removed.
        PlayerItem.RemoveDataRange(result.deleteItemIds);
    });

    public void OnGameServiceEarnAchievementResult(EarnAchievementResult result) => Apply(result, () =>
    {
        Player.SetData(result.player);
        // The result is itself an ItemResult, so its success is tested a second time in there,
        // with the same outcome.
        OnGameServiceItemResult(result);
    });

    public void OnGameServiceFinishStageResult(FinishStageResult result) => Apply(result, () =>
    {
        Player.SetData(result.player);
        OnGameServiceItemResult(result);
        PlayerClearStage.SetData(result.clearStage);
    });

    public void OnGameServiceFinishDuelResult(FinishDuelResult result) => Apply(result, () =>
    {
        Player.SetData(result.player);
        OnGameServiceItemResult(result);
    });

    public void OnGameServiceStartStageResult(StartStageResult result) =>
        Apply(result, () => PlayerStamina.SetData(result.stamina));

    public void OnGameServiceStartDuelResult(StartDuelResult result) =>
        Apply(result, () => PlayerStamina.SetData(result.stamina));

    public void OnGameServiceStartRaidBossBattleResult(StartRaidBossBattleResult result) =>
        Apply(result, () => PlayerStamina.SetData(result.stamina));

    public void OnGameServiceStartClanBossBattleResult(StartClanBossBattleResult result) =>
        Apply(result, () => PlayerStamina.SetData(result.stamina));

    public void OnGameServiceRefillStaminaResult(RefillStaminaResult result) => Apply(result, () =>
    {
        PlayerStamina.SetData(result.stamina);
        PlayerCurrency.SetData(result.currency);
    });

    public void OnGameServiceCreateClanResult(CreateClanResult result) =>
        Apply(result, () => PlayerCurrency.SetDataRange(result.updateCurrencies));

    public void OnGameServiceSetProfileNameResult(PlayerResult result) => Apply(result, () =>
    {
        // Only the name is copied onto the current player; the rest of that record, such as its
        // login token, stays as it was. Without a player in the result, or without a current
        // player, nothing changes.
        if (result.player is { } named)
            Player.CurrentPlayer?.profileName = named.profileName;
    });

    public void OnGameServiceAchievementListResult(AchievementListResult result) =>
        Apply(result, () => PlayerAchievement.SetDataRange(result.list));

    public void OnGameServiceAuthListResult(AuthListResult result) =>
        Apply(result, () => PlayerAuth.SetDataRange(result.list));

    public void OnGameServiceCurrencyListResult(CurrencyListResult result) =>
        Apply(result, () => PlayerCurrency.SetDataRange(result.list));

    public void OnGameServiceFormationListResult(FormationListResult result) =>
        Apply(result, () => PlayerFormation.SetDataRange(result.list));

    public void OnGameServiceItemListResult(ItemListResult result) =>
        Apply(result, () => PlayerItem.SetDataRange(result.list));

    public void OnGameServiceStaminaListResult(StaminaListResult result) =>
        Apply(result, () => PlayerStamina.SetDataRange(result.list));

    public void OnGameServiceUnlockItemListResult(UnlockItemListResult result) =>
        Apply(result, () => PlayerUnlockItem.SetDataRange(result.list));

    public void OnGameServiceClearStageListResult(ClearStageListResult result) =>
        Apply(result, () => PlayerClearStage.SetDataRange(result.list));

    public void OnGameServiceAvailableLootBoxListResult(AvailableLootBoxListResult result) =>
        Apply(result, () => Replace(AvailableLootBoxes, result.list));

    public void OnGameServiceAvailableIapPackageListResult(AvailableIapPackageListResult result) =>
        Apply(result, () => Replace(AvailableIapPackages, result.list));

    public void OnGameServiceAvailableInGamePackageListResult(AvailableInGamePackageListResult result) =>
        Apply(result, () => Replace(AvailableInGamePackages, result.list));

    public void OnGameServiceAvailableStageListResult(AvailableStageListResult result) =>
        Apply(result, () => Replace(AvailableStages, result.list));

    /// <summary>
    /// The write has finished when Apply returns, so OnSetProfileNameSuccess can go on to load the
    /// player's data with the new name already in place.
    /// </summary>
    private static void Apply(GameServiceResult result, Action write)
    {
        if (result.Success)
            write();
    }

    /// <summary>
    /// Swaps the contents but keeps the List object, so code that holds one of the lists sees the
    /// new ids. An empty answer leaves an empty list. The ids must not be the offered list itself,
    /// since Clear runs before the copy.
    /// </summary>
    private static void Replace(List<string> offered, List<string> ids)
    {
        offered.Clear();
        offered.AddRange(ids);
    }
}
