/*
 * Lays out the screen where a stage is studied and a team and a helper are chosen before the
 * start. Build makes one UIStagePreparation with one UIStage in it, and the private methods create
 * widgets and store them in the fields of these two. Nothing about a particular stage is known at
 * that time, so texts and visibility that depend on it follow when the stage is drawn.
 * AdventureScreen passes Build to the lobby and gives the result to its stage lists.
 */
namespace Qivra.Content.Scenes;

/// <summary>The stage at the left; at the right the team, the helpers and the start.</summary>
public static class StagePreparationScreen
{
    /// <summary>
    /// The helpers' strip takes its height from HelperHeight plus a gap, so a taller card makes the
    /// strip taller and leaves the team's preview less room.
    /// </summary>
    private const float CardSide = 60, HelperWidth = 112, HelperHeight = 124;

    private static readonly Template<UIItem> Foe = Template.Of<UIItem>(card => ItemCards.Face(card, CardSide));
    private static readonly Template<UIItem> Prize = Template.Of<UIItem>(card => ItemCards.Frame(card, CardSide));

    // Under the hero's portrait, the name is its player's, and says so by the mark of a friend.
    private static readonly Template<UIPlayer> Helper = Template.Of<UIPlayer>(helper => Column(Gap.Tiny,
            helper.uiMainCharacter = ItemCards.Small.Build(),
            Row(Gap.Tiny, Icon("ui/friends", IconSize.Tiny), helper.textProfileName = Value(TextStyle.Small)).Centered())
        .Centered().Padding(Gap.Small).Size(HelperWidth, HelperHeight).On(Surface.Card).Selectable(helper));

    public static UIStagePreparation Build(Lobby lobby)
    {
        var preparation = new UIStagePreparation();
        // This one instance is shared by the briefing, the start button and the experience pill,
        // so a single update of it reaches them all.
        var stage = preparation.uiStage = new UIStage();
        // The button brings its own stamina display, which the out argument puts straight into the
        // stage's field.
        var start = MissionPieces.Start("TEXT_STAGE_START", out stage.uiRequireStamina)
            .OnClick(preparation.OnClickStartStage);
        var body = Panes(
            Briefing(stage).Width(Measure.SidePanel).With(stage),
            Column(
                TeamPanels.Preview(lobby, preparation).Grow(),
                Helpers(preparation),
                Row(Gap.Medium, Exp(stage), Spacer(), start)).Grow());
        return lobby.Page("TEXT_STAGE_PREPARE", "ui/adventure", body).Add(preparation);
    }

    private static SceneObject Briefing(UIStage stage)
    {
        var received = Tag("TEXT_STAGE_RECEIVED", Palette.DeepGreen);
        var gold = Figure("currencies/gold", stage.textFirstClearRewardSoftCurrency = Value());
        var gems = Figure("currencies/gem", stage.textFirstClearRewardHardCurrency = Value());
        var exp = Figure("ui/exp", stage.textFirstClearRewardPlayerExp = Value());
        // The WidgetGroup is there so that the whole row of gifts can be faded with one value.
        var gifts = Row(Gap.Medium,
                stage.uiFirstClearRewardsItemList = StageCards.Strip(Prize),
                Column(Gap.None, gold, gems),
                Column(Gap.None, [exp, .. CustomCurrencies(stage)]))
            .With(new WidgetGroup());
        var firstClear = Section("TEXT_STAGE_FIRST_CLEAR").Containing(received);
        stage.OnDrawn(data =>
        {
            received.SetActive(Chapter.IsCleared(data));
            // Reads the state set on the line above, so it must come after it. Gifts already
            // received stay readable at 0.4.
            gifts.Require<WidgetGroup>().Alpha = received.ActiveSelf ? 0.4f : 1;
            // A first clear promises only what it gives: a cave's gives gems alone, and no line says "0".
            gold.SetActive(data.firstClearRewardSoftCurrency > 0);
            gems.SetActive(data.firstClearRewardHardCurrency > 0);
            exp.SetActive(data.firstClearRewardPlayerExp > 0);
            // Covers each kind of gift, including the items and custom currencies that have no
            // switch above. With 20 gems and nothing else, the heading and the gem figure show;
            // with nothing at all, heading and row both go, so no empty section is left.
            bool givesAny = data.firstClearRewardSoftCurrency > 0 || data.firstClearRewardHardCurrency > 0
                || data.firstClearRewardPlayerExp > 0 || data.GetFirstClearRewardItems().Count > 0
                || data.firstClearRewardCustomCurrencies.Exists(currency => currency.amount > 0);
            firstClear.SetActive(givesAny);
            gifts.SetActive(givesAny);
        });
        return Column(Gap.Tiny,
                StageCards.Scene(stage).MinHeight(IconSize.Huge).Grow(),
                stage.textTitle = Value(TextStyle.Heading),
                stage.textDescription = Value(TextStyle.Note).Lines(2),
                Section("TEXT_STAGE_FOES"), Row(StageCards.Foes(stage, Foe)),
                Section("TEXT_STAGE_DROPS"), Row(stage.uiRewardsItemList = StageCards.Strip(Prize)),
                firstClear, gifts)
            .Padding(Gap.Medium).On(Surface.Panel);
    }

