/*
 * Builds a small scene that reports input on standard output: a button click plays a tone and
 * prints "click", submitted text is printed after "text", and wheel movement prints its vertical
 * delta. OnCreated assembles the objects and attaches the listeners, with Box making the two
 * corner controls, while OnEachFrame polls the wheel.
 */
using Qivra.Engine.Devices;
using Qivra.Engine.Graphics;
using Qivra.Engine.Scenes;
using Qivra.Engine.Sound;
using Qivra.Engine.Widgets;

namespace Qivra.Window.Probe;

/// <summary>A red ball on blue, a green button at the top left that beeps, and a text field at the bottom right.</summary>
internal sealed class ProbeScene : Component
{
    /// <summary>
    /// A quarter of a second of sine at half amplitude; 0.06 radians a sample makes a cycle of
    /// about 105 samples.
    /// </summary>
    private static readonly AudioClip Beep =
        new("beep", [.. Enumerable.Range(0, Mixer.SampleRate / 4).Select(i => MathF.Sin(i * 0.06f) / 2)], Mixer.SampleRate);

    protected override void OnCreated()
    {
        var ball = new MeshBuilder().Add(Shapes.Sphere(1, 24), new Color(1, 0, 0), new(0, 0, 8)).Build();
        var button = new Button();
        var label = new Label { Color = Color.Black };
        var field = new InputField { TextLabel = label };
        SceneObject.AddChildren(
            new SceneObject("Camera", new Camera { ClearMode = CameraClear.SolidColor, BackgroundColor = new Color(0, 0, 1) }),
            new SceneObject("Ball", new MeshRenderer(ball) { Shading = Shading.Unlit }),
            new SceneObject("Canvas", new Canvas()).AddChildren(
                Box(button, new Color(0, 1, 0), Anchors.TopLeft),
                Box(field, Color.White, Anchors.BottomRight).AddChildren(new SceneObject("Text", label))));

        button.onClick.AddListener(() =>
        {
            Mixer.PlayOneShot(Beep);
            Console.WriteLine("click");
        });
        field.onSubmit.AddListener(text => Console.WriteLine($"text {text}"));
    }

    protected override void OnEachFrame()
    {
        // Frames without vertical movement print nothing, so a line means that the wheel turned in
        // that frame.
        if (DeviceInput.WheelDelta.Y != 0)
            Console.WriteLine($"wheel {DeviceInput.WheelDelta.Y}");
    }

    private static SceneObject Box(Control control, Color color, Anchors corner)
    {
        var box = new SceneObject("Box", new Panel { Style = new PanelStyle { Fill = color } }, control);
        var rect = box.GetRect();
        (rect.Width, rect.Height) = (400, 100);
        rect.Anchor(corner);
        return box;
    }
}
