/*
 * Turns a table kind into the file name, without folder or extension, that TableService looks for.
 * Its constructor walks Kinds and asks AssetName for each; the same name is tried in the overrides
 * folder and then in the data folder, which is how an override replaces a built-in table.
 */
using GameStruct;

namespace LocalServer.Tables;

/// <summary>The built-in asset name of each table kind (the file name under the data folder, without extension).</summary>
internal static class TableCatalog
{
    /// <summary>
    /// Only kinds whose file name differs from the lowercased enum name need an entry: without its
    /// own, LEVEL_EXP_2 would be sought as level_exp_2 instead of level_exp2.
    /// </summary>
    private static readonly Dictionary<CommonDataType, string> Exceptions = new()
    {
        [CommonDataType.RULE_SERVER] = "rule_server_global",
        [CommonDataType.RANDOM_REWARD] = "random_reward_global",
        [CommonDataType.ACHIEVEMENT] = "achievement_global",
        [CommonDataType.IAP] = "iap_global",
        [CommonDataType.SHOP] = "shop_global",
        [CommonDataType.PACKAGE] = "package_global",
        [CommonDataType.LEVEL_ABILITY] = "level_ability_global",
        [CommonDataType.MEDAL_ABILITY] = "medal_ability_global",
        [CommonDataType.RAID_RANKING_REWARD] = "raid_ranking_reward_global",
        [CommonDataType.DUNGEON] = "dungeon_global",
        [CommonDataType.COSTUME] = "costume_global",
        [CommonDataType.EVENT_DUNGEON] = "event_dungeon_global",
        [CommonDataType.BAGUA] = "bagua_global",
        [CommonDataType.TEXT_REF_SHOP] = "text_ref_shop_global",
        [CommonDataType.TEXT_REF_HELP] = "text_ref_help_global",
        [CommonDataType.RANDOM_PROB] = "prob_ui_data",
        [CommonDataType.CONTENT_QUOTA] = "contentquota",
        [CommonDataType.PVP_REWARD] = "pvp_data",
        [CommonDataType.EQUIPMENT_ENHANCEMENT_PROB] = "equipment_enhancement_prop",
        [CommonDataType.LEVEL_EXP_2] = "level_exp2",
        [CommonDataType.LEVEL_EXP_3] = "level_exp3",
        [CommonDataType.LEVEL_EXP_CALCULATION] = "level_calculation",
    };

    /// <summary>
    /// Range takes a count, not an end, so starting at 1 it yields 1 up to and including COUNT, the
    /// same upper end IsTableKind accepts.
    /// </summary>
    public static IEnumerable<CommonDataType> Kinds =>
        Enumerable.Range(1, (int)CommonDataType.COUNT).Select(value => (CommonDataType)value);

    public static bool IsTableKind(CommonDataType kind) => kind >= CommonDataType.TEXT_REF && kind <= CommonDataType.COUNT;

    public static string AssetName(CommonDataType kind)
    {
        if (!IsTableKind(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a table kind");
        return Exceptions.TryGetValue(kind, out string? name) ? name : kind.ToString().ToLowerInvariant();
    }
}
