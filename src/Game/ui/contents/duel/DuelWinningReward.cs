using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a won duel, shown by the main world display: the rank before and after and the diamonds the
/// server paid, which were granted when the result arrived. OK returns to the hunt.
/// </summary>
public sealed class DuelWinningReward : ContentResultPanel, IDuelWinningReward
{
    public const string Key = "DuelWinningReward";

    public static readonly ScreenDefinition<DuelWinningReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "RankDesc", "RankChangedInfo"));

    private long diamond;
    private int rank;

    public long Diamond => diamond;

    public int Rank => rank;

    protected override (string Desc, string Value) FigureNames => ("RankDesc", "RankChangedInfo");

    protected override string TitleAlias => "TEXT_DUEL_WINNING";

    protected override string FigureDescAlias => "TEXT_DUEL_RANK_CHANGED";

    protected override string RewardDescAlias => "TEXT_DUEL_WINNING_REWARD";

    /// <summary>"rank before -> rank after" and the diamonds; OK grants nothing.</summary>
    public void SetData(int prevRank, int curRank, long rewardDiamond)
    {
        diamond = rewardDiamond;
        rank = curRank;
        ShowFigure(UiKit.TextValue(RankBand.RankAlias, prevRank) + " -> " + UiKit.TextValue(RankBand.RankAlias, curRank));
        ShowReward(ItemType.DIAMOND, 0, UiKit.TextValue("TEXT_DIAMOND_COUNT", rewardDiamond.ToMoneyString()));
    }
}
