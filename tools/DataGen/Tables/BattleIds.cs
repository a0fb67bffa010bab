namespace DataGen.Tables;

/// <summary>
/// The ids that tie the battle tables together: monster kinds, hunting maps and stages, and the stage ids
/// of every content. A content's stage id is also the id of its map and of its detailed battle row.
/// </summary>
public static class BattleIds
{
    /// <summary>The five biomes of the hunt, in the order of the battle's monster templates.</summary>
    public static readonly string[] Biomes = ["Island", "UnderWater", "Lava", "Ice", "Desert"];

    public const int MapsPerBiome = 5;
    public const int HuntingMaps = 25;

    /// <summary>A hunting round visits all 25 maps once; each round is one boss rank.</summary>
    public const int HuntingRounds = 200;
    public const int HuntingStages = HuntingRounds * HuntingMaps;

    /// <summary>The field monster kinds are 1 to 25, in template order; the battle's boss index is the id minus 1.</summary>
    public static int FieldMonster(int biome, int n) => (biome - 1) * MapsPerBiome + n;

    /// <summary>The hero-like costume boss of the late promotion fights (battle boss index 25).</summary>
    public const int CostumeBoss = 26;
    public const int CostumeBossIndex = CostumeBoss - 1;

    public const int RaidBoss = 31;
    public const int Dungeons = 5;
    public static int DungeonBoss(int dungeon) => 40 + dungeon;
    public const int Devils = 5;
    public static int DevilBoss(int devil) => 50 + devil;
    public const int TowerGuardian = 61;
    public static int PlunderGuardian(int n) => 70 + n;
    public const int EventDungeonBoss = 81;

    public const int MilitaryRanks = 83;
    public static int PromotionStage(int rank) => 100000 + rank;

    public const int DuelStage = 110001;
    /// <summary>The duel picks one of six arenas: the stage id plus 0 to 5.</summary>
    public const int DuelMaps = 6;

    public const int RaidPhases = 30;
    public static int RaidStage(int phase) => 120000 + phase;

    public const int TowerFloors = 100;
    public static int TowerStage(int floor) => 130000 + floor;

    public const int DungeonStages = 20;
    public static int DungeonStage(int dungeon, int stage) => 140000 + (dungeon - 1) * 100 + stage;

    public const int EventDungeonWaves = 10;
    public static int EventDungeonStage(int wave) => 150000 + wave;

    public const int DevilPhases = 20;
    public static int DevilStage(int devil, int phase) => 160000 + (devil - 1) * 100 + phase;

    /// <summary>The assist fights: an archer, then an elementalist (the hundreds digit picks the kind).</summary>
    public static readonly int[] AssistStages = [170001, 170101];

    public const int PlunderStages = 30;
    public static int PlunderStage(int stage) => 180000 + stage;

    /// <summary>The eight tracks of the monster race.</summary>
    public static readonly int[] RaceMaps = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008];
}
