/*
 * Starts the game instance, an input dialog and the loading scene with almost none of their
 * references set, and checks that they report what is missing and carry on. The constructor
 * registers empty scenes under the names the tests load, and the test host supplies the log and
 * the passing of time.
 */
namespace Qivra.Game.Tests.Shell;

/// <summary>The game instance and the loading scene with nothing wired to them.</summary>
public sealed class BareStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the log and the world start
    /// afresh.
    /// </summary>
    private readonly TestHost host = new();

    public BareStartTests()
    {
        SceneManager.Register("Title", () => new SceneObject());
        SceneManager.Register("ManageScene", () => new SceneObject());
    }

    /// <summary>
    /// Repeated warnings collapse into one, kept in order of first appearance.
    /// </summary>
    private IEnumerable<string> Warnings =>
        host.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).Distinct();

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_is_missing_is_named_and_the_title_loads_all_the_same()
    {
        // The login scene's name is the one thing set, so the dialogs, database and service are
        // missing.
        var app = World.Add(new SceneObject()).Add(new GameInstance { loginScene = "Title" });
        var ran = new List<string>();

        app.ShowMessageDialog("", "", () => ran.Add("message"));
        app.ShowConfirmDialog("", "", () => ran.Add("confirm"), () => ran.Add("refuse"));
        app.ShowInputDialog("", "", () => ran.Add("input"));
        app.ShowRewardItemsDialog([]);
        app.SetProfileName();
        host.WaitUntil(() => SceneManager.ActiveSceneName == "Title");

        // Without their dialogs, a message and a confirmation go ahead as if accepted, while
        // refusal and input callbacks stay silent.
        Assert.Equal(["message", "confirm"], ran);
        Assert.Equal(["`Game Database` has not been set", "`Game Service` component has not been attacted"], host.LoggedErrors);
        string[] missing = ["Message Dialog", "Input Dialog", "Reward Items Dialog", "Loading Object", "Confirm Dialog"];
        // Sequences are compared in order, so the warnings must appear in this order as well.
        Assert.Equal(missing.Select(name => $"`{name}` has not been set"), Warnings);
    }

    [Fact]
    public void A_dialog_without_its_labels_says_so_and_can_still_be_answered()
    {
        var dialog = World.Add(new SceneObject("Bare")).Add(new UIInputDialog());
        string? answer = null;

        // With no input field to hold it, the default text is lost and the answer comes back as an
        // empty string.
        dialog.Show("Title", "Content", (string text) => answer = text, defaultText: "lost");
        dialog.OnClickYes();

        Assert.Equal(["`Text Title` for Bare has not been set", "`Text Content` for Bare has not been set"], Warnings);
        Assert.Equal(("", false), (answer, dialog.IsVisible()));
    }

    [Fact]
    public void The_loading_scene_shows_its_progress_on_the_way_to_the_lobby()
    {
        var cover = new SceneObject();
        // The slider starts full and the cover hidden, so the check after the call can pass only
        // if the loader changed both.
        var slider = new SceneObject().Add(new Slider { Value = 1 });
        cover.SetActive(false);
        var loader = World.Add(new SceneObject()).Add(new Loadingscri { LoadingUi = cover, Slider = slider });

        loader.LoadNextScene();

        Assert.True(cover.ActiveSelf && slider.Value < 1);
        host.WaitUntil(() => SceneManager.ActiveSceneName == "ManageScene");
    }
}
