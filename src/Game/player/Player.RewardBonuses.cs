using Game.Battle.Stats;
using GameStruct;

namespace Game.PlayerModel;

// The reward bonuses: rebuilt whole after any change of a bonus source.
public sealed partial class Player
{
    private AbilityOption abilityOption;

    /// <summary>A copy of the current reward factors; all zeros before the game start has built them.</summary>
    public AbilityOption AbilityOpt => abilityOption;

    partial void updateAbilityOption()
    {
        var input = new RewardBonusInput(commonData, propStorage, products(Services.MarketType(), IapType.IAP_VIP),
            AdBuffActivated, premiumBuffOn, Services.GuildBuff, Services.Clock.GetServerTime());
        abilityOption = RewardBonuses.Compute(input, Services.Formula() ?? new BattleFormula());
    }
}
