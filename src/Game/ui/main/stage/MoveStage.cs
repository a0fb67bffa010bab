/*
 * Lets the player choose a hunting stage and restart the hunt there. Definition builds the node
 * tree, Created finds those nodes by path and wires the buttons, and Shown loads the stored stage
 * into stageToMove. The step methods change only that field and redraw through updateStage;
 * moveStage alone writes it back to the settings, so leaving by the exit button discards the
 * choice.
 */
using System.Globalization;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The stage picker of the endless hunt: the shown stage steps down or up by 1 or 10 (held buttons repeat),
/// between stage 1 and the highest stage reached; confirming in the normal hunt stores it as the hunting stage,
/// saves the settings and restarts the hunt there.
/// </summary>
public sealed class MoveStage : PopupScreen
{
    public const string Key = "MoveStage";
    /// <summary>
    /// Index into the saved ReservedIntValues. Shown reads it and moveStage writes it, so a new
    /// value would make the picker start from a different saved number.
    /// </summary>
    public const int StageSlot = 0;
    public const float ToastSeconds = 0.5f;
    private const string KillCountRule = "FIELD_BOSS_SPAWN_KILL_COUNT";

    /// <summary>
    /// The node names here are spelled out again as paths in Created, so rename or move a node in
    /// both places.
    /// </summary>
    public static readonly ScreenDefinition<MoveStage> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(940, 820);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 90).At(0, -30).Label("", root.Theme.TitleSize, root.Theme.TextGold);
        panel.Child("MonsterName").Anchor(AnchorPreset.TopCenter).Size(860, 60).At(0, -140).Label("-", root.Theme.BodySize);
        // The 300 wide stage label reaches 150 to either side and the 120 wide buttons sit at 230
        // and 370, which leaves gaps of 20 and ends at 430 of the 440 available.
        UiNode steps = panel.Child("Steps").Anchor(AnchorPreset.TopCenter).Size(880, 150).At(0, -220);
        StepButton(steps, "Button_Left10", "<<", -370);
        StepButton(steps, "Button_Left", "<", -230);
        steps.Child("CurrentStage").Anchor(AnchorPreset.MiddleCenter).Size(300, 140).Label("-", 72, root.Theme.TextHighlight);
        StepButton(steps, "Button_Right", ">", 230);
        StepButton(steps, "Button_Right10", ">>", 370);
        panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(820, 180).At(0, -410).Label("-", root.Theme.SmallSize, root.Theme.TextMuted)
            .Get<Engine.UI.TextLabel>().Wrap = true;
        KitWidgets.Button(panel, "Button_Confirm", "green", 340, 110, -190, 40);
        KitWidgets.Button(panel, "Button_Exit", "grey", 340, 110, 190, 40);
    });

    private static void StepButton(UiNode steps, string name, string label, float x)
    {
        UiNode button = steps.Child(name).Anchor(AnchorPreset.MiddleCenter).Size(120, 120).At(x, 0);
        button.Add<EventTrigger>();
        Engine.Assets.Sprite? back = UiKit.KitSprite("button_blue_normal");
        button.Button(label, sprite: back, color: back is null ? steps.Theme.Button : null);
        // Has to come after the Button call, which makes the label that ChildText looks up.
        UiKit.ChildText(button.Get<Button>())!.FontSize = 48;
        button.Add<UIButton>();
    }

    private TextLabel? title, monsterName, currentStage, desc;
    private UIButton? btnLeft, btnLeft10, btnRight, btnRight10;
    private Button? btnConfrim, btnExit;
    /// <summary>
    /// The working choice, not yet saved: Shown sets it, leftStage and rightStage keep it within
    /// bounds, moveStage stores it.
    /// </summary>
    private int stageToMove;

    /// <summary>The stage shown.</summary>
    public int StageToMove => stageToMove;

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        monsterName = ChildPath.Get<TextLabel>(Transform, "Panel/MonsterName");
        currentStage = ChildPath.Get<TextLabel>(Transform, "Panel/Steps/CurrentStage");
        desc = ChildPath.Get<TextLabel>(Transform, "Panel/Desc");
        btnLeft = ChildPath.Get<UIButton>(Transform, "Panel/Steps/Button_Left");
        btnLeft10 = ChildPath.Get<UIButton>(Transform, "Panel/Steps/Button_Left10");
        btnRight = ChildPath.Get<UIButton>(Transform, "Panel/Steps/Button_Right");
        btnRight10 = ChildPath.Get<UIButton>(Transform, "Panel/Steps/Button_Right10");
        btnConfrim = ChildPath.Get<Button>(Transform, "Panel/Button_Confirm");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");

        btnLeft?.SetAction(leftStage, false);
        // The callback receives a step count, so this button multiplies it: a count of 1 moves 10
        // stages, a count of 3 moves 30. The clamp in leftStage handles any overshoot.
        btnLeft10?.SetAction(count => leftStage(10 * count), false);
        btnRight?.SetAction(rightStage, false);
        btnRight10?.SetAction(count => rightStage(10 * count), false);
        btnConfrim?.OnClick.AddListener(() =>
        {
            // A refusal in moveStage is an ordinary return, so the button sound follows it as
            // well.
            moveStage();
            UiKit.PlayButtonSound();
        });
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void Shown()
    {
        // Starting again from the stored stage drops a choice that was stepped to but never
        // confirmed.
        stageToMove = StoredSettings.Record.ReservedIntValues[StageSlot];
        updateStage();
    }

    protected override void RefreshTexts()
    {
        if (title is not null) title.Text = UiKit.Text("TEXT_MOVE_STAGE_TITLE");
        if (desc is not null && DataGame.Instance is { } game)
            desc.Text = UiKit.TextValue("TEXT_FIELD_HUNTING_INFO", ((int)game.CommonData.GetRuleServer(KillCountRule)).ToString(CultureInfo.InvariantCulture));
        if (btnConfrim is not null && UiKit.ChildText(btnConfrim) is { } move) move.Text = UiKit.Text("TEXT_MOVE");
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_CANCEL");
        // The monster's name is a looked-up text too, so the stage display is redrawn along with
        // the fixed texts.
        updateStage();
    }

    /// <summary>Steps the shown stage down by <paramref name="moveCount"/>, never below 1.</summary>
    public void leftStage(int moveCount)
    {
        // From stage 5 a step of 10 gives -5, which becomes 1. At stage 1 the value simply stays,
        // with no notification, unlike the upper end.
        stageToMove = Math.Max(1, stageToMove - moveCount);
        showOrRefuse();
    }

    /// <summary>Steps the shown stage up by <paramref name="moveCount"/>, never above the highest stage reached.</summary>
    public void rightStage(int moveCount)
    {
        // Without a player the limit is 0, so every step up is refused.
        int highest = Player.Instance?.UserProperty.MaxStageNo ?? 0;
        if (stageToMove + 1 > highest)
        {
            Popup.Notification(UiKit.Text("TEXT_HAVE_NOT_CLEAR_BOSS_YET"), ToastSeconds);
            return;
        }
        // A step past the limit lands on it: from 95 with a highest of 100, a step of 10 gives
        // 100. The check above has already ruled out standing at the limit.
        stageToMove = Math.Min(stageToMove + moveCount, highest);
        showOrRefuse();
    }

    /// <summary>Stores the shown stage, restarts the hunt on it and closes; refused outside the normal hunt or for a stage the tables lack.</summary>
    public void moveStage()
    {
        // The pattern also fails when there is no current battle, so battle is usable from here
        // on.
        if (ContentBattle.Current is not { CurrentType: BattleContentsType.HUNTING_NORMAL } battle)
        {
            Popup.Notification(UiKit.Text("TEXT_CANNOT_MOVE_STAGE"), ToastSeconds);
            return;
        }
        // Checked before the write below, so a stage without a table row never reaches the saved
        // settings.
        if (!StageExists(stageToMove))
        {
            Popup.Notification(UiKit.Text("TEXT_THIS_STAGE_DOES_NOT_EXIST"), ToastSeconds);
            return;
        }
        // GoHunting is not handed the stage, so the slot must be written before that call.
        StoredSettings.Record.ReservedIntValues[StageSlot] = stageToMove;
        ClientStoredDataOwner.Current?.SaveClientStoredData();
        battle.GoHunting(0);
        Hide(false);
    }

    /// <summary>The stage as "rank-number" and the monster of its hunting map.</summary>
    public void updateStage()
    {
        if (DataGame.Instance?.CommonData is not { } tables) return;
        BattleContentsDetailData row = tables.GetBattleContentsDetailData(stageToMove);
        if (currentStage is not null) currentStage.Text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", row.BossRank, row.BossNo);
        if (monsterName is not null && StageMonster(tables, row.Id) is { } monster)
            monsterName.Text = UiKit.TextValue("TEXT_STAGE_MONSTER_NAME", UiKit.Text(monster.NameAlias));
    }

    /// <summary>
    /// The monster whose id is the stage's hunting map index (the stage id modulo the hunting maps, a remainder
    /// of 0 being the last map); none without hunting maps or such a monster.
    /// </summary>
    public static MonsterData? StageMonster(CommonData tables, int stageId)
    {
        int maps = tables.battleContentsSimpleData.TryGetValue(ContentsType.HUNTING, out Dictionary<int, BattleContentsSimpleData>? rows) ? rows.Count : 0;
        // Leaves before the modulo below, which would otherwise divide by zero.
        if (maps == 0) return null;
        int index = stageId % maps;
        // With 20 maps, stage 45 gives monster 5, while stage 40 leaves 0 and so gives monster 20.
        return tables.GetMonsterData(index == 0 ? maps : index);
    }

    /// <summary>
    /// Shared end of both step methods. moveStage repeats the check because Shown sets the stage
    /// without it.
    /// </summary>
    private void showOrRefuse()
    {
        if (StageExists(stageToMove)) updateStage();
        else Popup.Notification(UiKit.Text("TEXT_THIS_STAGE_DOES_NOT_EXIST"), ToastSeconds);
    }

    /// <summary>
    /// Null means the game data is not there and an id of 0 counts as no row; both give false.
    /// </summary>
    private static bool StageExists(int stage) => DataGame.Instance?.CommonData.GetBattleContentsDetailData(stage).Id is not (null or 0);
}
