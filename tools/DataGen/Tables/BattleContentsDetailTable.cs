/*
 * Builds the battle_contents_detail table. Build walks the lazy sequence from Items and writes one
 * row per item, in the order they are yielded. Hunting rows come first and carry data id 0,
 * because they serve as templates rather than as single stages; every later row goes through Fight
 * and carries the stage id computed in BattleIds. Promotion fights borrow the hunt's exponents by
 * first translating their rank into an equivalent hunting stage, while the other contents use
 * fixed exponents and grow through the boss number. Texts supplies the English for the aliases
 * that Items writes, so the two have to be edited together.
 */
using GameStruct;
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// The stage rows. The hunt is written as templates of five stages, one per biome visit: a round of 25
/// stages is one boss rank, whose exponents make the stats grow a little faster than the round before
/// (the client straightens each rank's last run into the next). Every content fight is an explicit row
/// under its stage id, its stats growing with its boss number.
/// </summary>
public static class BattleContentsDetailTable
{
    /// <summary>
    /// 200 rounds over five difficulties gives 40 rounds each. HuntingRounds has to stay a multiple
    /// of 5: with 203 rounds the division would still give 40, and round 201 would index a sixth
    /// difficulty and throw.
    /// </summary>
    private const int RoundsPerDifficulty = HuntingRounds / 5;

    /// <summary>
    /// One row before it is written. BossNo is the number the stats grow with and BossRank the step
    /// within the content. Both are ints side by side in a positional record, so the compiler does
    /// not notice when they are swapped.
    /// </summary>
    public sealed record Item(int DataId, ContentsType Type, string Difficulty, double Gold, long Exp, int RandomBox,
        string BossName, int BossNo, int BossRank, double HpExponent, double DamageExponent, double GoldExponent);

    /// <summary>
    /// Items writes this alias and Texts defines it, both through this method, so the two cannot
    /// drift apart in spelling.
    /// </summary>
    public static string BossTitleAlias(string difficulty) => $"TEXT_STAGE_BOSS_{difficulty}";

    /// <summary>
    /// The title shown for a hunting boss at each difficulty. The keys have to cover
    /// BattleStageParameterTable.Difficulties, since Items builds its aliases from that array and a
    /// difficulty missing here would leave its rows naming a text that Texts does not produce.
    /// </summary>
    public static readonly (string Difficulty, string Title)[] BossTitles =
        [("NORMAL", "Wild"), ("HARD", "Fierce"), ("NIGHTMARE", "Dreadful"), ("HELL", "Infernal"), ("INFERNO", "Apocalyptic")];

    /// <summary>
    /// Rises by 0.005 a round: 1.8 in round 1, 2.0 in round 41 and 2.795 in round 200. Rounding to
    /// four decimals removes binary noise from the sum, so the table holds the short value.
    /// </summary>
    public static double HuntingHpExponent(int round) => Math.Round(1.8 + 0.005 * (round - 1), 4);

    /// <summary>
    /// Starts at 1.3 and reaches 2.096 in round 200. It climbs more slowly than the HP exponent, so
    /// later bosses gain endurance faster than they gain damage.
    /// </summary>
    public static double HuntingDamageExponent(int round) => Math.Round(1.3 + 0.004 * (round - 1), 4);

    /// <summary>
    /// Has the same slope as the damage exponent from a higher start: 1.5 in round 1, 2.296 in
    /// round 200. Only hunting rows use it; Fight writes 0 in its place.
    /// </summary>
    public static double HuntingGoldExponent(int round) => Math.Round(1.5 + 0.004 * (round - 1), 4);

    /// <summary>
    /// The hunting stage a promotion fight is as hard as: 5 for the first rank (its examiner about as strong as the
    /// third stage's boss), growing by the power 1.55 to near the hunt's last stage for the last rank.
    /// </summary>
    public static int PromotionStageNo(int rank) => (int)Math.Round(5 * Math.Pow(rank, 1.55));

    /// <summary>
    /// Integer division maps rounds 1 to 40 to NORMAL, 41 to 80 to HARD and so on up to 161 to 200
    /// for INFERNO. A round of 201 or more runs past the array and throws.
    /// </summary>
    public static string HuntingDifficulty(int round) => BattleStageParameterTable.Difficulties[(round - 1) / RoundsPerDifficulty];

