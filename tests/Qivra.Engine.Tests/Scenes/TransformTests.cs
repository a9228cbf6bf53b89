/*
 * Checks rotations and parent-child poses on bare scene objects, without a host, by comparing
 * vectors within a small distance.
 */
namespace Qivra.Engine.Tests.Scenes;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0), InlineData(90, 0, 0, 0, -1, 0), InlineData(330, 180, 45, 0, 0.5f, -0.866f)]
    public void Euler_angles_roll_then_pitch_then_yaw(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var transform = new SceneObject().Transform;
        transform.EulerAngles = new(pitch, yaw, roll);

        // Forward is local +Z. For (330, 180, 45) the yaw turns it to -Z and the pitch of -30
        // degrees lifts it: y = sin 30 = 0.5, z = -cos 30 = -0.866. Roll leaves it alone, so only
        // the angles read back prove the roll.
        AssertNear(new(x, y, z), transform.Forward);
        AssertNear(new(pitch, yaw, roll), transform.EulerAngles, 0.1f);
        AssertNear(new(x, y, z), Vector3.Transform(Vector3.UnitZ, Rotations.Look(new(x, y, z))));
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_place_under_a_new_one()
    {
        SceneObject parent = new(), child = new(), other = new();
        parent.AddChildren(child);
        child.Transform.LocalPosition = new(0, 0, 1);
        AssertNear(new(0, 0, 1), child.Transform.Position);

        parent.Transform.LocalScale = new(2);
        parent.Transform.LocalEulerAngles = new(0, 90, 0);
        AssertNear(new(2, 0, 0), child.Transform.Position);

        other.Transform.Position = new(5, 0, 0);
        child.SetParent(other, keepWorldPose: true);
        // The child stands at x = 2 in the world and its new parent at 5, unturned and unscaled,
        // hence 2 - 5 = -3.
        AssertNear(new(-3, 0, 0), child.Transform.LocalPosition);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");
}
