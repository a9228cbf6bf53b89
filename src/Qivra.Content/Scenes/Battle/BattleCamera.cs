/*
 * Places the battle camera each frame as a fixed rest position plus an eased offset and a shake.
 * The offset follows the acting character, or turns to the winners once TurnToTheWinners was
 * called. The static methods reach the component on the main camera and do nothing if there is
 * none.
 */
namespace Qivra.Content.Scenes;

/// <summary>
/// Leans a little toward whoever acts, closer for a skill, closest for the winners, and trembles under a heavy blow.
/// </summary>
public sealed class BattleCamera : Component
{
    private const float Pitch = 19;
    private const float Lean = 0.07f, SkillCloseness = 0.6f, Easing = 3;
    private const float ShakeSeconds = 0.28f, ShakeReach = 0.13f;

    private static readonly Vector3 Rest = new(0, 7.3f, -15.6f), OnTheWinners = new(-4, -1.4f, 3);

    private Vector3 offset;
    private float shakeLeft;
    private bool isOnTheWinners;

    private static BattleCamera? Current => Camera.Main?.SceneObject.Get<BattleCamera>();

    public static void Shake() => Current?.shakeLeft = ShakeSeconds;

    public static void TurnToTheWinners() => Current?.isOnTheWinners = true;

    protected override void OnCreated() => (Transform.Position, Transform.EulerAngles) = (Rest, new(Pitch, 0, 0));

    protected override void OnEachFrame()
    {
        // An action under way comes first, so the view of the winners waits until nobody acts.
        var wanted = GamePlayManager.Current switch
        {
            { ActiveCharacter: { IsDoingAction: true } actor } =>
                Vector3.UnitX * actor.Transform.Position.X * Lean
                + Transform.Forward * (actor.SelectedSkill is null ? 0 : SkillCloseness),
            _ => isOnTheWinners ? OnTheWinners : Vector3.Zero,
        };
        // The exponential is the share of the old offset that is kept, which makes the easing
        // independent of the frame rate. A frame of 0.1 s keeps about 0.74 of it.
        offset = Vector3.Lerp(wanted, offset, MathF.Exp(-Easing * Time.Delta));
        shakeLeft = Math.Max(shakeLeft - Time.Delta, 0);
        // The two axes swing at different rates, and the reach shrinks with the time left, so the
        // shake ends at 0 without a jump.
        var shake = new Vector3(MathF.Sin(shakeLeft * 70), MathF.Sin(shakeLeft * 95), 0) * ShakeReach * shakeLeft / ShakeSeconds;
        Transform.Position = Rest + offset + shake;
    }
}
