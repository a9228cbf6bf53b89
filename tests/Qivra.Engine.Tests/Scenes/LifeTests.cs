/*
 * Checks the order in which scene objects and their components hear of creation, frames and
 * destruction, and how scenes and events treat what they hold. Spy builds an object whose Listener
 * turns each life call into a note such as "a.enabled" in the shared list, and may then react to
 * it. The tests change the tree, step the host, and compare the notes, joined by Calls into one
 * line. xUnit makes a new instance for each test, so the list starts out empty.
 */
namespace Qivra.Engine.Tests.Scenes;

public sealed class LifeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_hears_its_life_calls_in_order()
    {
        var hero = World.Add(Spy("a"));
        host.Step();
        // Switching off and on again brings a second "enabled" but no second "first": that call
        // comes once in a component's life.
        hero.SetActive(false);
        host.Step();
        hero.SetActive(true);
        host.Step();
        hero.Destroy();
        host.Step();

        Assert.Equal(
            "a.created a.enabled a.first a.each a.late a.disabled a.enabled a.each a.late a.disabled a.destroyed", Calls());
    }

    [Fact]
    public void Creation_goes_in_tree_order_and_waits_under_an_inactive_parent()
    {
        // On "created" b switches itself off, before its child's turn has come, so c stays
        // uncreated while d, beside b, goes ahead.
        var hidesItself = Spy("b", (call, self) => self.SetActive(call != "created")).AddChildren(Spy("c"));
        World.Add(Spy("a").AddChildren(hidesItself, Spy("d")));
        Assert.Equal("a.created b.created d.created", Calls("created"));

        // No step follows: c must be created within this call.
        hidesItself.SetActive(true);
        Assert.Equal("a.created b.created d.created c.created", Calls("created"));
    }

    [Fact]
    public void An_object_destroyed_in_the_middle_of_a_frame_is_absent_at_once_and_hears_of_it_last()
    {
        var victim = Spy("b");
        // The victim stands between a and c, so a destroys it before its own turn in the same
        // frame: it gets no "each", and its "destroyed" waits until the late calls are over.
        var scene = World.Add(new SceneObject().AddChildren(Spy("a", On("each", victim.Destroy)), victim, Spy("c")));
        host.Step();

        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, scene.Children);
        Assert.EndsWith("a.each b.disabled c.each a.late c.late b.destroyed", Calls());
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        World.Add(Spy("a", On("each", () => throw new FormatException())));
        World.Add(Spy("b"));

        Assert.IsType<FormatException>(Assert.Single(host.CatchLogged(() => host.Step())));
        Assert.EndsWith("a.each b.each a.late b.late", Calls());
        // The same exception comes again in the second frame; outside CatchLogged the host turns a
        // logged error into a failed test.
        Assert.Throws<Xunit.Sdk.FailException>(() => host.Step());
    }

    [Fact]
    public void A_scene_loads_between_frames_and_spares_what_is_kept()
    {
        SceneManager.Register("Next", () => Spy("next"));
        var kept = Spy("kept");
        World.Add(Spy("old").AddChildren(kept));
        // Taken out of "old" before the load; as its child it would go down with it.
        kept.KeepAcrossScenes();

        var load = SceneManager.Load("Next");
        Assert.Equal("", Calls("destroyed"));
        host.WaitUntil(() => load.IsDone);

        Assert.Equal("Next", SceneManager.ActiveSceneName);
        Assert.Contains("old.disabled old.destroyed next.created", Calls());
        Assert.True(kept.ActiveInHierarchy);
    }

    [Fact]
    public void Code_can_remove_its_own_listeners_but_not_those_of_the_scene()
    {
        var clicked = new SceneEvent();
        clicked.AddListener(() => calls.Add("code"));
        // Wired last yet called first: the expected notes begin with "scene".
        clicked.Wire(() => calls.Add("scene"));
        clicked.Invoke();
        clicked.RemoveAllListeners();
        clicked.Invoke();

        Assert.Equal("scene code scene", Calls());
    }

    private static Action<string, SceneObject> On(string when, Action action) => (call, _) =>
    {
        if (call == when)
            action();
    };

    private string Calls(string ending = "") =>
        string.Join(' ', calls.Where(call => call.EndsWith(ending, StringComparison.Ordinal)));

    /// <summary>
    /// The note is taken before the reaction runs, so whatever the reaction sets off is listed
    /// after its cause.
    /// </summary>
    private SceneObject Spy(string name, Action<string, SceneObject>? react = null) => new(name, new Listener((call, self) =>
    {
        calls.Add($"{name}.{call}");
        react?.Invoke(call, self);
    }));

    private sealed class Listener(Action<string, SceneObject> hear) : Component
    {
        protected override void OnCreated() => hear("created", this);
        protected override void OnEnabled() => hear("enabled", this);
        protected override void OnFirstFrame() => hear("first", this);
        protected override void OnEachFrame() => hear("each", this);
        protected override void OnLateFrame() => hear("late", this);
        protected override void OnDisabled() => hear("disabled", this);
        protected override void OnDestroyed() => hear("destroyed", this);
    }
}
