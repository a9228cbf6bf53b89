/*
 * Makes the row of buttons under an inventory's large card and ties each to the screen it leads
 * to. A tap first gets that screen from the lobby and stores it in the card; the card's event for
 * the chosen action then opens it. Tile decides anew, whenever the card is set up with an item,
 * whether its button is offered and whether it is gold.
 */
namespace Qivra.Content.Scenes;

/// <summary>The buttons of the large card. The gold one is the item's next step.</summary>
internal static class ItemActions
{
    private const float TileHeight = 84;

    public static SceneObject Build(Lobby lobby, UIInventoryManager from, UIItem card)
    {
        return Row(Gap.Tiny,
            card.buttonLevelUp = Leads(Tile(card, "ui/level_up", "TEXT_ROSTER_LEVEL_UP", Grows, item => item.CanLevelUp),
                LevelUpScreen.Build, screen => card.uiLevelUp = screen, card.eventSelectLevelUpItem),
            card.buttonEvolve = Leads(Tile(card, "ui/evolve", "TEXT_ROSTER_EVOLVE", Grows, EvolveShortfall.IsReady),
                EvolveScreen.Build, screen => card.uiEvolve = screen, card.eventSelectEvolveItem),
            card.buttonEquipmentManage = Leads(Tile(card, "ui/equip", "TEXT_ROSTER_EQUIP", UIItemListFilter.IsCharacter),
                EquipmentScreen.Build, screen => card.uiEquipmentManager = screen, card.eventSelectEquipmentManageCharacter),
            card.buttonSell = Leads(Tile(card, "ui/sell", "TEXT_ROSTER_SELL", _ => true, UIItemListFilter.IsMaterial),
                SellScreen.Build, screen => card.uiSell = screen, card.eventSelectSellItem));

        // A screen is built by the first tap that needs it: a wired listener runs before the card's own.
        Button Leads<T>(Button button, Func<Lobby, T> build, Action<T> introduce, SceneEvent chosen) where T : UIBase
        {
            // Noted at the moment of the choice and not when the button is built, since the same
            // card shows one item after another. Without an item the id is null.
            chosen.Wire(() =>
            {
                from.returnToId = card.data?.id;
                lobby.Open(build);
            });
            return button.OnClick(() => introduce(lobby.Screen(build)));
        }
    }

    /// <summary>
    /// Items without ActorItemData, such as materials, can neither level up nor evolve, so both
    /// tiles vanish for them.
    /// </summary>
    private static bool Grows(PlayerItem item) => item.ActorItemData is not null;

    private static Button Tile(
        UIItem card, string icon, string key, Predicate<PlayerItem> isOffered, Predicate<PlayerItem>? isNextStep = null)
    {
        var face = new Panel();
        var name = Text(key, Style.Plain.Text with { Size = TextSize.Small }).Centered();
        var tile = Column(Gap.None, Icon(icon, Measure.Touch), name).Centered()
            .Padding(Gap.Tiny, 0, Gap.Tiny, Gap.Tiny).Height(TileHeight).Grow().With(face).Named(key);
        // One tile serves all items, so both styles must be set in full each time, or gold would
        // stay from the item before. A tile without isNextStep, as for equipping, gets null here
        // and stays plain.
        card.eventSetupInfo.Wire(item =>
        {
            var style = isNextStep?.Invoke(item) == true ? Style.Main : Style.Plain;
            face.Style = style.Face;
            name.Color = style.Text.Color;
            name.Shadow = style.Text.Shadow;
            tile.SetActive(isOffered(item));
        });
        return Tappable(tile);
    }
}
