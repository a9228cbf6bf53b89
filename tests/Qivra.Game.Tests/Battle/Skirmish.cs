namespace Qivra.Game.Tests.Battle;

/// <summary>The shipped battle scene with made-up fighters, whose numbers are round and whose blows land at once.</summary>
public abstract class Skirmish : BattleTest
{
    private int madeUp;

    protected Skirmish() => Enter("meadow_1");

    protected PlayerItem Fighter(CalculatedAttributes attributes, params Skill[] skills)
    {
        var lookalike = (CharacterItem)Database.Items["kira"];
        var data = new CharacterItem
        {
            name = $"fighter_{++madeUp}",
            model = lookalike.model,
            itemTier = lookalike.itemTier,
            skills = [.. skills],
        };
        Database.Items[data.Id] = data;
        var item = new PlayerItem { id = data.Id, DataId = data.Id };
        item.randomedAttributes = attributes - item.Attributes;
        return item;
    }

    /// <summary>Somebody as slow as can be, who does no harm.</summary>
    protected PlayerItem Post(float hp = 1000) => Fighter(new() { hp = hp });

    protected Skill Skill(SkillUsageScope scope, params SkillBuff[] buffs)
    {
        foreach (var buff in buffs)
            buff.applyChance = 1;
        return new() { name = $"skill_{++madeUp}", usageScope = scope, buffs = [.. buffs] };
    }

    protected static SkillAttack Blow(int damage, AttackScope scope = AttackScope.SelectedTarget) =>
        new() { attackScope = scope, attackDamage = new() { fixDamage = damage } };

    /// <summary>Replaces both sides and begins the first turn.</summary>
    protected void Field(PlayerItem[] heroes, PlayerItem[] foes)
    {
        Battle.playerFormation.SetCharacters(heroes);
        Battle.foeFormation.SetCharacters(foes);
        foreach (var fighter in Heroes.Concat(Foes))
            fighter.Transform.Position = fighter.Container!.Position;
        Battle.NewTurn();
    }

    /// <summary>Gives the waiting hero its command, and steps until the next one is asked for or the battle is decided.</summary>
    protected void Command(int action, CharacterEntity target)
    {
        var hero = Battle.CharacterAwaitingCommand!;
        Assert.True(hero.SetAction(action) && hero.DoAction(target));
        game.WaitUntil(() => Battle.CharacterAwaitingCommand is not null || Battle.IsEnding);
    }

    protected void Attack() => Command(CharacterEntity.ACTION_ATTACK, Foes.First(foe => foe.IsAlive));
}
