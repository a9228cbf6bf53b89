namespace Qivra.Benchmarks;

/// <summary>
/// A copy of the shipped content in which every character stands twice: under its own name and under a second one, with a
/// model and a portrait of its own, as a designer who added as many heroes and foes again would leave it.
/// </summary>
internal sealed class DoubledContent : IDisposable
{
    private const string Second = "_twin";

    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("qivra-content-");

    public DoubledContent()
    {
        Copy(new DirectoryInfo(Shipped), root);
        var characters = Double(Path.Combine(Folder, "data"), "CharacterItem");
        var models = Double(Path.Combine(Folder, "models"), "Model").ToHashSet();
        if (characters.Count == 0 || !characters.All(models.Contains))
            throw new InvalidOperationException("The shipped content has no characters, or one without a model of its own name.");
        foreach (string name in characters)
        {
            string portrait = Path.Combine(Folder, "portraits", name);
            File.Copy(portrait + ".png", portrait + Second + ".png");
        }
    }

    public string Folder => root.FullName;

    public void Dispose() => root.Delete(recursive: true);

    private static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.GetFiles())
            file.CopyTo(Path.Combine(to.FullName, file.Name));
        foreach (var folder in from.GetDirectories())
            Copy(folder, to.CreateSubdirectory(folder.Name));
    }

    /// <summary>
    /// Writes each record of the kind a second time, below the records of its file, under a second name. The copy follows
    /// the original in the file, so that the anchors it uses are known. Patterns, whose names begin with "_", stay single.
    /// </summary>
    private static List<string> Double(string folder, string kind)
    {
        List<string> doubled = [];
        foreach (string path in Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(path).ToList();
            int start = lines.IndexOf(kind + ":");
            if (start < 0)
                continue;
            int end = lines.FindIndex(start + 1, line => line.Length > 0 && !char.IsWhiteSpace(line[0]) && line[0] != '#');
            end = end < 0 ? lines.Count : end;
            List<string> copies = [];
            for (int line = start + 1; line < end; line++)
            {
                if (NameOf(lines[line]) is not { } name || name.StartsWith('_'))
                    continue;
                int next = lines.FindIndex(line + 1, end - line - 1, each => NameOf(each) is not null);
                var record = lines[line..(next < 0 ? end : next)];
                copies.Add($"  {name}{Second}:{record[0][(name.Length + 3)..]}");
                copies.AddRange(record.Skip(1));
                doubled.Add(name);
            }
            lines.InsertRange(end, copies);
            File.WriteAllLines(path, lines);
        }
        return doubled;
    }

    // A record's name stands two spaces in, as "  name:".
    private static string? NameOf(string line) =>
        line.Length > 3 && line.StartsWith("  ", StringComparison.Ordinal) && !char.IsWhiteSpace(line[2]) && line[2] != '#'
            && line.IndexOf(':') is > 2 and var colon
            ? line[2..colon]
            : null;
}
