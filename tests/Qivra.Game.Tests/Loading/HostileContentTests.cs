/*
 * Feeds the loader content that refers to itself, nests endlessly or multiplies, and expects a
 * reported problem instead of a crash or a long wait. ContentFolder writes and loads the text, and
 * Chain generates the long runs of numbered records. The last test is the counterpart: a long
 * chain of plain references is legal and must load.
 */
namespace Qivra.Game.Tests.Loading;

/// <summary>Files that could exhaust the stack, the memory or the patience of whoever loads them.</summary>
public sealed class HostileContentTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The aliases inside anchors are refused even where there is no cycle, because each level of
    /// [*a, *a] would double the size of the one before.
    /// </summary>
    [Theory]
    [InlineData("data", "CharacterItem: { x: { evolveInfo: { evolveItem: { like: x } } } }", "x: contains itself")]
    [InlineData("models", "Part: { x: { parts: [{ like: x }, { like: x }] } }", "x: contains itself")]
    [InlineData("models", "Scenery: { x: { like: field, variants: -1 } }", "x.variants: must be from 1")]
    [InlineData("models", "Scenery: { x: { like: field, variants: 2000000000 } }", "x.variants: must be from 1")]
    [InlineData("models", "Part: { x: { ball: 1, color: [] } }", "x.color: names no colour")]
    [InlineData("data", "a: &a [1, 1]\nb: &b [*a, *a]", "an anchor cannot hold an alias")]
    [InlineData("data", "a: &a [*a]", "an anchor cannot hold an alias")]
    public void A_file_that_cannot_be_built_is_reported(string folder, string yaml, string problem) =>
        Assert.Contains(content.Problems(yaml, folder), line => line.Contains(problem));

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so the depth has
    /// to be refused before the stack runs out.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_reported() =>
        Assert.Contains("nested too deeply", Assert.Single(content.Problems($"a: {new string('[', 100_000)}")));

    /// <summary>
    /// Ten levels of four parts each would build 4^10 = 1,048,576 parts from a short text. The
    /// second row does not branch, but copies through 10,000 records in a line.
    /// </summary>
    [Theory]
    [InlineData(10, "_p@: { parts: [{ like: _p# }, { like: _p# }, { like: _p# }, { like: _p# }] }", "grows too large")]
    [InlineData(10_000, "_p@: { like: _p# }", "through more than 40 records")]
    public void Patterns_that_pile_up_are_reported(int count, string pattern, string problem)
    {
        // Chain's last record points to number count, so an empty record is added there to end it.
        // Without it the problem would be a missing name.
        var problems = content.Problems($"Part:\n  x: {{ like: _p0 }}\n{Chain(count, pattern)}\n  _p{count}: {{}}", "models");

        Assert.Contains(problem, Assert.Single(problems));
    }

    [Fact]
    public void A_long_chain_of_references_loads()
    {
        const int Count = 10_000;

        // Each stage copies _base directly, so the copying stays shallow while the unlock
        // references run 10,000 deep. With the $$ prefix, single braces are YAML and double braces
        // insert values.
        var database = content.Load($$"""
            Stage:
              _base: { environment: field, waves: { foes: [[slime, 1]] } }
            {{Chain(Count, "s@: { like: _base, unlockStages: s# }")}}
              s{{Count}}: { like: _base }
            """).Database;

        // The last pair is compared by identity: the reference must lead to the stage in the
        // database, not to a copy.
        Assert.Same(database.Stages[$"s{Count}"], database.Stages[$"s{Count - 1}"].unlockStages.Single());
    }

    /// <summary>Numbered records, in which "@" stands for the record's own number and "#" for the next.</summary>
    private static string Chain(int count, string record) =>
        string.Join('\n', Enumerable.Range(0, count).Select(i => "  " + record.Replace("@", $"{i}").Replace("#", $"{i + 1}")));
}
