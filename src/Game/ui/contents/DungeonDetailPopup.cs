using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// One dungeon in detail: its boss, the best stage cleared, its rule, the reward of one run at the recorded stage
/// and the free entries left. Entering pays one free entry and fights the first stage not yet cleared (a dungeon
/// cleared to its last stage replays that stage); one opening of the popup starts at most one battle, and the popup
/// closes as soon as the dungeon battle is set up. The sweep button opens the sweep popup.
/// </summary>
public sealed class DungeonDetailPopup : ContentEntryPopup
{
    public const string Key = "DungeonDetailPopup";
    public const string TopRecordAlias = "TEXT_DUNGEON_TOP_RECORD";
    public const string StageRewardAlias = "TEXT_DUNGEON_STAGE_CLEAR_REWARD";

    public static readonly ScreenDefinition<DungeonDetailPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private Image? bossFrameImg;
    private TextLabel? bossName;
    private TextLabel? topRecord;
    private TextLabel? constraintsTitle;
    private TextLabel? constraintsDetail;
    private TextLabel? rewardStageTitle;
    private Image? rewardItemIcon;
    private TextLabel? rewardItemName;
    private TextLabel? rewardItemCount;
    private TextLabel? dungeonDesc;
    private Button? sweepBtn;
    [NonSerialized] private GameObject? sweepPopup;
    private int dungeonId;

    public int DungeonId => dungeonId;

