/*
 * Checks that preferences, the device identifier and protected strings outlive an engine restart.
 * The tests write through the static classes, restart the engine over the same data folder, and
 * then read the values back or look at the file itself.
 */
namespace Qivra.Engine.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    private readonly TestHost host = new();

    private string PrefsFile => Path.Combine(host.DataFolder, Prefs.FileName);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Preferences_survive_a_restart_and_are_written_only_when_changed()
    {
        Prefs.SetString("name", "勇者 \"x\"");
        Prefs.SetFloat("level", 0.25f);
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");
        host.RestartEngine();
        Assert.Equal(("勇者 \"x\"", 0.25f, 7), (Prefs.GetString("name"), Prefs.GetFloat("level"), Prefs.GetInt("gone", 7)));

        // With the file gone, a save that writes would bring it back, so its absence shows that
        // setting 0.25 over 0.25 does not count as a change.
        File.Delete(PrefsFile);
        Prefs.SetFloat("level", 0.25f);
        Prefs.Save();
        Assert.False(File.Exists(PrefsFile));
    }

    /// <summary>
    /// An empty file, JSON cut off in the middle, and whole JSON whose root is an array where named
    /// values are expected.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("{\"level\": \"3\", "), InlineData("[1]")]
    public void A_damaged_preferences_file_is_set_aside_and_the_device_keeps_its_identity(string content)
    {
        string identifier = Device.Identifier;
        File.WriteAllText(PrefsFile, content);
        host.RestartEngine();

        Assert.Equal(1, Prefs.GetInt("level", 1));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".damaged"));
        Assert.Equal(identifier, Device.Identifier);
    }

    [Fact]
    public void A_secret_is_unreadable_on_disk_and_reads_as_empty_once_tampered_with()
    {
        ProtectedStorage.SetString("token", "open-sesame");
        host.RestartEngine();
        Assert.DoesNotContain("sesame", File.ReadAllText(PrefsFile));
        Assert.Equal("open-sesame", ProtectedStorage.GetString("token"));

        // Plain and protected strings share their keys, so this overwrites the stored secret with
        // text that ProtectedStorage did not write.
        Prefs.SetString("token", "not ours!");
        Assert.Equal("", ProtectedStorage.GetString("token"));
    }
}
