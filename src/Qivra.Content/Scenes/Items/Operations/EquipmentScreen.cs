/*
 * Builds the page where a hero's gear is changed, and wires its widgets into a UIEquipmentManager.
 * Build fills the manager's fields first, then lays out the spare list, the hero with its slots,
 * and the details of the pick. Slot and PickedPiece poll the manager each frame instead of
 * listening for events, so a changed selection shows without further wiring. They share
 * PositionsOf, which turns the selected piece into the slot names it fits.
 */
using static Qivra.Content.Scenes.RosterPieces;

namespace Qivra.Content.Scenes;

/// <summary>The spare equipment, the hero with its slots, and the piece that is picked.</summary>
public static class EquipmentScreen
{
    /// <summary>
    /// The position string ties everything together: it names the slot container, looks up the slot
    /// card in UIEquipmentSlots and is compared with the piece's equippablePositions, so it must
    /// match the game data exactly.
    /// </summary>
    private static readonly (string Position, string Key, string Icon)[] Slots =
    [
        ("weapon", "TEXT_ROSTER_SLOT_WEAPON", "items/iron_sword"),
        ("armor", "TEXT_ROSTER_SLOT_ARMOR", "items/iron_mail"),
        ("accessory", "TEXT_ROSTER_SLOT_ACCESSORY", "items/copper_ring"),
    ];

    private static Template<UIItem> SlotCard { get; } =
        Template.Of<UIItem>(card => Tappable(ItemCards.Face(card, ItemCards.MediumSide)).Guarded().OnClick(card.OnClick));

    public static UIEquipmentManager Build(Lobby lobby)
    {
        var screen = new UIEquipmentManager { uiEquipmentSlotPrefab = SlotCard };
        screen.filterSetting = new() { dontShowEquippedEquipment = true };
        var hero = screen.uiCharacterInfo = new UIItem();
        screen.uiEquipmentList = Shelf(
            new UIItemList(), ItemCards.Medium, new(ItemCards.MediumSide), EmptyHint("ui/equip", "TEXT_ROSTER_NO_EQUIPMENT"));
        // One container for each row of Slots, in the same order. Slot reads them by index, so
        // this must run before the slots are built.
        screen.uiEquipmentSlotContainers =
            [.. Slots.Select(slot => new UIEquipmentManager.UIEquipmentSlotContainer(slot.Position, Stack()))];

        var slots = Row(Gap.Large, [.. Slots.Select((_, index) => Slot(screen, index))]).Centered();
        screen.eventSetEquipmentSuccess.Wire(() => PlaySound("hit"));

        return lobby.Page("TEXT_ROSTER_EQUIP", "ui/equip", Panes(
            Panel(Section("TEXT_ROSTER_SPARE_EQUIPMENT"), screen.uiEquipmentList).Width(ShelfWidth(3)),
            Column(Podium(hero).Grow(), slots).Grow().Add(hero),
            // What gear changes, and no more: the skills, which it leaves alone, would be cut off by the picked piece.
            Panel(
                ItemDetails.Power(hero),
                Scroll(Column(hero.uiAttributes = ItemDetails.Attributes())),
                PickedPiece(screen)).Width(DetailsWidth))).Add(screen);
    }

    /// <summary>An empty slot shows what belongs there, and glows while the picked piece fits it.</summary>
    private static SceneObject Slot(UIEquipmentManager screen, int index)
    {
        var (position, key, icon) = Slots[index];
        var outline = Icon(icon, IconSize.Large).Tint(Color.White.WithAlpha(0.3f))
            .Do(ghost => ghost.Greyscale = true).At(Anchors.Center);
        var glow = Shape(Surface.BoldRing(Palette.Gold)).Blinks().Hidden();
        var socket = Stack(outline, screen.uiEquipmentSlotContainers[index].uiContainer, glow).Size(ItemCards.MediumSide)
            .On(Surface.Well with { Border = new(Palette.Edge, 2) }).Named(position);
        return Column(Gap.Tiny, socket, Text(key, TextStyle.Caption).Centered()).EachFrame(() =>
        {
            // Nothing picked gives an empty list, so no slot glows; a piece that fits two
            // positions lights both.
            glow.SceneObject.SetActive(PositionsOf(screen).Contains(position));
            // Comparing with false also covers a position without a slot card yet: null counts as
            // empty, so the outline shows.
            outline.SceneObject.SetActive(screen.UIEquipmentSlots.GetValueOrDefault(position)?.IsEmpty() != false);
        });
    }

    private static SceneObject PickedPiece(UIEquipmentManager screen)
    {
        var piece = new UIItem();
        var hint = Row(
            Icon("ui/info", IconSize.Small).Tint(Palette.QuietText), Text("TEXT_ROSTER_EQUIP_HINT", TextStyle.Note).Grow());
        // Takes the first position of the piece that has a slot card, occupied or not, and runs
        // that card's own click, just as a tap on the slot does. With no such slot the press does
        // nothing.
        var putOn = Button("TEXT_ROSTER_EQUIP", Style.Main).OnClick(() => PositionsOf(screen)
            .Select(screen.UIEquipmentSlots.GetValueOrDefault).FirstOrDefault(slot => slot is not null)?.OnClick());
        var details = Column(
            Row(ItemCards.Face(piece, ItemCards.SmallSide),
                Column(Gap.None, piece.textTitle = Value(), ItemDetails.TierName(piece)).Grow()),
            piece.uiAttributes = ItemDetails.Attributes(),
            putOn).SlidesIn(-Vector2.UnitY).Add(piece);
        return Card(hint, details).EachFrame(() =>
        {
            var picked = screen.SelectedItem?.data;
            // The check runs each frame, so the card is refilled only when the pick has really
            // changed, including back to null.
            if (picked != piece.data)
                piece.SetData(picked);
            details.SetVisible(picked is not null);
            hint.SetActive(picked is null);
        });
    }

    /// <summary>
    /// Falls back to an empty list when nothing is selected or the item is no equipment, so callers
    /// need no null checks.
    /// </summary>
    private static List<string> PositionsOf(UIEquipmentManager screen) =>
        screen.SelectedItem?.data?.EquipmentData?.equippablePositions ?? [];
}
