/*
 * Builds the parts of a large item card: nameplate, facts, power line, showcase, attributes and
 * skills. Each builder creates its widgets once, stores those the card fills in by itself in the
 * card's fields, and wires the rest to eventSetupInfo, whose handlers adapt them to the item that
 * arrives. Because a builder overwrites the card's fields, calling the same one twice for one card
 * leaves the first set of widgets without updates. Facts joins the power line, attributes and
 * skills into one column.
 */
namespace Qivra.Content.Templates;

/// <summary>The pieces of the large item card.</summary>
public static class ItemDetails
{
    /// <summary>
    /// The clear surface takes the pointer across the whole row, so a tap between icon and text
    /// counts too.
    /// </summary>
    public static Template<UISkill> SkillRow { get; } = Template.Of<UISkill>(skill =>
        Tappable(Row(skill.imageIcon = Icon(Measure.Touch),
                Column(Gap.None,
                    skill.textTitle = Value(TextStyle.Small),
                    skill.textDescription = Value(TextStyle.Note)).Grow())
            .On(Surface.Solid(Color.Clear))).OnClick(skill.ShowDataOnMessageDialog));

    /// <summary>Element, name and tier, to stand over a showcase.</summary>
    public static SceneObject Nameplate(UIItem card)
    {
        var element = Icon(Measure.Touch);
        // An item that is no character, or a character without an element, gives a null sprite,
        // and the icon is then switched off rather than left blank beside the name.
        card.eventSetupInfo.Wire(item =>
        {
            element.Sprite = item.CharacterData?.elemental?.icon;
            element.SceneObject.SetActive(element.Sprite is not null);
        });
        card.textTitle = Value(TextStyle.Display.In(Palette.Text)).Do(title => title.MinFontSize = TextSize.Body);
        return Column(Gap.None, Row(element, card.textTitle), TierName(card)).Centered();
    }

    public static SceneObject TierName(UIItem card)
    {
        // The handler reads the label from the card when an item arrives, so it may be wired
        // before the next line creates that label. A missing tier counts as weight 0, which
        // ItemCards.RankOf clamps from -1 to 0, the first tier colour; weight 3 gives index 2.
        card.eventSetupInfo.Wire(item => card.textTierTitle?.Color = ItemCards.ColorOf(item.Tier));
        return Row(Gap.Tiny, card.imageTierIcon = Icon(IconSize.Small), card.textTierTitle = Value(TextStyle.Section));
    }

    /// <summary>All there is to read about an item. What does not apply to it is left out.</summary>
    public static SceneObject Facts(UIItem card)
    {
        var exp = Worth("ui/exp", GameText.TITLE_REWARD_EXP, card.textRewardExp = Value());
        var price = Worth("ui/sell", "TEXT_ROSTER_SELLS_FOR", card.uiSellPrice = Amounts.Currency());
        var scroll = Scroll(Column(
            card.uiAttributes = Attributes(), Skills(card), card.textDescription = Value(TextStyle.Note), exp, price));
        scroll.Content?.Padding(0, 0, Gap.Small, 0);
        // Experience shows only for an item without ActorItemData that grants more than zero; the
        // selling price shows for everything but characters. The offset returns to the top because
        // the card is reused, and the next item would otherwise open where the last one was
        // scrolled to.
        card.eventSetupInfo.Wire(item =>
        {
            exp.SetActive(item.ActorItemData is null && item.RewardExp > 0);
            price.SetActive(item.CharacterData is null);
            scroll.Offset = 0;
        });
        return Column(Power(card), card.uiLevel = Levels.Line(), scroll).Grow();

        static SceneObject Worth(string icon, string key, SceneObject value) => CardRow(Icon(icon), Fact(key, value).Grow());
    }

    public static SceneObject Power(UIItem card)
    {
        var line = Row(Icon("ui/power"), Text(GameText.TITLE_BATTLE_POINT, TextStyle.Strong).Grow(),
            card.textBattlePoint = Value(TextStyle.Title));
        // An item without ActorItemData has no power to show, so the entire line goes, not just
        // its number.
        card.eventSetupInfo.Wire(item => line.SetActive(item.ActorItemData is not null));
        return line;
    }

    /// <summary>The icon of the attribute with that title key.</summary>
    public static string IconOf(string key) => key["TEXT_TITLE_ATTRIBUTE_".Length..].Split('_')[0] switch
    {
        "HP" or "BLOOD" => "ui/hp",
        "PATK" => "ui/patk",
        "MATK" => "ui/matk",
        "PDEF" or "BLOCK" => "ui/pdef",
        "MDEF" or "RESISTANCE" => "ui/mdef",
        "SPD" or "EVA" => "ui/speed",
        _ => "ui/crit",
    };

    /// <summary>A character's model, which a drag turns, or the picture of any other item; in the light of its tier.</summary>
    public static SceneObject Showcase(UIItem card)
    {
        var glow = Shape(Surface.Glow(Color.White)).Floating(Anchors.Fill);
        var picture = Picture(fit: ImageFit.Contain).Margin(Gap.Large).MaxHeight(3.5f * IconSize.Huge).Bobs();
        // Turntable.For sets the card's model container, layer and callback, so a card can feed
        // one showcase only: a later call would take the model away from the earlier view.
        var view = Turntable.For(card);
        // Picture and model exclude each other: a character clears the sprite and shows the view,
        // anything else does the reverse. With no ItemData the glow turns clear and the sprite
        // null, so nothing of the previous item stays behind.
        card.eventSetupInfo.Wire(item =>
        {
            glow.Color = item.ItemData is null ? Color.Clear : ItemCards.ColorOf(item.Tier);
            picture.Sprite = item.CharacterData is null ? item.ItemData?.icon : null;
            view.SetActive(item.CharacterData is not null);
        });
        return Stack(glow, picture, view).Named("Showcase");
    }

