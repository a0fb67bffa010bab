namespace DataGen.Tables;

/// <summary>The texts of the world display over the battle: the shortcut buttons, the boss repeat, the guild gate and the merger notice.</summary>
public static class WorldDisplayTexts
{
    public const string Lines = """
        TEXT_MAIN_NOTICE|Notice|공지
        TEXT_WORLD_QUEST|Quests|퀘스트
        TEXT_WORLD_LOTTERY|Lottery|복권
        TEXT_WORLD_EVENT_ITEM|Event shop|이벤트 상점
        TEXT_WORLD_BATTLE_FORMULA|Stats|능력치
        TEXT_WORLD_CHAT|Chat|채팅
        TEXT_WORLD_BONUS_GIFT|Roulette|룰렛
        TEXT_WORLD_MAP|Map|지도
        TEXT_WORLD_RANKING|Ranking|랭킹
        TEXT_WORLD_PASS|Pass|패스
        TEXT_WORLD_PROMOTION_PACKAGE|Rank pack|승급 패키지
        TEXT_WORLD_AD_BUFF|Buffs|버프
        TEXT_WORLD_OFFLINE_REWARD|Away reward|오프라인 보상
        TEXT_WORLD_BOSS_REPEAT|Repeat|반복
        TEXT_WORLD_VICTORY|Victory!|승리!
        TEXT_CONTENTS_LEVEL_LIMIT|Opens at level @0.|레벨 @0부터 열립니다.
        TEXT_GUILD_ENTERANCE_CONDITION|Guilds open from level @0 after your first promotion.|길드는 레벨 @0 이상, 첫 승급 후에 열립니다.
        TEXT_DIMENSION_MERGER_INFO_TITLE|Dimension merger|차원 통합
        TEXT_DIMENSION_MERGER_INFO_DESC|Dimension @0-@1 and dimension @2-@3 merge at @4:00 (server time) into dimension @5-@6. Your hero and everything you own move with you.|차원 @0-@1과 차원 @2-@3이 @4:00(서버 시간)에 차원 @5-@6으로 통합됩니다. 영웅과 모든 소유물은 그대로 옮겨집니다.
        """;
}
