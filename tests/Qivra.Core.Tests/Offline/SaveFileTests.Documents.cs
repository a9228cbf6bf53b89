using System.Buffers.Binary;
using LiteDB;

namespace Qivra.Core.Tests.Offline;

// A document save damaged page by page, one with commits still in its journal, and sound ones of many shapes.
public sealed partial class SaveFileTests
{
    /// <summary>The table of items at a page's end, with all 255 slots.</summary>
    private const int SlotTableSize = 255 * 4;

    /// <summary>Where the library marks a file in whose pages it found damage.</summary>
    private const int DamageMark = 191;

    /// <summary>
    /// Every page but the header overwritten whole, with noise and with zeros, and the header's parts that the library
    /// reads: its page header, its signature and version, its counts of pages, its list of collections. One that holds
    /// anything is refused and left as it is; an overwrite that the check lets through must be one that the library
    /// takes in its stride, which shows when the game then plays on the save and the library has not marked it.
    /// </summary>
    [Fact]
    public void A_document_save_with_any_page_overwritten_is_refused_and_left_alone_unless_the_library_does_not_mind()
    {
        var writer = Start(Store.Document, MadePath);
        var ann = Account.Register(writer, "ann");
        FillBag(ann, 400);
        ann.Win();
        ann.Equip(ann.Item("knight").id, ann.Item("sword").id);
        ann.LevelUp(ann.Item("mage").id, Account.Offer((ann.Item("herb"), 2))).Succeeded();
        // Selling whole stacks deletes their documents, and empties pages.
        ann.Sell(ann.Stacks("ore").ToDictionary(stack => stack.id, stack => stack.amount)).Succeeded();
        Account.Register(writer, "bob").Win();
        int stacks = ann.Items.Count;
        writer.Close();
        byte[] save = File.ReadAllBytes(MadePath), noise = new byte[save.Length];
        new Random(2).NextBytes(noise);
        int pageCount = save.Length / PageSize;
        int empty = Enumerable.Range(1, pageCount - 1).First(page => save[page * PageSize + PageTypeOffset] == EmptyPage);

        List<(string Part, int From, int To)> parts =
        [
            ("the header's page header", 0, 32), ("the header's signature", 32, 60), ("the header's counts", 60, 68),
            ("the header's collections", 192, PageSize),
            // What lies between an empty page's header and its table of items is written over before it is read.
            ("an empty page's content", empty * PageSize + 32, (empty + 1) * PageSize - SlotTableSize),
            .. Enumerable.Range(1, pageCount - 1).Select(page => ($"page {page}", page * PageSize, (page + 1) * PageSize)),
        ];
        var accepted = new List<string>();
        foreach (var (part, from, to) in parts)
        {
            foreach (bool zeroed in new[] { false, true })
            {
                byte[] content = [.. save];
                if (zeroed)
                    content.AsSpan(from..to).Clear();
                else
                    noise.AsSpan(from..to).CopyTo(content.AsSpan(from));
                string path = Path.Combine(host.DataFolder, $"{part} {(zeroed ? "zeroed" : "noise")}.db");
                File.WriteAllBytes(path, content);
                var service = Start(Store.Document, path);

                var login = Account.Ask<PlayerResult>(done => service.DoLogin("ann", "secret", done));
                if (login.error == GameServiceErrorCode.UNKNOW)
                {
                    AssertUnusable(service, path);
                    service.Close();
                    Assert.Equal(content, File.ReadAllBytes(path));
                    continue;
                }
                // Only an empty page holds nothing that the library reads before it takes the page for new items.
                Assert.True(from >= PageSize && save[from / PageSize * PageSize + PageTypeOffset] == EmptyPage,
                    $"{part} was let through");
                accepted.Add(part);
                var player = new Account(service, login.Succeeded().player!);
                Assert.Equal(stacks, player.Items.Count);
                // Enough new stacks to take the empty pages, and the sale of some.
                player.Receive("ore", 600);
                player.Sell(player.Stacks("ore").Take(100).ToDictionary(stack => stack.id, stack => stack.amount)).Succeeded();
                service.Close();
                Assert.Equal(0, File.ReadAllBytes(path)[DamageMark]);
                string copy = Path.ChangeExtension(path, ".again.db");
                File.Copy(path, copy);
                var again = Start(Store.Document, copy);
                var reread = Account.Ask<PlayerResult>(done => again.DoLogin("ann", "secret", done)).Succeeded().player!;
                Assert.Equal(stacks + 100, new Account(again, reread).Items.Count);
                again.Close();
            }
        }
        Assert.Contains("an empty page's content", accepted);
        output.WriteLine($"{parts.Count * 2} overwrites; let through: {string.Join(", ", accepted)}.");
    }

