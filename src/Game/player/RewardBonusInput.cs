using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>What the player's reward bonuses are computed from.</summary>
/// <param name="Tables">The game tables.</param>
/// <param name="Records">The player's records.</param>
/// <param name="VipProducts">The VIP product rows of the player's store market.</param>
/// <param name="AdBuffActive">Whether the ad buff of a table id is running.</param>
/// <param name="PremiumBuffOn">Whether the premium buff is running.</param>
/// <param name="GuildBuff">The buff record of the player's guild for a guild buff row, or null when not bought.</param>
/// <param name="ServerTime">The server time a guild buff's expiry is compared with.</param>
public sealed record RewardBonusInput(
    CommonData Tables,
    PropertyStorage Records,
    List<IapData> VipProducts,
    Func<int, bool> AdBuffActive,
    bool PremiumBuffOn,
    Func<int, GuildBuffProperty?> GuildBuff,
    DateTime ServerTime);
