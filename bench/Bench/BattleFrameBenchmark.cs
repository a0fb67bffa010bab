/*
 * Builds a hunt without window or server, lets it settle, then measures single frames of it. Setup
 * starts the headless host, puts the parsed tables and a hand-made player record behind the game's
 * static links, and serves bare skill and monster objects through a catalogue written to disk. It
 * then fills a pool for each label, builds the battle and runs it for 1,200 frames. The benchmark
 * goes on stepping that same battle, so the fight's state carries over from one call to the next.
 */
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.World2D.Physics;
using Game.Battle;
using Game.Frame;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Bench;

/// <summary>
/// One frame of a busy hunt: the player's hero (strong enough never to fall) against 30 monsters of the built-in
/// stage tables, with their skill objects in flight, monsters dying and the field refilled. Goal: under 2 ms a
/// frame and no allocation per frame once the fight has settled.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BattleFrameBenchmark
{
    private const int Monsters = 30;
    /// <summary>
    /// Applied to each label's pool separately; 36 leaves six objects over even if all 30 monsters
    /// share one label.
    /// </summary>
    private const int PoolSize = 36;

    private HeadlessHost headless = null!;
    private Battle battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
        CommonData tables = LoadTables();
        FrameLookups.Tables = () => tables;
        var records = new PropertyStorage(true);
        // The user, hero and skill records all carry UserNo 1, which ties them to one player.
        records.SetProperty(new UserProperty { UserNo = 1, Level = 100, MaxStageNo = 1 });
        records.AddHero(new HeroProperty { UserNo = 1, DataId = (byte)CreatureType.DUALIST, StatusStr = 2000, StatusHp = 12000 });
        foreach (int skill in new[] { 1, 2, 3 })
            records.AddSkill(new SkillProperty { UserNo = 1, DataId = skill, Level = 1, TranscendenceLevel = 1 });
        RecordLinks.Player = new Records(records);

        // Several skill rows may name the same prefab; without Distinct its label would be
        // catalogued, registered and pooled more than once.
        string[] skillLabels = [.. tables.skillData.Values.SelectMany(rows => rows.Values).Select(row => row.PrefabName).Distinct()];
        string[] unitLabels = [.. FigureTemplates.Labels().Where(l => l.StartsWith("Monster/", StringComparison.Ordinal))];
        OpenCatalogue(skillLabels, unitLabels);
        var pool = new GameObject("ObjectPool").AddComponent<ObjectPool>();
        var resources = new GameObject("ResourceManager").AddComponent<ResourceManager>();
        headless.RunFrames(1);
        // Pool and template must both be ready before the next label starts, and all labels before
        // the battle is built, so this loading stays out of the measured frames.
        foreach (string label in skillLabels.Concat(unitLabels))
        {
            pool.CreatePool(label, PoolSize, null);
            resources.Load<ObjectTemplate>(label);
            headless.RunUntil(() => pool.GetPoolProgress(label).IsDone && resources.GetResource<ObjectTemplate>(label) is not null, 400);
        }
        battle = BattleUnitTemplates.BuildBattle(maxMonsterCount: Monsters);
        // settle: the opening, a full field and skills cooling and firing
        headless.RunFrames(60 * 20, 1f / 60);
        // Monsters die and are refilled, so half a field is enough: 15 of 30 passes, 14 throws.
        // The check keeps a stalled or ended hunt from being measured as a busy one.
        if (battle.battleContentsType != BattleContentsType.HUNTING_NORMAL || !battle.inBattle || battle.monsterSpawner!.GetMonsterCount() < Monsters / 2)
            throw new InvalidOperationException($"the hunt did not settle into a full fight: {battle.battleContentsType} {battle.inBattle} {battle.monsterSpawner?.GetMonsterCount()} hero {battle.GetCharacter()?.Unit.PlayBattleParam.Hp}");
    }

    [GlobalCleanup]
    public void Cleanup() => headless.Dispose();

    [Benchmark]
    public void BusyHuntFrame() => headless.Host.RunFrame(1f / 60);

    private static CommonData LoadTables()
    {
        var data = new CommonData();
        data.Init();
        string folder = AssetsFolder.Find();
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder)
        {
            string path = Path.Combine(folder, CommonDataCatalog.BuiltInAssetName(kind)! + ".xml");
            // A kind with no reader or no file is skipped, leaving its table as Init made it. A
            // null asset name becomes just ".xml" and is normally skipped the same way.
            if (CommonDataCatalog.Reader(data, kind) is { } reader && File.Exists(path))
                reader(TableXml.Parse(File.ReadAllText(path)), false);
        }
        return data;
    }

    // Skill objects and monsters without figures, served through a catalogue of their labels.
    private static void OpenCatalogue(string[] skillLabels, string[] unitLabels)
    {
        string root = Path.Combine(Application.DataDirectory, "assets");
        Directory.CreateDirectory(root);
        string entries = string.Join(",\n", skillLabels.Concat(unitLabels).Select(l => $$"""{ "key": "{{l}}", "type": "template" }"""));
        // With two dollar signs only doubled braces interpolate; single ones are the JSON's own.
        File.WriteAllText(Path.Combine(root, "catalog.json"), $$"""{ "format": 1, "entries": [ {{entries}} ] }""");
        foreach (string label in skillLabels)
        {
            Templates.Register(label, () =>
            {
                var skill = new GameObject(label);
                skill.AddComponent<BoxCollider2D>().Size = System.Numerics.Vector2.One;
                skill.AddComponent<Skill>();
                return skill;
            });
        }
        foreach (string label in unitLabels)
            Templates.Register(label, () => BattleUnitTemplates.WithUnit(new GameObject(label), BattleUnitTemplates.UnitOf(label)));
        GameAssets.Open(root).FrameBudget = TimeSpan.Zero;
    }

    /// <summary>
    /// Hands out the storage filled in Setup and reports the connection as made, since no server
    /// takes part.
    /// </summary>
    private sealed class Records(PropertyStorage storage) : IPlayerRecords
    {
        public PropertyStorage? propStorage => storage;

        public bool connectSuccessReceived => true;
    }
}
