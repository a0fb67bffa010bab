/*
 * Steps the battle through a fight over several frames. An opening routine clears inBattle so that
 * nothing is judged yet, waits while heroes and monsters take their places, and sets inBattle
 * again, from where the per-frame judge takes over. The openings rely on initBattle having filled
 * detailData, stageNo and passedTime. Victory then branches twice on the content, before and after
 * its wait: contents that report a result leave through their Finish handler, the others go on to
 * the next boss or back to the hunt.
 */
using System.Collections;
using Engine.Routines;
using Game.Frame;
using Game.Records;

namespace Game.Battle;

// The frame-stepped opening routine of each content, the victory routine and the short routine that stops a fight.
public sealed partial class Battle
{
    /// <summary>
    /// Seconds for the second and later waves. The first wave gets its 10 from the default arm of
    /// TimeLimit, so change both together to keep the waves equal.
    /// </summary>
    private const float EventDungeonWaveTime = 10;

    private IEnumerator ProgressBattle()
    {
        inBattle = false;
        yield return new WaitForSeconds(0.1f);
        heroesStand();
        yield return new WaitForSeconds(0.4f);
        foreach (IBattleHero hero in characters)
            hero.OpeningAction();
        yield return new WaitForSeconds(1.0f);
        foreach (IBattleHero hero in characters)
            hero.Unit.SetBlock(0.4f, notStun: true);
        // With auto-repeat on, the routine ends with inBattle still false; the boss's own opening
        // starts the fight.
        if (autoBossChallenge)
        {
            ChallengeBoss(BattleContentsType.HUNTING_BOSS, 0);
            yield break;
        }
        inBattle = true;
    }

    // The boss, the promotion bosses and the assist: the spawner picks the cast by the detail row's content.
    private IEnumerator ProgressBossBattle()
    {
        inBattle = false;
        heroesStand();
        monsterSpawner?.SummonMonster(0);
        faceEnemies();
        // Auto-repeat shortens the pause before each boss from 1.7 to 0.9 seconds.
        yield return new WaitForSeconds(autoBossChallenge ? 0.9f : 1.7f);
        beginFight();
    }

    private IEnumerator ProgressDuelBattle() => summonFaceThenFight();

    private IEnumerator ProgressDungeonBattle() => summonFaceThenFight();

    private IEnumerator ProgressRaidBattle() => summonThenFaceAndFight();

    private IEnumerator ProgressDevilsWorldBattle() => summonThenFaceAndFight();

    private IEnumerator ProgressDimensionPlunderBattle() => summonThenFaceAndFight();

    /// <summary>
    /// Turns the heroes before the two-second wait, so they already face the enemy during it;
    /// summonThenFaceAndFight turns them only when the wait is over.
    /// </summary>
    private IEnumerator summonFaceThenFight()
    {
        inBattle = false;
        heroesStand();
        monsterSpawner?.SummonMonster(detailData.Id);
        faceEnemies();
        yield return new WaitForSeconds(2);
        beginFight();
    }

    private IEnumerator summonThenFaceAndFight()
    {
        inBattle = false;
        heroesStand();
        monsterSpawner?.SummonMonster(detailData.Id);
        yield return new WaitForSeconds(2);
        faceEnemies();
        beginFight();
    }

    // Ten monsters a wave; each cleared wave starts the next until the clock runs out or the hero falls.
    private IEnumerator ProgressTowerBattle(bool first)
    {
        inBattle = false;
        heroesStand();
        monsterSpawner?.SummonMonster(0);
        yield return new WaitForSeconds(first ? 2 : 0.4f);
        // Later waves skip startClockedFight, so the heroes' battle info is not reset and
        // passedTime is not refilled: the tower's 30 seconds are shared by its waves.
        if (!first)
        {
            beginFight();
            yield break;
        }
        yield return startClockedFight();
    }

    // Wave n fights the detail row BattleId + n; each later wave pays for the waves cleared and gets a fresh clock.
    private IEnumerator ProgressEventDungeonBattle(bool first)
    {
        inBattle = false;
        if (BattleTables.EventDungeon() is not { } dungeon)
        {
            GoHunting(ResultFailureDelay);
            yield break;
        }
        int id = (int)BattleTables.Rule("EVENT_DUNGEON_ID");
        // On entry eventDungeonWave equals the waves cleared, which is also the offset of the next
        // row: 0 selects BattleId, and after two cleared waves 2 selects BattleId + 2. This
        // replaces the row that initBattle read.
        detailData = BattleTables.Tables?.GetBattleContentsDetailData(dungeon.BattleId + eventDungeonWave) ?? default;
        // A missing row reads as all zero, which means that no wave is left. With three rows, the
        // fourth call finds none at BattleId + 3 and pays for 3 waves. The reward is given here
        // because Victory pays nothing for this content.
        if (detailData.ContentsType != GameStruct.ContentsType.EVENT_DUNGEON && detailData.Id == 0)
        {
            BattleLinks.Player.GiveEventDungeonReward(id, eventDungeonWave);
            yield return new WaitForSeconds(0.25f);
            StartCoroutine(Victory(0));
            yield break;
        }
        heroesStand();
        stageNo = detailData.Id;
        monsterSpawner?.SummonMonster(detailData.Id);
        if (first)
        {
            yield return new WaitForSeconds(2);
        }
        else
        {
            passedTime = EventDungeonWaveTime;
            BattleLinks.Player.GiveEventDungeonReward(id, eventDungeonWave);
            yield return new WaitForSeconds(0.7f);
        }
        if (!first)
        {
            // Raised only after the reward call above, which needs the count of cleared waves;
            // from here on it counts the wave about to be fought as well.
            eventDungeonWave++;
            beginFight();
            yield break;
        }
        eventDungeonWave = 1;
        yield return startClockedFight();
    }

