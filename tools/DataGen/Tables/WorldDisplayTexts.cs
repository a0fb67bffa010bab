namespace DataGen.Tables;

/// <summary>The texts of the world display over the battle: the shortcut buttons, the boss repeat, the guild gate and the merger notice.</summary>
public static class WorldDisplayTexts
{
    public const string Lines = """
        TEXT_MAIN_NOTICE|Notice
        TEXT_WORLD_QUEST|Quests
        TEXT_WORLD_LOTTERY|Lottery
        TEXT_WORLD_EVENT_ITEM|Event shop
        TEXT_WORLD_BATTLE_FORMULA|Stats
        TEXT_WORLD_CHAT|Chat
        TEXT_WORLD_BONUS_GIFT|Roulette
        TEXT_WORLD_MAP|Map
        TEXT_WORLD_RANKING|Ranking
        TEXT_WORLD_MAILBOX|Mailbox
        TEXT_WORLD_PASS|Pass
        TEXT_WORLD_PROMOTION_PACKAGE|Rank pack
        TEXT_WORLD_AD_BUFF|Buffs
        TEXT_WORLD_OFFLINE_REWARD|Away reward
        TEXT_WORLD_BOSS_REPEAT|Repeat
        TEXT_WORLD_VICTORY|Victory!
        TEXT_CONTENTS_LEVEL_LIMIT|Opens at level @0.
        TEXT_GUILD_ENTERANCE_CONDITION|Guilds open from level @0 after your first promotion.
        TEXT_DIMENSION_MERGER_INFO_TITLE|Dimension merger
        TEXT_DIMENSION_MERGER_INFO_DESC|Dimension @0-@1 and dimension @2-@3 merge at @4:00 (server time) into dimension @5-@6. Your hero and everything you own move with you.
        """;
}
