using System.Globalization;
using Xunit.Abstractions;

namespace Qivra.Core.Tests.Offline;

/// <summary>
/// Plays both stores side by side, with the same random and hostile requests at the same moments, and holds them to the
/// same answers and the same stored records after every request. Set QIVRA_STORE_ROUNDS for a longer run.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int ShortRun = 300;

    /// <summary>How often the document save is copied and opened anew, which reads it through first.</summary>
    private const int ReopenEvery = 25;

    private static readonly Store[] Stores = [Store.SQLite, Store.Document];

    [Fact]
    public void Random_and_hostile_requests_leave_both_stores_sound_and_alike()
    {
        int rounds = int.Parse(
            Environment.GetEnvironmentVariable("QIVRA_STORE_ROUNDS") ?? $"{ShortRun}", CultureInfo.InvariantCulture);
        using var host = new TestHost();
        SmallGame.Publish();
        var random = new Random(13);
        var services = Stores.Select(store => Start(host, store)).ToArray();
        var accounts = services.Select(service => new[] { Register(service, "ann"), Register(service, "bob") }).ToArray();
        var players = Enumerable.Range(0, 2).Select(turn => new RandomPlayer(turn, random)).ToArray();
        HashSet<int> passed = [];
        var held = HoldingsAlike(accounts);

        for (int round = 0; round < rounds; round++)
        {
            host.WallClock.Advance(TimeSpan.FromSeconds(random.Next(600)));
            int turn = random.Next(2), kind = random.Next(RandomPlayer.KindsOfRequest);
            var request = players[turn].Next(kind, held[turn].Items, held[1 - turn].Items);

            var results = accounts.Select((pair, store) => Alike(round, () => request(pair))).ToArray();
            var dumps = services.Select(DumpWithoutSalts).ToArray();

            string context = $"round {round}, request {kind} by player {turn}";
            Assert.True(results[0].Json == results[1].Json,
                $"The answers differ at {context}:\n{results[0].Json}\n{results[1].Json}");
            Assert.True(dumps[0].SequenceEqual(dumps[1]), $"The saves differ at {context}:\n{Difference(dumps)}");
            var result = results[0].Result;
            Assert.NotEqual(GameServiceErrorCode.UNKNOW, result.error);
            Assert.All(AmountsIn(dumps[0], "playerCurrency"), amount => Assert.True(amount >= 0, context));
            var after = HoldingsAlike(accounts);
            var items = after.SelectMany(holdings => holdings.Items).ToList();
            Assert.All(items, item => Assert.InRange(item.amount, 1, item.ItemData!.MaxStack));
            Assert.All(items, item => Assert.True(item.exp >= 0, context));
            if (result.error != null)
                Assert.Equal(GameJson.Write(held), GameJson.Write(after));
            else
                passed.Add(kind);
            held = after;
            players[turn].Heard(result);
            if (round % ReopenEvery == ReopenEvery - 1 || round == rounds - 1)
                AssertOpensAnew(host, accounts[1][0], dumps[1], round, context);
        }

        output.WriteLine($"{rounds} rounds on both stores; {passed.Count} kinds of request got past every check, "
            + $"not {string.Join(", ", Enumerable.Range(0, RandomPlayer.KindsOfRequest).Except(passed))}.");
        // The run is only worth something while it gets past the checks of every rule.
        if (rounds >= ShortRun)
            Assert.Equal(RandomPlayer.KindsOfRequest, passed.Count);
    }

    private static OfflineGameService Start(TestHost host, Store store)
    {
        var service = Saves.OpenWatched(store, Path.Combine(host.DataFolder, $"save-{store}.db"));
        World.Add(new SceneObject($"{store} service")).Add(service);
        return service;
    }

    /// <summary>A copy of the closed document save, opened by a new service, is taken as sound and holds the same.</summary>
    private static void AssertOpensAnew(TestHost host, Account ann, List<string> dump, int round, string context)
    {
        // A path of its own, so that the game cannot take it for a save that it has read through already.
        string copy = Path.Combine(host.DataFolder, $"copy {round}.db");
        File.Copy(ann.Service.dbPath, copy);
        var opened = Saves.Open(Store.Document, copy);
        World.Add(new SceneObject("copy")).Add(opened);
        var items = new Account(opened, new() { id = ann.Id, loginToken = ann.Token }).Ask<ItemListResult>(opened.DoGetItemList);
        Assert.True(items.Success, $"The save is refused after {context}: {host.LoggedErrors.LastOrDefault()}");
        Assert.True(dump.SequenceEqual(DumpWithoutSalts(opened)), $"The copy differs after {context}.");
        File.Delete(copy);
    }

    private static Account Register(OfflineGameService service, string name)
    {
        Reseed(0);
        return Account.Register(service, name);
    }

    /// <summary>Each store meets the request with the same chance, so that both roll the same draws and bonuses.</summary>
    private static (GameServiceResult Result, string Json) Alike(int round, Func<GameServiceResult> request)
    {
        Reseed(round + 1);
        var result = request();
        // The stores keep formation slots in orders of their own, which nothing relies on.
        if (result is FormationListResult formations)
            formations.list.Sort((one, other) => string.CompareOrdinal(one.Id, other.Id));
        return (result, GameJson.Write(result));
    }

    /// <summary>Every stored record, but for the passwords' hashes, whose salts are new each time.</summary>
    private static List<string> DumpWithoutSalts(OfflineGameService service) =>
        [.. from line in Saves.Dump(service)
            select string.Join(' ', line.Split(' ').Where(field => !field.StartsWith("password=", StringComparison.Ordinal)))];

    private static void Reseed(int seed)
    {
        Rng.Seed(seed);
        WeightedRandomizer.Seed(seed);
    }

    /// <summary>What each player holds, as both stores list it.</summary>
    private static (List<PlayerItem> Items, List<PlayerCurrency> Balances)[] HoldingsAlike(Account[][] accounts)
    {
        var lists = accounts.Select(pair => pair.Select(Holdings).ToArray()).ToArray();
        Assert.Equal(GameJson.Write(lists[0]), GameJson.Write(lists[1]));
        return lists[0];
    }

    private static (List<PlayerItem> Items, List<PlayerCurrency> Balances) Holdings(Account account) =>
        ([.. account.Items.OrderBy(item => item.id, StringComparer.Ordinal)], account.Balances);

    private static IEnumerable<long> AmountsIn(List<string> dump, string table) =>
        from line in dump
        where line.StartsWith(table + " ", StringComparison.Ordinal)
        from field in line.Split(' ')
        where field.StartsWith("amount=", StringComparison.Ordinal)
        select long.Parse(field["amount=".Length..], CultureInfo.InvariantCulture);

    private static string Difference(List<string>[] dumps) =>
        string.Join("\n", dumps[0].Except(dumps[1]).Select(line => "- " + line)
            .Concat(dumps[1].Except(dumps[0]).Select(line => "+ " + line)));

    /// <summary>Makes up requests from what the two players hold, sensible mostly and hostile often.</summary>
    private sealed class RandomPlayer(int turn, Random random)
    {
        public const int KindsOfRequest = 22;

        private static readonly string[] HostileTexts =
        [
            null!, "", " ", "'; DROP TABLE player; --", "$.x", "%", "a\0b", "ゴブリン🐉", "MEADOW", "id-99999999",
            new('x', 1100), string.Concat(Enumerable.Repeat("龍", 400)),
        ];
        private static readonly int[] HostileNumbers = [0, -1, -1000, int.MinValue, int.MaxValue, 214_748_365];

        private string stageSession = "", duelSession = "";

        /// <summary>A request that either store's pair of accounts can make, the first of them being ann.</summary>
        public Func<Account[], GameServiceResult> Next(int kind, List<PlayerItem> own, List<PlayerItem> foreign)
        {
            string Stack(string? dataId = null)
            {
                var stacks = (random.Next(10) == 0 ? foreign : own).FindAll(item => dataId == null || item.dataId == dataId);
                return Text([.. stacks.Select(item => item.id).DefaultIfEmpty("")]);
            }

            IReadOnlyDictionary<string, int> Offer(string? dataId = null)
            {
                // A sensible amount is some or all of a stack: a service takes no more than the stack holds.
                var offers = Enumerable.Range(0, random.Next(6))
                    .Select(_ => (Stack(dataId), random.Next(6) == 0 ? Pick(HostileNumbers) : Pick(1, 3, 99))).ToArray();
                // Now and then a map of the caller's own that names a stack twice, or names none at all.
                if (random.Next(5) == 0)
                    return new RepeatingDictionary([.. offers, .. offers]);
                return offers.Where(offer => offer.Item1 != null).DistinctBy(offer => offer.Item1)
                    .ToDictionary(offer => offer.Item1, offer => offer.Item2);
            }

            var (sessionOfStage, sessionOfDuel) = (stageSession, duelSession);
            string stage = Text("meadow", "meadow", "vault", "closed"), helper = Text("", "Fake_Rowan");
            string opponent = Text("Fake_Rowan"), formation = Text(SmallGame.Team, SmallGame.ArenaTeam);
            string currency = Pick(SmallGame.Gold, SmallGame.Gem), gift = Pick("herb", "knight", "ore");
            int balance = Pick(0, 150, 2000, 2000, int.MaxValue);
            var grown = random.Next(3) == 0 ? own.Find(item => item.dataId is "knight" or "sword" && random.Next(2) == 0) : null;
            return kind switch
            {
                0 => accounts => Me(accounts).StartStage(stage, helper),
                1 => accounts => Me(accounts).StartDuel(opponent),
                // Without an allowance the players would soon be too poor to get past a price.
                2 => accounts => Allowance(Me(accounts), currency, balance, gift, grown),
                3 => Ask(Text(sessionOfStage, sessionOfStage, sessionOfDuel), Outcome(), Number(4),
                    (me, session, outcome, fallen) => me.FinishStage(session, outcome, fallen)),
                4 => Ask(Text(sessionOfDuel, sessionOfDuel, sessionOfStage), Outcome(), Number(4),
                    (me, session, outcome, fallen) => me.FinishDuel(session, outcome, fallen)),
                5 => Ask(Stack(Pick(null, "knight", "sword")), Offer(), (me, item, offer) => me.LevelUp(item, offer)),
                6 => Ask(Text([.. own.Where(item => item.CanEvolve).Select(item => item.id).DefaultIfEmpty(Stack("knight"))]),
                    Offer(Pick("ore", "sword")), (me, item, offer) => me.Evolve(item, offer)),
                7 => Ask(Offer(Pick(null, "mage", "sword")), (me, offer) => me.Sell(offer)),
                8 => Ask(Stack(Pick(null, "knight")), Stack("sword"), Text("weapon"), (me, character, piece, position) =>
                    me.Equip(character, piece, position)),
                9 => Ask(Stack(), (me, piece) => me.UnEquip(piece)),
                10 => Ask(Text("forge"), Offer("herb"), (me, formula, offer) => me.Craft(formula, offer)),
                11 => Ask(Stack(Pick(null, "mage")), Number(4), formation,
                    (me, character, position, name) => me.Place(character, position, name)),
                12 => Ask(formation, (EFormationType)random.Next(3), (me, name, type) => me.Select(name, type)),
                13 => Ask(Number(3), Text("chest"), (me, pack, box) => me.OpenBox(pack, box)),
                14 => Ask(Text("bundle"), (me, package) => me.BuyPackage(package)),
                15 => Ask(Text(Enum.GetNames<AchievementType>()), (me, achievement) => me.Claim(achievement)),
                16 => Ask(Number(50), (me, gems) => me.Convert(gems)),
                17 => Ask(Text(SmallGame.Energy, SmallGame.Tickets, SmallGame.Keys), (me, stamina) => me.Refill(stamina)),
                18 => accounts => Me(accounts).Revive(),
                19 => Ask(Text($"name {random.Next(30)}"), (me, name) => me.Rename(name)),
                // A request in another player's name, with the asker's own token.
                20 => Ask(Pick(0, 1), Text("", "id-99999999"), (me, other, id) =>
                    new Account(me.Service, new() { id = id == "" ? Other(me, other) : id, loginToken = me.Token })
                        .Sell(new Dictionary<string, int>())),
                _ => Ask(Text($"new {random.Next(5)}"), Text("secret"), (me, name, password) =>
                    Account.Ask<PlayerResult>(done => me.Service.DoRegister(name, password, done))),
            };
        }

        private static PlayerResult Allowance(Account me, string currency, int balance, string gift, PlayerItem? grown)
        {
            me.SetBalance(currency, balance);
            me.Receive(gift, 1);
            if (grown != null)
                me.AtMaxLevel(grown);
            return me.Validate();
        }

        private Account Me(Account[] accounts) => accounts[turn];

        private static string Other(Account me, int which) => me.Id == "" ? "" : Saves.WatchedId(which + 1);

        private Func<Account[], GameServiceResult> Ask<T1>(T1 first, Func<Account, T1, GameServiceResult> call) =>
            accounts => call(Me(accounts), first);

        private Func<Account[], GameServiceResult> Ask<T1, T2>(
            T1 first, T2 second, Func<Account, T1, T2, GameServiceResult> call) =>
            accounts => call(Me(accounts), first, second);

        private Func<Account[], GameServiceResult> Ask<T1, T2, T3>(
            T1 first, T2 second, T3 third, Func<Account, T1, T2, T3, GameServiceResult> call) =>
            accounts => call(Me(accounts), first, second, third);

        /// <summary>Keeps the sessions that the stores handed out, to finish them or to try them on the wrong battle.</summary>
        public void Heard(GameServiceResult result)
        {
            if (result is StartStageResult { Success: true } stage)
                stageSession = stage.session;
            if (result is StartDuelResult { Success: true } duel)
                duelSession = duel.session;
        }

        private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];

        private string Text(params string[] sensible) => Pick(random.Next(8) == 0 ? HostileTexts : sensible);

        private int Number(int sensibleBelow) => random.Next(6) == 0 ? Pick(HostileNumbers) : random.Next(sensibleBelow);

        private EBattleResult Outcome() => (EBattleResult)Pick(2, 2, 2, 1, 0, 200);
    }
}
