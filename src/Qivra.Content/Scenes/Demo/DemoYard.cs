/*
 * Builds the parts of a small playground in code; each public method returns a new, separate
 * object for the caller to put in its scene. Grounds makes what stands still, on two layers that
 * tell ground and walls from the target. Walker splits the hero in two: the outer object carries
 * the controller, and the figure inside it is animated and turned by Stride. Blaster spawns Crate,
 * whose loose cells share one mesh.
 */
using Qivra.Engine.Physics;
using Qivra.Game.Tools;

namespace Qivra.Content.Scenes;

/// <summary>What stands in the controls demo: a walled lawn, a hero, something to aim at and something to blow up.</summary>
internal static class DemoYard
{
    public const int WallLayer = 10, TargetLayer = 11;

    private const float Side = 32;

    private static readonly Color Grass = Color.Hex(0x7CC45A), Stone = Color.Hex(0xC9BFAE), Wood = Color.Hex(0xC98A4B);
    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below Wood, or the mesh
    /// would be built with an unset colour.
    /// </summary>
    private static readonly Mesh Cell = new MeshBuilder().Add(Shapes.RoundedBox(new(0.5f), 0.05f, 1), Wood).Build();

    private static Template Crate { get; } = Template.Of(() =>
        new SceneObject("Crate", new CellExplosion { minForce = 500, maxForce = 900, radious = 3, timer = 1.2f })
            .AddChildren([.. Cells()]));

