/*
 * Lets the player choose a sweep count and pays for that many runs with keys and, if the toggle is
 * on, free entries. Show takes a snapshot of keys and free entries and resets the count; the step
 * buttons and the toggle change the count within that snapshot, and updateUi redraws it.
 * sweepDungeon checks the count against the same snapshot, calls the player model and runs Show
 * again for fresh numbers. The toggle's state lives in the client settings and not in a field
 * here.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// Sweeps a dungeon: collects the reward of the recorded stage N times without a battle, paid with golden keys and,
/// while the toggle is on, the day's free entries first. N starts at 1 at every showing and never exceeds what the
/// keys (and the free entries, with the toggle on) cover; the toggle is kept in the client settings.
/// </summary>
public sealed class DungeonSweepPopup : PopupScreen
{
    public const string Key = "DungeonSweepPopup";
    /// <summary>
    /// Alias of the key in the grocery table; Show looks up the row by it and counts the player's
    /// items by the row's id.
    /// </summary>
    public const string GoldenKey = "ITEM_GOLDEN_KEY";

    /// <summary>The settings slot of the toggle: sweeps also use the day's free entries.</summary>
    public const int ConsumeQuotaSlot = 1;

    public static readonly ScreenDefinition<DungeonSweepPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private TextLabel? title;
    private TextLabel? topRecord;
    private Image? rewardItemIcon;
    private TextLabel? rewardItemName;
    private TextLabel? rewardItemCount;
    private TextLabel? ticketCountText;
    private TextLabel? remainedTicketCountText;
    private Image? keyIcon;
    private Button? btnLeft;
    private Button? btnLeft10;
    private Button? btnRight;
    private Button? btnRight10;
    private Toggle? toggleConsumeQuota;
    private Button? btnConfrim;
    private Button? btnExit;
    private int dungeonId;
    /// <summary>
    /// Keys owned when Show last ran; the limit and the sweep check use this number, not a live
    /// count.
    /// </summary>
    private long currentTicketCount;
    /// <summary>
    /// Stays at 1 or more even when nothing can be paid, so sweepDungeon has to do its own check.
    /// </summary>
    private long ticketToConsume = 1;
    /// <summary>
    /// Read whether or not the toggle is on; the toggle only decides if it counts towards the
    /// limit.
    /// </summary>
    private int leftQuota;

    /// <summary>The chosen sweep count N.</summary>
    public long TicketToConsume => ticketToConsume;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// Reads and writes go straight to the stored settings. With no settings owner the value reads
    /// as false and a write is dropped.
    /// </summary>
    private static bool ConsumeQuota
    {
        get => ClientStoredDataOwner.Current?.StoredData.ReservedBoolValues[ConsumeQuotaSlot] ?? false;
        set
        {
            if (ClientStoredDataOwner.Current is not { } owner) return;
            owner.StoredData.ReservedBoolValues[ConsumeQuotaSlot] = value;
            // Saved on each change, so the choice does not depend on a later save.
            owner.SaveClientStoredData();
        }
    }

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 960, 1160);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 80).At(0, -30), root.Theme.TitleSize);
        ContentsLayout.Text(panel.Child("TopRecord").Anchor(AnchorPreset.TopCenter).Size(860, 60).At(0, -130), 36);
        ContentsLayout.ItemLine(panel, "Reward", 820, -210);
        UiNode keys = panel.Child("Keys").Anchor(AnchorPreset.TopCenter).Size(400, 70).At(0, -360).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
        keys.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(56, 56).At(40, 0).Image(new Color32(255, 200, 60), raycastTarget: false);
        ContentsLayout.Text(keys.Child("RemainedTicketCount").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(300, 60).At(-20, 0), 34, Engine.Text.HorizontalTextAlignment.Right);

        UiNode count = panel.Child("Count").Anchor(AnchorPreset.TopCenter).Size(880, 120).At(0, -460);
        count.Child("Button_Left10").Anchor(AnchorPreset.MiddleLeft).Size(140, 100).At(80, 0).Button("-10", color: root.Theme.Button);
        count.Child("Button_Left").Anchor(AnchorPreset.MiddleLeft).Size(140, 100).At(240, 0).Button("-1", color: root.Theme.Button);
        ContentsLayout.Text(count.Child("TicketCount").Anchor(AnchorPreset.MiddleCenter).Size(200, 100).At(0, 0), 44);
        count.Child("Button_Right").Anchor(AnchorPreset.MiddleRight).Size(140, 100).At(-240, 0).Button("+1", color: root.Theme.Button);
        count.Child("Button_Right10").Anchor(AnchorPreset.MiddleRight).Size(140, 100).At(-80, 0).Button("+10", color: root.Theme.Button);

        KitWidgets.Toggle(panel.Child("Toggle_ConsumeQuota").Anchor(AnchorPreset.TopCenter).Size(760, 80).At(0, -620), "");
        KitWidgets.Button(panel, "Button_Confirm", "green", 320, 120, -180, 60);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 120, 180, 60);
    }

    /// <summary>
    /// Paths must match the node names in Layout. The four step buttons share two methods and
    /// differ only in the step of 1 or 10.
    /// </summary>
    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        topRecord = ChildPath.Get<TextLabel>(Transform, "Panel/TopRecord");
        rewardItemIcon = ChildPath.Get<Image>(Transform, "Panel/Reward/Icon");
        rewardItemName = ChildPath.Get<TextLabel>(Transform, "Panel/Reward/Name");
        rewardItemCount = ChildPath.Get<TextLabel>(Transform, "Panel/Reward/Count");
        remainedTicketCountText = ChildPath.Get<TextLabel>(Transform, "Panel/Keys/RemainedTicketCount");
        keyIcon = ChildPath.Get<Image>(Transform, "Panel/Keys/Icon");
        ticketCountText = ChildPath.Get<TextLabel>(Transform, "Panel/Count/TicketCount");
        btnLeft = ChildPath.Get<Button>(Transform, "Panel/Count/Button_Left");
        btnLeft10 = ChildPath.Get<Button>(Transform, "Panel/Count/Button_Left10");
        btnRight = ChildPath.Get<Button>(Transform, "Panel/Count/Button_Right");
        btnRight10 = ChildPath.Get<Button>(Transform, "Panel/Count/Button_Right10");
        toggleConsumeQuota = ChildPath.Get<Toggle>(Transform, "Panel/Toggle_ConsumeQuota");
        btnConfrim = ChildPath.Get<Button>(Transform, "Panel/Button_Confirm");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");

        ContentsLayout.Bind(btnLeft, () => leftStage(1));
        ContentsLayout.Bind(btnLeft10, () => leftStage(10));
        ContentsLayout.Bind(btnRight, () => rightStage(1));
        ContentsLayout.Bind(btnRight10, () => rightStage(10));
        ContentsLayout.Bind(btnConfrim, sweepDungeon);
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        // Fires on the player's own clicks; updateUi sets the toggle without notifying, so a
        // redraw does not come back through here.
        toggleConsumeQuota?.OnValueChanged.AddListener(toggleAction);
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_DUNGEON_SWEEP"));
        ContentsLayout.Label(btnConfrim, ContentsTexts.Sweep);
        ContentsLayout.Label(btnExit, ContentsTexts.Close);
        ContentsLayout.Set(ChildPath.Get<TextLabel>(toggleConsumeQuota?.Transform, "Label"), UiKit.Text("TEXT_DUNGEON_SWEEP_CONSUME_QUOTA"));
        // Goes through the full Show, so a text refresh also sets the count back to 1; id 0 means
        // no dungeon was chosen yet.
        if (dungeonId > 0) Show(dungeonId);
    }

    /// <summary>Shows the sweep of dungeon <paramref name="id"/>: keys and free entries counted now, N back to 1.</summary>
    public void Show(int id)
    {
        dungeonId = id;
        ticketToConsume = 1;
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        GroceryData? key = tables.GetGroceryData(GoldenKey);
        // If the table lacks the key, the count is 0 and only free entries can pay for a sweep.
        currentTicketCount = key is null ? 0 : player.GetItemCount(key.Id);
        if (key is not null) ContentsLayout.SetSprite(keyIcon, DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, key.Id));
        ContentsLayout.Set(topRecord, UiKit.TextValue(DungeonDetailPopup.TopRecordAlias, DungeonDetailPopup.ClearStage(player, id)));
        if (tables.GetDungeonData(id) is { } dungeon) RewardLine.Show(dungeon.ChallengeReward, rewardItemIcon, rewardItemName);
        // A dungeon without a quota record counts as having no free entries left.
        leftQuota = player.propStorage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, id)?.Value ?? 0;
        // Comes last because it draws from the counts set above.
        updateUi();
    }

    /// <summary>
    /// Redraws count, keys, reward and toggle from the current fields; each method that changes the
    /// count ends with it.
    /// </summary>
    public void updateUi()
    {
        ContentsLayout.Set(ticketCountText, ticketToConsume.ToMoneyString());
        ContentsLayout.Set(remainedTicketCountText, currentTicketCount.ToMoneyString());
        // The reward of one run is cut to a whole number before it is multiplied. With a base of
        // 100, a rise of 10.5 and recorded stage 4, a run pays 100 + 31 = 131, so three sweeps
        // show 393.
        if (Tables?.GetDungeonData(dungeonId) is { } dungeon && Player.Instance is { } player)
            ContentsLayout.Set(rewardItemCount, "x" + (DungeonDetailPopup.RewardPerRun(dungeon, DungeonDetailPopup.ClearStage(player, dungeonId)) * ticketToConsume).ToMoneyString());
        // A notifying setter could call toggleAction, which saves the settings and calls updateUi
        // again.
        toggleConsumeQuota?.SetIsOnWithoutNotify(ConsumeQuota);
    }

    /// <summary>Raises N by <paramref name="moveCount"/>, up to what the keys (and the free entries, with the toggle on) cover, never below 1.</summary>
    public void rightStage(int moveCount)
    {
        // With 5 keys and 2 free entries the limit is 7 with the toggle on and 5 with it off.
        long limit = currentTicketCount + (ConsumeQuota ? leftQuota : 0);
        // The lower bound is applied last: at a limit of 0 the inner Min gives 0 and Max lifts it
        // to 1. With a limit of 7, a step of 10 from 1 stops at 7.
        ticketToConsume = Math.Max(1, Math.Min(limit, ticketToConsume + moveCount));
        updateUi();
    }

    public void leftStage(int moveCount)
    {
        // Only the lower bound matters when going down: 4 minus 10 gives -6, which becomes 1.
        ticketToConsume = Math.Max(1, ticketToConsume - moveCount);
        updateUi();
    }

    /// <summary>Keeps the toggle in the settings at once and clamps N to the new limit.</summary>
    public void toggleAction(bool bOn)
    {
        // Must be stored before the clamp, because rightStage reads the setting to work out its
        // limit.
        ConsumeQuota = bOn;
        // A step of 0 only clamps and redraws: with 5 keys and 2 free entries, a count of 7 drops
        // to 5 when the toggle goes off, while switching it on leaves the count alone.
        rightStage(0);
    }

    /// <summary>Sweeps N times when the keys (and the free entries, with the toggle on) cover it; else a toast and nothing else.</summary>
    public void sweepDungeon()
    {
        // Read once so that the check and the sweep use the same choice.
        bool consume = ConsumeQuota;
        // Catches the case the clamp leaves open: with no keys and no usable free entries the
        // count is still 1, and 0 < 1 refuses it.
        if (currentTicketCount + (consume ? leftQuota : 0) < ticketToConsume)
        {
            Popup.Notification(UiKit.Text(ContentsTexts.NotEnoughItemAlias), 0.5f);
            return;
        }
        Player.Instance?.SweepDungeon(dungeonId, (int)ticketToConsume, consume);
        // Counts keys and free entries again and resets the count; otherwise the next check would
        // use the numbers from before this sweep.
        Show(dungeonId);
    }
}
