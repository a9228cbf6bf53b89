/*
 * Lays tiles with an EnvironmentManager over a box from X 0 to 10, then checks where they start
 * and how they scroll.
 */
namespace Qivra.Game.Tests.Battle;

public sealed class SceneryTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Tiles 4 wide start at 0, 4, 8 and 12, so the last begins past the edge at 10, while a single
    /// tile 11 wide is enough.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4, 8, 12), InlineData(11, 0)]
    public void Tiles_are_laid_until_the_box_is_covered(float width, params int[] expected) =>
        Assert.Equal(expected, Lay(width).Objects.Select(tile => (int)tile.Transform.Position.X));

    [Fact]
    public void Scrolling_scenery_never_shows_a_gap_and_stands_still_when_paused()
    {
        var scenery = Lay(4);
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            var tiles = scenery.Objects.Select(tile => tile.GetBounds()).ToList();
            Assert.True(tiles[0].Min.X <= 0.001f && tiles[^1].Max.X >= 10);
            Assert.All(tiles.Zip(tiles.Skip(1)), pair => Assert.Equal(pair.First.Max.X, pair.Second.Min.X, 0.001f));
        }

        scenery.isPause = true;
        host.Step(10);
        Assert.Equal(-1, scenery.Objects[0].Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// The collider's centre is half a width to the right, so a tile's position is its left edge
    /// and can be compared with the expected starts.
    /// </summary>
    private static EnvironmentManager Lay(float width) => World.Add(new("Scenery")).Add(new EnvironmentManager
    {
        recycleBounds = Bounds.FromMinMax(new(0, -1, -1), new(10, 0, 1)),
        spawnOnCreate = true,
        spawningObjects =
            [Template.Of<EnvironmentObject>(_ =>
                new("", new BoxCollider { Center = new(width / 2, 0, 0), Size = new(width, 1, 1) }))],
    });
}
