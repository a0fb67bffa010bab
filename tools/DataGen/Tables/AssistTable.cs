/*
 * Turns a fixed list of creatures into table rows and name texts. Build and Texts both walk
 * Assists and take the alias from NameAlias, so each row's alias has its text. Costs and growth
 * are not listed per creature but derived from the grade, and gear columns from the id and the
 * order of the gear.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The assist creatures, an archer line and an elementalist line, with their growth, costs and shown gear.</summary>
public static class AssistTable
{
    /// <summary>
    /// Ids restart at 1 for each creature type, so only Type and Id together identify an assist.
    /// The order of Gear decides which piece becomes gear_1.
    /// </summary>
    public sealed record Assist(CreatureType Type, int Id, ItemGrade Grade, AbilityType Ability, string Name, string[] Gear);

    public static readonly Assist[] Assists =
    [
        new(CreatureType.ARCHER, 1, ItemGrade.GRADE_1, AbilityType.DAMAGE, "Forest Archer", ["bow", "quiver"]),
        new(CreatureType.ARCHER, 2, ItemGrade.GRADE_5, AbilityType.CRITICAL_DAMAGE, "Ranger Captain", ["bow", "quiver"]),
        new(CreatureType.ARCHER, 3, ItemGrade.GRADE_9, AbilityType.SKILL_DAMAGE, "Windstrider", ["bow"]),
        new(CreatureType.WIZARD, 1, ItemGrade.GRADE_1, AbilityType.HP, "Apprentice Elementalist", ["staff", "offhand"]),
        new(CreatureType.WIZARD, 2, ItemGrade.GRADE_5, AbilityType.GOLD, "Storm Caller", ["staff", "offhand"]),
        new(CreatureType.WIZARD, 3, ItemGrade.GRADE_9, AbilityType.EXP, "Archmage of Embers", ["staff"]),
    ];

    /// <summary>
    /// The type is part of the alias because ids repeat: TEXT_ASSIST_NAME_ARCHER_1 and
    /// TEXT_ASSIST_NAME_WIZARD_1.
    /// </summary>
    public static string NameAlias(Assist assist) => $"TEXT_ASSIST_NAME_{assist.Type}_{assist.Id}";

    /// <summary>The gear's sprite in the "UI_Equipment" atlas, such as "assist_bow_2".</summary>
    public static string GearIcon(string gear, int id) => $"assist_{gear}_{id}";

    public static IEnumerable<(string Alias, string En)> Texts() => Assists.Select(a => (NameAlias(a), a.Name));

    public static Table Build()
    {
        var table = new Table("assist", 1);
        foreach (Assist assist in Assists)
        {
            // Integer division puts four neighbouring grade values in one tier: values 4 to 7 give
            // tier 2, so a base value of 20 and a base cost of 2000.
            int tier = (int)assist.Grade / 4 + 1;
            var columns = new List<(string, object)>
            {
                ("creature_type", assist.Type.ToString()),
                ("data_id", assist.Id),
                ("grade", assist.Grade.ToString()),
                ("ability_type", assist.Ability.ToString()),
                ("base_value", 10.0 * tier),
                ("level_up_value", 1.5 * tier),
                ("base_cost", 1000.0 * tier),
                ("level_up_cost", 250.0 * tier),
                ("name_alias", NameAlias(assist)),
            };
            // Gear ids count per creature type: 100 x the assist's id plus the piece's place.
            for (int i = 0; i < assist.Gear.Length; i++) columns.Add(($"gear_{i + 1}_id", 100 * assist.Id + i + 1));
            // A second loop places the icons after all the ids. An assist with one piece gets no
            // gear_2 columns at all.
            for (int i = 0; i < assist.Gear.Length; i++) columns.Add(($"gear_{i + 1}_icon", GearIcon(assist.Gear[i], assist.Id)));
            table.Row([.. columns]);
        }
        return table;
    }
}
