/*
 * Checks the arithmetic of attributes: curves over levels, sums and scaling of calculated values,
 * random bonuses and the weighted picker. Exact cases are compared with values worked out by hand,
 * while random ones are drawn many times and judged by range or share. The test class is created
 * anew for each test case, so each has a host of its own, which Dispose ends.
 */
using System.Globalization;

namespace Qivra.Core.Tests.Data;

public sealed class AttributeTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The value is min + (max - min) * ((level - 1) / (maxLevel - 1)) ^ growth: level 4 of 10 with
    /// growth 2 gives 100 + 900 * (3/9)^2 = 200. Level 0 stays at min, while level 11 of 10 runs
    /// past max to 1100. The last row spans 4,000,000,000, more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 1, 0, 10, 100), InlineData(100, 1000, 1, 1, 10, 100), InlineData(100, 1000, 1, 10, 10, 1000)]
    [InlineData(100, 1000, 1, 11, 10, 1100), InlineData(100, 1000, 2, 4, 10, 200), InlineData(100, 1000, 0, 2, 10, 1000)]
    [InlineData(100, 1000, 1, 1, 1, 100), InlineData(100, 1000, 1, 1, 0, 100)]
    [InlineData(0, 5, 1, 2, 3, 2), InlineData(0, 7, 1, 2, 3, 4), InlineData(0, 3, 1, 2, 3, 2)]
    [InlineData(100, 1000, 2, 5, 10, 278), InlineData(100, 1000, 2, 11, 10, 1211), InlineData(100, 1000, 0.5f, 9, 10, 949)]
    [InlineData(-2_000_000_000, 2_000_000_000, 1, 2, 3, 0)]
    public void A_curve_runs_from_its_first_to_its_last_value_and_rounds_halves_to_even(
        int min, int max, float growth, int level, int maxLevel, int value) =>
        Assert.Equal(value, new Int32Attribute(min, max, growth).Calculate(level, maxLevel));

    /// <summary>
    /// With a maxLevel of 1 or 0 the span counts as one level, so level 2 gives 0.25 and nothing is
    /// divided by zero. Growth -1 at level 1 would raise zero to a negative power; the result is
    /// min.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1, 0.1389f), InlineData(2, 1, 1, 0.25f), InlineData(2, 0, 0.5f, 0.25f), InlineData(1, 10, -1, 0.05f)]
    public void A_fractional_curve_is_always_a_number(int level, int maxLevel, float growth, float value) =>
        Assert.Equal(value, new SingleAttribute(0.05f, 0.25f, growth).Calculate(level, maxLevel), 0.0001f);

    [Fact]
    public void Curves_can_be_scaled_and_made_to_end_at_another_level()
    {
        var curves = new Attributes { acc = new(5, 15), critChance = new(0, 0.5f) };

        // Halving 5 and 15 gives 2.5 and 7.5, which go to the even 2 and 8.
        Assert.Equal(new() { acc = new(2, 8), critChance = new(0, 0.25f) }, curves * 0.5f);
        // The slope is kept: acc gains 10 over two levels, so four levels give 5 + 20 = 25.
        Assert.Equal(new() { acc = new(5, 25), critChance = new(0, 1) }, curves.CreateOverrideMaxLevelAttributes(3, 5));
    }

    [Fact]
    public void A_description_has_a_line_for_each_value_or_bonus()
    {
        CultureInfo.CurrentCulture = new("en-US");
        var own = new CalculatedAttributes { hp = 1200, acc = 3, hpRate = 0.1f, bloodStealRateByMAtk = 0.2f };

        Assert.Equal(
            "Hp: 1,200\nAccuracy: 3-1\nHp Rate: 10%\nCritical Chance: 0%+5%\nBlood Steal Rate by M.Atk: 20%\n",
            own.GetDescription(new() { acc = -1, critChance = 0.05f }));
    }

    [Fact]
    public void Scaling_rounds_whole_attributes_up_and_leaves_chances_fractional()
    {
        var scaled = new CalculatedAttributes { hp = 3, critChance = 0.1f } * 1.5f;

        // 4.5 goes up to 5; rounding to even would give 4.
        Assert.Equal(5, scaled.hp);
        Assert.Equal(0.15f, scaled.critChance, 0.0001f);
        Assert.Equal(new() { hp = 4, acc = -1 }, scaled - (scaled with { hp = 1, acc = 1 }));
    }

    [Fact]
    public void A_roll_gives_as_many_bonuses_as_it_may_each_within_its_range()
    {
        var ranges = new RandomAttributes { minType = 1, maxType = 3, minHp = 10, maxHp = 20, minSpd = 1, maxSpd = 2 };
        (ranges.minBlockChance, ranges.maxBlockChance) = (0.1f, 0.2f);

        var rolls = Enumerable.Range(0, 200).Select(_ => ranges.GetCalculatedAttributes()).ToList();

        var counts = rolls.Select(roll => new[] { roll.hp, roll.spd, roll.blockChance }.Count(bonus => bonus != 0));
        // The upper bound maxType is exclusive, so 3 bonuses must not occur; 200 rolls make it all
        // but certain that both 1 and 2 do.
        Assert.Equal([1, 2], counts.Distinct().Order());
        Assert.All(rolls, roll => Assert.True(roll is { hp: 0 or (>= 10 and < 20), blockChance: 0 or (>= 0.1f and <= 0.2f) }));
        Assert.All(rolls, roll => Assert.Equal(default, roll with { hp = 0, spd = 0, blockChance = 0 }));
    }

    [Theory]
    [InlineData(1, 3, 0, 0.25), InlineData(0, 2, 0, 0), InlineData(5, 0, 0, 1), InlineData(100, 300, 600, 0.1)]
    public void The_picker_draws_by_weight(int first, int second, int nothing, double share)
    {
        var picker = WeightedRandomizer.From(new Dictionary<string, int> { ["first"] = first, ["second"] = second });
        picker.noResultWeight = nothing;

        double drawn = Enumerable.Range(0, 4000).Count(_ => picker.TakeOne() == "first") / 4000.0;

        // Shares of 0 and 1 must be exact; the others may stray by 0.03, over four standard
        // deviations for 4000 draws.
        Assert.Equal(share, drawn, share is 0 or 1 ? 0 : 0.03);
        Assert.Null(WeightedRandomizer.From(new Dictionary<string, int>()).TakeOne());
    }
}
