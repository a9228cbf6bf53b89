namespace Qivra.Game.Screens;

/// <summary>
/// Fills the exp gauge from an item's old state to its new one. However many levels that is, it runs at most twice: to the
/// end of the old level, then from nothing to the exp of the new one.
/// </summary>
public class AnimItemLevelUp : BaseAnimItemGrowth
{
    public UIItem? uiLevelUpItem;

    /// <summary>Seconds for each run of the gauge.</summary>
    public float gageDuration = 0.75f;
    public readonly SceneEvent onLevelUp = new();

    private float collectExp, targetExp, nextExp, expASecond;
    private bool isLevelUpAhead;
    private bool isPlaying;
    private bool isEnd;

    public void Play(PlayerItem oldItem, PlayerItem newItem, IReadOnlyList<PlayerItem> materials)
    {
        if (oldItem.exp == newItem.exp)
            return;
        isPlaying = isEnd = false;
        isLevelUpAhead = newItem.Level > oldItem.Level;
        int stop = isLevelUpAhead ? oldItem.RequiredExp : oldItem.CurrentExp + (newItem.exp - oldItem.exp);
        StartRun(oldItem.CurrentExp, stop, oldItem.RequiredExp);
        After(Begin(uiLevelUpItem, oldItem, newItem, materials), () => isPlaying = true);
    }

    public void Skip()
    {
        if (isEnd || newItem is null)
            return;
        if (isLevelUpAhead)
            LevelUp(newItem);
        End();
    }

    protected override void OnEachFrame()
    {
        if (!isPlaying || isEnd || newItem is null)
            return;
        collectExp += Time.Delta * expASecond;
        if (collectExp >= targetExp && isLevelUpAhead)
            LevelUp(newItem);
        if (collectExp >= targetExp)
            End();
        else
            DrawGauge();
    }

    private void StartRun(int from, int to, int full) =>
        (collectExp, targetExp, nextExp, expASecond) = (from, to, full, (to - from) / gageDuration);

    private void LevelUp(PlayerItem raised)
    {
        isLevelUpAhead = false;
        Gauge.level = raised.Level;
        StartRun(0, raised.CurrentExp, raised.RequiredExp);
        onLevelUp.Invoke();
    }

    private void End()
    {
        (isEnd, collectExp) = (true, targetExp);
        DrawGauge();
        uiLevelUpItem?.SetData(newItem);
        onEnd.Invoke();
    }

    private void DrawGauge() => (Gauge.currentExp, Gauge.requiredExp) = ((int)collectExp, (int)nextExp);
}
