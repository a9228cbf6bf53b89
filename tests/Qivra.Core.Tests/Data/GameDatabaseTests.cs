/*
 * Checks how Setup builds the indexes of a GameDatabase from several lists, and which entry wins
 * when two share an id.
 */
namespace Qivra.Core.Tests.Data;

public class GameDatabaseTests
{
    [Fact]
    public void The_first_item_of_an_id_and_the_last_currency_are_indexed_in_order()
    {
        // The first has no id and goes by its name, so both stand for "herb".
        MaterialItem first = new() { name = "herb" }, second = new() { name = "other", id = "herb" };
        Stage listed = new() { name = "z" }, open = new() { name = "a" };
        var database = new GameDatabase
        {
            items = [first, second],
            startCharacters = [new() { name = "hero" }],
            stages = [listed],
            unlockStages = [open, listed],
            customCurrencies = [new() { id = "GOLD", startAmount = 7 }],
        };
        database.Setup();

        // Start characters follow the items.
        Assert.Equal(["herb", "hero"], database.Items.Keys);
        Assert.Same(first, database.Items["herb"]);
        // Open stages come after the listed ones, and a repeated stage is kept once.
        Assert.Equal(["z", "a"], database.Stages.Keys);
        Assert.Equal((7, 0), (database.Currencies["GOLD"].startAmount, database.softCurrency.startAmount));
    }
}
