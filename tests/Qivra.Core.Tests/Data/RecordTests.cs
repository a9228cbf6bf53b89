/*
 * Checks rules that data records apply to themselves: trimming a mission's schedule, listing its
 * possible rewards, making fake players and cloning evolutions. Levels are worked out from
 * experience through the published database, so the test that needs them publishes and sets one up
 * first.
 */
namespace Qivra.Core.Tests.Data;

public sealed class RecordTests : IDisposable
{
    private static readonly MaterialItem Herb = new() { name = "herb" }, Ore = new() { name = "ore" };

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// From 20:30 there are 3 hours 30 left to midnight, so 5:45 is cut to that. A window from 0:00
    /// may fill 24 hours, and one that ends at midnight exactly is left alone.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 5, 45, 3, 30), InlineData(23, 50, 0, 30, 0, 10), InlineData(0, 0, 48, 0, 24, 0)]
    [InlineData(22, 0, 2, 0, 2, 0)]
    public void Validating_a_mission_ends_its_windows_by_midnight_and_its_start_within_the_month(
        int hour, int minute, int hours, int minutes, int hoursLeft, int minutesLeft)
    {
        StageAvailability window = new() { startTimeHour = hour, startTimeMinute = minute };
        var stage = new Stage { startYear = 2026, startMonth = Month.February, startDay = 31 };
        stage.availabilities.Add(window with { durationHour = hours, durationMinute = minutes });

        // Validation changes the stage itself: the trimmed window takes the old one's place in the
        // list, and day 31 becomes 28, the last of February 2026.
        stage.OnValidate();

        Assert.Equal([window with { durationHour = hoursLeft, durationMinute = minutesLeft }], stage.availabilities);
        Assert.Equal(28, stage.startDay);
    }

    [Fact]
    public void A_stage_shows_one_of_each_item_that_it_may_drop()
    {
        var stage = new Stage { rewardItems = [Drop(Herb), Drop(Ore), Drop(null), Drop(Herb)] };

        // Items keep the order of their first drop, the empty drop is skipped, and the amount is 1
        // whatever the drop says.
        Assert.Equal([("herb", 1), ("ore", 1)], stage.GetRewardItems().Select(item => (item.dataId, item.amount)));

        static ItemDrop Drop(BaseItem? item) => new() { item = item, amount = 5 };
    }

    [Fact]
    public void A_fake_player_and_its_characters_stand_exactly_at_their_levels()
    {
        var hero = new CharacterItem { name = "hero", itemTier = new() { maxLevel = 20, expTable = new(30, 900, 1.7f) } };
        PublishedData.GameDatabase = new() { playerMaxLevel = 50, playerExpTable = new(40, 6000, 1.6f), items = [hero] };
        PublishedData.GameDatabase.Setup();

        var player = new FakePlayer { profileName = "Ro", level = 13, mainCharacter = hero, mainCharacterLevel = 9 }.MakePlayer();
        var member = new FakePlayer.FakePlayerCharacter { character = hero, level = 9 }.MakeAsItem();

        // A CurrentExp of 0 means that the experience is just what the level starts with, no more.
        Assert.Equal(("Fake_Ro", 13, 0, "hero"), (player.id, player.Level, player.CurrentExp, player.mainCharacter));
        Assert.Equal((9, 0, player.mainCharacterExp), (member.Level, member.CurrentExp, member.exp));
    }

    [Fact]
    public void A_copy_of_an_evolution_has_materials_of_its_own()
    {
        var evolve = new EquipmentItemEvolve { evolveItem = new(), requiredMaterials = [new() { item = Ore, amount = 2 }] };

        var copy = Assert.IsType<EquipmentItemEvolve>(evolve.Clone());
        // Changing the original after cloning shows whether the lists or their entries are shared;
        // the copy must still hold 2.
        evolve.requiredMaterials[0].amount = 9;

        Assert.Same(evolve.evolveItem, copy.evolveItem);
        Assert.Equal([("ore", 2)], copy.requiredMaterials.Select(material => (material.Id, material.amount)));
    }
}
