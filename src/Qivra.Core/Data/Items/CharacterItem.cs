namespace Qivra.Core.Data;

public class CharacterItem : BaseActorItem
{
    public Elemental? elemental;
    public List<BaseAttackAnimationData> attackAnimations = [];
    public List<BaseSkill> skills = [];

    /// <summary>What the battle spawns for this character; its root carries the combatant.</summary>
    public Template? model;
    public CharacterItemEvolve? evolveInfo = new();

    public override SpecificItemEvolve? GetSpecificItemEvolve() => evolveInfo;
}
