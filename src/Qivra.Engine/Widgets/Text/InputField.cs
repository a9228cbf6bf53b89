using System.Diagnostics.CodeAnalysis;

namespace Qivra.Engine.Widgets;

/// <summary>A text that the player edits. It is shown in <see cref="TextLabel"/>, which scrolls to follow the caret.</summary>
public sealed partial class InputField : Control, IDraggable
{
    private const double DoubleClickSeconds = 0.35;

    public readonly SceneEvent<string> onValueChanged = new();

    /// <summary>Raised by Enter. While nobody listens, Enter goes to the button that answers it.</summary>
    public readonly SceneEvent<string> onSubmit = new();

    private readonly FieldView view;
    private string text = "";
    private (double Time, Vector2 Position) lastPress = (double.NegativeInfinity, default);

    static InputField() => GameLoop.Resetting += () => Focused = null;

    public InputField() => view = new(this);

    public static InputField? Focused { get; private set; }

    /// <summary>A text set by code is taken as it is; the limit and the validation apply to the player.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value != text)
                Change(value, value.Length);
        }
    }

    public Label? TextLabel
    {
        get;
        set
        {
            field?.Editor = null;
            (field = value)?.Editor = view;
            Show();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set => SetShown(ref field, value); }

    /// <summary>Active while the field has the focus.</summary>
    public SceneObject? FocusObject { get; set => SetShown(ref field, value); }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType
    {
        get;
        set
        {
            field = value;
            InputType = value == InputContentType.Password ? InputType.Password : InputType.Standard;
            CharacterValidation = value switch
            {
                InputContentType.IntegerNumber => InputCharacterValidation.Integer,
                InputContentType.DecimalNumber => InputCharacterValidation.Decimal,
                InputContentType.Alphanumeric => InputCharacterValidation.Alphanumeric,
                _ => InputCharacterValidation.None,
            };
        }
    }

    public InputCharacterValidation CharacterValidation { get; set; }

    public InputType InputType { get; set => SetShown(ref field, value); }

    public InputLineType LineType { get; set; }

    public Color SelectionColor { get; set; } = Color.White.WithAlpha(0.3f);

    /// <summary>Takes the focus, with the text selected, whenever the field appears.</summary>
    public bool FocusOnEnable { get; set; }

    public bool IsFocused => Focused == this;

    /// <summary>The unfinished text of an input method, shown at the caret.</summary>
    public string Composition { get; private set => SetShown(ref field, value); } = "";

    /// <summary>The focused field, unless it is disabled or a dialog has come up over it.</summary>
    internal static InputField? Listening => Focused is { IsReachable: true } focused ? focused : null;

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
            return;
        Focused?.Unfocus();
        Focused = this;
        MoveCaret(text.Length, extend: false);
        Show();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        Focused = null;
        Composition = "";
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (IsFocused && IsInteractable)
            MoveCaret(IndexAt(e.Position), extend: true);
    }

    public void OnEndDrag(PointerEvent e) { }

    protected override void OnPressed(PointerEvent e)
    {
        var index = IndexAt(e.Position);
        var extend = IsFocused && (DeviceInput.GetKey(KeyCode.LeftShift) || DeviceInput.GetKey(KeyCode.RightShift));
        var isDouble = Time.UnscaledElapsed - lastPress.Time < DoubleClickSeconds
            && Vector2.Distance(e.Position, lastPress.Position) < 5;
        lastPress = (Time.UnscaledElapsed, e.Position);
        Focus();
        if (isDouble)
            SelectAll();
        else
            MoveCaret(index, extend);
    }

    protected override void OnEnabled()
    {
        if (!FocusOnEnable)
            return;
        Focus();
        SelectAll();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    private int IndexAt(Vector2 screenPoint) => Composition.Length > 0 ? Caret : Math.Min(view.IndexAt(screenPoint), text.Length);

    private void Change(string newText, int caret)
    {
        var isNew = newText != text;
        text = newText;
        MoveCaret(caret, extend: false);
        Show();
        if (isNew)
            onValueChanged.Invoke(text);
    }

    private void SetShown<T>(ref T slot, T value)
    {
        slot = value;
        Show();
    }

    private void Show()
    {
        var shown = text.Insert(Caret, Composition);
        TextLabel?.Text = InputType == InputType.Password ? new string('•', shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;
        FocusObject?.SetActive(IsFocused);
    }
}
