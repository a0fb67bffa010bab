/*
 * Lists how many uses each quota kind and sub type gets, and writes that list as the contentquota
 * table. Quotas yields the triples and Build turns each into one row, so a new quota needs only a
 * new yield. The id ranges come from the ad-buff, offer and shop tables or from the three count
 * constants here, which the dungeon, devils world and dimension plunder tables also read, so both
 * sides cover the same ids.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The daily uses of every quota kind, refilled at midnight. Sub types: the ad-buff id, the ad offer's
/// data id, the dungeon, devil and dimension ids, the shop row's quota sub type; 1 for the rest.
/// </summary>
public static class ContentQuotaTable
{
    public const int AdBuffUses = 3;
    /// <summary>
    /// DungeonTables loops up to this count over arrays of four entries, so a higher value needs
    /// another dungeon and prefab there, or its build throws an index error.
    /// </summary>
    public const int DungeonCount = 4;
    public const int DevilCount = 3;
    public const int DimensionCount = 4;

    public static IEnumerable<(ContentQuotaType Type, int SubType, int Uses)> Quotas()
    {
        yield return (ContentQuotaType.DAILY_ATTENDANCE, 1, 1);
        for (int id = 1; id <= AdBuffTable.Buffs.Length; id++) yield return (ContentQuotaType.ADS_BUFF, id, AdBuffUses);
        for (int id = 1; id <= IapTable.AdsOfferCount; id++) yield return (ContentQuotaType.ADS_ITEM, id, 5);
        // Event offers continue the data ids of the ordinary ad offers: with four ordinary ones,
        // the first event offer would be id 5.
        for (int i = 1; i <= IapTable.EventAdsOfferCount; i++) yield return (ContentQuotaType.ADS_EVENT_ITEM, IapTable.AdsOfferCount + i, 3);
        yield return (ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 5);
        yield return (ContentQuotaType.DAILY_GIFT, 1, 1);
        yield return (ContentQuotaType.DAILY_ROULETTE, 1, 3);
        yield return (ContentQuotaType.RAID_FREE_ENTRANCE, 1, 3);
        yield return (ContentQuotaType.APPLY_GUILD, 1, 10);
        yield return (ContentQuotaType.GUILD_ATTENDANCE, 1, 1);
        yield return (ContentQuotaType.TOWER_FREE_ENTRANCE, 1, 5);
        for (int id = 1; id <= DungeonCount; id++) yield return (ContentQuotaType.DUNGEON_FREE_ENTRANCE, id, 2);
        for (int i = 0; i < ShopTable.RubyGoods.Length; i++) yield return (ContentQuotaType.SHOP_ITEM, i + 1, 3);
        for (int i = 0; i < ShopTable.EventGoods.Length; i++) yield return (ContentQuotaType.SHOP_EVENT_ITEM, i + 1, 5);
        yield return (ContentQuotaType.DAILY_DUEL_REWARD, 1, 1);
        yield return (ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, 3);
        for (int id = 1; id <= DevilCount; id++) yield return (ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, id, 2);
        // Recruitment is split over two sub types with separate limits: one use for sub type 1 and
        // five for sub type 2.
        yield return (ContentQuotaType.FOLLOWER_RECRUITMENT, 1, 1);
        yield return (ContentQuotaType.FOLLOWER_RECRUITMENT, 2, 5);
        yield return (ContentQuotaType.FOLLOWER_QUEST, 1, 3);
        yield return (ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1, 3);
        for (int id = 1; id <= DimensionCount; id++) yield return (ContentQuotaType.DIMENSION_PLUNDER, id, 5);
        yield return (ContentQuotaType.MONSTER_RACE, 1, 3);
    }

    public static Table Build()
    {
        var table = new Table("contentquota", 1);
        foreach ((ContentQuotaType type, int subType, int uses) in Quotas())
        {
            table.Row(("type", type.ToString()), ("sub_type", subType), ("hour", 0), ("charging_value", uses));
        }
        return table;
    }
}