    // The first wave of the tower and the event dungeon: the heroes' stats reset, then the clock starts with the fight.
    private IEnumerator startClockedFight()
    {
        // Reset once per run, before inBattle is set, so that the figures gathered in the first
        // wave carry on into the later ones.
        foreach (IBattleHero hero in characters)
            hero.ResetBattleInfo();
        yield return new WaitForSeconds(0.25f);
        towerTimeCheck = true;
        beginFight();
    }

    /// <summary>
    /// The fight stops in the first step; the duration only sets how long the routine itself lasts.
    /// Victory starts it without waiting for it.
    /// </summary>
    private IEnumerator ProgressBattleEnd(float duration)
    {
        inBattle = false;
        foreach (IBattleHero hero in characters)
            hero.Unit.ChangeState(CreatureState.IDLE);
        yield return new WaitForSeconds(duration);
    }

    private IEnumerator Victory(float waiting)
    {
        passedTime = 0;
        SoundManager.Instance?.PlaySFX("SOUND_SFX_BATTLE_WIN");
        // Kept in a local so that the switch after the wait handles the content that was won, even
        // if battleContentsType has changed by then.
        BattleContentsType type = battleContentsType;
        switch (type)
        {
            case BattleContentsType.HUNTING_BOSS:
                if (EventLines.IsLoggedBossVictory(detailData.Id))
                    ClientLogging.Instance?.Send(EventLines.BossVictory(detailData.Id, heroParameters()));
                raiseVictory(type, true);
                break;
            case BattleContentsType.PROMOTION:
                ClientLogging.Instance?.Send(EventLines.PromotionVictory(detailData.Id, heroParameters()));
                BattleLinks.Player.GetPromoted();
                raiseVictory(type, true);
                break;
            case BattleContentsType.DUEL or BattleContentsType.EVENT_DUNGEON:
                raiseVictory(type, false);
                break;
            // Raid, dungeon and devils world leave here without going back to the hunt: their
            // Finish handler asks for the result or reward and returns to the hunt itself only
            // when the table row is missing.
            case BattleContentsType.RAID:
                FinishRaid();
                yield break;
            case BattleContentsType.DUNGEON:
                FinishDungeon();
                yield break;
            case BattleContentsType.DEVILS_WORLD:
                FinishDevilsWorld();
                yield break;
            case BattleContentsType.DIMENSION_PLUNDER:
                FinishDimensionPlunder();
                GoHunting(2);
                yield break;
            // Normal hunting, tower and assist among others end here, with only the clock cleared
            // and the sound played.
            default:
                yield break;
        }
        yield return new WaitForSeconds(waiting);
        switch (type)
        {
            case BattleContentsType.HUNTING_BOSS when autoBossChallenge:
                // The next boss starts without ChallengeBoss's check: the boss is the current content.
                StartCoroutine(ProgressBattleEnd(1));
                // Must be set before changeStage, which starts the reserved content. The set-up
                // takes a boss's stage number from the player's highest stage.
                reservedBattleContentsType = BattleContentsType.HUNTING_BOSS;
                changeStage(0);
                break;
            case BattleContentsType.HUNTING_BOSS:
                StartCoroutine(ProgressBattleEnd(2.5f));
                GoHunting(2);
                break;
            case BattleContentsType.PROMOTION:
                StartCoroutine(ProgressBattleEnd(2));
                GoHunting(1);
                break;
            case BattleContentsType.DUEL:
                inBattle = false;
                GoHunting(2);
                break;
            // Only the event dungeon gets this far; the other remaining contents have their own
            // case or left in the first switch.
            default:
                StartCoroutine(ProgressBattleEnd(2));
                GoHunting(2);
                break;
        }
    }

    /// <summary>
    /// Empty text when there is no hero, so the log lines can still be sent.
    /// </summary>
    private string heroParameters() => GetCharacter()?.Unit.BattleParam.ToString() ?? "";

    private void heroesStand()
    {
        foreach (IBattleHero hero in characters)
            hero.Unit.ChangeState(CreatureState.IDLE, true);
    }

    private void faceEnemies()
    {
        foreach (IBattleHero hero in characters)
            hero.InitialDirectionSetting();
    }

    /// <summary>
    /// Call it after SummonMonster, as the monsters are tagged here. Tagging comes before inBattle
    /// so that the judge never runs on untagged ones.
    /// </summary>
    private void beginFight()
    {
        monsterSpawner?.SetMonsterTag();
        inBattle = true;
    }

    // The first hero falls (the end of a content that reports a result).
    private void heroFalls() => GetCharacter()?.Unit.ChangeState(CreatureState.DEAD);
}
