namespace Qivra.Core.Tests.Offline;

public sealed class RandomPlayTests
{
    private const int Requests = 3000;

    [Fact]
    public void Thousands_of_random_and_hostile_requests_leave_both_stores_sound_and_alike()
    {
        var (sqliteAnswers, sqliteSave) = Play(Store.SQLite);
        var (documentAnswers, documentSave) = Play(Store.Document);

        Assert.Equal(sqliteAnswers, documentAnswers);
        Assert.Equal(sqliteSave, documentSave);
        // The run is only worth something while it gets past the checks of every rule.
        Assert.Equal(RandomPlayer.KindsOfRequest, sqliteAnswers.Where(answer => answer.Error == null).Distinct().Count());
    }

    private static (List<(int Kind, string? Error)> Answers, List<string> Save) Play(Store store)
    {
        using var host = new TestHost();
        SmallGame.Publish();
        WeightedRandomizer.Seed(1);
        var random = new Random(1);
        var service = Saves.OpenWatched(store, Path.Combine(host.DataFolder, "save.db"));
        World.Add(new SceneObject("Service")).Add(service);
        Account[] accounts = [Account.Register(service, "ann"), Account.Register(service, "bob")];
        var players = accounts.Select(account => new RandomPlayer(account, random)).ToArray();
        List<(int, string?)> answers = [];

        var held = accounts.Select(Holdings).ToArray();
        for (int i = 0; i < Requests; i++)
        {
            host.WallClock.Advance(TimeSpan.FromSeconds(random.Next(600)));
            int turn = random.Next(2), kind = random.Next(RandomPlayer.KindsOfRequest);
            var before = held[turn];

            string? error = players[turn].Request(kind, before.Items, held[1 - turn].Items).error;

            var after = held[turn] = Holdings(accounts[turn]);
            answers.Add((kind, error));
            Assert.NotEqual(GameServiceErrorCode.UNKNOW, error);
            Assert.All(after.Balances, balance => Assert.True(balance.amount >= 0));
            Assert.All(after.Items, item => Assert.InRange(item.amount, 1, item.ItemData!.MaxStack));
            Assert.All(after.Items, item => Assert.True(item.exp >= 0));
            if (error != null)
                Assert.Equal(GameJson.Write(before), GameJson.Write(after));
        }
        // Only the salts of the passwords may differ.
        return (answers, Saves.Dump(service).FindAll(line => !line.StartsWith("playerAuth", StringComparison.Ordinal)));
    }

    private static (List<PlayerItem> Items, List<PlayerCurrency> Balances) Holdings(Account account) =>
        ([.. account.Items.OrderBy(item => item.id, StringComparer.Ordinal)], account.Balances);

    private sealed class RandomPlayer(Account account, Random random)
    {
        public const int KindsOfRequest = 20;

        private static readonly string[] HostileTexts =
            ["", " ", "'; DROP TABLE player; --", "$.x", "%", "a\0b", "ゴブリン🐉", "MEADOW"];
        private static readonly int[] HostileNumbers = [0, -1, -1000, int.MinValue, int.MaxValue, 214_748_365];

        private string stageSession = "", duelSession = "";

        public GameServiceResult Request(int kind, List<PlayerItem> own, List<PlayerItem> foreign)
        {
            string Stack(string? dataId = null)
            {
                var stacks = (random.Next(10) == 0 ? foreign : own).FindAll(item => dataId == null || item.dataId == dataId);
                return Text([.. stacks.Select(item => item.id).DefaultIfEmpty("")]);
            }

            Dictionary<string, int> Offer(string? dataId = null) => Enumerable.Range(0, random.Next(6))
                .Select(_ => Stack(dataId)).Distinct().ToDictionary(id => id, _ => Number(11));

            switch (kind)
            {
                case 0:
                    var stage = account.StartStage(Text("meadow", "meadow", "vault", "closed"), Text("", "Fake_Rowan"));
                    stageSession = stage.Success ? stage.session : stageSession;
                    return stage;
                case 1:
                    var duel = account.StartDuel(Text("Fake_Rowan"));
                    duelSession = duel.Success ? duel.session : duelSession;
                    return duel;
                case 2:
                    // Without an allowance the players would soon be too poor to get past a price.
                    account.SetBalance(Pick(SmallGame.Gold, SmallGame.Gem), Pick(0, 150, 2000, 2000, int.MaxValue));
                    account.Receive(Pick("herb", "knight"), 1);
                    return account.Validate();
            }
            return kind switch
            {
                3 => account.FinishStage(Text(stageSession, stageSession, duelSession), Outcome(), Number(4)),
                4 => account.FinishDuel(Text(duelSession, duelSession, stageSession), Outcome(), Number(4)),
                5 => account.LevelUp(Stack(Pick(null, "knight", "sword")), Offer()),
                6 => account.Evolve(Stack(Pick("knight", "sword")), Offer(Pick("ore", "sword"))),
                7 => account.Sell(Offer(Pick(null, "mage", "sword"))),
                8 => account.Equip(Stack(Pick(null, "knight")), Stack("sword"), Text("weapon")),
                9 => account.UnEquip(Stack()),
                10 => account.Craft(Text("forge"), Offer("herb")),
                11 => account.Place(Stack(Pick(null, "mage")), Number(4), Text(SmallGame.Team, SmallGame.ArenaTeam)),
                12 => account.Select(Text(SmallGame.Team, SmallGame.ArenaTeam), (EFormationType)random.Next(3)),
                13 => account.OpenBox(Number(3), Text("chest")),
                14 => account.BuyPackage(Text("bundle")),
                15 => account.Claim(Text(Enum.GetNames<AchievementType>())),
                16 => account.Convert(Number(50)),
                17 => account.Refill(Text(SmallGame.Energy, SmallGame.Tickets, SmallGame.Keys)),
                18 => account.Revive(),
                _ => account.Rename(Text($"name {random.Next(30)}")),
            };
        }

        private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];

        private string Text(params string[] sensible) => Pick(random.Next(8) == 0 ? HostileTexts : sensible);

        private int Number(int sensibleBelow) => random.Next(6) == 0 ? Pick(HostileNumbers) : random.Next(sensibleBelow);

        private EBattleResult Outcome() => (EBattleResult)Pick(2, 2, 2, 1, 0, 200);
    }
}
