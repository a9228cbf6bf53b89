/*
 * Raises an event on a rhythm while enabled; disabling stops it, and enabling starts again with
 * the first delay.
 */
namespace Qivra.Game.Tools;

public sealed class InvokeRepeatEvent : RhythmicComponent
{
    public readonly SceneEvent events = new();

    /// <summary>Seconds before the first call.</summary>
    public float time;
    /// <summary>
    /// Seconds between calls, despite the name: 0.5 gives two calls a second.
    /// </summary>
    public float repeatRate = 1;

    public void CallEvents() => events.Invoke();

    protected override void OnEnabled() => StartRoutine(Repeat(time, repeatRate, CallEvents));
}
