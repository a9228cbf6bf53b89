using System.Collections;

namespace Qivra.Content.Theme;

/// <summary>Plays a sound whenever its object is shown. Many cues of one sound in one frame are heard as one.</summary>
public sealed class Cue(string? sound, Action? onShown = null, float delay = 0) : Component
{
    private static readonly Dictionary<string, int> LastFrames = [];

    static Cue() => GameLoop.Resetting += LastFrames.Clear;

    protected override void OnEnabled() => StartRoutine(Play());

    private IEnumerator Play()
    {
        if (delay > 0)
            yield return Wait.UnscaledSeconds(delay);
        onShown?.Invoke();
        if (sound is null || LastFrames.GetValueOrDefault(sound, -1) == Time.Frame)
            yield break;
        LastFrames[sound] = Time.Frame;
        PlaySound(sound);
    }
}