    /// <summary>
    /// The check reads each page as the library will once it has taken in the journal: a page of the file that the
    /// journal holds a later copy of is never read again. Of a journal cut short in a page, as a crash in the middle of
    /// a commit leaves it, the library drops that page and the commit that it ended.
    /// </summary>
    [Theory]
    [InlineData("as it is"), InlineData("the file's copy of a page that it holds overwritten"), InlineData("cut short")]
    public void A_document_save_whose_last_commits_are_still_in_its_journal_opens_with_all_of_them(string journal)
    {
        var writer = Start(Store.Document, MadePath);
        var ann = Account.Register(writer, "ann");
        FillBag(ann, 100);
        // Closed once, so that the file holds the pages that the commits after change.
        writer.Close();
        ann.Win();
        string beforeLast = GameJson.Write((ann.Items, ann.Balances));
        ann.Receive("ore", 30);
        string before = journal == "cut short" ? beforeLast : GameJson.Write((ann.Items, ann.Balances));
        var player = ann.Stored;
        // As a crash would leave them, while the game still has the file open.
        byte[] log = File.ReadAllBytes(JournalOf(MadePath)), save = File.ReadAllBytes(MadePath);
        Assert.True(log.Length > 0);
        writer.Close();
        if (journal == "cut short")
            log = log[..^100];
        if (journal == "the file's copy of a page that it holds overwritten")
        {
            int page = Enumerable.Range(0, log.Length / PageSize)
                .Select(at => BinaryPrimitives.ReadInt32LittleEndian(log.AsSpan(at * PageSize)))
                .First(page => page > 0 && save[page * PageSize + PageTypeOffset] == IndexPage);
            new Random(4).NextBytes(save.AsSpan(page * PageSize, PageSize));
        }
        File.WriteAllBytes(SavePath, save);
        File.WriteAllBytes(JournalOf(SavePath), log);

        ann = new Account(Start(Store.Document), player);

        Assert.Equal(before, GameJson.Write((ann.Items, ann.Balances)));
        ann.Service.Close();
        Assert.Equal(0, File.ReadAllBytes(SavePath)[DamageMark]);
    }

