namespace Qivra.Game.Audio;

/// <summary>Makes the toggle on its object the switch of a channel.</summary>
public class AudioToggle : AudioComponent
{
    public Toggle? toggle { get; private set; }

    protected override void OnCreated()
    {
        toggle = SceneObject.Get<Toggle>();
        toggle?.onValueChanged.Bind(OnValueChanged);
    }

    protected override void OnEnabled() => toggle?.SetIsOnSilently(Manager?.GetVolumeIsOn(SettingId) ?? false);

    public void OnValueChanged(bool isOn) => Manager?.SetVolumeIsOn(SettingId, isOn);
}

/// <summary>Makes the slider on its object the level of a channel.</summary>
public class AudioSlider : AudioComponent
{
    public Slider? slider { get; private set; }

    protected override void OnCreated()
    {
        slider = SceneObject.Get<Slider>();
        slider?.MinValue = 0;
        slider?.MaxValue = 1;
        slider?.onValueChanged.Bind(OnValueChanged);
    }

    protected override void OnEnabled() => slider?.SetValueSilently(Manager?.GetVolumeLevelSetting(SettingId) ?? 0);

    public void OnValueChanged(float level) => Manager?.SetVolumeLevelSetting(SettingId, level);
}
