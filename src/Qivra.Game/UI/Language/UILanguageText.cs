namespace Qivra.Game.UI;

/// <summary>Keeps the label on its object in the current language.</summary>
public class UILanguageText : Component
{
    public string dataKey = "";
    public string defaultText = "";

    private (string? Language, string Key) applied = ("", "");

    // Also when enabled: a panel opened by a click must not be drawn blank, or in the old language, for a frame.
    protected override void OnEnabled() => Apply();

    protected override void OnEachFrame() => Apply();

    private void Apply()
    {
        if (applied == (LanguageManager.CurrentLanguageKey, dataKey))
            return;
        applied = (LanguageManager.CurrentLanguageKey, dataKey);
        SceneObject.Get<Label>()?.Text = LanguageManager.Texts.GetValueOrDefault(dataKey, defaultText);
    }
}
