/*
 * Tracks a reward through three ordered states, starting from NOT_YET as the default.
 */
namespace GameStruct;

public enum REWARD_STATE
{
    NOT_YET = 0,
    COMPLETED = 1,
    FINISHED = 2,
}
