/*
 * Orders a follower quest's states from unconfirmed at 0 to finished at 3.
 */
namespace GameStruct;

public enum FollowerQuestProgressState
{
    NOT_CONFIRM = 0,
    ON_GOING = 1,
    GET_REWARD = 2,
    FINISHED = 3,
}
