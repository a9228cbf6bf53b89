/*
 * Checks stage windows, reward previews, unlocking and fake players, each on records built within
 * the test. Unlocking and levels depend on the published database, which must be set up before
 * PlayerClearStage, players or items are asked about it. Windows are tested here through
 * ValidateSetting directly, which returns the result and tells whether it differs from what was
 * given.
 */
namespace Qivra.Core.Tests.Data;

public sealed class StageRecordTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A start at 23:50 leaves 10 minutes of the 30, and 48 hours from 0:00 become 24. The last
    /// row, 9:00 plus 15 hours, ends exactly at midnight and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 5, 45, 3, 30), InlineData(23, 50, 0, 30, 0, 10), InlineData(0, 0, 48, 0, 24, 0), InlineData(9, 0, 15, 0, 15, 0)]
    public void A_window_is_cut_off_at_midnight(int hour, int minute, int hours, int minutes, int keptHours, int keptMinutes)
    {
        var window = new StageAvailability { startTimeHour = hour, startTimeMinute = minute, durationHour = hours, durationMinute = minutes };
        var kept = window.ValidateSetting(out bool changed);

        // Both windows are compared by value, so the flag must be set exactly when the duration
        // was cut.
        Assert.Equal((keptHours, keptMinutes, kept != window), (kept.durationHour, kept.durationMinute, changed));
    }

    [Fact]
    public void Possible_rewards_name_each_item_once()
    {
        MaterialItem a = new() { name = "a" }, b = new() { name = "b" };
        var stage = new Stage { rewardItems = [new() { item = a, amount = 5 }, new(), new() { item = b }, new() { item = a }] };

        Assert.Equal([("a", 1), ("b", 1)], stage.GetRewardItems().Select(item => (item.dataId, item.amount)));
    }

    [Fact]
    public void A_stage_opens_only_for_the_player_who_cleared_the_one_before()
    {
        // The first stage is open to players from the start through the database's own
        // unlockStages; the second is opened only by clearing the first. Ann's clearing must not
        // open it for Bob.
        Stage second = new() { name = "second" }, first = new() { name = "first", unlockStages = [second] };
        (PublishedData.GameDatabase = new() { stages = [first, second], unlockStages = [first] }).Setup();
        PlayerClearStage.SetData(new() { playerId = "ann", dataId = "first" });

        Assert.True(PlayerClearStage.IsUnlock("bob", first));
        Assert.False(PlayerClearStage.IsUnlock("bob", second));
        Assert.True(PlayerClearStage.IsUnlock("ann", second));
    }

    [Fact]
    public void A_fake_player_and_its_character_stand_exactly_at_their_authored_levels()
    {
        var hero = new CharacterItem { name = "hero", itemTier = new() { maxLevel = 20, expTable = new(40, 900, 1.5f) } };
        (PublishedData.GameDatabase = new() { playerMaxLevel = 50, playerExpTable = new(60, 9000, 1.8f), items = [hero] }).Setup();
        var player = new FakePlayer { profileName = "Rowan", level = 7, mainCharacter = hero, mainCharacterLevel = 12 }.MakePlayer();
        // A bare item with the same id and experience must reach level 12 by itself.
        var character = new PlayerItem { DataId = player.mainCharacter, exp = player.mainCharacterExp };

        Assert.Equal(("Fake_Rowan", 7, 0), (player.id, player.Level, player.CurrentExp));
        Assert.Equal((12, 0), (character.Level, character.CurrentExp));
    }
}
