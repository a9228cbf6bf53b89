/*
 * Fetches raid or clan events whenever the list is enabled and makes a card for each. Load empties
 * the list, calls the subclass's Request and fills the list from the answer. A failure goes to
 * GameInstance together with Load itself, so that the request can be repeated.
 */
namespace Qivra.Game.Screens;

/// <summary>The running events of known bosses, asked for each time the list is shown.</summary>
public abstract class BaseUIBossEventList<TCard, TEvent> : UIRecordList<TCard, TEvent>
    where TCard : BaseUIBossEvent<TEvent> where TEvent : BossEvent
{
    protected override void OnEnabled() => Load();

    protected void Load()
    {
        // The old cards go before the request is sent, so none can be clicked while the answer is
        // awaited.
        ClearListItems();
        Request(result =>
        {
            // The answer may arrive after the list is destroyed. Entries that are null or have no
            // stage get no card.
            if (!IsDestroyed)
                SetListItems(result.list.Where(bossEvent => bossEvent?.BossStage is not null), card => card.Show());
        }, error => GameInstance.Singleton.OnGameServiceError(error, Load));
    }

    protected abstract void Request(Action<BaseListResult<TEvent>> onSuccess, Action<string> onError);

    protected override string KeyOf(TEvent data) => data.id;
}

public class UIRaidEventList : BaseUIBossEventList<UIRaidEvent, RaidEvent>
{
    public UIRaidEventPreparation? uiRaidEventPreparation;

    public void GetRaidEventList() => Load();

    protected override void Request(Action<BaseListResult<RaidEvent>> onSuccess, Action<string> onError) =>
        GameInstance.GameService.GetRaidEventList(onSuccess, onError);

    /// <summary>
    /// A card without a preparation view would ignore SetRaidEventPreparationData, because HandTo
    /// returns on null.
    /// </summary>
    protected override void Prepare(UIRaidEvent entry) => entry.uiRaidEventPreparation = uiRaidEventPreparation;
}

public class UIClanEventList : BaseUIBossEventList<UIClanEvent, ClanEvent>
{
    public UIClanEventPreparation? uiClanEventPreparation;

    public void GetClanEventList() => Load();

    protected override void Request(Action<BaseListResult<ClanEvent>> onSuccess, Action<string> onError) =>
        GameInstance.GameService.GetClanEventList(onSuccess, onError);

    protected override void Prepare(UIClanEvent entry) => entry.uiClanEventPreparation = uiClanEventPreparation;
}
