namespace DataGen.Tables;

/// <summary>The fixed texts of the main screen's item and help popups, the stage picker, the offline reward, the notice and the tutorial quests.</summary>
internal static class MainInfoTexts
{
    public const string Lines = """
        TEXT_HELP|Help|도움말
        TEXT_MOVE_STAGE_TITLE|Move stage|스테이지 이동
        TEXT_FIELD_HUNTING_INFO|A field boss appears after every @0 monsters defeated in the hunt.|사냥에서 몬스터를 @0마리 처치할 때마다 필드 보스가 나타납니다.
        TEXT_MOVE|Move|이동
        TEXT_STAGE_MONSTER_NAME|Monsters: @0|몬스터: @0
        TEXT_THIS_STAGE_DOES_NOT_EXIST|This stage does not exist.|존재하지 않는 스테이지입니다.
        TEXT_HAVE_NOT_CLEAR_BOSS_YET|Defeat this stage's boss first.|아직 이 스테이지의 보스를 처치하지 않았습니다.
        TEXT_CANNOT_MOVE_STAGE|You can move only while hunting.|사냥 중에만 이동할 수 있습니다.
        TEXT_OFFLINE_REWARD_TITLE|Offline reward|오프라인 보상
        TEXT_OFFLINE_REWARD_TIME|Time away|자리 비운 시간
        TEXT_ACQUIRED_EQUIPMENT|Equipment obtained|획득한 장비
        TEXT_COUNT|@0 pcs|@0개
        TEXT_NOTICE_PRECAUTIONS|Precautions|주의 사항
        TEXT_NOTICE_DIMENSION|Dimensions|차원
        TEXT_NOTICE_UPDATE|Update|업데이트
        TEXT_NOTICE_PRECAUTIONS_DETAIL|Be kind in chat. Never share your account or personal details. Insults, spam and advertising can lead to a chat ban, and players can report any line to the operators.|채팅에서는 서로 배려해 주세요. 계정이나 개인 정보를 절대 공유하지 마세요. 욕설, 도배, 광고는 채팅 금지로 이어질 수 있으며, 누구나 채팅을 운영진에게 신고할 수 있습니다.
        TEXT_NOTICE_DIMENSION_HELP|Every server is a dimension. Dimensions of a similar level are merged from time to time: their players then meet in one chat, one ranking and one guild list. Your hero and everything you own go with you.|모든 서버는 하나의 차원입니다. 비슷한 레벨의 차원은 때때로 합쳐지며, 그러면 그 플레이어들은 하나의 채팅, 랭킹, 길드 목록에서 만나게 됩니다. 영웅과 가진 모든 것은 그대로 함께합니다.
        TEXT_ACQUIRED_ITEM|Items received|획득한 아이템
        TEXT_GETTING_ITEM|Got @0|@0 획득
        TEXT_DAILY_QUEST_REWARD_RECEIVE|Claim|받기
        TEXT_TUTORIAL_TAP_TO_CONTINUE|Tap to continue|탭하여 계속하기
        TEXT_TUTORIAL_ALL_CLEAR_REWARD_TITLE|Tutorial complete!|튜토리얼 완료!
        TEXT_TUTORIAL_ALL_CLEAR_REWARD_DESC|Well done, @0! You finished every tutorial quest. Here is your reward.|잘했어요, @0! 모든 튜토리얼 퀘스트를 마쳤습니다. 보상을 받으세요.
        """;
}
