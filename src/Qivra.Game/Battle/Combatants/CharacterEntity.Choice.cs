namespace Qivra.Game.Battle;

// A turn up to the moment of action: counting down, and choosing what to do and to whom.
public partial class CharacterEntity
{
    /// <summary>The <see cref="Action"/> that means the normal attack; any other is an index into the skills.</summary>
    public const int ACTION_ATTACK = -100;

    private const int ChoiceWeight = 5;

    public int Action { get; private set; } = ACTION_ATTACK;
    public bool IsDoingAction { get; private set; }
    public CharacterEntity? ActionTarget { get; private set; }

    /// <summary>Null while the normal attack is chosen.</summary>
    public CharacterSkill? SelectedSkill => Skills.ElementAtOrDefault(Action) as CharacterSkill;

    /// <summary>Who may be the target of the chosen action.</summary>
    public SkillUsageScope TargetScope => SelectedSkill?.CastedSkill.usageScope ?? SkillUsageScope.Enemy;

    private GamePlayManager Battle => CastedManager ?? throw new InvalidOperationException($"{this} is in no battle.");

    public void ResetStates() => (ActionTarget, Action, IsDoingAction) = (null, ACTION_ATTACK, false);

    public void DecreaseBuffsTurn()
    {
        foreach (string id in Buffs.Keys.Reverse().ToList())
        {
            // A poison that kills takes the remaining buffs with it.
            if (!Buffs.TryGetValue(id, out var found) || found is not CharacterBuff buff)
                continue;
            buff.IncreaseTurnsCount();
            if (buff.IsEnd())
                RemoveBuff(id);
        }
    }

    public void DecreaseSkillsTurn()
    {
        foreach (var skill in Skills.OfType<CharacterSkill>())
            skill.IncreaseTurnsCount();
    }

    public bool SetAction(int action)
    {
        if (action != ACTION_ATTACK && (action < 0 || action >= Skills.Count))
            return false;
        Action = action;
        Battle.ShowTargetScopesOrDoAction(this);
        return true;
    }

    /// <summary>Starts the chosen action on that target, unless the action is not ready or not meant for it.</summary>
    public bool DoAction(CharacterEntity? target)
    {
        if (target is null || SelectedSkill?.IsReady() == false || !Accepts(target))
            return false;
        ActionTarget = target;
        DoAction();
        return true;
    }

    public void DoAction()
    {
        if (IsDoingAction)
            return;
        SelectedSkill?.OnUseSkill();
        StartRoutine(Action == ACTION_ATTACK ? DoAttackActionRoutine() : DoSkillActionRoutine());
    }

    /// <summary>Acts by itself: the attack and each ready skill are equally likely, as long as they have a target.</summary>
    public void RandomAction()
    {
        Dictionary<int, int> weights = new() { [ACTION_ATTACK] = ChoiceWeight };
        foreach (var (index, skill) in Skills.Index())
        {
            if (skill is CharacterSkill slot && slot.IsReady())
                weights[index] = ChoiceWeight;
        }

        while (weights.Count > 0)
        {
            Action = WeightedRandomizer.From(weights).TakeOne();
            ActionTarget = PickTarget();
            if (ActionTarget is not null)
            {
                DoAction();
                return;
            }
            weights.Remove(Action);
        }
        NotifyEndAction();
    }

    public void NotifyEndAction() => Battle.NotifyEndAction(this);

    private bool Accepts(CharacterEntity target) => TargetScope switch
    {
        SkillUsageScope.Self => target == this && target.IsAlive,
        SkillUsageScope.Ally => IsSameTeamWith(target) && target.IsAlive,
        SkillUsageScope.Enemy => !IsSameTeamWith(target) && target.IsAlive,
        SkillUsageScope.All => target.IsAlive,
        SkillUsageScope.DeadAlly => IsSameTeamWith(target) && !target.IsAlive,
        _ => true,
    };

    private CharacterEntity? PickTarget() => TargetScope switch
    {
        SkillUsageScope.Self => this,
        SkillUsageScope.Ally => Scopes.Pick(Battle.GetAllies(this, false)),
        SkillUsageScope.Enemy => Scopes.Pick(Battle.GetFoes(this, false)),
        SkillUsageScope.All => Scopes.Pick(Battle.GetAllCharacters(false)),
        SkillUsageScope.DeadAlly => Scopes.Pick(Battle.GetAllies(this, true)),
        _ => ActionTarget,
    } as CharacterEntity;
}
