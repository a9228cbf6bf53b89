/*
 * Checks which fighters an AttackScope or a BuffScope picks, using plain letters in place of
 * characters. Both theories hand their call to AssertReaches, which repeats it and splits each
 * answer into a fixed beginning and a drawn rest.
 */
namespace Qivra.Game.Tests.Battle;

/// <summary>Allies are small letters, with "a" casting; foes are capitals.</summary>
public sealed class ScopeTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The target stays in the pool, so it can be hit twice: with B as the only foe, one sure and
    /// one drawn victim give "BB". Three draws from "AB" yield two, as one draw never repeats a
    /// name.
    /// </summary>
    [Theory]
    [InlineData(AttackScope.SelectedTarget, "ABCDE", "B", 0)]
    [InlineData(AttackScope.SelectedAndOneRandomTargets, "B", "B", 1)]
    [InlineData(AttackScope.SelectedAndTwoRandomTargets, "ABCDE", "B", 2)]
    [InlineData(AttackScope.SelectedAndThreeRandomTargets, "ABCDE", "B", 3)]
    [InlineData(AttackScope.OneRandomEnemy, "ABCDE", "", 1)]
    [InlineData(AttackScope.ThreeRandomEnemies, "AB", "", 2)]
    [InlineData(AttackScope.FourRandomEnemies, "ABCDE", "", 4)]
    [InlineData(AttackScope.AllEnemies, "ABCDE", "", 5)]
    public void An_attack_hits_the_target_or_not_and_then_draws_from_all_foes(
        AttackScope scope, string foes, string sure, int drawn) =>
        AssertReaches(() => scope.Victims("B", Names(foes)), sure, drawn, foes);

    /// <summary>
    /// Random draws leave the target out: with B chosen, the pool is "ACDEF". An undefined scope
    /// such as 99 reaches nobody.
    /// </summary>
    [Theory]
    [InlineData(BuffScope.Self, "B", "a", 0, "")]
    [InlineData(BuffScope.SelectedTarget, "B", "B", 0, "")]
    [InlineData(BuffScope.SelectedAndOneRandomTargets, "B", "B", 1, "ACDEF")]
    [InlineData(BuffScope.SelectedAndThreeRandomTargets, "b", "b", 3, "acd")]
    [InlineData(BuffScope.OneRandomAlly, "b", "", 1, "acd")]
    [InlineData(BuffScope.FourRandomAllies, "b", "", 3, "acd")]
    [InlineData(BuffScope.AllAllies, "b", "abcd", 0, "")]
    [InlineData(BuffScope.OneRandomEnemy, "B", "", 1, "ACDEF")]
    [InlineData(BuffScope.FourRandomEnemies, "b", "", 4, "ABCDEF")]
    [InlineData(BuffScope.AllEnemies, "B", "ACDEF", 0, "")]
    [InlineData(BuffScope.All, "b", "acdABCDEF", 0, "")]
    [InlineData((BuffScope)99, "b", "", 0, "")]
    public void A_buff_reaches_its_scope_and_nobody_twice(BuffScope scope, string target, string sure, int drawn, string pool) =>
        AssertReaches(() => scope.Receivers("a", target, target == "b", Names("abcd"), Names("ABCDEF")), sure, drawn, pool);

    /// <summary>
    /// A single draw comes from at most five letters, so 60 rounds miss a given one about once in
    /// 700,000 runs.
    /// </summary>
    private void AssertReaches(Func<IEnumerable<string>> reach, string sure, int drawn, string pool)
    {
        // Sorting makes the letters comparable with the pool, which must therefore be written in
        // alphabetical order.
        SortedSet<char> everDrawn = [];
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            string reached = string.Concat(reach());
            Assert.Equal(sure, reached[..sure.Length]);
            Assert.Equal(sure.Length + drawn, reached.Length);
            Assert.Distinct(reached[sure.Length..]);
            everDrawn.UnionWith(reached[sure.Length..]);
        }
        Assert.Equal(drawn == 0 ? "" : pool, string.Concat(everDrawn));
    }

    private static List<string> Names(string letters) => [.. letters.Select(char.ToString)];
}
