namespace Qivra.Game.Screens;

/// <summary>The card of something that the player can pay for: a loot box, a package or a craft.</summary>
public abstract class BaseUIOffer<T> : UIDataItem<T> where T : BaseGameData
{
    public Label? textTitle, textDescription;
    public Image? imageIcon;

    /// <summary>Raised once the service has granted the offer and the caches hold it.</summary>
    public readonly SceneEvent eventGranted = new();

    /// <summary>The title of the dialog that lists what the offer gave.</summary>
    protected virtual string ResultTitle => GameInstance.RewardsTitle;

    public override void UpdateData() => SetupInfo(data);

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.Id);

    public virtual void SetupInfo(T? data)
    {
        textTitle?.Text = data?.Title ?? "";
        textDescription?.Text = data?.Description ?? "";
        imageIcon?.Sprite = data?.icon;
    }

    protected void Receive(ItemResult result)
    {
        GameInstance.Singleton.OnGameServiceItemResult(result);
        AnimItemsRewarding.Present((list as IRewardingList)?.Reveal, result.rewardItems, ResultTitle);
        if (!IsDestroyed)
            eventGranted.Invoke();
    }
}
