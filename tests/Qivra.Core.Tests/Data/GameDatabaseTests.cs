using System.Text.Json.Nodes;
using Qivra.Core.Export;

namespace Qivra.Core.Tests.Data;

public class GameDatabaseTests
{
    private static readonly ItemTier Tier = new() { name = "common", maxLevel = 10 };

    [Fact]
    public void The_first_item_of_an_id_and_the_last_currency_are_indexed_in_order()
    {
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

        Assert.Equal(["herb", "hero"], database.Items.Keys);
        Assert.Same(first, database.Items["herb"]);
        Assert.Equal(["z", "a"], database.Stages.Keys);
        Assert.Equal((7, 0), (database.Currencies["GOLD"].startAmount, database.softCurrency.startAmount));
    }

    [Fact]
    public void The_export_escapes_texts_and_leaves_out_empty_amounts()
    {
        var odd = new MaterialItem { name = "a\"b\\c\n", itemTier = Tier };
        var document = JsonNode.Parse(Export(new() { startItems = [new() { item = odd, amount = 0 }, new() { item = odd, amount = 2 }, new()] }))!;

        Assert.Equal(odd.name, (string?)Assert.Single(document["startItems"]!.AsArray())!["id"]);
        Assert.Equal(odd.name, Assert.Single(document["items"]!.AsObject()).Key);
    }

    [Theory]
    [InlineData(false, 1, "items.herb.itemTier"), InlineData(true, float.NaN, "playerExpTable.growth")]
    public void The_export_names_the_record_that_it_refuses(bool hasTier, float growth, string path)
    {
        var database = new GameDatabase { items = [new MaterialItem { name = "herb", itemTier = hasTier ? Tier : null }], playerExpTable = new(1, 2, growth) };

        Assert.Contains(path, Assert.Throws<ExportException>(() => Export(database)).Message);
    }

    [Fact]
    public void Hooks_of_the_exact_name_run_in_order_until_one_fails()
    {
        using var host = new TestHost();
        List<string> ran = [];
        var failures = host.CatchLogged(() => new Extended().InvokeInstanceDevExtMethods("Hook", ran));

        Assert.Equal(["first"], ran);
        Assert.Single(failures);
    }

    [Fact]
    public void A_member_is_named_by_an_expression() =>
        Assert.Equal(["revivePrice", "Setup"], [
            MemberReflectionUtils.GetMemberName<GameDatabase>(database => database.revivePrice),
            MemberReflectionUtils.GetMemberName<GameDatabase>(database => database.Setup())]);

    private static string Export(GameDatabase database)
    {
        database.Setup();
        return database.ToJson();
    }

    private sealed class Extended
    {
        [DevExtMethods("hook")]
        public void Misspelled(List<string> ran) => ran.Add("misspelled");

        [DevExtMethods("Hook")]
        public void First(List<string> ran) => ran.Add("first");

        [DevExtMethods("Hook")]
        public void Second(List<string> ran) => throw new InvalidOperationException(ran[0]);

        [DevExtMethods("Hook")]
        public void Third(List<string> ran) => ran.Add("third");
    }
}
