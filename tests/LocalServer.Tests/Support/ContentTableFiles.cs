namespace LocalServer.Tests.Support;

/// <summary>Small tables for the server's content rules: reward bands, raid tiers, two tower floors, the duel reward, rule values.</summary>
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
            "<region_id>2</region_id><reward_type>GROCERY</reward_type><reward_data_id>4</reward_data_id><reward_value>2</reward_value>");
        TableFiles.WriteRows(folder, "pvp_data", "<military_rank>1</military_rank><reward_diamond>99</reward_diamond>",
            "<military_rank>0</military_rank><reward_diamond>10</reward_diamond>", "<military_rank>3</military_rank><reward_diamond>300</reward_diamond>");
        TableFiles.WriteRows(folder, "rule_server_global", "<id_alias>TOWER_REWARD_UNIT</id_alias><value>10</value>");
        return server;
    }

    private static string Band(int rank, string type, int value) =>
        $"<rank>{rank}</rank><reward_type>{type}</reward_type><reward_id>0</reward_id><reward_value>{value}</reward_value>";
}
