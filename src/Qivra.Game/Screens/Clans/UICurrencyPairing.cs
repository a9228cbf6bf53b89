namespace Qivra.Game.Screens;

/// <summary>The widget that shows the reward in one currency.</summary>
public readonly record struct UICurrencyPairing(string id, UICurrency ui)
{
    internal static Dictionary<string, UICurrency> ById(UICurrencyPairing[] pairings) =>
        pairings.GroupBy(pairing => pairing.id).ToDictionary(same => same.Key, same => same.Last().ui);

    /// <summary>A widget whose currency is not among the rewards shows 0.</summary>
    internal static void Show(Dictionary<string, UICurrency> widgets, List<CurrencyAmount> rewards)
    {
        foreach (var (id, widget) in widgets)
            widget.SetAmount(id, rewards.FindLast(reward => reward.id == id).amount);
    }
}
