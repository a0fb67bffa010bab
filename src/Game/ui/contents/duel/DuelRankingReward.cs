using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The duel ranking rewards: a row per rank band with its reward, the player's reward rank and the claims left
/// today. The claim button is on only for an unclaimed reward rank and stays off from a claim until the server answers.
/// </summary>
public sealed class DuelRankingReward : RankingRewardPopup
{
    public const string Key = "DuelRankingReward";

    public static readonly ScreenDefinition<DuelRankingReward> Definition = new(Key, CanvasLayer.Popup, root => RankingRewardLayout.Build(root));

    private TextLabel? remainedQuota;

    protected override string TitleAlias => "TEXT_DUEL_RANKING_REWARD";

    protected override string RefreshInfoAlias => "TEXT_DUEL_RANKING_REWARD_RESET_INFO";

    protected override (PROTOCOL Answer, PROTOCOL Notify) Answers => (PROTOCOL.GET_DUEL_RANKING_REWARD_RES, PROTOCOL.CONNECT_RAKING_NOTIFY);

    protected override void PopupCreated() => remainedQuota = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/RemainedQuota");

    /// <summary>The band rows, the player's reward rank, the claim button and the claims left today.</summary>
    public override void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        ShowBands(tables.GetDuelRankingRewards(), band => band.Rank, band => band.Reward);
        RankingProperty? ranking = player.propStorage.GetRankingProperty();
        ShowRewardRank(ranking?.RewardRank ?? 0, (ranking?.GetReward ?? 0) != 0);
        ContentsLayout.Set(remainedQuota, QuotaText.Of(player.propStorage, tables, ContentQuotaType.DAILY_DUEL_REWARD, 1).Bracketed());
    }

    /// <summary>Claims the reward of the player's reward rank once a day; the button stays off until the server answers.</summary>
    public override void getReward()
    {
        if (Player.Instance?.propStorage.GetContentQuota(ContentQuotaType.DAILY_DUEL_REWARD, 1) is not { Value: > 0 })
        {
            Popup.Notification(UiKit.Text(ContentEntry.NoEntryAlias), 0.5f);
            return;
        }
        Requests.Send(GetRewardButton, SendPacket.Server.GetDuelRankingRewardReq, PROTOCOL.GET_DUEL_RANKING_REWARD_RES);
    }
}
