using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// A content's result panel on the shared layout (<see cref="ResultPanelLayout"/>): a title, one described figure
/// and the reward with its icon. The reward was granted when the result arrived; OK only returns to the hunt.
/// </summary>
public abstract class ContentResultPanel : ResultPanel
{
    private TextLabel? confirmText;
    private TextLabel? title;
    private TextLabel? figureDesc;
    private TextLabel? figure;
    private TextLabel? rewardDesc;
    private TextLabel? rewardValue;
    private Image? rewardIcon;

    /// <summary>The child names of the figure's description and value, as given to <see cref="ResultPanelLayout.Build"/>.</summary>
    protected abstract (string Desc, string Value) FigureNames { get; }

    protected abstract string TitleAlias { get; }

    protected abstract string FigureDescAlias { get; }

    protected abstract string RewardDescAlias { get; }

    protected sealed override string OkPath => ResultPanelLayout.OkPath;

    protected sealed override void PanelCreated()
    {
        confirmText = OkButton is { } ok ? UiKit.ChildText(ok) : null;
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        figureDesc = ChildPath.Get<TextLabel>(Transform, $"Panel/{FigureNames.Desc}");
        figure = ChildPath.Get<TextLabel>(Transform, $"Panel/{FigureNames.Value}");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        rewardValue = ChildPath.Get<TextLabel>(Transform, "Panel/RewardValue");
        rewardIcon = ChildPath.Get<Image>(Transform, "Panel/RewardIcon");
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text(TitleAlias));
        ContentsLayout.Set(confirmText, UiKit.Text(ContentsTexts.Ok));
        ContentsLayout.Set(figureDesc, UiKit.Text(FigureDescAlias));
        ContentsLayout.Set(rewardDesc, UiKit.Text(RewardDescAlias));
    }

    protected void ShowFigure(string text) => ContentsLayout.Set(figure, text);

    /// <summary>The reward's amount and icon, or "0" with the icon hidden when there is none.</summary>
    protected void ShowReward(ItemType type, int dataId, string amount)
    {
        rewardIcon?.GameObject.SetActive(true);
        ContentsLayout.Set(rewardValue, amount);
        ContentsLayout.SetSprite(rewardIcon, DataGame.Instance?.GetItemIconSprite(type, dataId));
    }

    protected void ShowNoReward()
    {
        rewardIcon?.GameObject.SetActive(false);
        ContentsLayout.Set(rewardValue, "0");
    }
}
