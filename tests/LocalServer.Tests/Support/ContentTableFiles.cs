using LocalServer.Hosting;

namespace LocalServer.Tests.Support;

/// <summary>
/// Small tables for the server's content rules: reward bands, raid tiers, five tower floors, the duel reward, the daily
/// entries, a diamond pack and a package, rule values (the daily gift is 100 diamonds, a pack's bonus 10 % a delivery),
/// an achievement of two stages paying 1000 and 2000 diamonds, an attendance day paying 500 and a stage's first clear 100.
/// </summary>
internal static class ContentTableFiles
{
    public static ServerFixture WithContentTables(this ServerFixture server)
    {
        string folder = server.TablesDirectory;
        TableFiles.WriteRows(folder, "duel_ranking_reward", Band(1, "DIAMOND", 300), Band(3, "GOLD", 50));
        TableFiles.WriteRows(folder, "raid_ranking_reward_global",
            "<type>PERSONAL</type>" + Band(2, "DIAMOND", 70), "<type>GUILD</type>" + Band(1, "DIAMOND", 90));
        TableFiles.WriteRows(folder, "raid_challenge_reward",
            "<damage>1000</damage><reward_type>DIAMOND</reward_type><reward_id>0</reward_id><reward_value>5</reward_value>",
            "<damage>1000000</damage><reward_type>DIAMOND</reward_type><reward_id>0</reward_id><reward_value>40</reward_value>",
            "<damage>4000000</damage><reward_type>GROCERY</reward_type><reward_id>8</reward_id><reward_value>30</reward_value>");
        TableFiles.WriteRows(folder, "dimension_tower",
            "<region_id>1</region_id><reward_type>DIAMOND</reward_type><reward_data_id>0</reward_data_id><reward_value>11</reward_value>",
            "<region_id>2</region_id><reward_type>GROCERY</reward_type><reward_data_id>4</reward_data_id><reward_value>2</reward_value>",
            TowerFloor(3), TowerFloor(4), TowerFloor(5));
        TableFiles.WriteRows(folder, "pvp_data", "<military_rank>1</military_rank><reward_diamond>99</reward_diamond>",
            "<military_rank>0</military_rank><reward_diamond>10</reward_diamond>", "<military_rank>3</military_rank><reward_diamond>300</reward_diamond>");
        TableFiles.WriteRows(folder, "contentquota", Quota("DUEL_FREE_ENTRANCE", 5), Quota("RAID_FREE_ENTRANCE", 3), Quota("TOWER_FREE_ENTRANCE", 5));
        TableFiles.WriteRows(folder, "iap_global",
            "<inapp_type>IAP_DIAMOND</inapp_type><data_id>11</data_id><value>300</value><extra_ruby>30</extra_ruby>",
            "<inapp_type>IAP_LIMITED_PACKAGE</inapp_type><data_id>12</data_id><value>0</value><extra_ruby>0</extra_ruby>");
        TableFiles.WriteRows(folder, "package_global",
            "<iap_data_id>12</iap_data_id><reward_type_1>GROCERY</reward_type_1><reward_data_id_1>4</reward_data_id_1><reward_value_1>5</reward_value_1>");
        TableFiles.WriteRows(folder, "grocery", "<idalias>ITEM_JADE</idalias><id>7</id>");
        TableFiles.WriteRows(folder, "achievement_global", Achievement(50, 0, 1000), Achievement(50, 1, 2000));
        TableFiles.WriteRows(folder, "attendance", "<day>1</day><reward_type>DIAMOND</reward_type><reward_data_id>0</reward_data_id><reward_value>500</reward_value>");
        TableFiles.WriteRows(folder, "rule_server_global", "<id_alias>TOWER_REWARD_UNIT</id_alias><value>10</value>",
            "<id_alias>DAILY_GIFT_DIAMOND_VALUE</id_alias><value>100</value>", "<id_alias>IAP_DIAMOND_PURCHASE_BONUS_VALUE</id_alias><value>10</value>",
            "<id_alias>CHANGE_NICKNAME_COST</id_alias><value>500</value>", "<id_alias>GUILD_CREATION_COST</id_alias><value>1000</value>",
            "<id_alias>BOSS_KILL_MAX_DIAMOND_REWARD_VALUE</id_alias><value>100</value>");
        return server;
    }

    /// <summary>The built-in experience tables, so levels are bounded as in play.</summary>
    public static ServerFixture WithLevelTables(this ServerFixture server)
    {
        foreach (string name in new[] { "level_exp", "level_exp2", "level_exp3" })
            File.Copy(Path.Combine(LocalServerOptions.DefaultTablesDirectory(), name + ".xml"), Path.Combine(server.TablesDirectory, name + ".xml"));
        return server;
    }

    private static string Achievement(int id, int stage, int diamonds) =>
        $"<id>{id}</id><sub_id>{stage}</sub_id><repeat_type>ACHIEVEMENT_PERMANENT</repeat_type><repeat_count>1</repeat_count>"
        + $"<reward_type>DIAMOND</reward_type><reward_id>0</reward_id><reward_value>{diamonds}</reward_value>";

    private static string TowerFloor(int region) =>
        $"<region_id>{region}</region_id><reward_type>DIAMOND</reward_type><reward_data_id>0</reward_data_id><reward_value>{10 + region}</reward_value>";

    private static string Quota(string type, int entries) =>
        $"<type>{type}</type><sub_type>1</sub_type><hour>0</hour><charging_value>{entries}</charging_value>";

    private static string Band(int rank, string type, int value) =>
        $"<rank>{rank}</rank><reward_type>{type}</reward_type><reward_id>0</reward_id><reward_value>{value}</reward_value>";
}
