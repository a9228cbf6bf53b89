namespace Qivra.Benchmarks;

internal sealed record Benchmark(string Name, Func<Comparison> Measure);

internal readonly record struct Comparison(double Ours, double Baseline, string Unit = "ms")
{
    public override string ToString() =>
        FormattableString.Invariant($"{Ours / Baseline:0.00} ({Ours:0.0#} {Unit} / {Baseline:0.0#} {Unit})");
}

internal static class Measuring
{
    /// <summary>A frame at 60 a second, in milliseconds.</summary>
    public const double FrameBudget = 16.7;

    public const double Megabyte = 1 << 20;

    public static double ResidentMegabytes => Environment.WorkingSet / Megabyte;

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static List<T> Repeat<T>(int times, Func<T> sample) => [.. Enumerable.Range(0, times).Select(_ => sample())];

    /// <summary>Samples both in turn, so that whatever else the machine does falls on both, and compares the medians.</summary>
    public static Comparison InTurns(int times, Func<double> ours, Func<double> baseline)
    {
        var pairs = Repeat(times, () => (Ours: ours(), Baseline: baseline()));
        return new(pairs.Select(pair => pair.Ours).Median(), pairs.Select(pair => pair.Baseline).Median());
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count * percent / 100];
    }
}
