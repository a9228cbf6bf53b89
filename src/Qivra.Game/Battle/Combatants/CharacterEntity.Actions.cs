/*
 * Plays a chosen action from the first step to the report that ends it. DoAttackActionRoutine and
 * DoSkillActionRoutine are the two entries, and both build on Strike, which plays an animation and
 * deals the hits at its hit moment, and FollowThrough, which waits out the rest. Both finish in
 * EndAction, which walks the fighter back to its slot and tells the battle. ActionTarget, and for
 * a skill Action too, must be set before a routine starts. Damages is shared with the projectiles,
 * which enter and leave it themselves.
 */
using System.Collections;

namespace Qivra.Game.Battle;

// The normal attack and the skill, as routines that the turn waits for.
public partial class CharacterEntity
{
    /// <summary>
    /// Shared by all fighters and never changed here. It names no animation, as the attack routine
    /// picks one from the character's own list.
    /// </summary>
    private static readonly SkillAttack NormalAttack = new()
    {
        attackDamage = new() { pAtkDamageRate = 1, mAtkDamageRate = 1, hitCount = 1 },
    };

    /// <summary>This character's projectiles in flight.</summary>
    public List<Damage> Damages { get; } = [];

    private CharacterEntity Target => ActionTarget ?? throw new InvalidOperationException($"{this} has no target.");
    private CharacterSkill SkillInUse => SelectedSkill ?? throw new InvalidOperationException($"{this} has chosen no skill.");

    public IEnumerator DoAttackActionRoutine()
    {
        // While this is set, DoAction returns without starting a second routine.
        IsDoingAction = true;
        // With no animations, or one of another type, this is null, which the extension methods
        // and Play are handed as it is.
        var animation = AttackAnimations.ElementAtOrDefault(Rng.Range(0, AttackAnimations.Count)) as AttackAnimationData;
        if (!animation.GetIsRangeAttack())
            yield return MoveTo(Target, Battle.doActionMoveSpeed);
        yield return Strike(NormalAttack, animation, level: 0);
        yield return ProjectilesLanding();
        yield return FollowThrough(animation);
        yield return EndAction();
    }

    public IEnumerator DoSkillActionRoutine()
    {
        IsDoingAction = true;
        var skill = SkillInUse.CastedSkill;
        var cast = skill.castAnimation as SkillCastAnimationData;
        if (cast.GetCastAtMapCenter())
            yield return MoveTo(Battle.MapCenterPosition, Battle.doActionMoveSpeed);

        // Kept so that the effects can be ended when the cast is over.
        var effects = cast.GetCastEffects()?.InstantiatesTo(this);
        Play(cast);
        yield return Wait.Seconds(cast.GetAnimationDuration());
        ClearActionState();
        effects?.EndAll();

        // Done before the buffs, so that a revived target is alive when their receivers are
        // gathered.
        if (skill.reviveCharacter && !Target.IsAlive)
            Target.Hp = 1;
        yield return ApplyBuffsRoutine(BuffType.Buff);
        yield return SkillAttackRoutine();
        // Runs after the projectiles have landed, so whoever the attacks killed is already dead
        // when the receivers are gathered.
        yield return ApplyBuffsRoutine(BuffType.Nerf);
        yield return EndAction();
    }

    public IEnumerator ApplyBuffsRoutine(BuffType type)
    {
        var (skill, level) = (SkillInUse.CastedSkill, SkillInUse.Level);
        // The index counts skipped entries too, because ApplyBuff is given the entry's place in
        // skill.buffs.
        foreach (var (index, entry) in skill.buffs.Index())
        {
            // The type is checked first, so an entry rolls only in its own pass, and one roll
            // decides for all its receivers.
            if (entry?.type != type || !entry.RandomToApply(level))
                continue;
            // Asked for again at each entry, since a poison applied by an earlier one may have
            // killed somebody.
            var (allies, foes) = (Battle.GetAllies(this, false), Battle.GetFoes(this, false));
            foreach (var receiver in entry.buffScope.Receivers(this, Target, IsSameTeamWith(Target), allies, foes))
                receiver.ApplyBuff(this, level, skill, index);
        }
        yield return null;
    }

    public IEnumerator SkillAttackRoutine()
    {
        bool isAtTarget = false;
        foreach (var attack in SkillInUse.CastedSkill.attacks)
        {
            var animation = attack.attackAnimation as AttackAnimationData;
            // The walk happens once, before the first close attack. With ranged, close, ranged,
            // the first is made from where the fighter stands and the last from beside the target.
            if (!isAtTarget && !animation.GetIsRangeAttack())
            {
                isAtTarget = true;
                yield return MoveTo(Target, Battle.doActionMoveSpeed);
            }
            yield return Strike(attack, animation, SkillInUse.Level);
            yield return FollowThrough(animation);
            yield return null;
        }
        // Waited for once, after all the attacks, so a projectile may still be flying while the
        // next attack begins.
        yield return ProjectilesLanding();
    }

    private IEnumerator Strike(SkillAttack attack, AttackAnimationData? animation, int level)
    {
        var foes = Battle.GetFoes(this, false);
        Play(animation);
        yield return Wait.Seconds(animation.GetHitDuration());
        var damage = attack.attackDamage;
        foreach (var victim in attack.attackScope.Victims(Target, foes))
        {
            // The cast drops the fraction of the fixed damage, so 7.9 becomes 7.
            Attack(
                victim, animation.GetDamage(), damage.GetPAtkDamageRate(level), damage.GetMAtkDamageRate(level),
                damage.hitCount, (int)damage.GetFixDamage(level));
        }
    }

    private IEnumerator FollowThrough(AttackAnimationData? animation)
    {
        // Strike has already waited for the hit, so an animation of 1.2 seconds that hits at 0.5
        // has 0.7 left here.
        yield return Wait.Seconds(animation.GetAnimationDuration() - animation.GetHitDuration());
        ClearActionState();
    }

    private IEnumerator ProjectilesLanding()
    {
        // Damage.Setup adds a projectile and its landing removes it. With none in flight this
        // takes no frame.
        while (Damages.Count > 0)
            yield return null;
    }

    // The flag is cleared before the report, which may start this same character's next action.
    private IEnumerator EndAction()
    {
        // Needs a slot, so SetFormation must have placed the fighter. One that never left still
        // passes through here, which turns it back toward the foes.
        yield return MoveTo(Container!.Position, Battle.actionDoneMoveSpeed);
        IsDoingAction = false;
        NotifyEndAction();
    }

    private void Play(AnimationData? animation)
    {
        if (animation?.type == AnimationDataType.ChangeAnimationByClip)
        {
            // The clip is put in place before the flag starts the state that plays it.
            ChangeActionClip(animation.GetAnimationClip());
            CacheAnimator.SetBool(ANIM_KEY_DO_ACTION, true);
        }
        else if (animation?.type == AnimationDataType.ChangeAnimationByState)
        {
            CacheAnimator.SetInteger(ANIM_KEY_ACTION_STATE, animation.GetAnimationActionState());
        }
    }
}
