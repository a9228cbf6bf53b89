/*
 * Builds the collection page: a shelf of entries on the left, the chosen one in large on the
 * right. The tabs set which kinds the manager lists and show it again, and its show event reloads
 * the entries and then the large card. Greyness, progress and the found or missing mark are not
 * pushed by events but read from the unlock state each frame.
 */
using static Qivra.Content.Scenes.RosterPieces;

namespace Qivra.Content.Scenes;

/// <summary>Every hero and piece of equipment there is to find. What is still missing is grey, under a lock.</summary>
public static class CollectionScreen
{
    private static Template<UIUnlockItem> Entry { get; } = Template.Of<UIUnlockItem>(entry =>
    {
        var card = entry.uiItem = new UIItem();
        var face = ItemCards.Frame(card, ItemCards.MediumSide).Add(card);
        entry.lockObject = Stack(Icon("ui/lock", IconSize.Small).At(Anchors.BottomRight, -Gap.Tiny, Gap.Tiny))
            .On(Surface.Well, blocksPointer: false).Hidden();
        // Frame has to run first, as it is what sets the card's imageIcon.
        return Stack(face, entry.lockObject).Selectable(entry).EachFrame(() => card.imageIcon!.Greyscale = !entry.IsUnlocked);
    });

    public static UIUnlockItemManager Build(Lobby lobby)
    {
        var collection = new UIUnlockItemManager { showCharacter = true };
        var list = collection.uiUnlockItemList = Shelf(new UIUnlockItemList(), Entry, new(ItemCards.MediumSide), Stack());
        var card = collection.uiSelectedInfo = new UIItem();
        // Wired before the card's own Show, so that the card is shown after the entries have been
        // reloaded.
        collection.eventShow.Wire(collection.ReloadUnlocks);
        collection.eventShow.Wire(card.Show);

        var cards = Panel(
            Tabs(Kind("TEXT_MENU_HEROES", "ui/heroes", isHeroes: true),
                Kind("TEXT_ROSTER_EQUIPMENT", "ui/equip", isHeroes: false)).AlignSelf(Align.Stretch),
            list,
            Progress(list));
        var details = Panel(ItemDetails.Facts(card)).Width(DetailsWidth);
        card.eventSetupInfo.Wire(item => details.AlignSelf(AlignmentOfFacts(item)));
        var chosen = Panes(Podium(card, Status(card)).Grow(), details).Grow().Add(card);
        return lobby.Page("TEXT_ROSTER_COLLECTION", "ui/collection", Panes(cards.Width(ShelfWidth(4)), chosen)).Add(collection);

        // The flags must change before Show, which is what leads to the reload. They are set as
        // opposites, so that one kind is listed at a time.
        Toggle Kind(string key, string icon, bool isHeroes) => Tab(key, icon).Grow().OnChosen(() =>
        {
            collection.showCharacter = isHeroes;
            collection.showEquipment = !isHeroes;
            collection.Show();
        });
    }

    private static SceneObject Progress(UIUnlockItemList list)
    {
        var fill = Fill(Palette.Violet);
        var count = Value(TextStyle.SmallOverlay);
        return Gauge(fill, count).EachFrame(() =>
        {
            int found = list.UIEntries.Values.Count(entry => entry.IsUnlocked);
            // The 1f makes this a division of floats, where whole numbers would give 0 until all
            // is found, and keeps an empty list from dividing by zero: 3 of 12 fill 0.25, 0 of 0
            // fill nothing.
            fill.FillAmount = found / Math.Max(1f, list.UIEntries.Count);
            count.Text = Say("TEXT_ROSTER_FOUND", found, list.UIEntries.Count);
        });
    }

    private static SceneObject Status(UIItem card)
    {
        var found = Pill(Icon("ui/check", IconSize.Tiny).Tint(Palette.Green), Text("TEXT_ROSTER_IS_FOUND", TextStyle.Strong));
        var missing = Pill(Icon("ui/lock", IconSize.Small), Text("TEXT_ROSTER_NOT_FOUND", TextStyle.Strong));
        return Row(found, missing).EachFrame(() =>
        {
            // Without an item this is false, so the missing mark shows. The next line takes the
            // opposite, which keeps exactly one of the two in sight.
            found.SetActive(card.data is { } item && PlayerUnlockItem.IsUnlock(item.dataId));
            missing.SetActive(!found.ActiveSelf);
        });
    }
}
