/*
 * Runs the game service over save files of two stores, SQLite and the document database, and
 * checks both what requests answer and what becomes of the file. Start opens a service, by default
 * over SavePath, and Account sends it requests. The damage tests let the game write a sound save,
 * close it, alter its bytes and open the result; AssertUnusable then expects errors, and the file
 * must still be the same byte for byte after Close. To hit chosen index pages, IndexPages and
 * CollectionPageOf read the raw page format, and Overwritten or LinkedToAnother changes a copy.
 */
using System.Buffers.Binary;
using System.Text;
using LiteDB;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Qivra.Core.Tests.Offline;

public sealed partial class SaveFileTests : IDisposable
{
    /// <summary>The size of the document database's pages, which SQLite's divide.</summary>
    private const int PageSize = 8192;

    /// <summary>
    /// Counted from zero: the page's number fills the four bytes before it.
    /// </summary>
    private const int PageTypeOffset = 4;
    /// <summary>
    /// The page kinds are compared with the byte at PageTypeOffset. BsonInt32 is the type byte that
    /// BSON puts before an element's name, which CollectionPageOf needs to find an entry in the
    /// header.
    /// </summary>
    private const byte EmptyPage = 0, HeaderPage = 1, CollectionPage = 2, IndexPage = 3, DataPage = 4, BsonInt32 = 0x10;

    /// <summary>
    /// Has no arena columns for a player and no randomedAttributes for an item, and keeps the
    /// password in clear. The test that runs it expects these very values back, so change both
    /// together.
    /// </summary>
    private const string FirstLayout = """
        CREATE TABLE player (id TEXT NOT NULL PRIMARY KEY, profileName TEXT NOT NULL, loginToken TEXT NOT NULL,
            exp INTEGER NOT NULL, selectedFormation TEXT NOT NULL);
        CREATE TABLE playerAuth (id TEXT NOT NULL PRIMARY KEY, playerId TEXT NOT NULL, type TEXT NOT NULL,
            username TEXT NOT NULL, password TEXT NOT NULL);
        CREATE TABLE playerItem (id TEXT NOT NULL PRIMARY KEY, playerId TEXT NOT NULL, dataId TEXT NOT NULL,
            amount INTEGER NOT NULL, exp INTEGER NOT NULL, equipItemId TEXT NOT NULL, equipPosition TEXT NOT NULL);
        CREATE TABLE playerStamina (id TEXT NOT NULL PRIMARY KEY, playerId TEXT NOT NULL, dataId TEXT NOT NULL,
            amount INTEGER NOT NULL, recoveredTime INTEGER NOT NULL);
        CREATE TABLE playerBattle (id TEXT NOT NULL PRIMARY KEY, playerId TEXT NOT NULL, dataId TEXT NOT NULL,
            session TEXT NOT NULL, battleResult INTEGER NOT NULL, rating INTEGER NOT NULL);
        INSERT INTO player VALUES ('p1', 'Old Ann', 'token', 1234, 'STAGE_FORMATION_B');
        INSERT INTO playerAuth VALUES ('p1_NORMAL', 'p1', 'NORMAL', 'ann', 'in clear');
        INSERT INTO playerItem VALUES ('i1', 'p1', 'sword', 1, 150, '', '');
        INSERT INTO playerStamina VALUES ('p1_STAGE_STAMINA', 'p1', 'STAGE_STAMINA', 44, 0);
        INSERT INTO playerBattle VALUES ('b1', 'p1', 'meadow', 'running', 0, 0);
        """;

    private readonly TestHost host = new();

    private readonly ITestOutputHelper output;

    public SaveFileTests(ITestOutputHelper output)
    {
        this.output = output;
        SmallGame.Publish();
    }

    // The name would break a connection string that was pasted together.
    private string SavePath => Path.Combine(host.DataFolder, "my 'save'; Password=x.db");

    /// <summary>
    /// Where a save is made before it is damaged and put in place: the game takes one that it has just closed for sound
    /// while it looks untouched, and a damage made at once may leave its length and its stamp as they were.
    /// </summary>
    private string MadePath => Path.Combine(host.DataFolder, "made.db");

    /// <summary>
    /// Puts "-log" between name and extension: "made.db" gives "made-log.db". The extension is cut
    /// off first because the library's journal keeps it at the end.
    /// </summary>
    private string JournalOf(string path) => Path.ChangeExtension(path, null) + "-log" + Path.GetExtension(path);

    public void Dispose() => host.Dispose();

