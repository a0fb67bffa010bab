/*
 * Gives battle tests a world in which the battle logic runs against recording fakes. The
 * constructor hands Arrange to BattleWorld, and Arrange fills the tables, sets the static links,
 * subscribes to the battle's static events and returns the wired battle. Tests then run frames
 * with Until and end fights through FakeHero.Fall and FakeMonster.Die. What happened is read from
 * Events, from the Calls lists of the hero and the player model, and from each monster's
 * Initialised value.
 */
using Engine.Core;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.Tests.Screens;
using GameStruct;

namespace Game.Tests.Battle;

/// <summary>
/// A headless main-scene battle that starts itself: one fake hero, the spawner with a duel figure and a raid
/// boss, pooled fake monsters for hunting map 1, a scripted server, a fake player model and the client settings.
/// Tables: hunting maps 1 and 2 (monster number 0), stages 1 to 9 of hunting, promotion rank 1 (stage 2001,
/// bosses 0 and 0), the duel and raid stages; a field boss after every three spawns.
/// </summary>
public abstract class ContentWorld : BattleWorld, IClientStoredDataOwner
{
    protected const string FieldMonster = "Monster/IslandMonster01";
    protected const string FieldBoss = "Monster/IslandMonster01_Boss";
    protected const long PlayerNo = 11;
    protected const long OpponentNo = 22;
    protected const int PromotionStage = 2001;

    /// <summary>
    /// Field initialisers run before the base constructor, so these objects exist whenever the base
    /// class calls Arrange. Moving their creation into the constructor body would lose that
    /// guarantee.
    /// </summary>
    protected readonly ScriptedServer Server = new();
    protected readonly FakePlayer Model = new();
    protected readonly List<string> Events = [];

    /// <summary>
    /// Arrange assigns these four, so they must not be used before it has run.
    /// </summary>
    protected FakeHero Hero = null!;
    protected MonsterSpawner Spawner = null!;
    protected FakeHero Opponent = null!;
    protected FakeMonster Raid = null!;

    public ClientStoredData StoredData { get; } = new();

    public int Saves { get; private set; }

    /// <summary>
    /// An instance cannot be referred to in the arguments of its base constructor, so Arrange is
    /// reached through the world passed to the lambda and cast back. The dictionary maps each
    /// prefab label to the factory of its template, and the labels must match those the spawner
    /// asks for.
    /// </summary>
    protected ContentWorld(int seed = 7)
        : base(seed, static w => ((ContentWorld)w).Arrange(), new Dictionary<string, Func<GameObject>>
        {
            [FieldMonster] = () => MonsterTemplate(FieldMonster),
            [FieldBoss] = () => MonsterTemplate(FieldBoss),
        })
    {
    }

    public void LoadClientStoredData() { }

    /// <summary>
    /// Writes nothing and only counts, so a test can tell whether and how often a save was asked
    /// for.
    /// </summary>
    public void SaveClientStoredData() => Saves++;

    protected int MaxStage
    {
        get => PlayerRecords.UserProp!.MaxStageNo;
        // Goes through the storage's own update instead of setting the property. Reading needs the
        // user property that Arrange puts in place.
        set => PlayerRecords.UpdateStage(value);
    }

    /// <summary>Runs frames until the condition holds (at most 60 s of game time).</summary>
    protected void Until(Func<bool> condition) => Assert.True(Headless.RunUntil(condition, 3000, Frame), "the condition never held");

    /// <summary>
    /// Returns a new array without the dead and without objects that carry no FakeMonster. The
    /// spawner's list can therefore change while a caller walks through the result.
    /// </summary>
    protected FakeMonster[] LivingMonsters() =>
        [.. Spawner.CurrentMonsters.Select(m => m.GetComponent<FakeMonster>()).OfType<FakeMonster>().Where(m => !m.IsDied())];

    protected void KillAllMonsters()
    {
        // Walks the array and not the spawner's list, because Die reports to the spawner and
        // releases the object during the loop.
        foreach (FakeMonster monster in LivingMonsters())
            monster.Die();
    }

