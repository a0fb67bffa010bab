/*
 * Gives each guide target a fixed number, 0 to 17 without gaps; a default-initialised value reads
 * as NONE instead of a real place.
 */
namespace Game.PlayerModel;

/// <summary>The places a tutorial guide points at.</summary>
public enum TutorialQuestType
{
    NONE = 0,
    REINFORCEMENT = 1,
    GROWTH = 2,
    TRAINING = 3,
    BOSS_CHALLENGE = 4,
    AD_BUFF = 5,
    MY_INFO = 6,
    MOVE_STAGE = 7,
    ACHIEVEMENT = 8,
    CHATTING = 9,
    CHATTING_NOTICE = 10,
    DRAW = 11,
    WEAPON = 12,
    HELMET = 13,
    SKILL = 14,
    PROMOTION = 15,
    MEDAL = 16,
    DUNGEON = 17,
}
