using System.Buffers.Binary;

namespace Qivra.Core.Tests.Offline;

// A save that goes bad while the game has it open.
public sealed partial class SaveFileTests
{
    /// <summary>
    /// The library reads a page only when a request needs it, so one that goes bad while the game has the save open fails
    /// that request. The game then lets go of the file, and the next login reads it through and refuses it as it is.
    /// </summary>
    [Fact]
    public void A_document_save_that_goes_bad_under_the_running_game_is_refused_at_the_next_login_and_left_alone()
    {
        var service = Start(Store.Document);
        FillBag(Account.Register(service, "ann"), 400);
        service.Close();
        // Opened again by a login, which reads the player and not the bag.
        var login = Account.Ask<PlayerResult>(done => service.DoLogin("ann", "secret", done));
        var ann = new Account(service, login.Succeeded().player!);
        byte[] save = File.ReadAllBytes(SavePath), noise = new byte[PageSize];
        new Random(5).NextBytes(noise);
        int page = DataPages(save, "playerItem")[^2];
        using (var file = new FileStream(SavePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Position = (long)page * PageSize;
            file.Write(noise);
        }
        byte[] damaged = File.ReadAllBytes(SavePath);

        Assert.Equal(GameServiceErrorCode.UNKNOW, ann.Ask<ItemListResult>(service.DoGetItemList).error);
        // The library marks the file as it trips over the page, and changes nothing else.
        byte[] failed = File.ReadAllBytes(SavePath);
        damaged[DamageMark] = 1;
        Assert.Equal(damaged, failed);

        login = Account.Ask<PlayerResult>(done => service.DoLogin("ann", "secret", done));
        Assert.Equal(GameServiceErrorCode.UNKNOW, login.error);
        Assert.Contains("The file is damaged", host.LoggedErrors.Last());
        service.Close();
        Assert.Equal(failed, File.ReadAllBytes(SavePath));
    }

    /// <summary>The document database's data pages of a collection, which the first page names with its first page.</summary>
    private static List<int> DataPages(byte[] file, string collection)
    {
        int collectionPage = CollectionPageOf(file, collection);
        return [.. Enumerable.Range(1, file.Length / PageSize - 1).Where(page =>
            file[page * PageSize + PageTypeOffset] == DataPage
            && BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(page * PageSize + 19)) == collectionPage)];
    }
}
