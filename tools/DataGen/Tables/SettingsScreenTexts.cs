/*
 * Pairs text aliases with their English wording in one compile-time string, one pair to a line,
 * and has no logic of its own.
 */
namespace DataGen.Tables;

/// <summary>The fixed texts of the settings popup and the popups it opens: language, nickname, coupon and rating.</summary>
internal static class SettingsScreenTexts
{
    /// <summary>
    /// Each line is an alias, one bar and the text shown for it. The raw literal strips the
    /// indentation of its closing quotes from each line, so a line indented less than those quotes
    /// does not compile. The string has no line break before the first alias or after the last
    /// text.
    /// </summary>
    public const string Lines = """
        TEXT_SETTING_TITLE|Settings
        TEXT_SETTING_MUSIC|Music
        TEXT_SETTING_SOUND_EFFECT|Sound effects
        TEXT_SETTING_PUSH_ALARM|Notifications
        TEXT_SETTING_SKILL_EFFECT|Skill effects
        TEXT_SETTING_BATTLE_EFFECT|Battle effects
        TEXT_SETTING_ON|ON
        TEXT_SETTING_OFF|OFF
        TEXT_SETTING_ATTENDANCE|Attendance
        TEXT_SETTING_SLEEP_MODE|Power saving
        TEXT_SETTING_LANGUAGE|Language
        TEXT_SETTING_COMMUNITY|Community
        TEXT_SETTING_CONTACT|Contact us
        TEXT_SETTING_COUPON|Coupon
        TEXT_SETTING_LOGOUT|Sign out
        TEXT_LOGIN|Sign in
        TEXT_CLOUD_SAVE|Cloud save
        TEXT_DATA_SAVE_DESC|Keep a copy of your game with your games-service account, to recover it on another device.
        TEXT_TRY_SAVE_AFTER_LOGIN|Sign in to the games service to save your game. Sign in now?
        TEXT_CLOUD_SAVE_SUCCESS|Your game has been saved.
        TEXT_CLOUD_SAVE_FAIL|Your game could not be saved. Please try again later.
        TEXT_DELETE_CHARACTER_DESC|Delete your character? All progress is lost and cannot be recovered.
        TEXT_CHANGE_NICKNAME|Change nickname
        TEXT_COUPON_TITLE|Coupon
        TEXT_COUPON_INPUT_DESC|Enter a coupon code
        TEXT_REVIEW_TITLE|Enjoying the game?
        TEXT_REVIEW_BODY|Please take a moment to rate it in the store. Thank you!
        """;
}
