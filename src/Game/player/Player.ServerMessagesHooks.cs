using GameStruct;

namespace Game.PlayerModel;

// Operations the server messages run whose bodies belong to the content results. That group implements its
// hooks in its own file; until it does, the call is left out by the compiler.
public sealed partial class Player
{
    /// <summary>Grants the duel ranking reward the server decided.</summary>
    partial void GetDuelRankingReward(RewardData reward);

    /// <summary>Grants the raid ranking reward the server decided for a raid type.</summary>
    partial void GetRaidRankingReward(byte raidType, RewardData reward);
}
