/*
 * Builds the page for selling items: the player's stock on one side, the picked stacks with their
 * total and the sell button on the other. The UIItemSell component holds the selection and carries
 * out the sale, while this class supplies its lists and reacts to its events. A successful sale
 * plays a sound and sends the earned amount floating upwards.
 */
using static Qivra.Content.Scenes.RosterPieces;

namespace Qivra.Content.Scenes;

public static class SellScreen
{
    public static UIItemSell Build(Lobby lobby)
    {
        var screen = new UIItemSell();
        screen.filterSetting = new() { showCharacter = true, showEquipment = true, showMaterial = true };
        screen.uiAvailableItemList =
            Shelf(new UIItemList(), Offer("currencies/gold"), OfferCell, EmptyHint("ui/sell", "TEXT_ROSTER_NOTHING_TO_SELL"));
        screen.uiSelectedItemList =
            Shelf(new UIItemList(), Picked, new(ItemCards.SmallSide), EmptyHint("ui/sell", "TEXT_ROSTER_COUNTER_EMPTY"));
        var total = screen.uiCurrency = Amounts.Currency(TextStyle.Display, Measure.ButtonHeight);
        var takings = Takings(out var takingsText);
        screen.eventAskAmount.Wire(AmountPicker.Offer);
        screen.eventSellSuccess.Wire(() =>
        {
            PlaySound("coin");
            // Copies the total as it is displayed at this moment, so the floating figure keeps its
            // value when the total changes afterwards.
            takingsText.Text = "+" + total.textAmount?.Text;
            // Hiding first makes this a fresh activation even if the figure of the previous sale
            // is still showing, so the rise starts over.
            takings.Hidden().SetActive(true);
        });
        // Without this, a figure left from the last sale would still be active when the page is
        // opened again.
        screen.eventHide.Wire(() => takings.Hidden());

        return lobby.Page("TEXT_ROSTER_SELL", "ui/sell", Panes(
            Panel(Section("TEXT_ROSTER_PICK_TO_SELL"), screen.uiAvailableItemList).Grow(),
            Panel(
                Section("TEXT_ROSTER_COUNTER"),
                screen.uiSelectedItemList,
                Row(Text("TEXT_ROSTER_YOU_GET", TextStyle.Quiet).Grow(), total),
                Button("TEXT_ROSTER_SELL", Style.Main).Guarded()
                    .EnabledWhile(() => screen.GetSelectedAmount() > 0).OnClick(screen.OnClickSell),
                takings).Width(DetailsWidth))).Add(screen);
    }

    /// <summary>The gold of a sale, rising to the balance in the header.</summary>
    private static SceneObject Takings(out Label amount) =>
        Row(Icon("currencies/gold", Measure.ButtonHeight), amount = Value(TextStyle.Display)).Floating(Anchors.Center).Hidden()
            .Plays(new AnimationClip("Rise", 1.1f)
                .Animate("", Motion.Slide, (0, 0, -Measure.ButtonWidth, 0), (1, 0, 1.5f * Measure.ButtonWidth, 0))
                .Animate("", Motion.Alpha, (0.7f, 1), (1, 0)));
}
