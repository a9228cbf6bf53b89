/*
 * Checks stamina that returns with time, the price of refilling it, and the exchange of gems for
 * gold. The tests move the host's clock by hand and then send a request, because returned points
 * show up only once a request credits them. Energy has a maximum of 30, a stage costs 10, and a
 * point takes 5 minutes.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Tests.Offline;

public abstract partial class RuleTests
{
    [Fact]
    public void Stamina_comes_back_in_whole_points_from_the_first_spend_up_to_the_maximum()
    {
        int After(double minutes)
        {
            PassMinutes(minutes);
            ann.Validate();
            return ann.Stamina(SmallGame.Energy);
        }

        // Ten hours at the maximum must not count towards later points; the wait begins with the
        // spend that follows.
        PassMinutes(600);
        Assert.Equal(20, ann.StartStage().stamina!.amount);
        // A check at 4.9 minutes credits nothing and keeps the wait, so 14 minutes give 2 points.
        // The 4 minutes left over are dropped at that credit: 4 more bring nothing, and the fifth
        // brings 23.
        Assert.Equal([20, 22, 22, 23, 30], [After(4.9), After(9.1), After(4), After(1), After(9999)]);
        Assert.Equal(0, ann.Stamina(SmallGame.Keys));
    }

    [Fact]
    public void Points_that_came_back_since_the_sign_in_can_be_spent_and_survive_a_refill()
    {
        for (int i = 0; i < 3; i++)
            ann.StartStage().Succeeded();
        Assert.Equal(NOT_ENOUGH_STAGE_STAMINA, ann.StartStage().error);

        PassMinutes(55);
        // No Validate comes before this: the start itself credits the 11 points of 55 minutes,
        // then spends 10.
        Assert.Equal(1, ann.StartStage().Succeeded().stamina!.amount);

        PassMinutes(20);
        // A refill may go above the maximum. Time then neither adds to the 35 nor cuts it back to
        // 30.
        Assert.Equal(5 + 30, ann.Refill().stamina!.amount);
        PassMinutes(60);
        ann.Validate();
        Assert.Equal(35, ann.Stamina(SmallGame.Energy));
    }

    [Fact]
    public void Refills_grow_dearer_until_midnight()
    {
        // The prices are 10, 20 and 30 gems, and the last one repeats.
        Assert.Equal([90, 70, 40, 10], Enumerable.Range(0, 4).Select(_ => ann.Refill().currency!.amount).ToList());
        PassMinutes(12 * 60 - 1);
        Assert.Equal((30, 30), (ann.RefillInfo().requireHardCurrency, ann.RefillInfo().refillAmount));
        AssertRefused(NOT_ENOUGH_HARD_CURRENCY, () => ann.Refill());

        PassMinutes(1);
        Assert.Equal(0, ann.Refill().currency!.amount);
        Assert.Equal(20, ann.RefillInfo().requireHardCurrency);
    }

    [Theory]
    [InlineData("nothing", INVALID_STAMINA_DATA), InlineData(SmallGame.Tickets, CANNOT_REFILL_STAMINA)]
    public void Only_a_stamina_with_prices_can_be_refilled(string stamina, string error)
    {
        AssertRefused(error, () => ann.Refill(stamina));
        AssertRefused(error, () => ann.RefillInfo(stamina));
    }

    [Fact]
    public void Gems_convert_to_gold_and_never_the_other_way()
    {
        AssertRefused(INVALID_CURRENCY_DATA, () => ann.Convert(0));
        AssertRefused(INVALID_CURRENCY_DATA, () => ann.Convert(-5));
        AssertRefused(NOT_ENOUGH_HARD_CURRENCY, () => ann.Convert(101));

        var result = ann.Convert(100);
        Assert.Equal((100, 10_000, "GEM=0 GOLD=11000"),
            (result.requireHardCurrency, result.receiveSoftCurrency, Describe(result.updateCurrencies)));
    }

    /// <summary>
    /// A gem buys 100 gold, and only as many are changed as fit below int.MaxValue. With room for
    /// 250, two of the 5 go through; with room for 99, none does, yet the request still succeeds.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 250, 10, 5, 2)]
    [InlineData(int.MaxValue - 99, 10, 5, 0)]
    [InlineData(int.MaxValue, 10, 10, 0)]
    [InlineData(0, int.MaxValue, int.MaxValue, int.MaxValue / 100)]
    public void Gems_whose_gold_would_not_fit_are_neither_taken_nor_counted(int gold, int gems, int asked, int changed)
    {
        ann.SetBalance(SmallGame.Gold, gold);
        ann.SetBalance(SmallGame.Gem, gems);

        var result = ann.Convert(asked).Succeeded();

        Assert.Equal((changed, changed * 100), (result.requireHardCurrency, result.receiveSoftCurrency));
        Assert.Equal((gems - changed, gold + changed * 100), (ann.Gems, ann.Gold));
        Assert.Equal($"GEM={ann.Gems} GOLD={ann.Gold}", Describe(result.updateCurrencies));
    }
}
