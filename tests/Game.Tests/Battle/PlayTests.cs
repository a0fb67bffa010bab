/*
 * Plays one long scripted session of a fresh account twice from the same seed and requires both
 * runs to give equal records. The test builds a Session, which is a PlayWorld with its own battle,
 * player model and event log; Play drives it through hunt, boss, promotion and duel, asserting on
 * the way, and returns a Record of the end state. The phases of Play depend on their order: each
 * starts from the level, stat points and battle state that the one before left behind.
 */
using Game.Battle;
using Game.Tests.Screens;
using GameStruct;
using Game.Net.Protocol;

namespace Game.Tests.Battle;

/// <summary>
/// xUnit runs the tests of one collection one after another, which this test needs because its
/// world sets static links such as RecordLinks.Player.
/// </summary>
[Collection(BattleWorldCollection.Name)]
public sealed class PlayTests
{
    private const float Step = 0.05f;

    [Fact]
    public void AFreshHeroHuntsClimbsIsDefeatedIsPromotedAndDuelsAndOneSeedReplaysTheSameRecords()
    {
        Session.Record first;
        // The first session is disposed before the second is built, since both set the same static
        // links.
        using (var run = new Session(5))
            first = run.Play();
        Session.Record second;
        using (var run = new Session(5))
            second = run.Play();

        // Compared ahead of the whole record so that a mismatch shows the differing event.
        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first, second);
        Assert.True(first.Kills > 100);
        Assert.True(first.Gold > 0);
        Assert.True(first.Level >= 3);
        Assert.True(first.MaxStage >= 3);
        Assert.Equal(1, first.Promotion);
        string events = string.Join("\n", first.Events);
        Assert.Contains("victory HUNTING_BOSS True", events);
        Assert.Contains("defeated HUNTING_BOSS", events);
        Assert.Contains("victory PROMOTION True", events);
        Assert.Contains("changed DUEL 110001", events);
        Assert.True(first.DuelDecided);
    }

    /// <summary>One seeded session of a fresh account.</summary>
    private sealed class Session(int seed) : PlayWorld(seed)
    {

        /// <summary>
        /// The events are held as one joined string because record equality compares an array by
        /// reference, so two equal runs would otherwise count as different.
        /// </summary>
        public sealed record Record(int Kills, double Gold, int Level, int MaxStage, int Promotion, bool DuelDecided, string EventsText)
        {
            public string[] Events => EventsText.Split('\n');
        }

        public Record Play()
        {
            // Ten minutes of the first stage's hunt leave a fresh hero standing with more than half its Hp.
            Frames(600 * 20, Step);
            Assert.Equal(BattleContentsType.HUNTING_NORMAL, Field.battleContentsType);
            // Each log entry begins with its frame number, so the check looks at the end of the
            // text.
            Assert.DoesNotContain(Events, e => e.EndsWith("defeated HUNTING_NORMAL", StringComparison.Ordinal));
            Assert.True(Hero.PlayBattleParam.Hp > Hero.BattleParam.Hp / 2);
            Assert.Equal(1, User.MaxStageNo);
            Player.UpgradeStat(StatType.STR, User.StatPoint / 2);
            Player.UpgradeStat(StatType.HP, User.StatPoint);

            // Boss auto-repeat climbs until a boss wins; the defeat switches it off.
            Field.RepeatBossChallenge(true);
            Assert.True(Headless.RunUntil(() => Events.Exists(e => e.EndsWith("defeated HUNTING_BOSS", StringComparison.Ordinal)), 120 * 20, Step));
            Assert.False(Field.autoBossChallenge);
            // The defeat handler in PlayWorld sends the field back to the hunt; 200 steps of 0.05
            // s allow ten seconds for it.
            Assert.True(Headless.RunUntil(() => Field.battleContentsType == BattleContentsType.HUNTING_NORMAL && Field.inBattle, 200, Step));

            // The points of three more levels, all in strength, make the hero strong enough for its first promotion.
            Player.propStorage.UpdateSP(15);
            Player.UpgradeStat(StatType.STR, User.StatPoint);
            Field.ChallengeBoss(BattleContentsType.PROMOTION, 0);
            Assert.True(Headless.RunUntil(() => Field.battleContentsType == BattleContentsType.HUNTING_NORMAL && Field.inBattle, 60 * 20, Step));

            // A duel with the server's answers faked: neither side loses Hp, the damage decides.
            Player.propStorage.AddContentQuota(new ContentQuotaProperty { UserNo = PlayerNo, Type = (byte)ContentQuotaType.DUEL_FREE_ENTRANCE, SubType = 1, Value = 1 });
            // The reply names the winner that the client reported in its request, so the duel's
            // outcome is still decided by the fight.
            Server.AnswerWith(PROTOCOL.FINISH_DUEL_REQ, req =>
            {
                Assert.True(req.TryPop(out FinishDuelReqPacket sent));
                return [ScriptedServer.Message(PROTOCOL.FINISH_DUEL_RES, new FinishDuelSuccessResPacket { WinnerUserNo = sent.WinnerUserNo, CurrentRank = 9, RewardDiamond = 50 })];
            });
            var opponent = new PropertyStorage(true);
            opponent.SetProperty(new UserProperty { UserNo = 88, UserName = "rival", Level = 1, MaxStageNo = 1 });
            opponent.AddHero(new HeroProperty { UserNo = 88, DataId = (byte)CreatureType.DUALIST });
            Server.Push(ScriptedServer.Message(PROTOCOL.REQUEST_DUEL_RES, new RequestDuelSuccessResPacket { TargetPropertyStorage = opponent }));
            Assert.True(Headless.RunUntil(() => Field.battleContentsType == BattleContentsType.DUEL && Field.inBattle, 200, Step));
            double hp = Hero.PlayBattleParam.Hp;
            Assert.True(Headless.RunUntil(() => Server.Count(PROTOCOL.FINISH_DUEL_REQ) == 1, 20 * 20, Step));
            // A few more frames let the reply take effect before Hp and the log are read.
            Frames(5, Step);
            Assert.Equal(hp, Hero.PlayBattleParam.Hp);
            // Either outcome counts: a win is logged with the new rank behind it, hence Contains,
            // while a defeat ends with the content's name.
            bool decided = Events.Exists(e => e.Contains("duel won", StringComparison.Ordinal) || e.EndsWith("defeated DUEL", StringComparison.Ordinal));
            return new Record(Player.PlayInfo.TotalMonsterKillCount, User.Gold, User.Level, User.MaxStageNo, Player.GetCurrentPromotionId(), decided,
                string.Join("\n", Events));
        }
    }
}
