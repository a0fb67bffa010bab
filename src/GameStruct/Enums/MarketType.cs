/*
 * Numbers app markets from 1, so a user creation request with MarketType unset names no market.
 */
namespace GameStruct;

public enum MarketType
{
    MARKET_ANDROID = 1,
    MARKET_IOS = 2,
    MARKET_ONESTORE = 3,
    MarketType_End = 4,
}
