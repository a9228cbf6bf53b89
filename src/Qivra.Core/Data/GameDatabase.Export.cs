/*
 * Writes the database as one JSON document. Single settings come straight from the authored
 * fields, while the tables come from the dictionaries that Setup fills, so Setup must have run or
 * those tables are empty. Add-ons get the collected entries before they are turned into text.
 */
namespace Qivra.Core.Data;

public partial class GameDatabase
{
    /// <summary>The hook through which add-ons add or replace top-level entries, each as finished JSON text.</summary>
    public const string ExportHook = "AddExportingData";

    /// <summary>The document that the remote game service takes its copy of the data from.</summary>
    /// <exception cref="ExportException">A record breaks the rules of the data model.</exception>
    public string ToJson()
    {
        // Setup tolerates a missing stage or arena stamina by leaving it out of its table, but
        // here both are required, since their ids are read. Formations go out as their keys alone,
        // and start characters and unlocked stages as ids, because their full records are already
        // in the item and stage tables.
        var document = new ExportObject()
            .Add(softCurrency.id, "softCurrencyId")
            .Add(hardCurrency.id, "hardCurrencyId")
            .Add(ExportException.Require(stageStamina).id, "stageStaminaId")
            .Add(ExportException.Require(arenaStamina).id, "arenaStaminaId")
            .AddTable(Achievements, "achievements")
            .AddTable(ItemCrafts, "itemCrafts")
            .AddTable(Items, "items")
            .AddTable(ClanDonations, "clanDonations")
            .AddTable(Currencies, "currencies")
            .AddTable(Staminas, "staminas")
            .Add(Formations.Keys, "formations")
            .AddTable(Stages, "stages")
            .AddTable(RaidBossStages, "raidBossStages")
            .AddTable(ClanBossStages, "clanBossStages")
            .AddTable(LootBoxes, "lootBoxes")
            .AddTable(RandomStores, "randomStores")
            .AddTable(IapPackages, "iapPackages")
            .AddTable(InGamePackages, "inGamePackages")
            .Add(hardToSoftCurrencyConversion)
            .Add(startItems)
            .AddIds(startCharacters)
            .AddIds(unlockStages)
            .Add(arenaRanks)
            .Add(arenaWinScoreIncrease)
            .Add(arenaLoseScoreDecrease)
            .Add(playerMaxLevel)
            .Add(playerExpTable)
            .Add(clanExpTable)
            .Add(revivePrice)
            .Add(resetItemLevelAfterEvolve)
            .Add(createClanCurrencyType)
            .Add(createClanCurrencyAmount)
            .Add(clanCheckinRewardClanExp)
            .Add(clanCheckinRewardCurrencies)
            .Add(maxClanDonation);
        // Runs after the standard entries are in place, so that an add-on can replace one as well
        // as add its own. Anything changed in Entries after the next line would miss the document.
        this.InvokeInstanceDevExtMethods(ExportHook, document.Entries);
        return document.ToJson();
    }
}
