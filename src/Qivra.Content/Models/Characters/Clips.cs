/*
 * Defines the animation clips as keyframe tracks and joins them into one state machine. Key times
 * are shares of a clip's length, from 0 to 1. Strike lays out a whole attack from a few angles,
 * and Swept adds the crescent of Swoosh to it; Stride, Bounce and Jolt make the keys of single
 * tracks. BuildController turns clips into states whose conditions read the parameters of the
 * animator they are given. CharacterModel.Build hands the finished Controller to each fighter.
 */
using static Qivra.Game.Battle.CharacterEntity;

namespace Qivra.Content.Models;

/// <summary>
/// The clips that every body plays. Each has tracks for all kinds of rig (biped, beast, blob, hover, burrow), and a body
/// follows those whose bones it has. A positive pitch leans forward; a negative one raises an arm.
/// </summary>
internal static class Clips
{
    /// <summary>
    /// Only X of the animated value is used, as the strength of the white. The first renderer
    /// speaks for the rest: while its alpha already equals the strength, the walk through all
    /// renderers is skipped.
    /// </summary>
    private static readonly AnimatedProperty Flash = new(Vector3.Zero, target => strength =>
    {
        if (target.GetInChildren<MeshRenderer>()?.Flash.A != strength.X)
            target.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .ForEach(skin => skin.Flash = Color.White.WithAlpha(strength.X));
    });

    /// <summary>
    /// Each track ends on the value it starts with, so the loop closes without a jump. The blink
    /// runs from 0.92 to 0.98 of two seconds, which is 0.12 seconds.
    /// </summary>
    private static readonly AnimationClip Idle = new AnimationClip("idle", 2, isLooping: true)
        .Move("body", (0, 0), (0.5f, 0, -0.025f, 0), (1, 0))
        .Rotate("head", (0, -2, 0, 0), (0.5f, 3, 0, 1.5f), (1, -2, 0, 0))
        .Rotate("armR", (0, -4, 0, 0), (0.5f, 2, 0, 5), (1, -4, 0, 0))
        .Rotate("armL", (0, -4, 0, 0), (0.5f, 2, 0, -5), (1, -4, 0, 0))
        .Rotate("cape", (0, 0), (0.5f, 7, 0, 2), (1, 0))
        .Scale("eyes", (0.92f, 1), (0.95f, 1, 0.1f, 1), (0.98f, 1))
        .Rotate("hover", (0, 0, 0, -4), (0.5f, 0, 0, 4), (1, 0, 0, -4))
        .Rotate("trunk", (0, 0), (0.5f, 3, 0, 0), (1, 0))
        .Rotate("sting", (0, 0), (0.5f, -10, 0, 4), (1, 0))
        .Scale("blob", (0, 1), (0.25f, 1.06f, 0.92f, 1.06f), (0.5f, 1), (0.75f, 1.06f, 0.92f, 1.06f), (1, 1));

    /// <summary>
    /// Each arm swings against the leg of its own side: armR starts at -24 while legR starts at 52.
    /// The fore legs of a beast swing together against the hind legs. Bounce rises twice a loop,
    /// once for each step.
    /// </summary>
    private static readonly AnimationClip Run = new AnimationClip("run", 0.5f, isLooping: true)
        .Move("biped", Bounce(0.09f)).Move("beast", Bounce(0.1f))
        .Rotate("body", (0, 12, -7, 0), (0.5f, 12, 7, 0), (1, 12, -7, 0))
        .Rotate("head", (0, -8, 0, 0))
        .Rotate("legR", Stride(52)).Rotate("legL", Stride(-52)).Rotate("armR", Stride(-24)).Rotate("armL", Stride(40))
        .Rotate("foreR", Stride(45)).Rotate("foreL", Stride(30)).Rotate("hindR", Stride(-35)).Rotate("hindL", Stride(-45))
        .Rotate("cape", (0, 30, 0, 0), (0.5f, 45, 0, 0), (1, 30, 0, 0))
        .Move("blob", (0, 0), (0.5f, 0, 0.45f, 0, Ease.Out), (1, 0, Ease.In))
        .Scale("blob", (0, 1.2f, 0.75f, 1.2f), (0.3f, 0.9f, 1.18f, 0.9f), (1, 1.2f, 0.75f, 1.2f))
        .Rotate("hover", (0, 18, 0, 0)).Move("burrow", (0, 0, -0.3f, 0), (0.5f, 0, -0.1f, 0), (1, 0, -0.3f, 0));

