/*
 * Plays the campaign's stages in order on a running game and keeps a diary with one line for each
 * battle. Play drives the loop. Fight first lets Prepare spend what the player owns, as far as the
 * habits allow, then waits for stamina, starts the stage and waits for its outcome. The bot
 * reaches the game's state through the statics of GameInstance, so the host must have a game up
 * before Play is called. Progress, spent stamina and the diary carry over from one call of Play to
 * the next.
 */
namespace Qivra.Game.Tests.Playthrough;

/// <summary>
/// Each habit is a bit of its own, so they combine: Recruits | Levels is 3, and All is 7.
/// </summary>
[Flags]
public enum Habits
{
    None = 0,

    /// <summary>Claims achievements, summons heroes, fields the best five and gives them gear.</summary>
    Recruits = 1,
    Levels = 2,
    Evolves = 4,
    All = Recruits | Levels | Evolves,
}

/// <summary>Plays the campaign on auto with only what the game gives it: no helpers, revives or refills.</summary>
public sealed class CampaignBot(GameHost game, Habits habits)
{
    private const int TeamSize = 5;

    private readonly List<string> diary = [];
    /// <summary>
    /// Counts lost and training battles too, and is what Play holds against its limit.
    /// </summary>
    private int staminaSpent;

    /// <summary>
    /// Doubles as the index of the next stage in Campaign, so a won training battle must not raise
    /// it.
    /// </summary>
    public int Cleared { get; private set; }
    public int Battles => diary.Count;
    public string Diary => string.Join('\n', diary);

    private static List<BaseStage> Campaign => [.. Database.Stages.Values.Where(stage => stage.tag != "cavern")];
    private static GameDatabase Database => GameInstance.GameDatabase;
    private static BaseGameService Service => GameInstance.GameService;
    private static GameInstance Game => GameInstance.Singleton;
    private static List<PlayerItem> Team => BaseGamePlayManager.TeamFor(EBattleType.Stage);

    /// <summary>Presses on, and after each loss trains on the last stages that it has won.</summary>
    public void Play(int stages, int mostStamina)
    {
        game.FramesPerSecond = 15;
        Prefs.SetInt(BaseGameService.AutoPlayKey, 1);
        Prefs.SetInt(BaseGameService.SpeedMultiplyKey, 1);
        while (Cleared < stages && staminaSpent + Campaign[Cleared].requireStamina <= mostStamina)
        {
            // A loss with five stages cleared refights those at indexes 2, 3 and 4, whatever comes
            // of it, and then the lost stage is tried again. With none cleared there is nothing to
            // train on.
            if (Fight(Campaign[Cleared]))
                Cleared++;
            else
                Campaign.Take(Cleared).TakeLast(3).ToList().ForEach(stage => Fight(stage));
        }
    }

    private bool Fight(BaseStage stage)
    {
        Prepare();
        // The stored stamina is asked for anew after each ten minutes on the game's clock, so the
        // wait ends once enough has grown back.
        while (game.Stored(store => store.UpdatePlayerStamina(game.Me, Database.stageStamina)).amount < stage.requireStamina)
            game.WallClock.Advance(TimeSpan.FromMinutes(10));
        staminaSpent += stage.requireStamina;

        string team = string.Join(' ', Team.Select(hero => $"{hero.dataId}:{hero.Level}"));
        // The manager of the last battle can still be current while the next one loads; comparing
        // with it keeps its old result from being read as the new one.
        var earlier = GamePlayManager.Current;
        BaseGamePlayManager.StartStage(stage, null);
        game.WaitUntil(() => GamePlayManager.Current is { } next && next != earlier);
        var battle = GamePlayManager.Current!;
        game.WaitUntil(() => battle.uiWin.IsVisible() || battle.uiLose.IsVisible(), seconds: 1800);
        bool won = battle.uiWin.IsVisible();
        diary.Add($"{staminaSpent,4} {stage.Id} {(won ? "won " : "LOST")} {team}");
        return won;
    }