    /// <summary>
    /// Saves as the library leaves them after all kinds of play, and documents that it keeps in chains of blocks: too
    /// big for one, or grown past the room of their page, then shrunk or deleted. Each opens with all that it holds.
    /// </summary>
    [Theory]
    [InlineData("a new player", false), InlineData("a long play", false), InlineData("a long play", true)]
    [InlineData("documents over several blocks", false), InlineData("documents over several blocks", true)]
    public void A_sound_document_save_of_any_shape_opens_with_all_that_it_holds(string shape, bool inJournal)
    {
        var writer = Start(Store.Document, MadePath);
        var ann = Account.Register(writer, "ann");
        if (shape == "a long play")
            PlayLong(ann, Account.Register(writer, "bob"));
        string before = GameJson.Write((ann.Items, ann.Balances, ann.Stored));
        if (!inJournal)
            writer.Close();
        var notes = new List<string>();
        if (shape == "documents over several blocks")
        {
            writer.Close();
            notes = WriteLongNotes(MadePath, inJournal);
        }
        else
        {
            CopyWithJournal(MadePath, SavePath);
        }
        writer.Close();
        Assert.Equal(inJournal, new FileInfo(JournalOf(SavePath)) is { Exists: true, Length: > 0 });

        var service = Start(Store.Document);

        ann = new Account(service, ann.Stored);
        Assert.Equal(before, GameJson.Write((ann.Items, ann.Balances, ann.Stored)));
        service.Close();
        Assert.Equal(0, File.ReadAllBytes(SavePath)[DamageMark]);
        using var file = new LiteDatabase(new ConnectionString { Filename = SavePath });
        Assert.Equal(notes,
            file.GetCollection(Notes).FindAll().OrderBy(note => note["_id"].AsInt32).Select(note => note["text"].AsString));
    }

    private const string Notes = "notes";

    /// <summary>Grants, draws, wins, a duel, equipment, level-ups, an evolution, sales that delete, and formations.</summary>
    private static void PlayLong(Account ann, Account bob)
    {
        FillBag(ann, 300);
        ann.Win();
        bob.Win();
        ann.Duel(EBattleResult.Win);
        ann.Equip(ann.Item("knight").id, ann.Item("sword").id);
        ann.LevelUp(ann.Item("mage").id, Account.Offer((ann.Item("herb"), 5))).Succeeded();
        var ores = ann.Stacks("ore").Take(2).Select(stack => (stack, 2)).ToArray();
        ann.Evolve(ann.AtMaxLevel(ann.Item("knight")).id, Account.Offer(ores)).Succeeded();
        ann.Sell(ann.Stacks("ore").Take(200).ToDictionary(stack => stack.id, stack => stack.amount)).Succeeded();
        ann.Place(ann.Item("mage").id, 1).Succeeded();
        ann.Receive("relic", 5);
        bob.Rename("Bob the Tall");
    }

    /// <summary>
    /// Writes through the library a collection of notes, some too long for a block, then grows short ones past their
    /// page's room, shortens long ones and deletes some. Puts the save in its place, with the journal's last commits if
    /// asked, and gives the notes that are left in order. Their characters take one to four bytes, so that a block may
    /// end in the middle of one.
    /// </summary>
    private List<string> WriteLongNotes(string made, bool inJournal)
    {
        string[] glyphs = ["a", "é", "龍", "🐉", "b"];
        var notes = Enumerable.Range(0, 60).Select(each => string.Concat(
            Enumerable.Range(each, each % 3 == 0 ? 8_000 + each : 400).Select(at => glyphs[at % glyphs.Length]))).ToList();
        using var file = new LiteDatabase(new ConnectionString { Filename = made });
        var collection = file.GetCollection(Notes);
        for (int each = 0; each < notes.Count; each++)
            collection.Insert(new BsonDocument { ["_id"] = each, ["text"] = notes[each] });
        file.Checkpoint();
        for (int each = 1; each < notes.Count; each += 4)
        {
            notes[each] += new string('+', 15_000);
            collection.Update(new BsonDocument { ["_id"] = each, ["text"] = notes[each] });
        }
        for (int each = 3; each < notes.Count; each += 9)
            collection.Update(new BsonDocument { ["_id"] = each, ["text"] = notes[each] = "short" });
        for (int each = 6; each < notes.Count; each += 12)
        {
            collection.Delete(each);
            notes[each] = "";
        }
        if (!inJournal)
            file.Checkpoint();
        CopyWithJournal(made, SavePath);
        return [.. notes.Where(note => note != "")];
    }

    private void CopyWithJournal(string from, string to)
    {
        File.Copy(from, to);
        if (File.Exists(JournalOf(from)))
            File.Copy(JournalOf(from), JournalOf(to));
    }
}
