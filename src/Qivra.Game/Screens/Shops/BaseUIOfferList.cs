namespace Qivra.Game.Screens;

public interface IRewardingList
{
    AnimItemsRewarding? Reveal { get; }
}

/// <summary>A list of offers, with the reveal through which its cards show what was bought.</summary>
public abstract class BaseUIOfferList<TView, TData> : UIRecordList<TView, TData>, IRewardingList
    where TView : UIDataItem<TData> where TData : BaseGameData
{
    public AnimItemsRewarding? animItemsRewarding;

    AnimItemsRewarding? IRewardingList.Reveal => animItemsRewarding;

    protected override string KeyOf(TData data) => data.Id;
}
