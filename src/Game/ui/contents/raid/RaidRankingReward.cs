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
/// The raid ranking rewards, personal and guild on two tabs: a row per rank band with its reward, the player's (or
/// the guild's) reward rank, and the claim, which the server answers; the claim button stays off until that answer.
/// The chosen tab is kept between showings.
/// </summary>
public sealed class RaidRankingReward : PopupScreen
{
    public const string Key = "RaidRankingReward";

    public enum MenuType
    {
        PERSONAL = 0,
        GUILD = 1,
    }

    public static readonly ScreenDefinition<RaidRankingReward> Definition = new(Key, CanvasLayer.Popup, root => RankingRewardLayout.Build(root, "Personal", "Guild"));

    /// <summary>One band row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? rank = ChildPath.Get<TextLabel>(row, "Text_Rank");
        public readonly Image? rewardIcon = ChildPath.Get<Image>(row, "Icon_Item");
        public readonly TextLabel? reward = ChildPath.Get<TextLabel>(row, "Text_Score");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private MenuTabs<MenuType> tabs = null!;
    private Button?[] menuList = [];
    private TextLabel? title;
    private TextLabel? subTitle;
    private TextLabel? rewardRank;
    private TextLabel? myRank;
    private TextLabel? refreshInfo;
    private Button? btnGetReward;
    private Button? btnExit;

    public MenuType currentType => tabs.Current;

    public Button? GetRewardButton => btnGetReward;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        subTitle = ChildPath.Get<TextLabel>(Transform, "Panel/SubTitle");
        rewardRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/RewardRank");
        myRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/MyRank");
        refreshInfo = ChildPath.Get<TextLabel>(Transform, "Panel/RefreshInfo");
        ChildPath.Object(Transform, "Panel/Mine/RemainedQuota")?.SetActive(false);
        btnGetReward = ChildPath.Get<Button>(Transform, "Panel/Button_GetReward");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        menuList = [ChildPath.Get<Button>(Transform, RankingRewardLayout.TabPath("Personal")), ChildPath.Get<Button>(Transform, RankingRewardLayout.TabPath("Guild"))];
        tabs = new MenuTabs<MenuType>(menuList, null, TabColours.Popup, MenuType.PERSONAL);
        tabs.Bind(_ =>
        {
            updateItemList();
            UiKit.PlayButtonSound();
        });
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
        Requests.On(PROTOCOL.GET_RAID_RANKING_REWARD_RES, _ => updateItemList())
            .On(PROTOCOL.CONNECT_RAID_RAKING_NOTIFY, _ => updateItemList())
            .OnFailure(_ => updateItemList());
    }

    protected override void Shown()
    {
        tabs.UpdateMenu();
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_RAID_RANKING_REWARD"));
        ContentsLayout.Set(subTitle, UiKit.Text("TEXT_DUEL_REWARD_INFORMATION_BY_RANK"));
        ContentsLayout.Set(rewardRank, UiKit.Text("TEXT_REWARD_RANK"));
        ContentsLayout.Set(refreshInfo, UiKit.Text("TEXT_RAID_RANKING_REWARD_RESET_INFO"));
        if (menuList[0] is { } personal) ContentsLayout.Set(UiKit.ChildText(personal), UiKit.Text("TEXT_PERSONAL"));
        if (menuList[1] is { } guild) ContentsLayout.Set(UiKit.ChildText(guild), UiKit.Text("TEXT_GUILD"));
        if (btnGetReward is not null) ContentsLayout.Set(UiKit.ChildText(btnGetReward), UiKit.Text("TEXT_GET_REWARD"));
        if (btnExit is not null) ContentsLayout.Set(UiKit.ChildText(btnExit), UiKit.Text(ContentsTexts.Close));
        updateItemList();
    }

    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateItemList();
    }

    /// <summary>The current tab's band rows, its reward rank and whether it can be claimed.</summary>
    public void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        bool guild = tabs.Current == MenuType.GUILD;
        RaidType type = guild ? RaidType.GUILD : RaidType.PERSONAL;
        List<RaidRankingRewardData> rows = tables.GetRaidRankingRewards(type);
        itemList.EnsureCount(rows.Count);
        List<string> bands = RankBand.Labels(rows.Select(r => r.Rank));
        itemList.Fill(rows, (row, data, i) =>
        {
            ContentsLayout.Set(row.rank, bands[i]);
            ContentsLayout.Set(row.reward, data.Reward.Value.ToMoneyString());
            ContentsLayout.SetSprite(row.rewardIcon, DataGame.Instance?.GetItemIconSprite(data.Reward.ItemType, data.Reward.DataId));
        });
        RaidRankingProperty? raid = player.propStorage.RaidRankingProp;
        int rank = (guild ? raid?.GuildRewardRank : raid?.RewardRank) ?? 0;
        byte claimed = (guild ? raid?.GetGuildReward : raid?.GetReward) ?? 0;
        ContentsLayout.Set(myRank, RankBand.Mine(rank));
        if (btnGetReward is not null && !Requests.IsWaiting(btnGetReward)) btnGetReward.Interactable = rank > 0 && claimed == 0;
    }

    /// <summary>Claims the current tab's reward; the button stays off until the server answers.</summary>
    public void getReward()
    {
        RaidType type = tabs.Current == MenuType.GUILD ? RaidType.GUILD : RaidType.PERSONAL;
        Requests.Send(btnGetReward, () => SendPacket.Server.GetRaidRankingRewardReq(type), PROTOCOL.GET_RAID_RANKING_REWARD_RES);
    }
}
