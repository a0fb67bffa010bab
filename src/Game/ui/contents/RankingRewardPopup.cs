using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// A ranking reward popup on <see cref="RankingRewardLayout"/>: a row per rank band with its reward, the reward rank
/// in "Mine" and the claim, which the server answers. The claim button is on only for an unclaimed reward rank and
/// stays off from a claim until the answer or a failure. Each content says which bands, rank and claim it shows.
/// </summary>
public abstract class RankingRewardPopup : PopupScreen
{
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
    private Button? btnGetReward;
    private Button? btnExit;

    public Button? GetRewardButton => btnGetReward;

    protected static CommonData? Tables => DataGame.Instance?.CommonData;

    protected abstract string TitleAlias { get; }

    protected abstract string RefreshInfoAlias { get; }

    /// <summary>The claim's answer and the notify of new reward ranks; each redraws the list, as any failure does.</summary>
    protected abstract (PROTOCOL Answer, PROTOCOL Notify) Answers { get; }

    protected sealed override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        subTitle = ChildPath.Get<TextLabel>(Transform, "Panel/SubTitle");
        rewardRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/RewardRank");
        myRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/MyRank");
        refreshInfo = ChildPath.Get<TextLabel>(Transform, "Panel/RefreshInfo");
        btnGetReward = ChildPath.Get<Button>(Transform, "Panel/Button_GetReward");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        PopupCreated();
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RankingRewardLayout.RowPath)!, row => new ItemWiget(row));
        ContentsLayout.Bind(btnGetReward, getReward);
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        Requests.On(Answers.Answer, _ => updateItemList())
            .On(Answers.Notify, _ => updateItemList())
            .OnFailure(_ => updateItemList());
    }

    /// <summary>The content's own creation step: its extra widgets and tabs.</summary>
    protected virtual void PopupCreated() { }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text(TitleAlias));
        ContentsLayout.Set(subTitle, UiKit.Text("TEXT_DUEL_REWARD_INFORMATION_BY_RANK"));
        ContentsLayout.Set(rewardRank, UiKit.Text("TEXT_REWARD_RANK"));
        ContentsLayout.Set(refreshInfo, UiKit.Text(RefreshInfoAlias));
        ContentsLayout.Label(btnGetReward, "TEXT_GET_REWARD");
        ContentsLayout.Label(btnExit, ContentsTexts.Close);
        updateItemList();
    }

    /// <summary>The band rows, the reward rank and the claim button as the records stand.</summary>
    public abstract void updateItemList();

    /// <summary>Claims the reward of the reward rank; the button stays off until the server answers.</summary>
    public abstract void getReward();

    /// <summary>One row per band in table order: its rank label, reward amount and reward icon.</summary>
    protected void ShowBands<TBand>(IReadOnlyList<TBand> rows, Func<TBand, int> rank, Func<TBand, RewardData> reward)
    {
        List<string> bands = RankBand.Labels(rows.Select(rank));
        itemList.Fill(rows, (row, data, i) =>
        {
            RewardData paid = reward(data);
            ContentsLayout.Set(row.rank, bands[i]);
            ContentsLayout.Set(row.reward, paid.Value.ToMoneyString());
            ContentsLayout.SetSprite(row.icon, DataGame.Instance?.GetItemIconSprite(paid.ItemType, paid.DataId));
        });
    }

    /// <summary>The reward rank, and the claim button on for an unclaimed one unless a claim waits for its answer.</summary>
    protected void ShowRewardRank(int rank, bool claimed)
    {
        ContentsLayout.Set(myRank, RankBand.Mine(rank));
        if (btnGetReward is not null && !Requests.IsWaiting(btnGetReward)) btnGetReward.Interactable = rank > 0 && !claimed;
    }
}
