using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>What a hero-type unit's content bonuses are computed from.</summary>
/// <param name="Tables">The game tables.</param>
/// <param name="Records">The unit's record store.</param>
/// <param name="Content">The content to compute for.</param>
/// <param name="MapId">The battle's map (dungeon ring collections count only on their maps).</param>
/// <param name="GuildBuff">The buff record of the player's guild for a guild buff row, or null when not bought.</param>
/// <param name="ServerTime">The server time a guild buff's expiry is compared with.</param>
public sealed record ContentBonusInput(
    CommonData Tables,
    PropertyStorage Records,
    BattleContentsType Content,
    int MapId,
    Func<int, GuildBuffProperty?> GuildBuff,
    DateTime ServerTime);
