/*
 * Adds effects to a cast animation; GetCastEffects yields null when there is no animation.
 */
namespace Qivra.Core.Data;

public abstract class BaseSkillCastAnimationData : AnimationData
{
    public CharacterEffectData? castEffects;
}

public static class BaseSkillCastAnimationDataExtension
{
    public static CharacterEffectData? GetCastEffects(this BaseSkillCastAnimationData? skillCastAnimation) =>
        skillCastAnimation?.castEffects;
}
