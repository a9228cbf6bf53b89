namespace Qivra.Testing;

// What a player can do. Everything is posted as device input and goes through the real hit testing.
public partial class TestHost
{
    private const float PatienceSeconds = 0.5f;
    private const int DragFrames = 8;

    /// <summary>Whether <see cref="Click(SceneObject)"/> would work at once. May scroll to find out.</summary>
    public bool CanClick(SceneObject? target) => target is not null && Obstacle(target) is null;

    /// <summary>
    /// Scrolls to the target, gives a sliding or fading panel a moment, and clicks. Fails, saying why, when the target
    /// is hidden, covered or disabled. An object that takes no clicks itself stands for the first control inside it.
    /// </summary>
    public void Click(SceneObject? target) => ClickAt(Reach(target));

    public void Click(string nameOrText) => Click(Find(nameOrText));

    public void ClickAt(Vector2 screenPoint)
    {
        DeviceInput.Post(new MouseButtonChanged(0, true, screenPoint));
        DeviceInput.Post(new MouseButtonChanged(0, false, screenPoint));

        // The click lands in the first frame; views that follow their data catch up in the second.
        Step(2);
    }

    /// <summary>Clicks the field and replaces its text.</summary>
    public void Type(InputField? field, string text)
    {
        Click(field);
        Press(KeyCode.A, KeyModifiers.Control);
        if (text.Length == 0)
            Press(KeyCode.Backspace);
        Type(text);
    }

    /// <summary>Types one character after another into whatever has the focus.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            DeviceInput.Post(new TextTyped(rune.ToString()));
        Step();
    }

    public void Press(KeyCode key, KeyModifiers modifiers = KeyModifiers.None)
    {
        DeviceInput.Post(new KeyChanged(key, true, modifiers));
        DeviceInput.Post(new KeyChanged(key, false, modifiers));
        Step(2);
    }

    /// <summary>Drags by some pixels, y up. Unless it is a fling, the mouse comes to rest before it lets go.</summary>
    public void Drag(SceneObject? target, Vector2 pixels, bool fling = false) =>
        DragFrom(Reach(target, mustBeEnabled: false), pixels, fling);

    public void DragFrom(Vector2 screenPoint, Vector2 pixels, bool fling = false)
    {
        DeviceInput.Post(new MouseButtonChanged(0, true, screenPoint));
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            DeviceInput.Post(new MouseMoved(screenPoint + pixels * frame / DragFrames));
            Step();
        }
        StepSeconds(fling ? 0 : 0.4f);
        DeviceInput.Post(new MouseButtonChanged(0, false, screenPoint + pixels));
        Step();
    }

    /// <summary>Turns the wheel over the target, positive away from the player, and waits for the list to come to rest.</summary>
    public void Scroll(SceneObject? target, float notches)
    {
        var point = Reach(target, mustBeEnabled: false);
        var views = Upwards(WidgetRaycast.Top(point)).Select(above => above.Get<ScrollView>()).ToList();
        DeviceInput.Post(new MouseMoved(point));
        DeviceInput.Post(new WheelTurned(new(0, notches)));
        Step();
        WaitUntil(() => !views.Exists(view => view is { IsMoving: true }));
    }

    public void ScrollIntoView(SceneObject target)
    {
        foreach (var above in Upwards(target.Parent))
            above.Get<ScrollView>()?.ScrollIntoView(target.GetRect());
    }

    private Vector2 Reach(SceneObject? target, bool mustBeEnabled = true)
    {
        if (target is null)
            throw Failure("The widget is not wired.");
        for (var frames = PatienceSeconds * FramesPerSecond; Obstacle(target, mustBeEnabled) is { } obstacle; frames--)
        {
            if (frames <= 0)
                throw Failure($"Cannot reach {target}: {obstacle}. {OnScreen()}");
            Step();
        }
        return WidgetRaycast.FindReachablePoint(mustBeEnabled ? Receiver(target) : target)!.Value;
    }

    private static SceneObject Receiver(SceneObject target) =>
        target.Get<IPointerClick>() is not null ? target : target.GetInChildren<Control>()?.SceneObject ?? target;

    private string? Obstacle(SceneObject target, bool mustBeEnabled = true)
    {
        if (!IsVisible(target))
            return "it is hidden";
        if (mustBeEnabled)
        {
            target = Receiver(target);
            if (target.GetInParent<IPointerHandler>() is null)
                return "nothing there takes a click";
            if (target.GetInParent<Control>() is { IsInteractable: false })
                return "it is disabled";
        }

        ScrollIntoView(target);
        if (WidgetRaycast.FindReachablePoint(target) is not null)
            return null;
        var bounds = target.GetRect().VisibleScreenBounds;
        return bounds.IsEmpty ? "it is off the screen, clipped away or of no size"
            : WidgetRaycast.Top(bounds.Center) is { } cover ? $"it is covered by {cover}"
            : "the pointer passes through it";
    }
}
