using System.Globalization;

namespace Qivra.Content.Scenes;

/// <summary>The item, steppers and a slider around the input dialog's field, when it asks for part of a stack.</summary>
public sealed class AmountPicker : Component
{
    private readonly UIInputDialog dialog;
    private readonly UIItem card = ItemCards.Reward.Build();
    private readonly Slider slider = Kit.Slider();
    private SceneObject[] extras = [];

    private AmountPicker(UIInputDialog dialog) => this.dialog = dialog;

    public static SceneObject Around(UIInputDialog dialog, InputField field)
    {
        var picker = new AmountPicker(dialog);
        var slider = picker.slider;
        var less = IconButton("ui/minus", Style.Plain, Measure.ButtonHeight).OnClick(() => slider.Value--);
        var more = IconButton("ui/plus", Style.Plain, Measure.ButtonHeight).OnClick(() => slider.Value++);
        slider.WholeNumbers = true;
        slider.MinValue = 1;
        slider.onValueChanged.Wire(amount => field.Text = amount.ToString("0", CultureInfo.CurrentCulture));
        field.onValueChanged.Wire(picker.FollowField);
        picker.extras = [picker.card, less, more, slider];
        // Hidden from the start: a slider on show would pull the amount that the dialog was given into its own range.
        picker.ShowExtras(false);
        dialog.eventShow.Wire(() => picker.ShowExtras(false));
        return Row(Gap.Medium, picker.card, Column(Row(less, field.Grow(), more), slider).Grow()).Add(picker);
    }

    /// <summary>Dresses the dialog, which has just opened, for that stack.</summary>
    public static void Offer(PlayerItem stack) =>
        GameInstance.Singleton.inputDialog?.SceneObject.GetInChildren<AmountPicker>()?.Show(stack);

    private void Show(PlayerItem stack)
    {
        dialog.Title = Say("TEXT_ROSTER_HOW_MANY");
        card.SetData(stack);
        slider.Value = slider.MaxValue = stack.amount;
        ShowExtras(true);
    }

    private void ShowExtras(bool isShown)
    {
        Array.ForEach(extras, extra => extra.SetActive(isShown));
        dialog.titleContent?.SceneObject.SetActive(!isShown);
    }

    private void FollowField(string text)
    {
        if (!slider.SceneObject.ActiveSelf || !double.TryParse(text, CultureInfo.CurrentCulture, out double typed))
            return;
        slider.SetValueSilently((float)typed);
        // The dialog's own bound is the largest stack there can be, not the one that the player holds.
        if (typed > slider.MaxValue)
            dialog.InputContent = slider.MaxValue.ToString("0", CultureInfo.CurrentCulture);
    }
}
