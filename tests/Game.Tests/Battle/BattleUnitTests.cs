/*
 * Tests the rules shared by fighting units: choosing a target, cooldowns, which skills a unit
 * gets, effects, blocks and instance ids. A test first adds skill rows, then makes its units,
 * because a unit builds its skill list from the rows when it is set up. It then sets a cooldown
 * clock by hand and either calls one decision directly or runs frames of 1/50 second, in which the
 * units act by themselves.
 */
using System.Numerics;
using System.Reflection;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class BattleUnitTests : BattleWorld
{
    private const string Strike = "Skill/Strike";

    /// <summary>
    /// The label must be passed on here, as the world registers a template and fills a pool for the
    /// labels it is given.
    /// </summary>
    public BattleUnitTests() : base(7, Strike) { }

    /// <summary>
    /// Row 0 is the normal attack. For the hero's kind the row is also entered in the player's
    /// records, without which the hero would not get it.
    /// </summary>
    private SkillData NormalAttack(CreatureType kind, float range = 2, float cooltime = 1) =>
        SkillRow(kind, 0, Strike, r =>
        {
            r.TargetRange = range;
            r.SkillRange = 0.5f;
            r.Cooltime = cooltime;
            r.EffectList = [SkillEffectType.NORMAL_ATTACK];
        });

    [Fact]
    public void TheNormalAttackStrikesTheLaterOfTwoEqualyNearEnemies()
    {
        NormalAttack(CreatureType.DUALIST);
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        TestUnit left = Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, -1);
        TestUnit right = Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, 1);
        // Puts the clock past the cooldown of 1 second; a new hero starts at 0 and could not
        // strike yet.
        hero.SetClock(0, 10);

        hero.behavior();
        // Ten frames are 0.2 seconds, enough for the hit time of 0.1 but too short for a second
        // strike.
        Frames(10);

        Assert.Equal(CreatureState.ATTACK, hero.State);
        Assert.Empty(left.Hits);
        // Both enemies stand at distance 1, so the order of adding decides: the one added last is
        // hit.
        Assert.Equal(DamageType.DAMAGE, Assert.Single(right.Hits).Type);
    }

    /// <summary>
    /// The range is 2 and includes its end.
    /// </summary>
    [Theory]
    [InlineData(2f, CreatureState.ATTACK)]
    [InlineData(2.01f, CreatureState.MOVE)]
    public void AnEnemyAtExactlyTheRangeIsStruckAndOneFartherIsWalkedTo(float distance, CreatureState expected)
    {
        NormalAttack(CreatureType.DUALIST);
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        TestUnit monster = Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, distance);
        hero.SetClock(0, 10);

        hero.behavior();

        Assert.Equal(expected, hero.State);
        if (expected == CreatureState.MOVE)
            Assert.Equal(monster.getCenterPos(), hero.TargetPos);
    }

    [Fact]
    public void WithoutEnemiesTheUnitIdles()
    {
        NormalAttack(CreatureType.DUALIST);
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        // Starts from moving, so that idling is a change made by the decision and not the state
        // left by the setup.
        hero.ChangeState(CreatureState.MOVE);

        hero.behavior();

        Assert.Equal(CreatureState.IDLE, hero.State);
    }

    [Fact]
    public void ANewUnitWaitsOneCoolTimeAndAttackSpeedShortensTheNormalAttacksCooldown()
    {
        NormalAttack(CreatureType.DUALIST, cooltime: 1.2f);
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        BattleUnit.SkillInfo attack = hero.GetSkillInfo(0)!;
        Assert.Equal(0, attack.passedTime);

        attack.passedTime = 1.19f;
        Assert.False(hero.checkSkillActivation(attack, false));
        attack.passedTime = 1.2f;
        Assert.True(hero.checkSkillActivation(attack, false));

        hero.SetStats(new BattleParameter { AttackSpeed = 2 });
        // Attack speed 2 halves the cooldown of 1.2 to 0.6.
        attack.passedTime = 0.6f;
        Assert.True(hero.checkSkillActivation(attack, false));
        hero.AttachSkillEffect(SkillEffectType.ATTACK_SPEED_UP, 0.5);
        // The effect multiplies the speed: 1.2 / (2 × 1.5) = 0.4, between the two clocks tried.
        // Adding 0.5 to the speed would give 0.48 and refuse 0.41.
        attack.passedTime = 0.41f;
        Assert.True(hero.checkSkillActivation(attack, false));
        attack.passedTime = 0.39f;
        Assert.False(hero.checkSkillActivation(attack, false));
    }

    [Fact]
    public void AMonsterGetsTheNormalAttackAndTheSkillsOfItsIdRange()
    {
        NormalAttack(CreatureType.MONSTER);
        SkillRow(CreatureType.MONSTER, 3, Strike, r => { r.CreatureStartId = 10; r.CreatureEndId = 20; });
        SkillRow(CreatureType.MONSTER, 4, Strike, r => { r.CreatureStartId = 30; r.CreatureEndId = 40; });
        TestUnit monster = Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, 0);
        // Set up a second time, now with monster id 15, which rebuilds the skill list: 15 lies in
        // 10 to 20 but not in 30 to 40.
        monster.Setup(CreatureType.MONSTER, default, Game.Battle.Battle.MonsterTag, monster: 15);

        Assert.Equal([0, 3], monster.SkillList.Select(s => s.skillData.Id));
        Assert.All(monster.SkillList, s => Assert.Equal(s.skillData.Duration, s.passedTime));
    }

    [Fact]
    public void TheHeroGetsOnlyTheSkillsThePlayerOwnsAtTheirLevels()
    {
        SkillRow(CreatureType.DUALIST, 5, Strike);
        SkillRow(CreatureType.DUALIST, 6, Strike);
        // Adding the rows gave the hero both skills, so one is taken away again; this has to
        // happen before the unit is made.
        PlayerRecords.SkillList!.Remove(6);
        PlayerRecords.GetSkill(5)!.Level = 4;

        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);

        BattleUnit.SkillInfo only = Assert.Single(hero.SkillList);
        Assert.Equal(5, only.skillData.Id);
        Assert.Equal(4, only.level);
    }

    [Fact]
    public void EffectsOfOneKindNeverStack()
    {
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        hero.AttachSkillEffect(SkillEffectType.DAMAGE_UP, 0.1);
        hero.AttachSkillEffect(SkillEffectType.STUN, 1);
        hero.AttachSkillEffect(SkillEffectType.DAMAGE_UP, 0.3);

        // The later value replaces the earlier one, even with another effect attached in between:
        // 0.3, not 0.4.
        Assert.Equal(0.3, Assert.Single(hero.SkillEffects, e => e.effectType == SkillEffectType.DAMAGE_UP).effectValue);
        hero.DetachSkillEffect(SkillEffectType.DAMAGE_UP);
        Assert.Null(hero.GetSkillEffect(SkillEffectType.DAMAGE_UP));
        hero.ClearSkillEffect();
        Assert.Empty(hero.SkillEffects);
    }

    [Fact]
    public void AnImmuneTargetRestartsTheCooldownAndSpawnsNothing()
    {
        SkillRow(CreatureType.DUALIST, 5, Strike);
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        TestUnit boss = Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, 1);
        boss.Immune = true;
        hero.SetClock(5, 10);
        // Counted just before the skill is used; an equal count afterwards shows that no skill
        // object left the pool.
        int free = FreeInPool(Strike);

        hero.UseSkill(5);

        Assert.Equal(0, hero.GetSkillInfo(5)!.passedTime);
        Assert.Equal(free, FreeInPool(Strike));
    }

    [Fact]
    public void InstanceIdsRestartAtOneBeforeTheLargestValue()
    {
        FieldInfo last = typeof(BattleUnit).GetField("InstanceIdValue", BindingFlags.NonPublic | BindingFlags.Static)!;
        // The counter is private and static, so it is set by reflection, and the ids of units made
        // later go on from where this test leaves it. The largest long itself is not given out.
        last.SetValue(null, long.MaxValue - 2);

        Assert.Equal(long.MaxValue - 1, BattleUnit.createInstanceId());
        Assert.Equal(1, BattleUnit.createInstanceId());
    }

    [Fact]
    public void ABlockHoldsTheUnitUntilItRunsOut()
    {
        NormalAttack(CreatureType.DUALIST);
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, 5);
        hero.SetClock(0, 10);
        hero.SetBlock(0.1f, notStun: true);

        // Four frames are 0.08 seconds, inside the block of 0.1; two more make 0.12, and the unit
        // walks towards the enemy beyond its range of 2.
        Frames(4);
        Assert.Equal(CreatureState.IDLE, hero.State);
        Frames(2);
        Assert.Equal(CreatureState.MOVE, hero.State);
        // The target point is the enemy's centre, half its collider height of 1 above its
        // position.
        Assert.Equal(new Vector3(5, 0.5f, 0), hero.TargetPos);
    }
}
