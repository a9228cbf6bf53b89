/*
 * Pins the numbers that BaseGameplayRule and SkillBuff work out for a fight: damage, blood steal,
 * hits, criticals, blocks and buffs. The rule takes the attacker's side before the defender's, and
 * several tests swap the two to show whose attributes count. Settings such as the attack variation
 * are read from the published database, so a test publishes its own before it calls the rule.
 */
namespace Qivra.Core.Tests.Data;

public sealed class CombatRuleTests : IDisposable
{
    private static readonly Elemental Nature = new(), Water = new();
    private static readonly Elemental Fire =
        new() { elementalEffectivenesses = [new() { elemental = Nature, effectiveness = 1.5f }] };

    private readonly TestHost host = new();
    private readonly BaseGameplayRule rule = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Defence 100 lets half of 100 through and defence 25 lets 80 through, hence 130. A physical
    /// rate of -1 takes nothing off the magical 80, though the steal turns to -10. Variation 0.101
    /// makes 130 * 1.101 = 143.13, rounded up to 144, and leaves the steal at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, 130, 10), InlineData(2, 0, 7, 0, 107, 20)]
    [InlineData(-1, 1, 0, 0, 80, -10), InlineData(1, 1, 0, 0.101f, 144, 10)]
    public void Defence_lets_a_share_of_each_kind_of_attack_through(
        float pRate, float mRate, int fix, float vary, float damage, float stolen)
    {
        // Equal bounds leave the random variation a single value, which makes the damage
        // predictable.
        PublishedData.GameDatabase = new() { minAtkVaryRate = vary, maxAtkVaryRate = vary };
        CalculatedAttributes attacker = new() { pAtk = 100, mAtk = 100, bloodStealRateByPAtk = 0.2f };
        CalculatedAttributes defender = new() { pDef = 100, mDef = 25 };

        Assert.Equal(damage, rule.GetDamage(null, null, attacker, defender, out float steal, pRate, mRate, 1, fix), 0.001f);
        Assert.Equal(stolen, steal, 0.001f);
    }

    [Fact]
    public void An_element_counts_only_against_one_that_it_lists()
    {
        float Damage(Elemental? attacker, Elemental? defender) =>
            rule.GetDamage(attacker, defender, new() { pAtk = 100 }, new(), out _);

        Assert.Equal([150, 100, 100, 100], [Damage(Fire, Nature), Damage(Fire, Water), Damage(Fire, null), Damage(null, Nature)]);
    }

    /// <summary>
    /// The ratio counts as certain from 1 upwards, and a zero on either side also hits each time;
    /// 20 over 80 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 1), InlineData(50, 0, 1), InlineData(60, 50, 1), InlineData(20, 80, 0.25)]
    public void The_chance_to_hit_is_accuracy_over_evasion(float acc, float eva, double chance)
    {
        double hits = Enumerable.Range(0, 4000).Count(_ => rule.IsHit(new() { acc = acc }, new() { eva = eva })) / 4000.0;

        Assert.Equal(chance, hits, chance == 1 ? 0 : 0.03);
    }

    [Fact]
    public void A_critical_hit_is_the_attackers_and_a_block_the_defenders()
    {
        CalculatedAttributes lucky = new() { critChance = 1, critDamageRate = 1.5f, blockChance = 1 }, plain = new();

        Assert.Equal((true, false), (rule.IsCrit(lucky, plain), rule.IsCrit(plain, lucky)));
        Assert.Equal((false, true), (rule.IsBlock(lucky, plain), rule.IsBlock(plain, lucky)));
        Assert.Equal(150, rule.GetCritDamage(lucky, plain, 100));
    }

    [Fact]
    public void A_buff_grows_with_the_level_of_its_skill()
    {
        var buff = new SkillBuff
        {
            applyChance = 0.25f,
            applyChanceIncreaseEachLevel = 0.125f,
            attributes = new() { hp = 10 },
            attributesIncreaseEachLevel = new() { hp = 0.5f, hpRate = 0.5f },
            mAtkHealRateIncreaseEachLevel = 2,
        };

        // Each level counts in full, the first included: 0.25 + 3 * 0.125 = 0.625.
        Assert.Equal((0.625f, 0, 6), (buff.GetApplyChance(3), buff.GetPAtkHealRate(3), buff.GetMAtkHealRate(3)));
        // Three steps of 0.5 hp make 1.5, and the sum with 10 comes out whole, as 12; the rate
        // stays fractional.
        Assert.Equal(new() { hp = 12, hpRate = 1.5f }, buff.GetAttributes(3));
    }

    [Fact]
    public void No_attribute_makes_damage_infinite()
    {
        // The block rate divides, 100 / 2.5 = 40, and a rate of zero leaves the damage as it is.
        Assert.Equal(40, rule.GetBlockDamage(new(), new() { blockDamageRate = 2.5f }, 100));
        Assert.Equal(100, rule.GetBlockDamage(new(), new(), 100));
        Assert.True(float.IsFinite(rule.GetDamage(null, null, new() { pAtk = 10 }, new() { pDef = -100 }, out _)));
    }
}
