/*
 * Checks the export of a whole GameDatabase and the extension mechanism it relies on. Export sets
 * the database up and parses its JSON, so tests can look at entries by name and position.
 * ExtendedDatabase changes the document through methods marked with the hook's name, and Chained
 * exercises the same invocation without an export.
 */
using System.Text.Json.Nodes;
using Qivra.Core.Export;

namespace Qivra.Core.Tests.Export;

public class ExportDocumentTests
{
    private static readonly ItemTier Tier = new() { name = "common", maxLevel = 10 };

    /// <summary>
    /// The name holds a quote, a backslash and a line break, which must survive writing and
    /// parsing. Of the three start items only the one with an item and an amount above zero stays.
    /// The item is listed nowhere else, so its entry under items shows that start items are indexed
    /// too.
    /// </summary>
    [Fact]
    public void Texts_are_escaped_and_empty_amounts_left_out()
    {
        var odd = new MaterialItem { name = "a\"b\\c\n", itemTier = Tier };

        var document = Export(new() { startItems = [new() { item = odd, amount = 0 }, new() { item = odd, amount = 2 }, new()] });

        Assert.Equal(odd.name, (string?)Assert.Single(document["startItems"]!.AsArray())!["id"]);
        Assert.Equal(odd.name, Assert.Single(document["items"]!.AsObject()).Key);
    }

    /// <summary>
    /// The message carries the path to the value at fault: a missing tier is found under the item's
    /// id, and a growth that is NaN, which JSON cannot express, under its table.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "items.herb.itemTier"), InlineData(true, float.NaN, "playerExpTable.growth")]
    public void A_refusal_names_the_record(bool hasTier, float growth, string path)
    {
        var herb = new MaterialItem { name = "herb", itemTier = hasTier ? Tier : null };
        var database = new GameDatabase { items = [herb], playerExpTable = new(1, 2, growth) };

        Assert.Contains(path, Assert.Throws<ExportException>(() => Export(database)).Message);
    }

    [Fact]
    public void Add_ons_of_the_exact_hook_replace_and_add_entries_in_order_until_one_fails()
    {
        using var host = new TestHost();
        JsonObject document = [];

        var failures = host.CatchLogged(() => document = Export(new ExtendedDatabase()));

        // Fail is logged once, and TooLate must not run after it. What Replace and Add did before
        // is kept, and the export still yields a document.
        Assert.Single(failures);
        Assert.Equal((28, 99), (document.IndexOf("revivePrice"), (int)document["revivePrice"]!));
        // The built-in entries end at index 34, and the add-on's follows.
        Assert.Equal(["maxClanDonation", "added"], document.Skip(34).Select(entry => entry.Key));
    }

    [Fact]
    public void Chained_extensions_each_run_on_the_result_of_the_one_before()
    {
        var start = new Chained(1);

        // Step runs in declared order with the same argument: (1 + 3) * (3 + 7) = 40, where the
        // other order would give 13.
        Assert.Equal(new(40), start.InvokeInstanceDevExtMethodsLoopItself("Step", 3));
        // With no extension of that name the start object itself comes back.
        Assert.Same(start, start.InvokeInstanceDevExtMethodsLoopItself("Other", 3));
    }

    [Fact]
    public void Static_and_instance_extensions_of_one_name_are_kept_apart()
    {
        List<string> ran = [];

        new Chained(1).InvokeInstanceDevExtMethods("Note", ran);
        DevExtUtils.InvokeStaticDevExtMethods(typeof(Chained), "Note", ran);

        Assert.Equal(["instance", "static"], ran);
    }

    [Fact]
    public void A_member_is_named_by_an_expression()
    {
        Assert.Equal("revivePrice", MemberReflectionUtils.GetMemberName<GameDatabase>(database => database.revivePrice));
        Assert.Equal("Setup", MemberReflectionUtils.GetMemberName<GameDatabase>(database => database.Setup()));
        // The parameter alone names no member, so it is refused.
        Assert.Throws<ArgumentException>(() => MemberReflectionUtils.GetMemberName<GameDatabase>(database => database));
    }

    private static JsonObject Export(GameDatabase database)
    {
        // Setup comes first, since it fills the indexes that are exported.
        database.Setup();
        return JsonNode.Parse(database.ToJson())!.AsObject();
    }

    private sealed class ExtendedDatabase : GameDatabase
    {
        /// <summary>
        /// This name is not exactly the hook's, so its entry must not turn up.
        /// </summary>
        [DevExtMethods("addExportingData")]
        public void Misspelled(OrderedDictionary<string, string> entries) => entries["misspelled"] = "0";

        [DevExtMethods(ExportHook)]
        public void Replace(OrderedDictionary<string, string> entries) => entries["revivePrice"] = "99";

        [DevExtMethods(ExportHook)]
        public void Add(OrderedDictionary<string, string> entries) => entries["added"] = "[]";

        /// <summary>
        /// Add throws on a key that is already there, and the method before has set "added".
        /// </summary>
        [DevExtMethods(ExportHook)]
        public void Fail(OrderedDictionary<string, string> entries) => entries.Add("added", "again");

        [DevExtMethods(ExportHook)]
        public void TooLate(OrderedDictionary<string, string> entries) => entries["tooLate"] = "0";
    }

    private sealed record Chained(int Value)
    {
        [DevExtMethods("Step")]
        public Chained Add(int amount) => new(Value + amount);

        [DevExtMethods("Step")]
        public Chained Scale(int amount) => new(Value * (amount + 7));

        [DevExtMethods("Note")]
        public void NoteInstance(List<string> ran) => ran.Add("instance");

        [DevExtMethods("Note")]
        public static void NoteType(List<string> ran) => ran.Add("static");
    }
}
