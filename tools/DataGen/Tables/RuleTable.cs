namespace DataGen.Tables;

/// <summary>The tunable rule values, by key.</summary>
public static class RuleTable
{
    private static readonly (string Key, double Value)[] Rules =
    [
        // Hero levels that open a content.
        ("HERO_LEVEL_LIMIT_FOR_DUEL", 100),
        ("HERO_LEVEL_LIMIT_FOR_TOWER", 150),
        ("HERO_LEVEL_LIMIT_FOR_MEDAL", 200),
        ("HERO_LEVEL_LIMIT_FOR_ARTIFACT", 300),
        ("HERO_LEVEL_LIMIT_FOR_RAID", 400),
        ("HERO_LEVEL_LIMIT_FOR_ELIXIR", 500),
        ("HERO_LEVEL_LIMIT_FOR_TATTOO", 600),
        // Promotions that open a content, in the order the game unlocks them.
        ("HERO_PROMOTION_LIMIT_FOR_TRAINING", 2),
        ("HERO_PROMOTION_LIMIT_FOR_RING", 4),
        ("HERO_PROMOTION_LIMIT_FOR_BAGUA", 6),
        ("HERO_PROMOTION_LIMIT_FOR_TATTOO_ADVANCED", 10),
        ("HERO_PROMOTION_LIMIT_FOR_TATTOO_EXPANSION", 12),
        ("HERO_PROMOTION_LIMIT_FOR_ELIXIR_ADVANCED", 14),
        ("HERO_PROMOTION_LIMIT_FOR_ELIXIR_EXPANSION", 16),
        ("HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED", 18),
        ("HERO_PROMOTION_LIMIT_FOR_MEDAL_EXPANSION", 20),
        ("HERO_PROMOTION_LIMIT_FOR_BAGUA_ADVANCED", 22),
        ("HERO_PROMOTION_LIMIT_FOR_DEVILS_WORLD", 24),
        ("HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER", 26),
        ("HERO_PROMOTION_LIMIT_FOR_DIMENSION_SWORD", 28),
        ("HERO_PROMOTION_LIMIT_FOR_EMBLEM", 30),
        ("HERO_PROMOTION_LIMIT_FOR_FOLLOWER", 32),
        ("HERO_PROMOTION_LIMIT_FOR_MONSTER_RACE", 34),
        ("HERO_PROMOTION_LIMIT_FOR_SPECIAL_RING", 36),
        ("HERO_PROMOTION_LIMIT_FOR_SPECIAL_ACCESSORY", 38),
        // Skill slots 5 to 9 (1 to 4 are always open).
        ("SKILL_SLOT_5_OPEN_LEVEL_LIMIT", 50),
        ("SKILL_SLOT_6_OPEN_LEVEL_LIMIT", 150),
        ("SKILL_SLOT_7_OPEN_LEVEL_LIMIT", 300),
        ("SKILL_SLOT_8_OPEN_LEVEL_LIMIT", 600),
        ("SKILL_SLOT_9_OPEN_LEVEL_LIMIT", 1000),
        ("GUILD_ADMISSION_LEVEL_LIMIT", 50),
        ("CHAT_VIOLATION_REPORT_LEVEL_LIMIT", 30),
        ("ASSIST_OPTION_UNLOCK_CONDITION", 5),
        // Costs in diamonds, except the guild's.
        ("CHANGE_NICKNAME_COST", 500),
        ("GUILD_CREATION_COST", 1000),
        ("MEDAL_RESET_COST", 300),
        ("RESET_STATUS_POINT_COST", 500),
        ("SKILL_RESET_COST", 300),
        // Counts and amounts.
        ("LEVEL_UP_STATUS_POINT", 5),
        ("DAILY_GIFT_DIAMOND_VALUE", 100),
        ("EQUIPMENT_EXTRACTION_AVAILABLE_COUNT", 5),
        ("EQUIPMENT_SYNTHESIS_AVAILABLE_COUNT", 4),
        ("EQUIPMENT_EXTRACTION_ITEM_COUNT_OBTAINED", 1),
        ("SHORTEN_TRAINING_TIME", 60),
        ("ROULLET_FREE_COUNT", 1),
        ("TOWER_REWARD_UNIT", 10),
        ("MAX_OFFLINE_REWARD_TIME", 12),
        ("GUILD_REJOIN_WAIT_TIME", 24),
        ("FIELD_BOSS_SPAWN_KILL_COUNT", 30),
        ("BOSS_KILL_DIAMOND_REWARD_VALUE", 5),
        ("BOSS_KILL_MAX_DIAMOND_REWARD_VALUE", 100),
        ("MAX_USER_LEVEL_BUFF_VALUE", 20),
        // The maximum-level buff's event (the buff for every level) is off in a normal season; 1 or more turns it on.
        ("MAX_USER_LEVEL_BUFF_VALUE_EVENT", 0),
        ("IAP_DIAMOND_PURCHASE_BONUS_VALUE", 10),
        ("MONSTER_RACE_MAP_BONUS", 10),
        ("MONSTER_RACE_RANK_1_REWARD", 300),
        ("MONSTER_RACE_RANK_2_REWARD", 200),
        ("MONSTER_RACE_RANK_3_REWARD", 100),
        // Events: the lantern festival (its shop, window and counters) runs through its period; the others are off. The drop chance
        // is kept above 0, as it divides.
        ("ENABLE_EVENT_ITEM_SHOP", 1),
        ("EVENT_ITEM_SHOP_START", EventPeriod.RuleValue(EventPeriod.Start)),
        ("EVENT_ITEM_SHOP_END", EventPeriod.RuleValue(EventPeriod.End)),
        ("EVENT_DUNGEON_ID", 1),
        ("EVENT_EQUIPMENT_DRAW", 0),
        ("EVENT_FIELD_REWARD_UP", 0),
        ("EVENT_ITEM_DROP_PROB", 10),
    ];

    public static Table Build()
    {
        var table = new Table("rule_server_global", 3);
        foreach ((string key, double value) in Rules) table.Row(("id_alias", key), ("value", value));
        return table;
    }
}
