namespace Qivra.Content.Templates;

/// <summary>Prices, rewards and balances: an icon and a number.</summary>
public static class Amounts
{
    public static Template<UIGameDataWithAmount> RewardLine { get; } = Template.Of<UIGameDataWithAmount>(line =>
        Pill(line.imageIcon = Icon(IconSize.Small), Counted(line)).Padding(Inset.IconAndText));

    /// <summary>How much of a reward: things are counted (×5), as everywhere else, and money is a sum, as on a price.</summary>
    public static SceneObject Counted(UIGameDataWithAmount reward)
    {
        var times = Value(text: "×");
        reward.eventUpdate.Wire(_ => times.SceneObject.SetActive(reward.data is BaseItem));
        return Row(Gap.None, times, reward.textAmount = Value());
    }

    /// <summary>A price tag or an amount that its screen fills in.</summary>
    public static UICurrency Currency(TextStyle? style = null, float iconSize = IconSize.Small) =>
        Currency(new UICurrency(), style, iconSize);

    /// <summary>A price that turns red while the player cannot pay it.</summary>
    public static UICurrency Price()
    {
        var price = Currency();
        return price.EachFrame(() => price.textAmount!.Color = price.IsAffordable ? Palette.Text : Palette.Red);
    }

    /// <summary>What the player has of a currency, kept up to date.</summary>
    public static SceneObject Balance(string currencyId) => Pill(Currency(new UIPlayerCurrency { currencyId = currencyId }));

    public static UIStamina Stamina(TextStyle? style = null, float iconSize = IconSize.Small)
    {
        var view = new UIStamina();
        return Row(Gap.Tiny, view.imageIcon = Icon(iconSize), view.textAmount = Value(style)).Add(view);
    }

    /// <summary>A fixed price in gems.</summary>
    public static SceneObject Gems(int amount) => Figure("currencies/gem", Value(text: amount.Grouped()));

    /// <summary>Rewards side by side.</summary>
    public static UIGameDataWithAmountList RewardRow() => Row().Holding(new UIGameDataWithAmountList(), RewardLine);

    private static UICurrency Currency(UICurrency view, TextStyle? style = null, float iconSize = IconSize.Small) =>
        Row(Gap.Tiny, view.imageIcon = Icon(iconSize), view.textAmount = Value(style)).Add(view);
}
