/*
 * Checks the rules of turns, cooldowns, buffs and targets with made-up fighters whose results can
 * be worked out by hand. Field sets up both sides and begins the first turn, then Command or
 * Attack plays a hero's turn and returns when the next command is due. A hero with speed 1000
 * against a Post gets practically every turn, so its commands can be counted as turns.
 */
namespace Qivra.Game.Tests.Battle;

public sealed class TurnTests : Skirmish
{
    /// <summary>
    /// Everybody gathers speed each turn, and whoever acts starts again from nothing. At 100
    /// against 10 the foe ties on turn ten, loses the tie, and acts on turn eleven with 110. A
    /// speed below 1 counts as 1: the foe with 0.9 has 3 on the third turn and passes 2.7.
    /// </summary>
    [Theory]
    [InlineData(100, 10, "HHHHHHHHHHFH")]
    [InlineData(50, 50, "HFHFHF")]
    [InlineData(10, 11, "FHFHFH")]
    [InlineData(2.7f, 0.9f, "HHFHHF")]
    [InlineData(0, 3, "FFHFFH")]
    public void The_highest_count_of_gathered_speed_acts_and_the_hero_wins_a_tie(float heroSpeed, float foeSpeed, string order)
    {
        Field([Fighter(new() { hp = 100, spd = heroSpeed })], [Fighter(new() { hp = 100, spd = foeSpeed })]);

        string turns = "";
        while (turns.Length < order.Length)
        {
            turns += Battle.ActiveCharacter!.IsPlayerCharacter ? "H" : "F";
            Battle.NewTurn();
        }

        Assert.Equal(order, turns);
    }

    /// <summary>
    /// With 3 turns, one has passed by the next command, which leaves 2 of 3, or 0.67. In the
    /// second case 1 + 1.9 gives 2.9, of which 2 whole turns count, so the gauge shows 1 of 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "2:0.67", "1:0.33", ":0")]
    [InlineData(1, 1.9f, "1:0.5", ":0")]
    [InlineData(0, 0, ":0")]
    public void A_used_skill_is_refused_until_its_gauge_has_run_down(
        int turns, float perLevel, params string[] shownAtEachCommand)
    {
        var skill = Skill(SkillUsageScope.Enemy);
        (skill.coolDownTurns, skill.coolDownIncreaseEachLevel) = (turns, perLevel);
        Field([Fighter(new() { hp = 100, spd = 1000 }, skill)], [Post()]);
        var entry = Battle.uiCharacterActionManager.UICharacterSkills[0];

        Command(0, Foes[0]);
        foreach (string shown in shownAtEachCommand)
        {
            Assert.Equal(shown,
                FormattableString.Invariant($"{entry.textRemainsTurns!.Text}:{entry.imageRemainsTurnsGage!.FillAmount:0.##}"));
            string wait = LanguageManager.Format("TEXT_BATTLE_TURNS_TO_WAIT", shown.Split(':')[0]);
            Heroes[0].SetAction(0);
            game.Step();
            Assert.Equal(shown != ":0", game.Sees(wait));
            // Once the gauge is empty this call really uses the skill, which is why it comes last
            // and no attack follows.
            Assert.Equal(shown == ":0", Heroes[0].DoAction(Foes[0]));
            if (shown != ":0")
                Attack();
        }
    }

    /// <summary>
    /// A quarter of 10 is 2.5 and heals 3. The buff heals once when given and once per turn, so 3
    /// turns make 4 heals and lift the hero from 1 to 13.
    /// </summary>
    [Theory]
    [InlineData(0, 1), InlineData(1, 2), InlineData(3, 4)]
    public void A_buff_heals_when_given_and_at_each_of_its_turns(int turns, int heals)
    {
        var regeneration = Skill(SkillUsageScope.Self, new SkillBuff { applyTurns = turns, mAtkHealRate = 0.25f });
        Field([Fighter(new() { hp = 100, spd = 1000, mAtk = 10 }, regeneration)], [Post()]);
        // Starts low, so that the maximum of 100 never cuts a heal short.
        Heroes[0].Hp = 1;

        Command(0, Heroes[0]);
        for (int turn = 1; turn < 6; turn++)
        {
            Assert.Equal(turn < turns, Heroes[0].Buffs.Count == 1);
            Attack();
        }

        Assert.Equal(1 + 3 * heals, Heroes[0].Hp);
    }

