/*
 * Spawns a copy after StartTime and then every RepeatTime seconds while enabled, if Repeating was
 * set at that moment; RepeatInstance can also be called directly.
 */
namespace Qivra.Game.Tools;

/// <summary>Spawns short-lived copies of a template where it stands.</summary>
public sealed class ObjectInstance : RhythmicComponent
{
    public Template? spawnTemplate;
    public bool Repeating = true;
    public float RepeatTime = 2;
    public float StartTime;
    public float DestroyTimeDelay = 2;

    /// <summary>
    /// The copy takes this object's position but not its rotation, and is destroyed after
    /// DestroyTimeDelay.
    /// </summary>
    public void RepeatInstance() => spawnTemplate?.Instantiate(Transform.Position, Quaternion.Identity).Destroy(DestroyTimeDelay);

    protected override void OnEnabled()
    {
        if (Repeating)
            StartRoutine(Repeat(StartTime, RepeatTime, RepeatInstance));
    }
}
