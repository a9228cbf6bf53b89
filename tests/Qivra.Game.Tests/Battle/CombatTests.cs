/*
 * Checks attributes, damage, buffs, stat panels and attack movement in small made-up fights whose
 * numbers can be worked out by hand. Each test describes its fighters, hands both sides to Field,
 * and from then on works with the entities in Heroes and Foes. Tests of the rules mostly call
 * Attack or ApplyBuff directly and read the outcome at once. Tests of movement go through DoAction
 * and step the game until the target is hurt or the next command is awaited.
 */
namespace Qivra.Game.Tests.Battle;

public sealed class CombatTests : Skirmish
{
    /// <summary>
    /// The share is rounded up, not the total: 101 * 0.25 = 25.25 adds 26 and gives 127. A negative
    /// share also goes up, towards zero: 5 * -0.25 = -1.25 takes away 1 and leaves 4.
    /// </summary>
    [Theory]
    [InlineData(100, 0.25f, 125), InlineData(101, 0.25f, 127), InlineData(50, -0.5f, 25), InlineData(5, -0.25f, 4)]
    public void A_rate_adds_its_share_rounded_up(float value, float rate, float total)
    {
        var hero = Fighter(
            new() { hp = value, hpRate = rate, pAtk = value, pAtkRate = rate, acc = value, accRate = rate, spd = 9 });
        Field([hero], [Post()]);

        // Speed has no rate here and must come through unchanged.
        Assert.Equal(new() { hp = total, pAtk = total, acc = total, spd = 9 }, Heroes[0].GetTotalAttributes());
        Assert.Equal(total, Heroes[0].Hp);
    }

    [Fact]
    public void Equipment_passive_skills_and_buffs_are_summed_before_the_rates_apply()
    {
        // The passive skill brings 6 attack through its level step and a rate of 0.5, the cast
        // buff 4 and another 0.5.
        var passive = Skill(SkillUsageScope.Self,
            new SkillBuff { attributes = new() { pAtkRate = 0.5f }, attributesIncreaseEachLevel = new() { pAtk = 6 } });
        var might =
            Skill(SkillUsageScope.Self, new SkillBuff { applyTurns = 5, attributes = new() { pAtk = 4, pAtkRate = 0.5f } });
        passive.isPassive = true;
        var hero = Fighter(new() { hp = 9, spd = 1000, pAtk = 90 }, passive, might);
        var sword = Owned("iron_sword");
        (hero.playerId, sword.equipItemId, sword.equipPosition) = (sword.playerId, hero.id, "weapon");
        Field([hero], [Post()]);

        // The buff is cast twice, yet the sum below has room for it only once: casting it again
        // must not stack. The hero's high speed gives it both turns.
        Command(1, Heroes[0]);
        Command(1, Heroes[0]);

        // The flat parts come first, 90 + 6 + 4 = 100 and the sword, then the rates, 0.5 + 0.5 =
        // 1, double the whole. Applying the rates one after the other would give 2.25 times
        // instead.
        Assert.Equal(2 * (100 + sword.Attributes.pAtk), Heroes[0].GetTotalAttributes().pAtk);
        // One child means that the sword's model was put on the hero once.
        Assert.Single(Heroes[0].equipModelContainers.Single().transform!.SceneObject.Children);
    }

    /// <summary>
    /// The fixed damage of 12 becomes 12 * 3.1 = 37.2 on a critical hit and 37.2 / 2 = 18.6 when
    /// that is blocked; the fraction is dropped from both the text and the hit points lost. A huge
    /// evasion beats both chances, and the miss costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Damage 12", 12), InlineData(1, 0, 0, "Critical 37", 37), InlineData(1, 1, 0, "Block 18", 18)]
    [InlineData(1, 1, 1e9f, "Miss Miss", 0)]
    public void A_hit_takes_and_shows_its_whole_part(float critChance, float blockChance, float evasion, string shown, int lost)
    {
        Field(
            [Fighter(new() { hp = 99, spd = 9, acc = 1, critChance = critChance, critDamageRate = 3.1f })],
            [Fighter(new() { hp = 99, eva = evasion, blockChance = blockChance, blockDamageRate = 2 })]);

        Heroes[0].Attack(Foes[0], 0, 0, 1, fixDamage: 12);

        Assert.Equal([shown], FloatingTexts());
        Assert.Equal((99 - lost, lost), (Foes[0].Hp, BaseGamePlayManager.TotalDamage));
    }

