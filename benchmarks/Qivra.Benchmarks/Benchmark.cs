using System.Globalization;

namespace Qivra.Benchmarks;

/// <summary>A figure of ours over a baseline measured in the same run, and the most that the ratio may be, if any.</summary>
internal sealed record Benchmark(string Name, Func<Comparison> Measure, double? Bound = null)
{
    public string Describe(Comparison comparison) => Bound switch
    {
        null => comparison.ToString(),
        { } bound when comparison.Ratio > bound => Invariant($"{comparison}, OVER its bound of {bound}"),
        { } bound => Invariant($"{comparison}, within {bound}"),
    };

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

internal readonly record struct Comparison(double Ours, double Baseline, string Unit = "ms")
{
    public double Ratio => Ours / Baseline;

    public override string ToString() =>
        FormattableString.Invariant($"{Ratio:0.00} ({Ours:0.0#} {Unit} / {Baseline:0.0#} {Unit})");
}

internal static class Measuring
{
    public const double Megabyte = 1 << 20;

    private const double FramesPerSecond = 60;

    public static double ResidentMegabytes => Environment.WorkingSet / Megabyte;

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Runs a frame 60 times a second, sleeping in between, and gives the processor time that the whole process took
    /// for each second of it: 1 is one core kept busy.
    /// </summary>
    public static double CoresAt60(double seconds, Action frame)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (int frames = 1; clock.Elapsed.TotalSeconds < seconds; frames++)
        {
            frame();
            var early = TimeSpan.FromSeconds(frames / FramesPerSecond) - clock.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);
        }
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    public static List<T> Repeat<T>(int times, Func<T> sample) => [.. Enumerable.Range(0, times).Select(_ => sample())];

    /// <summary>Samples both in turn, so that whatever else the machine does falls on both, and compares the medians.</summary>
    public static Comparison InTurns(int times, Func<double> ours, Func<double> baseline, string unit = "ms")
    {
        var pairs = Repeat(times, () => (Ours: ours(), Baseline: baseline()));
        return new(pairs.Select(pair => pair.Ours).Median(), pairs.Select(pair => pair.Baseline).Median(), unit);
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count * percent / 100];
    }
}
