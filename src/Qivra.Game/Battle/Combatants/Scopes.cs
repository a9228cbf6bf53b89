namespace Qivra.Game.Battle;

/// <summary>Turns the scope of a skill's attack or buff into the characters that it reaches.</summary>
public static class Scopes
{
    /// <summary>One of the candidates, or null. Every pick reseeds the generator with the clock's milliseconds.</summary>
    public static T? Pick<T>(List<T> candidates) where T : class
    {
        Rng.Seed(Clock.LocalNow.Millisecond);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <param name="scope">The attack's scope.</param>
    /// <param name="target">The selected target.</param>
    /// <param name="foes">The living foes of the caster.</param>
    public static IEnumerable<T> Victims<T>(this AttackScope scope, T target, List<T> foes) where T : class => scope switch
    {
        >= AttackScope.SelectedTarget and <= AttackScope.SelectedAndThreeRandomTargets =>
            Draw(foes, scope - AttackScope.SelectedTarget).Prepend(target),
        >= AttackScope.OneRandomEnemy and <= AttackScope.FourRandomEnemies => Draw(foes, scope - AttackScope.OneRandomEnemy + 1),
        AttackScope.AllEnemies => Draw(foes, foes.Count),
        _ => [],
    };

    /// <param name="scope">The buff's scope.</param>
    /// <param name="caster">Who uses the skill.</param>
    /// <param name="target">The selected target.</param>
    /// <param name="isTargetAnAlly">Whether the target, alive or not, is on the caster's side.</param>
    /// <param name="allies">The living characters of the caster's side.</param>
    /// <param name="foes">The living characters of the other side.</param>
    public static IEnumerable<T> Receivers<T>(
        this BuffScope scope, T caster, T target, bool isTargetAnAlly, List<T> allies, List<T> foes) where T : class
    {
        var (otherAllies, otherFoes) = (allies.Except([target]), foes.Except([target]));
        return scope switch
        {
            BuffScope.Self => [caster],
            >= BuffScope.SelectedTarget and <= BuffScope.SelectedAndThreeRandomTargets =>
                Draw(isTargetAnAlly ? otherAllies : otherFoes, scope - BuffScope.SelectedTarget).Prepend(target),
            >= BuffScope.OneRandomAlly and <= BuffScope.FourRandomAllies =>
                Draw(otherAllies, scope - BuffScope.OneRandomAlly + 1),
            BuffScope.AllAllies => allies,
            >= BuffScope.OneRandomEnemy and <= BuffScope.FourRandomEnemies =>
                Draw(otherFoes, scope - BuffScope.OneRandomEnemy + 1),
            BuffScope.AllEnemies => otherFoes,
            BuffScope.All => otherAllies.Concat(otherFoes),
            _ => [],
        };
    }

    private static IEnumerable<T> Draw<T>(IEnumerable<T> candidates, int count) where T : class
    {
        List<T> left = [.. candidates];
        for (; count > 0 && left.Count > 0; count--)
        {
            var picked = Pick(left)!;
            left.Remove(picked);
            yield return picked;
        }
    }
}
