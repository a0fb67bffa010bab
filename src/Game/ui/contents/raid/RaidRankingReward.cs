using Engine.UI;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The raid ranking rewards, personal and guild on two tabs: a row per rank band with its reward, the player's (or
/// the guild's) reward rank, and the claim, which the server answers; the claim button stays off until that answer.
/// The chosen tab is kept between showings.
/// </summary>
public sealed class RaidRankingReward : RankingRewardPopup
{
    public const string Key = "RaidRankingReward";

    public enum MenuType
    {
        PERSONAL = 0,
        GUILD = 1,
    }

    public static readonly ScreenDefinition<RaidRankingReward> Definition = new(Key, CanvasLayer.Popup, root => RankingRewardLayout.Build(root, "Personal", "Guild"));

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;
    private Button?[] menuList = [];

    public MenuType currentType => tabs.Current;

    protected override string TitleAlias => "TEXT_RAID_RANKING_REWARD";

    protected override string RefreshInfoAlias => "TEXT_RAID_RANKING_REWARD_RESET_INFO";

    protected override (PROTOCOL Answer, PROTOCOL Notify) Answers => (PROTOCOL.GET_RAID_RANKING_REWARD_RES, PROTOCOL.CONNECT_RAID_RAKING_NOTIFY);

    protected override void PopupCreated()
    {
        ChildPath.Object(Transform, "Panel/Mine/RemainedQuota")?.SetActive(false);
        menuList = [ChildPath.Get<Button>(Transform, RankingRewardLayout.TabPath("Personal")), ChildPath.Get<Button>(Transform, RankingRewardLayout.TabPath("Guild"))];
        tabs = new MenuTabs<MenuType>(menuList, null, TabColours.Popup, MenuType.PERSONAL);
        tabs.Bind(_ =>
        {
            updateItemList();
            UiKit.PlayButtonSound();
        });
    }

    protected override void Shown()
    {
        tabs.UpdateMenu();
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Label(menuList[0], "TEXT_PERSONAL");
        ContentsLayout.Label(menuList[1], "TEXT_GUILD");
        base.RefreshTexts();
    }

    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateItemList();
    }

    /// <summary>The current tab's band rows, its reward rank and whether it can be claimed.</summary>
    public override void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        bool guild = tabs.Current == MenuType.GUILD;
        ShowBands(tables.GetRaidRankingRewards(guild ? RaidType.GUILD : RaidType.PERSONAL), band => band.Rank, band => band.Reward);
        RaidRankingProperty? raid = player.propStorage.RaidRankingProp;
        int rank = (guild ? raid?.GuildRewardRank : raid?.RewardRank) ?? 0;
        byte claimed = (guild ? raid?.GetGuildReward : raid?.GetReward) ?? 0;
        ShowRewardRank(rank, claimed != 0);
    }

    /// <summary>Claims the current tab's reward; the button stays off until the server answers.</summary>
    public override void getReward()
    {
        RaidType type = tabs.Current == MenuType.GUILD ? RaidType.GUILD : RaidType.PERSONAL;
        Requests.Send(GetRewardButton, () => SendPacket.Server.GetRaidRankingRewardReq(type), PROTOCOL.GET_RAID_RANKING_REWARD_RES);
    }
}
