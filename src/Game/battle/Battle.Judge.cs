/*
 * Decides each frame whether the running fight is won, lost or out of time, and starts what
 * follows. Update clears inBattle before it acts on a verdict, so a fight is judged once until the
 * flag is set again. A win starts a coroutine, contents with a result of their own go through
 * finishContent, a duel out of time is settled by damage, and the rest end in Defeat.
 * ChallengeBoss and GoHunting clear the same flag, so no verdict falls while the stage changes.
 */
using Engine.Core;
using Game.Frame;
using Game.Net.Protocol;

namespace Game.Battle;

// The per-frame judge of a running fight (victory, time-out, defeat), the duel decision and the defeat.
public sealed partial class Battle
{
    private const float PromotionVictoryWait = 2.1f;

    protected override void Update()
    {
        // A battle that did not start (no spawner in its scene) judges nothing.
        if (monsterSpawner == null)
            return;
        float dt = Time.DeltaTime;
        BattleContentsType type = battleContentsType;
        // passedTime counts down to 0, so it holds the time left. The tower and the event dungeon
        // run it ahead of the inBattle check, so their clock also runs between fights while
        // towerTimeCheck is set.
        if (type is BattleContentsType.TOWER or BattleContentsType.EVENT_DUNGEON && towerTimeCheck && passedTime > 0)
            passedTime = Math.Max(0, passedTime - dt);
        if (!inBattle)
            return;
        // Victory is checked before defeat: if the last monster and the last hero fall in the same
        // frame, the player wins. The normal hunt is left out, so clearing its monsters doesn't
        // end it.
        if (type != BattleContentsType.HUNTING_NORMAL && monsterSpawner is { MonsterAllDied: true })
        {
            inBattle = false;
            allMonstersDied(type);
            return;
        }
        if (!anyHeroAlive())
        {
            inBattle = false;
            if (hasFinishHandler(type))
                finishContent(type);
            else
                Defeat();
            return;
        }
        // The normal hunt has no time limit; without this return a passedTime of 0 would end it as
        // a time-out.
        if (type is BattleContentsType.NONE or BattleContentsType.HUNTING_NORMAL)
            return;
        // With 0.01 left and a frame of 0.016 the result is clamped to 0, and the time-out falls
        // in this same frame.
        if (type is not (BattleContentsType.TOWER or BattleContentsType.EVENT_DUNGEON) && passedTime > 0)
            passedTime = Math.Max(0, passedTime - dt);
        if (passedTime > 0)
            return;
        inBattle = false;
        timeOut(type);
    }

    private void allMonstersDied(BattleContentsType type)
    {
        switch (type)
        {
            case BattleContentsType.PROMOTION or BattleContentsType.ASSIST:
                StartCoroutine(Victory(PromotionVictoryWait));
                break;
            case BattleContentsType.TOWER:
                // False continues a tower already entered; contentRoutine passes true on entry.
                StartCoroutine(ProgressTowerBattle(false));
                break;
            case BattleContentsType.EVENT_DUNGEON:
                StartCoroutine(ProgressEventDungeonBattle(false));
                break;
            case BattleContentsType.NONE:
                break;
            default:
                StartCoroutine(Victory(0));
                break;
        }
    }

    private void timeOut(BattleContentsType type)
    {
        if (type == BattleContentsType.DUEL)
        {
            decideDuel();
            return;
        }
        if (hasFinishHandler(type))
        {
            finishContent(type);
            return;
        }
        foreach (IBattleHero hero in characters)
            hero.Unit.ChangeState(CreatureState.DEAD);
        Defeat();
    }

    private bool anyHeroAlive()
    {
        foreach (IBattleHero hero in characters)
        {
            if (hero.Unit.PlayBattleParam.Hp > 0)
                return true;
        }
        return false;
    }

    // The contents whose end (time-out or the heroes' death) reports a result instead of a defeat.
    private static bool hasFinishHandler(BattleContentsType type) =>
        type is BattleContentsType.RAID or BattleContentsType.TOWER or BattleContentsType.DUNGEON
            or BattleContentsType.EVENT_DUNGEON or BattleContentsType.DEVILS_WORLD;

    /// <summary>
    /// Needs a case for each type hasFinishHandler accepts: a type missing here would stop the
    /// fight with neither a result nor a defeat.
    /// </summary>
    private void finishContent(BattleContentsType type)
    {
        switch (type)
        {
            case BattleContentsType.RAID:
                FinishRaid();
                break;
            case BattleContentsType.TOWER:
                FinishTower();
                break;
            case BattleContentsType.DUNGEON:
                FinishDungeon();
                break;
            case BattleContentsType.EVENT_DUNGEON:
                FinishEventDungeon();
                break;
            case BattleContentsType.DEVILS_WORLD:
                FinishDevilsWorld();
                break;
        }
    }

    // The duel ends only by time: the higher total damage wins, a tie goes to the player; the reply decides what follows.
    private void decideDuel()
    {
        BattleUnit? hero = GetCharacter()?.Unit;
        double playerDamage = hero?.TotalDamage ?? 0;
        long playerNo = hero?.GetStorage()?.UserProp?.UserNo ?? 0;
        BattleUnit? opponent = monsterSpawner?.GetCurrentMonster()?.GetComponent<BattleUnit>();
        // Without an opponent unit these stay 0, so a player damage of 0 or more wins and the
        // request carries 0 as the loser.
        double opponentDamage = 0;
        long opponentNo = 0;
        if (opponent != null)
        {
            opponentDamage = opponent.TotalDamage;
            opponentNo = duelUserStorage?.UserProp?.UserNo ?? 0;
            monsterSpawner?.ResetMonsterTag();
        }
        bool playerWins = playerDamage >= opponentDamage;
        resultAwaited = true;
        // The winner's number goes first, the loser's second.
        SendPacket.Server.FinishDuelReq(playerWins ? playerNo : opponentNo, playerWins ? opponentNo : playerNo);
        hero?.ChangeState(playerWins ? CreatureState.IDLE : CreatureState.DEAD);
        opponent?.ChangeState(playerWins ? CreatureState.DEAD : CreatureState.IDLE);
    }

    private void Defeat()
    {
        SoundManager.Instance?.PlaySFX("SOUND_SFX_BATTLE_LOSE");
        switch (battleContentsType)
        {
            case BattleContentsType.PROMOTION or BattleContentsType.DUEL or BattleContentsType.ASSIST
                or BattleContentsType.EVENT_DUNGEON or BattleContentsType.DIMENSION_PLUNDER:
                break;
            case BattleContentsType.HUNTING_NORMAL:
                stepHuntingStageBack();
                break;
            case BattleContentsType.HUNTING_BOSS:
                // A lost boss fight ends the auto-repeat unless bossDefeatIngore is set; the
                // defeat is announced either way.
                if (!bossDefeatIngore)
                    autoBossChallenge = false;
                break;
            // Other contents get the sound only: the spawner isn't told and no defeat event is
            // raised.
            default:
                return;
        }
        monsterSpawner?.BattleFinished();
        battleDefeated.Raise(static handler => handler());
    }

    // A lost hunt drops the saved hunting stage by one, never below 1.
    private static void stepHuntingStageBack()
    {
        if (ClientStoredDataOwner.Current is not { } owner)
            return;
        int[] values = owner.StoredData.ReservedIntValues;
        // Stage 5 becomes 4; stage 1 gives Math.Max(1, 0) and stays 1.
        values[0] = Math.Max(1, values[0] - 1);
        owner.SaveClientStoredData();
    }
}