    [Fact]
    public void Stolen_blood_heals_the_attacker_up_to_its_maximum_and_harm_to_heroes_is_not_counted()
    {
        // The stolen share is 100 * 0.075 = 7.5 hit points for each strike. The hero has enough
        // hit points to live through both.
        Field([Fighter(new() { hp = 1000, spd = 9 })], [Fighter(new() { hp = 20, pAtk = 100, bloodStealRateByPAtk = 0.075f })]);
        Foes[0].Hp = 10;

        Foes[0].Attack(Heroes[0], 1, 0, 1, 0);
        Assert.Equal(17.5f, Foes[0].Hp, 0.001f);
        // The heal is shown as its whole part, 7, although the foe really gained 7.5. The strike
        // on the hero puts up a text of its own, hence Contains.
        Assert.Contains("Heal 7", FloatingTexts());

        Foes[0].Attack(Heroes[0], 1, 0, 1, 0);
        // A second 7.5 would make 25, so the heal stops at the maximum of 20. The total stays at 0
        // because it counts harm to foes only.
        Assert.Equal((20, 0), (Foes[0].Hp, BaseGamePlayManager.TotalDamage));
    }

    [Fact]
    public void A_cleanse_takes_the_oldest_of_each_kind_and_a_resisted_nerf_does_nothing()
    {
        SkillBuff Lasting(BuffType type) => new() { type = type, applyTurns = 3 };
        // By index: 0, 2 and 3 are lasting nerfs and 1 is a lasting buff; 4 clears two nerfs and
        // has no turns of its own; 5 gives full resistance; 6 is a nerf that would clear up to
        // nine buffs.
        var skill = Skill(
            SkillUsageScope.All, Lasting(BuffType.Nerf), Lasting(BuffType.Buff), Lasting(BuffType.Nerf), Lasting(BuffType.Nerf),
            new() { applyTurns = 0, clearNerfs = 2 }, new() { attributes = new() { resistanceChance = 1 } },
            new() { type = BuffType.Nerf, clearBuffs = 9 });
        Field([Fighter(new() { hp = 9, spd = 9 })], [Post()]);

        // The loop starts one below the first index and ends one past the last: both must be
        // ignored without an exception.
        for (int index = -1; index <= skill.buffs.Count; index++)
            Foes[0].ApplyBuff(Heroes[0], 1, skill, index);

        // Entry 4 removes nerfs 0 and 2, the oldest two, and does not stay itself. Entry 6 is
        // resisted, so its clearing does not happen either, and 1, 3 and 5 remain.
        Assert.Equal([1, 3, 5], Foes[0].Buffs.Values.Select(buff => buff.BuffIndex));
        Assert.Equal(["Resist Miss"], FloatingTexts());
    }

    /// <summary>
    /// The poison takes 30 as soon as it is applied and 30 more each turn. A victim with 30 hit
    /// points dies at once; one with 31 has 1 left and dies when its turn is counted down.
    /// </summary>
    [Theory]
    [InlineData(30), InlineData(31)]
    public void A_poison_that_kills_leaves_neither_buff_nor_effect_on_its_victim(float hp)
    {
        // The effects come from a shipped skill, so there is a real effect in the world to be
        // cleared away.
        var shipped = ((CharacterItem)Database.Items["vesper"]).skills[0].GetBuffs()[0];
        var poison =
            Skill(SkillUsageScope.Enemy, new SkillBuff { applyTurns = 3, pAtkHealRate = -1, buffEffects = shipped.buffEffects });
        // The second foe outlives the first, so the death does not empty the foes' side.
        Field([Fighter(new() { hp = 9, spd = 9, pAtk = 30 })], [Post(hp), Post()]);

        Foes[0].ApplyBuff(Heroes[0], 1, poison, 0);
        Assert.NotNull(World.Find<GameEffect>());
        Assert.Equal(hp > 30, Foes[0].Buffs.Count == 1);
        Foes[0].DecreaseBuffsTurn();
        // Gives the effect time to end before the world is searched for leftovers.
        game.StepSeconds(4);

        Assert.Empty(Foes[0].Buffs);
        Assert.Empty(World.FindAll<GameEffect>());
        // The second tick counts in full, 30 + 30 = 60, although only 1 hit point was left. The
        // victim that died at once takes nothing more from the countdown.
        Assert.Equal(hp > 30 ? 60 : 30, BaseGamePlayManager.TotalDamage);
    }

