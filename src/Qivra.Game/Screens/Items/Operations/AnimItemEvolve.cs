/*
 * Begin shows the old item and its materials and returns their duration; the routine waits that
 * long, then puts the evolved item on card and gauge.
 */
using System.Collections;

namespace Qivra.Game.Screens;

public class AnimItemEvolve : BaseAnimItemGrowth
{
    public UIItem? uiEvolveItem;
    public readonly SceneEvent onEvolve = new();

    public void Play(PlayerItem oldItem, PlayerItem newItem, IReadOnlyList<PlayerItem> materials) =>
        StartRoutine(Evolve(Begin(uiEvolveItem, oldItem, newItem, materials), newItem));

    private IEnumerator Evolve(float delay, PlayerItem evolved)
    {
        // By default, three materials take 2.4 seconds.
        yield return Wait.Seconds(delay);
        uiEvolveItem?.SetData(evolved);
        Gauge.SetLevel(evolved);
        onEvolve.Invoke();
        yield return null;
        onEnd.Invoke();
    }
}
