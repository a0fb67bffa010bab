using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a won duel, shown by the main world display: the rank before and after and the diamonds the
/// server paid, which were granted when the result arrived. OK returns to the hunt.
/// </summary>
public sealed class DuelWinningReward : ResultPanel, IDuelWinningReward
{
    public const string Key = "DuelWinningReward";

    public static readonly ScreenDefinition<DuelWinningReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "RankDesc", "RankChangedInfo"));

    private TextLabel? confirmText;
    private TextLabel? title;
    private TextLabel? rankDesc;
    private TextLabel? rankChangedInfo;
    private TextLabel? rewardDesc;
    private TextLabel? rewardValue;
    private Image? rewardIcon;
    private long diamond;
    private int rank;

    public long Diamond => diamond;

    public int Rank => rank;

    protected override string OkPath => ResultPanelLayout.OkPath;

    protected override void PanelCreated()
    {
        confirmText = OkButton is { } ok ? UiKit.ChildText(ok) : null;
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        rankDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RankDesc");
        rankChangedInfo = ChildPath.Get<TextLabel>(Transform, "Panel/RankChangedInfo");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        rewardValue = ChildPath.Get<TextLabel>(Transform, "Panel/RewardValue");
        rewardIcon = ChildPath.Get<Image>(Transform, "Panel/RewardIcon");
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_DUEL_WINNING"));
        ContentsLayout.Set(confirmText, UiKit.Text(ContentsTexts.Ok));
        ContentsLayout.Set(rankDesc, UiKit.Text("TEXT_DUEL_RANK_CHANGED"));
        ContentsLayout.Set(rewardDesc, UiKit.Text("TEXT_DUEL_WINNING_REWARD"));
    }

    /// <summary>"rank before -> rank after" and the diamonds; OK grants nothing.</summary>
    public void SetData(int prevRank, int curRank, long rewardDiamond)
    {
        diamond = rewardDiamond;
        rank = curRank;
        ContentsLayout.Set(rankChangedInfo, UiKit.TextValue(RankBand.RankAlias, prevRank) + " -> " + UiKit.TextValue(RankBand.RankAlias, curRank));
        ContentsLayout.Set(rewardValue, UiKit.TextValue("TEXT_DIAMOND_COUNT", rewardDiamond.ToMoneyString()));
        ContentsLayout.SetSprite(rewardIcon, DataGame.Instance?.GetItemIconSprite(ItemType.DIAMOND, 0));
    }
}
