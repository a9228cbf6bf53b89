/*
 * Checks that AtomicFile.Write replaces a file in one go by way of a draft beside it, and cleans
 * up drafts without touching other files. Each test works in its own temporary folder, which
 * Dispose deletes. The optional callback of Write runs when the draft is complete but not yet in
 * place, and two tests use it to look at that moment. The rest look at the folder's content
 * afterwards, where a leftover draft would show up in the listing.
 */
using Microsoft.Extensions.Time.Testing;

namespace Qivra.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("qivra-").FullName;

    public void Dispose()
    {
        // The clock is static, so a fake one left in place would reach other tests.
        Clock.Provider = TimeProvider.System;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_write_replaces_the_file_and_leaves_the_user_s_other_files_alone()
    {
        string path = Path.Combine(folder, "notes.json");
        File.WriteAllText(path, "old");
        // A plain ".tmp" neighbour could belong to the user, so a write must neither use nor
        // remove that name.
        File.WriteAllText(path + ".tmp", "the user's own");

        AtomicFile.Write(path, "new"u8);

        Assert.Equal(("new", "the user's own"), (File.ReadAllText(path), File.ReadAllText(path + ".tmp")));
        Assert.Equal(["notes.json", "notes.json.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    // The game's clock may be a year off the one that stamps the files, either way.
    [Theory]
    [InlineData(-365)]
    [InlineData(365)]
    public void A_write_removes_the_drafts_of_the_file_that_a_crash_left_and_nothing_else(int gameClockOffDays)
    {
        var now = DateTime.UtcNow;
        Clock.Provider = new FakeTimeProvider(now.AddDays(gameClockOffDays));
        string path = Path.Combine(folder, "notes.json");
        // A real draft is called a dot, the file's name, 32 lower-case hex digits and ".draft".
        // Passing another name or id makes a near miss.
        string Draft(string name = "notes.json", string? id = null) => $".{name}.{id ?? Guid.NewGuid().ToString("N")}.draft";
        string left = Draft(), alsoLeft = Draft(), justMade = Draft(), beingWritten = Draft();
        // What must survive: a draft that is too new, one held open, those of other files, and
        // names that miss the pattern by one detail, such as capital letters in the id or a
        // missing leading dot.
        string[] others =
        [
            justMade, beingWritten, Draft("notes.jso"), Draft("other.json"), Draft(id: "draft"), Draft(id: new string('A', 32)),
            $"{Draft()}.bak", ".notes.json.draft", $"notes.json.{Guid.NewGuid():N}.draft", "notes.json",
        ];
        foreach (string file in others.Append(left).Append(alsoLeft))
        {
            File.WriteAllText(Path.Combine(folder, file), "kept");
            File.SetLastWriteTimeUtc(Path.Combine(folder, file), now.AddHours(-1));
        }
        // Must follow the loop, which has set this file back an hour like the others.
        File.SetLastWriteTimeUtc(Path.Combine(folder, justMade), now.AddSeconds(-5));

        // The open handle marks this draft as in use, though its stamp is as old as those of the
        // two that are removed.
        using (new FileStream(Path.Combine(folder, beingWritten), FileMode.Open, FileAccess.Write, FileShare.None))
            AtomicFile.Write(path, "new"u8);

        // Only the two abandoned drafts are gone. The target was in the folder before and stays in
        // the list.
        Assert.Equal(others.Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("new", File.ReadAllText(path));
    }

    // A draft's stamp may lag the clock, on a share whose server's clock is behind or after the clock is put forward.
    [Fact]
    public void A_write_leaves_the_draft_that_another_is_about_to_put_in_place_and_that_one_lands_after_it()
    {
        string path = Path.Combine(folder, "notes.json");
        bool draftStayed = false;

        AtomicFile.Write(path, "first"u8, draft =>
        {
            // The outer draft now looks an hour old while its write is still going on, so the
            // inner write cannot judge it by age alone.
            File.SetLastWriteTimeUtc(draft, DateTime.UtcNow.AddHours(-1));
            AtomicFile.Write(path, "second"u8);
            draftStayed = File.Exists(draft) && File.ReadAllText(path) == "second";
        });

        Assert.True(draftStayed);
        // The outer write lands last and so wins, although it began first.
        Assert.Equal("first", File.ReadAllText(path));
        Assert.Equal(["notes.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_can_be_read_whole_while_another_replaces_it()
    {
        const int Writes = 2000, Length = 4096;
        string path = Path.Combine(folder, "notes.json");
        AtomicFile.Write(path, new byte[Length]);
        // The moment after the rename, while the write still holds what is now the file: the draft is held so already.
        AtomicFile.Write(path, new byte[Length], draft => Assert.Equal(Length, File.ReadAllBytes(draft).Length));

        List<string> refused = [];
        int reads = 0, torn = 0;
        bool writing = true;
        using var reading = new ManualResetEventSlim();
        var reader = new Thread(() =>
        {
            while (Volatile.Read(ref writing))
            {
                try
                {
                    byte[] read = File.ReadAllBytes(path);
                    // A write fills the file with one byte value, so a short read or two different
                    // values would mean a mix of two writes.
                    torn += read.Length == Length && read.All(each => each == read[0]) ? 0 : 1;
                    reads++;
                }
                catch (IOException exception)
                {
                    refused.Add(exception.Message);
                }
                reading.Set();
            }
        });
        reader.Start();
        // Waits for a first read attempt; otherwise the writes could be over before the reader has
        // started.
        reading.Wait();
        // The cast wraps at 256, but two writes in a row still differ in their byte.
        for (int write = 1; write <= Writes; write++)
            AtomicFile.Write(path, Enumerable.Repeat((byte)write, Length).ToArray());
        Volatile.Write(ref writing, false);
        // After the join the reader no longer touches the list and counters, so they can be read
        // without a lock.
        reader.Join();

        Assert.Empty(refused);
        Assert.Equal(0, torn);
        Assert.True(reads > 0);
        Assert.Equal(["notes.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a folder in its place", "saves/notes.json")]
    [InlineData("a missing folder", "missing/notes.json")]
    [InlineData("a file for a folder", "notes.txt/notes.json")]
    public void A_failed_write_names_the_file_and_leaves_no_draft(string _, string name)
    {
        // This folder sits where the first case wants its file, so the write fails only when the
        // draft is to be put in place.
        Directory.CreateDirectory(Path.Combine(folder, "saves", "notes.json"));
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "kept");
        string path = Path.Combine(folder, name);

        // ThrowsAny also accepts derived types, such as the exception for a missing folder.
        var failure = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, "new"u8));

        // The message must name the path that the caller asked for, not the draft's, which the
        // caller knows nothing of.
        Assert.Contains(path, failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(".draft", failure.Message, StringComparison.Ordinal);
        // The search goes through subfolders, so it would also find a draft in "saves" or a
        // "missing" folder made along the way.
        Assert.Equal(["notes.json", "notes.txt", "saves"], Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Select(Path.GetFileName).Order());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "notes.txt")));
    }

    /// <summary>
    /// The whole message is compared, so the exception must not carry a parameter name, which .NET
    /// would append to the text.
    /// </summary>
    [Theory]
    [InlineData("", "No file was named.")]
    [InlineData("saves/", "\"saves/\" names a folder, not a file.")]
    public void A_path_without_a_file_name_is_refused_clearly(string path, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => AtomicFile.Write(path, "new"u8)).Message);
}
