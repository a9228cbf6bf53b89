/*
 * Checks when a stage is open, by weekday windows and by dated periods, both judged in local time.
 * Each test sets the rules on the shared stage, and IsOpenAt then sets the host's clock and zone
 * before asking the service.
 */
using System.Globalization;

namespace Qivra.Core.Tests.Offline;

public sealed class StageAvailabilityTests : IDisposable
{
    /// <summary>
    /// Far enough from UTC to tell the two apart: Friday 00:00 here is still Thursday 15:00 in UTC.
    /// </summary>
    private static readonly TimeSpan LocalOffset = TimeSpan.FromHours(9);

    private readonly TestHost host = new();
    private readonly BaseStage stage = SmallGame.Publish().Stages["meadow"];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("2026-03-09 21:59:59", false), InlineData("2026-03-09 22:00", true), InlineData("2026-03-09 23:29:59", true)]
    [InlineData("2026-03-09 23:30", false), InlineData("2026-03-10 22:30", false), InlineData("2026-03-13 00:00", true)]
    public void A_window_opens_a_stage_on_its_weekday_by_local_time(string localTime, bool open)
    {
        // The first window runs from 22:00 up to but not including 23:30. The second has no start
        // hour, so it begins at midnight and fills the day.
        stage.availabilities =
        [
            new() { day = DayOfWeek.Monday, startTimeHour = 22, durationHour = 1, durationMinute = 30 },
            new() { day = DayOfWeek.Friday, durationHour = 24 },
        ];
        Assert.Equal(open, IsOpenAt(localTime));
    }

    [Theory]
    [InlineData(10, "2026-04-09 23:59", false), InlineData(10, "2026-04-10 00:00", true)]
    [InlineData(10, "2026-04-11 23:59", true), InlineData(10, "2026-04-12 00:00", false)]
    [InlineData(31, "2026-05-01 12:00", false)]
    public void A_dated_period_holds_whole_local_days_from_a_real_date(int startDay, string localTime, bool open)
    {
        (stage.hasAvailableDate, stage.startYear, stage.startMonth) = (true, 2026, Month.April);
        (stage.startDay, stage.durationDays) = (startDay, 2);
        // Day 10 with two days covers 10 and 11 April and ends as the 12th begins. April has no
        // day 31, and such a start must not roll over into 1 May.
        Assert.Equal(open, IsOpenAt(localTime));
    }

    private bool IsOpenAt(string localTime)
    {
        host.WallClock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Far", LocalOffset, "Far", "Far"));
        // The parsed time carries no zone of its own, so it can be given this offset whatever zone
        // the machine is in.
        var local = new DateTimeOffset(DateTime.Parse(localTime, CultureInfo.InvariantCulture), LocalOffset);
        host.WallClock.SetUtcNow(local.ToUniversalTime());
        return OfflineGameService.IsStageAvailable(stage);
    }
}
