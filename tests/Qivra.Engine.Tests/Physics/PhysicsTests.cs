/*
 * Checks ray and sphere queries, trigger events, the character controller and explosion forces
 * against distances worked out by hand. Place puts a component on a new object at a given position
 * and returns it, so a test can go on changing it. Queries are asked at once after placing, while
 * moving bodies need host.StepSeconds to run the simulation. Results of the simulation are
 * compared with a margin, as bodies move in steps.
 */
namespace Qivra.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private static readonly Ray AlongX = new(Vector3.Zero, Vector3.UnitX);

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_meets_each_kind_of_collider_at_its_surface_nearest_first()
    {
        Place(new CapsuleCollider { Radius = 0.5f, Height = 4 }, new(9, 1, 0));
        // Scale acts on the offset too: the box's centre is at 4 + 2 × 1 = 6 and its half size is
        // 1, so it is met at 5.
        Place(new BoxCollider { Center = new(1, 0, 0) }, new(4, 0, 0)).Transform.LocalScale = new(2);
        Place(Ball(radius: 1), new(3, 0, 0));
        // Its lowest point is 0.1 above the ray, a near miss.
        Place(Ball(radius: 1), new(3, 1.1f, 0));
        Place(Ball(radius: 0.5f), new(-3, 0, 0));
        // The ray starts inside this box, which must not be reported.
        Place(new BoxCollider(), Vector3.Zero);

        Assert.Equal([2, 5, 8.5f], PhysicsWorld.RaycastAll(AlongX).Select(hit => MathF.Round(hit.Distance, 2)));
        Assert.True(PhysicsWorld.Raycast(AlongX, out var first));
        AssertNear(new(2, 0, 0), first.Point);
        AssertNear(-Vector3.UnitX, first.Normal);
        Assert.False(PhysicsWorld.Raycast(AlongX, out _, maxDistance: 1.9f));
    }

    [Fact]
    public void Queries_pass_over_masked_layers_ignored_triggers_and_switched_off_colliders()
    {
        Place(new BoxCollider(), new(1, 0, 0)).SceneObject.SetActive(false);
        var trigger = Place(new BoxCollider { IsTrigger = true }, new(3, 0, 0));
        var layered = Place(new BoxCollider(), new(5, 0, 0));
        var plain = Place(new BoxCollider(), new(7, 0, 0));
        layered.SceneObject.Layer = 4;

        // Triggers are hit unless told otherwise, so only the masked layer drops out.
        Assert.Equal([trigger, plain], PhysicsWorld.RaycastAll(AlongX, layerMask: ~(1 << 4)).Select(hit => hit.Collider));
        var solidHits = PhysicsWorld.RaycastAll(AlongX, triggers: QueryTriggerInteraction.Ignore);
        Assert.Equal([layered, plain], solidHits.Select(hit => hit.Collider));
    }

    [Fact]
    public void A_swept_sphere_touches_what_a_ray_misses()
    {
        Place(Ball(radius: 2), new(10, 3, 0));

        // The ray passes 3 from the centre of a ball of radius 2.
        Assert.False(PhysicsWorld.Raycast(AlongX, out _));
        Assert.True(PhysicsWorld.SphereCast(AlongX, 3, out var hit));
        // The spheres touch when their centres are 3 + 2 = 5 apart. With 3 across, that leaves
        // √(25 - 9) = 4 along X, so the sweep ends at 10 - 4 = 6. The contact is three fifths of
        // the way from (6, 0) to (10, 3).
        Assert.Equal(6, hit.Distance, 0.02f);
        AssertNear(new(8.4f, 1.8f, 0), hit.Point);
    }

    [Fact]
    public void A_moving_trigger_passes_through_a_wall_and_both_hear_of_it_while_they_overlap()
    {
        var wall = Place(new BoxCollider(), new(3, 0, 0));
        var ghost = Place(new CapsuleCollider { IsTrigger = true }, Vector3.Zero);
        ghost.SceneObject.Add(new Rigidbody { UseGravity = false, Velocity = new(6, 0, 0) });
        List<float> touchedAt = [];
        List<Collider> heardByWall = [];
        ghost.TriggerStay += _ => touchedAt.Add(ghost.Transform.Position.X);
        wall.TriggerStay += heardByWall.Add;

        host.StepSeconds(1);

        Assert.Equal(6, ghost.Transform.Position.X, 0.06f);
        // The wall spans 2.5 to 3.5 and the capsule's radius is 0.5, so they overlap while its
        // centre is between 2 and 4.
        Assert.Equal(2, touchedAt[0], 0.06f);
        Assert.Equal(4, touchedAt[^1], 0.06f);
        Assert.Equal(Enumerable.Repeat(ghost, touchedAt.Count), heardByWall);
    }

    [Fact]
    public void A_walker_lands_on_the_floor_stays_upright_and_is_stopped_by_a_wall_until_it_goes()
    {
        Place(new BoxCollider { Size = new(40, 1, 40) }, new(0, -0.5f, 0));
        var wall = Place(new BoxCollider { Size = new(1, 9, 9) }, new(4, 0, 0));
        var walker = Place(new CharacterController { Center = Vector3.UnitY }, new(0, 2, 0));

        // Called once, the speed stays in force over the later steps. The 50 upwards must be
        // ignored, or the walker would still be in the air after 3 s.
        walker.SimpleMove(new(3, 50, 0));
        host.StepSeconds(3);
        // The wall's face is at 3.5, so a walker of radius 0.5 stops at 3. The floor's top is at
        // 0.
        AssertNear(new(3, 0, 0), walker.Transform.Position);
        AssertNear(Vector3.UnitY, walker.Transform.Up);

        wall.SceneObject.Destroy();
        host.StepSeconds(1);
        // One more second at speed 3 leads from 3 to about 6.
        Assert.InRange(walker.Transform.Position.X, 5.8f, 6.1f);
    }

    /// <summary>
    /// The body is 2 from the blast. Radius 0 means no weakening, radius 4 leaves 1 - 2 / 4 = half
    /// the speed, and radius 1 does not reach it.
    /// </summary>
    [Theory]
    [InlineData(0, 5), InlineData(4, 2.5f), InlineData(1, 0)]
    public void An_explosion_weakens_with_distance_and_leaves_frozen_axes_alone(float radius, float speed)
    {
        // With Y frozen, gravity cannot pull the body down either, so only X changes.
        var body = Place(new Rigidbody { Mass = 2, Constraints = RigidbodyConstraints.FreezePositionY }, new(2, 0, 0));

        body.AddExplosionForce(1200, Vector3.Zero, radius);
        host.StepSeconds(1);

        AssertNear(new(2 + speed, 0, 0), body.Transform.Position);
    }

    /// <summary>
    /// A capsule as high as it is wide has no straight part and is a sphere.
    /// </summary>
    private static CapsuleCollider Ball(float radius) => new() { Radius = radius, Height = 2 * radius };

    private static T Place<T>(T component, Vector3 position) where T : Component
    {
        World.Add(new SceneObject("Thing", component) { Transform = { LocalPosition = position } });
        return component;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"{actual} is not near {expected}");
}
