using LiteDB;
using LiteDB.Engine;

namespace Qivra.Core.Tests.Offline;

// Document saves that the library itself has changed, as a migration or a tool would with it.
public sealed partial class SaveFileTests
{
    private static readonly (string Collection, string Index)[] SecondaryIndexes =
        [("playerItem", "DataId"), ("playerItem", "EquipItemId"), ("playerBattle", "Session"), ("playerBattle", "BattleResult")];

    /// <summary>
    /// A dropped index leaves its pages emptied and still linked to one another, and a dropped collection turns its pages
    /// into empty ones. Each save opens with all that it holds and plays on, which makes the indexes anew beside what the
    /// dropped ones left, and a copy of it is read through again and opens as well.
    /// </summary>
    [Fact]
    public void A_document_save_that_the_library_itself_has_changed_opens_with_all_that_it_holds()
    {
        var writer = Start(Store.Document, MadePath);
        var names = Enumerable.Range(0, 30).Select(each => $"player {each}").ToList();
        var players = names.Select(name => Account.Register(writer, name)).ToList();
        foreach (var (player, each) in players.Select((player, each) => (player, each)))
        {
            FillBag(player, 20 + each);
            player.Win();
            var sold = player.Stacks("ore").Take(10 + each / 2);
            player.Sell(sold.ToDictionary(stack => stack.id, stack => stack.amount)).Succeeded();
            player.OpenBox(1).Succeeded();
        }
        var held = players.Select(Holdings).ToList();
        writer.Close();
        List<(string Change, Action<LiteDatabase> Make)> changes =
        [
            ("its indexes dropped", DropIndexes),
            ("its indexes dropped, then its battles", file => { DropIndexes(file); file.DropCollection("playerBattle"); }),
            ("its battles dropped", file => file.DropCollection("playerBattle")),
            // A rebuild keeps the game's collation only when told to, and the library opens no file of another for the game.
            ("its indexes dropped, then rebuilt", file =>
            {
                DropIndexes(file);
                file.Rebuild(new RebuildOptions { Collation = Collation.Binary });
            }),
        ];

        foreach (var (change, make) in changes)
        {
            string path = Path.Combine(host.DataFolder, $"{change}.db");
            File.Copy(MadePath, path);
            using (var file = new LiteDatabase(new ConnectionString { Filename = path }))
            {
                make(file);
                file.Checkpoint();
            }
            var service = Start(Store.Document, path);

            var logins = names.Select(name => Account.Ask<PlayerResult>(done => service.DoLogin(name, "secret", done))).ToList();
            Assert.True(logins[0].Success, $"Refused with {change}: {host.LoggedErrors.LastOrDefault()}");
            var reopened = logins.Select(login => new Account(service, login.Succeeded().player!)).ToList();
            Assert.Equal(GameJson.Write(held), GameJson.Write(reopened.Select(Holdings)));
            var first = reopened[0];
            first.Sell(first.Stacks("herb").Take(30).ToDictionary(stack => stack.id, stack => stack.amount)).Succeeded();
            first.OpenBox(1).Succeeded();
            string after = GameJson.Write(Holdings(first));
            service.Close();
            Assert.Equal(0, File.ReadAllBytes(path)[DamageMark]);

            string copy = Path.ChangeExtension(path, ".again.db");
            File.Copy(path, copy);
            var again = Start(Store.Document, copy);
            var login = Account.Ask<PlayerResult>(done => again.DoLogin("player 0", "secret", done));
            Assert.True(login.Success, $"Refused with {change}, played on: {host.LoggedErrors.LastOrDefault()}");
            Assert.Equal(after, GameJson.Write(Holdings(new Account(again, login.player!))));
            again.Close();
        }
    }

    private static void DropIndexes(LiteDatabase file)
    {
        foreach (var (collection, index) in SecondaryIndexes)
            Assert.True(file.GetCollection(collection).DropIndex(index));
    }

    private static (List<PlayerItem> Items, List<PlayerCurrency> Balances) Holdings(Account player) =>
        ([.. player.Items.OrderBy(item => item.id, StringComparer.Ordinal)], player.Balances);
}
