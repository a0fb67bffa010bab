/*
 * Lists the gifts for the draw levels of one draw type and lets the player claim the one that is
 * ready. Layout builds the row hierarchy, Created finds the same nodes by path and wires the
 * buttons, and SetData picks the draw type and shows the popup. Display goes through
 * updateItemList, which reads the player's achievement record and turns each stage into a
 * GiftState with StateOf. A claim only asks the player to give the reward; the rows change at the
 * next updateItemList call, from EquipmentDrawEvent, SetData or RefreshTexts.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The gifts of a draw type's draw levels: one row per stage of its draw-level achievement, locked while ahead,
/// claimable when its stage is ready and marked once claimed. Only the ready stage's button is on.
/// </summary>
public sealed class EquipmentDrawReward : PopupScreen
{
    public const string Key = "EquipmentDrawReward";
    /// <summary>
    /// Row i stands for stage i + 1 and is labelled with draw level i + 2, so nine rows cover
    /// levels 2 to 10; level 1 has no row.
    /// </summary>
    public const int RowCount = 9;

    /// <summary>
    /// Looks up a row's parts once by path. The paths must match the child names that GiftRow
    /// creates; the nullable parts are tested for null wherever a row is drawn.
    /// </summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly GameObject? levelActivation = ChildPath.Object(row, "LevelIcon/Activate");
        public readonly GameObject? levelDeactivation = ChildPath.Object(row, "LevelIcon/Deactivate");
        public readonly TextLabel? drawLevel = ChildPath.Get<TextLabel>(row, "LevelIcon/Level");
        public readonly Button? rewardBtn = ChildPath.Get<Button>(row, "Button_Reward");
        public readonly Image? rewardIcon = ChildPath.Get<Image>(row, "Button_Reward/Image");
        public readonly TextLabel? rewardValue = ChildPath.Get<TextLabel>(row, "Button_Reward/Text_Count");
        public readonly GameObject? completed = ChildPath.Object(row, "Button_Reward/Completed");
        public readonly GameObject? locked = ChildPath.Object(row, "Button_Reward/Locked");
    }

    /// <summary>What a gift row shows of its stage.</summary>
    public enum GiftState
    {
        Ahead,
        Ready,
        /// <summary>
        /// Covers the stages behind the record's, and the record's own stage once its state is
        /// neither NOT_YET nor COMPLETED.
        /// </summary>
        Claimed,
    }

    public static readonly ScreenDefinition<EquipmentDrawReward> Definition = new(Key, CanvasLayer.Popup, Layout);

    private TextLabel? title;
    private ItemWiget[] itemList = [];
    private Button? btnExit;
    private DrawType drawType = DrawType.DRAW_WEAPON;

    /// <summary>Makes the popup under the popup canvas.</summary>
    public static EquipmentDrawReward Open() => ScreenRegistry.Open(Key).GetComponent<EquipmentDrawReward>()!;

    /// <summary>The state of the stage <paramref name="stage"/> for a record at stage <paramref name="current"/> in state <paramref name="finished"/>.</summary>
    public static GiftState StateOf(int stage, int current, REWARD_STATE finished) =>
        stage > current || (stage == current && finished == REWARD_STATE.NOT_YET) ? GiftState.Ahead
        : stage == current && finished == REWARD_STATE.COMPLETED ? GiftState.Ready
        : GiftState.Claimed;

    protected override void Created()
    {
        // Keeps the rows in step with the player's record without the popup being opened again.
        Player.EquipmentDrawEvent += updateItemList;
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        itemList = new ItemWiget[RowCount];
        for (int i = 0; i < RowCount; i++)
        {
            ItemWiget row = itemList[i] = new ItemWiget(ChildPath.Object(Transform, RowPath(i))?.Transform ?? Transform);
            if (row.drawLevel is not null) row.drawLevel.Text = (i + 2).ToString(CultureInfo.InvariantCulture);
            // A copy per pass: the lambda would otherwise capture the loop variable itself and see
            // its final value, 9, at every click.
            int index = i;
            row.rewardBtn?.OnClick.AddListener(() =>
            {
                getReward(index);
                UiKit.PlayButtonSound();
            });
        }
        updateItemList();
    }

    /// <summary>
    /// Sets the captions that are the same for each stage; the title depends on the draw type, so
    /// updateItemList writes it.
    /// </summary>
    protected override void RefreshTexts()
    {
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_CLOSE");
        foreach (ItemWiget row in itemList)
        {
            Caption(row.completed, "TEXT_DRAW_GIFT_CLAIMED");
            Caption(row.locked, "TEXT_DRAW_GIFT_LOCKED");
        }
        updateItemList();
    }

    /// <summary>Shows the gifts of <paramref name="type"/>.</summary>
    public void SetData(DrawType type)
    {
        // Set before updateItemList, which takes the title, the achievement id and the stages from
        // this field.
        drawType = type;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        updateItemList();
    }

    public void updateItemList()
    {
        if (title is not null) title.Text = UiKit.Text(DrawTypes.GiftAlias(drawType));
        // Without a player the title still changes but the rows keep what they showed.
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int id = DrawTypes.Achievement(drawType);
        AchievementProperty? record = player.propStorage.GetAchievement(id);
        // No record counts as stage 1 not yet reached, which leaves stage 1 and those after it
        // Ahead.
        int current = record?.SubId ?? 1;
        var finished = (REWARD_STATE)(record?.Finished ?? (byte)REWARD_STATE.NOT_YET);
        for (int i = 0; i < itemList.Length; i++)
        {
            ItemWiget row = itemList[i];
            // Stages count from 1 and rows from 0; a type with fewer than nine stages hides the
            // spare rows.
            AchievementData? stage = tables.GetAchievementData(id, i + 1);
            row.obj.SetActive(stage is not null);
            if (stage is null) continue;
            // With the record at stage 3 and COMPLETED, stages 1 and 2 are Claimed, 3 is Ready and
            // 4 onwards are Ahead; with NOT_YET, 3 is Ahead too.
            GiftState state = StateOf(stage.SubId, current, finished);
            row.levelActivation?.SetActive(state != GiftState.Ahead);
            row.levelDeactivation?.SetActive(state == GiftState.Ahead);
            // getReward does not look at its index, so this switch is what ties a claim to the
            // ready row.
            if (row.rewardBtn is not null) row.rewardBtn.Interactable = state == GiftState.Ready;
            row.rewardIcon?.GameObject.SetActive(state == GiftState.Ready);
            row.rewardValue?.GameObject.SetActive(state == GiftState.Ready);
            row.completed?.SetActive(state == GiftState.Claimed);
            row.locked?.SetActive(state == GiftState.Ahead);
            if (state != GiftState.Ready) continue;
            if (row.rewardIcon is not null) row.rewardIcon.Sprite = DataGame.Instance?.GetItemIconSprite(stage.Reward.ItemType, stage.Reward.DataId);
            if (row.rewardValue is not null) row.rewardValue.Text = stage.Reward.Value.ToMoneyString();
        }
    }

    /// <summary>Claims the ready stage; only its row's button is on, so the row itself does not matter.</summary>
    public void getReward(int index) => Player.Instance?.GiveAchievementReward(DrawTypes.Achievement(drawType), 1);

    private static void Caption(GameObject? cover, string alias)
    {
        if (ChildPath.Get<TextLabel>(cover?.Transform, "Text") is { } label) label.Text = UiKit.Text(alias);
    }

    /// <summary>
    /// Used by Created to find the rows; must match the Panel, Rows and Row_ names in Layout.
    /// </summary>
    public static string RowPath(int row) => $"Panel/Rows/Row_{row}";

    private static void Layout(UiNode root)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(900, 1500);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 80).At(0, -24).Label("", 44);
        // Nine rows of 120 with eight gaps of 8 take 1144 of the 1160 units of height.
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(820, 1160).At(0, -120).VerticalLayout(spacing: 8);
        for (int i = 0; i < RowCount; i++) GiftRow(rows.Child($"Row_{i}"));
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    }

    /// <summary>
    /// Builds the parts for all states in each row; updateItemList switches them on and off rather
    /// than rebuilding.
    /// </summary>
    private static void GiftRow(UiNode row)
    {
        row.LayoutSize(preferredHeight: 120).Image(new Color32(40, 48, 72, 235), raycastTarget: false);
        UiNode level = row.Child("LevelIcon").Anchor(AnchorPreset.MiddleLeft).Size(110, 110).At(20, 0);
        level.Child("Activate").Stretch().Image(new Color32(255, 216, 76), raycastTarget: false);
        level.Child("Deactivate").Stretch().Image(new Color32(90, 90, 90), raycastTarget: false);
        level.Child("Level").Stretch().Label("", 40, new Color32(30, 30, 30));
        UiNode button = row.Child("Button_Reward").Anchor(AnchorPreset.MiddleRight).Size(260, 100).At(-20, 0);
        Engine.Assets.Sprite? back = UiKit.KitSprite("button_green_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Child("Image").Anchor(AnchorPreset.MiddleLeft).Size(70, 70).At(20, 0).Image(Color32.White, raycastTarget: false);
        button.Child("Text_Count").Anchor(AnchorPreset.MiddleRight).Size(150, 70).At(-14, 0).Label("", 32);
        button.Child("Completed").Stretch().Image(new Color32(0, 0, 0, 150), raycastTarget: false).Child("Text").Stretch().Label("", 32);
        button.Child("Locked").Stretch().Image(new Color32(0, 0, 0, 150), raycastTarget: false).Child("Text").Stretch().Label("", 32);
    }
}
