/*
 * Reads one YAML file by recursive descent over the parser's events. Parse makes a new instance
 * for each file, so anchors and the count of open ones never pass between files. ParseNode
 * consumes exactly one node with everything in it, and calls itself through ParseSequence and
 * ParseMapping. Refusals are thrown and end the file, while bad keys and repeated names are
 * reported and parsing goes on.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using ScalarEvent = YamlDotNet.Core.Events.Scalar;

namespace Qivra.Content.Loading;

/// <summary>Parses one file into nodes that know their lines.</summary>
internal sealed class YamlFile(string path, IParser parser, ContentFiles files)
{
    private const int MaxDepth = 40;

    private readonly Dictionary<AnchorName, Node> anchors = [];
    private int openAnchors;

    /// <summary>Null when the file is empty or broken; what is wrong has then been reported.</summary>
    public static Mapping? Parse(string path, ContentFiles files)
    {
        try
        {
            using var text = File.OpenText(path);
            // The whole tree is built before the reader is closed.
            return new YamlFile(path, new Parser(text), files).ParseDocument();
        }
        catch (Exception exception)
        {
            // Besides its own exception, the parser throws assorted others at malformed text.
            files.Report(new(path, (exception as YamlException)?.Start.Line ?? 1), "", exception.Message);
            return null;
        }
    }

    private Mapping? ParseDocument()
    {
        parser.Consume<StreamStart>();
        if (!parser.TryConsume<DocumentStart>(out _))
            return null;

        var root = ParseNode(depth: 0);
        // A root that is blank or null gives null without a report.
        if (root is Sequence or Scalar { Text: not null })
            files.Report(root.Place, "", "the file must be a mapping");
        parser.Consume<DocumentEnd>();
        if (parser.TryConsume<DocumentStart>(out var second))
            files.Report(new(path, second.Start.Line), "", "a file holds one document only");
        return root as Mapping;
    }

    private Node ParseNode(int depth)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return Resolve(alias);

        var start = parser.Consume<NodeEvent>();
        // The root has depth 0 and each level adds one, so depth 41 is refused. The limit has to
        // act before the stack overflows, which no catch could handle.
        if (depth > MaxDepth)
            throw Refusal(start, "this is nested too deeply");
        if (start.Anchor.IsEmpty)
            return ParseContent(start, depth);

        // A count and not a flag, because anchors can nest: when an inner one closes, the outer is
        // still open.
        openAnchors++;
        var anchored = anchors[start.Anchor] = ParseContent(start, depth);
        openAnchors--;
        return anchored;
    }

    // Aliases within anchors would let a few lines stand for a tree of any size.
    private Node Resolve(AnchorAlias alias) => openAnchors > 0
        ? throw Refusal(alias, "an anchor cannot hold an alias; use \"like\"")
        : anchors.GetValueOrDefault(alias.Value) ?? throw Refusal(alias, $"there is no anchor {alias.Value}");

    private Node ParseContent(NodeEvent start, int depth)
    {
        var place = new Place(path, start.Start.Line);
        // Only unquoted text can mean null; a quoted "null" or "" stays text.
        return start switch
        {
            ScalarEvent { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new Scalar(place, null),
            ScalarEvent scalar => new Scalar(place, scalar.Value),
            SequenceStart => ParseSequence(place, depth + 1),
            _ => ParseMapping(place, depth + 1),
        };
    }

    private Sequence ParseSequence(Place place, int depth)
    {
        var sequence = new Sequence(place, []);
        while (!parser.TryConsume<SequenceEnd>(out _))
            sequence.Items.Add(ParseNode(depth));
        return sequence;
    }

    private Mapping ParseMapping(Place place, int depth)
    {
        var mapping = new Mapping(place, []);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ParseNode(depth);
            // The value is read even if the key turns out to be bad, or the next key would be read
            // from it. Of repeated names, the first keeps its value.
            var value = ParseNode(depth);
            if (key is not Scalar { Text: { } name })
                files.Report(key.Place, "", "a key must be a name");
            else if (!mapping.Entries.TryAdd(name, new(key.Place, value)))
                files.Report(key.Place, name, $"repeats the name of line {mapping.Entries[name].Place.Line}");
        }
        return mapping;
    }

    private static YamlException Refusal(ParsingEvent at, string what) => new(at.Start, at.End, what);
}
