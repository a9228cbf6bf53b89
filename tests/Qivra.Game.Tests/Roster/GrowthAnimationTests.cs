/*
 * Checks the order and timing of the events that the level-up and evolution animations raise.
 * Staged builds an animation with the widgets it needs and wires its events through Record, which
 * notes each with the seconds since wiring. A test must therefore call Play right after staging,
 * then step the game's clock and compare the recorded line.
 */
namespace Qivra.Game.Tests.Roster;

public sealed class GrowthAnimationTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> events = [];
    private readonly PlayerItem fresh = new() { dataId = "kira" };
    private readonly PlayerItem[] materials = [new() { dataId = "small_potion" }, new() { dataId = "slime" }];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ten experience stays within the level, so the gauge runs once. Five hundred raises it, which
    /// adds a second run after the level event. A skip raises only the events still due: both at
    /// 1.0, but only the end at 2.7.
    /// </summary>
    [Theory]
    [InlineData(0, null, "")]
    [InlineData(10, null, "start 0.0, end 2.4")]
    [InlineData(500, null, "start 0.0, level 2.4, end 3.1")]
    [InlineData(500, 1f, "start 0.0, level 1.0, end 1.0")]
    [InlineData(500, 2.7f, "start 0.0, level 2.4, end 2.7")]
    public void The_gauge_runs_at_most_twice_and_ends_on_the_new_item_also_when_skipped(int exp, float? skipAt, string expected)
    {
        var anim = Staged(new AnimItemLevelUp { uiLevelUpItem = new SceneObject().Add<UIItem>() });
        Record(anim.onLevelUp, "level");
        var raised = fresh.CreateLevelUpItem(exp);

        anim.Play(fresh, raised, materials);
        if (skipAt is { } seconds)
        {
            game.StepSeconds(seconds);
            anim.Skip();
            // The second skip must add nothing, or the end would be recorded twice.
            anim.Skip();
        }
        game.StepSeconds(4);

        Assert.Equal(expected, string.Join(", ", events));
        if (exp == 0)
            return;
        var gauge = anim.uiLevel!;
        Assert.Equal((raised.Level, raised.CurrentExp, raised.RequiredExp), (gauge.level, gauge.currentExp, gauge.requiredExp));
        Assert.Same(raised, anim.uiLevelUpItem!.data);
    }

    [Fact]
    public void An_evolution_waits_for_its_materials_and_playing_again_starts_over()
    {
        var anim = Staged(new AnimItemEvolve { uiEvolveItem = new SceneObject().Add<UIItem>() });
        Record(anim.onEvolve, "evolve");

        anim.Play(fresh, fresh.CreateEvolveItem(), materials);
        game.StepSeconds(1);
        // Played again at 1.0, the animation evolves 1.6 seconds later, at 2.6. The first play
        // would have evolved at 1.6 and must not.
        anim.Play(fresh, fresh.CreateEvolveItem(), materials);
        game.StepSeconds(1);
        Assert.Same(fresh, anim.uiEvolveItem!.data);
        // Three cards were staged for two materials, so the last one has to hide.
        Assert.Equal([true, true, false], anim.uiMaterials.Select(card => card.IsVisible()));
        game.StepSeconds(1);

        Assert.Equal("start 0.0, start 1.0, evolve 2.6, end 2.6", string.Join(", ", events));
        Assert.Equal("kira_evolved", anim.uiEvolveItem.data!.dataId);
    }

    private T Staged<T>(T anim) where T : BaseAnimItemGrowth
    {
        anim.uiLevel = new SceneObject().Add<UILevel>();
        anim.uiMaterials = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject().Add<UIItem>())];
        World.Add(new SceneObject("Animation", anim)).SetActive(false);
        Record(anim.onStart, "start");
        Record(anim.onEnd, "end");
        return anim;
    }

    private void Record(SceneEvent raised, string name)
    {
        // Set back by a hundredth, so that a time just short of a rounding border still rounds up:
        // 2.349 is recorded as 2.4, not 2.3.
        double start = Time.Elapsed - 0.01;
        raised.Wire(() => events.Add(FormattableString.Invariant($"{name} {Time.Elapsed - start:0.0}")));
    }
}
