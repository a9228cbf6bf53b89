/*
 * Walks one lobby session through the hero, level-up, evolve, equipment, collection, bag and sell
 * screens, saving a picture at the states worth looking at. The steps form a single chain: items
 * and gold are granted first, and later screens depend on what earlier ones spent, picked or
 * equipped.
 */
using static Qivra.Game.Tests.Roster.RosterHands;

namespace Qivra.Game.Tests.Roster;

public sealed class RosterPictures
{
    [Fact]
    public void The_item_screens_are_drawn_by_the_real_renderer()
    {
        using var game = new GameHost().EnterLobby();
        const string Singles = "wren maris torv aurel slime oak_staff hunter_bow leather_vest iron_mail copper_ring";
        foreach (string single in Singles.Split(' '))
            game.Grant(single);
        foreach (string stack in "medium_potion runestone oak_wood iron_ore soft_hide water_essence".Split(' '))
            game.Grant(stack, 7);
        game.GrantCurrency("GOLD", 20_000);

        game.Tap(Heroes);
        game.Pick("kira");
        Save("heroes");
        game.Tap(LevelUp);
        game.Pick("medium_potion");
        Save("amount");
        game.EnterAmount("2");
        game.Pick("small_potion", 4);
        Save("level-up");
        game.Pick("wren");
        Save("level-up-used-up");
        // The same state is drawn again at 960 by 540 to show how the layout copes with little
        // room.
        Screenshots.Save("level-up-used-up-small.png", 960, 540);
        // A second pick of a card undoes the first, so wren is out of the selection before the
        // level-up is confirmed.
        game.Pick("wren");
        game.Tap(LevelUp);
        // A quarter of a second lands inside the feeding animation; the 2.5 seconds after it reach
        // the result.
        game.StepSeconds(0.25f);
        Save("level-up-feeding");
        game.StepSeconds(2.5f);
        Save("level-up-done");
        game.Tap(Continue, "Back");

        game.RaiseToTopLevel();
        Save("heroes-top-level");
        game.GrantWhatEvolves("kira");
        game.Tap("Back", Heroes);
        game.Pick("kira");
        game.Tap(Evolve);
        // This pick and the next one toggle the same material, giving a picture without it and one
        // with it.
        game.Pick("star_shard");
        Save("evolve-missing");
        game.Pick("star_shard");
        Save("evolve");
        game.Tap(Evolve);
        game.StepSeconds(2.5f);
        Save("evolve-done");
        game.Tap(Continue, Equip);
        game.Pick("iron_sword");
        game.Tap(Equip);
        game.Pick("iron_mail");
        Save("equipment");
        game.Pick("hunter_bow");
        Screenshots.Save("equipment-small.png", 960, 540);

        game.Tap("Back", Collection);
        Save("collection");
        game.Tap("Back", "Back", Bag);
        game.Pick("hunter_bow");
        Save("bag");
        game.Pick("iron_ore");
        Save("bag-material");
        game.Tap(Sell);
        game.EnterAmount("3");
        game.Pick("oak_staff");
        Save("sell");

        // The pictures are for viewing; what can fail here is a step on the way or a logged error.
        Assert.Empty(game.LoggedErrors);
    }

    private static void Save(string name) => Screenshots.Save($"{name}.png");
}