    [Fact]
    public void A_stat_panel_shows_the_hit_points_and_as_many_buffs_as_it_has_room_for()
    {
        // Six buffs, lasting 2 to 7 turns, are more than the panel has places for.
        var skill =
            Skill(SkillUsageScope.Self, [.. Enumerable.Range(2, 6).Select(turns => new SkillBuff { applyTurns = turns })]);
        Field([Fighter(new() { hp = 2000, spd = 9 })], [Post()]);
        var panel = Heroes[0].uiCharacterStats!;
        (panel.textHpPerMaxHp, panel.textHpPercent, panel.uiBuffs[0].textRemainsTurns) = (NewLabel(), NewLabel(), NewLabel());
        Heroes[0].Hp = 1234.6f;
        for (int index = 0; index < skill.buffs.Count; index++)
            Heroes[0].ApplyBuff(Heroes[0], 1, skill, index);
        game.Settle();

        // The hit points are rounded for display, but the percentage comes from the exact value:
        // 1234.6 / 2000 = 61.73%.
        Assert.Equal(("1,235/2,000", "61.73%"), (panel.textHpPerMaxHp.Text, panel.textHpPercent.Text));
        Assert.Equal("2.00", panel.uiBuffs[0].textRemainsTurns!.Text);
        // The first four buffs keep their order; the two applied last are not shown.
        Assert.Equal([0, 1, 2, 3], game.FindAll<UICharacterBuff>().Select(shown => shown.buff!.BuffIndex));

        static Label NewLabel() => new SceneObject().Add<Label>();
    }

    [Theory]
    [InlineData("kira", true), InlineData("wren", false)]
    public void A_swordsman_runs_up_to_the_foe_and_an_archer_shoots_from_its_slot(string like, bool isMelee)
    {
        var hero = Fighter(new() { hp = 9, spd = 1000, pAtk = 10 });
        hero.CharacterData!.attackAnimations = ((CharacterItem)Database.Items[like]).attackAnimations;
        Field([hero], [Post()]);
        // Both positions are taken before the hero moves, as the distances below are measured from
        // them.
        var (slot, foe) = (Heroes[0].Container!.Position, Foes[0].Transform.Position);
        (game.FramesPerSecond, Battle.IsSpeedMultiply) = (30, true);

        Heroes[0].DoAction(Foes[0]);
        game.WaitUntil(() => Foes[0].Hp < 1000);

        // A melee fighter stops where two bodies of its radius touch; an archer must still stand
        // the full distance away, in its slot.
        float expected = isMelee ? 2 * Heroes[0].CacheCapsuleCollider.Radius : Vector3.Distance(slot, foe);
        Assert.Equal(expected, Vector3.Distance(Heroes[0].Transform.Position, foe), 0.15f);
        // The next command is asked for only after the walk back, so the hero must be in its slot
        // again, facing along X.
        game.WaitUntil(() => Battle.CharacterAwaitingCommand is not null);
        Assert.Equal(0, Vector3.Distance(slot, Heroes[0].Transform.Position), 0.001f);
        Assert.Equal(1, Heroes[0].Transform.Forward.X, 0.001f);
    }

