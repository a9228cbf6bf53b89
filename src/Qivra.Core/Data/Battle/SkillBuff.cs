namespace Qivra.Core.Data;

/// <summary>A buff or nerf that lasts a number of its receiver's turns.</summary>
public class SkillBuff : BaseSkillBuff
{
    public BuffScope buffScope;
    public int applyTurns = 1;
    public float applyTurnsIncreaseEachLevel;

    public int GetApplyTurns(int level) => applyTurns + (int)(applyTurnsIncreaseEachLevel * level);
}

/// <summary>
/// Who receives a buff. The random scopes, <see cref="AllEnemies"/> and <see cref="All"/> leave the selected target out.
/// </summary>
public enum BuffScope
{
    Self,
    SelectedTarget,
    SelectedAndOneRandomTargets,
    SelectedAndTwoRandomTargets,
    SelectedAndThreeRandomTargets,
    OneRandomAlly,
    TwoRandomAllies,
    ThreeRandomAllies,
    FourRandomAllies,
    AllAllies,
    OneRandomEnemy,
    TwoRandomEnemies,
    ThreeRandomEnemies,
    FourRandomEnemies,
    AllEnemies,
    All,
}
