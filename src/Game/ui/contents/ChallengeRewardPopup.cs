using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// A content's challenge rewards: a row per damage threshold ("Panel/List/Row": "Text_Damage", "Text_Reward" and,
/// where the rewards differ in kind, "Item_Icon") under "Title", "SubTitle" and "RewardDesc", closed by
/// "Panel/Button_Exit". Each content lays out its own tree and says which thresholds the list shows.
/// </summary>
public abstract class ChallengeRewardPopup : PopupScreen
{
    public const string SubTitleAlias = "TEXT_RAID_CHALLENGE_REWARD_SUB_TITLE";

    /// <summary>One threshold row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? rewardIcon = ChildPath.Optional<Image>(row, "Item_Icon");
        public readonly TextLabel? damage = ChildPath.Get<TextLabel>(row, "Text_Damage");
        public readonly TextLabel? reward = ChildPath.Get<TextLabel>(row, "Text_Reward");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private TextLabel? title;
    private TextLabel? subTitle;
    private TextLabel? rewardDesc;
    private Button? btnExit;

    protected abstract string TitleAlias { get; }

    protected abstract string RewardDescAlias { get; }

    protected RowList<ItemWiget> ItemList => itemList;

    protected sealed override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        subTitle = ChildPath.Get<TextLabel>(Transform, "Panel/SubTitle");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Panel/List/Row")!, row => new ItemWiget(row));
        ListCreated();
    }

    /// <summary>The content's own creation step, once the list exists.</summary>
    protected virtual void ListCreated() { }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text(TitleAlias));
        ContentsLayout.Set(subTitle, UiKit.Text(SubTitleAlias));
        ContentsLayout.Set(rewardDesc, UiKit.Text(RewardDescAlias));
        ContentsLayout.Label(btnExit, ContentsTexts.Close);
    }

    /// <summary>One row per threshold, in table order: the damage in unit notation, the reward's amount and, on a row with an icon, its icon; rows beyond the thresholds are hidden.</summary>
    protected void Fill<TStep>(IReadOnlyList<TStep> steps, Func<TStep, double> damage, Func<TStep, RewardData> reward) =>
        itemList.Fill(steps, (row, step, _) =>
        {
            RewardData paid = reward(step);
            if (row.rewardIcon is not null) ContentsLayout.SetSprite(row.rewardIcon, DataGame.Instance?.GetItemIconSprite(paid.ItemType, paid.DataId));
            ContentsLayout.Set(row.damage, damage(step).ToDamageString());
            ContentsLayout.Set(row.reward, paid.Value.ToMoneyString());
        });
}
