/*
 * Runs the program as a child process with various arguments and judges it from outside, by its
 * exit code, its output and error lines, and the files it leaves. Runs that should need no display
 * get null for it; the others open a virtual one. AssertFails holds what the failing starts have
 * in common, while the export test checks its refusal itself because several error lines are
 * expected there.
 */
using Qivra.Engine.Platform;

namespace Qivra.Window.Tests;

public class ProgramTests
{
    [Fact]
    public void Help_lists_the_options_and_needs_no_display()
    {
        using var game = GameProcess.Game(null, "--help");

        Assert.Equal(0, game.AwaitExit());
        Assert.All(["--data-dir", "--size", "--scene"], option => Assert.Contains(game.Output, line => line.Contains(option)));
    }

    /// <summary>
    /// The first string of a row is what the error line has to contain, the rest is the command
    /// line. The first row passes no arguments, so the missing display is all that can stop it;
    /// 0x720 has the right form but no width.
    /// </summary>
    [Theory]
    [InlineData("no display")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("WIDTHxHEIGHT", "--size", "big")]
    [InlineData("WIDTHxHEIGHT", "--size", "0x720")]
    [InlineData("no scene \"Nowhere\"", "--scene", "Nowhere")]
    [InlineData("http or https URL", "--service", "web", "--service-url", "nowhere")]
    [InlineData("goes with --service web", "--service-url", "http://127.0.0.1")]
    [InlineData("\"/dev/null/game.json\" was not written: Could not find a part of the path '/dev/null/game.json'.",
        "export", "/dev/null/game.json")]
    [InlineData("cannot be written", "--data-dir", "/dev/null/saves")]
    public void Bad_input_ends_with_one_clear_line(string complaint, params string[] arguments)
    {
        using var game = GameProcess.Game(null, arguments);

        AssertFails(game, complaint);
    }

    [Fact]
    public void A_display_without_OpenGL_ends_with_one_clear_line()
    {
        // The X server is started without its GLX extension, so a window could open but no OpenGL
        // context can be made for it.
        using var display = new VirtualDisplay("-extension", "GLX");
        using var game = GameProcess.Game(display);

        AssertFails(game, "OpenGL 3.3");
    }

    [Theory, InlineData("signal"), InlineData("close button"), InlineData("destroyed window")]
    public void The_game_runs_without_sound_and_with_damaged_preferences_and_ends_cleanly(string ending)
    {
        using var host = new TestHost();
        var preferences = Path.Combine(host.DataFolder, Prefs.FileName);
        // The JSON breaks off before the value, so it cannot be parsed.
        File.WriteAllText(preferences, "{ \"volume\": ");
        using var display = new VirtualDisplay();
        using var game = GameProcess.Game(display, "--data-dir", host.DataFolder, "--size", "960x540");
        // The ending is tried only once the log shows that the program has got this far; a signal
        // sent at once could hit it while still starting.
        game.Await(() => Logged().Contains("runs silent"), "the note about the sound");

        if (ending == "signal")
            game.Terminate();
        else if (ending == "close button")
            display.CloseWindow();
        else
            display.DestroyWindow();

        Assert.Equal(0, game.AwaitExit());
        // Neither the missing sound nor the damaged file may reach the error stream; both are
        // noted in the log only.
        Assert.Empty(game.Errors);
        Assert.Contains("set aside", Logged());
        Assert.True(File.Exists(preferences + ".damaged"));

        // The log may not exist yet while the process starts. An empty text then lets the wait go
        // on instead of throwing.
        string Logged() => Path.Combine(host.DataFolder, "qivra.log") is var log && File.Exists(log) ? File.ReadAllText(log) : "";
    }

    [Fact]
    public void The_export_needs_no_display_and_bad_game_data_leaves_the_last_one_as_it_was()
    {
        using var host = new TestHost();
        string file = Path.Combine(host.DataFolder, "game.json");
        // The block ends this process before the file is read and before the second export aims at
        // the same path.
        using (var export = GameProcess.Game(null, "export", file))
            Assert.Equal(0, export.AwaitExit());
        string written = File.ReadAllText(file);
        Assert.StartsWith("{\"softCurrencyId\":\"GOLD\"", written);

        var data = Directory.CreateDirectory(Path.Combine(host.DataFolder, "data"));
        // The price is a word where a number belongs, which has to be reported with file, line and
        // key.
        File.WriteAllText(Path.Combine(data.FullName, "a.yaml"), "database: { revivePrice: free }");
        var japanese = Directory.CreateDirectory(Path.Combine(host.DataFolder, "languages", "JPN"));
        File.WriteAllText(Path.Combine(japanese.FullName, "b.yaml"),
            "TEXT_TITLE_LEVEL: Level\nFORMAT_FORMAT_INFO: \"{0}{2}\"\nTEXT_SUMMON_DRAW: \"{0}回{2}召喚\"");
        var english = Directory.CreateDirectory(Path.Combine(host.DataFolder, "languages", "ENG"));
        // The English text has only the place {0}, so the {2} in the Japanese text of the same key
        // has nothing to match.
        File.WriteAllText(Path.Combine(english.FullName, "c.yaml"), "TEXT_SUMMON_DRAW: \"Draw ×{0}\"");
        // It writes to the file of the good export, so the last check can tell whether a refusal
        // touches it. The faults from both files have to come out of this one run.
        using var refused = GameProcess.Game(null, "export", file, "--content", host.DataFolder);
        Assert.Equal(1, refused.AwaitExit());
        Assert.Contains(refused.Errors, line => line.Contains("a.yaml:1: database.revivePrice"));
        Assert.Contains(refused.Errors, line => line.Contains("b.yaml:2: FORMAT_FORMAT_INFO: has the place {2}"));
        Assert.Contains(refused.Errors, line => line.Contains("b.yaml:3: TEXT_SUMMON_DRAW: has the place {2}"));
        Assert.Equal(written, File.ReadAllText(file));
    }

    private static void AssertFails(GameProcess game, string complaint)
    {
        // Single fails on no line as well as on two, so a stack trace or a second message breaks
        // the test even if the complaint is among them.
        Assert.InRange(game.AwaitExit(), 1, 2);
        Assert.Contains(complaint, Assert.Single(game.Errors));
    }
}
