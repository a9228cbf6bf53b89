/*
 * Checks the life of a GameEffect by stepping the host's clock past its lifeTime of one second.
 */
using Qivra.Engine.Graphics;

namespace Qivra.Core.Tests.Data;

public class GameEffectTests
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void An_effect_plays_at_once_and_only_a_looping_one_waits_to_be_ended(bool loops)
    {
        using var host = new TestHost();
        // PlayOnEnable is off, so it must be the effect that starts the particles.
        var sparks = new ParticleSystem { Loop = loops, PlayOnEnable = false, Rate = 10 };
        var template = new Template<GameEffect>("sparks", () =>
            new SceneObject("", new GameEffect { isLoop = loops, lifeTime = 1 }).AddChildren(new SceneObject("", sparks)));
        var body = new SceneObject("body");
        World.Add(body);

        var effect = template.InstantiateTo(body);
        Assert.True(sparks.IsPlaying);
        host.StepSeconds(1.2f);
        // After 1.2 seconds the one-shot has left its parent.
        Assert.Equal(loops, body.Children.Count == 1);
        if (!loops)
            return;

        effect.DestroyEffect();
        // Ending stops the looping at once, but the lifeTime runs anew: alive after 0.5 seconds,
        // gone after 1.2.
        host.StepSeconds(0.5f);
        Assert.Equal((false, false), (sparks.Loop, effect.IsDestroyed));
        host.StepSeconds(0.7f);
        Assert.True(effect.IsDestroyed);
    }
}
