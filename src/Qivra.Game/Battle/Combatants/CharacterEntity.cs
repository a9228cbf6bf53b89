using System.Collections;

namespace Qivra.Game.Battle;

/// <summary>A fighter of the turn-based battle. Its object also carries a body, a capsule and a mover.</summary>
public partial class CharacterEntity : BaseCharacterEntity
{
    public const string ANIM_KEY_IS_DEAD = "IsDead";
    public const string ANIM_KEY_SPEED = "Speed";
    public const string ANIM_KEY_ACTION_STATE = "ActionState";
    public const string ANIM_KEY_DO_ACTION = "DoAction";
    public const string ANIM_KEY_HURT = "Hurt";

    public bool forcePlayMoving;
    public bool forceHideCharacterStats;

    /// <summary>Speed gathered since the character's last turn.</summary>
    public int currentTimeCount;

    /// <summary>May be tapped as the target of the chosen action.</summary>
    public bool selectable;

    public UICharacterStats? uiCharacterStats;

    private Vector3 targetPosition;
    private CharacterEntity? targetCharacter;
    private Routine? movingCoroutine;
    private bool isReachedTargetCharacter;
    private Rigidbody? cacheRigidbody;
    private CapsuleCollider? cacheCapsuleCollider;
    private TargetingRigidbody? cacheTargetingRigidbody;

    public bool IsMovingToTarget { get; private set; }
    public GamePlayFormation? CastedFormation => Formation as GamePlayFormation;
    public GamePlayManager? CastedManager => GamePlayManager.Current;
    public Rigidbody CacheRigidbody => cacheRigidbody ??= SceneObject.Require<Rigidbody>();
    public CapsuleCollider CacheCapsuleCollider => cacheCapsuleCollider ??= SceneObject.Require<CapsuleCollider>();
    public TargetingRigidbody CacheTargetingRigidbody => cacheTargetingRigidbody ??= SceneObject.Require<TargetingRigidbody>();
    public override bool IsActiveCharacter => CastedManager?.ActiveCharacter == this;
    public override bool IsPlayerCharacter => Formation is not null && Formation == CastedManager?.playerFormation;

    public bool IsSameTeamWith(BaseCharacterEntity? target) => target is not null && target.Formation == Formation;

    public override BaseCharacterSkill NewSkill(int level, BaseSkill skill)
    {
        var slot = new CharacterSkill(level, skill);
        slot.TurnsCount = slot.CoolDownTurns;
        return slot;
    }

    public override BaseCharacterBuff NewBuff(
        int level, BaseSkill skill, int buffIndex, BaseCharacterEntity giver, BaseCharacterEntity receiver) =>
        new CharacterBuff(level, skill, buffIndex, giver, receiver);

    /// <summary>In a battle the character starts behind its slot, to walk in.</summary>
    public override void SetFormation(BaseGamePlayFormation formation, int position, Transform? container)
    {
        if (container is null)
            return;
        base.SetFormation(formation, position, container);
        TurnToEnemyFormation();
        if (CastedFormation?.foeFormation is not null && CastedManager is { } manager)
            Transform.Position -= Transform.Forward * manager.spawnOffset;
    }

    public override bool ReceiveDamage(BaseCharacterEntity attacker, float pAtkRate, float mAtkRate, int hitCount, int fixDamage)
    {
        if (!base.ReceiveDamage(attacker, pAtkRate, mAtkRate, hitCount, fixDamage))
            return false;
        CacheAnimator.ResetTrigger(ANIM_KEY_HURT);
        CacheAnimator.SetTrigger(ANIM_KEY_HURT);
        return true;
    }

    public override void Dead()
    {
        base.Dead();
        ClearActionState();
    }

    public void ClearActionState()
    {
        CacheAnimator.SetInteger(ANIM_KEY_ACTION_STATE, 0);
        CacheAnimator.SetBool(ANIM_KEY_DO_ACTION, false);
    }

    public void TurnToEnemyFormation()
    {
        if (CastedFormation is { } side && side.TryGetHeadingToFoeRotation(out var heading))
            Transform.Rotation = heading;
    }

    /// <summary>Walks to the point, and ends exactly on it, facing the other side.</summary>
    public Routine MoveTo(Vector3 position, float speed) => StartWalk(position, null, speed);

    /// <summary>Walks until the two touch.</summary>
    public Routine MoveTo(CharacterEntity character, float speed) => StartWalk(character.Transform.Position, character, speed);

    protected override void OnCreated()
    {
        base.OnCreated();
        CacheCapsuleCollider.IsTrigger = true;
        CacheCapsuleCollider.TriggerStay += StopAtTarget;
    }

    protected override void OnEachFrame()
    {
        CacheAnimator.SetBool(ANIM_KEY_IS_DEAD, Item is not null && !IsAlive);
        if (Item is null)
            return;
        if (IsAlive)
            CacheAnimator.SetFloat(ANIM_KEY_SPEED, forcePlayMoving ? 1 : CacheRigidbody.Velocity.Length());
        if (IsAlive && !forceHideCharacterStats)
            uiCharacterStats?.ShowCharacterStats();
        else
            uiCharacterStats?.HideCharacterStats();
    }

    protected override void OnDestroyed() => uiCharacterStats?.SceneObject.Destroy();

    private Routine StartWalk(Vector3 position, CharacterEntity? character, float speed)
    {
        movingCoroutine?.Stop();
        (targetPosition, targetCharacter, isReachedTargetCharacter, IsMovingToTarget) = (position, character, false, true);
        return movingCoroutine = StartRoutine(Walk(speed));
    }

    // Even a walk of no length takes a frame, in which the animator sees one action end before the next begins.
    private IEnumerator Walk(float speed)
    {
        CacheTargetingRigidbody.StartMove(targetPosition, speed);
        do
            yield return null;
        while (CacheTargetingRigidbody.IsMoving && !isReachedTargetCharacter);

        IsMovingToTarget = false;
        if (targetCharacter is null)
        {
            TurnToEnemyFormation();
            Transform.Position = targetPosition;
        }
        targetCharacter = null;
    }

    // Stopping in the physics step, not in the routine, keeps a slow frame from carrying the attacker into its target.
    private void StopAtTarget(Collider other)
    {
        if (other.SceneObject != targetCharacter?.SceneObject)
            return;
        isReachedTargetCharacter = true;
        CacheTargetingRigidbody.StopMove();
    }
}
