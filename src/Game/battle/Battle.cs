using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.World2D;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The one battle of the main scene: the content state machine that decides what the hero fights, sets up each
/// fight, judges it every frame and ends it. This file holds its fields and what the units read of it; the
/// control operations, the per-frame judge, the content routines, the finish handlers and the server replies
/// live in the other files of the class.
/// </summary>
public sealed partial class Battle : SingletonObject<Battle>, IContentBattle
{
    /// <summary>The battle background; gets the map's first background image at every content start.</summary>
    public SpriteRenderer? simpleBackground;

    /// <summary>Lower left corner of the fighting area.</summary>
    public Vector2 mapLeftBottom;

    /// <summary>Upper right corner of the fighting area.</summary>
    public Vector2 mapRightTop;

    /// <summary>The hero objects, in order; the first is the player's hero.</summary>
    public GameObject[] charactersObj = [];

    /// <summary>Carries the monster spawner.</summary>
    public GameObject? monsterSpawnObj;

    /// <summary>Canvas on which critical-hit and moving-line effects are placed.</summary>
    public Canvas? effectParent;

    /// <summary>The hero units, one per hero object.</summary>
    public IBattleHero[] characters = [];

    public MonsterSpawner? monsterSpawner;

    /// <summary>True only while the fight is running and is judged every frame.</summary>
    public bool inBattle;

    /// <summary>The id passed to the last <see cref="ChallengeBoss"/>.</summary>
    public int battleMonsterId;

    /// <summary>The detail row of the current stage number; all zero when the row is missing.</summary>
    public BattleContentsDetailData detailData;

    public BattleContentsType battleContentsType;

    /// <summary>The content that the next stage change starts; <c>NONE</c> once it has started.</summary>
    public BattleContentsType reservedBattleContentsType;

    /// <summary>The duel opponent's records, from the duel request's reply.</summary>
    public PropertyStorage? duelUserStorage;

    public int mapId;

    /// <summary>The current stage number (the detail row's id).</summary>
    public int stageNo;

    public bool autoBossChallenge;

    /// <summary>A boss defeat keeps auto-repeat on and shows no defeat panel.</summary>
    public bool bossDefeatIngore;

    /// <summary>Seconds left of the time limit; it counts down.</summary>
    public float passedTime;

    /// <summary>The time limit of the tower and the event dungeon is running.</summary>
    public bool towerTimeCheck;

    /// <summary>Waves of the event dungeon started so far.</summary>
    public int eventDungeonWave;

    /// <summary>The hero's walking speed, written by the hero's stat aggregation and read by hero movement.</summary>
    public float characterMoveSpeed = 1;

    /// <summary>Kills in the current content.</summary>
    public int monsterKillCount;

    public int StageNo => stageNo;

    public int MapId => mapId;

    /// <summary>Seconds left of the time limit.</summary>
    public float PassedTime => passedTime;

    public float CharacterMoveSpeed
    {
        get => characterMoveSpeed;
        set => characterMoveSpeed = value;
    }

    public bool AutoBossChallenge => autoBossChallenge;

    public bool BossDefeatIngore => bossDefeatIngore;

    public int MonsterKillCount
    {
        get => monsterKillCount;
        set => monsterKillCount = value;
    }

    public bool InBattle => inBattle;

    public bool TowerTimeCheck => towerTimeCheck;

    public BattleContentsType BattleContentsType => battleContentsType;

    /// <summary>A copy of the current detail row.</summary>
    public BattleContentsDetailData BattleDetailedData => detailData;

    public PropertyStorage? DuelUserStorage => duelUserStorage;

    BattleContentsType IContentBattle.CurrentType => battleContentsType;

    public override void PreInit() { }

    public override void Init() { }

    /// <summary>The links that the start-up installed are taken back with the battle.</summary>
    public override void Release()
    {
        if (ReferenceEquals(ContentBattle.Current, this))
            ContentBattle.Current = null;
        if (ReferenceEquals(PlayerBattleLinks.ChallengeBoss?.Target, this))
            PlayerBattleLinks.ChallengeBoss = null;
    }

    /// <summary>The first hero, or null when there is none.</summary>
    public IBattleHero? GetCharacter() => characters.Length > 0 ? characters[0] : null;

    /// <summary>The first hero's state (<c>NONE</c> without heroes).</summary>
    public CreatureState GetState() => GetCharacter()?.Unit.State ?? CreatureState.NONE;

    public Vector2 GetMapLeftBottom() => mapLeftBottom;

    public Vector2 GetMapRightTop() => mapRightTop;
}
