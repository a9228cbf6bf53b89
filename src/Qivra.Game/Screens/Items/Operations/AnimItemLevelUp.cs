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

    private float collectExp, targetExp, nextExp;

    // Exp for each second of a frame's time.
    private float increaseExpPerFrame;
    private int afterLevelUpLevel;
    private float afterLevelUpCollectExp, afterLevelUpTargetExp, afterLevelUpNextExp;
    private bool isLevelUp, isPlayedLevelUp, isPlaying, isEnd;

    private bool IsLevelUpAhead => isLevelUp && !isPlayedLevelUp;

    public void Play(PlayerItem oldItem, PlayerItem newItem, IReadOnlyList<PlayerItem> materials)
    {
        if (oldItem.exp == newItem.exp)
            return;
        isPlayedLevelUp = isPlaying = isEnd = false;
        isLevelUp = newItem.Level > oldItem.Level;
        int stop = isLevelUp ? oldItem.RequiredExp : oldItem.CurrentExp + (newItem.exp - oldItem.exp);
        StartRun(oldItem.CurrentExp, stop, oldItem.RequiredExp);
        afterLevelUpLevel = newItem.Level;
        (afterLevelUpCollectExp, afterLevelUpTargetExp, afterLevelUpNextExp) = (0, newItem.CurrentExp, newItem.RequiredExp);
        After(Begin(uiLevelUpItem, oldItem, newItem, materials), () => isPlaying = true);
    }

    public void Skip()
    {
        if (isEnd || newItem is null)
            return;
        if (IsLevelUpAhead)
            LevelUp();
        End();
    }

    protected override void OnEachFrame()
    {
        if (!isPlaying || isEnd)
            return;
        collectExp += Time.Delta * increaseExpPerFrame;
        if (collectExp >= targetExp && IsLevelUpAhead)
            LevelUp();
        if (collectExp >= targetExp)
            End();
        else
            DrawGauge();
    }

    private void StartRun(float from, float to, float full) =>
        (collectExp, targetExp, nextExp, increaseExpPerFrame) = (from, to, full, (to - from) / gageDuration);

    private void LevelUp()
    {
        isPlayedLevelUp = true;
        Gauge.level = afterLevelUpLevel;
        StartRun(afterLevelUpCollectExp, afterLevelUpTargetExp, afterLevelUpNextExp);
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
