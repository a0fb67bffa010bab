using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// What a hero-type unit's stats are computed from. <see cref="Records"/> is the unit's own record store (the
/// player's, or the one a duel opponent or alter-ego was given); the promotion rank and the special rings are
/// always the player's, whichever unit is computed.
/// </summary>
/// <param name="Tables">The game tables.</param>
/// <param name="Records">The unit's record store.</param>
/// <param name="PlayerRecords">The player's own record store (special rings).</param>
/// <param name="PromotionId">The player's current promotion rank id; below 1 for none.</param>
/// <param name="Defaults">The creature defaults of the unit's type.</param>
public sealed record HeroStatInput(
    CommonData Tables,
    PropertyStorage Records,
    PropertyStorage PlayerRecords,
    int PromotionId,
    BattleParameter Defaults);
