/*
 * Describes a window by its day, start and length; ValidateSetting shortens one that runs past
 * midnight.
 */
namespace Qivra.Core.Data;

/// <summary>A weekly window in which a mission is open.</summary>
public record struct StageAvailability : IExportable
{
    public DayOfWeek day;
    public int startTimeHour;
    public int startTimeMinute;
    public int durationHour;
    public int durationMinute;

    /// <summary>A copy that ends by midnight.</summary>
    public readonly StageAvailability ValidateSetting(out bool hasChanges)
    {
        // Minutes from the start of the day, in long so that large hours cannot wrap round. A
        // start of 22:00 lasting 3 h 45 min ends at 1545, which is 105 over 1440; taking off 1 h
        // 45 min leaves 2 h.
        long end = ((long)startTimeHour + durationHour) * 60 + startTimeMinute + durationMinute;
        int minutesOver = int.CreateSaturating(end - TimeSpan.MinutesPerDay);
        hasChanges = minutesOver > 0;
        return hasChanges
            ? this with { durationHour = durationHour - minutesOver / 60, durationMinute = durationMinute - minutesOver % 60 }
            : this;
    }

    public readonly string ToJson() =>
        new ExportObject().Add(day).Add(startTimeHour).Add(startTimeMinute).Add(durationHour).Add(durationMinute).ToJson();
}
