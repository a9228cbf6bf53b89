using System.Globalization;

namespace Qivra.Benchmarks;

/// <summary>Another run of this program: the first line that it printed, and how long after its start that came.</summary>
internal sealed record Child(string FirstLine, double Milliseconds)
{
    public const string Title = "--title", EmptyWindow = "--empty-window", EmptyWindowCores = "--empty-window-cores";
    public const string OpenBag = "--open-bag", Battle = "--battle", BattleDraws = "--battle-draws", LobbyCores = "--lobby-cores";
    public const string DrawEquipment = "--draw-equipment", OpenSave = "--open-save";

    public double Figure => double.Parse(FirstLine, CultureInfo.InvariantCulture);

    /// <summary>Hands a figure to the run that started this one.</summary>
    public static void Report(double figure) => Console.WriteLine(figure.ToString(CultureInfo.InvariantCulture));

    public static Child Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Child).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        string? line = process.StandardOutput.ReadLine();
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return line is not null && process.ExitCode == 0
            ? new(line, milliseconds)
            : throw new InvalidOperationException($"{string.Join(' ', arguments)} failed with exit code {process.ExitCode}.");
    }

    /// <summary>The figure that another run reports for these arguments.</summary>
    public static double FigureOf(params string[] arguments) => Run(arguments).Figure;
}
