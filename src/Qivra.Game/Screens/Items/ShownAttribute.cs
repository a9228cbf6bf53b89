/*
 * One table that pairs each attribute's title key with the way to read its value, so that cards
 * and attribute panels format alike. Both users reach it by position: UIAttributes takes entry i
 * for its row i, and UIItem takes displayStats minus AttributeHp. An entry added, moved or removed
 * here needs the same change in both, or values appear under the wrong label. The two blood steal
 * entries, at 21 and 22, have no DisplayStats member, so they must stay behind resistance, at 20.
 */
namespace Qivra.Game.Screens;

/// <summary>An attribute as the player sees it: its title's key, and whether it reads as a percentage.</summary>
public sealed record ShownAttribute(string Key, Func<CalculatedAttributes, float> Read, bool IsPercent = false)
{
    /// <summary>In the order of the rows of <see cref="UIAttributes"/> and of <see cref="UIItem.DisplayStats"/>.</summary>
    public static IReadOnlyList<ShownAttribute> All { get; } =
    [
        new(GameText.TITLE_ATTRIBUTE_HP, of => of.hp),
        new(GameText.TITLE_ATTRIBUTE_PATK, of => of.pAtk),
        new(GameText.TITLE_ATTRIBUTE_PDEF, of => of.pDef),
        new(GameText.TITLE_ATTRIBUTE_MATK, of => of.mAtk),
        new(GameText.TITLE_ATTRIBUTE_MDEF, of => of.mDef),
        new(GameText.TITLE_ATTRIBUTE_SPD, of => of.spd),
        new(GameText.TITLE_ATTRIBUTE_EVA, of => of.eva),
        new(GameText.TITLE_ATTRIBUTE_ACC, of => of.acc),
        new(GameText.TITLE_ATTRIBUTE_HP_RATE, of => of.hpRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_PATK_RATE, of => of.pAtkRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_PDEF_RATE, of => of.pDefRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_MATK_RATE, of => of.mAtkRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_MDEF_RATE, of => of.mDefRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_SPD_RATE, of => of.spdRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_EVA_RATE, of => of.evaRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_ACC_RATE, of => of.accRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_CRIT_CHANCE, of => of.critChance, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_CRIT_DAMAGE_RATE, of => of.critDamageRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_BLOCK_CHANCE, of => of.blockChance, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_BLOCK_DAMAGE_RATE, of => of.blockDamageRate, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_RESISTANCE_CHANCE, of => of.resistanceChance, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_PATK, of => of.bloodStealRateByPAtk, IsPercent: true),
        new(GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_MATK, of => of.bloodStealRateByMAtk, IsPercent: true),
    ];

    /// <summary>
    /// Titled text goes through FormatInfo with the key, untitled text is the number alone.
    /// IsPercent is passed on in both cases, so a rate reads as a percentage with or without its
    /// title.
    /// </summary>
    public string Format(CalculatedAttributes attributes, bool titled) => titled
        ? LanguageManager.FormatInfo(Key, Read(attributes), IsPercent)
        : LanguageManager.FormatNumber(Read(attributes), IsPercent);
}
