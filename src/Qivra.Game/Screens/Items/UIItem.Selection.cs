/*
 * Holds the selection of a card as an amount, with an optional required amount beside it. Both
 * setters redraw the label, and Selected is only a view of the amount: true above 0, and setting
 * it takes the whole stack or nothing. Only Select raises eventSelect from here.
 */
namespace Qivra.Game.Screens;

// A card is selected by the piece: any part of its stack can be.
public partial class UIItem
{
    public Label? textSelectedAmount;

    private int selectedAmount;
    private int requiredAmount;

    public int SelectedAmount
    {
        get => selectedAmount;
        set
        {
            // Capped at the stack: asking for 8 of a stack of 5 keeps 5, and a card without data
            // keeps 0.
            selectedAmount = Math.Min(value, data?.amount ?? 0);
            SetupSelectedAmount();
        }
    }

    public int RequiredAmount
    {
        get => requiredAmount;
        set
        {
            requiredAmount = value;
            SetupSelectedAmount();
        }
    }

    public override bool Selected
    {
        get => SelectedAmount > 0;
        set => SelectedAmount = value ? data?.amount ?? 0 : 0;
    }

    public void Select(int amount, bool invokeEvent = true)
    {
        SelectedAmount = amount;
        if (invokeEvent)
            eventSelect.Invoke(this);
    }

    /// <summary>
    /// With 3 selected the label reads "3" when nothing is required and "3/10" when 10 are.
    /// </summary>
    public void SetupSelectedAmount() => SetupSelectedAmount(SelectedAmount, RequiredAmount);

    /// <summary>Draws the amounts without keeping them, as a placeholder card does.</summary>
    public void SetupSelectedAmount(int selectedAmount, int requiredAmount) =>
        textSelectedAmount?.Text = (selectedAmount, requiredAmount) switch
        {
            (0, 0) => "",
            (_, 0) => selectedAmount.Grouped(),
            _ => $"{selectedAmount.Grouped()}/{requiredAmount.Grouped()}",
        };
}
