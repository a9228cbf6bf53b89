/*
 * Carries two settings both ways: a toggle's change event writes to the manager, and a setting
 * changed elsewhere is written back to its toggle in the next frame update.
 */
namespace Qivra.Game.Battle;

/// <summary>The switches for automatic play and doubled speed.</summary>
public class UIGamePlayGeneric : UIBase
{
    public Toggle? toggleAutoPlay;
    public Toggle? toggleSpeedMultiply;

    private bool isAutoPlayDirty;
    private bool isSpeedMultiplyDirty;

    /// <summary>
    /// Looked up on first use and then kept; Find throws when the scene has no manager.
    /// </summary>
    public BaseGamePlayManager Manager => field ??= BaseGamePlayManager.Find();

    public void OnToggleAutoPlay(bool isOn) => Manager.IsAutoPlay = isOn;

    public void OnToggleSpeedMultiply(bool isOn) => Manager.IsSpeedMultiply = isOn;

    protected override void OnCreated()
    {
        base.OnCreated();
        toggleAutoPlay?.onValueChanged.Bind(OnToggleAutoPlay);
        toggleSpeedMultiply?.onValueChanged.Bind(OnToggleSpeedMultiply);
    }

    protected override void OnEachFrame()
    {
        Follow(Manager.IsAutoPlay, toggleAutoPlay, ref isAutoPlayDirty);
        Follow(Manager.IsSpeedMultiply, toggleSpeedMultiply, ref isSpeedMultiplyDirty);
    }

    private static void Follow(bool setting, Toggle? toggle, ref bool lastShown)
    {
        // The memory starts as false, so a setting already on reaches its toggle in the first
        // frame. Later the toggle is written only when the setting changes.
        if (setting != lastShown)
            toggle?.IsOn = setting;
        lastShown = setting;
    }
}
