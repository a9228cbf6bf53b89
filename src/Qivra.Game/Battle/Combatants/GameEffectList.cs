namespace Qivra.Game.Battle;

internal static class GameEffectList
{
    /// <summary>Lets the effects that still exist fade out, and forgets them.</summary>
    public static void EndAll(this List<GameEffect> effects)
    {
        foreach (var effect in effects.Where(effect => !effect.IsDestroyed))
            effect.DestroyEffect();
        effects.Clear();
    }
}
