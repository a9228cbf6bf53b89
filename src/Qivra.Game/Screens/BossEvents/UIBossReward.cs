/*
 * Draws reward tiers for raid and clan bosses. Raid tiers are ranged by rank and clan tiers by
 * damage dealt, but both subclasses pass their fields to the same two methods of the base.
 * DrawRewards first sums the amounts for each record and only then rebuilds the lines, so a reward
 * named in several places appears once.
 */
namespace Qivra.Game.Screens;

/// <summary>One tier of a boss event's rewards: its range, and each currency and item once with its total.</summary>
public abstract class BaseUIBossReward<TReward> : UIDataItem<TReward> where TReward : struct
{
    public Label? textRank;
    public UIGameDataWithAmountList? uiRewards;

    public override void Clear() { }

    /// <summary>
    /// A tier is a struct, so there is no null that could mark a view as empty.
    /// </summary>
    public override bool IsEmpty() => false;

    /// <summary>
    /// A tier from 1 to 1 reads "1", and one from 2 to 10 reads "2-10".
    /// </summary>
    protected void DrawRange(int min, int max) => textRank?.Text = min == max ? min.Grouped() : $"{min}-{max}";

    // A view that has not had its tier yet holds a blank record, whose lists are null.
    protected void DrawRewards(List<CurrencyAmount>? currencies, int softCurrency, int hardCurrency, List<ItemAmount>? items)
    {
        var database = GameInstance.GameDatabase;
        // Lines keep the order in which records are first added. Two entries of 50 for one
        // currency make a single line of 100 at the place of the first.
        OrderedDictionary<IGameData, int> totals = [];
        foreach (var currency in currencies ?? [])
            Add(database.Currencies.TryGetValue(currency.id, out var known) ? known : null, currency.amount);
        if (softCurrency > 0)
            Add(database.softCurrency, softCurrency);
        if (hardCurrency > 0)
            Add(database.hardCurrency, hardCurrency);
        foreach (var item in items ?? [])
            Add(database.Items.GetValueOrDefault(item.Id), item.amount);

        // SetListItem adds a new line on each call, so without this a redraw would repeat the
        // rewards.
        uiRewards?.ClearListItems();
        foreach (var (record, amount) in totals)
            uiRewards?.SetListItem(record, amount);

        // An id that the database does not know arrives here as null and is left out.
        void Add(IGameData? record, int amount)
        {
            if (record is not null)
                totals[record] = totals.GetValueOrDefault(record) + amount;
        }
    }
}

public class UIRaidBossReward : BaseUIBossReward<RaidBossReward>
{
    public override void UpdateData()
    {
        DrawRange(data.rankMin, data.rankMax);
        DrawRewards(data.rewardCustomCurrencies, data.rewardSoftCurrency, data.rewardHardCurrency, data.rewardItems);
    }
}

public class UIClanBossReward : BaseUIBossReward<ClanBossReward>
{
    public override void UpdateData()
    {
        DrawRange(data.damageDealtMin, data.damageDealtMax);
        DrawRewards(data.rewardCustomCurrencies, data.rewardSoftCurrency, data.rewardHardCurrency, data.rewardItems);
    }
}

/// <summary>Tiers have no id, and equal ones still get a card each.</summary>
public abstract class BaseUIBossRewardList<TView, TReward> : UIRecordList<TView, TReward>
    where TView : BaseUIBossReward<TReward> where TReward : struct
{
    /// <summary>
    /// The key differs on each call, so a tier's view cannot be looked up again through it.
    /// </summary>
    protected override string KeyOf(TReward data) => Guid.NewGuid().ToString();
}

public class UIRaidBossRewardList : BaseUIBossRewardList<UIRaidBossReward, RaidBossReward>;

public class UIClanBossRewardList : BaseUIBossRewardList<UIClanBossReward, ClanBossReward>;
