namespace Qivra.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("qivra-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_file_and_leaves_the_user_s_other_files_alone()
    {
        string path = Path.Combine(folder, "notes.json");
        File.WriteAllText(path, "old");
        File.WriteAllText(path + ".tmp", "the user's own");

        AtomicFile.Write(path, "new"u8);

        Assert.Equal(("new", "the user's own"), (File.ReadAllText(path), File.ReadAllText(path + ".tmp")));
        Assert.Equal(["notes.json", "notes.json.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("a folder in its place", "saves/notes.json")]
    [InlineData("a missing folder", "missing/notes.json")]
    [InlineData("a file for a folder", "notes.txt/notes.json")]
    public void A_failed_write_names_the_file_and_leaves_no_draft(string _, string name)
    {
        Directory.CreateDirectory(Path.Combine(folder, "saves", "notes.json"));
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "kept");
        string path = Path.Combine(folder, name);

        var failure = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, "new"u8));

        Assert.EndsWith($"'{path}'", failure.Message.TrimEnd('.'));
        Assert.Equal(["notes.json", "notes.txt", "saves"], Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Select(Path.GetFileName).Order());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "notes.txt")));
    }

    [Theory]
    [InlineData("", "No file was named.")]
    [InlineData("saves/", "\"saves/\" names a folder, not a file.")]
    public void A_path_without_a_file_name_is_refused_clearly(string path, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => AtomicFile.Write(path, "new"u8)).Message);
}
