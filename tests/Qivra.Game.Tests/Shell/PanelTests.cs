/*
 * Checks how panels and the components attached to them behave in small scenes built by hand:
 * first state, back stack, animation, graphics switched off, dragging, and following an object in
 * the world. Each test adds its objects to the World, acts on them, steps the TestHost where time
 * or input has to pass, and compares the outcome. Windows are stepped once before they are
 * dragged, so that their place on the screen is settled when the pointer goes for it. xUnit makes
 * a new instance of the class for each case, so each has a host of its own.
 */
using Qivra.Content.Theme;
using Qivra.Engine.Animation;
using static Qivra.Content.Theme.Kit;

namespace Qivra.Game.Tests.Shell;

public sealed class PanelTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the third case hideOnCreate would hide the panel, but the earlier call of Show wins, so
    /// the one event is "show". The handlers are wired before the panel joins the World, or the
    /// event of its first state could be missed.
    /// </summary>
    [Theory]
    [InlineData(false, false, "show"), InlineData(true, false, "hide"), InlineData(true, true, "show")]
    public void A_panel_takes_its_first_state_once(bool hideOnCreate, bool isShownEarly, string expected)
    {
        var events = new List<string>();
        var panel = new SceneObject().Add(new UIBase { hideOnCreate = hideOnCreate });
        panel.eventShow.Wire(() => events.Add("show"));
        panel.eventHide.Wire(() => events.Add("hide"));
        if (isShownEarly)
            panel.Show();

        World.Add(panel);
        // Asks for the state the panel should already be in, which must not raise a second event.
        panel.SetVisible(expected == "show");

        Assert.Equal([expected], events);
    }

    /// <summary>
    /// The walk goes from home to a and b and back again. Next(null) leaves b on show, and one Back
    /// too many stays at home instead of emptying the screen.
    /// </summary>
    [Fact]
    public void The_back_stack_shows_one_panel_at_a_time()
    {
        UIBase[] panels = [Hidden("home"), Hidden("a"), Hidden("b")];
        var atHome = World.Add(new SceneObject());
        var history = World.Add(new SceneObject())
            .Add(new UIHistoryManager { defaultEntry = panels[0], showingObjectsWhenStayAtDefaultEntry = [atHome] });
        (Action Move, string Shown)[] walk =
        [
            (() => history.Next(panels[1]), "a"), (() => history.Next(panels[2]), "b"), (() => history.Next(null), "b"),
            (history.Back, "a"), (history.Back, "home"), (history.Back, "home"),
        ];

        foreach (var (move, shown) in walk)
        {
            move();
            // Single throws when no panel or more than one is visible, so this line also checks
            // that they are shown one at a time.
            Assert.Equal(shown, panels.Single(panel => panel.IsVisible()).SceneObject.Name);
            Assert.Equal(shown == "home", atHome.ActiveSelf);
        }

        // Each panel hides itself on creation, so whichever is visible later was shown by the
        // history.
        static UIBase Hidden(string name) => World.Add(new SceneObject(name)).Add(new UIBase { hideOnCreate = true });
    }

    [Fact]
    public void An_animated_panel_hides_by_playing_its_clip_backward()
    {
        var group = new WidgetGroup();
        // The clip lasts 0.5 seconds, so a step of 0.6 plays it to its end, forward to an alpha of
        // 1 and, after Hide, backward to 0.
        var clip = new AnimationClip("Show", 0.5f).Animate("", Motion.Alpha, (0, 0), (1, 1));
        var panel = World.Add(new SceneObject("", group, new AnimationPlayer(clip), new UIAnimationExtension())).Add<UIBase>();
        host.StepSeconds(0.6f);
        Assert.Equal(1, group.Alpha);

        panel.Hide();
        host.StepSeconds(0.6f);

        // A hidden panel of this kind keeps its object active; it is the alpha of 0 that makes it
        // vanish.
        Assert.Equal((false, true, 0), (panel.IsVisible(), panel.SceneObject.ActiveSelf, group.Alpha));
    }

    [Fact]
    public void A_panel_with_an_animator_stays_active_and_leaves_the_vanishing_to_it()
    {
        var group = new WidgetGroup();
        // Each state holds one constant alpha, so the alpha read below tells which state the
        // animator is in. The test does not set the Show flag itself: it has to follow from
        // SetVisible.
        var states = new AnimatorController().State("Gone", Holding(0)).State("There", Holding(1))
            .Transition("Gone", "There", animator => animator.GetBool("Show"))
            .Transition("There", "Gone", animator => !animator.GetBool("Show"));
        var root = new SceneObject("", group, new Animator { Controller = states }, new UIAnimatorExtension());
        var panel = World.Add(root).Add<UIBase>();

        foreach (bool isShown in (bool[])[true, false, true])
        {
            panel.SetVisible(isShown);
            host.StepSeconds(0.3f);
            Assert.Equal((isShown, true, isShown ? 1 : 0), (panel.IsVisible(), root.ActiveSelf, group.Alpha));
        }

        static AnimationClip Holding(float alpha) => new AnimationClip("Hold", 1).Animate("", Motion.Alpha, (0, alpha));
    }

    [Fact]
    public void Switching_a_panels_graphics_off_passes_over_its_inactive_parts()
    {
        // The second label is inactive when the graphics are switched off, so it keeps its own and
        // is drawn once activated. The first was active then and stays undrawn.
        Label shown = Value(TextStyle.Body, "shown"), later = Value(TextStyle.Body, "later").Hidden();
        var panel = World.Add(Interface(0, Column(shown, later))).Add<UIBase>();

        panel.SetEnableGraphics(false);
        later.SceneObject.SetActive(true);

        Assert.Equal(["later"], host.VisibleTexts());
    }

    // The window follows the pointer from where the drag began: the hand's first eighth of the way is the press.
    [Theory]
    [InlineData(80, 40, 610, 345), InlineData(-800, 0, 0, 310), InlineData(800, 400, 1080, 620)]
    public void A_dragged_window_comes_to_the_front_and_stays_on_the_screen(float x, float y, float left, float bottom)
    {
        // With setAsLastSiblingOnShow off, the window stays below its sibling when shown, so the
        // index of 1 at the end is the work of the drag.
        var window = Stack().Size(200, 100).At(Anchors.Center).On(Surface.Panel)
            .With(new UIDraggable { setAsLastSiblingOnShow = false });
        World.Add(Interface(0, window, Stack()));
        host.Step();

        host.Drag(window, new(x, y));

        // The window starts with its lower left corner at (540, 310). A drag by (80, 40) counts
        // for seven eighths, (70, 35), and gives (610, 345). A drag by (800, 400) would give
        // (1240, 660), but the corner is held at (1080, 620), where a window of 200 by 100 touches
        // the edges of the screen.
        Assert.Equal(new(left, bottom), Vector2.Round(window.GetRect().ScreenBounds.Min));
        Assert.Equal(1, window.SiblingIndex);
    }

    [Theory]
    [InlineData(true, 0.7f), InlineData(false, 1f)]
    public void A_window_fades_while_it_is_dragged_unless_told_not_to(bool changeOpacity, float alphaWhileDragged)
    {
        var group = new WidgetGroup();
        var window = Stack().Size(200, 100).At(Anchors.Center).On(Surface.Panel)
            .With(group).With(new UIDraggable { changeOpacity = changeOpacity });
        World.Add(Interface(0, window));
        host.Step();
        var from = window.GetRect().ScreenBounds.Center;

        // Press and move are handled in one step, with the button still down when the alpha is
        // read. The release must bring it back to 1 in both cases.
        DeviceInput.Post(new MouseButtonChanged(0, true, from));
        DeviceInput.Post(new MouseMoved(from + new Vector2(40, 0)));
        host.Step();
        float during = group.Alpha;
        DeviceInput.Post(new MouseButtonChanged(0, false, from + new Vector2(40, 0)));
        host.Step();

        Assert.Equal((alphaWhileDragged, 1f), (during, group.Alpha));
    }

    [Fact]
    public void A_follower_is_unseen_until_it_stands_over_its_object()
    {
        var camera = World.Add(new SceneObject()).Add<Camera>();
        var target = World.Add(new SceneObject()).Transform;
        var follower = new UIFollowWorldPosition();
        World.Add(Interface(0,
            Stack().Size(10).At(Anchors.Center).With(follower).With(new UIFollowWorldObject { targetObject = target })));
        // No step has run since the follower was added, so it has not been placed yet and must be
        // transparent.
        Assert.Equal(0, follower.TempCanvasGroup.Alpha);

        // A place off the middle of the view: a follower left at its centered anchor would fail
        // the distance check.
        target.Position = new(2, 1, 10);
        host.Step();

        Assert.Equal(1, follower.TempCanvasGroup.Alpha);
        Assert.True(Vector2.Distance(camera.WorldToScreenPoint(target.Position).AsVector2(),
            follower.TempTransform.ScreenPosition) < 0.1f);
    }
}
