/*
 * Builds three tables, for the rings, the ring collections and the levels of each collection, and
 * supplies the English names. Ids start at 1 and index the name and ability arrays at id - 1.
 * Collections take the rings in consecutive pairs, so the ring count, the collection count and the
 * array lengths have to fit together.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The rings that the ring draw hands out (ids 1 to 8) and four ring collections, each over the hunting
/// maps of one biome and made of two rings: level L asks for L copies of each and grants 5 x L.
/// </summary>
public static class RingTables
{
    /// <summary>
    /// Names needs at least this many entries, or Texts() runs past its end.
    /// </summary>
    public const int Rings = RandomRewardTable.RingCount;
    /// <summary>
    /// Four collections of two use up all eight rings. A fifth would point to rings 9 and 10, which
    /// have no row, and would overrun CollectionAbilities.
    /// </summary>
    public const int Collections = 4;
    public const int CollectionMaxLevel = 5;
    /// <summary>
    /// Only spaces the ids; the level rows write exactly two ring columns, so another size needs
    /// columns added there as well.
    /// </summary>
    private const int RingsPerCollection = 2;

    private static readonly string[] Names = ["Ruby Ring", "Sapphire Ring", "Emerald Ring", "Topaz Ring", "Amethyst Ring", "Pearl Ring", "Onyx Ring", "Opal Ring"];
    private static readonly AbilityType[] CollectionAbilities = [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.GOLD];

    public static string NameAlias(int id) => $"TEXT_RING_{id}";

    public static string CollectionNameAlias(int id) => $"TEXT_RING_COLLECTION_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int id = 1; id <= Rings; id++) yield return (NameAlias(id), Names[id - 1]);
        for (int c = 1; c <= Collections; c++) yield return (CollectionNameAlias(c), $"Rings of {BattleIds.Biomes[c - 1]}");
    }

    /// <summary>
    /// An iterator: the ring table is handed out before the collection tables are started.
    /// </summary>
    public static IEnumerable<Table> Build()
    {
        var rings = new Table("ring", 1);
        for (int id = 1; id <= Rings; id++) rings.Row(("data_id", id), ("icon_img", $"ring_{id}"), ("name_alias", NameAlias(id)));
        yield return rings;

        var collections = new Table("ring_collection", 1);
        var levels = new Table("ring_collection_ability", 1);
        // One pass fills both tables, which is why neither is yielded until the loop has ended.
        for (int c = 1; c <= Collections; c++)
        {
            // The range runs from the first to the last hunting map of biome c, so collection and
            // biome numbers are the same.
            collections.Row(
                ("data_id", c),
                ("contents_type", nameof(ContentsType.HUNTING)),
                ("map_begin_id", MapTable.HuntingMap(c, 1)),
                ("map_end_id", MapTable.HuntingMap(c, BattleIds.MapsPerBiome)),
                ("ability_type", CollectionAbilities[c - 1].ToString()),
                ("max_level", CollectionMaxLevel),
                ("name_alias", CollectionNameAlias(c)));
            for (int level = 1; level <= CollectionMaxLevel; level++)
            {
                // Collection 3 uses rings 5 and 6 at each level; its level 4 asks for 4 copies and
                // grants 20.
                levels.Row(
                    ("collection_id", c),
                    ("level", level),
                    ("required_count", level),
                    ("ability_value", 5 * level),
                    ("ring_id_1", RingsPerCollection * (c - 1) + 1),
                    ("ring_id_2", RingsPerCollection * (c - 1) + 2));
            }
        }
        yield return collections;
        yield return levels;
    }
}