    /// <summary>
    /// An iterator: nothing is computed until the caller enumerates, and each enumeration computes
    /// the rows again. With the present constants it yields 1000 hunting rows and 456 fights.
    /// </summary>
    public static IEnumerable<Item> Items()
    {
        for (int round = 1; round <= HuntingRounds; round++)
        {
            // Depends on the round alone, so the five biome rows of a round share their
            // difficulty, title and exponents and differ only in the random box.
            string difficulty = HuntingDifficulty(round);
            for (int biome = 1; biome <= Biomes.Length; biome++)
            {
                // The data id is 0 because the row stands for a biome visit of five stages and not
                // for one stage id. MapsPerBiome as the boss number makes it 5, the last stage of
                // the visit, and the round becomes the boss rank. Experience is 2 + round, so 3 in
                // round 1 and 202 in round 200; flat gold stays 0 and only the gold exponent is
                // set.
                yield return new(0, ContentsType.HUNTING, difficulty, 0, 2 + round, RandomBoxTable.FieldBossBox(biome),
                    BossTitleAlias(difficulty), MapsPerBiome, round, HuntingHpExponent(round), HuntingDamageExponent(round),
                    HuntingGoldExponent(round));
            }
        }
        for (int rank = 1; rank <= MilitaryRanks; rank++)
        {
            // Rank 1 gives stage 5, rank 3 gives 27 and rank 83 gives 4716, still inside the
            // hunt's 5000 stages. The curve leaves room up to rank 86; rank 87 would land in round
            // 203, for which HuntingDifficulty throws.
            int stage = PromotionStageNo(rank);
            // Stages count from 1, so 1 is taken off before dividing by the 25 maps and added back
            // after: stage 25 stays in round 1, stage 26 opens round 2. Rank 3 with stage 27
            // therefore uses round 2 and an HP exponent of 1.805.
            int round = (stage - 1) / HuntingMaps + 1;
            // The equivalent hunting stage serves as the boss number, while the boss rank is the
            // promotion rank itself. Difficulty and both exponents come from the round, which
            // keeps the examiner on the hunt's curve when that curve is retuned.
            yield return Fight(PromotionStage(rank), ContentsType.PROMOTION, HuntingDifficulty(round), stage, rank,
                HuntingHpExponent(round), HuntingDamageExponent(round), bossName: "TEXT_BOSS_NAME_PROMOTION");
        }
        // The duel has a single row, with boss number, rank and both exponents at 1, so nothing in
        // it grows.
        yield return Fight(DuelStage, ContentsType.DUEL, "NORMAL", 1, 1, 1, 1, bossName: "TEXT_BOSS_NAME_DUEL");
        for (int phase = 1; phase <= RaidPhases; phase++)
        {
            // Boss numbers run from 100 to 3000 over the 30 phases. The difficulty stays NORMAL,
            // so a phase gets harder through its boss number and not through the scale factors of
            // a difficulty.
            yield return Fight(RaidStage(phase), ContentsType.RAID, "NORMAL", 100 * phase, phase, 2.2, 1.4, bossName: "TEXT_BOSS_NAME_RAID");
        }
        for (int floor = 1; floor <= TowerFloors; floor++)
        {
            // Floor 1 has boss number 40 and floor 100 has 4000. Gold is a flat amount per floor,
            // 1000 up to 100000, written as a double because the Gold column holds doubles.
            yield return Fight(TowerStage(floor), ContentsType.TOWER, "NORMAL", 40 * floor, floor, 2.1, 1.4,
                bossName: "TEXT_BOSS_NAME_TOWER", gold: 1000.0 * floor);
        }
        // The dungeon number doubles as an index into the difficulties, dungeon 1 being NORMAL and
        // dungeon 5 INFERNO. Raising Dungeons above the five difficulties would throw here.
        for (int d = 1; d <= Dungeons; d++)
        {
            for (int s = 1; s <= DungeonStages; s++)
            {
                // A dungeon starts 200 boss numbers above the one before but spans 400 over its 20
                // stages, so neighbours overlap: stage 11 of dungeon 1 and stage 1 of dungeon 2
                // both have 220, and only their difficulties set them apart. The boss rank
                // restarts at 1 in each dungeon.
                yield return Fight(DungeonStage(d, s), ContentsType.DUNGEON, BattleStageParameterTable.Difficulties[d - 1],
                    200 * (d - 1) + 20 * s, s, 2.2, 1.45, bossName: "TEXT_BOSS_NAME_DUNGEON");
            }
        }
        for (int wave = 1; wave <= EventDungeonWaves; wave++)
        {
            // Of the content fights, this is the one that passes a random box; the others keep
            // Fight's default of 0. The ten waves have boss numbers 30 to 300.
            yield return Fight(EventDungeonStage(wave), ContentsType.EVENT_DUNGEON, "NORMAL", 30 * wave, wave, 2.1, 1.4,
                bossName: "TEXT_BOSS_NAME_EVENT_DUNGEON", randomBox: RandomBoxTable.EventDungeonBox);
        }
        for (int d = 1; d <= Devils; d++)
        {
            for (int phase = 1; phase <= DevilPhases; phase++)
            {
                // The devil picks the difficulty, as a dungeon does, so Devils is bound by the
                // same five entries. Boss numbers go from 350 for devil 1, phase 1 to 2500 for
                // devil 5, phase 20.
                yield return Fight(DevilStage(d, phase), ContentsType.DEVILS_WORLD, BattleStageParameterTable.Difficulties[d - 1],
                    300 * d + 50 * phase, phase, 2.3, 1.5, bossName: "TEXT_BOSS_NAME_DEVILS_WORLD");
            }
        }
        for (int i = 0; i < AssistStages.Length; i++)
        {
            // Ids come from an explicit array because they are not consecutive. The index counts
            // from 0, so the first fight has boss number 500 and rank 1, the second 1500 and rank
            // 2.
            yield return Fight(AssistStages[i], ContentsType.ASSIST, "NORMAL", 500 + 1000 * i, i + 1, 2.1, 1.4, bossName: "TEXT_BOSS_NAME_ASSIST");
        }
        for (int s = 1; s <= PlunderStages; s++)
        {
            // Boss numbers run from 50 to 1500 over 30 stages, and flat gold from 5000 to 150000.
            yield return Fight(PlunderStage(s), ContentsType.DIMENSION_PLUNDER, "NORMAL", 50 * s, s, 2.2, 1.45,
                bossName: "TEXT_BOSS_NAME_DIMENSION_PLUNDER", gold: 5000.0 * s);
        }
    }