    protected override BattleContentsType Content => BattleContentsType.DUNGEON;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 960, 1500);
        ContentsLayout.Text(panel.Child("BossName").Anchor(AnchorPreset.TopCenter).Size(860, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        panel.Child("BossFrame").Anchor(AnchorPreset.TopCenter).Size(300, 300).At(0, -130).Image(new Color32(150, 70, 60), raycastTarget: false);
        ContentsLayout.Text(panel.Child("TopRecord").Anchor(AnchorPreset.TopCenter).Size(860, 60).At(0, -450), 36);
        ContentsLayout.Text(panel.Child("ConstraintsTitle").Anchor(AnchorPreset.TopCenter).Size(860, 56).At(0, -530), 34, colour: root.Theme.TextDim);
        ContentsLayout.Text(panel.Child("ConstraintsDetail").Anchor(AnchorPreset.TopCenter).Size(860, 90).At(0, -590), 32);
        ContentsLayout.Text(panel.Child("RewardStageTitle").Anchor(AnchorPreset.TopCenter).Size(860, 56).At(0, -700), 34, colour: root.Theme.TextDim);
        ContentsLayout.ItemLine(panel, "Reward", 820, -770);
        ContentsLayout.Text(panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(860, 100).At(0, -920), 30, colour: root.Theme.TextMuted);
        ContentsLayout.Text(panel.Child("LeftQuota").Anchor(AnchorPreset.TopCenter).Size(860, 60).At(0, -1040), 34);
        KitWidgets.Button(panel, "Button_Sweep", "blue", 280, 120, -300, 60);
        KitWidgets.Button(panel, "Button_Enter", "green", 280, 120, 0, 60);
        KitWidgets.Button(panel, "Button_Exit", "grey", 280, 120, 300, 60);
    }

    protected override void PopupCreated()
    {
        bossFrameImg = ChildPath.Get<Image>(Transform, "Panel/BossFrame");
        bossName = ChildPath.Get<TextLabel>(Transform, "Panel/BossName");
        topRecord = ChildPath.Get<TextLabel>(Transform, "Panel/TopRecord");
        constraintsTitle = ChildPath.Get<TextLabel>(Transform, "Panel/ConstraintsTitle");
        constraintsDetail = ChildPath.Get<TextLabel>(Transform, "Panel/ConstraintsDetail");
        rewardStageTitle = ChildPath.Get<TextLabel>(Transform, "Panel/RewardStageTitle");
        rewardItemIcon = ChildPath.Get<Image>(Transform, "Panel/Reward/Icon");
        rewardItemName = ChildPath.Get<TextLabel>(Transform, "Panel/Reward/Name");
        rewardItemCount = ChildPath.Get<TextLabel>(Transform, "Panel/Reward/Count");
        dungeonDesc = ChildPath.Get<TextLabel>(Transform, "Panel/Desc");
        sweepBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Sweep");
        Player.DungeonQuotaChangedEvent += updateQuota;
        sweepBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            showSweepPopup();
        });
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        ContentsLayout.Set(constraintsTitle, UiKit.Text("TEXT_CONSTRAINTS"));
        ContentsLayout.Set(dungeonDesc, UiKit.Text("TEXT_DUNGEON_DESC"));
        ContentsLayout.Label(sweepBtn, ContentsTexts.Sweep);
        if (dungeonId > 0) fill();
    }

    /// <summary>Shows dungeon <paramref name="index"/> + 1; a dungeon the tables lack closes the popup.</summary>
    public void Show(int index)
    {
        dungeonId = index + 1;
        AllowEntry();
        fill();
    }

    public void updateQuota()
    {
        if (dungeonId > 0) ShowQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeonId, UIContentsDungeon.LeftQuotaAlias);
    }

    /// <summary>The shared entry flow for this dungeon: the first stage not cleared, or the last one once all are.</summary>
    public void enterDungeon() => Enter();

    protected override bool StartBattle()
    {
        if (Tables?.GetDungeonData(dungeonId) is not { } dungeon || Player.Instance is not { } player) return false;
        int id = dungeonId;
        var entry = new ContentEntry(ContentQuotaType.DUNGEON_FREE_ENTRANCE, id, NotificationType.DUNGEON_FREE_QUOTA_REMAINED,
            left => QuotaUseLines.DungeonEntry(id, left));
        return entry.Enter(player.propStorage, BattleContentsType.DUNGEON, dungeon.BattleId + StageToFight(dungeon, ClearStage(player, id)));
    }

    public void showSweepPopup()
    {
        if (sweepPopup is null || !sweepPopup)
        {
            sweepPopup = ScreenRegistry.Open(DungeonSweepPopup.Key);
            sweepPopup.SetActive(false);
        }
        sweepPopup.SetActive(true);
        sweepPopup.GetComponent<DungeonSweepPopup>()?.Show(dungeonId);
    }

    /// <summary>The stage an entry fights: the first one not cleared; a dungeon cleared to the end replays its last.</summary>
    public static int StageToFight(DungeonData dungeon, int clearStage) => clearStage < dungeon.MaxStage ? clearStage : dungeon.MaxStage - 1;

    /// <summary>One run's reward at the recorded stage: the challenge reward and its rise per stage after the first, each cut to a whole number.</summary>
    public static long RewardPerRun(DungeonData dungeon, int clearStage)
    {
        int steps = clearStage > 0 ? clearStage - 1 : 0;
        return (long)Math.Truncate(dungeon.ChallengeReward.Value) + (long)Math.Truncate(dungeon.RewardValueUp * steps);
    }

    public static int ClearStage(Player player, int dungeonId) => player.propStorage.GetDungeon(dungeonId)?.ClearStage ?? 0;

    private void fill()
    {
        if (Tables?.GetDungeonData(dungeonId) is not { } dungeon || Player.Instance is not { } player)
        {
            Close();
            return;
        }
        int clearStage = ClearStage(player, dungeonId);
        ContentsLayout.SetSprite(bossFrameImg, UiKit.Sprite(UIContentsDungeon.Atlas, dungeon.IconImg));
        ContentsLayout.Set(bossName, UiKit.Text(dungeon.NameAlias));
        ContentsLayout.Set(topRecord, UiKit.TextValue(TopRecordAlias, clearStage));
        ContentsLayout.Set(rewardStageTitle, UiKit.TextValue(StageRewardAlias, clearStage));
        ContentsLayout.Set(constraintsDetail, UiKit.Text(dungeon.ConstraintsDesc));
        RewardLine.Show(dungeon.ChallengeReward, rewardItemIcon, rewardItemName);
        ContentsLayout.Set(rewardItemCount, "x" + RewardPerRun(dungeon, clearStage).ToMoneyString());
        updateQuota();
    }
}
