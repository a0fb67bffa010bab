using Engine.Routines;
using Engine.Diagnostics;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;

namespace Game.Battle;

// The content state machine: start-up, the content switches of the screens, the stage change and a content's set-up.
public sealed partial class Battle
{
    private const float StageChangePause = 0.8f;

    private static readonly WaitForSeconds StageChangeWait = new(StageChangePause);

    /// <summary>The battle's start-up: it registers its heroes, hands the spawner its battle and starts the normal hunt.</summary>
    protected override void Start()
    {
        monsterSpawner = monsterSpawnObj != null ? monsterSpawnObj.GetComponent<MonsterSpawner>() : null;
        if (monsterSpawner == null)
        {
            Log.Warning("the battle has no monster spawner and does not start");
            return;
        }
        ProcessPacket.RecvSuccessPacketEvent += processPacket;
        ProcessPacket.RecvFailPacketEvent += resultFailed;
        PlayerBattleLinks.ChallengeBoss = ChallengeBoss;
        ContentBattle.Current = this;
        battleContentsType = reservedBattleContentsType = BattleContentsType.NONE;
        var heroes = new List<IBattleHero>();
        for (int i = 0; i < charactersObj.Length; i++)
        {
            if (charactersObj[i]?.GetComponent<IBattleHero>() is not { } hero)
                continue;
            hero.Init(this, (CreatureType)(i + 1), soldier: true, alterEgo: false);
            AddBattleUnit(CharacterTag, hero.Unit);
            heroes.Add(hero);
        }
        characters = [.. heroes];
        monsterSpawner.SetBattle(this);
        autoBossChallenge = bossDefeatIngore = inBattle = false;
        battleMonsterId = 0;
        reservedBattleContentsType = BattleContentsType.HUNTING_NORMAL;
        StartBattleContents();
    }

    /// <summary>
    /// Switches to another content after the stage change; <paramref name="monsterId"/> is the stage or boss id the
    /// content uses. A content that is current or already reserved is ignored, and so are a promotion with no rank
    /// left and an event dungeon without its row.
    /// </summary>
    public void ChallengeBoss(BattleContentsType type, int monsterId)
    {
        if (type == reservedBattleContentsType || type == battleContentsType)
            return;
        if (!canStart(type))
            return;
        reservedBattleContentsType = type;
        if (type != BattleContentsType.HUNTING_BOSS)
            RepeatBossChallenge(false);
        inBattle = false;
        battleMonsterId = monsterId;
        changeStage(0);
    }

    /// <summary>Returns to normal hunting after <paramref name="startDelay"/> seconds; never ignored.</summary>
    public void GoHunting(float startDelay)
    {
        reservedBattleContentsType = BattleContentsType.HUNTING_NORMAL;
        inBattle = false;
        changeStage(startDelay);
    }

    /// <summary>Switches boss auto-repeat; switching it on during a running fight challenges the boss at once.</summary>
    public void RepeatBossChallenge(bool bOn)
    {
        if (bOn == autoBossChallenge)
            return;
        autoBossChallenge = bOn;
        if (bOn)
        {
            if (battleContentsType != BattleContentsType.HUNTING_BOSS && inBattle)
                ChallengeBoss(BattleContentsType.HUNTING_BOSS, 0);
            if (!bossDefeatIngore)
                Popup.Notification(FrameLinks.Text("TEXT_AUTO_REPEAT_BOSS_CHALLENGE"), 0.5f);
            return;
        }
        bossDefeatIngore = false;
        bossChallengeRepeatOff.Raise(static handler => handler());
    }

    public void SetBossDefeatIngore(bool bOn) => bossDefeatIngore = bOn;

    // A promotion needs a rank left to win (else its set-up would keep the hunt's data and pay a stage boss), and
    // the event dungeon needs the row that the rules name.
    private static bool canStart(BattleContentsType type) => type switch
    {
        BattleContentsType.PROMOTION => BattleLinks.Player.GetNextPromotionId() != 0,
        BattleContentsType.EVENT_DUNGEON => BattleTables.EventDungeon() is not null,
        _ => true,
    };

    // Stops every routine of the battle (a stopping routine finishes its step) and starts the stage change.
    private void changeStage(float startDelay)
    {
        resultAwaited = false;
        StopAllCoroutines();
        StartCoroutine(FinishStage(startDelay));
    }

    private System.Collections.IEnumerator FinishStage(float startDelay)
    {
        yield return new WaitForSeconds(startDelay);
        stageFinished.Raise(static handler => handler());
        yield return StageChangeWait;
        monsterSpawner?.RemoveMonster();
        foreach (IBattleHero hero in characters)
        {
            hero.Unit.ResetPos();
            hero.ResetHp();
        }
        StartBattleContents();
    }

    private void StartBattleContents()
    {
        initBattle(reservedBattleContentsType);
        StartCoroutine(contentRoutine(battleContentsType));
        stageStart.Raise(static handler => handler());
    }

    private System.Collections.IEnumerator contentRoutine(BattleContentsType type)
    {
        switch (type)
        {
            case BattleContentsType.HUNTING_BOSS or BattleContentsType.PROMOTION or BattleContentsType.ASSIST:
                return ProgressBossBattle();
            case BattleContentsType.DUEL:
                return ProgressDuelBattle();
            case BattleContentsType.RAID:
                countEntry(AchievementDataId.DAILY_ENTER_RAID, null,
                    [AchievementDataId.EVENT_ENTER_RAID_1, AchievementDataId.EVENT_ENTER_RAID_2, AchievementDataId.EVENT_ENTER_RAID_3]);
                return ProgressRaidBattle();
            case BattleContentsType.TOWER:
                return ProgressTowerBattle(true);
            case BattleContentsType.DUNGEON:
                countEntry(AchievementDataId.DAILY_ENTER_DUNGEON, AchievementDataId.TUTORIAL_ENTER_DUNGEON,
                    [AchievementDataId.EVENT_ENTER_DUNGEON_1, AchievementDataId.EVENT_ENTER_DUNGEON_2, AchievementDataId.EVENT_ENTER_DUNGEON_3]);
                return ProgressDungeonBattle();
            case BattleContentsType.EVENT_DUNGEON:
                eventDungeonWave = 0;
                return ProgressEventDungeonBattle(true);
            case BattleContentsType.DEVILS_WORLD:
                return ProgressDevilsWorldBattle();
            case BattleContentsType.DIMENSION_PLUNDER:
                return ProgressDimensionPlunderBattle();
            default:
                return ProgressBattle();
        }
    }

    // The entry achievements of the raid and the dungeon; the event ones only while the event item shop is open.
    private static void countEntry(AchievementDataId daily, AchievementDataId? tutorial, AchievementDataId[] eventQuests)
    {
        IBattlePlayer player = BattleLinks.Player;
        player.DoQuest(daily, 1);
        if (tutorial is { } first)
            player.DoQuest(first, 1);
        if (!BattleTables.EventItemShopOn())
            return;
        foreach (AchievementDataId quest in eventQuests)
            player.DoQuest(quest, 1);
    }
}
