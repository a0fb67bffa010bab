/*
 * Builds the tables "tattoo", "bagua_global", "assist_option" and "constellation" from lists of
 * abilities and steps. ClassFloor is the one formula behind all value ranges: Ranges turns it into
 * minimum and maximum columns for tattoos, bagua and constellations, while AssistOptions writes
 * upper ends only. Slots are numbered by their position in the lists, so inserting or reordering
 * entries changes which ability a data_id stands for. Classes count from 0 in the code and from 1
 * in the column names.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The random-option collections: tattoo, bagua and constellation slots and the assist options. Each slot
/// names one ability and, per item class c, a range of whole values; the ranges of the classes follow one
/// another (class c draws above b x T(c) and up to b x T(c + 1), T the triangular numbers, b the slot's step).
/// </summary>
public static class OptionSlotTables
{
    /// <summary>
    /// Sets how many pairs of grade columns a tattoo row has: classes 0 to 6 become grade_1 to
    /// grade_7. The other collections stop at grade_6.
    /// </summary>
    public const int TattooClasses = 7;
    public const int OtherClasses = 6;
    /// <summary>
    /// Must not exceed the number of rows in Stars, which Constellations indexes by page.
    /// </summary>
    public const int ConstellationPages = 4;

    /// <summary>
    /// The step scales the whole range of a slot. DAMAGE with step 4 has the upper ends 4, 12, 24,
    /// 40, 60, 84 and 112 over the seven classes.
    /// </summary>
    private static readonly (AbilityType Ability, int Step)[] NormalTattoos =
    [
        (AbilityType.DAMAGE, 4), (AbilityType.HP, 4), (AbilityType.CRITICAL_DAMAGE, 6),
        (AbilityType.SKILL_DAMAGE, 3), (AbilityType.GOLD, 5), (AbilityType.EXP, 5),
    ];

    /// <summary>
    /// CRITICAL_DAMAGE is in the normal list as well, there with step 6 against 10 here; the "type"
    /// column tells the two slots apart.
    /// </summary>
    private static readonly (AbilityType Ability, int Step)[] AdvancedTattoos =
    [
        (AbilityType.FIELD_BOSS_DAMAGE, 8), (AbilityType.PVP_DAMAGE, 6), (AbilityType.RAID_BOSS_DAMAGE, 8),
        (AbilityType.DUNGEON_BOSS_DAMAGE, 8), (AbilityType.FIELD_MONSTER_DAMAGE, 6), (AbilityType.CRITICAL_DAMAGE, 10),
    ];

    // Eight slots, one per trigram.
    private static readonly (AbilityType Ability, int Step)[] NormalBagua =
    [
        (AbilityType.DAMAGE, 5), (AbilityType.HP, 5), (AbilityType.DEFENSE, 3), (AbilityType.CRITICAL_DAMAGE, 7),
        (AbilityType.SKILL_DAMAGE, 4), (AbilityType.GOLD, 6), (AbilityType.EXP, 6), (AbilityType.ITEM_DROP_ACQUISITION, 2),
    ];

    private static readonly (AbilityType Ability, int Step)[] AdvancedBagua =
    [
        (AbilityType.FIELD_BOSS_DAMAGE, 9), (AbilityType.FIELD_BOSS_DEFENSE, 5), (AbilityType.PVP_DAMAGE, 7), (AbilityType.PVP_DEFENSE, 5),
        (AbilityType.RAID_BOSS_DAMAGE, 9), (AbilityType.DUNGEON_BOSS_DAMAGE, 9), (AbilityType.CRITICAL_DAMAGE, 12), (AbilityType.EQUIPMENT_DROP_ACQUISITION, 2),
    ];

    /// <summary>
    /// A step of 3 gives the assist columns 3, 9, 18, 30, 45 and 63.
    /// </summary>
    private static readonly (AbilityType Ability, int Step)[] NormalAssistOptions =
    [
        (AbilityType.DAMAGE, 3), (AbilityType.HP, 3), (AbilityType.CRITICAL_DAMAGE, 4), (AbilityType.SKILL_DAMAGE, 2),
        (AbilityType.DEFENSE, 2), (AbilityType.GOLD, 4), (AbilityType.EXP, 4), (AbilityType.FIELD_MONSTER_DAMAGE, 3),
    ];

    private static readonly (AbilityType Ability, int Step)[] AdvancedAssistOptions =
    [
        (AbilityType.FIELD_BOSS_DAMAGE, 6), (AbilityType.PVP_DAMAGE, 5), (AbilityType.RAID_BOSS_DAMAGE, 6), (AbilityType.DUNGEON_BOSS_DAMAGE, 6),
        (AbilityType.FIELD_BOSS_CRITICAL_DAMAGE, 8), (AbilityType.PVP_CRITICAL_DAMAGE, 7), (AbilityType.RAID_BOSS_CRITICAL_DAMAGE, 8), (AbilityType.CRITICAL_DAMAGE, 9),
    ];

    /// <summary>The seven stars of each constellation page, from page 0.</summary>
    private static readonly AbilityType[][] Stars =
    [
        [AbilityType.DAMAGE, AbilityType.HP, AbilityType.DAMAGE, AbilityType.HP, AbilityType.DAMAGE, AbilityType.HP, AbilityType.SKILL_DAMAGE],
        [AbilityType.CRITICAL_DAMAGE, AbilityType.CRITICAL_DAMAGE, AbilityType.CRITICAL_PROB, AbilityType.CRITICAL_DAMAGE, AbilityType.CRITICAL_DAMAGE, AbilityType.CRITICAL_PROB, AbilityType.CRITICAL_DAMAGE],
        [AbilityType.GOLD, AbilityType.EXP, AbilityType.GOLD, AbilityType.EXP, AbilityType.ITEM_DROP_ACQUISITION, AbilityType.GOLD, AbilityType.EXP],
        [AbilityType.DEFENSE, AbilityType.MOVE_SPEED, AbilityType.DEFENSE, AbilityType.ATTACK_SPEED, AbilityType.DEFENSE, AbilityType.MOVE_SPEED, AbilityType.ATTACK_SPEED],
    ];

    /// <summary>
    /// Pages count from 0, and a page outside Stars throws an index error.
    /// </summary>
    public static int StarCount(int page) => Stars[page].Length;

    /// <summary>The lower end (exclusive) of class c's range for a slot of step b; the upper end is ClassFloor(b, c + 1).</summary>
    public static int ClassFloor(int step, int itemClass) => step * itemClass * (itemClass + 1) / 2;

    /// <summary>
    /// The tables are made lazily, one at a time, as the caller enumerates the result. The kind
    /// names come from nameof, so renaming an enum member also changes the text in the "type"
    /// column.
    /// </summary>
    public static IEnumerable<Table> Build()
    {
        yield return RangeTable("tattoo", [(nameof(TattooType.NORMAL), NormalTattoos), (nameof(TattooType.ADVANCED), AdvancedTattoos)], TattooClasses);
        yield return RangeTable("bagua_global", [(nameof(BaguaType.NORMAL), NormalBagua), (nameof(BaguaType.ADVANCED), AdvancedBagua)], OtherClasses);
        yield return AssistOptions();
        yield return Constellations();
    }

    /// <summary>
    /// Writes one row per slot, kind after kind, with as many minimum and maximum columns as there
    /// are classes.
    /// </summary>
    private static Table RangeTable(string assetName, (string Kind, (AbilityType Ability, int Step)[] Slots)[] kinds, int classes)
    {
        var table = new Table(assetName, 1);
        foreach ((string kind, (AbilityType, int)[] slots) in kinds)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                (AbilityType ability, int step) = slots[i];
                // The data_id starts again at 1 for each kind, so only type and data_id together
                // identify a slot.
                table.Row([("type", kind), ("data_id", i + 1), ("ability", ability.ToString()), .. Ranges(step, classes)]);
            }
        }
        return table;
    }

    private static Table AssistOptions()
    {
        var table = new Table("assist_option", 1);
        foreach ((string kind, (AbilityType Ability, int Step)[] options) in new[]
                 { (nameof(AssistOptType.NORMAL), NormalAssistOptions), (nameof(AssistOptType.ADVANCED), AdvancedAssistOptions) })
        {
            for (int i = 0; i < options.Length; i++)
            {
                (AbilityType ability, int step) = options[i];
                var columns = new List<(string, object)> { ("type", kind), ("data_id", i + 1), ("ability", ability.ToString()) };
                // Only the upper end of a class is stored, hence c + 1. The lower end is the
                // column before it, or 0 for grade_1: with step 4, grade_2 holds 12 and its range
                // starts above 4.
                for (int c = 0; c < OtherClasses; c++) columns.Add(($"grade_{c + 1}", ClassFloor(step, c + 1)));
                table.Row([.. columns]);
            }
        }
        return table;
    }

    private static Table Constellations()
    {
        var table = new Table("constellation", 1);
        for (int page = 0; page < ConstellationPages; page++)
        {
            // A star opens the next one once drawn at the page's class: class 1 on the first page, up to class 4.
            ItemGrade openGrade = (ItemGrade)(4 * (page + 1));
            // The open grade is worked out once per page and repeated on its stars: the enum
            // values 4, 8, 12 and 16 for pages 0 to 3.
            for (int star = 0; star < Stars[page].Length; star++)
            {
                // Page stays counted from 0 while data_id starts at 1. Stars have no step of their
                // own; the page sets it, from 3 on page 0 to 6 on page 3, so the top maximum rises
                // from 3 * 21 = 63 to 6 * 21 = 126.
                table.Row([
                    ("page", page), ("data_id", star + 1), ("open_grade", openGrade.ToString()), ("ability", Stars[page][star].ToString()),
                    .. Ranges(3 + page, OtherClasses)]);
            }
        }
        return table;
    }

    /// <summary>
    /// Step times c times (c + 1) is even for any whole c, so the halving in ClassFloor loses
    /// nothing.
    /// </summary>
    private static IEnumerable<(string, object)> Ranges(int step, int classes)
    {
        // A class's minimum equals the maximum of the class before it, so the minimum has to be
        // read as exclusive or the ranges would overlap by one value. With step 4, class 0 covers
        // 1 to 4 and class 1 covers 5 to 12.
        for (int c = 0; c < classes; c++) yield return ($"grade_{c + 1}_min", ClassFloor(step, c));
        // The maximum columns follow after all the minimum columns, not in pairs, so a row reads
        // grade_1_min, grade_2_min and so on before grade_1_max.
        for (int c = 0; c < classes; c++) yield return ($"grade_{c + 1}_max", ClassFloor(step, c + 1));
    }
}
