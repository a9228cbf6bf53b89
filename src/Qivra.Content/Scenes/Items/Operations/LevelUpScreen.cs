using static Qivra.Content.Scenes.RosterPieces;

namespace Qivra.Content.Scenes;

public static class LevelUpScreen
{
    public static UIItemLevelUp Build(Lobby lobby)
    {
        var screen = new UIItemLevelUp { limitSelection = GrowthShows.MostMaterials, listPlainMaterialsFirst = true };
        screen.animCharacterLevelUp = screen.animEquipmentLevelUp = lobby.Overlay(GrowthShows.LevelUp);
        screen.eventAskAmount.Wire(AmountPicker.Offer);
        screen.uiAvailableItemList =
            Shelf(new UIItemList(), Offer("ui/exp"), OfferCell, EmptyHint("ui/level_up", "TEXT_ROSTER_NO_MATERIALS"));
        screen.uiSelectedItemList = ItemCards.Strip(Picked);
        screen.levelUpButton = PriceButton("TEXT_ROSTER_LEVEL_UP", screen.uiCurrency = Amounts.Price())
            .OnClick(screen.OnClickLevelUp);

        var sockets = Row();
        for (int i = 0; i < screen.limitSelection; i++)
            sockets.AddChildren(Shape(Surface.Well).Size(ItemCards.SmallSide));
        var comparison = BeforeAndAfter.Build(screen, "TEXT_ROSTER_AFTER");
        var surplus = Tag("TEXT_ROSTER_SURPLUS", Palette.Amber).Floating(Anchors.Center, 0, -IconSize.Large).PopsIn();
        screen.uiAfterInfo!.Containing(surplus).eventUpdate.Wire(_ => surplus.SetActive(screen.HasSurplus));
        var warning = NoticePill("ui/info", Palette.Red, "TEXT_ROSTER_USED_UP", TextStyle.Small.In(Palette.Red)).PopsIn();
        screen.uiAfterInfo!.eventUpdate.Wire(_ => warning.SetActive(screen.UsesUpActors));
        var lost = Value(TextStyle.Caption.In(Palette.Amber)).Lines(2).Grow();
        screen.uiAfterInfo!.eventUpdate.Wire(_ =>
            lost.Text = screen.LostExp > 0 ? Say("TEXT_ROSTER_EXP_LOST", screen.LostExp.Grouped()) : "");
        var limitReached = screen.textLimitReached = Value(TextStyle.Caption.In(Palette.Amber)).Lines(2).Grow();
        // The line has room for the warning and one note, which takes a second line beside it rather than shrink: a refused
        // pick is said in place of the lost experience, until the pick changes.
        var notes = Row(warning, lost, limitReached).Height(Measure.Touch)
            .EachFrame(() => lost.SceneObject.SetActive(screen.LostExp > 0 && !limitReached.SceneObject.ActiveSelf));

        return lobby.Page("TEXT_ROSTER_LEVEL_UP", "ui/level_up", Panes(
            Panel(Section("TEXT_ROSTER_PICK_MATERIALS"), screen.uiAvailableItemList).Width(ShelfWidth(3)),
            Panel(
                comparison,
                // The warning has a line of its own over the sockets, kept free while it is hidden, so that nothing jumps.
                Column(Gap.Tiny,
                    notes,
                    Row(Stack(sockets, screen.uiSelectedItemList), Spacer(),
                        Row(screen.levelUpButton).EnabledWhile(() => screen.GetSelectedAmount() > 0)))).Grow())).Add(screen);
    }
}
