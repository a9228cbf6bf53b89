namespace Qivra.Game.UI;

public abstract class BaseLanguageSwitch : Component
{
    public string languageKey = "";

    // Views hold titles and descriptions of records, which no language label follows. Those on a hidden screen count too:
    // they would otherwise come back in the old language.
    protected void ChangeLanguage()
    {
        LanguageManager.ChangeLanguage(languageKey);
        foreach (var view in World.FindAll<UIDataItem>(includeInactive: true))
        {
            if (!view.IsDestroyed && view.IsVisible() && (view.SceneObject.ActiveInHierarchy || view.GetData() is not null))
                view.FollowLanguage();
        }
    }
}

public class OnClickChangeLanguage : BaseLanguageSwitch
{
    public void OnClick() => ChangeLanguage();
}

public class OnToggleChangeLanguage : BaseLanguageSwitch
{
    public void OnToggle(bool selected)
    {
        if (selected)
            ChangeLanguage();
    }

    protected override void OnFirstFrame()
    {
        if (SceneObject.Get<Toggle>() is not { } toggle)
            return;
        toggle.IsOn = LanguageManager.CurrentLanguageKey == languageKey;
        toggle.onValueChanged.AddListener(OnToggle);
    }
}
