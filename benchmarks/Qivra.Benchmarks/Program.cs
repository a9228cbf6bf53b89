/*
 * Runs benchmarks in two layers. Without arguments, or with several names, the program starts
 * itself once for each name and passes on the line that run prints; with exactly one name it
 * measures in this process. Many measurements start it again with a Child argument such as
 * --battle, which does one piece of work and prints a bare figure. The switch serves the last two
 * and returns, so only the launching goes past it.
 */
using Qivra.Benchmarks;

// Each measurement has a process to itself, so that none finds the code warm or the heap grown by another. Each figure is
// a ratio to a baseline measured in the same run, so that it means the same on a slow machine as on a fast one.
Benchmark[] benchmarks =
[
    new("start", StartBenchmark.Measure, Bound: 3),
    new("start-content", StartBenchmark.WithMoreContent, Bound: 1.2),
    new("bag-open", BagBenchmarks.Open, Bound: 1.5),
    new("bag-2000", BagBenchmarks.Scroll, Bound: 1.1),
    new("battle-scale", BattleBenchmarks.Scale, Bound: 1.3),
    new("battle-draws", BattleBenchmarks.Draws),
    new("request-sqlite", () => RequestBenchmark.Measure(Store.Sqlite)),
    new("request-document", () => RequestBenchmark.Measure(Store.Document), Bound: 4),
    new("request-document-2000", RequestBenchmark.BigBag, Bound: 1.5),
    new("frame-cores", CoresBenchmark.Measure),
    new("memory", BattleBenchmarks.Memory, Bound: 2.5),
    new("leak", BattleBenchmarks.Leak),
    new("text-break", TextBenchmark.Break, Bound: 1.5),
    new("save-open", SaveBenchmark.Open, Bound: 1.5),
];

// Child.Run takes the first line of output as the result and throws on any exit code but 0, so a
// case must print its result before anything else and return 0.
switch (args)
{
    case [Child.Title, var dataFolder]:
        return StartBenchmark.PlayUntilTitle(dataFolder);
    case [Child.Title, var dataFolder, var contentFolder]:
        return StartBenchmark.PlayUntilTitle(dataFolder, contentFolder);
    case [Child.EmptyWindow]:
        EmptyWindow.Show();
        return 0;
    case [Child.EmptyWindowCores]:
        EmptyWindow.Play(CoresBenchmark.Seconds);
        return 0;
    case [Child.LobbyCores]:
        Child.Report(CoresBenchmark.PlayLobby());
        return 0;
    case [Child.OpenBag, var stacks]:
        Child.Report(BagBenchmarks.OpenOnce(stacks));
        return 0;
    case [Child.Battle, var battle]:
        Child.Report(BattleBenchmarks.FrameOf(battle));
        return 0;
    case [Child.BattleDraws, var battle]:
        Child.Report(BattleBenchmarks.DrawsOf(battle));
        return 0;
    case [Child.OpenSave, var save, var playerId, var loginToken]:
        Child.Report(SaveBenchmark.FirstRequest(save, playerId, loginToken));
        return 0;
    case [Child.DrawEquipment, var stacks]:
        Child.Report(RequestBenchmark.DrawEquipment(stacks));
        return 0;
    // The loop at the end starts this program with one name, which lands here; without this case
    // each run would start another of itself.
    case [var name] when Array.Find(benchmarks, each => each.Name == name) is { } benchmark:
        Console.WriteLine($"{name}: {benchmark.Describe(benchmark.Measure())}");
        return 0;
}

string[] names = [.. benchmarks.Select(each => each.Name)];
// Stands before the loop, so that one misspelt name among several stops the run before anything is
// measured.
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". There are: {string.Join(", ", names)}.");
    return 2;
}
foreach (string name in args.Length > 0 ? args : names)
    Console.WriteLine(Child.Run(name).FirstLine);
return 0;
