/*
 * Extends the message dialog with an input field and returns what was entered through a callback.
 * Each Show overload with arguments stores the callback, has Fill set up the texts and the field,
 * and ends in the plain Show; the number overloads also attach a check that corrects the field on
 * each change. OnClickYes uses contentType to choose the callback, and Hide clears the text,
 * restores the default type and limit and detaches the check. Without an input field the
 * properties read as empty or default values, and writing them does nothing.
 */
using System.Globalization;

namespace Qivra.Game.UI;

/// <summary>Asks for a text, or for a whole or decimal number that is kept within its bounds while the player types.</summary>
public class UIInputDialog : UIMessageDialog
{
    public InputField? inputContent;
    public Label? inputPlaceHolderText;
    /// <summary>The placeholder where the languages give none: each gives its own under a key of its own.</summary>
    public string defaultPlaceHolder = "Enter text...";
    public int defaultCharacterLimit;

    // What the current showing asks for, as its Show was given it.
    public Action<string>? onConfirmText;
    /// <summary>
    /// Hide does not clear the callbacks, so one from an earlier showing may still be set;
    /// contentType decides which is called.
    /// </summary>
    public Action<int>? onConfirmInteger;
    public Action<float>? onConfirmDecimal;
    /// <summary>
    /// The plain Show copies this and characterLimit to the field, so a value written only to the
    /// field is lost at the next showing.
    /// </summary>
    public InputContentType contentType;
    public int characterLimit;
    public int intDefaultAmount;
    /// <summary>
    /// Null means no lower bound, because a comparison with null is false.
    /// </summary>
    public int? intMinAmount;
    public int? intMaxAmount;
    public float floatDefaultAmount;
    public float? floatMinAmount;
    public float? floatMaxAmount;

    public InputCharacterValidation defaultCharacterValidation;
    public InputContentType defaultContentType;
    public InputType defaultInputType;
    public InputLineType defaultLineType;

    /// <summary>
    /// Kept so that Hide can remove the very delegate that was attached.
    /// </summary>
    private Action<string>? amountCheck;

    public string InputContent
    {
        get => inputContent?.Text ?? "";
        set => inputContent?.Text = value;
    }

    public string InputPlaceHolder
    {
        get => inputPlaceHolderText?.Text ?? "";
        set => inputPlaceHolderText?.Text = value;
    }

    public int InputCharacterLimit
    {
        get => inputContent?.CharacterLimit ?? 0;
        set => inputContent?.CharacterLimit = value;
    }

    public InputCharacterValidation InputCharacterValidation
    {
        get => inputContent?.CharacterValidation ?? default;
        set => inputContent?.CharacterValidation = value;
    }

    public InputContentType InputContentType
    {
        get => inputContent?.ContentType ?? default;
        set => inputContent?.ContentType = value;
    }

    public InputType InputInputType
    {
        get => inputContent?.InputType ?? default;
        set => inputContent?.InputType = value;
    }

    public InputLineType InputLineType
    {
        get => inputContent?.LineType ?? default;
        set => inputContent?.LineType = value;
    }

    public override void Show()
    {
        InputContentType = contentType;
        InputCharacterLimit = characterLimit;
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        // The check may still be attached here, but an empty text is not a number, so it writes
        // nothing back.
        InputContent = "";
        (contentType, characterLimit) = (defaultContentType, defaultCharacterLimit);
        // A check left behind would also correct plain text: with a maximum of 10, a typed "25"
        // would turn into "10".
        if (amountCheck is not null)
            inputContent?.onValueChanged.RemoveListener(amountCheck);
    }

    /// <summary>
    /// Showing the dialog does not call this. The type and limit set here last only until the next
    /// Show, while the placeholder, validation, input type and line type remain.
    /// </summary>
    public void SetInputPropertiesToDefault()
    {
        InputPlaceHolder = LanguageManager.GetText(GameText.PLACE_HOLDER_INPUT, defaultPlaceHolder);
        InputCharacterLimit = defaultCharacterLimit;
        InputCharacterValidation = defaultCharacterValidation;
        InputContentType = defaultContentType;
        InputInputType = defaultInputType;
        InputLineType = defaultLineType;
    }

    public void Show(
        string title, string content, Action<string>? onConfirmText,
        string defaultText = "", InputContentType contentType = default, int characterLimit = 0)
    {
        this.onConfirmText = onConfirmText;
        Fill(title, content, defaultText, contentType, characterLimit);
        Show();
    }

