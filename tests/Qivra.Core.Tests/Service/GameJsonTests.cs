/*
 * Pins down how GameJson turns records into text and back. Exact strings fix the written form,
 * lenient and broken inputs fix what reading accepts, and a round trip covers the result type of
 * each slot in Slots.All. The store offer also needs a published database, because its item is
 * looked up there by id.
 */
using System.Text.Json;
using Qivra.Core.Tests.Offline;

namespace Qivra.Core.Tests;

public sealed class GameJsonTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Writing_is_compact_and_keeps_order_nulls_numbers_and_letters()
    {
        var body = new Dictionary<string, object?>
        {
            ["z"] = "ア<b",
            ["none"] = null,
            ["result"] = EBattleResult.Win,
            ["map"] = new Dictionary<string, int> { ["b"] = 1, ["a"] = 2 },
        };

        // The default encoder of System.Text.Json would escape both the kana and the "<". Enums
        // are written as numbers, and dictionary entries keep the order in which they were added.
        Assert.Equal("""{"z":"ア<b","none":null,"result":2,"map":{"b":1,"a":2}}""", GameJson.Write(body));
        Assert.Equal("""{"count":3,"error":null}""", GameJson.Write(new MailsCountResult { count = 3 }));
        Assert.StartsWith("""{"hp":1.5,"pAtk":0,"pDef":0,""", GameJson.Write(new CalculatedAttributes { hp = 1.5f }));
    }

    [Fact]
    public void Reading_forgives_letter_case_unknown_keys_and_nulls()
    {
        var result = GameJson.Read<FinishStageResult>("""
            {"error":null,"Success":false,"RATING":2,"extra":[1],"createItems":null,"clearStage":null,
             "player":{"ID":"p1","profileName":null,"Level":9},
             "updateCurrencies":[{"id":"ignored","playerId":"p1","dataId":"GOLD","amount":120}],
             "updateItems":[{"id":"i1","randomedAttributes":{"PATK":7}}]}
            """);

        // Success comes out true although the text says false, because it follows from the error
        // and is not read. Level is likewise worked out, and the currency's Id is built from
        // playerId and dataId. A missing amount becomes 1.
        Assert.Equal((true, 2, 0, null), (result.Success, result.rating, result.createItems.Count, result.clearStage));
        Assert.Equal(("p1", "", 1), (result.player!.id, result.player.profileName, result.player.Level));
        Assert.Equal(("p1_GOLD", 120), (result.updateCurrencies[0].Id, result.updateCurrencies[0].amount));
        Assert.Equal((1, 7f), (result.updateItems[0].amount, result.updateItems[0].randomedAttributes.pAtk));
    }

    [Fact]
    public void A_random_store_offer_travels_as_its_item_id_and_amount()
    {
        var database = SmallGame.Publish();
        const string json = """{"id":"herb","amount":3,"requireCurrencyId":"GOLD","requireCurrencyAmount":50,"randomWeight":0}""";

        var offer = GameJson.Read<RandomStoreItem>(json);

        Assert.Equal((database.Items["herb"], 3, "GOLD"), (offer.rewardItem!.item, offer.Amount, offer.requireCurrencyId));
        Assert.Equal(json, GameJson.Write(offer));
    }

    [Fact]
    public void Every_result_survives_the_round_trip()
    {
        // The last parameter of a slot is its callback, an Action of the result type, so the type
        // argument gives the record to test. Comparing the two texts spares the records an
        // equality of their own.
        foreach (var type in Slots.All.Select(slot => slot.GetParameters()[^1].ParameterType.GenericTypeArguments[0]))
        {
            string json = GameJson.Write(Activator.CreateInstance(type));
            Assert.Equal(json, GameJson.Write(JsonSerializer.Deserialize(json, type, GameJson.Options)));
        }
    }

    /// <summary>
    /// A plain float parse would turn 1e400 into infinity. 3.5e38 is also refused, as a float ends
    /// near 3.4028e38, while 1e-400 is merely too small and reads as 0.
    /// </summary>
    [Theory]
    [InlineData("1e400", null), InlineData("-1e400", null), InlineData("3.5e38", null)]
    [InlineData("3.4e38", 3.4e38), InlineData("1e-400", 0.0), InlineData("-0.25", -0.25)]
    public void A_real_too_large_for_its_type_is_refused_as_an_integer_is(string number, double? read)
    {
        string json = $$"""{"hp":{{number}}}""";

        if (read is null)
        {
            Assert.ThrowsAny<JsonException>(() => GameJson.Read<CalculatedAttributes>(json));
            Assert.ThrowsAny<JsonException>(() => GameJson.Read<MailsCountResult>($$"""{"count":{{number}}}"""));
        }
        else
        {
            string written = GameJson.Write(GameJson.Read<CalculatedAttributes>(json));
            Assert.Equal((float)read, GameJson.Read<CalculatedAttributes>(written).hp);
        }
    }

    /// <summary>
    /// "null" is valid JSON that would otherwise give a null record, and a quoted "3" is not
    /// converted to a number.
    /// </summary>
    [Theory, InlineData(""), InlineData("null"), InlineData("[]"), InlineData("""{"count":"3"}""")]
    public void What_is_not_the_record_is_rejected(string json) =>
        Assert.ThrowsAny<JsonException>(() => GameJson.Read<MailsCountResult>(json));
}
