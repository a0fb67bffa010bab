using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The tutorial quest on the main screen: the first quest of the chain not yet rewarded, with its progress and
/// reward, redrawn from the records every frame (its texts rewritten when the quest, its progress or the language change). A press claims a completed quest, or leads the player to the
/// place where the quest in progress is done. Once the whole chain is rewarded the widget removes itself.
/// </summary>
public sealed class TutorialQuest : ScreenBase
{
    public const string Key = "TutorialQuest";
    public const string ClaimEffect = "UIEffect/MagicCircleBlastYellow";
    public const float ClaimEffectSeconds = 2.1f;
    public const string QuestPath = "Quest";

    public static readonly ScreenDefinition<TutorialQuest> Definition = new(Key, CanvasLayer.Main, root =>
    {
        UiTheme theme = root.Theme;
        UiNode quest = root.Child("Quest").Anchor(AnchorPreset.BottomLeft).Size(660, 118).At(20, 308);
        quest.Button(null, color: new Engine.Rendering.Color32(0, 0, 0, 0));
        quest.Child("Frame_Progress").Stretch().Image(new Engine.Rendering.Color32(20, 40, 90, 220), raycastTarget: false);
        quest.Child("Frame_Completed").Stretch().Image(new Engine.Rendering.Color32(150, 110, 20, 235), raycastTarget: false).Active(false);
        quest.Child("Name").Stretch(20, 200, 8, 8).Label("", theme.SmallSize, theme.Text, HorizontalTextAlignment.Left).Get<TextLabel>().Wrap = true;
        UiNode reward = quest.Child("Reward").Anchor(AnchorPreset.MiddleRight).Size(180, 110).At(-10, 0);
        reward.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(60, 60).At(0, 0).Image((Engine.Assets.Sprite?)null, raycastTarget: false);
        reward.Child("Value").Anchor(AnchorPreset.MiddleRight).Size(120, 60).Label("", theme.SmallSize, theme.TextGold, HorizontalTextAlignment.Left);
        quest.Child("EffectPos").Anchor(AnchorPreset.MiddleCenter).Size(10, 10);
    });

    private Button? getBtn;
    private GameObject? frameProgress, frameCompleted, completedEffectPos;
    private TextLabel? nameText, valueText;
    private Image? rewardIcon;
    private CommonData? common;
    private PropertyStorage? storage;
    private int currentQuestId;
    private int shownRewardOf;
    private AchievementData? labelledRow;
    private int labelledProgress;

    /// <summary>The quest shown while it is in progress; 0 when the shown quest is completed.</summary>
    public int CurrentQuestId => currentQuestId;

    protected override void Created()
    {
        getBtn = ChildPath.Get<Button>(Transform, QuestPath);
        frameProgress = ChildPath.Object(Transform, QuestPath + "/Frame_Progress");
        frameCompleted = ChildPath.Object(Transform, QuestPath + "/Frame_Completed");
        nameText = ChildPath.Get<TextLabel>(Transform, QuestPath + "/Name");
        valueText = ChildPath.Get<TextLabel>(Transform, QuestPath + "/Reward/Value");
        rewardIcon = ChildPath.Get<Image>(Transform, QuestPath + "/Reward/Icon");
        completedEffectPos = ChildPath.Object(Transform, QuestPath + "/EffectPos");
        Player.TutorialAllClearEvent += showAllClearPopup;
        getBtn?.OnClick.AddListener(() =>
        {
            getReward();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        currentQuestId = 0;
        common = DataGame.Instance?.CommonData;
        storage = Player.Instance?.propStorage;
        redraw();
    }

    protected override void Update() => redraw();

    /// <summary>The first quest of the chain not yet rewarded, its table row and its record; null once all are rewarded.</summary>
    public static (int Id, AchievementData? Row, AchievementProperty? Record)? Shown(CommonData tables, PropertyStorage records)
    {
        for (int id = TutorialGuides.FirstQuest; id <= TutorialGuides.LastQuest; id++)
        {
            AchievementProperty? record = records.GetAchievement(id);
            if (record is null || record.Finished < Player.AchievementClaimed) return (id, tables.GetAchievementData(id, 0), record);
        }
        return null;
    }

    /// <summary>The quest's label: its progress while in progress, the completed mark once completed.</summary>
    public static string NameLabel(AchievementData row, AchievementProperty? record)
    {
        string name = UiKit.Text(row.NameAlias);
        int progress = record?.RepeatCount ?? 0;
        return progress < row.RepeatCount
            ? string.Format(CultureInfo.InvariantCulture, "{0} ({1}/{2})", name, progress, row.RepeatCount)
            : string.Format(CultureInfo.InvariantCulture, "{0} <color=#00FFF4>({1})</color>", name, UiKit.Text("TEXT_COMPLETED"));
    }

    /// <summary>Claims the completed quest shown, or leads the player to the place of the quest in progress.</summary>
    public void getReward()
    {
        if (Player.Instance is not { } player) return;
        if (currentQuestId <= 0)
        {
            if (frameCompleted is not null && frameCompleted.ActiveSelf && player.GetTutorialQuestReward() && completedEffectPos is not null)
                DataGame.Instance?.CreateEffectFromObjectPool(completedEffectPos, ClaimEffect, ClaimEffectSeconds, Vector3.Zero, 1);
            return;
        }
        if (currentQuestId is >= TutorialGuides.FirstQuest and <= TutorialGuides.LastQuest)
            player.TriggerTutorialQuestEvent(TutorialGuides.Target(currentQuestId));
    }

    /// <summary>Opens the all-clear reward popup.</summary>
    public void showAllClearPopup() => ScreenRegistry.Open(TutorialQuestFinished.Key);

    protected override void RefreshTexts() => labelledRow = null;

    private void redraw()
    {
        if (common is null || storage is null) return;
        if (Shown(common, storage) is not { } shown)
        {
            Destroy(GameObject);
            return;
        }
        (int id, AchievementData? row, AchievementProperty? record) = shown;
        bool completed = record?.Finished == Player.AchievementClaimable;
        currentQuestId = completed ? 0 : id;
        if (row is null) return;
        int progress = record?.RepeatCount ?? 0;
        if (!ReferenceEquals(row, labelledRow) || progress != labelledProgress)
        {
            labelledRow = row;
            labelledProgress = progress;
            if (nameText is not null) nameText.Text = NameLabel(row, record);
            if (valueText is not null) valueText.Text = "x" + row.Reward.Value.ToMoneyString();
        }
        if (shownRewardOf != row.Id && rewardIcon is not null)
        {
            shownRewardOf = row.Id;
            rewardIcon.Sprite = DataGame.Instance?.GetItemIconSprite(row.Reward.ItemType, row.Reward.DataId);
            rewardIcon.Enabled = rewardIcon.Sprite is not null;
        }
        frameProgress?.SetActive(!completed);
        frameCompleted?.SetActive(completed);
    }
}