    /// <summary>
    /// The lawn's collider is 1 thick and centred 0.5 below zero, so its top lies at height 0. The
    /// border walls, also 1 thick, are centred on the lawn's edge at 16, which leaves -15.5 to 15.5
    /// to walk in.
    /// </summary>
    public static SceneObject Grounds() => new SceneObject("Grounds", new Atmosphere { FogStart = 25, FogEnd = 90 }).AddChildren(
        new SceneObject("Lawn", new MeshRenderer(Lawn())) { Layer = WallLayer }
            .With(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(Side, 1, Side) }),
        Wall(new(0, 0, Side / 2), new(Side, 1.2f, 1)), Wall(new(0, 0, -Side / 2), new(Side, 1.2f, 1)),
        Wall(new(Side / 2, 0, 0), new(1, 1.2f, Side)), Wall(new(-Side / 2, 0, 0), new(1, 1.2f, Side)),
        Wall(new(-5.5f, 0, 2), new(1, 4, 7)),
        new SceneObject("Target", new CapsuleCollider { Center = Vector3.UnitY, Radius = 0.8f }) { Layer = TargetLayer }
            .Placed(new(2.5f, 0, 8), yaw: 200).AddChildren(Figure("golem")));

    public static CharacterController Walker()
    {
        var figure = Figure("kira");
        var walker = new SceneObject("Walker").AddChildren(figure).Add(new CharacterController { Center = Vector3.UnitY });
        return walker.With(new Stride(figure));
    }

    public static ParticleSystem Fountain() => new SceneObject("Fountain").Placed(new(-2.5f, 0.2f, 7)).Add(new ParticleSystem
    {
        Burst = 24,
        Lifetime = 0.9f,
        Speed = (4, 6),
        Size = (0.2f, 0.4f),
        Shape = EmitterShape.Cone,
        ConeAngle = 14,
        Gravity = 9,
        Look = ParticleLook.Star,
        Additive = false,
        Colors = [Palette.Gold, Palette.Amber, Palette.Amber.WithAlpha(0)],
    });

    public static ObjectInstance Blaster() => new SceneObject("Blaster").Placed(new(5, 0, 4))
        .Add(new ObjectInstance { spawnTemplate = Crate, RepeatTime = 3, DestroyTimeDelay = 2.5f });

    private static CharacterEntity Figure(string characterId) => Props.Actor((CharacterItem)Database.Items[characterId])!;

    /// <summary>
    /// Two by two by two makes eight cells. Their centres are 0.54 apart and their colliders 0.5
    /// wide, so they start with a gap of 0.04 instead of overlapping and pushing one another away.
    /// </summary>
    private static IEnumerable<SceneObject> Cells() =>
        from x in (float[])[-0.27f, 0.27f]
        from y in (float[])[0.3f, 0.84f]
        from z in (float[])[-0.27f, 0.27f]
        select new SceneObject("Cell", new MeshRenderer(Cell), new BoxCollider { Size = new(0.5f) }, new Rigidbody())
            .Placed(new(x, y, z));

    private static Mesh Lawn()
    {
        var lawn = new MeshBuilder().Add(Shapes.Disc(120, 24), Grass.Darker(0.12f), position: new(0, -0.05f, 0));
        for (int tile = 0; tile < 64; tile++)
        {
            var centre = new Vector3(tile % 8 - 3.5f, 0, tile / 8 - 3.5f) * Side / 8;
            // Adding the row shifts the pattern by one in each row: tiles 0 and 8 share a column
            // and give 0 and 9, plain and light. Without it, the columns would become stripes.
            bool isLight = (tile + tile / 8) % 2 == 1;
            lawn.Add(Shapes.Grid(new(Side / 8), 1, 1), isLight ? Grass.Lighter(0.1f) : Grass, position: centre);
        }
        // Arithmetic instead of chance keeps the wood the same each time: tree 1 stands at 10
        // degrees, 30 from the middle and with a cone 8 high. Distances run from 25 to 33, beyond
        // the corners of the walls at about 23.
        for (int tree = 0; tree < 36; tree++)
        {
            float height = 5 + tree * 7 % 4;
            var foot = Vector3.Transform(new(0, 0, 25 + tree * 5 % 9), Rotations.Euler(0, tree * 10, 0));
            var needles = Grass.Darker(0.25f + tree % 3 * 0.08f);
            lawn.Add(Shapes.Cylinder(0.4f, 2, 6), Wood.Darker(0.3f), position: foot + Vector3.UnitY)
                .Add(Shapes.Cone(2.4f, height, 7).Flat(), needles, position: foot + new Vector3(0, 1.5f + height / 2, 0));
        }
        return lawn.Build();
    }

    private static SceneObject Wall(Vector3 foot, Vector3 size)
    {
        // Setting the height to 0 first makes the coping 0.3 high whatever the wall's height,
        // while it juts out 0.15 on each side.
        var coping = Shapes.Box(size with { Y = 0 } + new Vector3(0.3f));
        var mesh = new MeshBuilder().Add(Shapes.Box(size), Stone)
            .Add(coping, Stone.Darker(0.2f), position: new(0, size.Y / 2, 0)).Build();
        return new SceneObject("Wall", new MeshRenderer(mesh), new BoxCollider { Size = size }) { Layer = WallLayer }
            .Placed(foot with { Y = size.Y / 2 });
    }

    /// <summary>Makes the figure run while its body moves, and face the way it goes.</summary>
    private sealed class Stride(CharacterEntity figure) : Component
    {
        protected override void OnLateFrame()
        {
            var velocity = SceneObject.Require<Rigidbody>().Velocity with { Y = 0 };
            bool isMoving = velocity.Length() > 0.2f;
            figure.CacheAnimator.SetFloat(CharacterEntity.ANIM_KEY_SPEED, isMoving ? 1 : 0);
            // A body at rest gives no direction to look in, so the figure keeps its last one.
            if (!isMoving)
                return;
            // At 60 frames a second this turns the figure a fifth of the remaining way each frame.
            // The cap counts when a frame takes longer than 1/12 second: a share above 1 would
            // turn it past its goal.
            float share = Math.Min(1, 12 * Time.Delta);
            figure.Transform.Rotation = Quaternion.Slerp(figure.Transform.Rotation, Rotations.Look(velocity), share);
        }
    }
}