    /// <summary>
    /// The push backward and the jolts both peak at 0.2, which is 0.08 seconds in. The tracks
    /// return to rest by the end, where the controller goes back to Idle.
    /// </summary>
    private static readonly AnimationClip Hurt = new AnimationClip("hurt", 0.4f)
        .Animate(Sculpture.RootBone, Flash, (0, 0.75f), (0.5f, 0))
        .Move(Sculpture.RootBone, (0, 0), (0.2f, 0, 0, -0.22f, Ease.Out), (1, 0))
        .Scale("eyes", (0, 1, 0.2f, 1), (0.7f, 1, 0.2f, 1), (1, 1))
        .Rotate("body", Jolt(-20)).Rotate("head", Jolt(-14)).Rotate("trunk", Jolt(-14)).Rotate("hover", Jolt(-30))
        .Rotate("armR", Jolt(-30)).Rotate("armL", Jolt(-30))
        .Scale("blob", (0, 1), (0.2f, 1.25f, 0.7f, 1.25f), (1, 1, Ease.Back));

    /// <summary>
    /// Unlike the other clips, this one ends away from rest, in the fallen pose. A biped falls to
    /// -88 degrees at 0.55, rebounds to -78 and settles at -86; a beast rolls onto its side, a
    /// hovering body drops and a burrowing one sinks.
    /// </summary>
    private static readonly AnimationClip Death = new AnimationClip("death", 0.9f)
        .Animate(Sculpture.RootBone, Flash, (0, 0.9f), (0.3f, 0))
        .Scale("eyes", (0, 1), (0.2f, 1, 0.1f, 1))
        .Rotate("biped", (0, 0), (0.55f, -88, 0, 0, Ease.In), (0.72f, -78, 0, 0, Ease.Out), (0.9f, -86, 0, 0, Ease.In))
        .Move("biped", (0, 0), (0.25f, 0, 0.3f, 0), (0.55f, 0, 0.26f, 0.4f))
        .Rotate("armR", (0, 0), (0.6f, 0, 0, 50)).Rotate("armL", (0, 0), (0.6f, 0, 0, -50))
        .Rotate("beast", (0, 0), (0.6f, 0, 0, 88, Ease.In)).Move("beast", (0, 0), (0.6f, 0.5f, 0.3f, 0))
        .Scale("blob", (0, 1), (0.2f, 0.85f, 1.25f, 0.85f), (0.7f, 1.4f, 0.22f, 1.4f, Ease.Out))
        .Move("hover", (0, 0), (0.6f, 0, -0.72f, 0, Ease.In)).Rotate("hover", (0, 0), (0.6f, -85, 0, 0))
        .Move("burrow", (0, 0), (1, 0, -1.3f, 0, Ease.In));

    /// <summary>
    /// The leap peaks at 0.24 seconds and lands at 0.48, which leaves 0.12 on the ground before the
    /// next. The arms take opposite signs because they rise on opposite sides.
    /// </summary>
    private static readonly AnimationClip Cheer = new AnimationClip("cheer", 0.6f, isLooping: true)
        .Move(Sculpture.RootBone, (0, 0), (0.4f, 0, 0.5f, 0, Ease.Out), (0.8f, 0, Ease.In), (1, 0))
        .Rotate(Sculpture.RootBone, (0, 0, 35, 0)).Rotate("head", (0, -8, 0, 0))
        .Rotate("armR", (0, -20, 0, 85), (0.4f, -20, 0, 130), (1, -20, 0, 85))
        .Rotate("armL", (0, -20, 0, -85), (0.4f, -20, 0, -130), (1, -20, 0, -85))
        .Scale("eyes", (0, 1, 0.2f, 1));

