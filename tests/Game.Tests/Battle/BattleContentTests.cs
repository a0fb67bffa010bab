/*
 * Plays whole battles of each content type against a scripted server and checks the stage, spawns,
 * rewards and follow-up battle. A test first waits for the normal hunt, then requests another
 * content through Field or a pushed server message, waits until that content is fighting, and ends
 * it by killing, by a fall or by letting the clock run out. The outcome is read from Events,
 * Model.Calls, the player's records and the requests the server counted. The theories at the end
 * check pure number mappings without running a battle.
 */
using Game.Battle;
using Game.Tables;
using Game.Tests.Screens;
using GameStruct;
using Game.Net.Protocol;
using static Game.Battle.Battle;

namespace Game.Tests.Battle;

public sealed class BattleContentTests : ContentWorld
{
    /// <summary>
    /// Both conditions are needed, since the content type alone does not show that fighting has
    /// begun. When the next battle has the same type as the current one this may return at once, so
    /// such tests wait for something more.
    /// </summary>
    private void UntilFighting(BattleContentsType type) => Until(() => Field.battleContentsType == type && Field.inBattle);

    [Fact]
    public void HuntStartsAtTheSavedStageRefillsTheFieldAndPutsAFieldBossAfterEveryThirdSpawn()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Until(() => Spawner.GetMonsterCount() == 5);

        Assert.Equal(["changed HUNTING_NORMAL", "start"], Events);
        Assert.Equal((2, 2), (Field.stageNo, Field.mapId));
        Assert.Equal(["init", "opening"], Hero.Calls);
        // The fourth spawn is the field boss and the fifth is an ordinary monster again. All five,
        // the boss included, are initialised as plain MONSTER with IsBoss false, so only the name
        // tells them apart.
        Assert.Equal([FieldMonster, FieldMonster, FieldMonster, FieldBoss, FieldMonster], Spawner.CurrentMonsters.Select(m => m.Name));
        Assert.All(Spawner.CurrentMonsters, m =>
        {
            Assert.Equal(MonsterTag, m.Tag);
            Assert.InRange(m.Transform.LocalPosition.Length(), 5 - 1e-4f, 10 + 1e-4f);
            Assert.Equal((CreatureType.MONSTER, 1, false), (m.GetComponent<FakeMonster>()!.Initialised.Type, m.GetComponent<FakeMonster>()!.Initialised.MonsterId, m.GetComponent<FakeMonster>()!.Initialised.IsBoss));
        });
        // Five monsters plus the hero.
        Assert.Equal(6, Field.GetBattleUnitCount(MonsterTag) + Field.GetBattleUnitCount(CharacterTag));

