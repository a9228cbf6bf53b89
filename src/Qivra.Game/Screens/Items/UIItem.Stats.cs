/*
 * Writes one figure of the item, chosen by displayStats, into a single label. OnEachFrame calls
 * UpdateDisplayStats, so a changed choice, level or selected amount shows without a redraw of the
 * card.
 */
namespace Qivra.Game.Screens;

// The card's one line of figures.
public partial class UIItem
{
    public DisplayStats displayStats;
    public Label? textDisplayStats;

    /// <summary>
    /// The attribute members must stay together and in the order of ShownAttribute.All, since their
    /// distance from AttributeHp is used as an index. AttributeCritChance is 20 and AttributeHp is
    /// 4, which gives entry 16, the crit chance. Hidden closes the range, so it stays last.
    /// </summary>
    public enum DisplayStats
    {
        Level,
        SellPrice,
        RewardExp,
        SelectedAmount,
        AttributeHp,
        AttributePAtk,
        AttributePDef,
        AttributeMAtk,
        AttributeMDef,
        AttributeSpd,
        AttributeEva,
        AttributeAcc,
        AttributeHpRate,
        AttributePAtkRate,
        AttributePDefRate,
        AttributeMAtkRate,
        AttributeMDefRate,
        AttributeSpdRate,
        AttributeEvaRate,
        AttributeAccRate,
        AttributeCritChance,
        AttributeCritDamageRate,
        AttributeBlockChance,
        AttributeBlockDamageRate,
        AttributeResistanceChance,
        Hidden,
    }

    public void UpdateDisplayStats() => textDisplayStats?.Text = Item is not { } item ? "" : displayStats switch
    {
        DisplayStats.Level => LanguageManager.FormatInfo(GameText.TITLE_LEVEL, item.Level, false),
        DisplayStats.SellPrice => item.SellPrice.Grouped(),
        DisplayStats.RewardExp => item.RewardExp.Grouped(),
        DisplayStats.SelectedAmount => SelectedAmount.Grouped(),
        > DisplayStats.SelectedAmount and < DisplayStats.Hidden =>
            ShownAttribute.All[displayStats - DisplayStats.AttributeHp].Format(item.Attributes, titled: true),
        _ => "",
    };
}
