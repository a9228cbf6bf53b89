namespace Qivra.Content.Scenes;

/// <summary>Clears a piece of interface away once the battle is decided, and brings it back after a revive.</summary>
public sealed class FadesWhenEnding(BaseGamePlayManager battle) : Component
{
    private const float Seconds = 0.4f;

    protected override void OnLateFrame()
    {
        var group = SceneObject.GetOrAdd<WidgetGroup>();
        group.Alpha = Math.Clamp(group.Alpha + (battle.IsEnding ? -1 : 1) * Time.UnscaledDelta / Seconds, 0, 1);
    }
}
