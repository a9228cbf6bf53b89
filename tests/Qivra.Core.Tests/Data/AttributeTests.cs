namespace Qivra.Core.Tests.Data;

public sealed class AttributeTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(100, 1000, 1, 0, 10, 100), InlineData(100, 1000, 1, 1, 10, 100), InlineData(100, 1000, 1, 10, 10, 1000)]
    [InlineData(100, 1000, 1, 11, 10, 1100), InlineData(100, 1000, 2, 4, 10, 200), InlineData(100, 1000, 0, 2, 10, 1000)]
    [InlineData(100, 1000, 1, 1, 1, 100), InlineData(100, 1000, 1, 1, 0, 100)]
    [InlineData(0, 5, 1, 2, 3, 2), InlineData(0, 7, 1, 2, 3, 4), InlineData(0, 3, 1, 2, 3, 2)]
    public void A_curve_runs_from_its_first_to_its_last_value_and_rounds_halves_to_even(
        int min, int max, float growth, int level, int maxLevel, int value) =>
        Assert.Equal(value, new Int32Attribute(min, max, growth).Calculate(level, maxLevel));

    [Theory]
    [InlineData(5, 10, 1), InlineData(2, 1, 1), InlineData(2, 0, 0.5f), InlineData(1, 10, -1)]
    public void A_fractional_curve_is_always_a_number(int level, int maxLevel, float growth)
    {
        float value = new SingleAttribute { minValue = 0.05f, maxValue = 0.25f, growth = growth }.Calculate(level, maxLevel);

        Assert.True(float.IsFinite(value));
        if (level == 5)
            Assert.Equal(0.1389f, value, 0.0001f);
    }

    [Fact]
    public void Scaling_rounds_whole_attributes_up_and_leaves_chances_fractional()
    {
        var scaled = new CalculatedAttributes { hp = 3, critChance = 0.1f } * 1.5f;

        Assert.Equal(5, scaled.hp);
        Assert.Equal(0.15f, scaled.critChance, 0.0001f);
    }

    [Fact]
    public void A_roll_gives_as_many_bonuses_as_it_may_each_within_its_range()
    {
        var ranges = new RandomAttributes { minType = 1, maxType = 3, minHp = 10, maxHp = 20, minPAtk = 3, maxPAtk = 5, minSpd = 1, maxSpd = 2 };
        var rolls = Enumerable.Range(0, 200).Select(_ => ranges.GetCalculatedAttributes()).ToList();

        Assert.Equal([1, 2], rolls.Select(roll => new[] { roll.hp, roll.pAtk, roll.spd }.Count(bonus => bonus != 0)).Distinct().Order());
        Assert.All(rolls, roll => Assert.True(roll is { hp: 0 or (>= 10 and <= 20), pAtk: 0 or (>= 3 and <= 5), pDef: 0 }));
    }

    [Theory]
    [InlineData(1, 3, 0.25), InlineData(0, 2, 0), InlineData(5, 0, 1)]
    public void The_picker_draws_by_weight(int first, int second, double share)
    {
        var picker = WeightedRandomizer.From(new Dictionary<string, int> { ["first"] = first, ["second"] = second });

        Assert.Equal(share, Enumerable.Range(0, 4000).Count(_ => picker.TakeOne() == "first") / 4000.0, share is 0 or 1 ? 0 : 0.03);
        Assert.Null(WeightedRandomizer.From(new Dictionary<string, int>()).TakeOne());
    }
}
