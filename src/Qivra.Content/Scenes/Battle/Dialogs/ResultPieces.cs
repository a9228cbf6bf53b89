/*
 * Builds the pieces the result dialogs are put together from: hero cards, reward lists, a currency
 * amount and the player's own progress row. Hero cards and the player's row both end in ExpGauge,
 * whose Filling component works out the bar anew each late frame from the UILevel it was given, so
 * the figures may arrive after the widgets are built. Both reward lists carry a LineUp, which
 * staggers the cards it finds in its container on its first frame.
 */
namespace Qivra.Content.Scenes;

/// <summary>The cards and gauges of the result dialogs, which line up and fill as the dialog opens.</summary>
public static class ResultPieces
{
    private const float HeroWidth = 88, BetweenRewards = 0.12f, FillDelay = 0.5f, FillSeconds = 0.9f;

    private static Template<UIItem> Hero { get; } = Template.Of<UIItem>(hero =>
    {
        hero.uiLevel = new UILevel();
        var levelUp = Icon("ui/level_up", IconSize.Medium).Floating(Anchors.TopRight, Gap.Tiny, Gap.Small).Hidden();
        return Column(ItemCards.Face(hero, HeroWidth).Containing(levelUp), ExpGauge(hero.uiLevel, levelUp)).Width(HeroWidth);
    });

    public static UIItemList Team() =>
        ItemCards.Strip(Hero).Do(team => team.SceneObject.Centered()).Padding(Gap.Small).On(Surface.Well);

    public static UIItemList Rewards(float delay)
    {
        var grid = Grid(new(ItemCards.SmallSide));
        var list = Column(Scroll(grid)).On(Surface.Well).Add(new UIItemList { container = grid, itemPrefab = ItemCards.Small });
        list.emptyInfoObject = Text("TEXT_BATTLE_NO_DROPS", TextStyle.Note).Centered().Floating(Anchors.Fill);
        return list.Containing(list.emptyInfoObject).With(new LineUp(grid, delay));
    }

    public static UIItemList RewardRow(float delay) => ItemCards.Strip().Do(row => row.With(new LineUp(row, delay)));

    /// <summary>An amount of a currency, which steps aside when it is nothing.</summary>
    public static UICurrency Amount()
    {
        var currency = Amounts.Currency();
        // Comparing null with 0 gives false, so a currency without data hides just as a zero
        // amount does.
        currency.eventUpdate.Wire(_ => currency.SetVisible(currency.data?.amount > 0));
        return currency;
    }

    public static UIPlayer PlayerProgress(Func<int> gainedExp)
    {
        var player = new UIPlayer { uiLevel = new UILevel() };
        // The gain is asked for at each update, not while building, so the caller's function may
        // read a result that is not known yet when the dialog is made.
        player.eventUpdate.Wire(_ => player.uiLevel.increasingExp = gainedExp());
        var levelUp = Icon("ui/level_up", IconSize.Small).Hidden();
        return Row(
            player.textProfileName = Value().MaxWidth(Measure.ButtonWidth),
            Levels.Number(player.uiLevel, TextStyle.Small, isPlayers: true),
            levelUp,
            ExpGauge(player.uiLevel, levelUp).Grow()).Add(player);
    }

    private static SceneObject ExpGauge(UILevel level, SceneObject levelUp)
    {
        var gain = Fill(Palette.Green);
        // The icon's delay is 0.5 + 0.9 = 1.4 seconds, the moment the bar stops moving.
        return Gauge(gain).Containing((level.imageExpGage = Fill(Palette.Blue)).Margin(2))
            .With(level).With(new Filling(level, gain, levelUp.PopsIn(FillDelay + FillSeconds, 3)));
    }

    private sealed class Filling(UILevel level, Image gain, SceneObject levelUp) : Component
    {
        private float age;

        protected override void OnLateFrame()
        {
            age += Time.UnscaledDelta;
            bool isAtMax = level.level == level.maxLevel;
            // With 80 exp now and 30 gained the bar starts at 50. With 20 now and 50 gained the
            // start would be -30, below this level, so it begins at 0.
            float before = Math.Max(level.currentExp - level.increasingExp, 0);
            float exp = float.Lerp(before, level.currentExp, Ease.Out.Apply(Math.Clamp((age - FillDelay) / FillSeconds, 0, 1)));
            // The lower limit of 1 keeps a requiredExp of 0 from dividing by zero.
            gain.FillAmount = exp / Math.Max(level.requiredExp, 1);
            // A gain larger than what the level now holds means a level was crossed on the way: 50
            // gained with 20 left over shows the icon, 20 gained with 20 held does not.
            levelUp.SetActive(!isAtMax && level.increasingExp > level.currentExp);
        }
    }

    private sealed class LineUp(SceneObject container, float delay) : Component
    {
        protected override void OnFirstFrame()
        {
            // With a delay of 1 second the first three cards pop at 1, 1.12 and 1.24 seconds. A
            // card added after this frame gets no pop from here.
            foreach (var (index, card) in container.Children.Index())
                card.PopsIn(delay + index * BetweenRewards, fromScale: 1.8f);
        }
    }
}