    // Slots are numbered as the battle field places them: from the far row to the middle and the near row, from the near row
    // to the far row, and alongside.
    [Theory]
    [InlineData(true, 1, 0), InlineData(true, 4, 2), InlineData(false, 1, 0), InlineData(false, 3, 2)]
    [InlineData(true, 2, 1), InlineData(false, 2, 1), InlineData(true, 2, 0), InlineData(false, 0, 0)]
    public void A_wolf_strikes_from_where_the_camera_sees_both_it_and_its_target(bool isFoe, int from, int at)
    {
        var lookalike = (CharacterItem)Database.Items["wolf"];
        var wolf = Fighter(new() { hp = 9, pAtk = 10 });
        (wolf.CharacterData!.model, wolf.CharacterData.attackAnimations) = (lookalike.model, lookalike.attackAnimations);
        // Fills five slots with posts, and on the striker's side puts the wolf into the slot
        // numbered from.
        PlayerItem[] Side(bool hasWolf) => [.. Enumerable.Range(0, 5).Select(slot => hasWolf && slot == from ? wolf : Post())];
        Field(Side(!isFoe), Side(isFoe));
        var (striker, target) = isFoe ? (Foes[from], Heroes[at]) : (Heroes[from], Foes[at]);
        (game.FramesPerSecond, Battle.IsSpeedMultiply) = (30, true);

        Assert.True(striker.DoAction(target));
        game.WaitUntil(() => target.Hp < 1000);

        var (stands, aim) = (striker.Transform.Position, target.Transform.Position);
        var toCamera = Camera.Main!.Transform.Position - aim;
        // A dot product of zero or more means that the wolf stands level with its target or on the
        // camera's side of it.
        Assert.True(Vector3.Dot(stands - aim, toCamera) >= 0, $"{stands} is behind {aim} as the camera at {toCamera + aim} sees it");
        // Nor so far in front as to cover it: more beside it than before it.
        float lean = Vector3.Dot(Vector3.Normalize(stands - aim), Vector3.Normalize(toCamera with { Y = 0 }));
        // The lean is the cosine of the angle between the wolf and the camera as seen from the
        // target, with the camera's height left out. Below 0.6 the wolf stands more than about 53
        // degrees to the side.
        Assert.True(lean < 0.6f, $"{stands} is in front of {aim}");
        // The bodies should just touch, so the distance is the sum of both radii.
        Assert.Equal(striker.BodyRadius + target.BodyRadius, Vector3.Distance(stands, aim), 0.3f);
        Assert.True(Vector3.Dot(striker.Transform.Forward, Vector3.Normalize(aim - stands)) > 0.99f);
    }

    [Fact]
    public void A_lobbed_shot_holds_its_animation_state_until_it_lands_above_the_targets_feet()
    {
        // The template below puts this very component on the object it makes, so the test can read
        // where the shot ended up.
        var shot = new Damage { missileSpeed = 10, hitSpawnMode = Damage.HitSpawnMode.HitAtFloor, spawnOffsetY = 3 };
        var lob = new AttackAnimationData
        {
            type = AnimationDataType.ChangeAnimationByState,
            animationActionState = 7,
            isRangeAttack = true,
            damage = Template.Of(() => new SceneObject("", shot, new Rigidbody { UseGravity = false }, new TargetingRigidbody())),
        };
        var hero = Fighter(new() { hp = 9, spd = 1000, pAtk = 10 });
        hero.CharacterData!.attackAnimations = [lob];
        Field([hero], [Post()]);
        int State() => Heroes[0].CacheAnimator.GetInteger(CharacterEntity.ANIM_KEY_ACTION_STATE);

        Heroes[0].DoAction(Foes[0]);
        game.StepSeconds(0.2f);
        // After 0.2 seconds the shot is still in the air: the state holds and the foe is unhurt.
        Assert.Equal((7, 1000), (State(), Foes[0].Hp));

        game.WaitUntil(() => Battle.CharacterAwaitingCommand is not null);
        // The shot is expected at the foe's floor point raised by the spawn offset of 3.
        var aim = Foes[0].floorEffectContainer!.Position + 3 * Vector3.UnitY;
        Assert.Equal(0, Vector3.Distance(aim, shot.Transform.Position), 0.2f);
        Assert.Equal((0, true), (State(), Foes[0].Hp < 1000));
    }

    /// <summary>
    /// Joins each text's object name to its words, as in "Critical 37", so that kind and number are
    /// checked together. It sees only texts that are in the world at that moment.
    /// </summary>
    private static List<string> FloatingTexts() =>
        [.. World.FindAll<UICombatText>().Select(text => $"{text.SceneObject.Name} {text.TempText.Text}")];
}
