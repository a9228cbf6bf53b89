namespace Qivra.Game.UI;

/// <summary>A title, a text and up to three buttons. A button's action runs before the dialog hides.</summary>
public class UIMessageDialog : UIBase
{
    public Label? textTitle;
    public Label? titleContent;
    public Action? actionYes;
    public Action? actionNo;
    public Action? actionCancel;

    /// <summary>Whether the yes action signs the player out to sign in again, which is then the only answer offered.</summary>
    public bool offersSignIn;

    public string Title
    {
        get => textTitle?.Text ?? "";
        set => textTitle?.Text = value;
    }

    public string Content
    {
        get => titleContent?.Text ?? "";
        set => titleContent?.Text = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (textTitle is null)
            Log.Warning($"`Text Title` for {SceneObject.Name} has not been set");
        if (titleContent is null)
            Log.Warning($"`Text Content` for {SceneObject.Name} has not been set");
    }

    public virtual void OnClickYes() => Answer(actionYes);

    public virtual void OnClickNo() => Answer(actionNo);

    public virtual void OnClickCancel() => Answer(actionCancel);

    public virtual void Show(string msg)
    {
        Content = msg;
        Show();
    }

    public void SetData(Data data) => (Title, Content) = (data.title, data.content);

    private void Answer(Action? action)
    {
        action?.Invoke();
        Hide();
    }

    public readonly record struct Data(string title, string content, Action? actionYes, Action? actionNo, Action? actionCancel)
    {
        /// <inheritdoc cref="UIMessageDialog.offersSignIn"/>
        public bool offersSignIn { get; init; }
    }
}
