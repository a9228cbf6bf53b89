namespace Qivra.Game.Screens;

/// <summary>A screen that lists those offers of one table that the service has made available.</summary>
public abstract class BaseUIShop<TView, TData> : UIBase where TView : UIDataItem<TData> where TData : BaseGameData
{
    /// <summary>The categories to list; none for all.</summary>
    public List<string>? categories = [];

    protected abstract UIRecordList<TView, TData>? OfferList { get; }
    protected abstract IEnumerable<TData> Table { get; }
    protected abstract List<string> AvailableIds { get; }

    public override void Show()
    {
        base.Show();
        OfferList?.SetListItems(Table.Where(offer => AvailableIds.Contains(offer.Id) && ContainCategory(offer.category)));
    }

    public bool ContainCategory(string category) => categories is null or [] || categories.Contains(category);
}