    /// <summary>In the order of the "ActionState" parameter, from 1.</summary>
    private static readonly AnimationClip[] Actions =
    [
        Strike("slash", 0.7f, 0.45f, arm: (-155, -60), hand: (45, 95), lean: (-10, 14), twist: (25, -14))
            .Swept(0.45f, roll: -14),
        Strike("thrust", 0.7f, 0.45f, arm: (30, -85), hand: (15, 110), lean: (-8, 14), twist: (35, -22), lunge: 0.6f),
        Strike("smash", 0.9f, 0.55f, arm: (-175, -60), hand: (70, 112), lean: (-18, 20), jump: 0.7f, bothArms: true)
            .Swept(0.55f),
        Strike("spin", 0.9f, 0.5f, arm: (-60, -80), hand: (90, 130), lean: (6, 4), jump: 0.25f)
            .Rotate(Sculpture.RootBone, (0, 0), (0.22f, 0, 40, 0), (0.8f, 0, -720, 0, Ease.Out))
            .Rotate(Swoosh.Name, (0, 0, 0, -90))
            .Animate(Swoosh.Name, Swoosh.Opacity, (0.22f, 0), (0.3f, 1), (0.6f, 1), (0.75f, 0)),
        Strike("shoot", 0.9f, 0.6f, arm: (-80, -86), hand: (52, 56), lean: (-6, -9), twist: (-22, -14),
                lunge: -0.15f, bothArms: true)
            .Move("armR", (0, 0), (0.3f, -0.05f, 0, 0.2f), (0.8f, -0.05f, 0, 0.2f), (1, 0))
            .Move("handR", (0, 0), (0.3f, 0, -0.1f, 0), (0.8f, 0, -0.1f, 0), (1, 0)),
        Strike("throw", 0.7f, 0.5f, arm: (-170, -70), hand: (30, 90), lean: (-14, 12), twist: (35, -16), lunge: 0.2f),
        Strike("cast", 0.8f, 0.55f, arm: (-130, -85), hand: (90, 85), lean: (-10, 6), twist: (14, -8), lunge: 0.12f),
        Strike("cast_grand", 1.3f, 0.7f, arm: (-150, -95), hand: (115, 110), lean: (-16, 4),
            lunge: 0, jump: 0.55f, bothArms: true),
    ];

    public static IEnumerable<AnimationClip> All => [Idle, Run, Hurt, Death, Cheer, .. Actions];

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below the clips and Actions,
    /// or BuildController would find them null. All bodies share the one controller, so its
    /// conditions must take what they know from the animator passed in.
    /// </summary>
    public static AnimatorController Controller { get; } = BuildController();

    private static AnimatorController BuildController()
    {
        // The Action state plays a clip without tracks for as long as the do-action flag is set.
        // While a body is dead, no entry but that of Dead can hold, because each of the others
        // also asks that it is not; clearing the flag lets it return to Idle.
        var controller = new AnimatorController()
            .State("Idle", Idle).State("Run", Run).State("Hurt", Hurt).State("Dead", Death)
            .State("Action", new(BaseCharacterEntity.ANIM_ACTION_STATE, 1))
            .FromAnyState("Dead", IsDead, fade: 0.05f)
            .Transition("Dead", "Idle", animator => !IsDead(animator), fade: 0.4f)
            .FromAnyState("Action", animator => !IsDead(animator) && animator.GetBool(ANIM_KEY_DO_ACTION), fade: 0.06f)
            .Transition("Action", "Idle", animator => !animator.GetBool(ANIM_KEY_DO_ACTION));
        foreach (var (index, clip) in Actions.Index())
        {
            // Slash is 1 and cast_grand is 8, so 0 chooses none. Reordering Actions changes which
            // number plays which clip. Each pass of the loop has its own index, which the
            // conditions keep.
            bool IsChosen(Animator animator) => animator.GetInteger(ANIM_KEY_ACTION_STATE) == index + 1;
            // An action is left when the number changes, not when its clip finishes.
            controller.State(clip.Name, clip)
                .FromAnyState(clip.Name, animator => !IsDead(animator) && IsChosen(animator), fade: 0.06f)
                .Transition(clip.Name, "Idle", animator => !IsChosen(animator));
        }

        // The trigger is asked first, so that a blow taken while dead or busy is used up instead of flinching later.
        return controller
            .FromAnyState("Hurt", animator => animator.TakeTrigger(ANIM_KEY_HURT) && IsFree(animator), fade: 0.02f)
            .Transition("Hurt", "Idle", animator => animator.IsFinished)
            .Transition("Idle", "Run", IsMoving)
            .Transition("Run", "Idle", animator => !IsMoving(animator));

        static bool IsDead(Animator animator) => animator.GetBool(ANIM_KEY_IS_DEAD);

        // The pattern takes in both names before the && applies, so a dead body is not free in
        // either state.
        static bool IsFree(Animator animator) => animator.StateName is "Idle" or "Run" && !IsDead(animator);

        static bool IsMoving(Animator animator) => animator.GetFloat(ANIM_KEY_SPEED) > 0.1f;
    }

