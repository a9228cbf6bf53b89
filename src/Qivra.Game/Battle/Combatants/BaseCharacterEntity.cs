/*
 * Ties a character's model in the scene to the item that describes it. Setting Item rebuilds the
 * skills through the subclass's NewSkill, hangs the equipment models anew and revives the
 * character, so one assignment turns the object into another character. SetFormation records the
 * side and the place in it, then moves the object into its slot through Container. OnCreated has
 * to run before ChangeActionClip, because it prepares the override controller that the clip is
 * written into.
 */
namespace Qivra.Game.Battle;

/// <summary>A character's model bound to its item: skills, buffs, hit points and the places where things attach to it.</summary>
public abstract partial class BaseCharacterEntity : Component, IEffectAnchors
{
    /// <summary>The placeholder clip of the animator's action state.</summary>
    public const string ANIM_ACTION_STATE = "_Action";

    public AnimatorController? animatorController;
    public Transform? uiContainer;
    public Transform? bodyEffectContainer;
    public Transform? floorEffectContainer;
    public Transform? damageContainer;
    public EquipItemModelContainer[] equipModelContainers = [];

    private PlayerItem? item;
    private Transform? container;

    public Transform CacheTransform => Transform;
    public AnimatorOverrideController CacheAnimatorController { get; private set; } = null!;
    public Animator CacheAnimator { get; private set; } = null!;
    public List<BaseCharacterSkill> Skills { get; } = [];
    public BaseGamePlayFormation? Formation { get; private set; }
    public int Position { get; private set; }
    public BaseGamePlayManager? Manager => BaseGamePlayManager.Singleton;
    /// <summary>
    /// Empty, not null, without an item, so a caller can count and index it directly.
    /// </summary>
    public List<BaseAttackAnimationData> AttackAnimations => Item?.CharacterData?.attackAnimations ?? [];
    public virtual bool IsActiveCharacter => false;
    public virtual bool IsPlayerCharacter => false;

    /// <summary>
    /// Null on a mere preview. Anything but another character is ignored; a new one starts with full hit points.
    /// </summary>
    public PlayerItem? Item
    {
        get => item;
        set
        {
            // Null fails the pattern too, so an item once set can be replaced but not removed.
            if (value == item || value?.CharacterData is not { } data)
                return;
            // Stored first, because UpdateEquipModels reads it back through Item.
            item = value;
            Skills.Clear();
            // OfType drops null entries, so an index into Skills, such as CharacterEntity.Action,
            // need not match one into data.skills.
            Skills.AddRange(data.skills.OfType<BaseSkill>().Select(skill => NewSkill(1, skill)));
            UpdateEquipModels();
            Revive();
        }
    }

    /// <summary>The slot that the character stands in. Setting it puts the character there and activates it.</summary>
    public Transform? Container
    {
        get => container;
        set
        {
            container = value;
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            SceneObject.SetParent(value?.SceneObject);
            SceneObject.SetActive(true);
        }
    }

    SceneObject? IEffectAnchors.BodyEffectContainer => bodyEffectContainer?.SceneObject;
    SceneObject? IEffectAnchors.FloorEffectContainer => floorEffectContainer?.SceneObject;

    public virtual void SetFormation(BaseGamePlayFormation formation, int position, Transform? container)
    {
        // Without a slot nothing changes, so the formation and position stay those of the last
        // real placement.
        if (container is not null)
            (Formation, Position, Container) = (formation, position, container);
    }

    /// <summary>
    /// Swaps the clip under the placeholder's name, so one animator state can play any action.
    /// </summary>
    public void ChangeActionClip(AnimationClip? clip) => CacheAnimatorController[ANIM_ACTION_STATE] = clip;

    public virtual void UpdateEquipModels()
    {
        Dictionary<string, SceneObject> slots = [];
        foreach (var (slotId, transform) in equipModelContainers)
        {
            if (transform is null)
                continue;
            // Every slot is emptied before anything is hung, so equipment taken off disappears
            // even when nothing replaces it.
            transform.SceneObject.DestroyChildren();
            // If two containers share a slot id, both are emptied and the later one gets the
            // models.
            slots[slotId] = transform.SceneObject;
        }

        var worn = Item?.EquippedItems.Values.SelectMany(equipment => equipment.EquipmentData?.equipModelPrefabs ?? []);
        foreach (var prefab in worn ?? [])
        {
            // A model for a slot that this body lacks is skipped. Several models for one slot all
            // hang there together.
            if (prefab.modelPrefab is null || !slots.TryGetValue(prefab.slotId, out var slot))
                continue;
            var model = prefab.modelPrefab.Instantiate(slot).Transform;
            model.LocalPosition = Vector3.Zero;
            model.LocalRotation = Quaternion.Identity;
            model.LocalScale = Vector3.One;
        }
    }

    public abstract BaseCharacterSkill NewSkill(int level, BaseSkill skill);

    public abstract BaseCharacterBuff NewBuff(
        int level, BaseSkill skill, int buffIndex, BaseCharacterEntity giver, BaseCharacterEntity receiver);

    protected override void OnCreated()
    {
        uiContainer ??= Transform;
        bodyEffectContainer ??= Transform;
        floorEffectContainer ??= Transform;
        damageContainer ??= Transform;
        // An override controller is used as it is, and any other is wrapped in a new one, since
        // only an override lets ChangeActionClip replace a clip.
        CacheAnimatorController = animatorController as AnimatorOverrideController ?? new(animatorController);
        CacheAnimator = SceneObject.GetOrAdd<Animator>();
        CacheAnimator.Controller = CacheAnimatorController;
    }
}

/// <summary>Where the models of worn equipment with that slot id hang.</summary>
public readonly record struct EquipItemModelContainer(string slotId, Transform? transform);
