using System.Globalization;

namespace Qivra.Core.Text;

public static class TimeUtils
{
    /// <summary>How long ago the local time <paramref name="d"/> was; the date itself beyond a month.</summary>
    public static string GetPrettyDate(
        DateTime d, string textNow, string textAMinuteAgo, string textAHourAgo, string textYesterday,
        string formatMinutesAgo, string formatHoursAgo, string formatDaysAgo, string formatWeeksAgo)
    {
        var span = Clock.LocalNow - d;
        long seconds = (long)span.TotalSeconds;
        return span.Days switch
        {
            < 0 or > 30 => d.ToString("d", CultureInfo.CurrentCulture),
            0 when seconds < 60 => textNow,
            0 when seconds < 120 => textAMinuteAgo,
            0 when seconds < 3600 => Fill(formatMinutesAgo, seconds / 60),
            0 when seconds < 7200 => textAHourAgo,
            0 => Fill(formatHoursAgo, seconds / 3600),
            1 => textYesterday,
            < 7 => Fill(formatDaysAgo, span.Days),
            _ => Fill(formatWeeksAgo, (span.Days + 6) / 7),
        };
    }

    // It is given the texts, not their keys.
    private static string Fill(string format, long count) => TextFormat.Fill("A relative date", format, count);
}