    /// <summary>A wind-up, a blow and a recovery. Each pair of angles gives the first two.</summary>
    /// <param name="moment">When the blow lands, as a share of the clip's length.</param>
    private static AnimationClip Strike(string name, float seconds, float moment, (float, float) arm, (float, float) hand,
        (float WindUp, float Blow) lean, (float WindUp, float Blow) twist = default,
        float lunge = 0.35f, float jump = 0, bool bothArms = false)
    {
        // One call has tracks for every kind of rig. The root draws back 0.12 and rises by jump
        // during the wind-up, then comes down and moves by lunge with the blow; a negative lunge,
        // as in shoot, is a recoil. Unless both arms strike, the left one swings the other way as
        // a counterweight.
        return new AnimationClip(name, seconds)
            .Move(Sculpture.RootBone, Swing(new(0, jump, -0.12f), new(0, 0, lunge)))
            .Rotate("body", Swing(new(lean.WindUp, twist.WindUp, 0), new(lean.Blow, twist.Blow, 0)))
            .Rotate("armR", Pitch(arm)).Rotate("handR", Pitch(hand)).Rotate("armL", Pitch(bothArms ? arm : (-35, 25)))
            .Rotate("legR", Pitch((12, -28))).Rotate("legL", Pitch((-12, 24))).Rotate("cape", Pitch((5, 40)))
            .Rotate("trunk", Pitch((-22, 14))).Rotate("jaw", Pitch((32, 0))).Rotate("sting", Pitch((-28, 50)))
            .Rotate("foreR", Pitch((-55, -15))).Rotate("foreL", Pitch((-40, 10))).Rotate("hover", Pitch((-25, 32)))
            .Rotate("blob", Pitch((-10, 22)))
            .Scale("blob", (0, 1), (moment * 0.7f, 1.25f, 0.68f, 1.25f), (moment, 0.85f, 1.25f, 0.95f), (1, 1, Ease.Back));

        Keyframe[] Pitch((float WindUp, float Blow) angles) => Swing(new(angles.WindUp, 0, 0), new(angles.Blow, 0, 0));

        // For slash, with moment 0.45 of 0.7 seconds, the wind-up peaks at 0.324, the blow lands
        // at 0.45 and holds until 0.61, and the body is at rest again at 1. The moment must stay
        // below 0.84 to keep the keys in order.
        Keyframe[] Swing(Vector3 windUp, Vector3 blow) =>
            [(0, 0), new(moment * 0.72f, windUp, Ease.Out), new(moment, blow, Ease.In), new(moment + 0.16f, blow), (1, 0)];
    }

    /// <summary>
    /// Takes the same moment as the Strike it follows, so that the crescent is brightest as the
    /// blow lands. For 0.45 it appears from 0.36 and is gone at 0.7.
    /// </summary>
    private static AnimationClip Swept(this AnimationClip clip, float moment, float roll = 0) => clip
        .Animate(Swoosh.Name, Swoosh.Opacity, (moment * 0.8f, 0), (moment, 1), (moment + 0.25f, 0))
        .Rotate(Swoosh.Name, (moment * 0.8f, -50, 0, roll), (moment, 0, 0, roll), (moment + 0.25f, 12, 0, roll, Ease.Out));

    /// <summary>
    /// A negative angle starts the limb at the opposite end of its swing, half a loop apart.
    /// </summary>
    private static Keyframe[] Stride(float degrees) => [(0, degrees, 0, 0), (0.5f, -degrees, 0, 0), (1, degrees, 0, 0)];

    private static Keyframe[] Bounce(float height) => [(0, 0), (0.25f, 0, height, 0), (0.5f, 0), (0.75f, 0, height, 0), (1, 0)];

    /// <summary>
    /// The peak at 0.2 matches the push on the root in Hurt; change them together.
    /// </summary>
    private static Keyframe[] Jolt(float degrees) => [(0, 0), (0.2f, degrees, 0, 0, Ease.Out), (1, 0)];
}
