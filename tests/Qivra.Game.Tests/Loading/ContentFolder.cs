/*
 * Lays out a complete content folder inside the test host's data folder, so that GameContent.Load
 * reads it as it would the shipped one. The constructor copies the models and adds base records,
 * then a test calls Write for further files and Load or Problems to read everything together.
 */
namespace Qivra.Game.Tests.Loading;

/// <summary>The shipped models and a few records, to which a test adds a file of its own, "more.yaml".</summary>
internal sealed class ContentFolder : IDisposable
{
    private const string Basics = """
        ItemTier:
          common: { maxLevel: 10 }
        MaterialItem:
          herb: { itemTier: common, maxStack: 99 }
        CharacterItem:
          slime: { itemTier: common }
        """;

    private readonly TestHost host = new();
    /// <summary>
    /// Remembered before a test loads its own folder, because Dispose loads the shipped content
    /// again for whatever runs next.
    /// </summary>
    private readonly string shipped = GameContent.Current.Folder;

    public ContentFolder()
    {
        foreach (string models in Directory.GetFiles(Path.Combine(shipped, "models")))
            Write($"models/{Path.GetFileName(models)}", File.ReadAllText(models));
        // Gives stages a scenery to name, as in "environment: field".
        Write("models/field.yaml", """Scenery: { field: { palette: { ground: "#00ff00", path: ground- } } }""");
        Write("data/basics.yaml", Basics);
    }

    public void Dispose()
    {
        GameContent.Load(shipped);
        host.Dispose();
    }

    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(host.DataFolder, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public GameContent Load(string yaml, string folder = "data")
    {
        // A second call with the same folder replaces the earlier text.
        Write($"{folder}/more.yaml", yaml);
        return GameContent.Load(host.DataFolder);
    }

    /// <summary>
    /// Fails if the content loads, since a ContentException is required.
    /// </summary>
    public IReadOnlyList<string> Problems(string yaml, string folder = "data") =>
        Assert.Throws<ContentException>(() => Load(yaml, folder)).Problems;
}