    /// <summary>The attributes that are not zero, the plain figures two to a row.</summary>
    public static UIAttributes Attributes()
    {
        // Each attribute needs a pair of fields, the row as container and the number as text, from
        // the same Line call. The panel hides empty rows through the containers, so a mismatched
        // pair would hide or fill the wrong row.
        var panel = new UIAttributes { hideInfoIfEmpty = true };
        var figures = Tiles(new(Measure.ButtonWidth - Gap.Small, IconSize.Small), Gap.Tiny).Containing(
            panel.containerHp = Line(GameText.TITLE_ATTRIBUTE_HP, out panel.textHp),
            panel.containerPAtk = Line(GameText.TITLE_ATTRIBUTE_PATK, out panel.textPAtk),
            panel.containerMAtk = Line(GameText.TITLE_ATTRIBUTE_MATK, out panel.textMAtk),
            panel.containerPDef = Line(GameText.TITLE_ATTRIBUTE_PDEF, out panel.textPDef),
            panel.containerMDef = Line(GameText.TITLE_ATTRIBUTE_MDEF, out panel.textMDef),
            panel.containerSpd = Line(GameText.TITLE_ATTRIBUTE_SPD, out panel.textSpd),
            panel.containerEva = Line(GameText.TITLE_ATTRIBUTE_EVA, out panel.textEva),
            panel.containerAcc = Line(GameText.TITLE_ATTRIBUTE_ACC, out panel.textAcc));
        // Rates and chances go straight into the column and get its full width, unlike the tiled
        // figures above. The closing Add returns the panel itself, now attached to this column.
        return Column(Gap.Tiny, figures,
            panel.containerHpRate = Line(GameText.TITLE_ATTRIBUTE_HP_RATE, out panel.textHpRate),
            panel.containerPAtkRate = Line(GameText.TITLE_ATTRIBUTE_PATK_RATE, out panel.textPAtkRate),
            panel.containerMAtkRate = Line(GameText.TITLE_ATTRIBUTE_MATK_RATE, out panel.textMAtkRate),
            panel.containerPDefRate = Line(GameText.TITLE_ATTRIBUTE_PDEF_RATE, out panel.textPDefRate),
            panel.containerMDefRate = Line(GameText.TITLE_ATTRIBUTE_MDEF_RATE, out panel.textMDefRate),
            panel.containerSpdRate = Line(GameText.TITLE_ATTRIBUTE_SPD_RATE, out panel.textSpdRate),
            panel.containerEvaRate = Line(GameText.TITLE_ATTRIBUTE_EVA_RATE, out panel.textEvaRate),
            panel.containerAccRate = Line(GameText.TITLE_ATTRIBUTE_ACC_RATE, out panel.textAccRate),
            panel.containerCritChance = Line(GameText.TITLE_ATTRIBUTE_CRIT_CHANCE, out panel.textCritChance),
            panel.containerCritDamageRate = Line(GameText.TITLE_ATTRIBUTE_CRIT_DAMAGE_RATE, out panel.textCritDamageRate),
            panel.containerBlockChance = Line(GameText.TITLE_ATTRIBUTE_BLOCK_CHANCE, out panel.textBlockChance),
            panel.containerBlockDamageRate = Line(GameText.TITLE_ATTRIBUTE_BLOCK_DAMAGE_RATE, out panel.textBlockDamageRate),
            panel.containerResistance = Line(GameText.TITLE_ATTRIBUTE_RESISTANCE_CHANCE, out panel.textResistanceChance),
            panel.containerBloodStealRateByPAtk =
                Line(GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_PATK, out panel.textBloodStealRateByPAtk),
            panel.containerBloodStealRateByMAtk =
                Line(GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_MATK, out panel.textBloodStealRateByMAtk))
            .Add(panel);

        // IconOf cuts the prefix TEXT_TITLE_ATTRIBUTE_ by length and keeps the word before the
        // next underscore, so a key ending in HP_RATE gives HP and the same icon as plain HP. A
        // word without a case, such as ACC, gets ui/crit, and a key shorter than the prefix
        // throws.
        static SceneObject Line(string key, out Label value) =>
            Row(Gap.Tiny, Icon(IconOf(key), IconSize.Tiny), Text(key, TextStyle.Caption).Grow(), value = Value())
                .Padding(Gap.Small, 0).Height(IconSize.Small).On(Surface.Line, blocksPointer: false);
    }

    /// <summary>The skills of the character that the card shows.</summary>
    public static SceneObject Skills(UIItem card)
    {
        // The inner column is both the list's own object and the container of its rows. The outer
        // one carries the component that ties that list to the card, so it needs the list built
        // first.
        var list = Column().Holding(new UISkillList(), SkillRow);
        return Column(list).With(new UIItemSkillList { uiItem = card, uiSkillList = list });
    }
}
