/*
 * Turns the callback slots of OfflineGameService into plain calls that a test can write on one
 * line. The static Ask collects what a slot hands to its callback, the instance Ask adds the id
 * and token, and Succeed also demands success. Properties such as Gold and Items send a new
 * request at each access, so they show the stored state of that moment. Arrange goes through
 * RunAsPlayer to change the stored player directly. Action methods such as LevelUp return the bare
 * result, so that a test can also check a refusal.
 */
namespace Qivra.Core.Tests.Offline;

/// <summary>A signed-in player, who calls the slots with their own id and token and gets each result as a return value.</summary>
public sealed class Account(OfflineGameService service, Player player)
{
    public OfflineGameService Service { get; } = service;
    public string Id { get; } = player.id;
    /// <summary>
    /// Can be replaced at any time; later requests then send the new value under the same id.
    /// </summary>
    public string Token { get; set; } = player.loginToken;

    /// <summary>
    /// Single throws unless the player has exactly one balance of this currency, so a missing or
    /// doubled record fails the test.
    /// </summary>
    public int Gold => Balances.Single(currency => currency.dataId == SmallGame.Gold).amount;
    public int Gems => Balances.Single(currency => currency.dataId == SmallGame.Gem).amount;
    public List<PlayerCurrency> Balances => Succeed<CurrencyListResult>(Service.DoGetCurrencyList).list;
    public List<PlayerItem> Items => Succeed<ItemListResult>(Service.DoGetItemList).list;
    public List<PlayerUnlockItem> Unlocks => Succeed<UnlockItemListResult>(Service.DoGetUnlockItemList).list;
    public Player Stored => Arrange(stored => stored);

    /// <summary>Also checks that the slot completes exactly once before it returns.</summary>
    public static T Ask<T>(Action<Action<T>> slot)
    {
        // A slot that never calls back leaves the list empty and one that calls twice leaves two
        // entries; both fail Assert.Single. A callback that comes after the slot has returned
        // counts as missing.
        List<T> results = [];
        slot(results.Add);
        return Assert.Single(results);
    }

    public static Account Register(OfflineGameService service, string name) =>
        new(service, Ask<PlayerResult>(done => service.DoRegister(name, "secret", done)).Succeeded().player!);

    /// <summary>
    /// Throws when one stack is offered twice, as ToDictionary takes no repeated key; use
    /// RepeatingDictionary to send such an offer.
    /// </summary>
    public static Dictionary<string, int> Offer(params (PlayerItem Stack, int Amount)[] offers) =>
        offers.ToDictionary(offer => offer.Stack.id, offer => offer.Amount);

    public T Ask<T>(Action<string, string, Action<T>> slot) => Ask<T>(done => slot(Id, Token, done));

    public T Succeed<T>(Action<string, string, Action<T>> slot) where T : GameServiceResult => Ask(slot).Succeeded();

    /// <summary>The stacks of a kind, largest first.</summary>
    public List<PlayerItem> Stacks(string dataId) =>
        [.. Items.Where(item => item.dataId == dataId).OrderByDescending(item => item.amount)];

    /// <summary>
    /// Takes the largest stack, and throws when the player has none of the kind.
    /// </summary>
    public PlayerItem Item(string dataId) => Stacks(dataId)[0];

    /// <summary>
    /// Finds the stack by id in a newly requested list, and throws if it is no longer there.
    /// </summary>
    public PlayerItem Reload(PlayerItem stack) => Items.Single(item => item.id == stack.id);

    public int Stamina(string dataId) =>
        Succeed<StaminaListResult>(Service.DoGetStaminaList).list.Single(stamina => stamina.dataId == dataId).amount;

    /// <summary>
    /// A missing record counts as 0. Records are matched by the enum name, which SmallGame also
    /// uses as the achievement id.
    /// </summary>
    public int Progress(AchievementType type) =>
        Succeed<AchievementListResult>(Service.DoGetAchievementList).list
            .Find(record => record.dataId == $"{type}")?.progress ?? 0;

    /// <summary>The formation as "position:character", such as "0:knight 1:".</summary>
    public string Lineup(string formation) => string.Join(" ",
        from slot in Succeed<FormationListResult>(Service.DoGetFormationList).list
        where slot.dataId == formation
        orderby slot.position
        select $"{slot.position}:{Items.Find(item => item.id == slot.itemId)?.dataId}");

    /// <summary>Reaches into the store, past the rules.</summary>
    public T Arrange<T>(Func<Player, T> change)
    {
        // The placeholder does not reach a caller when the request is refused, because Succeeded
        // fails first.
        T value = default!;
        Ask<GameServiceResult>(done => Service.RunAsPlayer(Id, Token, done, stored =>
        {
            value = change(stored);
            return new();
        })).Succeeded();
        return value;
    }

    public List<PlayerItem> Receive(string dataId, int amount) => Arrange(stored =>
    {
        var result = new ItemResult();
        // The caller gets only what GrantItem lists in createItems, not anything it may note
        // elsewhere in the result.
        Service.GrantItem(result, stored, dataId, amount);
        return result.createItems;
    });

    /// <summary>
    /// Adds the difference to the present balance: going from 1000 to 250 adds -750. The cast makes
    /// the subtraction run in long, so that distant int values cannot wrap.
    /// </summary>
    public void SetBalance(string currency, int amount) =>
        Arrange(stored => Service.AddCurrency(stored, currency, (long)amount - Service.GetCurrency(Id, currency).amount));

