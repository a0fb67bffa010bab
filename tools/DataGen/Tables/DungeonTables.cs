/*
 * Produces the dungeon_global and event_dungeon_global tables and the English texts their aliases
 * refer to. A region number from 1 to DungeonCount ties the ordinary dungeons together: it picks
 * the entry in Dungeons and in Prefabs, forms the aliases and selects the battle stages. The event
 * dungeon is a single row with its own fixed values. Build is an iterator, so each table is filled
 * only when the caller asks for it.
 */
using GameStruct;
using static DataGen.Tables.BattleIds;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// The dungeons (one boss each, twenty stages from the dungeon's first battle) and the event dungeon. There
/// are as many dungeons as the quota table has daily entries for.
/// </summary>
public static class DungeonTables
{
    public const int EventDungeonRegion = 1;
    public const int EventDungeonPrice = 5;

    /// <summary>
    /// Reward goes to the reward_value column and RewardUp to reward_value_up. RewardId is 0 for
    /// gold and a grocery id otherwise. Each constraint gets a column of its own, while
    /// ConstraintText is only the wording for it, so the two must be kept in step by hand.
    /// </summary>
    private sealed record Dungeon(string Name, int OpenPromotion, ItemType RewardType, int RewardId, double Reward, double RewardUp,
        AbilityType[] Constraints, string ConstraintText);

    /// <summary>
    /// The position is the region number minus one, so inserting or reordering an entry changes
    /// which region, boss prefab and battle stages it gets.
    /// </summary>
    private static readonly Dungeon[] Dungeons =
    [
        new("Bull King's Lair", 1, ItemType.GOLD, 0, 50000, 10000, [], "No restrictions."),
        new("Dragon King's Palace", 8, ItemType.GROCERY, GrindingStone, 20, 4, [AbilityType.CRITICAL_DAMAGE], "The boss shrugs off critical hits."),
        new("Gate of the Underworld", 16, ItemType.GROCERY, SoulPowder, 30, 5, [AbilityType.SKILL_DAMAGE], "The boss shrugs off skills."),
        new("Monkey Mountain", 24, ItemType.GROCERY, AdvancedGrindingStone, 5, 1, [AbilityType.DAMAGE, AbilityType.CRITICAL_DAMAGE],
            "Only skills can hurt the boss."),
    ];

    /// <summary>The boss of each dungeon, one of the pooled "DungeonBoss/" figures.</summary>
    private static readonly string[] Prefabs = ["Dungeon_CowKing", "Dungeon_DragonKing", "Dungeon_HellKing", "Dungeon_JadeEmperor"];

    public static int DungeonCount => ContentQuotaTable.DungeonCount;

    public static string NameAlias(int region) => $"TEXT_DUNGEON_NAME_{region}";

    public static string ConstraintsAlias(int region) => $"TEXT_DUNGEON_CONSTRAINTS_{region}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int region = 1; region <= DungeonCount; region++)
        {
            yield return (NameAlias(region), Dungeons[region - 1].Name);
            yield return (ConstraintsAlias(region), Dungeons[region - 1].ConstraintText);
        }
        // These aliases are typed again as literals in the event row of Build. Changing one side
        // alone leaves the row naming a text that is not supplied here.
        yield return ("TEXT_EVENT_DUNGEON_NAME_1", "Lantern Festival Dungeon");
        yield return ("TEXT_EVENT_DUNGEON_SIMPLE_NAME_1", "Lantern Festival");
        yield return ("TEXT_EVENT_DUNGEON_DESC_1", "Drive off the Lantern Phantom and its followers before the festival ends.");
        yield return ("TEXT_EVENT_DUNGEON_HOW_TO_PLAY_1", "Each entry costs lanterns. Defeat ten waves to open the festival chest.");
    }

    public static IEnumerable<Table> Build()
    {
        var dungeons = new Table("dungeon_global", 1);
        for (int region = 1; region <= DungeonCount; region++)
        {
            Dungeon dungeon = Dungeons[region - 1];
            // A list is used because the number of constraint columns differs per dungeon. The
            // boss range runs from stage 1 to DungeonStages, so it spans the dungeon's whole run
            // of stages.
            var columns = new List<(string, object)>
            {
                ("region_id", region),
                ("prefab", Prefabs[region - 1]),
                ("name_alias", NameAlias(region)),
                ("constraints_desc", ConstraintsAlias(region)),
                ("icon_img", $"dungeon_icon_{region}"),
                ("open_promotion_id", dungeon.OpenPromotion),
                ("max_stage", DungeonStages),
                ("battle_id", DungeonStage(region, 1)),
                ("boss_start_id", DungeonStage(region, 1)),
                ("boss_end_id", DungeonStage(region, DungeonStages)),
                ("reward_value_up", dungeon.RewardUp),
                ("reward_type", dungeon.RewardType.ToString()),
                ("reward_data_id", dungeon.RewardId),
                ("reward_value", dungeon.Reward),
            };
            // Constraint columns count from 1: region 1 adds none, region 2 adds constraint_1 with
            // CRITICAL_DAMAGE, and region 4 adds constraint_1 with DAMAGE and constraint_2 with
            // CRITICAL_DAMAGE.
            for (int i = 0; i < dungeon.Constraints.Length; i++) columns.Add(($"constraint_{i + 1}", dungeon.Constraints[i].ToString()));
            dungeons.Row([.. columns]);
        }
        yield return dungeons;

        var eventDungeon = new Table("event_dungeon_global", 1);
        // The battle starts at the first event stage, while the boss range begins and ends at the
        // same id and so covers a single battle.
        var columnsOfEvent = new List<(string, object)>
        {
            ("region_id", EventDungeonRegion),
            ("name_alias", "TEXT_EVENT_DUNGEON_NAME_1"),
            ("simple_name_alias", "TEXT_EVENT_DUNGEON_SIMPLE_NAME_1"),
            ("desc_alias", "TEXT_EVENT_DUNGEON_DESC_1"),
            ("how_to_play_alias", "TEXT_EVENT_DUNGEON_HOW_TO_PLAY_1"),
            ("icon_img", "event_dungeon_icon_1"),
            ("frame_img", "event_dungeon_frame_1"),
            ("battle_id", EventDungeonStage(1)),
            ("boss_start_id", EventDungeonBoss),
            ("boss_end_id", EventDungeonBoss),
            ("price_type", nameof(ItemType.GROCERY)),
            ("price_data_id", EventLantern),
            ("price_value", EventDungeonPrice),
            ("randombox_id", RandomBoxTable.EventDungeonBox),
            ("boss_prefab", "event_dungeon_boss"),
        };
        // Adds one numbered monster column for each n up to MapsPerBiome, so the width of this row
        // follows that constant.
        for (int n = 1; n <= MapsPerBiome; n++) columnsOfEvent.Add(($"monster_{n}", FieldMonster(1, n)));
        eventDungeon.Row([.. columnsOfEvent]);
        yield return eventDungeon;
    }
}
