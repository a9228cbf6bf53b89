/*
 * Exports the shipped game database as JSON under several cultures and checks that the text is
 * identical and its top-level keys keep their exact order. Adding, removing or moving an exported
 * key means changing the expected list here.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Qivra.Game.Tests.Loading;

public class ShippedExportTests
{
    [Fact]
    public void The_export_has_its_35_keys_in_order_and_is_the_same_in_every_culture()
    {
        using var host = new TestHost();
        var database = PublishedData.GameDatabase = GameContent.Current.Database;
        // Equal documents collapse into one, so Assert.Single fails as soon as one culture
        // differs, for instance if German formatting wrote 0.5 as "0,5".
        string document = Assert.Single(new[] { "de-DE", "ja-JP", "en-US" }.Select(culture =>
        {
            CultureInfo.CurrentCulture = new(culture);
            return database.ToJson();
        }).Distinct());

        // JsonObject keeps the order in which the keys were parsed, so this compares order as well
        // as names.
        Assert.Equal(
            "softCurrencyId hardCurrencyId stageStaminaId arenaStaminaId achievements itemCrafts items clanDonations "
            + "currencies staminas formations stages raidBossStages clanBossStages lootBoxes randomStores iapPackages "
            + "inGamePackages hardToSoftCurrencyConversion startItems startCharacters unlockStages arenaRanks "
            + "arenaWinScoreIncrease arenaLoseScoreDecrease playerMaxLevel playerExpTable clanExpTable revivePrice "
            + "resetItemLevelAfterEvolve createClanCurrencyType createClanCurrencyAmount clanCheckinRewardClanExp "
            + "clanCheckinRewardCurrencies maxClanDonation",
            string.Join(' ', JsonNode.Parse(document)!.AsObject().Select(entry => entry.Key)));
    }
}
