/*
 * Holds the tab of a formation and the pair of tab and panel that UIFormationManager keeps for
 * each. The tab copies title and icon in each frame, so its formation may be assigned after it is
 * made.
 */
namespace Qivra.Game.Screens;

/// <summary>The tab of one formation.</summary>
public class UIFormationToggle : Component
{
    public Label? textTitle;
    public Image? imageIcon;
    public Formation? formation;

    private Toggle? tempToggle;

    /// <summary>
    /// Found on first use and then kept; Require expects a Toggle on the same object.
    /// </summary>
    public Toggle TempToggle => tempToggle ??= SceneObject.Require<Toggle>();

    public bool IsOn
    {
        get => TempToggle.IsOn;
        set => TempToggle.IsOn = value;
    }

    protected override void OnEachFrame()
    {
        if (formation is null)
            return;
        textTitle?.Text = formation.title;
        imageIcon?.Sprite = formation.icon;
    }
}

/// <summary>A formation's tab and its panel.</summary>
public record struct UIFormationToggleData
{
    public UIFormationToggle? toggler;
    public UIFormation? uiFormation;

    /// <summary>
    /// Acts through the tab alone; the panel follows from the listener that the manager added to
    /// the toggle.
    /// </summary>
    public readonly void Select() => toggler?.IsOn = true;
}
