using Qivra.Engine.Physics;

namespace Qivra.Content.Models;

/// <summary>Builds a character: the fighter with its body and anchors, and below it the bones with their meshes.</summary>
internal sealed class CharacterModel
{
    public const string WeaponHand = "handR";

    private const string WeaponSlot = "weapon";

    // Two fighters stop where their capsules touch, and a swing needs room between their bodies.
    private const float Reach = 0.3f;

    // A weapon cuts toward its own +x. Turned this far it cuts forward and still shows its side to the camera.
    private static readonly Quaternion EdgeForward = Rotations.Euler(0, -72, 0);

    private readonly Model model;
    private readonly Rig rig;

    // Another thread may be sculpting the character ahead of its first showing.
    private readonly Sculpted<Sculpture> body;
    private readonly Sculpted<Sculpture?> ownWeapon;

    public CharacterModel(Model model)
    {
        (this.model, rig) = (model, model.Rig);
        Parts = [.. model.Parts, .. model.Extras];
        // Worked out here, before any thread can sculpt with it.
        Palette = new(Parts, model.Palette);
        body = new(() => new Sculpture(Palette).Add(Parts, color: model.Color, glow: model.Glow).WithFigure());
        ownWeapon = new(() => model.Weapon is { } weapon ? Sculpt(weapon, model.Palette).WithMeshes() : null);
    }

    public List<Part> Parts { get; }
    public ModelPalette Palette { get; }

    /// <summary>What the portrait shows, in the space of the character's root.</summary>
    public (Vector3 Centre, float Size) Portrait => (rig.Portrait.Centre * model.Scale, rig.Portrait.Size * model.Scale.Y);

    private Sculpture Body => body.Value;

    private Sculpture? OwnWeapon => ownWeapon.Value;

    public static Sculpture Sculpt(Weapon weapon, Dictionary<string, string> ownersColors) =>
        new Sculpture(new(weapon.Parts, ownersColors, weapon.Palette))
            .Add(weapon.Parts, MeshBuilder.Place(rotation: weapon.Turn, scale: weapon.Scale));

    /// <summary>Sculpts the body and the weapon, on any thread, so that the first <see cref="Build"/> has less to do.</summary>
    public void Prepare() => _ = (Body, OwnWeapon);

    public SceneObject Build()
    {
        float height = rig.Height * model.Scale.Y, radius = rig.Radius * model.Scale.X;
        var joints = BuildJoints();
        joints[Sculpture.RootBone].Object.AddChildren([Swoosh.Build(rig.Height), .. Figure(joints)]);
        var pose = new SceneObject("Pose", new ShowsItsFace()) { Transform = { LocalScale = model.Scale } };
        var fighter = new CharacterEntity
        {
            animatorController = Clips.Controller,
            uiContainer = Anchor("Overhead", new(0, height, 0)),
            bodyEffectContainer = Anchor("Chest", new(0, height * 0.48f, 0)),
            floorEffectContainer = Anchor("Feet", Vector3.Zero),
            damageContainer = Anchor("Muzzle", new(0, height * 0.5f, radius)),
            equipModelContainers = rig.Grip is { } grip ? [new(WeaponSlot, Hand(grip, joints[WeaponHand]))] : [],
        };
        var body = new CapsuleCollider
        {
            Center = new(0, height / 2, 0),
            Radius = radius + Reach,
            Height = height,
            IsTrigger = true,
        };
        return new SceneObject("",
                new Animator { LoopOffset = Random.Shared.NextSingle() },
                new Rigidbody { UseGravity = false },
                body,
                new TargetingRigidbody(),
                new BlobShadow { Radius = radius * 1.25f },
                fighter)
            .AddChildren(
                pose.AddChildren(joints[Sculpture.RootBone].Object),
                fighter.uiContainer.SceneObject,
                fighter.bodyEffectContainer.SceneObject,
                fighter.floorEffectContainer.SceneObject,
                fighter.damageContainer.SceneObject);
    }

    private static Transform Anchor(string name, Vector3 position) => new SceneObject(name).Placed(position).Transform;

    private static Bone Mirrored(Bone bone) => bone with
    {
        Parent = Sculpture.TwinOf(bone.Parent),
        At = bone.At * new Vector3(-1, 1, 1),
        Sway = bone.Sway * new Vector3(1, -1, -1),
    };

    private Dictionary<string, Joint> BuildJoints()
    {
        var joints = new Dictionary<string, Joint>();
        float phase = Random.Shared.NextSingle();
        Add(Sculpture.RootBone, new());
        foreach (var (name, bone) in rig.Bones)
        {
            Add(name, bone);
            if (Sculpture.TwinOf(name) != name)
                Add(Sculpture.TwinOf(name), Mirrored(bone));
        }
        return joints;

        void Add(string name, Bone bone)
        {
            var parent = joints.GetValueOrDefault(bone.Parent);
            var skin = Body.Skin(name, isJointed: true)?.Placed(-bone.At);
            var joint = new SceneObject(name).Placed(bone.At - (parent?.At ?? default)).AddChildren(skin);
            parent?.Object.AddChildren(bone.Period > 0 ? joint.With(new Swaying(bone, phase)) : joint);
            joints[name] = new(joint, bone.At, skin);
        }
    }

    // Each bone's skin places that bone's part of the figure.
    private IEnumerable<SceneObject> Figure(Dictionary<string, Joint> joints) =>
        Body.Figure.Select(figure => new SceneObject("Figure", new MeshRenderer(figure.Mesh)
        {
            Joints = [.. figure.Bones.Select(bone => joints[bone].Skin!.Transform)],
        }));

    private Transform Hand(Grip grip, Joint hand)
    {
        var own = OwnWeapon?.Skin();
        var slot = new SceneObject(WeaponSlot, new TakesThePlaceOf(own));
        var fist = new SceneObject("Grip").Placed(grip.At - hand.At).AddChildren(own, slot);
        fist.Transform.LocalRotation = Rotations.Euler(grip.Turn) * EdgeForward;
        hand.Object.AddChildren(fist);
        return slot.Transform;
    }

    private sealed record Joint(SceneObject Object, Vector3 At, SceneObject? Skin = null);
}