    /// <summary>A tag for each custom currency, shown where the first clear gives some of it.</summary>
    private static List<SceneObject> CustomCurrencies(UIStage stage)
    {
        // Makes a display for each custom currency in the database, since the stage is not known
        // yet. The stage gets the pairs of id and display, and the caller gets the scene objects
        // of the same displays to lay out.
        var tags = Database.customCurrencies.ConvertAll(currency => new UICurrencyPairing(currency.id, Amounts.Currency()));
        stage.uiFirstClearRewardCustomCurrencies = [.. tags];
        // A display without data compares null with 0, which is false, so it is hidden just like
        // an amount of 0.
        stage.OnDrawn(_ => tags.ForEach(tag => tag.ui.SetVisible(tag.ui.data?.amount > 0)));
        return tags.ConvertAll(tag => tag.ui.SceneObject);
    }

    private static SceneObject Helpers(UIStagePreparation preparation)
    {
        // The list is kept on the preparation, so the helper selected here can be reached from
        // there. Its container is the row that the scroll below wraps.
        var list = preparation.uiHelperList = new UIHelperList { selectable = true, itemPrefab = Helper, container = Row() };
        // Set apart from the initializer because the hint shares the stack with the scroll. It
        // starts hidden, so it does not show before the list has been filled.
        list.emptyInfoObject = Text("TEXT_STAGE_NO_HELPERS", TextStyle.Quiet).Centered().Hidden();
        return Column(Gap.None,
                Row(Text("TEXT_STAGE_HELPER", TextStyle.Section), Text("TEXT_STAGE_HELPER_HINT", TextStyle.Note))
                    .Margin(Gap.Small, 0),
                Stack(Scroll(list.container, ScrollAxis.Horizontal), list.emptyInfoObject).Height(HelperHeight + Gap.Medium)
                    .With(list))
            .Padding(Gap.Small, Gap.Small, Gap.Small, Gap.Tiny).On(Surface.Panel);
    }

    /// <summary>
    /// These are the amounts for the player and the heroes from the stage's ordinary reward fields.
    /// The experience of a first clear has its own field and stands in the briefing.
    /// </summary>
    private static SceneObject Exp(UIStage stage) => Pill(
        Icon("ui/exp"),
        Text("TEXT_STAGE_PLAYER_EXP", TextStyle.Caption), stage.textRewardPlayerExp = Value(),
        Text("TEXT_STAGE_HERO_EXP", TextStyle.Caption).Margin(Gap.Small, 0, 0, 0),
        stage.textRewardCharacterExp = Value());
}
