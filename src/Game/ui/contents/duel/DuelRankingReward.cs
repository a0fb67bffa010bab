using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The duel ranking rewards: a row per rank band with its reward, the player's reward rank and the claims left
/// today. The claim button is on only for an unclaimed reward rank and stays off from a claim until the server answers.
/// </summary>
public sealed class DuelRankingReward : PopupScreen
{
    public const string Key = "DuelRankingReward";

    public static readonly ScreenDefinition<DuelRankingReward> Definition = new(Key, CanvasLayer.Popup, root => RankingRewardLayout.Build(root));

    /// <summary>One band row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? icon = ChildPath.Get<Image>(row, "Icon_Item");
        public readonly TextLabel? rank = ChildPath.Get<TextLabel>(row, "Text_Rank");
        public readonly TextLabel? reward = ChildPath.Get<TextLabel>(row, "Text_Score");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private TextLabel? title;
    private TextLabel? subTitle;
    private TextLabel? rewardRank;
    private TextLabel? myRank;
    private TextLabel? refreshInfo;
    private TextLabel? remainedQuota;
    private Button? btnGetReward;
    private Button? btnExit;

    public Button? GetRewardButton => btnGetReward;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        subTitle = ChildPath.Get<TextLabel>(Transform, "Panel/SubTitle");
        rewardRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/RewardRank");
        myRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/MyRank");
        remainedQuota = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/RemainedQuota");
        refreshInfo = ChildPath.Get<TextLabel>(Transform, "Panel/RefreshInfo");
        btnGetReward = ChildPath.Get<Button>(Transform, "Panel/Button_GetReward");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RankingRewardLayout.RowPath)!, row => new ItemWiget(row));
        btnGetReward?.OnClick.AddListener(() =>
        {
            getReward();
            UiKit.PlayButtonSound();
        });
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        Requests.On(PROTOCOL.GET_DUEL_RANKING_REWARD_RES, _ => updateItemList())
            .On(PROTOCOL.CONNECT_RAKING_NOTIFY, _ => updateItemList())
            .OnFailure(_ => updateItemList());
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_DUEL_RANKING_REWARD"));
        ContentsLayout.Set(subTitle, UiKit.Text("TEXT_DUEL_REWARD_INFORMATION_BY_RANK"));
        ContentsLayout.Set(rewardRank, UiKit.Text("TEXT_REWARD_RANK"));
        ContentsLayout.Set(refreshInfo, UiKit.Text("TEXT_DUEL_RANKING_REWARD_RESET_INFO"));
        if (btnGetReward is not null) ContentsLayout.Set(UiKit.ChildText(btnGetReward), UiKit.Text("TEXT_GET_REWARD"));
        if (btnExit is not null) ContentsLayout.Set(UiKit.ChildText(btnExit), UiKit.Text(ContentsTexts.Close));
        updateItemList();
    }

    /// <summary>The band rows, the player's reward rank, the claim button and the claims left today.</summary>
    public void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        List<DuelRankingRewardData> rows = tables.GetDuelRankingRewards();
        itemList.EnsureCount(rows.Count);
        List<string> bands = RankBand.Labels(rows.Select(r => r.Rank));
        itemList.Fill(rows, (row, data, i) =>
        {
            ContentsLayout.Set(row.rank, bands[i]);
            ContentsLayout.Set(row.reward, data.Reward.Value.ToMoneyString());
            ContentsLayout.SetSprite(row.icon, DataGame.Instance?.GetItemIconSprite(data.Reward.ItemType, data.Reward.DataId));
        });
        RankingProperty? ranking = player.propStorage.GetRankingProperty();
        int reward = ranking?.RewardRank ?? 0;
        ContentsLayout.Set(myRank, RankBand.Mine(reward));
        if (btnGetReward is not null && !Requests.IsWaiting(btnGetReward)) btnGetReward.Interactable = reward > 0 && ranking!.GetReward == 0;
        ContentsLayout.Set(remainedQuota, QuotaText.Of(player.propStorage, tables, ContentQuotaType.DAILY_DUEL_REWARD, 1).Bracketed());
    }

    /// <summary>Claims the reward of the player's reward rank once a day; the button stays off until the server answers.</summary>
    public void getReward()
    {
        if (Player.Instance?.propStorage.GetContentQuota(ContentQuotaType.DAILY_DUEL_REWARD, 1) is not { Value: > 0 })
        {
            Popup.Notification(UiKit.Text(ContentEntry.NoEntryAlias), 0.5f);
            return;
        }
        Requests.Send(btnGetReward, SendPacket.Server.GetDuelRankingRewardReq, PROTOCOL.GET_DUEL_RANKING_REWARD_RES);
    }
}
