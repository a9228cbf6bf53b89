/*
 * Holds what skills share and leaves their buffs to derived types.
 */
namespace Qivra.Core.Data;

public abstract class BaseSkill : BaseGameData
{
    public bool isPassive;
    public BaseSkillCastAnimationData? castAnimation;

    public abstract List<BaseSkillBuff> GetBuffs();
}
