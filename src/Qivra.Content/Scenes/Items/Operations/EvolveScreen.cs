using static Qivra.Content.Scenes.RosterPieces;

namespace Qivra.Content.Scenes;

public static class EvolveScreen
{
    public static UIItemEvolve Build(Lobby lobby)
    {
        var screen = new UIItemEvolve { autoSelectMaterials = true };
        screen.animCharacterEvolve = screen.animEquipmentEvolve = lobby.Overlay(GrowthShows.Evolve);
        screen.uiAvailableItemList = Shelf(new UIItemList(), Offer(worthIcon: null), new(ItemCards.MediumSide),
            Text("TEXT_ROSTER_NO_EVOLVE_MATERIALS", TextStyle.Quiet).Centered().Margin(Gap.Medium));
        var needed = screen.uiSelectedItemList = Column().Holding(new UIItemList(), Requirement(screen));
        screen.evolveButton = PriceButton("TEXT_ROSTER_EVOLVE", screen.uiCurrency = Amounts.Price())
            .MinWidth(2 * Measure.ButtonWidth).Guarded().OnClick(screen.OnClickEvolve);
        var comparison = BeforeAndAfter.Build(screen, "TEXT_ROSTER_AFTER_EVOLVE");

        return lobby.Page("TEXT_ROSTER_EVOLVE", "ui/evolve", Panes(
            Panel(Section("TEXT_ROSTER_NEEDED"), needed, Section("TEXT_ROSTER_YOUR_MATERIALS"), screen.uiAvailableItemList)
                .Width(ShelfWidth(3)),
            Panel(comparison, Column(Gap.Small, MissingMaterials(screen), SpareNote(screen), Actions(screen.evolveButton)))
                .Grow())).Add(screen);
    }

    /// <summary>Just over the button, what the picked materials lack, so that nobody presses it in vain.</summary>
    private static Label MissingMaterials(UIItemEvolve screen) =>
        screen.textMissingMaterials = Value(TextStyle.Body.In(Palette.Red)).Centered().Lines(2);

    /// <summary>
    /// Whole stacks are picked, so one may give more than is needed; the note says that the rest is not spent.
    /// </summary>
    private static SceneObject SpareNote(UIItemEvolve screen)
    {
        var note = Text("TEXT_ROSTER_EVOLVE_USES_NEEDED", TextStyle.Note).Centered().Lines(2);
        return Stack(note).EachFrame(() => note.SceneObject.SetActive(screen.PicksMoreThanNeeded()));
    }

    /// <summary>A material with what is picked of it against what is needed: green when that is enough, red when not.</summary>
    private static Template<UIItem> Requirement(UIItemEvolve screen) => Template.Of<UIItem>(card =>
    {
        var count = card.textSelectedAmount = Value(TextStyle.Heading);
        return CardRow(ItemCards.Frame(card, IconSize.Large), card.textTitle = Value().Lines(2).Grow(), count).EachFrame(() =>
        {
            string material = card.data?.dataId ?? "";
            int picked = screen.PickedSpare(material);
            count.Color = picked >= screen.Item?.EvolveMaterials.GetValueOrDefault(material) ? Palette.Green : Palette.Red;
        });
    });
}