    [Theory, InlineData(Store.SQLite), InlineData(Store.Document)]
    public void A_save_outlives_the_game(Store store)
    {
        var ann = Account.Register(Start(store), "ann");
        ann.Win();
        // Written to JSON before the restart, so that the comparison is by value with what the
        // second service reads.
        string before = GameJson.Write((ann.Items, ann.Balances, ann.Stored));
        var player = ann.Stored;

        host.RestartEngine();
        SmallGame.Publish();

        ann = new Account(Start(store), player);
        Assert.Equal(before, GameJson.Write((ann.Items, ann.Balances, ann.Stored)));
        // Equal contents alone would not show that the quotes and the semicolon in the name were
        // taken literally; the file must lie at exactly this path.
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_file_in_the_first_layout_gains_the_new_columns_and_keeps_its_rows()
    {
        RunSql(FirstLayout);
        var service = Start(Store.SQLite);

        // Differs from the stored password only in the case of one letter, so a comparison that
        // ignored case would let it in.
        Assert.False(Account.Ask<PlayerResult>(done => service.DoLogin("ann", "In clear", done)).Success);
        var player = Account.Ask<PlayerResult>(done => service.DoLogin("ann", "in clear", done)).Succeeded().player!;

        var ann = new Account(service, player);
        // The last two values have no column in the first layout and must read as empty and zero,
        // while the first three come from the old row.
        Assert.Equal(("Old Ann", 1234, "STAGE_FORMATION_B", "", 0),
            (player.profileName, player.exp, player.selectedFormation, player.selectedArenaFormation, player.arenaScore));
        Assert.Equal((150, default(CalculatedAttributes)), (ann.Item("sword").exp, ann.Item("sword").randomedAttributes));
        ann.SetBalance(SmallGame.Gem, 10);
        // The row's 44 has to be what the refill adds its 30 to, giving 74; a stamina row made
        // anew would give another sum.
        Assert.Equal(44 + 30, ann.Refill().stamina!.amount);
        // "running" is the session of the battle row in the old file, so a battle begun under the
        // first layout can still be finished.
        Assert.True(ann.FinishStage("running").isFirstClear);
        Assert.Equal(20, ann.Duel(EBattleResult.Win).player!.arenaScore);
    }

    [Fact]
    public void An_item_with_unreadable_values_in_its_row_is_still_listed()
    {
        var ann = Account.Register(Start(Store.SQLite), "ann");
        // The number fits SQLite's 64-bit integer but not a 32-bit one, whose limit is 2147483647,
        // and the JSON breaks off after its brace. Both must read as defaults instead of failing
        // the whole list.
        RunSql("UPDATE playerItem SET randomedAttributes='{broken', exp=99999999999");

        Assert.Equal((0, default(CalculatedAttributes)), (ann.Item("sword").exp, ann.Item("sword").randomedAttributes));
    }

    [Theory]
    [InlineData(Store.SQLite, "a note"), InlineData(Store.SQLite, "noise"), InlineData(Store.SQLite, "cut short")]
    [InlineData(Store.Document, "a note"), InlineData(Store.Document, "noise"), InlineData(Store.Document, "cut short")]
    [InlineData(Store.SQLite, "scrambled"), InlineData(Store.Document, "scrambled")]
    [InlineData(Store.SQLite, "the other store"), InlineData(Store.Document, "the other store")]
    [InlineData(Store.SQLite, "cut in half"), InlineData(Store.Document, "cut in half")]
    [InlineData(Store.SQLite, "zeroed under its header"), InlineData(Store.Document, "zeroed under its header")]
    [InlineData(Store.Document, "its index of kinds overwritten"), InlineData(Store.Document, "a full index page linked")]
    public void A_damaged_file_fails_the_requests_and_is_left_alone(Store store, string damage)
    {
        // For "the other store" the save is written whole by the store that is not under test, and
        // the switch below passes it on unchanged. Single requires that there is exactly one other
        // store.
        var writer = Start(damage == "the other store" ? Enum.GetValues<Store>().Single(other => other != store) : store, MadePath);
        var ann = Account.Register(writer, "ann");
        // A new player's few items would not fill the more than three index pages that IndexPages
        // insists on.
        if (damage is "its index of kinds overwritten" or "a full index page linked")
            FillBag(ann);
        writer.Close();
        byte[] save = File.ReadAllBytes(MadePath), noise = new byte[save.Length];
        new Random(1).NextBytes(noise);
        // The cuts differ in where they end. A save of 11 pages has 90112 bytes: "cut short" keeps
        // 45156, which ends inside a page, and "cut in half" keeps 40960, exactly 5 pages. "noise"
        // drops a byte so that its length is no multiple of a page either. "scrambled" and the
        // zeroed one keep the first page, so the file still begins like a save and only reading
        // further shows the damage.
        byte[] content = damage switch
        {
            "a note" => Encoding.UTF8.GetBytes("This is not a save."),
            "noise" => noise[1..],
            "cut short" => save[..(save.Length / 2 + 100)],
            "cut in half" => save[..(save.Length / 2 / PageSize * PageSize)],
            "scrambled" => [.. save[..PageSize], .. noise[PageSize..]],
            "zeroed under its header" => [.. save[..PageSize], .. new byte[save.Length - PageSize]],
            "its index of kinds overwritten" => Overwritten(save, IndexPages(save, "playerItem", "DataId"), noise),
            "a full index page linked" => LinkedToAnother(save, IndexPages(save, "playerItem", "_id")),
            _ => save,
        };
        File.WriteAllBytes(SavePath, content);

        var service = Start(store);

        AssertUnusable(service);
        service.Close();
        // Compared after Close, so that a write made on closing would be noticed as well as one
        // made by the requests.
        Assert.Equal(content, File.ReadAllBytes(SavePath));
    }

    // What it relies on: a change by anyone else moves the length or the stamp of the save or of its journal.
    [Fact]
    public void A_document_save_is_read_through_again_once_it_has_changed_and_not_while_it_looks_as_the_game_left_it()
    {
        var writer = Start(Store.Document);
        var ann = Account.Register(writer, "ann");
        FillBag(ann, 400);
        writer.Close();
        byte[] save = File.ReadAllBytes(SavePath), noise = new byte[save.Length];
        new Random(3).NextBytes(noise);
        // Overwriting keeps the length, so only the stamp and the journal can tell the game that
        // this file has changed.
        byte[] damaged = Overwritten(save, IndexPages(save, "playerItem", "DataId"), noise);
        var left = File.GetLastWriteTimeUtc(SavePath);

        // Each round changes one sign alone: first the stamp by a second with no journal, then a
        // journal beside a file with the old stamp.
        foreach (var (stamp, journal) in new[] { (left.AddSeconds(1), false), (left, true) })
        {
            File.WriteAllBytes(SavePath, damaged);
            // Has to follow the write, which sets the stamp to the current time.
            File.SetLastWriteTimeUtc(SavePath, stamp);
            // An empty journal is enough: that it exists where the game left none is the change.
            if (journal)
                File.WriteAllBytes(JournalOf(SavePath), []);
            var service = Start(Store.Document);

            AssertUnusable(service);
            service.Close();
            Assert.Equal(damaged, File.ReadAllBytes(SavePath));
            File.Delete(JournalOf(SavePath));
        }

        // The bytes are still the damaged ones, but stamp, length and missing journal match what
        // the game left. The login succeeds because the file is not read through, and a login has
        // no need of the overwritten index. It also shows that the refusals above did not replace
        // what the game remembers of the save.
        File.SetLastWriteTimeUtc(SavePath, left);
        var untouched = Start(Store.Document);
        Account.Ask<PlayerResult>(done => untouched.DoLogin("ann", "secret", done)).Succeeded();
    }

    // An empty file holds nothing that could be lost.
    [Theory, InlineData(Store.SQLite), InlineData(Store.Document)]
    public void An_empty_file_becomes_a_new_save(Store store)
    {
        File.WriteAllBytes(SavePath, []);
        string id = Account.Register(Start(store), "ann").Id;

        host.RestartEngine();
        SmallGame.Publish();

        var service = Start(store);
        // The same id after a restart shows that the registration went into the file and not just
        // into memory.
        Assert.Equal(id, Account.Ask<PlayerResult>(done => service.DoLogin("ann", "secret", done)).Succeeded().player!.id);
    }

    /// <summary>
    /// The three are a table with a foreign name, a table named like the game's with other columns,
    /// and one with some of the right columns but no rows. A matching name is therefore not enough,
    /// and an empty table is no excuse for filling in the rest.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes VALUES (1, 'milk');")]
    [InlineData("CREATE TABLE player (id INTEGER PRIMARY KEY, name TEXT, score REAL); INSERT INTO player VALUES (1, 'x', 2);")]
    [InlineData("CREATE TABLE playerItem (id TEXT PRIMARY KEY, playerId TEXT, amount INTEGER);")]
    public void Another_programs_database_is_refused_before_anything_is_added_to_it(string layout)
    {
        RunSql(layout);
        byte[] before = File.ReadAllBytes(SavePath);

        var service = Start(Store.SQLite);

        AssertUnusable(service);
        Assert.Contains("is not a save of this game", host.LoggedErrors.Last());
        service.Close();
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Theory, InlineData(Store.SQLite), InlineData(Store.Document)]
    public void A_save_that_cannot_be_written_fails_the_requests_until_it_can(Store store)
    {
        // A folder in the file's place makes it impossible to open or create the save there.
        Directory.CreateDirectory(SavePath);
        var service = Start(store);
        AssertUnusable(service);

        // This delete fails on a folder that is not empty, so it also shows that nothing was put
        // inside. The same service must then work, which means that it tries the file anew on a
        // later request.
        Directory.Delete(SavePath);
        Account.Register(service, "ann");
    }

    [Fact]
    public void A_slot_that_an_earlier_version_kept_under_a_long_id_is_still_found_and_changed()
    {
        var service = Start(Store.Document);
        var ann = Account.Register(service, "ann");
        var (knight, mage) = (ann.Item("knight").id, ann.Item("mage").id);
        // Short enough for the library to have kept it as a key, too long for the key that a slot gets now.
        string name = new('F', 600);
        // The document save admits one user at a time, so the game lets go of it before the
        // library opens it here. The requests further down make the service open it again.
        service.Close();
        using (var file = new LiteDatabase(new ConnectionString { Filename = SavePath }))
        {
            file.GetCollection("playerFormation").Insert(new BsonDocument
            {
                ["_id"] = PlayerFormation.GetId(ann.Id, name, 0),
                ["PlayerId"] = ann.Id,
                ["DataId"] = name,
                ["Position"] = 0,
                ["ItemId"] = knight,
            });
        }

        // The mage goes to the free slot 1 first and is then moved to slot 0, where the knight
        // stands under the long id. The two change places, so both the old record and the new one
        // have to be found and rewritten.
        ann.Place(mage, 1, name).Succeeded();
        ann.Place(mage, 0, name).Succeeded();

        Assert.Equal("0:mage 1:knight", ann.Lineup(name));
        // A third line would mean that slot 0 had been stored again under a new key beside the old
        // record.
        Assert.Equal(2, Saves.Dump(service).Count(line => line.Contains($"dataid={name} ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_game_is_kept_out_of_an_open_document_save()
    {
        var ann = Account.Register(Start(Store.Document), "ann");
        AssertUnusable(Start(Store.Document));
        // The refused second game must not have disturbed the first, which can still write.
        ann.Win();
    }

    /// <summary>
    /// A leading "./" or "/" is dropped and a subfolder is kept: even "/save.db", a path from the
    /// root elsewhere, ends up in the data folder.
    /// </summary>
    [Theory]
    [InlineData("./save.db", "save.db"), InlineData("saves/save.db", "saves/save.db"), InlineData("/save.db", "save.db")]
    public void On_a_phone_the_save_lies_in_the_data_folder(string setting, string inFolder)
    {
        Device.IsMobile = true;
        Account.Register(World.Add(new SceneObject("Service")).Add(Saves.Open(Store.SQLite, setting)), "ann");
        Assert.True(File.Exists(Path.Combine(host.DataFolder, inFolder)));
    }

    /// <summary>Twice as many stacks as given, of two kinds.</summary>
    private static void FillBag(Account ann, int stacksOfEach = 1500)
    {
        // The factors are what one stack of each kind holds: by default 4500 ore in stacks of 3
        // and 15000 herbs in stacks of 10 make 1500 stacks each.
        ann.Receive("ore", 3 * stacksOfEach);
        ann.Receive("herb", 10 * stacksOfEach);
    }

    /// <summary>
    /// The document database's pages that hold an index: of the file's index pages of the index's collection, those
    /// whose first node belongs to it. A page starts with its number, its type and, at 19, its collection's first page;
    /// it ends with the length and the place of its first item, and a node's first byte is its index's slot. The first
    /// page lists each collection's first page by name, and that page each of its indexes by slot, kind, name and
    /// expression.
    /// </summary>
    private static List<int> IndexPages(byte[] file, string collection, string index)
    {
        var pages = Enumerable.Range(0, file.Length / PageSize).Select(page => file.AsMemory(page * PageSize, PageSize)).ToList();
        int collectionPage = CollectionPageOf(file, collection);
        var indexes = pages[collectionPage].Span;
        // Finds where the index's name begins. Its kind lies one byte before and its slot two,
        // hence the lower bound of 2 below, which also catches the -1 of a failed search.
        int entry = indexes.IndexOf(Encoding.UTF8.GetBytes($"{index}\0$.{index}\0"));
        Assert.True(indexes[PageTypeOffset] == CollectionPage && entry >= 2);
        byte slot = indexes[entry - 2];
        List<int> found = [.. Enumerable.Range(0, pages.Count).Where(number =>
        {
            var page = pages[number].Span;
            // The type is tested first, since the bytes read after it mean this only in an index
            // page. The last two bytes of the page give the place of its first item, and the byte
            // at that place is the slot to compare.
            return page[PageTypeOffset] == IndexPage && BinaryPrimitives.ReadInt32LittleEndian(page[19..]) == collectionPage
                && page[BinaryPrimitives.ReadUInt16LittleEndian(page[(PageSize - 2)..])] == slot;
        })];
        // Keeps the damage from becoming trivial if the bag is ever made smaller; LinkedToAnother
        // needs at least two of these pages.
        Assert.True(found.Count > 3);
        return found;
    }

    /// <summary>The page of the collection, which the header names beside it.</summary>
    private static int CollectionPageOf(byte[] file, string collection)
    {
        // The type byte before the name and the zero after it make the match exact: without the
        // zero, "player" would also be found at the start of "playerItem". The page number follows
        // the zero directly, and the collection must exist in the file.
        byte[] name = [BsonInt32, .. Encoding.UTF8.GetBytes(collection), 0];
        return BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(file.AsSpan(0, PageSize).IndexOf(name) + name.Length));
    }

    /// <summary>
    /// Links one full index page to another, as if both were in the list of pages with room, which holds neither. The
    /// library asserts that a page it puts in that list is linked to none, once nodes are taken from it.
    /// </summary>
    private static byte[] LinkedToAnother(byte[] save, IEnumerable<int> pages)
    {
        const int NextAt = 9, ListSlotAt = 13, NotListed = 1;
        byte[] content = [.. save];
        var full = pages.Where(page => save[page * PageSize + ListSlotAt] == NotListed).ToList();
        // Writes the second page's number into the first one's link: for page 5 that is at byte 5
        // * 8192 + 9 = 40969. The rest of the copy stays as it was.
        BinaryPrimitives.WriteInt32LittleEndian(content.AsSpan(full[0] * PageSize + NextAt), full[1]);
        return content;
    }

    /// <summary>
    /// Replaces whole pages in a copy, each with the noise at the same offset, so the noise must
    /// reach at least to the end of the last page given. Length and other pages stay unchanged.
    /// </summary>
    private static byte[] Overwritten(byte[] save, IEnumerable<int> pages, byte[] noise)
    {
        byte[] content = [.. save];
        foreach (int page in pages)
            noise.AsSpan(page * PageSize, PageSize).CopyTo(content.AsSpan(page * PageSize, PageSize));
        return content;
    }

    /// <summary>
    /// Returns normally even over a file that the game refuses; the refusal shows in the answers to
    /// requests, which is why the tests follow it with AssertUnusable or a login.
    /// </summary>
    private OfflineGameService Start(Store store, string? path = null)
    {
        var service = Saves.Open(store, path ?? SavePath);
        World.Add(new SceneObject("Service")).Add(service);
        return service;
    }

    /// <summary>
    /// Asks twice, by two kinds of login, so that a service which fails once and then starts an
    /// empty save is caught. The last logged error must name the file.
    /// </summary>
    private void AssertUnusable(OfflineGameService service, string? path = null)
    {
        Assert.Equal(GameServiceErrorCode.UNKNOW, Account.Ask<PlayerResult>(done => service.DoGuestLogin("phone", done)).error);
        Assert.Equal(GameServiceErrorCode.UNKNOW,
            Account.Ask<PlayerResult>(done => service.DoRegisterOrLogin("a", "b", done)).error);
        Assert.Contains(path ?? SavePath, host.LoggedErrors.Last());
    }

    /// <summary>
    /// Creates the file if there is none yet, and runs every statement in the text, not just the
    /// first. The connection is disposed on return.
    /// </summary>
    private void RunSql(string sql)
    {
        using var connection = Saves.Connect(SavePath);
        new SqliteCommand(sql, connection).ExecuteNonQuery();
    }
}
