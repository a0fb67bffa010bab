namespace DataGen.Tables;

/// <summary>The fixed texts of the settings popup and the popups it opens: language, nickname, coupon and rating.</summary>
internal static class SettingsScreenTexts
{
    public const string Lines = """
        TEXT_SETTING_TITLE|Settings|설정
        TEXT_SETTING_MUSIC|Music|배경음
        TEXT_SETTING_SOUND_EFFECT|Sound effects|효과음
        TEXT_SETTING_PUSH_ALARM|Notifications|알림
        TEXT_SETTING_SKILL_EFFECT|Skill effects|스킬 효과
        TEXT_SETTING_BATTLE_EFFECT|Battle effects|전투 효과
        TEXT_SETTING_ON|ON|켜짐
        TEXT_SETTING_OFF|OFF|꺼짐
        TEXT_SETTING_ATTENDANCE|Attendance|출석
        TEXT_SETTING_SLEEP_MODE|Power saving|절전 모드
        TEXT_SETTING_LANGUAGE|Language|언어
        TEXT_SETTING_COMMUNITY|Community|커뮤니티
        TEXT_SETTING_CONTACT|Contact us|문의하기
        TEXT_SETTING_COUPON|Coupon|쿠폰
        TEXT_SETTING_LOGOUT|Sign out|로그아웃
        TEXT_LOGIN|Sign in|로그인
        TEXT_CLOUD_SAVE|Cloud save|클라우드 저장
        TEXT_DATA_SAVE_DESC|Keep a copy of your game with your games-service account, to recover it on another device.|게임 서비스 계정에 게임 사본을 보관해 다른 기기에서 복구할 수 있습니다.
        TEXT_TRY_SAVE_AFTER_LOGIN|Sign in to the games service to save your game. Sign in now?|게임을 저장하려면 게임 서비스에 로그인해야 합니다. 지금 로그인할까요?
        TEXT_CLOUD_SAVE_SUCCESS|Your game has been saved.|게임을 저장했습니다.
        TEXT_CLOUD_SAVE_FAIL|Your game could not be saved. Please try again later.|게임을 저장하지 못했습니다. 나중에 다시 시도해 주세요.
        TEXT_DELETE_CHARACTER_DESC|Delete your character? All progress is lost and cannot be recovered.|캐릭터를 삭제할까요? 모든 진행 상황이 사라지며 복구할 수 없습니다.
        TEXT_CHANGE_NICKNAME|Change nickname|닉네임 변경
        TEXT_COUPON_TITLE|Coupon|쿠폰
        TEXT_COUPON_INPUT_DESC|Enter a coupon code|쿠폰 코드를 입력하세요
        TEXT_REVIEW_TITLE|Enjoying the game?|게임이 마음에 드시나요?
        TEXT_REVIEW_BODY|Please take a moment to rate it in the store. Thank you!|잠시 시간을 내어 스토어에서 평가해 주세요. 감사합니다!
        """;
}