    /// <summary>
    /// Shared constructor for the rows outside the hunt. Experience and the gold exponent are fixed
    /// at 0, so gold given here is the plain amount in the gold column. Callers name bossName, gold
    /// and randomBox, which keeps the long argument list readable.
    /// </summary>
    private static Item Fight(int id, ContentsType type, string difficulty, int bossNo, int rank, double hpExponent,
        double damageExponent, string bossName, double gold = 0, int randomBox = 0) =>
        new(id, type, difficulty, gold, 0, randomBox, bossName, bossNo, rank, hpExponent, damageExponent, 0);

    /// <summary>
    /// The difficulty titles come from BossTitles, but the TEXT_BOSS_NAME_ aliases are literals
    /// repeated from Items. A new content fight needs its name added here as well, or its rows
    /// refer to an alias without text. BattleTexts.All gathers the result.
    /// </summary>
    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach ((string difficulty, string title) in BossTitles) yield return (BossTitleAlias(difficulty), title);
        yield return ("TEXT_BOSS_NAME_PROMOTION", "Promotion Examiner");
        yield return ("TEXT_BOSS_NAME_DUEL", "Challenger");
        yield return ("TEXT_BOSS_NAME_RAID", "Storm Titan");
        yield return ("TEXT_BOSS_NAME_TOWER", "Tower Sentinel");
        yield return ("TEXT_BOSS_NAME_DUNGEON", "Dungeon Lord");
        yield return ("TEXT_BOSS_NAME_EVENT_DUNGEON", "Lantern Phantom");
        yield return ("TEXT_BOSS_NAME_DEVILS_WORLD", "Devil");
        yield return ("TEXT_BOSS_NAME_ASSIST", "Sparring Partner");
        yield return ("TEXT_BOSS_NAME_DIMENSION_PLUNDER", "Rift Guardian");
    }

    public static Table Build()
    {
        var table = new Table("battle_contents_detail", 1);
        // Rows go in as they are yielded, so the order of the blocks in Items is the order of the
        // table.
        foreach (Item item in Items())
        {
            // The column names are the contract with whoever reads the table. The enum is written
            // by name, so renaming a ContentsType member changes the data. The sapphire column is
            // 0 in every row and has no field in Item.
            table.Row(
                ("data_id", item.DataId),
                ("contents_type", item.Type.ToString()),
                ("difficulty", item.Difficulty),
                ("gold", item.Gold),
                ("exp", item.Exp),
                ("sapphire", 0),
                ("random_box", item.RandomBox),
                ("boss_name", item.BossName),
                ("boss_no", item.BossNo),
                ("boss_rank", item.BossRank),
                ("hp_boss_no_exponent", item.HpExponent),
                ("damage_boss_no_exponent", item.DamageExponent),
                ("gold_boss_no_exponent", item.GoldExponent));
        }
        return table;
    }
}