        // The living monsters are fetched again for the second kill, so index 0 is then a
        // different monster. The count drops from 5 to 3 and must climb back to 5 without the hunt
        // ending.
        LivingMonsters()[0].Die();
        LivingMonsters()[0].Die();
        Frames(1);
        Assert.Equal(3, Spawner.GetMonsterCount());
        Until(() => Spawner.GetMonsterCount() == 5);
        Frames(200);
        Assert.Equal(BattleContentsType.HUNTING_NORMAL, Field.battleContentsType);
        Assert.DoesNotContain("defeated", Events);
    }

    /// <summary>
    /// Follows the chain of hunt, boss at stage 3, win, boss at stage 4, then a time-out. A win
    /// keeps autoBossChallenge on, while the time-out clears it and leaves the hero dead.
    /// </summary>
    [Fact]
    public void AutoRepeatChallengesEachNewBossUntilATimeOutEndsIt()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Field.RepeatBossChallenge(true);
        Assert.Equal(BattleContentsType.HUNTING_BOSS, Field.reservedBattleContentsType);
        UntilFighting(BattleContentsType.HUNTING_BOSS);

        Assert.Equal(3, Field.stageNo);
        FakeMonster boss = Assert.Single(LivingMonsters());
        Assert.Equal((CreatureType.DEMON, 1, true), (boss.Initialised.Type, boss.Initialised.MonsterId, boss.Initialised.IsBoss));
        Assert.Equal(new System.Numerics.Vector3(4, 0, 0), boss.Transform.LocalPosition);
        Assert.Contains("face", Hero.Calls);

        MaxStage = 4; // what the boss's kill reward does
        boss.Die();
        // The type is already HUNTING_BOSS when the first boss dies, so the stage number is what
        // proves that a new battle has started.
        Until(() => Field.battleContentsType == BattleContentsType.HUNTING_BOSS && Field.stageNo == 4 && Field.inBattle);
        Assert.Contains("victory HUNTING_BOSS True", Events);
        Assert.True(Field.autoBossChallenge);

        Until(() => Events.Contains("defeated"));
        Assert.Equal(0, Field.passedTime);
        Assert.True(Hero.IsDied());
        Assert.False(Field.autoBossChallenge);
        // The time-out clears the flag without raising this event, unlike a raid challenge, which
        // does raise it.
        Assert.DoesNotContain("repeat off", Events);
        Assert.All(LivingMonsters(), m => Assert.Equal(CreatureState.IDLE, m.State));
    }

    /// <summary>
    /// ReservedIntValues[0] holds the stage to resume. The first fall takes it from 2 to 1; the
    /// second, at stage 1, leaves it at 1.
    /// </summary>
    [Fact]
    public void AHuntingDefeatStepsTheSavedStageBackButNotBelowOne()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Hero.Fall();
        Frames(1);
        Assert.Equal(["changed HUNTING_NORMAL", "start", "defeated"], Events);
        Assert.Equal(1, StoredData.ReservedIntValues[0]);

        Field.GoHunting(1);
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Assert.Equal(1, Field.stageNo);
        Assert.Equal(100, Hero.PlayBattleParam.Hp);
        Hero.Fall();
        Frames(1);
        Assert.Equal(1, StoredData.ReservedIntValues[0]);
    }

    /// <summary>
    /// Nobody is killed here, so the clock decides the duel and only the two damage totals matter.
    /// 50 against 40 and 40 against 40 go to the player; 30 against 40 goes to the opponent.
    /// </summary>
    [Theory]
    [InlineData(50, 40, true)]
    [InlineData(40, 40, true)]
    [InlineData(30, 40, false)]
    public void ADuelEndsByTimeAndTheHigherDamageWinsWithATieToThePlayer(double heroDamage, double opponentDamage, bool playerWins)
    {
        PlayerRecords.AddContentQuota(new ContentQuotaProperty { Type = (byte)ContentQuotaType.DUEL_FREE_ENTRANCE, SubType = 1, Value = 2 });
        FinishDuelReqPacket sent = default;
        // The handler keeps the request for the later checks and echoes its winner. It answers
        // with rank 5 and 100 diamonds whoever won, so the losing case also shows that a loser's
        // records ignore that reward.
        Server.AnswerWith(PROTOCOL.FINISH_DUEL_REQ, req =>
        {
            Assert.True(req.TryPop(out sent));
            return [ScriptedServer.Message(PROTOCOL.FINISH_DUEL_RES, new FinishDuelSuccessResPacket { WinnerUserNo = sent.WinnerUserNo, CurrentRank = 5, RewardDiamond = 100 })];
        });
        var opponentRecords = new PropertyStorage(true);
        opponentRecords.SetProperty(new UserProperty { UserNo = OpponentNo });
        UntilFighting(BattleContentsType.HUNTING_NORMAL);

        Server.Push(ScriptedServer.Message(PROTOCOL.REQUEST_DUEL_RES, new RequestDuelSuccessResPacket { TargetPropertyStorage = opponentRecords }));
        UntilFighting(BattleContentsType.DUEL);

        // Starting the duel spends one of the two free entrances set up above.
        Assert.Equal(1, PlayerRecords.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value);
        Assert.Equal(OpponentNo, Opponent.Storage?.UserProp?.UserNo);
        Assert.Same(Opponent.GameObject, Spawner.GetCurrentMonster());
        // A negative x scale mirrors the opponent.
        Assert.True(Opponent.Transform.LocalScale.X < 0);
        Hero.TotalDamage = heroDamage;
        Opponent.TotalDamage = opponentDamage;
        Until(() => Server.Count(PROTOCOL.FINISH_DUEL_REQ) == 1);
        Frames(2);

        (long winner, long loser) = playerWins ? (PlayerNo, OpponentNo) : (OpponentNo, PlayerNo);
        Assert.Equal((winner, loser), (sent.WinnerUserNo, sent.LoserUserNo));
        Assert.Equal(playerWins ? CreatureState.IDLE : CreatureState.DEAD, Hero.State);
        Assert.Equal(playerWins ? CreatureState.DEAD : CreatureState.IDLE, Opponent.State);
        Assert.Null(Spawner.GetCurrentMonster());
        Assert.Contains(playerWins ? "duel won 0 5 100" : "defeated", Events);
        Assert.Equal(playerWins ? 5 : 0, PlayerRecords.RankingProp.Rank);
        Assert.Equal(playerWins, Model.Calls.Contains("duel reward 100 5"));
        // Two frames after the result the field is still in the duel; the end of a duel does not
        // lead straight back to the hunt.
        Assert.Equal(BattleContentsType.DUEL, Field.battleContentsType);
    }

    /// <summary>
    /// The fall is what ends the raid, and the damage dealt until then is reported instead of a
    /// defeat being announced. A success reply stores and shows the reward and the raid stays on; a
    /// failure reply gives no reward and brings the hunt back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaidReportsTheDamageWhenTheHeroFallsAndAFailedReplyReturnsToTheHunt(bool failed)
    {
        if (failed)
            Server.AnswerWith(PROTOCOL.RAID_RESULT_REQ, _ => [ScriptedServer.Message(PROTOCOL.RAID_RESULT_FAIL, ScriptedServer.Body(new RaidResultFailResPacket { Result = PACKET_RESULT.INVALID_PARAMETER }))]);
        else
            Server.Answer(PROTOCOL.RAID_RESULT_REQ, PROTOCOL.RAID_RESULT_RES, new RaidResultSuccessResPacket { Damage = 50, RewardDiamond = 7 });
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Field.RepeatBossChallenge(true);
        Field.ChallengeBoss(BattleContentsType.RAID, 0);
        // This second challenge comes while the first is still waiting to start and must not
        // replace it, so battleMonsterId stays 0 rather than 9. Auto repeat was switched on
        // before, so that the raid can be seen to switch it off.
        Field.ChallengeBoss(BattleContentsType.RAID, 9);

        Assert.Equal(0, Field.battleMonsterId);
        Assert.Contains("repeat off", Events);
        UntilFighting(BattleContentsType.RAID);
        // passedTime holds the time left and runs down, so a raid opens at about 30 and a time-out
        // leaves 0.
        Assert.Equal(30, Field.passedTime, 1);
        Assert.Contains("quest 6", Model.Calls);
        Assert.Equal((CreatureType.RAID_BOSS, RaidStageNo), (Raid.Initialised.Type, Raid.Initialised.MonsterId));
        Assert.Equal(new System.Numerics.Vector3(4.34f, -5, 0), Raid.Transform.LocalPosition);

        Hero.TotalDamage = 50;
        Hero.Fall();
        Frames(3);
        Assert.Equal(1, Server.Count(PROTOCOL.RAID_RESULT_REQ));
        Assert.DoesNotContain("defeated", Events);
        if (!failed)
        {
            Assert.Contains("raid 50 7", Events);
            Assert.Equal(50, PlayerRecords.RaidRankingProp.MaxDamage);
            Assert.Contains("raid reward 7 50", Model.Calls);
            // Four seconds pass without a return to the hunt.
            Frames(200);
            Assert.Equal(BattleContentsType.RAID, Field.battleContentsType);
            return;
        }
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Assert.DoesNotContain(Events, e => e.StartsWith("raid", StringComparison.Ordinal));
        Assert.DoesNotContain(Model.Calls, c => c.StartsWith("raid reward", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two bosses stand 3 to 4 units from the centre, and the win needs both dead. After that win a
    /// further promotion challenge reserves nothing, so the type stays NONE.
    /// </summary>
    [Fact]
    public void APromotionWinPromotesAndReturnsToTheHuntAndNoRankLeftRefusesTheChallenge()
    {
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Field.ChallengeBoss(BattleContentsType.PROMOTION, 0);
        UntilFighting(BattleContentsType.PROMOTION);

        Assert.Equal(PromotionStage, Field.stageNo);
        FakeMonster[] bosses = LivingMonsters();
        Assert.Equal([0, 1], bosses.Select(b => b.Initialised.Count));
        Assert.All(bosses, b => Assert.InRange(b.Transform.LocalPosition.Length(), 3 - 1e-4f, 4 + 1e-4f));
        KillAllMonsters();
        Frames(2);
        Assert.Contains("victory PROMOTION True", Events);
        Assert.Equal(["promoted"], Model.Calls);
        UntilFighting(BattleContentsType.HUNTING_NORMAL);

        Field.ChallengeBoss(BattleContentsType.PROMOTION, 0);
        Assert.Equal(BattleContentsType.NONE, Field.reservedBattleContentsType);
    }

    /// <summary>
    /// Stage 1007 maps to region 7, so the region row and the detail row must both exist before the
    /// challenge. Only the first wave is killed; the second is left alive so that the clock ends
    /// the run.
    /// </summary>
    [Fact]
    public void TowerWavesFollowEachOtherUntilTheClockEndsTheRunWithTheRegionAndItsKills()
    {
        Tables.dimensionTowerData[7] = new DimensionTowerData { RegionId = 7, Prefab = "IslandMonster01", NameAlias = "" };
        Tables.battleContentsDetailData[1007] = new BattleContentsDetailData { Id = 1007, ContentsType = ContentsType.TOWER };
        UntilFighting(BattleContentsType.HUNTING_NORMAL);
        Field.ChallengeBoss(BattleContentsType.TOWER, 1007);
        UntilFighting(BattleContentsType.TOWER);

        Assert.True(Field.towerTimeCheck);
        Assert.Equal(8, LivingMonsters().Length); // the pool holds eight of the ten
        KillAllMonsters();
        // inBattle has to be seen false first. Otherwise the next wait could be met by the wave
        // just killed, as both waves have the type TOWER.
        Until(() => !Field.inBattle);
        UntilFighting(BattleContentsType.TOWER);
        Assert.Equal(8, LivingMonsters().Length);
        Assert.InRange(Field.passedTime, 26, 30);

        Until(() => Server.Count(PROTOCOL.TOWER_RESULT_REQ) == 1);
        // Region 7 with 8 kills: the living second wave adds nothing. The run ends with the hero
        // dead, yet no defeat event is raised.
        Assert.Equal(["tower 7 8"], Model.Calls);
        Assert.True(Hero.IsDied());
        Assert.False(Field.towerTimeCheck);
        Assert.DoesNotContain("defeated", Events);
    }

    /// <summary>
    /// 130099 gives 99, but the last two digits of 130100 are 00, which must read as floor 100.
    /// </summary>
    [Theory]
    [InlineData(130001, 1)]
    [InlineData(130099, 99)]
    [InlineData(130100, 100)]
    [InlineData(1007, 7)]
    public void ATowerStageFightsTheFloorOfItsLastTwoDigitsAndTheHundredthFloorIsNotFloorZero(int stage, int floor) =>
        Assert.Equal(floor, TowerRegion(stage));

    /// <summary>
    /// Maps count from 1, so stage 120 with 60 maps gives 60 where a plain remainder would give 0,
    /// and 61 starts over at 1. With no maps the result is 0 and nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(120, 60, 60)]
    [InlineData(61, 60, 1)]
    [InlineData(5, 0, 0)]
    public void TheHuntingMapWrapsTheStageIntoTheMapCount(int detailId, int maps, int expected) =>
        Assert.Equal(expected, HuntingMap(detailId, maps));

    /// <summary>
    /// Rank 64 takes vehicle 1 and rank 83 vehicle 20, one step per rank. With no vehicles the
    /// answer is 0.
    /// </summary>
    [Theory]
    [InlineData(64, 20, 1)]
    [InlineData(83, 20, 20)]
    [InlineData(70, 0, 0)]
    public void TheCostumeBossRidesTheRanksVehicle(int rankId, int vehicles, int expected) =>
        Assert.Equal(expected, MonsterSpawner.CostumeVehicle(rankId, vehicles));
}
