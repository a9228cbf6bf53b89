/*
 * Draws small scenes with the game's real renderer and checks the colour of chosen pixels. The
 * constructor puts one camera into the world, each test arranges its scene around it, and
 * Screenshots.Save draws the picture that is then decoded. AssertSeen asks the camera itself where
 * a point should appear, so projection and drawing are checked against each other. The two repaint
 * tests instead keep the renderer attached and read from DrawWindow whether it painted.
 */
using Qivra.Desktop.Rendering;

namespace Qivra.Window.Tests;

public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// Engine Green is full green, which Skia calls Lime; SKColors.Green is only half as bright and
    /// would not match.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// camera is added to the world.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Camera camera = new() { ClearMode = CameraClear.SolidColor };

    public RendererTests() => World.Add(new SceneObject("Camera", camera));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_point_is_drawn_where_the_camera_says_and_nearer_things_hide_farther_ones()
    {
        // The camera stands off the axes and looks aside, so that a swapped or flipped axis would
        // move the balls away from the points checked.
        camera.Transform.Position = new(-2, 3, -6);
        camera.Transform.LookAt(new(0, 0, 8));
        Ball(Red, new(3, 2, 8));
        // One negative axis mirrors the ball and reverses the winding of its triangles; its near
        // side still has to be drawn.
        Ball(Green, new(-3, -1, 8)).Transform.LocalScale = new(-1, 1, 1);
        // The biggest and farthest ball is added last, so depth and not the order of adding has to
        // decide what is seen.
        Ball(Blue, new(0, 0, 30)).Transform.LocalScale = new(15);

        using var screen = SKBitmap.Decode(Screenshots.Save("renderer-depth.png"));

        AssertSeen(screen, new(3, 2, 8), SKColors.Red);
        AssertSeen(screen, new(-3, -1, 8), SKColors.Lime);
        AssertSeen(screen, new(0, 0, 30), SKColors.Blue);
        screen.AssertAt(0, 0, SKColors.Black);
    }

    [Fact]
    public void The_sunny_side_is_warm_the_other_cool_and_far_things_melt_into_the_sky()
    {
        camera.ClearMode = CameraClear.Sky;
        camera.SceneObject.Add(new Atmosphere { SunDirection = -Vector3.UnitX, SkyHorizon = Green, SkyTop = Blue, FogEnd = 50 });
        Ball(Color.White, new(0, 0, 5)).Shading = Shading.Lit;
        // At a depth of 60 it lies beyond the fog's end at 50, so nothing of its red may remain
        // and the green of the horizon is expected.
        Ball(Red, new(20, 10, 60));

        using var screen = SKBitmap.Decode(Screenshots.Save("renderer-light.png"));

        // With the sun towards -X, the column 520 left of the middle at 640 is in the light and
        // 760 is in the shade.
        var (sunny, shaded) = (screen.GetPixel(520, 360), screen.GetPixel(760, 360));
        Assert.True(
            sunny.Red > sunny.Blue && shaded.Blue > shaded.Red && sunny.Green > shaded.Green + 40, $"{sunny} and {shaded}");
        AssertSeen(screen, new(20, 10, 60), SKColors.Lime);
        screen.AssertAt(100, 0, SKColors.Blue);
        // Below the horizon the sky keeps the horizon's colour, so the bottom of the picture is
        // green as well.
        screen.AssertAt(100, 700, SKColors.Lime);
    }

    [Fact]
    public void A_transparent_capture_keeps_true_colours_and_alpha()
    {
        camera.ClearMode = CameraClear.Transparent;
        // The flash has to cover the ball's own red completely.
        Ball(Red, new(-4, 0, 10)).Flash = Blue;
        // Half alpha is stored as 128, and the green has to stay at full strength: a colour left
        // multiplied by its alpha would come out darker.
        Ball(Green, new(0, 0, 10)).Tint = Color.White.WithAlpha(0.5f);
        var spark = new ParticleSystem { Burst = 1, Size = 2, Look = ParticleLook.Disc, Colors = [Red] };
        World.Add(new SceneObject("Spark", spark)).Transform.Position = new(4, 0, 10);
        // The particle system needs a step to send out its burst before the picture is taken.
        host.Step();
        var path = Repository.Screenshot("renderer-transparent.png");

        // SavePng is called on the camera directly, so the renderer has to be attached here;
        // Screenshots.Save does that by itself.
        using (Screenshots.Attach())
            camera.SavePng(path, 1280, 720);

        using var picture = SKBitmap.Decode(path);
        AssertSeen(picture, new(-4, 0, 10), SKColors.Blue);
        AssertSeen(picture, new(0, 0, 10), SKColors.Lime.WithAlpha(128));
        AssertSeen(picture, new(4, 0, 10), SKColors.Red);
        Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
    }

    [Fact]
    public void Cameras_inside_widgets_stand_upright_between_the_widgets_before_and_after_them()
    {
        // The mask 1 admits layer 0 only. The preview balls are on layers 1 and 2, seen through
        // the masks 2 and 4, so neither shows up in the main picture or in the other preview.
        camera.LayerMask = 1;
        // Later children are painted over earlier ones: the blue band on rows 160 to 560, then the
        // previews, then the white strip on rows 350 to 370.
        World.Add(new SceneObject("Canvas", new Canvas())).AddChildren(
            Box(new Panel { Style = new PanelStyle { Fill = Blue } }, Anchors.Center, 1280, 400),
            Preview(Red, layer: 1, Anchors.Left),
            Preview(Green, layer: 2, Anchors.Right),
            Box(new Panel { Style = new PanelStyle { Fill = Color.White } }, Anchors.Center, 1280, 20));

        using var screen = SKBitmap.Decode(Screenshots.Save("renderer-previews.png"));

        screen.AssertAt(200, 260, SKColors.Red);
        screen.AssertAt(1080, 260, SKColors.Lime);
        // The same distance below the middle as the ball is above it. Blue here shows that the
        // preview is not upside down and lets the panel through where it is empty.
        screen.AssertAt(200, 460, SKColors.Blue);
        screen.AssertAt(200, 360, SKColors.White);
        screen.AssertAt(200, 50, SKColors.Black);

        static SceneObject Preview(Color color, int layer, Anchors side)
        {
            // Raised above the middle, so that a preview drawn upside down would put the ball in
            // the wrong half.
            Ball(color, new(0, 0.7f, 6)).SceneObject.Layer = layer;
            var own = new Camera { IsEmbedded = true, ClearMode = CameraClear.Transparent, LayerMask = 1 << layer };
            World.Add(new SceneObject("Preview camera", own));
            return Box(new CameraView { Camera = own }, side, 400, 400);
        }

        static SceneObject Box(Component graphic, Anchors place, float width, float height)
        {
            var rect = new SceneObject("Box", graphic).GetRect();
            (rect.Width, rect.Height) = (width, height);
            rect.Anchor(place);
            return rect;
        }
    }

    [Fact]
    public void A_screen_of_widgets_alone_is_painted_again_only_when_it_changes()
    {
        // An enabled camera makes the window paint on each draw, as the end of this test shows, so
        // it is off while the widgets are tested.
        camera.Enabled = false;
        var label = new Label { Text = "Still" };
        World.Add(new SceneObject("Canvas", new Canvas())).AddChildren(new SceneObject("Text", label));
        // The device is current only while attached, so the whole exchange stays inside this
        // block.
        using (Screenshots.Attach())
        {
            var device = (GlDevice)GraphicsDevice.Current!;
            host.Step();
            List<bool> painted = [device.DrawWindow(), device.DrawWindow()];
            label.Text = "Changed";
            host.Step();
            painted.AddRange([device.DrawWindow(), device.DrawWindow()]);
            // Nothing has changed since the last draw, but a forgotten window has to be painted
            // anyway.
            device.ForgetWindow();
            painted.Add(device.DrawWindow());
            camera.Enabled = true;
            host.Step();
            painted.AddRange([device.DrawWindow(), device.DrawWindow()]);

            // In order: first draw and repeat, new text and repeat, the forgotten window, then two
            // draws with the camera on.
            Assert.Equal([true, false, true, false, true, true, true], painted);
        }
    }

    [Fact]
    public void A_screen_with_an_input_field_is_painted_again_only_while_the_field_has_the_focus()
    {
        camera.Enabled = false;
        var field = new InputField();
        var text = new Label();
        World.Add(new SceneObject("Canvas", new Canvas()))
            .AddChildren(new SceneObject("Field", field).AddChildren(new SceneObject("Text", text)));
        field.TextLabel = text;
        field.Text = "Name";
        using (Screenshots.Attach())
        {
            var device = (GlDevice)GraphicsDevice.Current!;
            host.Step();
            List<bool> painted = [device.DrawWindow(), device.DrawWindow()];
            field.Focus();
            host.Step();
            // No step comes between these three draws, and still each has to paint because the
            // field has the focus.
            painted.AddRange([device.DrawWindow(), device.DrawWindow(), device.DrawWindow()]);
            field.Unfocus();
            host.Step();
            painted.AddRange([device.DrawWindow(), device.DrawWindow()]);

            // After the focus is lost, one more paint shows the field at rest, and only then do
            // the draws become idle.
            Assert.Equal([true, false, true, true, true, true, false], painted);
        }
    }

    [Fact]
    public void A_figure_drawn_in_one_go_looks_as_its_parts_do_one_by_one_and_leaves_out_a_part_whose_joint_is_off()
    {
        camera.ClearMode = CameraClear.Sky;
        camera.SceneObject.Add(new Atmosphere { SunDirection = new(-1, -0.5f, 1) });
        camera.Transform.Position = new(0, 1, -4);
        camera.Transform.LookAt(new(0, 0, 8));
        // Lit, squashed, turned and mirrored, so that the light and the facing depend on each part's own placement; the
        // parts of one draw share a front side, so all of them are mirrored.
        Mesh[] parts =
        [
            new MeshBuilder().Add(Shapes.Sphere(1, 16), Red).Build(),
            new MeshBuilder().Add(Shapes.Box(Vector3.One), Green, rotation: new(0, 30, 0)).Build(),
            new MeshBuilder().Add(Shapes.Sphere(1, 12), Color.White, glow: 0.5f).Build(),
        ];
        // The index ties joint, mesh and turn together: joint 0 carries part 0, and the turns
        // about the first axis are 0, 20 and 40 degrees. ToArray runs the body once; a lazy
        // sequence would add new joints each time it was read.
        var joints = new[] { new(-3, 0, 8), new Vector3(0, 1, 10), new(3, -1, 8) }.Select((at, part) =>
        {
            var joint = World.Add(new SceneObject($"joint {part}", new MeshRenderer(parts[part]))).Transform;
            (joint.Position, joint.LocalEulerAngles, joint.LocalScale) = (at, new(20 * part, 40, 10), new(-1.5f, 0.6f, 1));
            return joint;
        }).ToArray();
        // Different proportions but still one negative axis, so the third part is mirrored like
        // the others.
        joints[2].LocalScale = new(-1, 1.2f, 0.8f);
        using var apart = SKBitmap.Decode(Screenshots.Save("renderer-parts-apart.png"));

        // Only the renderers are switched off. The joint objects stay active, because an inactive
        // joint would take its part out of the figure.
        foreach (var joint in joints)
            joint.SceneObject.Require<MeshRenderer>().Enabled = false;
        World.Add(new SceneObject("Figure", new MeshRenderer(Mesh.Jointed(parts)) { Joints = joints }));
        using var together = SKBitmap.Decode(Screenshots.Save("renderer-parts-together.png"));
        joints[1].SceneObject.SetActive(false);
        using var without = SKBitmap.Decode(Screenshots.Save("renderer-parts-without-one.png"));

        // With each joint off only the sky is left, which is the background the next checks
        // compare with.
        Array.ForEach(joints, joint => joint.SceneObject.SetActive(false));
        using var empty = SKBitmap.Decode(Screenshots.Save("renderer-parts-none.png"));

        // Byte for byte, with no tolerance: drawing in one go may not shift a single pixel.
        Assert.Equal(apart.Bytes, together.Bytes);
        var (gone, kept) = (Pixel(joints[1].Position), Pixel(joints[0].Position));
        // Where the middle part was there is now plain sky, though the full figure did show
        // something there; the first part looks as before and is not sky either.
        Assert.Equal(empty.GetPixel(gone.X, gone.Y), without.GetPixel(gone.X, gone.Y));
        Assert.NotEqual(empty.GetPixel(gone.X, gone.Y), together.GetPixel(gone.X, gone.Y));
        Assert.Equal(together.GetPixel(kept.X, kept.Y), without.GetPixel(kept.X, kept.Y));
        Assert.NotEqual(empty.GetPixel(kept.X, kept.Y), without.GetPixel(kept.X, kept.Y));

        (int X, int Y) Pixel(Vector3 point)
        {
            var pixel = camera.WorldToScreenPoint(point);
            return ((int)pixel.X, 720 - (int)pixel.Y);
        }
    }

    /// <summary>
    /// Unlit by default, so that a pixel has exactly the given colour; a test that is about light
    /// changes the shading on the result.
    /// </summary>
    private static MeshRenderer Ball(Color color, Vector3 position)
    {
        var ball = new MeshRenderer(new MeshBuilder().Add(Shapes.Sphere(1, 24), color).Build()) { Shading = Shading.Unlit };
        World.Add(new SceneObject("Ball", ball)).Transform.Position = position;
        return ball;
    }

    private void AssertSeen(SKBitmap picture, Vector3 point, SKColor expected)
    {
        var pixel = camera.WorldToScreenPoint(point);
        // The camera counts y upwards from the bottom, the bitmap downwards from the top: a y of
        // 500 in a picture 720 high is row 220.
        picture.AssertAt((int)pixel.X, picture.Height - (int)pixel.Y, expected);
    }
}
