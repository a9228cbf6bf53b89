/*
 * Checks clips, state machines and the clip player by how far they move or turn one arm. The
 * constructor builds a figure with the arm two levels down and resting at x = 10, and Reach reads
 * its distance from there. The Animator tests call Advance themselves, so they choose the exact
 * time that passes. The AnimationPlayer test goes through the world and GameLoop instead, because
 * it is about paused time.
 */
using Qivra.Engine.Animation;

namespace Qivra.Engine.Tests.Animation;

public sealed class AnimationTests
{
    private readonly SceneObject figure = new("figure");
    private readonly SceneObject arm = new("arm");

    public AnimationTests()
    {
        // The loop is static and outlives a test, so it is reset before the next one uses it.
        GameLoop.Reset();
        // The body in between makes the arm a grandchild, so a clip must search deeper than direct
        // children.
        var body = new SceneObject("body");
        body.SetParent(figure);
        arm.SetParent(body);
        arm.Transform.LocalPosition = new Vector3(10, 0, 0);
    }

    private float Reach => arm.Transform.LocalPosition.X - 10;

    /// <summary>
    /// Key times are fractions of the clip's length: 0.5 s of 2 s is 0.25, so Linear gives 4 × 0.25
    /// = 1, In gives 4 × 0.25² = 0.25 and Out gives 4 × (1 - 0.75²) = 1.75. At 2.5 s a clip holds
    /// its end, while a looping one is back at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, false, 0.5f, 1), InlineData(Ease.In, false, 0.5f, 0.25f), InlineData(Ease.Out, false, 0.5f, 1.75f)]
    [InlineData(Ease.Back, false, 2.5f, 4), InlineData(Ease.Linear, true, 2.5f, 1)]
    public void A_clip_eases_a_named_descendant_away_from_its_rest_pose(Ease ease, bool loops, float seconds, float reach)
    {
        // No object is called "missing"; its track must be passed over without spoiling the arm's.
        var clip = new AnimationClip("reach", 2, loops).Move("arm", (0, 0), (1, 4, ease)).Move("missing", (0, 1));
        Animate(new AnimatorController().State("reach", clip)).Advance(seconds);

        Assert.Equal(reach, Reach, 3);
    }

    [Fact]
    public void States_cross_fade_and_an_interrupted_fade_does_not_jump()
    {
        var animator = Animate(new AnimatorController()
            .State("rest", new AnimationClip("rest", 1)).State("out", Holding("out", 4))
            .Transition("rest", "out", a => a.GetFloat("Speed") > 0, fade: 1)
            .Transition("out", "rest", a => a.GetFloat("Speed") == 0, fade: 1));

        animator.SetFloat("Speed", 2);
        animator.Advance(0.5f);
        Assert.Equal(2, Reach, 3);

        // The fade back starts from the blended pose at 2, so half a second later the arm is at 1.
        // Starting from the full "out" pose at 4 would put it at 2.
        animator.SetFloat("Speed", 0);
        animator.Advance(0.5f);
        Assert.Equal(1, Reach, 3);
        animator.Advance(0.5f);
        Assert.Equal(0, Reach, 3);
    }

    [Fact]
    public void A_trigger_fires_once_and_its_state_is_left_when_the_clip_has_played()
    {
        var animator = Animate(new AnimatorController()
            .State("rest", Holding("rest", 0)).State("flinch", Holding("flinch", 1))
            .FromAnyState("flinch", a => a.TakeTrigger("Hurt"))
            .Transition("flinch", "rest", a => a.IsFinished));

        animator.SetTrigger("Hurt");
        // The sequence is lazy: the frames run when the assertion reads it, and reading it again
        // would advance the animator further. Conditions are tested before time is added, so the
        // clip, at 1.2 s after the second frame, is left only in the third.
        var states = Enumerable.Range(0, 4).Select(_ =>
        {
            animator.Advance(0.6f);
            return animator.StateName;
        });

        Assert.Equal(["flinch", "flinch", "rest", "rest"], states);
    }

    [Fact]
    public void A_replaced_clip_plays_from_its_start_and_only_in_its_own_override_set()
    {
        var shared = new AnimatorController().State("act", Holding("_Action", -1));
        var own = new AnimatorOverrideController(shared);
        var swing = new AnimationClip("swing", 1).Move("arm", (0, 0), (1, 4, Ease.Linear));
        var animator = Animate(own);

        // Setting the same clip again must restart it: 0.75 s gives 3 both times, where playing on
        // would reach the end at 4.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            own["_Action"] = swing;
            animator.Advance(0.75f);
            Assert.Equal(3, Reach, 3);
        }

        animator.Controller = shared;
        animator.Advance(1);
        Assert.Equal(-1, Reach, 3);
    }

    [Fact]
    public void Fading_out_of_a_full_turn_does_not_unwind_it()
    {
        var animator = Animate(new AnimatorController()
            .State("spin", new AnimationClip("spin", 1).Rotate("arm", (0, 0), (1, 0, 360, 0))).State("rest", Holding("rest", 0))
            .Transition("spin", "rest", a => a.IsFinished, fade: 1));

        animator.Advance(1);
        animator.Advance(0.5f);

        // Halfway between 360 and 0 degrees as plain numbers is 180, which would turn Z to -1.
        // Blended as rotations, a full turn equals the rest pose and Z stays 1.
        Assert.Equal(1, Vector3.Transform(Vector3.UnitZ, arm.Transform.LocalRotation).Z, 3);
    }

    [Theory]
    [InlineData(false, 4), InlineData(true, 0)]
    public void A_player_runs_a_clip_backward_and_can_ignore_a_pause(bool unscaled, float reach)
    {
        var clip = new AnimationClip("Show", 0.1f).Move("arm", (0, 0), (1, 4));
        var player = new AnimationPlayer(clip) { UseUnscaledTime = unscaled };
        figure.Add(player);
        World.Add(figure);
        Time.Scale = 0;

        (player["Show"].NormalizedTime, player["Show"].Speed) = (1, -1);
        player.Play("Show");
        // Ten steps make 0.2 s, twice the clip's length. Unscaled, the clip runs from its end back
        // to 0 and stops; scaled by 0, it stays at 4 and still counts as playing.
        for (var frame = 0; frame < 10; frame++)
            GameLoop.Step(0.02f);

        Assert.Equal((reach, !unscaled), (Reach, player.IsPlaying));
    }

    /// <summary>
    /// A single key gives the same pose at any time, while the length of 1 s still decides when the
    /// clip has finished.
    /// </summary>
    private static AnimationClip Holding(string name, float reach) => new AnimationClip(name, 1).Move("arm", (0, reach));

    private Animator Animate(AnimatorController controller)
    {
        var animator = new Animator { Controller = controller };
        figure.Add(animator);
        return animator;
    }
}
