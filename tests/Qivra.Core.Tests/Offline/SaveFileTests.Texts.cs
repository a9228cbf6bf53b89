using System.Text;

namespace Qivra.Core.Tests.Offline;

// A document save whose texts are not all UTF-8.
public sealed partial class SaveFileTests
{
    /// <summary>
    /// The library reads texts as strict UTF-8 and fails on one that is not, but only once a request comes to it, when it
    /// has the file open for writing. Such a save is refused and left as it is, wherever the text stands. The byte is
    /// broken in every copy of the text, in case a page still holds an older one.
    /// </summary>
    [Theory]
    [InlineData("a player's name"), InlineData("the name of a field"), InlineData("a stack's id in its index")]
    [InlineData("a collection's name"), InlineData("an index's name")]
    public void A_document_save_with_a_text_that_is_not_utf8_is_refused_and_left_alone(string text)
    {
        var writer = Start(Store.Document, MadePath);
        var ann = Account.Register(writer, "ann");
        ann.Rename("Annabel Lee").Succeeded();
        string sword = ann.Item("sword").id;
        writer.Close();
        byte[] content = File.ReadAllBytes(MadePath);
        var (bytes, kind) = text switch
        {
            "a player's name" => ("Annabel Lee", DataPage),
            "the name of a field" => ("ProfileName\0", DataPage),
            "a stack's id in its index" => (sword, IndexPage),
            "a collection's name" => ("playerItem\0", HeaderPage),
            _ => ("DataId\0$.DataId\0", CollectionPage),
        };
        var found = Occurrences(content, bytes, kind);
        Assert.NotEmpty(found);
        foreach (int at in found)
            content[at + 2] = 0xFF;
        File.WriteAllBytes(SavePath, content);

        var service = Start(Store.Document);

        AssertUnusable(service);
        Assert.Contains("The file is damaged", host.LoggedErrors.Last());
        service.Close();
        Assert.Equal(content, File.ReadAllBytes(SavePath));
    }

    /// <summary>Where the text stands in the pages of the kind, which a page gives at its fifth byte.</summary>
    private static List<int> Occurrences(byte[] file, string text, byte kind)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        List<int> found = [];
        for (int at = file.AsSpan().IndexOf(bytes); at >= 0; at = NextAfter(at))
        {
            if (file[at / PageSize * PageSize + PageTypeOffset] == kind)
                found.Add(at);
        }
        return found;

        int NextAfter(int at) => file.AsSpan(at + 1).IndexOf(bytes) is var next and >= 0 ? at + 1 + next : -1;
    }
}
