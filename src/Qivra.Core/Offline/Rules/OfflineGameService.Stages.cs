/*
 * Takes a player through a stage, from the check that it is open to the rewards for winning it.
 * EnterStage opens a battle session and returns its id, which the caller must give back at the
 * end. SettleStage closes that session, learns from it which stage was played and with what
 * rating, and grants experience, currency and drops. HelperClearStage then records the clear, adds
 * the first-clear rewards and updates the achievements.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    /// <summary>
    /// Filters the published stages by the present moment, so the list can change from one call to
    /// the next.
    /// </summary>
    public override void DoGetAvailableStageList(Action<AvailableStageListResult> onFinish) =>
        onFinish(new() { list = IdsOf(PublishedData.GameDatabase?.Stages.Where(stage => IsStageAvailable(stage.Value))) });

    public override void DoStartStage(
        string playerId, string loginToken, string stageDataId, string? helperPlayerId, Action<StartStageResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => EnterStage(player, stageDataId, helperPlayerId));

    public override void DoFinishStage(string playerId, string loginToken, string session, EBattleResult battleResult,
        int totalDamage, int deadCharacters, Action<FinishStageResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish,
            player => SettleStage(player, session, battleResult == EBattleResult.Win, deadCharacters));

    /// <summary>Whether the weekly windows and the dated period allow the mission now, by the device's local time.</summary>
    public static bool IsStageAvailable(BaseMission stage)
    {
        // Read once, so that both checks judge the same moment. A mission without weekly windows
        // is open on any day; with several, one match is enough. A dated period must hold as well.
        var now = Clock.LocalNow;
        return (stage.availabilities.Count == 0 || stage.availabilities.Any(window => IsWithin(window, now)))
            && (!stage.hasAvailableDate || IsWithinPeriod(stage, now));
    }

    /// <summary>Records a win: the best rating, the rewards of a first clear, and the achievements that count clears.</summary>
    public FinishStageResult HelperClearStage(FinishStageResult result, Player player, BaseStage stage, int grade)
    {
        // A missing record marks a first clear. Later clears change it just when they are better:
        // with a best of 2, a grade of 3 is stored, while 1 or 2 leaves the record alone.
        var clear = GetPlayerClearStage(player.id, stage.Id);
        if (clear == null)
        {
            QueryCreatePlayerClearStage(clear = new() { playerId = player.id, dataId = stage.Id, bestRating = grade });
            GrantFirstClearRewards(result, player, stage);
        }
        else if (clear.bestRating < grade)
        {
            clear.bestRating = grade;
            QueryUpdatePlayerClearStage(clear);
        }
        result.clearStage = clear;

        // Fetched after the record is stored, so that the totals include this clear.
        var achievements = GetPlayerAchievements(player.id);
        var clears = GetPlayerClearStages(player.id);
        StoreProgress(OfflineAchievementHelpers.UpdateTotalClearStage(player.id, achievements, clears));
        StoreProgress(OfflineAchievementHelpers.UpdateTotalClearStageRating(player.id, achievements, clears));
        StoreProgress(OfflineAchievementHelpers.UpdateCountWinStage(player.id, achievements));
        return result;
    }

    private static bool IsWithin(StageAvailability window, DateTime now)
    {
        // Minutes since the window opened, with the end excluded. For a start at 22:30 and a
        // length of one hour, 23:15 gives 45 and is inside, 23:30 gives 60 and is outside. The
        // weekday must match too, so a window ends at midnight at the latest, and opening hours
        // beyond that need a second window on the next day.
        double sinceStart = now.TimeOfDay.TotalMinutes - (window.startTimeHour * 60.0 + window.startTimeMinute);
        return window.day == now.DayOfWeek && sinceStart >= 0 && sinceStart < window.durationHour * 60.0 + window.durationMinute;
    }

    private static bool IsWithinPeriod(BaseMission stage, DateTime now)
    {
        int year = stage.startYear, month = (int)stage.startMonth, day = stage.startDay;
        // DaysInMonth and the DateTime constructor throw on impossible dates, so year and month
        // are tested first. A date such as 30 February closes the mission instead of failing.
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;
        // Counts whole calendar days. A period of 3 days from 10 March covers the 10th to the
        // 12th; on the 13th the difference is 3 and the mission is closed.
        int daysIn = (now.Date - new DateTime(year, month, day)).Days;
        return daysIn >= 0 && daysIn < stage.durationDays;
    }

    private StartStageResult EnterStage(Player player, string stageDataId, string? helperPlayerId)
    {
        if (Database.Stages.Find(stageDataId) is not { } stage)
            return new() { error = INVALID_STAGE_DATA };
        if (!IsStageAvailable(stage))
            return new() { error = INVALID_STAGE_NOT_AVAILABLE };

        // A stage can name its own stamina kind; if that id is not found, the general stage
        // stamina is charged.
        var kind = Database.Staminas.Find(stage.requireCustomStamina) ?? Database.stageStamina;
        if (OpenSession(player, EBattleType.Stage, stageDataId, kind, stage.requireStamina) is not { } battle)
            return new() { error = NOT_ENOUGH_STAGE_STAMINA };

        // Counted once the session is open, so a start refused for lack of stamina does not add to
        // the helper achievement.
        if (!string.IsNullOrEmpty(helperPlayerId))
            CountProgress(player, OfflineAchievementHelpers.UpdateCountUseHelper);
        return new() { stamina = GetStamina(player.id, kind.id), session = battle.session };
    }

    private FinishStageResult SettleStage(Player player, string session, bool won, int deadCharacters)
    {
        // Runs before the outcome is looked at, so a lost battle closes its session too and then
        // returns without rewards.
        if (CloseSession(player, EBattleType.Stage, session, won, deadCharacters) is not { } battle)
            return new() { error = INVALID_BATTLE_SESSION };
        if (!won)
            return new();
        if (!Database.Stages.TryGetValue(battle.dataId, out var stage))
            return new() { error = INVALID_STAGE_DATA };

        var result = new FinishStageResult { rating = battle.rating, rewardPlayerExp = stage.rewardPlayerExp };
        result.player = AddPlayerExp(player, stage.rewardPlayerExp);
        ShareCharacterExp(result, player, stage.rewardCharacterExp);

        result.rewardSoftCurrency = Rng.Range(stage.randomSoftCurrencyMinAmount, stage.randomSoftCurrencyMaxAmount);
        result.updateCurrencies = [AddSoftCurrency(player, result.rewardSoftCurrency)];

        // The index is taken before empty entries are skipped, so it stays the position in
        // rewardItems. Each drop has its own roll: at a rate of 0.25, a roll of 0.2 grants the
        // item and 0.3 does not.
        foreach (var (index, drop) in stage.rewardItems.Index())
        {
            if (drop?.item != null && Rng.Value <= drop.randomRate)
                GrantItem(result, player, drop.Id, drop.amount, $"{index}");
        }
        return HelperClearStage(result, player, stage, battle.rating);
    }

    private void ShareCharacterExp(FinishStageResult result, Player player, int exp)
    {
        // No filled slot means nobody to share with, and the return below also prevents a division
        // by zero.
        var filled = GetPlayerFormationsByDataId(player.id, player.selectedFormation).FindAll(slot => slot.itemId != "");
        if (filled.Count == 0)
            return;

        // Whole-number division: 100 among three slots gives 33 each, and the remaining 1 is
        // dropped. A slot whose item no longer exists still counts in the division, but its share
        // goes to nobody.
        result.rewardCharacterExp = exp / filled.Count;
        foreach (var slot in filled)
        {
            if (GetPlayerItemById(player.id, slot.itemId) is not { } character)
                continue;
            character.exp = Amounts.Add(character.exp, result.rewardCharacterExp);
            result.updateItems.Add(QueryUpdatePlayerItem(character));
        }
    }

    private void GrantFirstClearRewards(FinishStageResult result, Player player, BaseStage stage)
    {
        result.isFirstClear = true;
        result.firstClearRewardPlayerExp = stage.firstClearRewardPlayerExp;
        result.firstClearRewardSoftCurrency = stage.firstClearRewardSoftCurrency;
        result.firstClearRewardHardCurrency = stage.firstClearRewardHardCurrency;
        // Replaces the player and, on the next line, the currencies that SettleStage had put into
        // the result, so these calls must run after the ordinary rewards.
        result.player = AddPlayerExp(player, stage.firstClearRewardPlayerExp);
        result.updateCurrencies = AddCurrencies(player, stage.firstClearRewardSoftCurrency, stage.firstClearRewardHardCurrency);
        // The separate display list keeps these items apart from the random drops.
        foreach (var reward in stage.firstClearRewardItems.Where(reward => reward?.item != null))
            GrantItem(result, player, reward.Id, reward.amount, displayList: result.firstClearRewardItems);
    }
}
