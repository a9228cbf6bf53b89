/*
 * Builds the settings dialog from volume channels, a row of language tabs and a logout button. The
 * sliders, switches and tabs get components that carry an audio type or a language key, so no
 * values are read or stored here. A language tab shows its key when its own name has a null value.
 */
namespace Qivra.Content.Scenes;

public static class SettingsDialog
{
    public static UIBase Build(Lobby lobby)
    {
        // Made before the tree because the close handler needs its Hide; it joins the tree last
        // and is what the method returns.
        var dialog = new UIBase();
        var account = new PlayerManagement();
        return Dialog("TEXT_SETTINGS",
            Section("TEXT_VOLUME"),
            Column(
                Channel("TEXT_VOLUME_MASTER", AudioComponentSettingType.Master),
                Channel("TEXT_VOLUME_MUSIC", AudioComponentSettingType.Bgm),
                Channel("TEXT_VOLUME_EFFECTS", AudioComponentSettingType.Sfx),
                Channel("TEXT_VOLUME_AMBIENT", AudioComponentSettingType.Ambient)),
            Section("TEXT_LANGUAGE"),
            Row(Languages(), Spacer(), SmallButton("TEXT_LOG_OUT", Style.Danger, "ui/logout").OnClick(account.OnClickLogout)))
            .Closable(dialog.Hide).With(account).Add(dialog);
    }

    /// <summary>A tab for each language of the content, named in that language.</summary>
    public static SceneObject Languages() => Tabs([..
        from language in GameContent.Current.Languages
        let name = language.dataList.Find(entry => entry.key == "TEXT_LANGUAGE_NAME").value ?? language.languageKey
        select Tab(Value(Style.Plain.Text, name)).Named(language.languageKey)
            .With(new OnToggleChangeLanguage { languageKey = language.languageKey })]);

    /// <summary>
    /// Slider and switch get the same type, so both halves of a row act on one channel.
    /// </summary>
    private static SceneObject Channel(string key, AudioComponentSettingType type) => Row(Gap.Medium,
        Text(key, TextStyle.Strong).Width(0.8f * Measure.ButtonWidth),
        Slider().Grow().With(new AudioSlider { type = type }),
        Switch().With(new AudioToggle { type = type }));
}
