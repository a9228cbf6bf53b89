namespace Qivra.Game.Battle;

/// <summary>The service's answer to a finished battle, with the way back to the lobby.</summary>
public abstract class BaseUIBattleResult<TResult> : UIDataItem<TResult> where TResult : GameServiceResult
{
    public Button? buttonGoToManageScene;

    public void Show(TResult result)
    {
        SetData(result);
        Show();
    }

    public override void Show()
    {
        base.Show();
        buttonGoToManageScene?.onClick.Bind(OnClickGoToManageScene);
    }

    public override bool IsEmpty() => data is null;

    public void OnClickGoToManageScene() => GameInstance.Singleton.LoadManageScene(false);
}

/// <summary>A result with stars and rewards: that of a stage or a duel.</summary>
public abstract class BaseUIRatedResult<TResult> : BaseUIBattleResult<TResult> where TResult : ItemResult
{
    public const string ANIM_KEY_BATTLE_RATING = "Rating";

    public Animator? ratingAnimator;
    public UIPlayer? uiPlayer;
    public UIItemList? uiRewardItems;

    public abstract int Rating { get; }

    public override void Show()
    {
        base.Show();
        ratingAnimator?.SetInteger(ANIM_KEY_BATTLE_RATING, Rating);
    }

    public override void UpdateData()
    {
        uiPlayer?.SetData(data?.player);
        Display(uiRewardItems, data?.rewardItems ?? []);
    }

    public override void Clear()
    {
        uiPlayer?.Clear();
        uiRewardItems?.ClearListItems();
    }

    protected static void Display(UIItemList? list, List<PlayerItem> items, Action<UIItem>? onSetListItem = null)
    {
        if (list is null)
            return;
        list.selectable = list.multipleSelection = false;
        list.SetListItems(items.Select(WithKey), onSetListItem);
    }

    // First-clear rewards come without ids, and a list passes over what has none.
    private static PlayerItem WithKey(PlayerItem item, int index)
    {
        if (item.id != "")
            return item;
        var keyed = item.Clone();
        keyed.id = $"#{index}";
        return keyed;
    }
}
