/*
 * Describes an animation either by a state number with an authored duration or by a clip that
 * brings its own length. The extension methods accept a null animation, so callers need no check
 * of their own.
 */
namespace Qivra.Core.Data;

/// <summary>How a character animates an action, and for how long.</summary>
public class AnimationData : DataAsset
{
    public AnimationDataType type;
    public int animationActionState;
    public float animationDuration;
    public AnimationClip? animationClip;

    /// <summary>
    /// The type decides which source counts: an authored duration is ignored for a clip, and a clip
    /// type without a clip lasts 0.
    /// </summary>
    public float AnimationDuration => type switch
    {
        AnimationDataType.ChangeAnimationByState => animationDuration,
        AnimationDataType.ChangeAnimationByClip => animationClip?.Length ?? 0,
        _ => 0,
    };
}

public enum AnimationDataType
{
    ChangeAnimationByState,
    ChangeAnimationByClip,
}

public static class AnimationDataExtension
{
    /// <summary>
    /// Returns the state whatever the type is, and 0 when there is no animation.
    /// </summary>
    public static int GetAnimationActionState(this AnimationData? animation) => animation?.animationActionState ?? 0;

    public static float GetAnimationDuration(this AnimationData? animation) => animation?.AnimationDuration ?? 0;

    public static AnimationClip? GetAnimationClip(this AnimationData? animation) => animation?.animationClip;
}
