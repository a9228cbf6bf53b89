namespace Qivra.Game.Screens;

public class UIAchievementManager : BaseUIListWithDetail<UIAchievement, PlayerAchievement>
{
    public UIAchievementList? uiAchievementList;
    public readonly SceneEvent<PlayerAchievement> eventEarned = new();

    protected override UIAchievementList? Entries => uiAchievementList;

    public override void Show()
    {
        base.Show();
        GameInstance.GameService.GetAchievementList(result =>
        {
            GameInstance.Singleton.OnGameServiceAchievementListResult(result);
            if (!IsDestroyed && IsVisible())
                ReloadList();
        });
    }

    public void ReloadList()
    {
        if (uiAchievementList is not { } list)
            return;
        list.MakeSelectable(SelectItem, DeselectItem);
        list.SetListItems(
            GameInstance.GameDatabase.achievements.Select(RecordOf).OrderBy(record => record.State),
            card => card.uiAchievementManager = this);
        RestorePick();
    }

    /// <summary>
    /// After a claim the detail card moves on to the next achievement that can be claimed. With none left it stays on the
    /// claimed one, which now shows as claimed.
    /// </summary>
    public void PickNextClaimable() => uiAchievementList?.UIEntries.Values
        .FirstOrDefault(card => card.data?.State == AchievementState.Claimable)?.Select();

    protected override string? SubjectOf(PlayerAchievement? data) => data?.dataId;

    private static PlayerAchievement RecordOf(Achievement achievement) =>
        PlayerAchievement.TryGetData(achievement.Id, out var record) ? record : new() { dataId = achievement.Id };
}

public class UIAchievementList : UIRecordList<UIAchievement, PlayerAchievement>
{
    /// <param name="dataId">A record's whole id: the player's id and the achievement's, joined.</param>
    public bool ContainsItemWithDataId(string dataId) =>
        GetSelectedDataList(forceRebuild: true).Exists(record => record.Id == dataId);

    protected override string KeyOf(PlayerAchievement data) => data.Id;
}
