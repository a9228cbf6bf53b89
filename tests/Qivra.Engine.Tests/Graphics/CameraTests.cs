/*
 * Checks the camera's projection, the choice of the main camera and the lists of what is to be
 * drawn. The constructor puts one camera into the world, and the tests aim it, resize the screen
 * or place objects before it. The drawing tests fill a DrawList from that camera and read its
 * Solid and Translucent lists; filling it again replaces what it held.
 */
namespace Qivra.Engine.Tests.Graphics;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera = new();

    public CameraTests() => World.Add(new SceneObject("Camera", camera));

    public void Dispose() => host.Dispose();

    [Theory, InlineData(false), InlineData(true)]
    public void The_ray_through_a_points_pixel_meets_the_point(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Transform.Position = new(1, 5, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var point = new Vector3(3, 2, 1);

        var pixel = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(pixel.AsVector2());

        // The window starts at 1280 by 720, so its middle is (640, 360). Y grows upwards, and Z is
        // positive in front of the camera.
        Assert.True(pixel is { X: > 640, Y: > 360, Z: > 0 }, $"{pixel} is not at the upper right.");
        // The distance is taken from the ray's own origin, since orthographic rays do not all
        // start at one point.
        Assert.Equal(0, Vector3.Distance(point, ray.GetPoint(Vector3.Distance(point, ray.Origin))), 1e-3f);
        // This point is behind the camera, which stands at z = -10 and looks towards the origin.
        Assert.True(camera.WorldToScreenPoint(new(0, 5, -20)).Z < 0);
    }

    [Theory, InlineData(1280, 720, 1), InlineData(960, 720, 1), InlineData(2560, 720, 0.75f)]
    public void A_narrow_window_keeps_the_sides_and_a_wide_one_shows_more(int width, int height, float across)
    {
        // Taken before the resize, this point marks the right edge of the 16:9 view. At 4:3 it
        // must still be at the edge. At twice the width it is half as far from the middle: 0.5 +
        // 0.5 / 2 = 0.75.
        var rightEdge = camera.ScreenPointToRay(new(1280, 360)).GetPoint(10);

        Screen.Resize(width, height);

        Assert.Equal(across, camera.WorldToScreenPoint(rightEdge).X / width, 1e-4f);
    }

    [Fact]
    public void The_main_camera_is_the_first_live_one_that_draws_into_the_window()
    {
        var overlay = World.Add(new SceneObject()).Add(new Camera { Order = 1 });
        // Its lower Order would put this camera first, so only IsEmbedded keeps it from being the
        // main one.
        World.Add(new SceneObject()).Add(new Camera { Order = -1, IsEmbedded = true });
        Assert.Same(camera, Camera.Main);

        camera.SceneObject.Destroy();
        Assert.Same(overlay, Camera.Main);
    }

    [Fact]
    public void A_camera_lists_what_it_can_see_with_solids_from_the_front_and_the_rest_from_the_back()
    {
        var cube = new MeshBuilder().Add(Shapes.Box(Vector3.One), Color.White).Build();
        Put("far", new(0, 0, 20));
        Put("near", new(0, 0, 5));
        // Scaled to 200, the box has its top at y = -1, just under the camera, but its centre is
        // 101 below and out of view. Culling by centre alone would lose it.
        Put("ground all around", new(0, -101, 1)).Transform.LocalScale = new(200);
        Put("half in view", new(6.8f, 0, 10));
        Put("near ghost", new(0, 0, 6), alpha: 0.5f);
        Put("far ghost", new(0, 0, 9), alpha: 0.5f);
        Put("beside", new(9, 0, 10));
        Put("behind", new(0, 0, -5));
        Put("too far", new(0, 0, 400));
        Put("masked", new(0, 0, 5)).Layer = 3;
        Put("inactive", new(0, 0, 5)).SetActive(false);
        // Bit 3 is cleared, which hides "masked" and nothing else here.
        camera.LayerMask = ~(1 << 3);

        var list = new DrawList();
        list.Fill(camera, camera.Aspect);

        Assert.Equal(
            ["ground all around", "near", "half in view", "far"], list.Solid.Select(draw => draw.Renderer.SceneObject.Name));
        // Translucent things are blended over what is already drawn, so the far one has to come
        // first.
        Assert.Equal(["far ghost", "near ghost"], list.Translucent.Select(draw => draw.Renderer.SceneObject.Name));

        // Returns the object so that the caller can still change its scale, layer or active state
        // before the list is filled.
        SceneObject Put(string name, Vector3 position, float alpha = 1)
        {
            var thing = World.Add(new SceneObject(name, new MeshRenderer(cube) { Tint = Color.White.WithAlpha(alpha) }));
            thing.Transform.Position = position;
            return thing;
        }
    }

    [Fact]
    public void A_jointed_mesh_is_listed_once_where_its_joints_put_its_parts()
    {
        var cube = new MeshBuilder().Add(Shapes.Box(Vector3.One), Color.White).Build();
        var ghost = new MeshBuilder().Add(Shapes.Box(Vector3.One), Color.White.WithAlpha(0.5f)).Build();
        // The figure's own object stands behind the camera: only the joints decide where its parts are.
        var body = World.Add(new SceneObject("figure"));
        body.Transform.Position = new(0, 0, -50);
        var joints = new[] { new(3, 0, 30), new Vector3(0, 2, 8), new(-1, 0, 12) }.Select((at, part) =>
        {
            var joint = World.Add(new SceneObject($"joint {part}")).Transform;
            joint.Position = at;
            return joint;
        }).ToArray();
        // The mesh part at an index follows the joint at the same index.
        var look = body.Add(new MeshRenderer(Mesh.Jointed([cube, cube, cube])) { Joints = joints });
        var list = new DrawList();

        list.Fill(camera, camera.Aspect);
        Assert.Equal([.. joints.Select(joint => joint.LocalToWorld)], Assert.Single(list.Solid).Joints.ToArray());

        // A part on an inactive joint collapses to a point; one that is out of sight alone leaves nothing to draw.
        joints[1].SceneObject.SetActive(false);
        list.Fill(camera, camera.Aspect);
        Assert.Equal(default, list.Solid.Single().Joints.Span[1]);
        joints[2].SceneObject.SetActive(false);
        // Joint 0 was the last one in view. With it behind the camera and the other two inactive,
        // the whole mesh drops out.
        joints[0].Position = new(0, 0, -30);
        list.Fill(camera, camera.Aspect);
        Assert.Empty(list.Solid);

        // One translucent part moves the whole mesh to the translucent list, even though that part
        // is behind the camera and only the solid one is in view. Two parts with three joints also
        // shows that spare joints are allowed.
        look.Mesh = Mesh.Jointed([ghost, cube]);
        joints[1].SceneObject.SetActive(true);
        list.Fill(camera, camera.Aspect);
        Assert.Single(list.Translucent);

        // Four parts on three joints leave one without a place. That shows only when the list is
        // filled, while too many parts are refused as soon as the mesh is made.
        look.Mesh = Mesh.Jointed([cube, cube, cube, cube]);
        Assert.Contains("fewer joints", Assert.Throws<InvalidOperationException>(() => list.Fill(camera, camera.Aspect)).Message);
        Assert.Throws<ArgumentException>(() => Mesh.Jointed([.. Enumerable.Repeat(cube, Mesh.MaxParts + 1)]));
    }
}
