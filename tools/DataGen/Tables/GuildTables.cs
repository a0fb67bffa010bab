/*
 * Yields the guild_emblem, guild_level and guild_buff tables in that order. Build is an iterator:
 * a table is filled completely before it is handed out, nothing runs until the caller enumerates,
 * and a second enumeration builds new tables.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>Guild emblems, member limits by guild level, and the buffs members buy for the guild.</summary>
public static class GuildTables
{
    public const int EmblemCount = 12;
    public const int MaxGuildLevel = 10;

    /// <summary>
    /// A buff's data_id is its position plus 1, so inserting or reordering entries renumbers the
    /// buffs after that point; append new ones.
    /// </summary>
    private static readonly (AbilityType Ability, double Value, long GuildPoints, long Diamonds)[] Buffs =
    [
        (AbilityType.DAMAGE, 10, 500, 300),
        (AbilityType.HP, 10, 500, 300),
        (AbilityType.GOLD, 20, 800, 500),
        (AbilityType.EXP, 20, 800, 500),
        (AbilityType.CRITICAL_DAMAGE, 15, 1200, 800),
    ];

    public static IEnumerable<Table> Build()
    {
        var emblems = new Table("guild_emblem", 1);
        for (int id = 1; id <= EmblemCount; id++) emblems.Row(("data_id", id), ("icon_img", $"guild_mark_{id:00}"));
        yield return emblems;

        var levels = new Table("guild_level", 1);
        for (int level = 1; level <= MaxGuildLevel; level++)
        {
            // Members grow from 20 at level 1 to 65 at level 10. The integer division adds a
            // co-leader at levels 4 and 8: 1, then 2, then 3.
            levels.Row(("level", level), ("max_member", 15 + 5 * level), ("max_coleader", 1 + level / 4));
        }
        yield return levels;

        var buffs = new Table("guild_buff", 1);
        for (int i = 0; i < Buffs.Length; i++)
        {
            (AbilityType ability, double value, long guildPoints, long diamonds) = Buffs[i];
            buffs.Row(
                ("data_id", i + 1),
                ("buff_ability", ability.ToString()),
                ("buff_value", value),
                ("buff_time", 1440),
                ("guild_point_cost", guildPoints),
                ("diamond_cost", diamonds));
        }
        yield return buffs;
    }
}
