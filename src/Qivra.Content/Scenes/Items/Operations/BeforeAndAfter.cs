/*
 * Shows two cards of one item side by side, with a table of what changes between them. Build hands
 * the cards to the screen, which fills them, and compares them whenever the card on the right is
 * updated. Gains makes the table by itself and returns the function that fills it, so it can also
 * be used without the cards. Its lines are made once and then only filled or hidden.
 */
namespace Qivra.Content.Scenes;

/// <summary>An item as it is, beside what it will become.</summary>
internal static class BeforeAndAfter
{
    private const int Lines = 6;

    /// <param name="afterKey">What the item will be after: levelled up, evolved.</param>
    public static SceneObject Build(UIItemWithMaterials screen, string afterKey)
    {
        UIItem before = screen.uiBeforeInfo = Side("TEXT_ROSTER_NOW", Palette.Edge);
        UIItem after = screen.uiAfterInfo = Side(afterKey, Palette.DeepGreen);
        var arrow = Icon("ui/arrow_right", Measure.Touch).Tint(Palette.Gold).AlignSelf(Align.Center).Pulses();
        var gains = Gains(out var compare);
        // Only the right card starts the comparison, so the left one must have its data by then;
        // while either has none, the table stays empty.
        after.eventUpdate.Wire(_ => compare(before.data, after.data));
        return Column(Row(before, arrow, after).Aligned(Align.Stretch).Grow(), gains).Grow();
    }

    /// <summary>Power and the first few attributes, each with what it grows by.</summary>
    public static SceneObject Gains(out Action<PlayerItem?, PlayerItem?> compare)
    {
        var lines = Enumerable.Range(0, Lines).Select(_ => new Line()).ToList();
        compare = (before, after) =>
        {
            // Power always comes first, which leaves room for five attributes; further ones are
            // dropped without a sign. With four changes, the indices 4 and 5 give null and those
            // lines hide.
            var changes = before is null || after is null ? [] : Changes(before, after).Take(Lines).ToList();
            for (int i = 0; i < Lines; i++)
                lines[i].Show(changes.ElementAtOrDefault(i));
        };
        return Tiles(new(Measure.ButtonWidth, IconSize.Small + Gap.Tiny), Gap.Tiny, columns: 2)
            .Containing([.. lines.Select(line => line.Root)]);
    }

    private static UIItem Side(string key, Color color)
    {
        var card = new UIItem();
        return Column(Gap.Tiny,
                ItemDetails.Showcase(card).Grow(),
                Row(card.textTitle = Value().Grow(), ItemDetails.TierName(card)),
                card.uiLevel = Levels.Line(),
                Tag(key, color).Floating(Anchors.TopLeft, Gap.Small, -Gap.Small))
            .Padding(Gap.Medium, Gap.Small).On(Surface.Well).Grow().Add(card);
    }

    private static IEnumerable<Change> Changes(PlayerItem before, PlayerItem after)
    {
        yield return new("ui/power", GameText.TITLE_BATTLE_POINT, before.BattlePoint, after.BattlePoint, IsPercent: false);
        // Equipment counts on both sides, so a bonus that differs between them shows up as a
        // change too.
        var old = before.Attributes + before.EquipmentBonus;
        var grown = after.Attributes + after.EquipmentBonus;
        // An attribute stays out only if it is 0 on both sides. One that goes from 0 to 5 is
        // listed, and so is one that is lost.
        foreach (var shown in ShownAttribute.All.Where(shown => shown.Read(old) != 0 || shown.Read(grown) != 0))
            yield return new(ItemDetails.IconOf(shown.Key), shown.Key, shown.Read(old), shown.Read(grown), shown.IsPercent);
    }

    /// <summary>
    /// The values stay numbers until a Line formats them, because the colour of the new one depends
    /// on comparing them.
    /// </summary>
    private sealed record Change(string Icon, string Key, float Before, float After, bool IsPercent);

    private sealed class Line
    {
        private readonly Image icon = Icon(IconSize.Tiny);
        private readonly Label name = Value(TextStyle.Caption), before = Value(), after = Value();
        private readonly SceneObject change;

        public Line()
        {
            change = Row(Icon("ui/arrow_right", IconSize.Tiny - Gap.Tiny).Tint(Palette.QuietText), after);
            Root = Row(icon, name.Grow(), before, change)
                .Padding(Gap.Small, 0).On(Surface.Line, blocksPointer: false);
        }

        public SceneObject Root { get; }

        public void Show(Change? shown)
        {
            Root.SetActive(shown is not null);
            if (shown is null)
                return;
            icon.Sprite = Art(shown.Icon);
            name.Text = Say(shown.Key);
            before.Text = LanguageManager.FormatNumber(shown.Before, shown.IsPercent);
            after.Text = LanguageManager.FormatNumber(shown.After, shown.IsPercent);
            after.Color = shown.After >= shown.Before ? Palette.Green : Palette.Red;
            // Compares the formatted texts and not the numbers, so a difference too small to be
            // seen does not show an arrow between two equal figures. Both texts must be set before
            // this.
            change.SetActive(after.Text != before.Text);
        }
    }
}
