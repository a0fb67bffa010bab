/*
 * Shows the popup that pays out the reward for finishing the whole tutorial chain. Definition
 * builds the node tree with empty labels and an empty icon, and Created finds those nodes again by
 * path, so a node renamed in one place must be renamed in the other. FirstFrame adds the firework,
 * while RefreshTexts fills in the texts, amount and icon. Pressing OK runs getReward, which claims
 * through the player and then tears the popup down.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>The all-clear reward of the tutorial chain: made when the last quest is claimed, its OK claims the reward and closes it for good.</summary>
public sealed class TutorialQuestFinished : PopupScreen
{
    public const string Key = "TutorialQuestFinished";
    public const string Firework = "UIEffect/Firework_01";

    public static readonly ScreenDefinition<TutorialQuestFinished> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiTheme theme = root.Theme;
        root.Image(theme.Cover);
        UiNode panel = root.Child("Panel").Size(900, 760);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 90).At(0, -40).Label("", theme.TitleSize, theme.TextGold);
        panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(800, 220).At(0, -160).Label("", theme.BodySize).Get<TextLabel>().Wrap = true;
        UiNode reward = panel.Child("Reward").Anchor(AnchorPreset.TopCenter).Size(600, 90).At(0, -420);
        reward.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(80, 80).At(40, 0)
            .Image((Sprite?)null, raycastTarget: false);
        reward.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(440, 80).At(140, 0).Label("", 44, theme.TextHighlight, Engine.Text.HorizontalTextAlignment.Left);
        KitWidgets.Button(panel, "Button_Ok", "green", 380, 110, 0, 50);
    });

    private Button? btnOk;
    private TextLabel? confirmText, title, desc, reward;
    private Image? rewardIcon;
    private GameObject? effectObj;

    protected override void Created()
    {
        btnOk = ChildPath.Get<Button>(Transform, "Panel/Button_Ok");
        // The caption is looked up beneath the button, so without a button there is none and
        // RefreshTexts skips it.
        confirmText = btnOk is null ? null : UiKit.ChildText(btnOk);
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        desc = ChildPath.Get<TextLabel>(Transform, "Panel/Desc");
        reward = ChildPath.Get<TextLabel>(Transform, "Panel/Reward/Text");
        rewardIcon = ChildPath.Get<Image>(Transform, "Panel/Reward/Icon");
        btnOk?.OnClick.AddListener(() =>
        {
            getReward();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        // The firework is optional: without its template effectObj stays null, and the popup can
        // still be claimed and closed.
        if (ResourceManager.Instance?.GetResource<ObjectTemplate>(Firework) is not { } firework) return;
        effectObj = firework.Instantiate(Transform);
        effectObj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    protected override void RefreshTexts()
    {
        if (confirmText is not null) confirmText.Text = UiKit.Text("TEXT_DAILY_QUEST_REWARD_RECEIVE");
        if (title is not null) title.Text = UiKit.Text("TEXT_TUTORIAL_ALL_CLEAR_REWARD_TITLE");
        if (desc is not null) desc.Text = UiKit.TextValue("TEXT_TUTORIAL_ALL_CLEAR_REWARD_DESC", UiKit.PlayerText(Player.Instance?.UserName));
        // Only the amount comes from the all-clear row; if the tables or the row are absent, the
        // label is written with 0.
        RewardData? allClear = DataGame.Instance?.CommonData.GetAchievementData(TutorialGuides.AllClear, 0)?.Reward;
        if (reward is not null) reward.Text = UiKit.TextValue("TEXT_DIAMOND_COUNT", (long)(allClear?.Value ?? 0));
        if (rewardIcon is null) return;
        // The icon is fixed to the diamond, as the label is to the diamond text, so a row with
        // another item type would not change either.
        rewardIcon.Sprite = DataGame.Instance?.GetItemIconSprite(ItemType.DIAMOND, 0);
        // With no sprite found the image is switched off rather than drawn empty.
        rewardIcon.Enabled = rewardIcon.Sprite is not null;
    }

    /// <summary>Claims the all-clear reward, then closes and destroys the popup.</summary>
    public void getReward()
    {
        Player.Instance?.GetTutorialQuestReward();
        // The firework may already be gone while the field still refers to it, so the object
        // itself is tested as well as the reference.
        if (effectObj is not null && effectObj) Destroy(effectObj);
        Hide(false);
        Destroy(GameObject);
    }
}