    private Game.Battle.Battle Arrange()
    {
        // The battle object comes first because the hero, the duel figure and the raid boss are
        // parented to its transform.
        var battle = new GameObject("Battle").AddComponent<Game.Battle.Battle>();
        Tables.ruleServer = new Dictionary<string, double>
        {
            ["FIELD_BOSS_SPAWN_KILL_COUNT"] = 3, ["ENABLE_EVENT_ITEM_SHOP"] = 0, ["EVENT_DUNGEON_ID"] = 1,
        };
        Tables.battleContentsSimpleData[ContentsType.HUNTING] = new Dictionary<int, BattleContentsSimpleData>
        {
            [1] = new() { ContentsType = ContentsType.HUNTING, MapId = 1, BossMonster = 0 },
            [2] = new() { ContentsType = ContentsType.HUNTING, MapId = 2, BossMonster = 0 },
        };
        // Fills stages 1 to 9. The promotion, duel and raid stages share this table, so their
        // numbers must differ from these and from one another.
        for (int id = 1; id < 10; id++)
            Tables.battleContentsDetailData[id] = new BattleContentsDetailData { Id = id, ContentsType = ContentsType.HUNTING };
        Tables.battleContentsDetailData[PromotionStage] = new BattleContentsDetailData { Id = PromotionStage, ContentsType = ContentsType.PROMOTION };
        Tables.battleContentsDetailData[Game.Battle.Battle.DuelStageNo] = new BattleContentsDetailData { Id = Game.Battle.Battle.DuelStageNo, ContentsType = ContentsType.DUEL };
        Tables.battleContentsDetailData[Game.Battle.Battle.RaidStageNo] = new BattleContentsDetailData { Id = Game.Battle.Battle.RaidStageNo, ContentsType = ContentsType.RAID };
        // FieldId ties the rank to the promotion stage added above, and the Id of 1 is what
        // FakePlayer first returns as its next promotion.
        Tables.militaryRankData[1] = new MilitaryRankData { Id = 1, FieldId = PromotionStage, BossList = [0, 0], NameAlias = "" };
        PlayerRecords.SetProperty(new UserProperty { UserNo = PlayerNo, MaxStageNo = 3 });
        StoredData.ReservedIntValues[0] = 2;
        // These links are static, so a world arranged later replaces them for all code that reads
        // them.
        ClientStoredDataOwner.Current = this;
        RequestLinks.Sink = Server;
        BattleLinks.Player = Model;
        // Subscribing before the battle is returned lets Events catch what is raised from its very
        // start.
        Subscribe();

        var heroObject = new GameObject("Hero");
        heroObject.Transform.SetParent(battle.Transform, worldPositionStays: false);
        Hero = heroObject.AddComponent<FakeHero>();
        Hero.Storage = PlayerRecords;

        var spawnerObject = new GameObject("MonsterSpawn");
        Spawner = spawnerObject.AddComponent<MonsterSpawner>();
        Spawner.MaxMonsterCount = 5;
        var duel = new GameObject("DuelUser");
        duel.Transform.SetParent(battle.Transform, worldPositionStays: false);
        Opponent = duel.AddComponent<FakeHero>();
        // Switched off only once its component is attached. The figure stays inactive until
        // something activates it, as does the raid boss below.
        duel.SetActive(false);
        Spawner.DuelUser = duel;
        var raid = new GameObject("RaidBoss");
        raid.Transform.SetParent(battle.Transform, worldPositionStays: false);
        Raid = raid.AddComponent<FakeMonster>();
        raid.SetActive(false);
        Spawner.RaidBoss = raid;

        // The battle gets its hero and spawner last, when both are complete, and before the caller
        // can run a frame.
        battle.charactersObj = [heroObject];
        battle.monsterSpawnObj = spawnerObject;
        return battle;
    }

    private void Subscribe()
    {
        // Each event becomes one line of text, in the order raised, for example "victory
        // HUNTING_BOSS True". Tests compare these strings, so a changed wording or argument order
        // breaks them.
        Game.Battle.Battle.StageStartEvent += () => Events.Add("start");
        Game.Battle.Battle.BattleChangedEvent += t => Events.Add($"changed {t}");
        Game.Battle.Battle.BattleVictoryEvent += (t, clear) => Events.Add($"victory {t} {clear}");
        Game.Battle.Battle.BattleDefeatedEvent += () => Events.Add("defeated");
        Game.Battle.Battle.BossChallengeRepeatOffEvent += () => Events.Add("repeat off");
        Game.Battle.Battle.DuelWinEvent += (prev, cur, diamond) => Events.Add($"duel won {prev} {cur} {diamond}");
        Game.Battle.Battle.RaidResultEvent += (damage, diamond) => Events.Add($"raid {damage} {diamond}");
    }

    private static GameObject MonsterTemplate(string label)
    {
        var root = new GameObject(label);
        root.AddComponent<FakeMonster>();
        return root;
    }
}

/// <summary>A hero figure for the battle's tests: it records its calls and loses its Hp only when told.</summary>
public sealed class FakeHero : BattleUnit, IBattleHero
{
    public PropertyStorage? Storage;

    public List<string> Calls { get; } = [];

    public BattleUnit Unit => this;

    public bool Soldier { get; private set; }

    /// <summary>
    /// Makes the hero ready for a fight again, even after Fall, because it sets the state directly
    /// and so bypasses the guard in ChangeState. Only a soldier gets the character tag.
    /// </summary>
    public void Init(Game.Battle.Battle battle, CreatureType creatureType, bool soldier, bool alterEgo)
    {
        Soldier = soldier;
        type = creatureType;
        if (soldier)
            GameObject.Tag = Game.Battle.Battle.CharacterTag;
        battleParam = playBattleParam = new BattleParameter { Hp = 100, Damage = 10, CriticalDamage = 1, AttackSpeed = 1 };
        resetUnit();
        state = CreatureState.IDLE;
        Calls.Add("init");
    }

