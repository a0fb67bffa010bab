/*
 * Checks what a cast skill does to its caster, its targets and its pooled object, one skill kind
 * per test. Each test shapes a skill row, places units on the field, casts, advances a number of
 * frames and then reads the recorded hits, positions or effects. A frame stands for 0.02 s, so the
 * frame counts follow from the times in the row. SeededFightTests runs a longer fight with random
 * draws twice and compares the hit lists.
 */
using System.Numerics;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class SkillTests : BattleWorld
{
    private const string Bolt = "Skill/Bolt";
    private const string Hero = Game.Battle.Battle.CharacterTag;
    private const string Monster = Game.Battle.Battle.MonsterTag;

    public SkillTests() : base(11, Bolt) { }

    /// <summary>
    /// Hp is a thousand times the damage, so the few hits of a test do not kill. Damage 100 lets a
    /// skill's BaseValue, a percentage, be read straight off as the expected damage.
    /// </summary>
    private static readonly BattleParameter Plain = new() { Hp = 100000, Damage = 100, CriticalDamage = 1, AttackSpeed = 1 };

    // The hero casts skill 5, shaped by the test, at once on the first monster.
    private (TestUnit Hero, TestUnit Target) Cast(Action<SkillData> shape, int monsters = 1)
    {
        SkillRow(CreatureType.DUALIST, 5, Bolt, shape);
        TestUnit hero = Unit(Hero, CreatureType.DUALIST, 0, stats: Plain);
        TestUnit target = Unit(Monster, CreatureType.MONSTER, 1, stats: Plain);
        // Extra monsters stand at x 2, 3 and so on, behind the first at x 1, which stays the
        // nearest to the hero at 0.
        for (int i = 1; i < monsters; i++)
            Unit(Monster, CreatureType.MONSTER, 1 + i, stats: Plain);
        // The clock of skill 5 is put forward first, so the cast need not wait for frames to pass.
        hero.SetClock(5, 10);
        hero.UseSkill(5);
        return (hero, target);
    }

    [Fact]
    public void AnInstantSkillHitsAtItsHitTimeAndGoesBackToItsPool()
    {
        // Counted before the cast, because casting takes the object out of the pool at once, with
        // no frame in between.
        int free = FreeInPool(Bolt);
        (_, TestUnit target) = Cast(r => { r.HitTime = 0.1f; r.BaseValue = 150; });
        Assert.Equal(free - 1, FreeInPool(Bolt));

        // The hit time of 0.1 s is five frames: after four (0.08 s) nothing has landed, after six
        // (0.12 s) the hit is there.
        Frames(4);
        Assert.Empty(target.Hits);
        Frames(2);
        Assert.Equal((150.0, DamageType.SKILL), (target.Hits[0].Damage, target.Hits[0].Type));
        // Half the cool time (no animation) later, the object is free again.
        Frames(30);
        Assert.Equal(free, FreeInPool(Bolt));
    }

    [Fact]
    public void AHitTakesTheCastersDamageAndTheTargetsDefenceNotTheOtherWayRound()
    {
        SkillRow(CreatureType.DUALIST, 5, Bolt, r => { r.HitTime = 0.1f; r.BaseValue = 150; });
        // Caster and target get different values for both damage and defence, so a mix-up changes
        // the result: 300 in place of 75.
        TestUnit hero = Unit(Hero, CreatureType.DUALIST, 0, stats: new BattleParameter { Hp = 100000, Damage = 100, Defense = 0.2, CriticalDamage = 1, AttackSpeed = 1 });
        TestUnit target = Unit(Monster, CreatureType.MONSTER, 1, stats: new BattleParameter { Hp = 100000, Damage = 1000, Defense = 0.5, CriticalDamage = 1, AttackSpeed = 1 });
        hero.SetClock(5, 10);

        hero.UseSkill(5);
        Frames(6);

        // the caster's 100 at 150 % through the target's defence of 0.5; swapped it would be 1000 × 1.5 × 0.2
        Assert.Equal(75.0, Assert.Single(target.Hits).Damage, 9);
        Assert.Empty(hero.Hits);
    }

    [Fact]
    public void AHitTakesTheCastersContentDamageAndTheTargetsContentDefenceNotTheOtherWayRound()
    {
        (TestUnit hero, TestUnit target) = Cast(r => { r.HitTime = 0.1f; r.BaseValue = 150; });
        // These stats are set after the cast but before the hit, so the test also relies on damage
        // being worked out when the hit lands. The defence is a factor on the damage: 0.8 lets 80
        // % through, giving 100 × 1.5 × 1.5 × 0.8 = 180.
        hero.SetStats(Plain, new BattleParameter { Damage = 0.5, Defense = 0.1 });
        target.SetStats(Plain, new BattleParameter { Damage = 3, Defense = 0.8 });

        Frames(6);

        // 100 raised by the caster's content 50 %, at 150 %, through the target's content defence of 0.8;
        // swapped it would be 100 × 4 × 1.5 × 0.1
        Assert.Equal(180.0, Assert.Single(target.Hits).Damage, 9);
    }

    [Fact]
    public void ADotAppliesItsEffectsOneIntervalApartAndEndsAfterItsDuration()
    {
        (_, TestUnit target) = Cast(r => { r.ActionType = SkillActionType.DOT; r.ExecCount = 5; r.Duration = 2; });
        // Stepping one frame at a time and comparing the hit count around it gives the exact frame
        // of each hit.
        var hitFrames = new List<int>();
        int freeWhileCast = FreeInPool(Bolt);
        for (int frame = 1; frame <= 100; frame++)
        {
            int before = target.Hits.Count;
            Frames(1);
            if (target.Hits.Count > before)
                hitFrames.Add(frame);
        }

        // Two seconds over five executions make an interval of 0.4 s, or 20 frames. The first hit
        // comes after one full interval, and at frame 100, where the duration ends, there is no
        // fifth.
        Assert.Equal([20, 40, 60, 80], hitFrames);
        // It stays visible one more interval, then goes back to its pool.
        Frames(21);
        Assert.Equal(freeWhileCast + 1, FreeInPool(Bolt));
    }

    [Fact]
    public void ACriticalNormalAttackHitsTwiceAsManyUnits()
    {
        SkillRow(CreatureType.DUALIST, 0, Bolt, r => { r.EffectList = [SkillEffectType.NORMAL_ATTACK]; r.TargetCount = 1; r.HitTime = 0; });
        // The test needs every attack to be critical, which CriticalProb 10000 provides; with
        // CriticalDamage 2 the damage becomes 100 × 2 = 200.
        TestUnit hero = Unit(Hero, CreatureType.DUALIST, 0, stats: Plain with { CriticalProb = 10000, CriticalDamage = 2 });
        TestUnit[] monsters = [Unit(Monster, CreatureType.MONSTER, 1, stats: Plain), Unit(Monster, CreatureType.MONSTER, 1.5f, stats: Plain),
            Unit(Monster, CreatureType.MONSTER, 2, stats: Plain)];
        hero.SetClock(0, 10);

        // The unit chooses its attack itself here, unlike the tests that call UseSkill; slot 0
        // holds the normal attack.
        hero.behavior();
        Frames(2);

        // TargetCount 1 is doubled to 2 by the critical hit, so the units at 1 and 1.5 are struck
        // and the one at 2 is not.
        Assert.Equal([1, 1, 0], monsters.Select(m => m.Hits.Count));
        Assert.Equal((200.0, DamageType.CRITICAL_DAMAGE, true), (monsters[0].Hits[0].Damage, monsters[0].Hits[0].Type, monsters[0].Hits[0].Critical));
    }

    [Fact]
    public void AStunBlocksThePrimaryTargetForTheSkillsDuration()
    {
        (_, TestUnit target) = Cast(r => { r.EffectList = [SkillEffectType.STUN]; r.Duration = 1.5f; r.HitTime = 0; });
        Frames(2);
        // Two frames have already run off the 1.5 s, which leaves about 1.46. The range allows for
        // a frame more or less.
        Assert.InRange(target.BlockTime, 1.4f, 1.5f);
        Assert.Empty(target.Hits);
    }

    [Fact]
    public void AKnockbackPutsThePrimaryTargetAtTheDirectionTimesTheDistance()
    {
        (_, TestUnit target) = Cast(r =>
        {
            r.EffectList = [SkillEffectType.BLACKHOLE];
            // At 100 the knockback does not depend on the draw.
            r.KnockbackProb = 100;
            r.KnockbackDistance = 3;
            r.HitTime = 0;
            r.Pos = SkillPos.BOTTOM;
        });
        // The skill object stands at (1, 0); the target moves straight above it before the hit.
        target.Transform.Position = new Vector3(1, 1, 0);
        Frames(2);

        // The direction from the skill object (1, 0) to the target (1, 1) is (0, 1), and times 3
        // it gives (0, 3). That is the new position itself and not an offset; added to the old
        // place it would be (1, 4).
        Assert.Equal(new Vector3(0, 3, 0), target.Transform.Position);
        Assert.InRange(target.BlockTime, 0.2f, 0.3f);
        Assert.Empty(target.Hits);
    }

    [Theory]
    [InlineData(BattleContentsType.HUNTING_NORMAL, true)]
    [InlineData(BattleContentsType.HUNTING_BOSS, false)]
    [InlineData(BattleContentsType.DUEL, false)]
    public void InstantDeathFiresOnlyInTheNormalHunt(BattleContentsType content, bool fires)
    {
        // The content must be set before the casts, since it decides whether the effect may fire.
        Field.battleContentsType = content;
        SkillRow(CreatureType.DUALIST, 5, Bolt, r => { r.EffectList = [SkillEffectType.INSTANT_DEATH]; r.HitTime = 0; r.Cooltime = 0; });
        TestUnit hero = Unit(Hero, CreatureType.DUALIST, 0, stats: Plain);
        TestUnit target = Unit(Monster, CreatureType.MONSTER, 1, stats: Plain);

        // The effect may need several tries, so the loop stops at the first death. Where it must
        // not fire, all 20 casts run, which keeps one unlucky draw from passing the test.
        for (int i = 0; i < 20 && !target.IsDied(); i++)
        {
            hero.SetClock(5, 10);
            hero.UseSkill(5);
            Frames(2);
        }

        Assert.Equal(fires, target.IsDied());
        // A single hit also shows that casts which did not kill left no ordinary damage behind.
        if (fires)
            Assert.Equal(SkillEffectType.INSTANT_DEATH, Assert.Single(target.Hits).Effect);
    }

    [Fact]
    public void ABuffOnItsCasterLastsItsDurationAndBuffsAreHundredthsInSinglePrecision()
    {
        (TestUnit hero, _) = Cast(r =>
        {
            r.Target = SkillTarget.ME;
            r.ActionType = SkillActionType.BUFF;
            r.EffectList = [SkillEffectType.DAMAGE_UP, SkillEffectType.SKILL_ACTIVATION_PROB_UP];
            r.BaseValue = 20;
            r.Duration = 1;
        });

        // The buff is there with no frame run. The float 0.01 is widened before the
        // multiplication, so the value is slightly under 0.2 and a comparison with 0.2 would fail;
        // the activation probability keeps its plain 20.
        Assert.Equal(20 * (double)0.01f, hero.GetSkillEffect(SkillEffectType.DAMAGE_UP)!.effectValue);
        Assert.Equal(20, hero.GetSkillEffect(SkillEffectType.SKILL_ACTIVATION_PROB_UP)!.effectValue);
        // One second is 50 frames: at 49 the buff still holds, at 51 both effects are gone.
        Frames(49);
        Assert.NotNull(hero.GetSkillEffect(SkillEffectType.DAMAGE_UP));
        Frames(2);
        Assert.Empty(hero.SkillEffects);
    }

    [Fact]
    public void AnAlterEgoSkillSpawnsItsCopiesAroundTheSkillObject()
    {
        SkillRow(CreatureType.DUALIST, 5, Bolt, r =>
        {
            r.EffectList = [SkillEffectType.ALTER_EGO];
            r.SpawnCount = 1;
            r.LevelUpValue = 0.5;
            r.MoveDistance = 2;
            r.Duration = 5;
            r.HitTime = 0;
        });
        TestUnit hero = Unit(Hero, CreatureType.DUALIST, 0, stats: Plain);
        Unit(Monster, CreatureType.MONSTER, 1, stats: Plain);
        hero.Storage = new PropertyStorage(true);
        // The level 3 in the number of copies comes from this stored record, so it has to be added
        // before the cast.
        hero.Storage.AddSkill(new SkillProperty { DataId = 26, Level = 3 });
        hero.SetClock(5, 10);

        hero.UseSkill(5);
        Frames(2);

        // 1 + (int)(0.5 × 3) copies, each at least half the move distance from the skill object (at the top of the target, (1, 1)).
        List<TestUnit> copies = Field.GetComponentsInChildren<TestUnit>().Where(u => u.AlterEgoOf == hero).ToList();
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.True(c.IsAlterEgo));
        // A copy's lifetime is the row's Duration.
        Assert.All(copies, c => Assert.Equal(5f, c.AlterEgoLifetime));
        Assert.All(copies, c => Assert.InRange(Vector2.Distance(new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y), new Vector2(1, 1)), 0.999f, 2.001f));
    }

    [Fact]
    public void MultipleDirectionsSendOneCastsObjectsAroundTheCircle()
    {
        // The hit time lies far beyond the 0.5 s of movement and the effect list is empty, so the
        // objects are still on the field, at their end points, when they are read.
        Cast(r =>
        {
            r.ConcurrentType = SkillConcurrentType.MULTIPLE;
            r.SpawnCount = 4;
            r.MoveType = SkillMoveType.MULTIPLE_DIRECTIONS;
            r.MoveDistance = 3;
            r.Duration = 0.5f;
            r.HitTime = 5;
            r.EffectList = [];
        }, monsters: 4);
        // The movement takes 25 frames; 30 let it finish.
        Frames(30);

        List<Vector3> ends = Field.GetComponentsInChildren<Skill>().Select(s => s.Transform.LocalPosition).ToList();
        Assert.Equal(4, ends.Count);
        // Four objects share the circle in steps of 90 degrees, each 3 from the hero at the
        // origin. Their order is not checked.
        Vector3[] expected = [new(3, 0, 0), new(0, 3, 0), new(-3, 0, 0), new(0, -3, 0)];
        foreach (Vector3 end in expected)
            Assert.Contains(ends, e => Vector3.Distance(e, end) < 0.001f);
    }

    [Fact]
    public void AThrownObjectHitsEachOverlappedUnitOnce()
    {
        (_, TestUnit target) = Cast(r =>
        {
            r.ActionType = SkillActionType.THROW;
            r.CollisionCheck = true;
            r.TargetCount = 5;
            r.Duration = 1;
            r.Pos = SkillPos.BOTTOM;
        }, monsters: 2);
        Frames(60);

        // The object overlaps its target for many frames, and TargetCount 5 is more than the two
        // monsters, so it is not the target limit that keeps this to one hit.
        Assert.Single(target.Hits);
        Assert.Equal(DamageType.SKILL, target.Hits[0].Type);
    }

    [Fact]
    public void ADashTakesTheCasterFromSideToSideOfItsTarget()
    {
        (TestUnit hero, _) = Cast(r =>
        {
            r.ActionType = SkillActionType.SUPER_ACCELERATION;
            r.MoveType = SkillMoveType.RIGHT_AND_LEFT;
            r.MoveDistance = 1;
            r.ExecCount = 3;
            r.Duration = 0.6f;
            r.EffectList = [];
        });
        Assert.Equal(CreatureState.MOVE, hero.State);
        // Read before any frame runs, so the block time is still the full duration.
        Assert.Equal(0.6f, hero.BlockTime);

        var xs = new List<float>();
        // The tweens start on the frame after the cast.
        for (int pass = 0; pass < 3; pass++)
        {
            // Three passes in 0.6 s take 0.2 s, or 10 frames, each.
            Frames(pass == 0 ? 11 : 10);
            xs.Add(hero.Transform.LocalPosition.X);
        }

        // The target stands at x 1: past it to 2, back to 0, past it again to 2; facing back after the first pass.
        Assert.Equal([2f, 0f, 2f], xs.Select(x => MathF.Round(x, 3)));
        Assert.Equal(-1, hero.Transform.LocalScale.X);
    }

    /// <summary>
    /// Two boxes of size 1 reach 0.5 from their centres, so they touch at a distance of 1, which
    /// counts as overlap, and part at 1.01. The z of 5 shows that depth is ignored.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    public void BoxesOverlapUnlessOneLiesWhollyBeside(float dx, float dy, bool overlap) =>
        Assert.Equal(overlap, Skill.Overlaps(Vector3.Zero, Vector2.One, new Vector3(dx, dy, 5), Vector2.One));
}