    /// <summary>
    /// Fits the tier in SmallGame, where a level takes 100 experience and level 3 is the last: 200
    /// carries an item from level 1 to the top. Another experience table would need another number
    /// here.
    /// </summary>
    public PlayerItem AtMaxLevel(PlayerItem item) => Arrange(_ => Service.QueryUpdatePlayerItem(item.CreateLevelUpItem(200)));

    /// <summary>
    /// Does not store the returned token, so a test that refreshes must assign Token itself before
    /// its next request.
    /// </summary>
    public PlayerResult Validate(bool refresh = false) =>
        Ask<PlayerResult>(done => Service.DoValidateLoginToken(Id, Token, refresh, done));

    public PlayerResult Rename(string name) => Ask<PlayerResult>(done => Service.DoSetProfileName(Id, Token, name, done));

    public ItemResult LevelUp(string itemId, IReadOnlyDictionary<string, int> materials) =>
        Ask<ItemResult>(done => Service.DoLevelUpItem(Id, Token, itemId, materials, done));

    public ItemResult Evolve(string itemId, IReadOnlyDictionary<string, int> materials) =>
        Ask<ItemResult>(done => Service.DoEvolveItem(Id, Token, itemId, materials, done));

    public ItemResult Sell(IReadOnlyDictionary<string, int> items) =>
        Ask<ItemResult>(done => Service.DoSellItems(Id, Token, items, done));

    public ItemResult Equip(string characterId, string equipmentId, string position = "weapon") =>
        Ask<ItemResult>(done => Service.DoEquipItem(Id, Token, characterId, equipmentId, position, done));

    public ItemResult UnEquip(string equipmentId) => Ask<ItemResult>(done => Service.DoUnEquipItem(Id, Token, equipmentId, done));

    public ItemResult Craft(string formula, IReadOnlyDictionary<string, int> materials) =>
        Ask<ItemResult>(done => Service.DoCraftItem(Id, Token, formula, materials, done));

    public PlayerResult Select(string formation, EFormationType type) =>
        Ask<PlayerResult>(done => Service.DoSelectFormation(Id, Token, formation, type, done));

    public FormationListResult Place(string? characterId, int position, string formation = SmallGame.Team) =>
        Ask<FormationListResult>(done => Service.DoSetFormation(Id, Token, characterId, formation, position, done));

    public StartStageResult StartStage(string stage = "meadow", string? helper = null) =>
        Ask<StartStageResult>(done => Service.DoStartStage(Id, Token, stage, helper, done));

    public FinishStageResult FinishStage(string session, EBattleResult outcome = EBattleResult.Win, int fallen = 0) =>
        Ask<FinishStageResult>(done => Service.DoFinishStage(Id, Token, session, outcome, 0, fallen, done));

    /// <summary>
    /// Plays the default stage, meadow, which asks for 10 of at most 30 stamina, so a full bar pays
    /// for three wins.
    /// </summary>
    public FinishStageResult Win(int fallen = 0) => FinishStage(StartStage().session, fallen: fallen).Succeeded();

    public CurrencyResult Revive() => Ask<CurrencyResult>(Service.DoReviveCharacters);

    public StartDuelResult StartDuel(string opponent = "Fake_Rowan") =>
        Ask<StartDuelResult>(done => Service.DoStartDuel(Id, Token, opponent, done));

    public FinishDuelResult FinishDuel(string session, EBattleResult outcome = EBattleResult.Win, int fallen = 0) =>
        Ask<FinishDuelResult>(done => Service.DoFinishDuel(Id, Token, session, outcome, 0, fallen, done));

    public FinishDuelResult Duel(EBattleResult outcome) => FinishDuel(StartDuel().session, outcome).Succeeded();

    /// <summary>
    /// The pack is an index from zero: in the chest of SmallGame, 0 is one draw for 100 gold and 1
    /// is ten draws for 900.
    /// </summary>
    public ItemResult OpenBox(int pack, string box = "chest") =>
        Ask<ItemResult>(done => Service.DoOpenLootBox(Id, Token, box, pack, done));

    public ItemResult BuyPackage(string package = "bundle") =>
        Ask<ItemResult>(done => Service.DoOpenInGamePackage(Id, Token, package, done));

    public ItemResult Redeem(string receipt, string package = "gems") =>
        Ask<ItemResult>(done => Service.DoOpenIapPackage_iOS(Id, Token, package, receipt, done));

    public EarnAchievementResult Claim(string achievement) =>
        Ask<EarnAchievementResult>(done => Service.DoEarnAchievementReward(Id, Token, achievement, done));

    public HardCurrencyConversionResult Convert(int gems) =>
        Ask<HardCurrencyConversionResult>(done => Service.DoConvertHardCurrency(Id, Token, gems, done));

    public RefillStaminaResult Refill(string stamina = SmallGame.Energy) =>
        Ask<RefillStaminaResult>(done => Service.DoRefillStamina(Id, Token, stamina, done));

    public RefillStaminaInfoResult RefillInfo(string stamina = SmallGame.Energy) =>
        Ask<RefillStaminaInfoResult>(done => Service.DoGetRefillStaminaInfo(Id, Token, stamina, done));
}

public static class ResultAssertions
{
    /// <summary>
    /// Hands the same result back, so that the check can stand in the middle of an expression.
    /// </summary>
    public static T Succeeded<T>(this T result) where T : GameServiceResult
    {
        Assert.True(result.Success, $"The request was answered with {result.error}.");
        return result;
    }
}
