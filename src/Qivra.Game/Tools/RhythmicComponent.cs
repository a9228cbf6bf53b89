using System.Collections;

namespace Qivra.Game.Tools;

/// <summary>Does something on a rhythm, which starts again whenever its object comes back.</summary>
public abstract class RhythmicComponent : Component
{
    protected IEnumerator Repeat(float delay, float period, Action beat)
    {
        // Counting from the start keeps the frames' rounding from adding up.
        for (double next = Time.Elapsed + delay; ; next += period)
        {
            yield return Wait.Seconds((float)(next - Time.Elapsed));
            beat();
        }
    }

    protected override void OnDisabled() => StopAllRoutines();
}
