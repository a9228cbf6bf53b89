/*
 * Switches the controls below it in and out of edit mode, saves or resets them together, and ties
 * two sliders to the selected one. A control pressed in edit mode finds this manager through
 * Instance, which is set while it is enabled, and calls SelectMobileInput.
 */
namespace Qivra.Game.Input;

/// <summary>The layout editor of the on-screen controls below it.</summary>
public sealed class MobileInputConfigManager : Component
{
    /// <summary>The panel with the sliders of the selected control.</summary>
    public SceneObject? uiRoot;
    public Slider? scaleSlider;
    public Slider? alphaSlider;
    public bool turnOnEditModeWhenShown;

    public static MobileInputConfigManager? Instance { get; private set; }

    /// <summary>
    /// Searched again at each use, so controls added later are included.
    /// </summary>
    private List<MobileInputConfig> Configs => SceneObject.GetAllInChildren<MobileInputConfig>();

    public void TurnOnEditMode() => Configs.ForEach(config => config.isEditMode = true);

    public void TurnOffEditMode() => Configs.ForEach(config => config.isEditMode = false);

    /// <summary>
    /// Covers the whole world and not just the children, so controls elsewhere that share a save
    /// key take on the new layout too.
    /// </summary>
    public void LoadConfig() => World.FindAll<MobileInputConfig>().ForEach(config => config.Load());

    /// <summary>
    /// Call this while edit mode is still on. With it off the three saves do nothing, and the load
    /// at the end puts the stored layout back over the changes.
    /// </summary>
    public void SaveConfig()
    {
        foreach (var config in Configs)
        {
            config.SavePosition();
            config.SaveScale();
            config.SaveAlpha();
        }
        LoadConfig();
    }

    /// <summary>
    /// Also needs edit mode, and stores nothing: the defaults last only once SaveConfig follows.
    /// </summary>
    public void ResetConfig()
    {
        foreach (var config in Configs)
        {
            config.ResetPosition();
            config.ResetScale();
            config.ResetAlpha();
        }
    }

    public void SelectMobileInput(MobileInputConfig? input)
    {
        if (input is not { IsDestroyed: false })
        {
            DeselectMobileInput();
            return;
        }

        uiRoot?.SetActive(true);
        Bind(scaleSlider, input.minScale, input.maxScale, input.CurrentScale, input.SetScale);
        Bind(alphaSlider, input.minAlpha, input.maxAlpha, input.CurrentAlpha, input.SetAlpha);
    }

    public void DeselectMobileInput() => uiRoot?.SetActive(false);

    protected override void OnEnabled()
    {
        DeselectMobileInput();
        Configs.ForEach(config => config.isEditMode = turnOnEditModeWhenShown);
        Instance = this;
    }

    protected override void OnDisabled()
    {
        // Another manager may have been enabled in the meantime, and its registration must
        // survive.
        if (Instance == this)
            Instance = null;
    }

    // The listener comes last, so that selecting a control does not change it.
    private static void Bind(Slider? slider, float min, float max, float value, Action<float> change)
    {
        if (slider is null)
            return;
        // Old listeners go first, since the new range and value would otherwise be sent to the
        // control selected before.
        slider.onValueChanged.RemoveAllListeners();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        slider.onValueChanged.AddListener(change);
    }
}