    public void SetStorage(PropertyStorage? storage) => Storage = storage;

    public override PropertyStorage? GetStorage() => Storage;

    /// <summary>
    /// Restores the Hp alone from the base values, while ResetBattleInfo takes over the whole set.
    /// </summary>
    public void ResetHp() => playBattleParam.Hp = battleParam.Hp;

    public void OpeningAction() => Calls.Add("opening");

    public void InitialDirectionSetting() => Calls.Add("face");

    public void ResetBattleInfo() => playBattleParam = battleParam;

    public override void ChangeState(CreatureState newState, bool forceState = false)
    {
        // A dead unit stays dead unless the change is forced, so a late order to move or attack
        // cannot revive it.
        if (state != CreatureState.DEAD || forceState)
            state = newState;
    }

    /// <summary>
    /// Sets both the Hp and the state, so either check finds the hero beaten. It makes no call and
    /// raises no event, which leaves it to the battle to notice the defeat.
    /// </summary>
    public void Fall()
    {
        playBattleParam.Hp = 0;
        state = CreatureState.DEAD;
    }
}

/// <summary>A pooled monster for the battle's tests: it records its initialisation and dies when told, as a monster's death does.</summary>
public sealed class FakeMonster : BattleUnit, IBattleMonster
{
    public (CreatureType Type, int MonsterId, int StageNo, bool IsBoss, bool IsCostume, int Count) Initialised { get; private set; }

    public BattleUnit Unit => this;

    public void Init(CreatureType creatureType, int monsterId, int stageNo, bool isBoss, bool isCostume, bool alterEgo, int currentMonsterCount)
    {
        // Keeps the arguments for the tests to compare, except alterEgo, which is dropped.
        Initialised = (creatureType, monsterId, stageNo, isBoss, isCostume, currentMonsterCount);
        type = creatureType;
        battleParam = playBattleParam = new BattleParameter { Hp = 100 };
        resetUnit();
        // Set directly, because a monster reused from the pool may still be DEAD and ChangeState
        // would refuse to wake it.
        state = CreatureState.IDLE;
    }

    public void CostumeMonsterChangeSkin(int costumeId, int vehicle) { }

    public override void ChangeState(CreatureState newState, bool forceState = false)
    {
        if (state != CreatureState.DEAD || forceState)
            state = newState;
    }

    /// <summary>Unregisters, tells the spawner and goes back to its pool.</summary>
    public void Die()
    {
        // The state changes first, so whatever the following calls trigger already sees a dead
        // monster. The release comes last, once the battle and the spawner are done with the
        // object. A Battle must be set, as the kill count is raised on it unconditionally, and
        // each call counts one kill.
        state = CreatureState.DEAD;
        Battle?.RemoveBattleUnit(Game.Battle.Battle.MonsterTag, this);
        Battle?.monsterSpawner?.MonsterDied(GameObject);
        Battle!.monsterKillCount++;
        ObjectPool.Instance?.ReleaseObject(GameObject);
    }

    /// <summary>
    /// Ignores the delay: the monster is dead and released before the call returns.
    /// </summary>
    public override void ForceKill(float delay) => Die();
}

/// <summary>The player model's operations as the battle calls them, recorded; promotion rank 1 is left until promoted.</summary>
public sealed class FakePlayer : IBattlePlayer
{
    public int NextPromotion = 1;

    public List<string> Calls { get; } = [];

    public int GetNextPromotionId() => NextPromotion;

    public int GetCurrentPromotionId() => 0;

    public bool IsEquippedSkill(int skillId) => true;

    public void GetPromoted()
    {
        Calls.Add("promoted");
        // From here on GetNextPromotionId returns 0, so the battle sees no further rank to fight
        // for.
        NextPromotion = 0;
    }

    /// <summary>
    /// The entry holds the achievement's number, not its name, and leaves out the count. Several
    /// methods below likewise record only some of their arguments.
    /// </summary>
    public void DoQuest(AchievementDataId achievementId, int count) => Calls.Add($"quest {(int)achievementId}");

    public void GiveEventDungeonReward(int eventDungeonId, int wave) => Calls.Add($"event dungeon {wave}");

    public void GetDungeonrReward(int dungeonId, int rewardUnit, bool isSweep) => Calls.Add($"dungeon {dungeonId}");

    public void GetDevilChallengeReward(int dataId, double damage) => Calls.Add($"devil {dataId} {damage}");

    public void DimensionUnlocked(int dataId) => Calls.Add($"plunder {dataId}");

    public void UpdateDimensionTowerScore(int dataId, int monsterKillCount) => Calls.Add($"tower {dataId} {monsterKillCount}");

    public void GetDuelWinningReward(long diamond, int curRank) => Calls.Add($"duel reward {diamond} {curRank}");

    public void GetRaidReward(long diamond, double damage) => Calls.Add($"raid reward {diamond} {damage}");

    public void GetTowerReward(RewardData reward) => Calls.Add($"tower reward {reward.Value}");
}
