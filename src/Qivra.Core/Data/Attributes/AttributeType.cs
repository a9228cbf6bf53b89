/*
 * Numbers the attribute kinds; their order matters, because the values index rolls and stat
 * fields.
 */
namespace Qivra.Core.Data;

public enum AttributeType
{
    Hp,
    PAtk,
    PDef,
    MAtk,
    MDef,
    Spd,
    Eva,
    Acc,
    CritChance,
    CritDamageRate,
    BlockChance,
    BlockDamageRate,
    ResistanceChance,
    BloodStealRateByPAtk,
    BloodStealRateByMAtk,
}
