/*
 * Lets a CampaignBot play the campaign under given habits and a stamina limit, and checks how far
 * it gets. Play sets up a seeded game for one run; the bot's Diary serves as the failure message
 * where the outcome needs explaining.
 */
namespace Qivra.Game.Tests.Playthrough;

public sealed class BalanceTests
{
    private const int WholeCampaign = 18, StaminaForTheCampaign = 600;

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void The_starting_team_wins_the_first_three_stages_as_it_is(int seed)
    {
        var bot = Play(Habits.None, stages: 3, seed: seed);

        // As many battles as stages cleared means that none was lost or repeated.
        Assert.Equal((3, 3), (bot.Cleared, bot.Battles));
    }

    [Fact]
    public void The_first_hours_stamina_is_enough_for_chapter_one_even_without_a_summon()
    {
        using var game = new GameHost().EnterLobby();
        var stamina = GameInstance.GameDatabase.stageStamina;
        var bot = new CampaignBot(game, Habits.Levels);
        // The limit is the starting maximum plus what one hour gives back: with a maximum of 30
        // and a duration of 5 it would be 30 + 60 / 5 = 42.
        bot.Play(stages: 6, mostStamina: stamina.maxAmountTable.minValue + 60 / stamina.recoverDuration);

        Assert.True(bot.Cleared == 6, bot.Diary);
    }

    [Theory]
    [InlineData(Habits.All, true), InlineData(Habits.Recruits | Habits.Levels, false)]
    public void The_campaign_can_be_finished_but_not_without_evolving(Habits habits, bool finishes)
    {
        var bot = Play(habits, WholeCampaign);

        // Checks both directions: with all habits the bot must finish, and without evolving it
        // must fall short.
        Assert.True(finishes == (bot.Cleared == WholeCampaign), bot.Diary);
    }

    /// <summary>
    /// The game is disposed of before the bot is returned, so callers read only its results.
    /// </summary>
    private static CampaignBot Play(Habits habits, int stages, int seed = 1)
    {
        using var game = new GameHost(seed: seed).EnterLobby();
        var bot = new CampaignBot(game, habits);
        bot.Play(stages, StaminaForTheCampaign);
        return bot;
    }
}
