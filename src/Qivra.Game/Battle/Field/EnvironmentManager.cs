/*
 * Lines up randomly chosen tiles from the low-x edge of the box until one lands outside it or
 * spans it alone. Each frame then shifts the row toward lower x, for a positive speed, and puts
 * the front tile behind the last once it has left the box. The list has to stay in row order, as
 * both the test and the new place rely on its ends.
 */
namespace Qivra.Game.Battle;

/// <summary>Lays a row of scenery tiles across a box and scrolls it, moving the tile that leaves to the far end.</summary>
public class EnvironmentManager : Component
{
    public Bounds recycleBounds;
    public List<Template<EnvironmentObject>> spawningObjects = [];
    public float moveSpeed = 5;
    public bool isPause;
    public bool spawnOnCreate;
    public bool isSpawned;

    private readonly List<EnvironmentObject> objects = [];

    /// <summary>The tiles from the low-x end.</summary>
    public IReadOnlyList<EnvironmentObject> Objects => objects;

    public void SpawnObjects()
    {
        objects.ForEach(tile => tile.SceneObject.Destroy());
        objects.Clear();
        isSpawned = true;

        var (min, max) = (recycleBounds.Min, recycleBounds.Max);
        var position = new Vector3(min.X, max.Y, recycleBounds.Center.Z);
        // For a box from x 0 to 10 and tiles 4 wide that start at their position, tiles go to 0,
        // 4, 8 and 12, and the one at 12 misses the box and ends the row.
        while (spawningObjects.Count > 0)
        {
            var template = spawningObjects[Rng.Range(0, spawningObjects.Count)];
            objects.Add(template.Instantiate(position, Quaternion.Identity, SceneObject));
            var tile = objects[^1].GetBounds();
            // A tile without width ends the row as well, since the position would never advance.
            if (!tile.Intersects(recycleBounds) || (tile.Min.X <= min.X && tile.Max.X >= max.X) || tile.Size.X <= 0)
                return;
            position.X += tile.Size.X;
        }
    }

    protected override void OnCreated()
    {
        if (spawnOnCreate)
            SpawnObjects();
    }

    protected override void OnEachFrame()
    {
        if (isPause || objects is not [var first, ..])
            return;
        foreach (var tile in objects)
            tile.Transform.Position -= Vector3.UnitX * moveSpeed * Time.Delta;
        // Only the front tile is tested, so at most one changes its place in a frame.
        if (first.GetBounds().Intersects(recycleBounds))
            return;

        var last = objects[^1];
        first.Transform.Position = first.Transform.Position with { X = last.Transform.Position.X + last.GetBounds().Size.X };
        objects.RemoveAt(0);
        objects.Add(first);
    }
}
