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

    /// <summary>
    /// Tables of what the play gives of gold and items: ten hunting stages whose field monster pays (stage + 1) gold and
    /// boss ten times that, a tower floor's monster and a quest paying 700 gold, a dungeon whose clear of its last stage
    /// pays 700 gold with two free entries a day and golden keys (item 9) for more, a random box of up to 10 of item 1, 5
    /// status points a level and a shop row exchanging 20 of item 6 for 5 of item 2. After <see cref="WithContentTables"/>,
    /// whose tables it adds to.
    /// </summary>
    public static ServerFixture WithGoodsTables(this ServerFixture server)
    {
        string folder = server.TablesDirectory;
        TableFiles.WriteRows(folder, "battle_contents_detail",
            "<data_id>0</data_id><contents_type>HUNTING</contents_type><gold>0</gold><boss_no>10</boss_no><gold_boss_no_exponent>1</gold_boss_no_exponent>",
            "<data_id>100</data_id><contents_type>TOWER</contents_type><gold>700</gold><boss_no>1</boss_no>");
        TableFiles.WriteRows(folder, "battle_stage_parameter",
            "<contents_type>HUNTING</contents_type><difficulty>NORMAL</difficulty><boss_gold_scale>10</boss_gold_scale><chest_gold_scale>5</chest_gold_scale>");
        TableFiles.WriteRows(folder, "dungeon_global",
            "<region_id>1</region_id><max_stage>3</max_stage><reward_value_up>100</reward_value_up><reward_type>GOLD</reward_type><reward_data_id>0</reward_data_id><reward_value>500</reward_value>");
        TableFiles.WriteRows(folder, "random_reward_global",
            "<group_id>1</group_id><reward_type>GROCERY</reward_type><id>1</id><value_min>5</value_min><value_max>10</value_max><prob>10000</prob>");
        TableFiles.WriteRows(folder, "shop_global",
            "<shop_type>SHOP_RUBY</shop_type><data_id>1</data_id><price_type>GROCERY</price_type><price_data_id>6</price_data_id><price_value>20</price_value>"
            + "<reward_type>GROCERY</reward_type><reward_data_id>2</reward_data_id><reward_value>5</reward_value>");
        TableFiles.AddRows(folder, "rule_server_global", "<id_alias>LEVEL_UP_STATUS_POINT</id_alias><value>5</value>");
        TableFiles.AddRows(folder, "contentquota", Quota("DUNGEON_FREE_ENTRANCE", 2));
        TableFiles.AddRows(folder, "grocery", "<idalias>ITEM_GOLDEN_KEY</idalias><id>9</id>");
        TableFiles.AddRows(folder, "achievement_global", "<id>60</id><sub_id>0</sub_id><repeat_type>ACHIEVEMENT_PERMANENT</repeat_type><repeat_count>1</repeat_count>"
            + "<reward_type>GOLD</reward_type><reward_id>0</reward_id><reward_value>700</reward_value>");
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