    /// <summary>
    /// A bound of null becomes the limit of the type. The default amount is written before the new
    /// check is attached, so pass one that already lies within the bounds.
    /// </summary>
    public void Show(
        string title, string content, Action<int>? onConfirmInteger, int? minAmount, int? maxAmount, int defaultAmount)
    {
        (intDefaultAmount, intMinAmount, intMaxAmount) = (defaultAmount, minAmount ?? int.MinValue, maxAmount ?? int.MaxValue);
        this.onConfirmInteger = onConfirmInteger;
        Fill(title, content, Write(defaultAmount), InputContentType.IntegerNumber, 0);
        // With a minimum of 10 and a maximum of 5, writing one bound would break the other and the
        // check would call itself without end. The minimum is given up and 5 still holds.
        if (DropsMinimum(intMinAmount, intMaxAmount))
            intMinAmount = null;
        AttachAmountCheck(CheckIntegerAmount);
        Show();
    }

    public void Show(
        string title, string content, Action<float>? onConfirmDecimal, float? minAmount, float? maxAmount, float defaultAmount)
    {
        (floatDefaultAmount, floatMinAmount, floatMaxAmount) =
            (defaultAmount, minAmount ?? float.MinValue, maxAmount ?? float.MaxValue);
        this.onConfirmDecimal = onConfirmDecimal;
        Fill(title, content, Write(defaultAmount), InputContentType.DecimalNumber, 0);
        if (DropsMinimum(floatMinAmount, floatMaxAmount))
            floatMinAmount = null;
        AttachAmountCheck(CheckDecimalAmount);
        Show();
    }

    public override void OnClickYes()
    {
        switch (contentType)
        {
            // The guards try to read the number; if that fails, control falls to the case for both
            // number types below.
            case InputContentType.DecimalNumber when Read(InputContent, out float number):
                onConfirmDecimal?.Invoke(number);
                break;
            case InputContentType.IntegerNumber when Read(InputContent, out int number):
                onConfirmInteger?.Invoke(number);
                break;
            // A text that is no number, such as an empty one, neither confirms nor closes: the
            // base class never hears of the click.
            case InputContentType.DecimalNumber or InputContentType.IntegerNumber:
                return;
            default:
                onConfirmText?.Invoke(InputContent);
                break;
        }
        base.OnClickYes();
    }

    private void Fill(string title, string content, string text, InputContentType type, int limit)
    {
        (Title, Content, contentType, characterLimit) = (title, content, type, limit);
        // The field must not judge the new text by the rules of the last showing.
        (InputContentType, InputCharacterLimit) = (type, limit);
        InputContent = text;
    }

    /// <summary>
    /// Without an input field no check is attached, so contradictory bounds can do no harm and are
    /// left as they are.
    /// </summary>
    private bool DropsMinimum<T>(T? min, T? max) where T : struct, INumber<T>
    {
        if (inputContent is null || !(min > max))
            return false;
        Log.Warning("min amount is more than max amount");
        return true;
    }

    private void AttachAmountCheck(Action<string> check)
    {
        amountCheck = check;
        // This removes other listeners added to the event too; whoever needs one on the field must
        // add it after the number dialog is shown.
        inputContent?.onValueChanged.RemoveAllListeners();
        inputContent?.onValueChanged.AddListener(check);
    }

    /// <summary>
    /// The bounds are read from the fields at each change, so a new bound applies from the next
    /// edit.
    /// </summary>
    private void CheckIntegerAmount(string text) => KeepWithin(text, intMinAmount, intMaxAmount);

    private void CheckDecimalAmount(string text) => KeepWithin(text, floatMinAmount, floatMaxAmount);

    // Writing a bound calls the check again, which then finds the text within the bounds.
    private void KeepWithin<T>(string text, T? min, T? max) where T : struct, INumber<T>
    {
        // Half-typed input such as "-" is left alone, or the player could not go on typing.
        if (!Read(text, out T typed))
            return;
        // With bounds of 10 and 99, typing "5" gives "10" and "100" gives "99".
        if (typed < min)
            InputContent = Write(min.Value);
        if (typed > max)
            InputContent = Write(max.Value);
    }

    /// <summary>
    /// Reading and writing must use the same culture: where the comma is the decimal separator, 1.5
    /// is written as "1,5" and has to be read back as the same number.
    /// </summary>
    private static bool Read<T>(string text, out T number) where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.CurrentCulture, out number);

    private static string Write<T>(T number) where T : struct, INumber<T> => number.ToString(null, CultureInfo.CurrentCulture);
}
