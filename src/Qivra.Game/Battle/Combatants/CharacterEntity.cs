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
    // How far a striker stands toward the camera from its target's side, as the sine of the angle: enough to be seen
    // whole, not so much that it covers the target.
    private const float LeastLeanToCamera = 0.25f, MostLeanToCamera = 0.5f;

    private Rigidbody? cacheRigidbody;
    private CapsuleCollider? cacheCapsuleCollider;
    private TargetingRigidbody? cacheTargetingRigidbody;

    public bool IsMovingToTarget { get; private set; }
    public GamePlayFormation? CastedFormation => Formation as GamePlayFormation;
    public GamePlayManager? CastedManager => GamePlayManager.Current;
    public Rigidbody CacheRigidbody => cacheRigidbody ??= SceneObject.Require<Rigidbody>();
    public CapsuleCollider CacheCapsuleCollider => cacheCapsuleCollider ??= SceneObject.Require<CapsuleCollider>();
    public TargetingRigidbody CacheTargetingRigidbody => cacheTargetingRigidbody ??= SceneObject.Require<TargetingRigidbody>();
    /// <summary>The radius of the body as it touches others.</summary>
    public float BodyRadius =>
        CacheCapsuleCollider.Radius * Math.Max(Math.Abs(Transform.Scale.X), Math.Abs(Transform.Scale.Z));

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

    /// <summary>Walks up to the character's side that faces this one and the camera, until the two touch.</summary>
    public Routine MoveTo(CharacterEntity character, float speed) => StartWalk(StrikePosition(character), character, speed);

    /// <summary>
    /// Where this character stands to strike the other: beside it on this character's side, turned a little toward the
    /// camera, so that neither stands behind the other nor much in front of it.
    /// </summary>
    public Vector3 StrikePosition(CharacterEntity target)
    {
        var at = target.Transform.Position;
        var side = Across(Transform.Position - at);
        var toCamera = CastedManager?.inputCamera is { } camera ? Across(camera.Transform.Position - at) : Vector3.Zero;
        var beside = side - Vector3.Dot(side, toCamera) * toCamera;
        // Straight in front of the target or straight behind it, this character still keeps to its own side.
        if (beside.LengthSquared() < 1e-4f)
            beside = Across(-Transform.Forward - Vector3.Dot(-Transform.Forward, toCamera) * toCamera);
        float lean = Math.Clamp(Vector3.Dot(side, toCamera), LeastLeanToCamera, MostLeanToCamera);
        var way = Vector3.Normalize(Across(beside) * MathF.Sqrt(1 - lean * lean) + toCamera * lean);
        if (!float.IsFinite(way.X))
            return at;
        // Just inside the touch, so that the two touch on arriving.
        float reach = Math.Max(BodyRadius + target.BodyRadius - 0.05f, 0);
        return at + way * reach;
    }

    // The direction of a way along the ground, or none.
    private static Vector3 Across(Vector3 way)
    {
        way.Y = 0;
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
    }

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
        else if (Across(targetCharacter.Transform.Position - Transform.Position) is var way && way != Vector3.Zero)
        {
            // The way in came from the side, and a blow goes straight at the target.
            Transform.Rotation = Rotations.Look(way);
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
