using YamlDotNet.Core;
using YamlDotNet.Core.Events;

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

    internal IEnumerable<Mapping> Documents(string subFolder)
    {
        string root = Path.Combine(folder, subFolder);
        var paths = Directory.Exists(root) ? Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories) : [];
        return paths.Order(StringComparer.Ordinal).AsParallel().AsOrdered().Select(Parse).OfType<Mapping>();
    }

    internal void Report(Place place, string field, string what)
    {
        lock (problems)
            problems.Add((place, field.Length > 0 ? $"{field}: {what}" : what));
    }

    internal void ThrowIfProblems()
    {
        if (problems.Count > 0)
        {
            throw new ContentException([..
                problems.OrderBy(problem => problem.Place.File, StringComparer.Ordinal).ThenBy(problem => problem.Place.Line)
                    .Select(problem => $"{problem.Place.File}:{problem.Place.Line}: {problem.Text}")]);
        }
    }

    private Mapping? Parse(string path)
    {
        try
        {
            var parser = new Parser(new StringReader(File.ReadAllText(path)));
            parser.Consume<StreamStart>();
            var root = parser.TryConsume<DocumentStart>(out _) ? ParseNode(parser, path, []) : null;
            if (root is Sequence or Scalar { Text: not null })
                Report(root.Place, "", "the file must be a mapping");
            if (parser.TryConsume<DocumentEnd>(out _) && parser.TryConsume<DocumentStart>(out var second))
                Report(new(path, second.Start.Line), "", "a file holds one document; remove the \"---\"");
            return root as Mapping;
        }
        catch (Exception exception)
            when (exception is YamlException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Report(new(path, (exception as YamlException)?.Start.Line ?? 1), "", exception.Message);
            return null;
        }
    }

    private Node ParseNode(IParser parser, string path, Dictionary<AnchorName, Node> anchors)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"there is no anchor {alias.Value}");
        }

        var start = parser.Consume<NodeEvent>();
        var place = new Place(path, start.Start.Line);
        Node node = start switch
        {
            YamlDotNet.Core.Events.Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new Scalar(place, null),
            YamlDotNet.Core.Events.Scalar scalar => new Scalar(place, scalar.Value),
            SequenceStart => new Sequence(place, []),
            _ => new Mapping(place, []),
        };
        while (node is Sequence sequence && !parser.TryConsume<SequenceEnd>(out _))
            sequence.Items.Add(ParseNode(parser, path, anchors));
        while (node is Mapping mapping && !parser.TryConsume<MappingEnd>(out _))
        {
            var (key, value) = (ParseNode(parser, path, anchors), ParseNode(parser, path, anchors));
            if (key is not Scalar { Text: { } name })
                Report(key.Place, "", "a key must be a name");
            else if (!mapping.Entries.TryAdd(name, new(key.Place, value)))
                Report(key.Place, name, $"repeats the name of line {mapping.Entries[name].Place.Line}");
        }

        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }
}
