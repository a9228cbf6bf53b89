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

    // One after the other: at the start of the program the parser's code is cold, and threads that warm it together
    // ended later than one alone.
    internal IEnumerable<Mapping> Documents(string subFolder) =>
        List(subFolder, root => root.GetFiles("*.yaml", SearchOption.AllDirectories))
            .Select(file => YamlFile.Parse(file.FullName, this)).OfType<Mapping>();

    internal IEnumerable<string> FoldersIn(string subFolder) =>
        List(subFolder, root => root.GetDirectories()).Select(found => found.Name);

    internal void Report(Place place, string field, string what)
    {
        lock (problems)
            problems.Add((place, field.Length > 0 ? $"{field}: {what}" : what));
    }

    internal void ThrowIfProblems()
    {
        if (problems.Count == 0)
            return;

        var lines = problems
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
