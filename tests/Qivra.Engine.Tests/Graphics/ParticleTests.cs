/*
 * Checks particle systems and trails by running the host's clock and counting or measuring what
 * comes out. Start puts a renderer into the world, the host steps time, and Drawn fills a DrawList
 * and returns the corners of the glows. Time passes only through the host, so the counts are
 * exact.
 */
namespace Qivra.Engine.Tests.Graphics;

public sealed class ParticleTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory, InlineData(12), InlineData(60), InlineData(240)]
    public void One_cycle_gives_the_same_particles_at_any_frame_rate_and_then_dies_out(int framesPerSecond)
    {
        host.FramesPerSecond = framesPerSecond;
        var sparks = Start(new ParticleSystem { Burst = 7, Rate = 20.5f, Duration = 1, Lifetime = 2 });

        host.StepSeconds(1.4f);
        // The burst of 7 plus 20 whole particles from 20.5 in one second. At 1.4 s none has
        // reached its lifetime of 2 s; by 3.4 s the last, born within the first second, is gone.
        Assert.Equal(27, sparks.ParticleCount);
        host.StepSeconds(2);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void A_loop_that_is_turned_off_finishes_its_cycle()
    {
        var smoke = Start(new ParticleSystem { Loop = true, Duration = 1, Burst = 5, Lifetime = 100 });
        host.StepSeconds(2.5f);

        smoke.Loop = false;
        host.StepSeconds(0.25f);
        Assert.True(smoke.IsEmitting);
        host.StepSeconds(3);

        Assert.False(smoke.IsEmitting);
        // Bursts at 0, 1 and 2 s give 15. The cycle under way runs on to 3 s without a fourth
        // burst, and the long lifetime keeps them all countable.
        Assert.Equal(15, smoke.ParticleCount);
    }

    [Theory, InlineData(true, 0), InlineData(false, 4)]
    public void Particles_fall_and_follow_their_emitter_only_in_its_own_space(bool worldSpace, float x)
    {
        var dust = Start(new ParticleSystem { Burst = 1, Lifetime = 5, Gravity = 2, WorldSpace = worldSpace });
        // The particle must be born at the origin before the emitter moves.
        host.Step();

        dust.Transform.Position = new(4, 0, 0);
        host.StepSeconds(1);

        var corners = Drawn();
        Assert.Equal(x, corners.Average(corner => corner.X), 0.01f);
        // A fall of ½ × 2 × 1² = 1; the margin covers the extra first step.
        Assert.Equal(-1, corners.Average(corner => corner.Y), 0.05f);
    }

    [Fact]
    public void A_trail_spans_the_last_stretch_and_fades_at_rest()
    {
        var trail = Start(new Trail { Lifetime = 0.25f });
        for (var frame = 1; frame <= 60; frame++)
        {
            // The trail moves 10 units a second, so a lifetime of 0.25 s leaves 2.5 units behind
            // it, from 7.5 to 10.
            trail.Transform.Position = new(frame / 6f, 0, 0);
            host.Step();
        }

        Assert.Equal(10, Drawn().Max(corner => corner.X), 0.01f);
        Assert.Equal(7.5f, Drawn().Min(corner => corner.X), 0.2f);
        host.StepSeconds(0.5f);
        Assert.Empty(Drawn());
    }

    private static T Start<T>(T renderer) where T : Renderer => World.Add(new SceneObject()).Add(renderer);

    private static Vector3[] Drawn()
    {
        var list = new DrawList();
        // The camera's own object is not in the world; it only serves as a point of view.
        list.Fill(new SceneObject().Add(new Camera()), 1);
        return [.. list.Glows.Vertices.ToArray().Select(vertex => vertex.Position)];
    }
}
