namespace Qivra.Content.Loading;

/// <summary>The game data cannot be used. The message lists every problem as "file:line: field: what".</summary>
public sealed class ContentException(IReadOnlyList<string> problems) : Exception(string.Join('\n', problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}

/// <summary>The YAML files of a content folder, and the problems found in them so far.</summary>
public sealed class ContentFiles(string folder, AssetCatalogue assets)
{
    private readonly HashSet<(Place Place, string Text)> problems = [];
    private readonly Dictionary<string, Task<List<Mapping>>> ahead = [];
    private readonly List<Task> checks = [];

    internal AssetCatalogue Assets { get; } = assets;

    /// <summary>Reads the records of a sub-folder, whose files are written as <c>Kind: { name: { fields } }</c>.</summary>
    public RecordSet Read(string subFolder, params Type[] kinds)
    {
        var records = new RecordSet(this, kinds);
        foreach (var document in Documents(subFolder))
            records.Define(document);
        records.ReadAll();
        return records;
    }

    /// <summary>
    /// Begins to parse the files of a sub-folder on another thread, while this one reads others; <see cref="Documents"/>
    /// then takes what it parsed. More threads than two gained nothing: the parser's first calls are slow on any thread.
    /// </summary>
    internal void ParseAhead(string subFolder)
    {
        lock (ahead)
            ahead[subFolder] = Task.Run(() => Parse(subFolder));
    }

    /// <summary>Runs a check that only reads and reports on another thread, while this one reads on.</summary>
    internal void CheckBeside(Action check)
    {
        lock (ahead)
            checks.Add(Task.Run(check));
    }

    internal List<Mapping> Documents(string subFolder)
    {
        Task<List<Mapping>>? parsing;
        lock (ahead)
            ahead.Remove(subFolder, out parsing);
        return parsing?.GetAwaiter().GetResult() ?? Parse(subFolder);
    }

    private List<Mapping> Parse(string subFolder) =>
        [.. List(subFolder, root => root.GetFiles("*.yaml", SearchOption.AllDirectories))
            .Select(file => YamlFile.Parse(file.FullName, this)).OfType<Mapping>()];

    internal IEnumerable<string> FoldersIn(string subFolder) =>
        List(subFolder, root => root.GetDirectories()).Select(found => found.Name);

    internal void Report(Place place, string field, string what)
    {
        lock (problems)
            problems.Add((place, field.Length > 0 ? $"{field}: {what}" : what));
    }

    internal void ThrowIfProblems()
    {
        // What is still being parsed or checked may have problems too, and the message is the same whichever thread is
        // quicker.
        Task[] running;
        lock (ahead)
            running = [.. ahead.Values, .. checks];
        foreach (var task in running)
            task.GetAwaiter().GetResult();
        (Place Place, string Text)[] found;
        lock (problems)
            found = [.. problems];
        if (found.Length == 0)
            return;

        var lines = found
            .OrderBy(problem => problem.Place.File, StringComparer.Ordinal)
            .ThenBy(problem => problem.Place.Line)
            .Select(problem => $"{problem.Place.File}:{problem.Place.Line}: {problem.Text}");
        throw new ContentException([.. lines]);
    }

    private List<FileSystemInfo> List(string subFolder, Func<DirectoryInfo, FileSystemInfo[]> search)
    {
        var root = new DirectoryInfo(Path.Combine(folder, subFolder));
        try
        {
            return root.Exists ? [.. search(root).OrderBy(found => found.FullName, StringComparer.Ordinal)] : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Report(new(root.FullName, 1), "", exception.Message);
            return [];
        }
    }
}
