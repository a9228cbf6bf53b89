using System.Collections;

namespace Qivra.Game.Tools;

/// <summary>Shows its objects one at a time and has a numbered picture taken of each.</summary>
public sealed class IconCaptureController : Component
{
    public string iconFilename = "";
    public int startNameCount = 1;
    public List<SceneObject> objects = [];
    public List<SceneObject> hiddenObjects = [];
    public string savePath = "";
    public TransparentScreenCapture? capturer;

    public Routine Capture() =>
        StartRoutine(CaptureRoutine(capturer ?? throw new InvalidOperationException("`capturer` has not been set")));

    /// <summary>Where the picture of the object at that index goes.</summary>
    public string PathOf(int index) => FormattableString.Invariant($"{savePath}/{iconFilename}_{startNameCount + index}.png");

    private IEnumerator CaptureRoutine(TransparentScreenCapture photographer)
    {
        hiddenObjects.ForEach(hidden => hidden.SetActive(false));
        foreach (var index in Enumerable.Range(0, objects.Count))
        {
            objects.ForEach(subject => subject.SetActive(false));
            objects[index].SetActive(true);
            yield return photographer.CaptureScreenshot(PathOf(index));
        }
        yield return Wait.EndOfFrame;
        hiddenObjects.ForEach(hidden => hidden.SetActive(true));
    }
}
