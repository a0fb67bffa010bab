using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop.Quests;

/// <summary>
/// The row of a quest list, shared by the quest popup and the event quest page: "IconFrame/Level" (the step of a
/// repeat quest), "Name", "Slider" with "Text_Value" (progress over target), the cover "Dim" with its "Text" over a
/// finished quest, and the hold-to-repeat claim button "Button_Reward" with the reward's "Icon" and amount "Text".
/// </summary>
public static class QuestRow
{
    public const float Height = 150;
    public const string FinishedAlias = "TEXT_QUEST_FINISHED";
    private static readonly Color32 RowColour = new(40, 48, 72, 235);
    private static readonly Color32 DimColour = new(0, 0, 0, 180);

    /// <summary>Lays a row out on <paramref name="row"/>, a child of a vertical list.</summary>
    public static UiNode Layout(UiNode row)
    {
        row.LayoutSize(preferredHeight: Height).Image(RowColour);
        UiNode icon = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(120, 120).At(16, 0).Image(new Color32(12, 16, 28, 230), raycastTarget: false);
        Sprite? star = UiKit.Sprite(ItemAtlases.Item, "icon_star");
        icon.Child("Icon").Stretch(16, 16, 10, 22).Image(star, color: star is null ? Color32.Clear : null, raycastTarget: false);
        icon.Child("Level").Anchor(AnchorPreset.StretchBottom).Size(0, 36).At(0, 2).Label("", 26, row.Theme.TextGold);
        row.Child("Name").Anchor(AnchorPreset.TopLeft).Size(520, 56).At(155, -12).Label("", 32, horizontal: HorizontalTextAlignment.Left).Shrink(22);
        UiNode slider = row.Child("Slider").Anchor(AnchorPreset.TopLeft).Size(520, 44).At(155, -86).Slider(0, 1, 0, interactable: false);
        slider.Child("Text_Value").Stretch().Label("", 26);

        UiNode button = row.Child("Button_Reward").Anchor(AnchorPreset.MiddleRight).Size(230, 110).At(-16, 0);
        // The hold-to-repeat component listens through the event trigger, which must come before the button.
        button.Add<EventTrigger>();
        Sprite? back = UiKit.KitSprite("button_green_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Add<UIScrollButton>();
        button.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(64, 64).At(16, 0).Image(Color32.Clear, raycastTarget: false);
        button.Child("Text").Stretch(86, 10, 4, 4).Label("", 30, horizontal: HorizontalTextAlignment.Left);

        UiNode dim = row.Child("Dim").Stretch().Image(DimColour).Active(false);
        dim.Child("Text").Stretch(20, 20, 10, 10).Label("", 36, row.Theme.TextGold);
        return row;
    }

    /// <summary>
    /// Shows one entry on a row: the step label only for a repeat quest when the list shows steps, the bar (empty
    /// below 1), the name, the progress, the reward, and the cover and claim button by the state. True when the
    /// entry is claimable.
    /// </summary>
    public static bool Fill(AchievementRowWiget row, AchievementList.ShownEntry entry, bool showsLevel)
    {
        AchievementData data = entry.Data;
        bool level = showsLevel && data.Type == AchievementType.ACHIEVEMENT_REPEAT;
        SetActive(row.level, level);
        // An unstaged quest's record keeps step 0 while a quest without one reads step 1: both show the first.
        if (level) SetText(row.level, UiKit.Level(Math.Max(1, entry.Step)));
        if (row.slider is not null) row.slider.Value = entry.Progress >= 1 ? Ratio(entry.Progress, data.RepeatCount) : 0;
        SetText(row.name, UiKit.Text(data.NameAlias));
        SetText(row.repeatCount, ProgressText.Of(entry.Progress, data.RepeatCount));
        if (row.rewardIcon is not null)
        {
            Sprite? sprite = DataGame.Instance?.GetItemIconSprite(data.Reward.ItemType, data.Reward.DataId);
            row.rewardIcon.Sprite = sprite;
            row.rewardIcon.Color = sprite is null ? Color32.Clear : Color32.White;
        }
        SetText(row.rewardValue, data.Reward.Value.ToMoneyString());
        bool claimable = entry.State == REWARD_STATE.COMPLETED;
        SetActive(row.mask, entry.State == REWARD_STATE.FINISHED);
        if (row.rewardBtn is not null) row.rewardBtn.Interactable = claimable;
        row.achievementId = data.Id;
        return claimable;
    }

    private static float Ratio(int progress, int target) => target > 0 ? Math.Min(1f, progress / (float)target) : 1f;

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }

    private static void SetActive(Component? widget, bool active)
    {
        if (widget is not null && widget.GameObject.ActiveSelf != active) widget.GameObject.SetActive(active);
    }

    private static void SetActive(GameObject? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active) node.SetActive(active);
    }
}

/// <summary>The widgets of one quest row, found by <see cref="QuestRow"/>'s child paths, and the quest it shows.</summary>
public class AchievementRowWiget(Transform row)
{
    public readonly GameObject frame = row.GameObject;
    public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "IconFrame/Level");
    public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Name");
    public readonly Slider? slider = ChildPath.Get<Slider>(row, "Slider");
    public readonly TextLabel? repeatCount = ChildPath.Get<TextLabel>(row, "Slider/Text_Value");
    public readonly GameObject? mask = ChildPath.Object(row, "Dim");
    public readonly TextLabel? completedText = ChildPath.Get<TextLabel>(row, "Dim/Text");
    public readonly Button? rewardBtn = ChildPath.Get<Button>(row, "Button_Reward");
    public readonly UIButton? rewardHold = ChildPath.Get<UIButton>(row, "Button_Reward");
    public readonly TextLabel? rewardValue = ChildPath.Get<TextLabel>(row, "Button_Reward/Text");
    public readonly Image? rewardIcon = ChildPath.Get<Image>(row, "Button_Reward/Icon");
    public int achievementId;

    /// <summary>Writes the finished cover's text and binds the claim button: a tap claims once, holding repeats with a growing count.</summary>
    public void Bind(UIButton.DoAction claim)
    {
        if (completedText is not null) completedText.Text = UiKit.Text(QuestRow.FinishedAlias);
        rewardHold?.SetAction(claim, false);
    }
}
