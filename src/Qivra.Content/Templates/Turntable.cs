using Qivra.Game.Tools;

namespace Qivra.Content.Templates;

/// <summary>A character in a widget: swaying by itself, turned by a drag, and whole in a box of any shape.</summary>
internal sealed class Turntable : Component, IPointerDown, IPointerUp
{
    private const int Layer = 20;
    private const float StageSpacing = 40;
    private const float FieldOfView = 24, FacingYaw = 200, SwayDegreesASecond = 12;

    // Less than this would blow a slime up to the size of a hero.
    private const float LeastHeight = 1.7f;

    private static int stages;

    private readonly RotateByCursorSpeed turner = new() { rotationSpeedX = 0, rotationSpeedY = 8 };
    private readonly Camera camera = new()
    {
        IsEmbedded = true,
        ClearMode = CameraClear.Transparent,
        LayerMask = 1 << Layer,
        FieldOfView = FieldOfView,
        Atmosphere = new(),
    };

    private CharacterItem? shown;
    private float height = LeastHeight, reach, swaySeconds;

    /// <summary>The view of the card's model preview.</summary>
    public static SceneObject For(UIItem card)
    {
        var table = new Turntable();
        // All previews share a layer, so each has a stage of its own, out of the others' sight.
        var stage = new SceneObject("Stage").Placed(new(stages++ % 32 * StageSpacing, -200, 0))
            .AddChildren(new SceneObject("Turntable", table.turner), new SceneObject("Camera", table.camera));
        card.characterModelContainer = table.turner.Transform;
        card.characterModelLayer = Layer;
        card.onInstantiateCharacter = entity => table.Receive(entity, card.data);
        return Stack(stage).With(new CameraView { Camera = table.camera }).With(table);
    }

    // A frame late, or the pointer's jump to where it pressed would count as a drag.
    public void OnPointerDown(PointerEvent e) => After(0, () => turner.SetIsRotating(true));

    public void OnPointerUp(PointerEvent e) => LetGo();

    protected override void OnDisabled() => LetGo();

    protected override void OnLateFrame()
    {
        swaySeconds += Time.Delta;
        if (!turner.isRotating)
            turner.Transform.Rotate(new(0, -SwayDegreesASecond * MathF.Cos(0.6f * swaySeconds) * Time.Delta, 0));

        var box = SceneObject.GetRect().Size;
        float halfView = Math.Max(0.6f * Math.Max(height, LeastHeight), reach * box.Y / Math.Max(1, box.X));
        float distance = halfView / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        camera.Transform.LocalPosition = new(0, 0.5f * height + 0.12f * distance, -distance);
        camera.Transform.LookAt(turner.Transform.Position + new Vector3(0, 0.46f * height, 0));
    }

    private void LetGo()
    {
        StopAllRoutines();
        turner.SetIsRotating(false);
    }

    private void Receive(BaseCharacterEntity entity, PlayerItem? item)
    {
        entity.Item = item;
        if (shown != item?.CharacterData)
        {
            shown = item?.CharacterData;
            swaySeconds = 0;
            turner.Transform.LocalEulerAngles = new(0, FacingYaw, 0);
        }

        Matrix4x4.Invert(entity.Transform.LocalToWorld, out var toModel);
        var extent = new Bounds();
        foreach (var part in entity.SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (part.Mesh is not null)
                extent = extent.Encapsulate(part.BoundsIn(toModel));
        }
        var farthest = Vector3.Max(extent.Max, -extent.Min);
        height = extent.Max.Y;
        reach = Math.Max(farthest.X, 0.8f * farthest.Z);
    }
}
