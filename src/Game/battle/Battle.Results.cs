using Engine.Diagnostics;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using Quillon;

namespace Game.Battle;

// The end of the contents that report a result, and the server's replies about duels, raids and towers.
// While a reply is awaited, a failure answer returns to the hunt after a short delay, and so does a finish whose
// table row is missing: otherwise the battle would stay in the ended content with nothing to leave it.
// The rewards the server decided are granted as their answers arrive, so leaving before the result panel's OK loses nothing.
public sealed partial class Battle
{
    /// <summary>Seconds before the hunt resumes after a result that cannot come.</summary>
    public const float ResultFailureDelay = 1;

    private bool resultAwaited;

    private void FinishRaid()
    {
        double damage = GetCharacter()?.Unit.TotalDamage ?? 0;
        heroFalls();
        resultAwaited = true;
        SendPacket.Server.RaidResultReq(damage);
    }

    private void FinishDungeon()
    {
        heroFalls();
        if (BattleTables.Tables?.GetDungeonDataByBossId(stageNo) is { } dungeon)
            BattleLinks.Player.GetDungeonrReward(dungeon.RegionId, 1, false);
        else
            resultMissing("dungeon");
    }

    private void FinishDevilsWorld()
    {
        double damage = GetCharacter()?.Unit.TotalDamage ?? 0;
        heroFalls();
        if (BattleTables.Tables?.GetDevilAbilitydDataByBossId(stageNo) is { } devil)
            BattleLinks.Player.GetDevilChallengeReward(devil.DataId, damage);
        else
            resultMissing("devils world");
    }

    private void FinishDimensionPlunder()
    {
        foreach (IBattleHero hero in characters)
            hero.Unit.ChangeState(CreatureState.IDLE);
        if (BattleTables.Tables?.GetDimensionPlunderDataByBattleId(stageNo) is not { } plunder)
            return;
        BattleLinks.Player.DimensionUnlocked(plunder.Id);
        raiseVictory(battleContentsType, true);
    }

    // The rewards of the waves begun so far stay given.
    private void FinishEventDungeon()
    {
        heroFalls();
        eventDungeonWave = 0;
        towerTimeCheck = false;
        Defeat();
    }

    private void FinishTower()
    {
        heroFalls();
        int region = TowerRegion(stageNo);
        resultAwaited = true;
        SendPacket.User.TowerResultReq((short)region, monsterKillCount);
        BattleLinks.Player.UpdateDimensionTowerScore(region, monsterKillCount);
        passedTime = 0;
        towerTimeCheck = false;
    }

    /// <summary>The tower floor a stage fights: the last two digits, where 00 is the hundredth floor.</summary>
    public static int TowerRegion(int stageNo) => (stageNo - 1) % 100 + 1;

    private void resultMissing(string content)
    {
        Log.Warning($"battle: {content} stage {stageNo} has no table row; back to the hunt");
        GoHunting(ResultFailureDelay);
    }

    private void resultFailed(PACKET_RESULT result)
    {
        if (!resultAwaited)
            return;
        Log.Warning($"battle: the {battleContentsType} result failed ({result}); back to the hunt");
        GoHunting(ResultFailureDelay);
    }

    private void processPacket(PROTOCOL protocol, CPacket msg)
    {
        switch (protocol)
        {
            case PROTOCOL.REQUEST_DUEL_RES when msg.TryPop(out RequestDuelSuccessResPacket duel):
                duelRequested(duel);
                break;
            case PROTOCOL.FINISH_DUEL_RES when msg.TryPop(out FinishDuelSuccessResPacket finish):
                resultAwaited = false;
                duelFinished(finish);
                break;
            case PROTOCOL.RAID_RESULT_RES when msg.TryPop(out RaidResultSuccessResPacket raid):
                resultAwaited = false;
                raidFinished(raid);
                break;
            case PROTOCOL.TOWER_RESULT_RES when msg.TryPop(out TowerResultResPacket tower):
                resultAwaited = false;
                towerFinished(tower.Score, tower.Reward ?? new RewardData());
                break;
        }
    }

    // A duel costs one free entry; without one left the opponent's records are dropped.
    private void duelRequested(RequestDuelSuccessResPacket duel)
    {
        if (RecordLinks.Player?.propStorage is not { } storage
            || storage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1) is not { Value: > 0 } quota)
            return;
        int left = quota.Value - 1;
        storage.UpdateContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1, quota.ChargingTime, left);
        ClientLogging.Instance?.Send(QuotaUseLines.DuelEntry(left));
        PlayerDotLinks.Current.UpdateNotification(NotificationType.DUEL_FREE_QUOTA_REMAINED);
        duelUserStorage = duel.TargetPropertyStorage;
        ChallengeBoss(BattleContentsType.DUEL, 0);
    }

    private void duelFinished(FinishDuelSuccessResPacket finish)
    {
        PropertyStorage? storage = RecordLinks.Player?.propStorage;
        if (storage?.UserProp is not { } user || finish.WinnerUserNo != user.UserNo)
        {
            Defeat();
            return;
        }
        int prevRank = storage.GetRankingProperty()?.Rank ?? 0;
        storage.UpdateDuelRank(finish.CurrentRank);
        BattleLinks.Player.GetDuelWinningReward(finish.RewardDiamond, finish.CurrentRank);
        duelWin.Raise(prevRank, (finish.CurrentRank, finish.RewardDiamond), static (handler, prev, now) => handler(prev, now.CurrentRank, now.RewardDiamond));
        monsterSpawner?.RemoveMonster();
    }

    private static void raidFinished(RaidResultSuccessResPacket raid)
    {
        if (RecordLinks.Player?.propStorage is { } storage)
        {
            double best = Math.Max(storage.RaidRankingProp?.MaxDamage ?? 0, raid.Damage);
            storage.UpdateRaidInfo(raid.Damage, best);
        }
        BattleLinks.Player.GetRaidReward(raid.RewardDiamond, raid.Damage);
        raidResult.Raise(raid.Damage, raid.RewardDiamond, static (handler, damage, diamond) => handler(damage, diamond));
    }

    // A reward of 0 grants nothing; the result is shown all the same.
    private static void towerFinished(long score, RewardData reward)
    {
        if (reward.Value > 0)
            BattleLinks.Player.GetTowerReward(reward);
        towerResult.Raise(score, reward, static (handler, s, r) => handler(s, r));
    }
}
