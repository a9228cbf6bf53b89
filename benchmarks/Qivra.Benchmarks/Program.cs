using Qivra.Benchmarks;

// Each measurement has a process to itself, so that none finds the code warm or the heap grown by another.
Benchmark[] benchmarks =
[
    new("start", StartBenchmark.Measure),
    new("battle-frame", BattleBenchmarks.Frame),
    new("bag-2000", BagBenchmarks.Scroll),
    new("bag-open", BagBenchmarks.Open),
    new("request-sqlite", () => RequestBenchmark.Measure(Store.Sqlite)),
    new("request-document", () => RequestBenchmark.Measure(Store.Document)),
    new("memory", BattleBenchmarks.Memory),
    new("leak", BattleBenchmarks.Leak),
];

switch (args)
{
    case [Child.Title, var dataFolder]:
        return StartBenchmark.PlayUntilTitle(dataFolder);
    case [Child.EmptyWindow]:
        EmptyWindow.Show();
        return 0;
    case [Child.OpenBag]:
        Child.Report(BagBenchmarks.OpenOnce());
        return 0;
    case [var name] when Array.Find(benchmarks, each => each.Name == name) is { } benchmark:
        Console.WriteLine($"{name}: {benchmark.Measure()}");
        return 0;
}

string[] names = [.. benchmarks.Select(each => each.Name)];
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". There are: {string.Join(", ", names)}.");
    return 2;
}
foreach (string name in args.Length > 0 ? args : names)
    Console.WriteLine(Child.Run(name).FirstLine);
return 0;