    /// <summary>
    /// The order matters: the team is chosen before it is equipped, and both come before feeding,
    /// so that potions and stones go to the heroes and gear that will fight.
    /// </summary>
    private void Prepare()
    {
        if (habits.HasFlag(Habits.Recruits))
        {
            foreach (string achievement in Database.Achievements.Keys)
                Service.EarnAchievementReward(achievement, Game.OnGameServiceEarnAchievementResult);
            if (PlayerItem.DataMap.Values.Count(IsHero) < 10)
                Service.OpenLootBox("hero_summon", 1, Game.OnGameServiceItemResult);
            FieldTheBest();
            Team.ForEach(Equip);
        }
        if (habits.HasFlag(Habits.Evolves))
            Team.FindAll(hero => hero.CanEvolve).ForEach(Evolve);
        if (habits.HasFlag(Habits.Levels))
        {
            Feed(() => Team, "hero");
            Feed(() => Team.SelectMany(hero => hero.EquippedItems.Values), "gear");
        }
    }

    private static bool IsHero(PlayerItem item) => item.CharacterData is not null;

    // Judged by what they can become, so that a fresh epic hero replaces a seasoned common one.
    private void FieldTheBest()
    {
        // A hero and its evolved self share one final form, so DistinctBy below fields only one of
        // them: the one with more experience, as their tier is equal.
        static BaseItem FinalForm(PlayerItem hero) => hero.EvolveItem ?? hero.ItemData!;
        var best = PlayerItem.DataMap.Values
            .Where(item => IsHero(item) && FinalForm(item).Id.EndsWith("_evolved", StringComparison.Ordinal))
            .OrderByDescending(hero => FinalForm(hero).itemTier!.sortWeight).ThenByDescending(hero => hero.exp)
            .DistinctBy(FinalForm).Take(TeamSize).ToList();
        foreach (var (position, hero) in best.Index())
            Service.SetFormation(hero.id, game.Me.selectedFormation, position, Game.OnGameServiceFormationListResult);
    }

    private static void Equip(PlayerItem hero)
    {
        foreach (string position in (string[])["weapon", "armor", "accessory"])
        {
            // Gear worn by a teammate is left alone, so heroes earlier in the team choose first.
            // Gear on someone outside the team may be taken.
            var best = PlayerItem.DataMap.Values
                .Where(item => item.EquipmentData?.equippablePositions.Contains(position) == true)
                .Where(item => item.EquippedByItem is not { } wearer || wearer.id == hero.id || !Team.Contains(wearer))
                .MaxBy(item => item.BattlePoint);
            if (best is not null && best.equipItemId != hero.id)
                Service.EquipItem(hero.id, best.id, position, Game.OnGameServiceItemResult);
        }
    }

    private static void Evolve(PlayerItem hero)
    {
        if (hero.EvolveMaterials.Any(need => PlayerItem.CountItem(hero.playerId, need.Key) < need.Value))
            Service.OpenInGamePackage("evolution_bundle", Game.OnGameServiceItemResult);
        // Offers whole stacks, keyed by stack id and not by dataId.
        var materials = PlayerItem.DataMap.Values.Where(item => hero.EvolveMaterials.ContainsKey(item.dataId))
            .ToDictionary(item => item.id, item => item.amount);
        Service.EvolveItem(hero.id, materials, Game.OnGameServiceItemResult);
    }

    /// <summary>Gives the potions or stones one by one to whoever is furthest behind, while the gold lasts.</summary>
    private static void Feed(Func<IEnumerable<PlayerItem>> pupils, string category)
    {
        // Feeds one piece a round, so that the choice of pupil follows the experience just given.
        // A refusal clears wasPaid and ends the loop.
        for (bool wasPaid = true; wasPaid;)
        {
            var food = PlayerItem.DataMap.Values
                .FirstOrDefault(item => item.ActorItemData is null && item.ItemData!.category == category);
            // Pupils are fetched anew each round, and the one with the least experience is fed. It
            // ends when the food is gone or nobody can level up.
            if (food is null || pupils().Where(item => item.CanLevelUp).MinBy(item => item.exp) is not { } pupil)
                return;
            var portion = new Dictionary<string, int> { [food.id] = 1 };
            Service.LevelUpItem(pupil.id, portion, Game.OnGameServiceItemResult, _ => wasPaid = false);
        }
    }
}
