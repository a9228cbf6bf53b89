/*
 * Extends GameHost with the moves and readings shared by the item screen tests, so that a test
 * reads as taps, picks and amounts. The text keys held as constants serve as button names for Tap
 * and Find, and TextOf turns them into the words on screen. Stored readings ask the game's store,
 * while the card and header readings come from the live interface, so a test can compare the two.
 */
namespace Qivra.Game.Tests.Roster;

/// <summary>What a player does and reads on the item screens.</summary>
internal static class RosterHands
{
    public const string Heroes = "TEXT_MENU_HEROES", Bag = "TEXT_MENU_BAG", Collection = "TEXT_ROSTER_COLLECTION";
    public const string LevelUp = "TEXT_ROSTER_LEVEL_UP", Evolve = "TEXT_ROSTER_EVOLVE";
    public const string Equip = "TEXT_ROSTER_EQUIP", Sell = "TEXT_ROSTER_SELL";
    public const string Skip = "TEXT_ROSTER_SKIP", Continue = "TEXT_ROSTER_CONTINUE";

    extension(GameHost game)
    {
        public int StoredGold => game.StoredBalance("GOLD");

        public string HeaderGold => game.Find<UIAllPlayerInfo>().uiSoftCurrency!.textAmount!.Text;

        public PlayerItem Chosen => game.Find<UIInventoryManager>().uiSelectedInfo!.data!;

        public List<PlayerItem> StoredItems(string dataId) =>
            [.. game.Stored(store => store.GetPlayerItems(game.Me.id)).Where(item => item.dataId == dataId)];

        // Requiring a selectable list leaves out cards that merely display the same item, such as
        // a detail view.
        public List<UIItem> Cards(string dataId) =>
            game.FindAll<UIItem>(card => card.list is { selectable: true } && card.data?.dataId == dataId);

        /// <summary>Whether the button is lit, whether or not its panel has finished coming in.</summary>
        public bool IsOffered(string name) => game.Find(name).Get<Button>()?.Interactable == true;

        // Takes the first matching card, so a missing item fails on the index before any click.
        public void Pick(string dataId)
        {
            game.Click(game.Cards(dataId)[0]);
            game.Settle();
        }

        // Fits screens where picking a stack opens the amount dialog, because the number is typed
        // straight after the click.
        public void Pick(string dataId, int amount)
        {
            game.Pick(dataId);
            game.EnterAmount($"{amount}");
        }

        public void EnterAmount(string text)
        {
            game.Type(GameInstance.Singleton.inputDialog!.inputContent, text);
            game.Tap("TEXT_OK");
        }

        public void FinishAnimation()
        {
            game.WaitUntil(() => game.Sees(TextOf(Continue)));
            game.Tap(Continue);
        }

        /// <summary>From the heroes, with the hero chosen, and back there.</summary>
        public void RaiseToTopLevel()
        {
            game.Grant("large_potion", 3);
            game.Tap(LevelUp);
            game.Pick("large_potion", 3);
            game.Tap(LevelUp, Skip, Continue);
        }

        public void GrantWhatEvolves(string dataId)
        {
            // Grants one more than the recipe asks: an entry of 2 gives 3.
            foreach (var (material, amount) in Owned(dataId).EvolveMaterials)
                game.Grant(material, amount + 1);
            game.GrantCurrency("GOLD", Owned(dataId).EvolvePrice);
        }
    }
}