    /// <summary>
    /// Equal speeds make the sides alternate, hero first. The foe's next turn already uses up one
    /// turn of the stun, so a stun of 1 costs it nothing and one of 3 costs two turns.
    /// </summary>
    [Theory]
    [InlineData(1, 0), InlineData(2, 1), InlineData(3, 2)]
    public void A_stun_costs_one_turn_fewer_than_it_lasts(int turns, int lost)
    {
        var stun = Skill(
            SkillUsageScope.Enemy, new SkillBuff { buffScope = BuffScope.SelectedTarget, applyTurns = turns, isStun = true });
        Field([Fighter(new() { hp = 1000, spd = 10 }, stun)], [Fighter(new() { hp = 100, spd = 10, pAtk = 50 })]);

        Command(0, Foes[0]);
        int unharmedRounds = 0;
        // The limit of 9 ends the loop should the foe never strike again.
        for (; Heroes[0].Hp == 1000 && unharmedRounds < 9; unharmedRounds++)
            Attack();

        Assert.Equal(lost, unharmedRounds);
    }

    [Theory]
    [InlineData(SkillUsageScope.Self, "a"), InlineData(SkillUsageScope.Ally, "ab"), InlineData(SkillUsageScope.DeadAlly, "c")]
    [InlineData(SkillUsageScope.Enemy, "A"), InlineData(SkillUsageScope.All, "abA")]
    public void Exactly_those_under_an_arrow_are_accepted_as_targets(SkillUsageScope scope, string expected)
    {
        Field([Fighter(new() { hp = 9, spd = 1000 }, Skill(scope)), Post(), Post()], [Post(), Post()]);
        (Heroes[2].Hp, Foes[1].Hp) = (0, 0);
        var everybody = "abcAB".Zip(Heroes.Concat(Foes), (name, fighter) => (name, fighter)).ToList();

        game.Click(Battle.uiCharacterActionManager.UICharacterSkills[0]);
        game.Step();

        Assert.Equal(expected, Those(fighter => game.IsVisible(fighter.uiCharacterStats!.selectableObject)));
        // No frame is stepped between these calls, so each fighter is tried while the same skill
        // is selected.
        Assert.Equal(expected, Those(Heroes[0].DoAction));

        string Those(Func<CharacterEntity, bool> match) =>
            string.Concat(everybody.Where(one => match(one.fighter)).Select(one => one.name));
    }

    [Fact]
    public void Playing_by_itself_a_hero_uses_what_has_a_target_and_nothing_passive()
    {
        var (passive, revive, strike) =
            (Skill(SkillUsageScope.Enemy), Skill(SkillUsageScope.DeadAlly), Skill(SkillUsageScope.Enemy));
        passive.isPassive = true;
        Field([Fighter(new() { hp = 9, spd = 1000 }, passive, revive, strike)], [Post()]);

        // Skill 0 is passive and skill 1 finds nobody fallen, which leaves the plain attack and
        // skill 2. Forty turns are enough for both to turn up.
        SortedSet<int> chosen = [];
        Battle.IsAutoPlay = true;
        for (int turn = 0; turn < 40; turn++)
        {
            Battle.NewTurn();
            chosen.Add(Heroes[0].Action);
        }

        Assert.Equal([CharacterEntity.ACTION_ATTACK, 2], chosen);
    }

    [Fact]
    public void A_revived_ally_has_its_hit_point_before_the_skill_heals_it()
    {
        var revive = Skill(
            SkillUsageScope.DeadAlly, new SkillBuff { buffScope = BuffScope.SelectedTarget, applyTurns = 0, mAtkHealRate = 2 });
        revive.reviveCharacter = true;
        Field([Fighter(new() { hp = 9, spd = 1000, mAtk = 20 }, revive), Post()], [Post()]);
        Heroes[0].SetAction(0);
        game.Settle();
        game.AssertSees("TEXT_BATTLE_NOBODY_FALLEN");
        // Hit points may go below zero. The revive first sets them to 1, then the heal adds 2 ×
        // 20, giving 41; healing from -30 would give only 10.
        Heroes[1].Hp = -30;

        Command(0, Heroes[1]);

        Assert.Equal(41, Heroes[1].Hp);
    }

    [Fact]
    public void When_both_sides_fall_together_the_battle_is_lost_and_a_revive_wins_it()
    {
        // The hero's own nerf takes 20 from its 9 hit points while the blow of 50 fells both foes.
        var lastBreath = Skill(SkillUsageScope.Enemy, new SkillBuff { type = BuffType.Nerf, pAtkHealRate = -1 });
        lastBreath.attacks = [Blow(50, AttackScope.AllEnemies)];
        Field([Fighter(new() { hp = 9, spd = 1000, pAtk = 20 }, lastBreath)], [Post(50), Post(50)]);

        Command(0, Foes[0]);
        Await(Battle.uiLose);
        game.Click(Battle.uiLose.buttonRevive);

        Await(Battle.uiWin);
        // Two blows of 50 are counted, but not the harm the hero did to itself.
        Assert.Equal(100, BaseGamePlayManager.TotalDamage);
    }
}
