/*
 * Gives the reason in UserBlockNotifyPakcet; a field left unset reads as NONE.
 */
namespace GameStruct;

public enum BlockReasonType
{
    NONE = 0,
    BLACKLIST = 1,
    TEMPBAN = 2,
    CHATBAN = 3,
}
