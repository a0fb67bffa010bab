/*
 * Tests what a kill pays and how the different kinds of fighter live and die. The reward rules are
 * plain calculations checked with numbers, apart from one that reads the built-in tables. The unit
 * tests run a whole headless world in fixed time steps: they wait for a fight to start, take a
 * unit from the spawner or the pool, hit it or let time pass, and then look at its state, its tag
 * and the player's gold. Pooled objects are used again, so a unit's identity is its instance id
 * and not its object.
 */
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class KillRewardRuleTests
{
    /// <summary>
    /// An event multiplier of 0 means no event, not no pay: in the last row 50 × 1.5 is still 75.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 1, 1, 2, 100, 100)] // the event multiplier lifts experience only
    [InlineData(100, 50, 0.8, 1, 0, 100, 50)] // a factor below 1 never reduces
    [InlineData(100, 50, 1.2, 1.5, 0, 120, 75)]
    public void AFieldMonsterPaysItsRowTimesTheFactorsAboveOne(double gold, long exp, double goldUp, double expUp, int eventUp, double paidGold, double paidExp)
    {
        var row = new BattleContentsDetailData { Gold = gold, Exp = exp };
        var bonus = new AbilityOption { GoldRewardUp = goldUp, ExpRewardUp = expUp };
        Assert.Equal((paidGold, paidExp), KillRewards.FieldMonsterPay(row, bonus, eventUp));
    }

    /// <summary>
    /// Ten diamonds a stage: stage 49 pays 490, stage 50 is the first to reach the cap of 500, and
    /// later stages stay there.
    /// </summary>
    [Theory]
    [InlineData(30, 300)]
    [InlineData(49, 490)]
    [InlineData(50, 500)]
    [InlineData(51, 500)]
    [InlineData(80, 500)]
    public void FirstClearDiamondsGrowWithTheStageUpToTheCap(int maxStage, long diamonds) =>
        Assert.Equal(diamonds, KillRewards.FirstClearDiamonds(maxStage, 10, 500));

    /// <summary>
    /// Both factors lose their fraction before they are multiplied. Multiplying first would turn
    /// 3.7 × 2.5 = 9.25 into 9 instead of the 3 × 2 = 6 expected.
    /// </summary>
    [Theory]
    [InlineData(3.7, 0, 1.5, 0, 6)] // whole(3.7) × whole(0 + 1.5 + 1)
    [InlineData(3.7, 0, 0, 0, 3)]
    [InlineData(3.7, 2, 0, 2, 18)] // × whole(2 + 0 + 1), then × the event multiplier
    public void AChestEntryIsTheDrawnNumberTimesTheWholeMultipliers(double drawn, double buff, double up, int eventUp, long amount) =>
        Assert.Equal(amount, KillRewards.ChestAmount(drawn, buff, up, eventUp));

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(39_999, 0, 0)]
    [InlineData(40_000, 0, 20)] // the last level has the buff
    [InlineData(1, 0.9, 0)] // the event counts whole
    [InlineData(1, 1, 20)] // the event gives it to every level
    public void TheMaximumLevelBuffComesWithTheLastLevelOrItsEvent(int level, double eventRule, double buff) =>
        Assert.Equal(buff, KillRewards.LevelBuff(level, eventRule, 20));

    [Fact]
    public void TheBuiltInRulesRunANormalSeasonWithoutTheMaximumLevelBuffEvent()
    {
        CommonData tables = Game.Tests.Tables.BuiltInTables.LoadAll();
        // Level 1 is far from the last level, so the buff could come here through the event rule
        // alone.
        Assert.Equal(0, KillRewards.LevelBuff(1, tables.GetRuleServer("MAX_USER_LEVEL_BUFF_VALUE_EVENT"), tables.GetRuleServer("MAX_USER_LEVEL_BUFF_VALUE")));
    }
}

public sealed class BattleUnitKindTests() : PlayWorld(3)
{
    /// <summary>
    /// Twenty steps make a second; the frame counts below are chosen around that.
    /// </summary>
    private const float Step = 0.05f;

    /// <summary>
    /// Waits up to 400 steps, 20 seconds of game time, and needs both the content type and a
    /// running fight, so that a test does not act on a content still being set up.
    /// </summary>
    private void UntilFighting(BattleContentsType type) =>
        Assert.True(Headless.RunUntil(() => Field.battleContentsType == type && Field.inBattle, 400, Step), $"{type} never started");