/// <summary>
/// The world is created inside the test and not inherited, so the class names the collection
/// itself; xUnit then runs it apart from the other battle tests.
/// </summary>
[Collection(BattleWorldCollection.Name)]
public sealed class SeededFightTests
{
    [Fact]
    public void OneSeedReplaysTheSameFight()
    {
        List<string> first, second;
        using (var fight = new Fight(99)) first = fight.Run();
        using (var fight = new Fight(99)) second = fight.Run();

        // Two empty or purely fixed fights would also be equal, so the run must first show enough
        // hits and at least one critical one.
        Assert.True(first.Count > 20);
        Assert.Contains(first, h => h.Contains(nameof(DamageType.CRITICAL_DAMAGE)));
        Assert.Equal(first, second);
    }

    // A hero with a normal attack and a randomly placed knockback skill against three monsters, for six seconds.
    private sealed class Fight(int seed) : BattleWorld(seed, Bolt)
    {
        private const string Bolt = "Skill/Bolt";

        public List<string> Run()
        {
            SkillRow(CreatureType.DUALIST, 0, Bolt, r => { r.EffectList = [SkillEffectType.NORMAL_ATTACK]; r.TargetRange = 3; r.SkillRange = 1; r.Prob = 70; r.Cooltime = 0.3f; });
            SkillRow(CreatureType.DUALIST, 5, Bolt, r =>
            {
                r.Target = SkillTarget.RANDOM;
                r.SkillRange = 2;
                r.TargetCount = 3;
                r.KnockbackProb = 30;
                r.KnockbackDistance = 2;
                r.Prob = 40;
                r.Cooltime = 0.5f;
            });
            SkillRow(CreatureType.MONSTER, 0, Bolt, r => { r.EffectList = [SkillEffectType.NORMAL_ATTACK]; r.TargetRange = 3; r.Prob = 60; r.Cooltime = 0.7f; });
            var plain = new BattleParameter { Hp = 100000, Damage = 100, CriticalDamage = 1, AttackSpeed = 1 };
            BattleParameter hero = plain with { CriticalProb = 3000, CriticalDamage = 2 };
            hero.UpperCriticalDamageList[0] = 4000;
            const string heroes = Game.Battle.Battle.CharacterTag, monsters = Game.Battle.Battle.MonsterTag;
            // Monsters stand on both sides of the hero and one off its line, so target choice and
            // knockback direction vary.
            TestUnit[] units = [Unit(heroes, CreatureType.DUALIST, 0, stats: hero), Unit(monsters, CreatureType.MONSTER, 1, stats: plain),
                Unit(monsters, CreatureType.MONSTER, 2, 1, plain), Unit(monsters, CreatureType.MONSTER, -1.5f, stats: plain)];
            Frames(300);
            // The list is grouped by unit, with each unit's hits in order. The R format writes a
            // double so that it reads back exactly, so even a tiny difference in damage shows.
            return units.SelectMany((u, i) => u.Hits.Select(h => $"{i}:{h.Damage:R}:{h.Type}:{h.Counter}")).ToList();
        }
    }
}
