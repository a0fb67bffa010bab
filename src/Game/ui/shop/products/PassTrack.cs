using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// One pass as the player holds it: its free and paid tracks (one achievement chain each, the same steps), the
/// player's record of each, and the pass product that opens the paid track. The paid track counts only once the
/// product is owned. Claims go through the player model, and claiming everything is bounded by the steps.
/// </summary>
public sealed class PassTrack
{
    private PassTrack(PassData pass, List<AchievementData> freeSteps, List<AchievementData> paidSteps, AchievementProperty? freeRecord,
        AchievementProperty? paidRecord, IapData? product, bool owned)
    {
        Pass = pass;
        FreeSteps = freeSteps;
        PaidSteps = paidSteps;
        FreeRecord = freeRecord;
        PaidRecord = paidRecord;
        Product = product;
        Owned = owned;
    }

    public PassData Pass { get; }

    public List<AchievementData> FreeSteps { get; }

    public List<AchievementData> PaidSteps { get; }

    public AchievementProperty? FreeRecord { get; }

    public AchievementProperty? PaidRecord { get; }

    /// <summary>The pass product of the market, null when the market has none for this pass.</summary>
    public IapData? Product { get; }

    /// <summary>True once the pass product is bought: the player holds its product record.</summary>
    public bool Owned { get; }

    /// <summary>The pass as the player holds it now; a pass product of <paramref name="productType"/> opens its paid track.</summary>
    public static PassTrack Of(Player player, PassData pass, IapType productType)
    {
        CommonData tables = player.Services.Tables();
        IapData? product = tables.GetIapDataByDataId(player.Services.MarketType(), productType, pass.IapId);
        bool owned = IsOwned(player, pass, productType);
        return new PassTrack(pass, Steps(tables, pass.FreePassAchievementId), Steps(tables, pass.PaidPassAchievementId),
            player.propStorage.GetAchievement(pass.FreePassAchievementId), player.propStorage.GetAchievement(pass.PaidPassAchievementId), product, owned);
    }

    /// <summary>The passes of a kind in table order; none when the table has no such kind.</summary>
    public static List<PassData> Passes(PassType type) => Player.Instance?.Services.Tables().GetPassData(type) ?? [];

    /// <summary>The step's free cell.</summary>
    public TrackStepState FreeState(AchievementData step) => TrackStep.Of(step.SubId, FreeRecord);

    /// <summary>The step's paid cell: both tracks have the same steps, so the free step's <c>SubId</c> names it.</summary>
    public TrackStepState PaidState(AchievementData step) => TrackStep.Of(step.SubId, PaidRecord, Owned);

    /// <summary>The free track's progress: its record's count, 0 without a record.</summary>
    public int FreeCount => FreeRecord?.RepeatCount ?? 0;

    /// <summary>The paid reward of row <paramref name="row"/>, 0 past the paid track's steps.</summary>
    public double PaidValue(int row) => row < PaidSteps.Count ? PaidSteps[row].Reward.Value : 0;

    /// <summary>The sum of the paid rewards of the rows shown (one per free step, at most <paramref name="rows"/>).</summary>
    public double PaidTotal(int rows)
    {
        double total = 0;
        for (int k = 0; k < Math.Min(rows, FreeSteps.Count); k++) total += PaidValue(k);
        return total;
    }

    /// <summary>
    /// The dot rule of a pass, read from the records alone (it runs every frame): its free track is claimable, or
    /// the pass is owned and its paid track is.
    /// </summary>
    public static bool HasClaim(Player player, PassData pass, IapType productType) =>
        IsClaimable(player.propStorage.GetAchievement(pass.FreePassAchievementId))
        || (IsClaimable(player.propStorage.GetAchievement(pass.PaidPassAchievementId)) && IsOwned(player, pass, productType));

    /// <summary>True once the pass product of <paramref name="productType"/> is bought.</summary>
    public static bool IsOwned(Player player, PassData pass, IapType productType) =>
        player.Services.Tables().GetIapDataByDataId(player.Services.MarketType(), productType, pass.IapId) is { } product
        && player.propStorage.GetItem(ItemType.IAP, product.DataId) is not null;

    /// <summary>Claims the current step of the free or the paid track when it is claimable; nothing otherwise.</summary>
    public static void Claim(Player player, PassData pass, bool paid)
    {
        int id = paid ? pass.PaidPassAchievementId : pass.FreePassAchievementId;
        if (!IsClaimable(player.propStorage.GetAchievement(id))) return;
        player.GiveAchievementReward(id, 1);
    }

    /// <summary>
    /// Claims every claimable step of the free track and, when the pass is owned, of the paid track. Each track
    /// claims at most its number of steps and stops when a claim moves nothing, so a record that stays completed
    /// without advancing can't hold the frame.
    /// </summary>
    public void ClaimAll(Player player)
    {
        claimTrack(player, Pass.FreePassAchievementId, FreeSteps.Count);
        if (Owned) claimTrack(player, Pass.PaidPassAchievementId, PaidSteps.Count);
    }

    /// <summary>
    /// Buys the pass product through the store with the buy button off; the delivery records it and the refresh
    /// hides the button. An owned pass or one without a product buys nothing.
    /// </summary>
    public void Buy(Component screen, Player player, Selectable? button, Action refresh)
    {
        if (Product is null || Owned) return;
        ProductPurchase.Buy(screen, Product.ProductId, [button], player.FinishPurchase, refresh);
    }

    /// <summary>
    /// Writes one step row: its cells by the claim-state table and both rewards' amounts; answers whether either
    /// cell is claimable.
    /// </summary>
    public bool ShowRow(PassRewardCells row, int index)
    {
        AchievementData step = FreeSteps[index];
        TrackStepState free = FreeState(step), paid = PaidState(step);
        TrackStep.Show(free, row.freeMask, row.freeGetReward, row.freeRewardBtn);
        TrackStep.Show(paid, row.paidMask, row.paidGetReward, row.paidRewardBtn);
        RewardLayout.SetText(row.freeValue, step.Reward.Value.ToMoneyString());
        RewardLayout.SetText(row.paidValue, PaidValue(index).ToMoneyString());
        return free == TrackStepState.Claimable || paid == TrackStepState.Claimable;
    }

    /// <summary>The buy area: the product's price on the buy button while not owned, the bought label once owned.</summary>
    public void ShowProduct(Button? buy, TextLabel? price, TextLabel? purchased)
    {
        RewardLayout.SetText(price, Product is not null && DataGame.Instance is { } game ? game.GetCurrencyText(Product) : "");
        RewardLayout.SetActive(buy, Product is not null && !Owned);
        RewardLayout.SetInteractable(buy, !Owned);
        RewardLayout.SetActive(purchased, Owned);
    }

    private static void claimTrack(Player player, int id, int steps) =>
        TrackStep.ClaimAll(() => player.propStorage.GetAchievement(id), () => player.GiveAchievementReward(id, steps), steps);

    public static bool IsClaimable(AchievementProperty? record) => record is not null && (REWARD_STATE)record.Finished == REWARD_STATE.COMPLETED;

    private static List<AchievementData> Steps(CommonData tables, int id)
    {
        try
        {
            return tables.GetAchievementDatas(id);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"the pass track {id} has no steps in the achievement table");
            return [];
        }
    }
}
