using Qivra.Game.Tools;

namespace Qivra.Content.Scenes;

/// <summary>Where the characters sit for their portraits, each moved and scaled to fill the same frame.</summary>
public static class PortraitStudio
{
    public const int Pixels = 256;

    private const float Yaw = 160;
    private const float Pitch = 6;

    /// <summary>What would hide the face or be cut in half by the frame.</summary>
    private static readonly string[] OutOfFrame = ["Grip", "orbit"];

    public static IconCaptureController Open(AssetCatalogue assets, string folder)
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = 0.5f, DesignAspect = 0 };
        var capturer = new TransparentScreenCapture { targetCamera = camera };
        var controller = new IconCaptureController
        {
            iconFilename = "portrait",
            savePath = folder,
            capturer = capturer,
            objects = [.. assets.Names(AssetKind.Model).Select(name => Sitter(assets, name))],
        };
        var light = new Atmosphere { SunDirection = new(-0.35f, 0.5f, -0.8f), ShadeColor = new(0.64f, 0.62f, 0.82f) };
        var tripod = new SceneObject("Tripod").Placed(Vector3.Zero, pitch: Pitch)
            .AddChildren(new SceneObject("Camera", camera).Placed(new(0, 0, -5)));
        World.Add(new SceneObject("Studio", light, capturer, controller).AddChildren([tripod, .. controller.objects]));
        return controller;
    }

    private static SceneObject Sitter(AssetCatalogue assets, string name)
    {
        var model = assets.Get<Template>(AssetKind.Model, name).Build();
        var (centre, size) = assets.Get<(Vector3, float)>(AssetKind.Framing, name);

        // Only the looks stay: whatever moved between the two shots of a capture would leave a ghost.
        foreach (var component in model.GetAllInChildren<Component>(includeInactive: true))
            component.Enabled &= component is MeshRenderer;
        foreach (var distraction in model.Branch(includeInactive: true).Where(part => OutOfFrame.Contains(part.Name)).ToList())
            distraction.SetActive(false);

        var sitter = new SceneObject(name).Placed(Vector3.Zero, Yaw).AddChildren(model.Placed(-centre));
        sitter.Transform.LocalScale = Vector3.One / size;
        sitter.SetActive(false);
        return sitter;
    }
}
