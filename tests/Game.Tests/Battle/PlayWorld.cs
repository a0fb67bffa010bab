/*
 * Sets up a playable battle for tests: built-in tables, a fresh player model, a scripted server
 * and a text log of battle events. The base constructor gets Arrange as a callback, which creates
 * the player and builds the scene under an inactive root; the constructor body then fills in the
 * records, activates the scene and runs one frame. Static links such as RequestLinks.Sink and
 * RecordLinks.Player point at the current world, so two worlds must not be in use at once. Derived
 * classes drive the battle and read Events.
 */
using Engine.Core;
using Game.Battle;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.Tests.PlayerModel;
using Game.Tests.Screens;
using Game.Tests.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.Battle;

/// <summary>
/// The real battle of the main scene (<see cref="BattleUnitTemplates.BuildBattle"/>: a <see cref="Soldier"/>, the
/// spawner and its scene objects) over the built-in tables and a real player model of a fresh account, with
/// pooled monsters and skill objects without figures, the scripted server and the client settings. Every draw
/// of the fight and of the model comes from the world's seeded random source.
/// </summary>
public abstract class PlayWorld : BattleWorld, IClientStoredDataOwner
{
    protected const long PlayerNo = 77;

    /// <summary>
    /// Loaded on first use and shared by all worlds of the test run, so a test that changed a row
    /// would change it for later tests too.
    /// </summary>
    private static readonly Lazy<CommonData> SharedTables = new(BuiltInTables.LoadAll);

    protected readonly ScriptedServer Server = new();
    /// <summary>
    /// Field initializers run before the base constructor, so this list and the server already
    /// exist when Arrange uses them.
    /// </summary>
    protected readonly List<string> Events = [];
    protected PlayerObject Player = null!;

    public ClientStoredData StoredData { get; } = new();

    /// <param name="bossLabels">Boss templates to pool beside the field monsters (a content's boss).</param>
    protected PlayWorld(int seed, params string[] bossLabels)
        : base(seed, static w => ((PlayWorld)w).Arrange(), UnitTemplates(bossLabels), SkillLabels())
    {
        FrameLookups.Tables = () => SharedTables.Value;
        RecordLinks.Player = Player;
        PropertyStorage records = Player.propStorage;
        records.SetProperty(new UserProperty { UserNo = PlayerNo, UserName = "hero", Level = 1, MaxStageNo = 1 });
        records.AddHero(new HeroProperty { UserNo = PlayerNo, DataId = (byte)CreatureType.DUALIST });
        for (byte deck = 0; deck < 5; deck++)
            records.AddActionSkillDeck(new ActionSkillDeckProperty { UserNo = PlayerNo, DeckIndex = deck });
        StoredData.ReservedIntValues[0] = 1;
        // The root stays inactive until tables, player and records are in place, so the scene does
        // not start on an account without user or hero.
        Field.Transform.Parent!.GameObject.SetActive(true);
        Frames(1);
    }

    protected CommonData GameTables => SharedTables.Value;

    protected Soldier Hero => (Soldier)Field.GetCharacter()!;

    protected MonsterSpawner Spawner => Field.monsterSpawner!;

    protected UserProperty User => Player.propStorage.UserProp!;

    /// <summary>
    /// Loading and saving do nothing: the settings live only in StoredData, for as long as the
    /// world does.
    /// </summary>
    public void LoadClientStoredData() { }

    public void SaveClientStoredData() { }

    private Game.Battle.Battle Arrange()
    {
        ClientStoredDataOwner.Current = this;
        RequestLinks.Sink = Server;
        Player = new GameObject("Player").AddComponent<PlayerObject>();
        Player.Services = new PlayerServices
        {
            Tables = () => SharedTables.Value,
            Clock = new SettableClock(PlayerHarness.Start),
            Random = new SeededRandom(),
            Screen = new RecordingScreen(),
            Dots = new RecordingDots(),
            Audit = new RecordingAudit(),
            Requests = new RecordingRequests(),
            MarketType = static () => MarketType.MARKET_ANDROID,
            UploadFlags = new RecordingUploads(),
            RecordSender = new RecordingUploads(),
            StoredData = () => StoredData,
            SaveStoredData = static () => { },
        };
        Game.Battle.Battle.StageStartEvent += () => Events.Add($"{Time.FrameCount} start");
        // Field is read when the event fires, not here, where the battle is not built yet.
        Game.Battle.Battle.BattleChangedEvent += t => Events.Add($"{Time.FrameCount} changed {t} {Field.stageNo}");
        Game.Battle.Battle.BattleVictoryEvent += (t, clear) => Events.Add($"{Time.FrameCount} victory {t} {clear}");
        Game.Battle.Battle.BattleDefeatedEvent += () =>
        {
            // Logged before GoHunting, which moves the field on to another content, so that the
            // entry names the content that was lost.
            Events.Add($"{Time.FrameCount} defeated {Field.battleContentsType}");
            Field.GoHunting(1); // what the main canvas does after its defeat panel
        };
        Game.Battle.Battle.DuelWinEvent += (prev, cur, diamond) => Events.Add($"{Time.FrameCount} duel won {cur}");
        var root = new GameObject("Scene");
        root.SetActive(false);
        return BattleUnitTemplates.BuildBattle(root.Transform, maxMonsterCount: 8);
    }

    private static Dictionary<string, Func<GameObject>> UnitTemplates(string[] bossLabels)
    {
        var templates = new Dictionary<string, Func<GameObject>>();
        // A boss label must match a known figure label exactly; one that FigureTemplates does not
        // list is left out without an error.
        foreach (string label in FigureTemplates.Labels().Where(l => l.StartsWith("Monster/", StringComparison.Ordinal) || l == HeroAlterEgo || bossLabels.Contains(l)))
            templates[label] = () => BattleUnitTemplates.WithUnit(new GameObject(label), BattleUnitTemplates.UnitOf(label));
        return templates;
    }

    /// <summary>
    /// Many rows can share a prefab, so each name is kept once. Reading the rows here loads the
    /// shared tables before the base constructor runs.
    /// </summary>
    private static string[] SkillLabels() =>
        [.. SharedTables.Value.skillData.Values.SelectMany(rows => rows.Values).Select(row => row.PrefabName).Distinct()];

    /// <summary>
    /// Sends the player model's draws to the random source the fight uses, so one seed fixes both.
    /// </summary>
    private sealed class SeededRandom : IPlayerRandom
    {
        public int Range(int min, int max) => GameRandom.Range(min, max);
    }
}
