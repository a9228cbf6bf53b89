namespace Qivra.Content.Theme;

public static class DoubleClickGuard
{
    private const float Seconds = 0.35f;

    /// <summary>
    /// For a button that spends something or undoes its own work. It ignores the second half of a double click, whether the
    /// first fell on it or on whatever stood there before it appeared.
    /// </summary>
    public static Button Guarded(this Button button)
    {
        var pause = new Pause(button.SceneObject.GetOrAdd<WidgetGroup>());
        return button.With(pause).OnClick(pause.Begin);
    }

    private sealed class Pause(WidgetGroup group) : Component
    {
        private double endsAt;

        public void Begin()
        {
            group.BlocksPointer = false;
            endsAt = Time.UnscaledElapsed + Seconds;
        }

        protected override void OnEnabled() => Begin();

        protected override void OnEachFrame() => group.BlocksPointer = Time.UnscaledElapsed >= endsAt;
    }
}
