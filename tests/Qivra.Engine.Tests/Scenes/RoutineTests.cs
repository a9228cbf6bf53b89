/*
 * Checks timers, fixed steps and routines against a host that runs at a known frame rate. An Owner
 * component, added to the world for each test, starts the routines and counts its fixed steps,
 * while the tests move time on by frames or seconds.
 */
using System.Collections;

namespace Qivra.Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    // A power of two, so that frame times add up exactly.
    private readonly TestHost host = new() { FramesPerSecond = 64 };
    /// <summary>
    /// Initialisers run in textual order, so the host exists before the owner enters the world.
    /// </summary>
    private readonly Owner owner = World.Add(new SceneObject()).Add<Owner>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, 2, 240), InlineData(2, 4, 480), InlineData(0, 0, 0)]
    public void Timers_and_fixed_steps_follow_the_time_scale(float scale, int ticks, int fixedSteps)
    {
        int counted = 0;
        Time.Scale = scale;
        owner.Every(1, () => counted++);
        host.StepSeconds(2);

        // Two seconds at scale 2 make 4 scaled seconds: 4 ticks and 480 fixed steps, 120 to the
        // scaled second. One step may still be outstanding at the end.
        Assert.Equal(ticks, counted);
        Assert.InRange(owner.FixedSteps, fixedSteps - 1, fixedSteps);
    }

    [Fact]
    public void A_routine_runs_at_once_and_then_waits_for_frames_and_other_routines()
    {
        var seen = new List<string>();
        host.Draw = () => seen.Add("draw");
        owner.StartRoutine(Outer());
        host.Step(3);

        // EndOfFrame resumes after the drawing of frame 1. Inner then waits for frame 2, and Outer
        // goes on in that same frame, before its drawing.
        Assert.Equal("start@0 frame@1 draw end@1 inner@2 outer@2 draw draw", string.Join(' ', seen));

        IEnumerator Outer()
        {
            seen.Add($"start@{Time.Frame}");
            yield return null;
            seen.Add($"frame@{Time.Frame}");
            yield return Wait.EndOfFrame;
            seen.Add($"end@{Time.Frame}");
            yield return Inner();
            seen.Add($"outer@{Time.Frame}");
        }

        IEnumerator Inner()
        {
            yield return null;
            seen.Add($"inner@{Time.Frame}");
        }
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_and_frees_whoever_waits_for_it()
    {
        bool fired = false;
        var timer = owner.After(1, () => fired = true);
        // An array's enumerator serves as a routine whose one step is to wait for the timer.
        var waiter = World.Add(new SceneObject()).Add<Owner>().StartRoutine(new[] { timer }.GetEnumerator());
        host.Step();
        Assert.False(waiter.IsDone);

        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        host.StepSeconds(2);

        Assert.False(fired);
        Assert.True(waiter.IsDone);
    }

    private sealed class Owner : Component
    {
        public int FixedSteps { get; private set; }

        protected override void OnFixedStep() => FixedSteps++;
    }
}