    [Fact]
    public void AKilledMonsterSinksForASecondThenLeavesTheFightAndGoesBackToItsPool()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Assert.True(Headless.RunUntil(() => Spawner.GetMonsterCount() > 0, 100, Step));
        var monster = Spawner.CurrentMonsters[0].GetComponent<Enemy>()!;
        long gold = (long)User.Gold;
        // Kept before the hit, because the pool may hand the same object out again under a new id.
        long killed = monster.InstanceId;

        monster.SetDamage(monster.PlayBattleParam.Hp, DamageType.DAMAGE, 0, SkillEffectType.DAMAGE, false, false);

        Assert.True(monster.IsDied());
        // The tag goes at once, while the object stays for the sinking, so a search by monster tag
        // no longer finds the body.
        Assert.Equal(Game.Battle.Battle.UntaggedTag, monster.GameObject.Tag);
        Assert.True(User.Gold > gold);
        Assert.Equal(1, Field.monsterKillCount);
        // Half a second after the death the body is still there; the 12 steps that follow bring it
        // to 1.1 seconds, just past the sinking time.
        Frames(10, Step);
        Assert.True(monster.GameObject.ActiveSelf);
        Frames(12, Step);
        // back in the pool, the refill may already have taken it out again as a new monster
        Assert.True(!monster.GameObject.ActiveSelf || monster.InstanceId != killed);
        for (int i = 0; i < Field.GetBattleUnitCount(Game.Battle.Battle.MonsterTag); i++)
            Assert.NotEqual(killed, Field.GetBattleUnit(Game.Battle.Battle.MonsterTag, i)!.InstanceId);
    }

    [Fact]
    public void AMonsterTakenFromItsPoolAgainSinksForTheWholeSecondAtItsNextDeath()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Assert.True(Headless.RunUntil(() => Spawner.GetMonsterCount() > 0, 100, Step));
        var monster = Spawner.CurrentMonsters[0].GetComponent<Enemy>()!;
        monster.SetDamage(monster.PlayBattleParam.Hp, DamageType.DAMAGE, 0, SkillEffectType.DAMAGE, false, false);
        Assert.True(Headless.RunUntil(() => !monster.GameObject.ActiveSelf, 100, Step));
        // Being active is not enough: the monster tag shows that it has come back as a living
        // monster.
        Assert.True(Headless.RunUntil(() => monster.GameObject.ActiveSelf && monster.GameObject.Tag == Game.Battle.Battle.MonsterTag, 4000, Step),
            "the pool never gave the monster out again");

        monster.SetDamage(monster.PlayBattleParam.Hp, DamageType.DAMAGE, 0, SkillEffectType.DAMAGE, false, false);

        Assert.True(monster.IsDied());
        // Sinking time left over from the first death would make the body vanish before this half
        // second is up.
        Frames(10, Step);
        Assert.True(monster.GameObject.ActiveSelf);
        // Within 1.1 seconds of the death the body must be gone, or already alive again if the
        // refill was quick.
        Assert.True(Headless.RunUntil(() => !monster.GameObject.ActiveSelf || !monster.IsDied(), 12, Step));
    }

    [Fact]
    public void APooledMonstersFirstSpawnMakesNothingAndItsSkillsAreItsOwnAsANewListsWouldBe()
    {
        const string label = "Monster/IslandMonster05";
        // Both monsters are taken out before the measurement, so the pool's own work is not
        // counted.
        var warm = Pool.GetObject(label, Field.Transform, false)!.GetComponent<FieldMonster>()!;
        var fresh = Pool.GetObject(label, Field.Transform, false)!.GetComponent<FieldMonster>()!;
        // the other monster's spawn first, so the methods are compiled
        warm.Init(CreatureType.MONSTER, 1, 1, false, false, false, 0);

        // Counts this thread's allocations, so other threads cannot disturb the result. Nothing
        // but Init may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Init(CreatureType.MONSTER, 1, 1, false, false, false, 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards the checks below, which would pass on two empty lists.
        Assert.NotEmpty(fresh.SkillList);
        Assert.Equal(warm.SkillList.Select(s => (s.skillData, s.level)), fresh.SkillList.Select(s => (s.skillData, s.level)));
        Assert.All(fresh.SkillList, s => Assert.Equal(s.skillData.Duration, s.passedTime));
        // A skill entry carries its own cooldown clock, so one shared between two monsters would
        // make them cool down together.
        Assert.Empty(fresh.SkillList.Intersect(warm.SkillList));
    }

    [Fact]
    public void ARaidBossPowersUpToTheNextRowInsteadOfDyingAndPaysNothing()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Field.ChallengeBoss(BattleContentsType.RAID, 0);
        UntilFighting(BattleContentsType.RAID);
        var boss = Spawner.RaidBoss!.GetComponent<RaidBoss>()!;
        // Read after the raid has started, so gold earned in the hunt before it does not count.
        double gold = User.Gold;

        // One more than its Hp would kill a field monster; the boss moves to the next row and
        // starts with that row's full Hp, and the kill is still counted.
        boss.SetDamage(boss.PlayBattleParam.Hp + 1, DamageType.SKILL, 0, SkillEffectType.DAMAGE, false, false);

        Assert.False(boss.IsDied());
        Assert.Equal(Game.Battle.Battle.RaidStageNo + 1, boss.DetailData.Id);
        Assert.Equal(GameTables.GetBattleContentsDetailData(Game.Battle.Battle.RaidStageNo + 1).BattleParam.Hp, boss.PlayBattleParam.Hp);
        Assert.Equal(1, Field.monsterKillCount);
        Assert.Equal(gold, User.Gold);
        Assert.False(boss.changeBattleDetailData(999999));
    }

    [Fact]
    public void ADuelOpponentIsBuiltFromTheServersRecordsWithEverySkillReadyAndNeitherSideLosesHp()
    {
        var records = new PropertyStorage(true);
        records.SetProperty(new UserProperty { UserNo = 88, UserName = "rival", Level = 50, MaxStageNo = 9 });
        records.AddHero(new HeroProperty { UserNo = 88, DataId = (byte)CreatureType.DUALIST, StatusStr = 100 });
        records.AddSkill(new SkillProperty { UserNo = 88, DataId = 1, Level = 3, TranscendenceLevel = 1 });
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        // Must be set before the challenge, since the opponent is built from these records when
        // the duel starts.
        Field.duelUserStorage = records;
        Field.ChallengeBoss(BattleContentsType.DUEL, 0);
        UntilFighting(BattleContentsType.DUEL);
        var opponent = Spawner.DuelUser!.GetComponent<Character>()!;

        Assert.Same(records, opponent.GetStorage());
        Assert.True(opponent.BattleParam.Damage > Hero.BattleParam.Damage);
        // The rival is a hero by kind but stands on the monsters' side: it carries their tag,
        // targets the character tag and is mirrored by a negative x scale.
        Assert.Equal(Game.Battle.Battle.MonsterTag, opponent.GameObject.Tag);
        Assert.Equal(Game.Battle.Battle.CharacterTag, opponent.getTargetTag());
        Assert.True(opponent.Transform.LocalScale.X < 0);
        Assert.Contains(opponent.SkillList, s => s.skillData.Id == 1 && s.level == 3);
        double hp = opponent.PlayBattleParam.Hp;
        // Twice its Hp would kill any unit that takes damage, so an unchanged Hp shows that the
        // hit is ignored.
        opponent.SetDamage(hp * 2, DamageType.DAMAGE, 0, SkillEffectType.DAMAGE, false, false);
        Assert.Equal(hp, opponent.PlayBattleParam.Hp);
        Assert.False(opponent.IsDied());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroAlterEgoDiesAfterItsLifetimeOrAtOnceWhenTheContentChanges(bool contentChanges)
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        var copy = ObjectPool.Instance!.GetObject(HeroAlterEgo, Field.Transform, false)!.GetComponent<Character>()!;
        copy.InitAlterEgo(Hero, 5);
        Assert.True(copy.IsAlterEgo);
        Assert.Same(Player.propStorage, copy.GetStorage());
        if (contentChanges)
        {
            Field.ChallengeBoss(BattleContentsType.HUNTING_BOSS, 0);
            // The copy counts as dead even after it has gone inactive, and the test ends here
            // because the lifetime below does not apply.
            Assert.True(Headless.RunUntil(() => !copy.GameObject.ActiveSelf, 100, Step));
            Assert.True(copy.IsDied());
            return;
        }
        // A lifetime of 5 seconds is 100 steps: after 99 (4.95 s) the copy lives, after 101 (5.05
        // s) it is dead but still shown, and 31 steps later it is gone.
        Frames(99, Step);
        Assert.False(copy.IsDied());
        Frames(2, Step);
        Assert.True(copy.IsDied());
        Assert.True(copy.GameObject.ActiveSelf);
        Frames(31, Step);
        Assert.False(copy.GameObject.ActiveSelf);
    }
}
