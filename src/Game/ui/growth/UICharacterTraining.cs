/*
 * Runs the training tab, where row i stands for training line i + 1 of the tables. Created finds
 * the rows the template laid and wires their buttons and the player's events. updateItemList then
 * decides which rows are open, fills them from the player's records and ends with updateLeftTime,
 * which overwrites the button, clock and bar of running lines and is repeated about once a second
 * from Update. A button press goes through startTraining, which checks the record again and hands
 * the change to the player. The rows keep no training state of their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The character menu's training tab: one row per training line with its level, effect, the running level's
/// time left and progress, the start button and the diamond button that finishes a running level at once. The
/// lines of a stage open when the stage before is complete (the fourth also needs a promotion); only the first
/// closed row shows, with its condition.
/// </summary>
public sealed class UICharacterTraining : ScreenBase
{
    /// <summary>
    /// Server rule holding the lowest promotion id that opens the AMPLIFIER_4 lines.
    /// </summary>
    public const string PromotionRule = "HERO_PROMOTION_LIMIT_FOR_TRAINING";
    /// <summary>
    /// Server rule holding how many seconds of training one diamond pays for; 0 or less turns
    /// instant completion off.
    /// </summary>
    public const string ShortenRule = "SHORTEN_TRAINING_TIME";
    public const string FinishEffect = "UIEffect/MagicCircleBlastYellow";
    private const float FinishEffectSeconds = 2.1f;
    private const float ToastSeconds = 0.5f;
    private const float MaxCaptionSize = 40;
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_4];

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? textTitle = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? textLevel = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? textAbility = ChildPath.Get<TextLabel>(row, "Slider/AbilityText");
        public readonly TextLabel? textLeftTime = ChildPath.Get<TextLabel>(row, "Slider/TimeText");
        public readonly TextLabel? textTraining = ChildPath.Get<TextLabel>(row, "Button_Time/Text (RTX)");
        public readonly TextLabel? textDiaCost = ChildPath.Get<TextLabel>(row, "Button_Dia/Text_Cost");
        public readonly TextLabel? textOpenCondition = ChildPath.Get<TextLabel>(row, "Button_Dim/Text");
        public readonly Slider? sliderTime = ChildPath.Get<Slider>(row, "Slider");
        public readonly Button? btnTraining = ChildPath.Get<Button>(row, "Button_Time");
        public readonly Button? btnInstantComplete = ChildPath.Get<Button>(row, "Button_Dia");
        public readonly GameObject? frameMask = ChildPath.Object(row, "Button_Dim");
        public readonly GameObject? icon = ChildPath.Object(row, "Icon");
    }

    private RowList<ItemWiget> itemList = null!;
    private float timeInterval;
    /// <summary>
    /// The normal size of the start caption, taken from the first row in Created; 30 stays only if
    /// that row has no caption. fillRow needs it to undo the larger "MAX" caption.
    /// </summary>
    private float captionSize = 30;
    /// <summary>
    /// Set in the first frame; until then RefreshTexts leaves the rows alone.
    /// </summary>
    private bool rowsBuilt;

    public static string RowPath(int row) => $"Scroll View/Viewport/Content/Row_{row}";

    /// <summary>The diamonds that finish a level with <paramref name="secondsLeft"/> to go: one per whole <paramref name="secondsPerDiamond"/>; null when the rule allows no instant finish (0 or less).</summary>
    public static long? InstantCost(double secondsLeft, int secondsPerDiamond) =>
        secondsPerDiamond <= 0 ? null : (long)(secondsLeft / secondsPerDiamond);

    /// <summary>The seconds left of a training's running level on the server clock; 0 without a record or once its time is over.</summary>
    public static double SecondsLeft(TrainingProperty? training, DateTime now) =>
        training is null ? 0 : Math.Max(0, (training.Finished - now).TotalSeconds);

    /// <summary>The effect a line gives at its level: the value of its first level before any is trained.</summary>
    public static double Effect(CommonData tables, TrainingInfoData info, int level)
    {
        // The start level already belongs to training level 1, hence the - 1: with a start level
        // of 101, level 3 reads 103, while levels 0 and 1 both read 101.
        int abilityLevel = level > 0 ? info.AbilityStartLevel + level - 1 : info.AbilityStartLevel;
        try
        {
            return tables.GetTrainingAbilityData(info.AbilityType, abilityLevel);
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException)
        {
            // a line whose ability the table does not reach shows no effect rather than stopping the tab
            return 0;
        }
    }

    protected override void Created()
    {
        // Rows are counted by probing Row_0, Row_1 and so on until one is missing, so their
        // numbering must have no gap; rows after a gap would be ignored.
        int count = 0;
        while (ChildPath.Optional(Transform, RowPath(count)) is not null) count++;
        itemList = RowList<ItemWiget>.Fixed("objList", Enumerable.Range(0, count).Select(r => ChildPath.Object(Transform, RowPath(r))), row => new ItemWiget(row));
        // This must be read before any row is filled, since fillRow may set the caption to
        // MaxCaptionSize.
        if (itemList.Count > 0 && itemList[0].textTraining is { } caption) captionSize = caption.FontSize;
        Player.TrainingChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += training4Open;
        for (int i = 0; i < itemList.Count; i++)
        {
            // Declared inside the loop so that each pair of listeners captures its own id;
            // capturing i itself would give them all its final value.
            int dataId = i + 1;
            itemList[i].btnTraining?.OnClick.AddListener(() =>
            {
                startTraining(dataId, false);
                UiKit.PlayButtonSound();
            });
            itemList[i].btnInstantComplete?.OnClick.AddListener(() =>
            {
                startTraining(dataId, true);
                UiKit.PlayButtonSound();
            });
        }
        timeInterval = 0;
    }

    protected override void FirstFrame()
    {
        rowsBuilt = true;
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        if (rowsBuilt) updateItemList();
    }

    protected override void Update()
    {
        timeInterval += Time.DeltaTime;
        if (timeInterval < 1) return;
        // The surplus over one second is dropped, so the refresh may drift slightly; the times
        // shown don't, as they are computed from the clock.
        timeInterval = 0;
        updateLeftTime();
    }

    /// <summary>The announcement of the fourth stage's opening refreshes the rows; other announcements do nothing.</summary>
    public void training4Open(string text, NotificationType type)
    {
        if (type == NotificationType.TRAINING_EXPANSION) updateItemList();
    }

    /// <summary>Rewrites every row from the tables and the player's training records.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        // A stage counts as complete only when the player reports its whole formula type finished;
        // these three flags open the stage that follows each.
        bool sumDone = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.SUM);
        bool multiplyDone = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.MULTIPLY);
        bool amplifierDone = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.AMPLIFIER);
        int promotion = player.GetCurrentPromotionId();
        int limit = (int)tables.GetRuleServer(PromotionRule);
        // Read once so that the rows of this pass are measured against the same moment.
        DateTime now = TimeText.Now();
        // Becomes true at the first closed row; closed rows after it are hidden, so row order
        // decides which condition the player sees.
        bool closedShown = false;
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            // A row whose id has no line in the table is hidden and doesn't count as the closed
            // row.
            if (!tables.trainingInfoData.TryGetValue(i + 1, out TrainingInfoData info))
            {
                GrowthRows.Show(itemList.RowAt(i), false);
                continue;
            }
            // Kept apart from the open test because it also picks the text: when both the
            // promotion and the preceding stage are missing, the promotion is named. With a limit
            // of 30, promotion 29 is too low and 30 is enough.
            bool byPromotion = info.PresentationType == AbilityFormulaType.AMPLIFIER_4 && promotion < limit;
            // Each stage looks only at the one directly before it; SUM lines, and types not
            // listed, are open from the start.
            bool open = info.PresentationType switch
            {
                AbilityFormulaType.AMPLIFIER_4 => !byPromotion && amplifierDone,
                AbilityFormulaType.AMPLIFIER => multiplyDone,
                AbilityFormulaType.MULTIPLY => sumDone,
                _ => true,
            };
            if (!open)
            {
                GrowthRows.Show(itemList.RowAt(i), !closedShown);
                if (closedShown) continue;
                closedShown = true;
                itemOnOff(row, false);
                GrowthRows.Set(row.textOpenCondition, byPromotion
                    ? UiKit.TextValue("TEXT_TRAINING_4_OPEN_CONDITION", LockGate.PromotionName(tables, limit))
                    : UiKit.Text("TEXT_TRAINING_NEXT_STEP"));
                continue;
            }
            GrowthRows.Show(itemList.RowAt(i), true);
            fillRow(row, info, tables, player.propStorage, now);
        }
        // Has to come after the loop: it skips hidden rows, and it replaces the start button that
        // fillRow leaves visible on a running line.
        updateLeftTime();
    }

    private void fillRow(ItemWiget row, TrainingInfoData info, CommonData tables, PropertyStorage records, DateTime now)
    {
        // This shows both buttons and hides the mask, so the steps below, or updateLeftTime for a
        // running line, must hide the button that doesn't apply.
        itemOnOff(row, true);
        GrowthRows.Set(row.textTitle, $"{UiKit.Text(info.NameAlias)} <size=23><color=#BEB5B6>{UiKit.TextValue(UICharacterReinforcement.MaxLevelAlias, info.MaxLevel.ToMoneyString())}</color></size>");
        TrainingProperty? training = records.GetTraining(info.Id);
        int level = training?.Level ?? 0;
        GrowthRows.Set(row.textLevel, UiKit.Level(level));
        GrowthRows.Set(row.textAbility, AbilityText.Line(info.AbilityType, info.FormulaType, GrowthRows.General(Effect(tables, info, level)), Amplifiers));
        if (row.textTraining is not null)
        {
            // Text and size are set back on each fill because the maximum-level branch below
            // overwrites both.
            row.textTraining.Text = UiKit.Text("TEXT_TRAINING_START");
            row.textTraining.FontSize = captionSize;
        }
        // A line at its maximum shows a full bar and a disabled "MAX" button, and returns before
        // the preceding-line check, which no longer matters.
        if (level >= info.MaxLevel)
        {
            GrowthRows.Show(row.btnInstantComplete?.GameObject, false);
            GrowthRows.Show(row.btnTraining?.GameObject, true);
            if (row.textTraining is not null)
            {
                row.textTraining.Text = "MAX";
                row.textTraining.FontSize = MaxCaptionSize;
            }
            if (row.btnTraining is not null) row.btnTraining.Interactable = false;
            row.sliderTime?.SetValueWithoutNotify(1);
            GrowthRows.Set(row.textLeftTime, string.Empty);
            return;
        }
        // Reached with time left, a line skips this block and gets its clock, cost and bar from
        // updateLeftTime.
        if (SecondsLeft(training, now) <= 0)
        {
            GrowthRows.Show(row.btnInstantComplete?.GameObject, false);
            GrowthRows.Show(row.btnTraining?.GameObject, true);
            GrowthRows.Set(row.textLeftTime, "00:00:00");
            row.sliderTime?.SetValueWithoutNotify(0);
        }
        // A preceding id of 0 or less means no requirement. A missing record counts as level -1
        // and so fails even a limit of 0; with a limit of 5, level 4 waits and level 5 doesn't.
        bool waiting = info.PrecedingTrainingId > 0
            && (records.GetTraining(info.PrecedingTrainingId)?.Level ?? -1) < info.PrecedingTrainingLevelLimit;
        if (row.btnTraining is not null) row.btnTraining.Interactable = !waiting;
        // Unlike a row of a closed stage, a waiting row keeps its texts filled and only gets the
        // mask and condition on top.
        GrowthRows.Show(row.frameMask, waiting);
        GrowthRows.Show(row.textOpenCondition?.GameObject, waiting);
        if (waiting && tables.trainingInfoData.TryGetValue(info.PrecedingTrainingId, out TrainingInfoData preceding))
            GrowthRows.Set(row.textOpenCondition, UiKit.Text(preceding.NameAlias) + " " + UiKit.TextValue("TEXT_TRAINING_OPEN_CONDITION", info.PrecedingTrainingLevelLimit));
    }

    /// <summary>Rewrites the time left, the cost and the progress of every running line.</summary>
    public void updateLeftTime()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int perDiamond = (int)tables.GetRuleServer(ShortenRule);
        DateTime now = TimeText.Now();
        for (int i = 0; i < itemList.Count; i++)
        {
            // Only lines with a record in progress and a visible row are touched; the others keep
            // what fillRow wrote.
            if (player.propStorage.GetTraining(i + 1) is not { Progress: not 0 } training || !itemList.RowAt(i).ActiveSelf) continue;
            ItemWiget row = itemList[i];
            double left = SecondsLeft(training, now);
            GrowthRows.Show(row.btnInstantComplete?.GameObject, true);
            GrowthRows.Show(row.btnTraining?.GameObject, false);
            // The division is cut to whole diamonds: at 600 seconds per diamond, 3700 seconds cost
            // 6 and 599 cost 0, shown as free. A null cost shows "-" and disables the button.
            long? cost = InstantCost(left, perDiamond);
            if (row.btnInstantComplete is not null) row.btnInstantComplete.Interactable = cost is not null;
            GrowthRows.Set(row.textDiaCost, cost is not long k ? "-" : k <= 0 ? UiKit.Text("TEXT_FREE") : k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            GrowthRows.Set(row.textLeftTime, TimeText.DaysClock((long)left));
            // The record's level is the one already reached, so adding it to the start level gives
            // the running level's time row: start 1 and level 3 read row 4. A missing row gives 0.
            double duration = tables.trainingInfoData.TryGetValue(i + 1, out TrainingInfoData info)
                && tables.trainingTimeData.TryGetValue(info.TrainingTimeStartLevel + training.Level, out TrainingTimeData time) ? time.Duration : 0;
            double elapsed = duration - left;
            // With a duration of 3600 and 900 seconds left the bar stands at 0.75. An unknown
            // duration, or more time left than the duration, gives 0 and avoids dividing by zero.
            row.sliderTime?.SetValueWithoutNotify(elapsed > 0 && duration > 0 ? (float)(elapsed / duration) : 0);
        }
    }

    /// <summary>Starts the next level of a line, or finishes its running level at once for diamonds.</summary>
    public void startTraining(int dataId, bool instanctComplete)
    {
        if (Player.Instance is not { } player) return;
        TrainingProperty? training = player.propStorage.GetTraining(dataId);
        double left = SecondsLeft(training, TimeText.Now());
        if (!instanctComplete)
        {
            // A press while the level still has time left is ignored; without a record, or once
            // the time is over, the request goes to the player.
            if (training is { Progress: not 0 } && left > 0) return;
            player.StartTraining(dataId);
            return;
        }
        // Instant completion needs a level in progress with at least one full second left.
        if (training is not { Progress: not 0 } || left < 1) return;
        // The cost is worked out again at the press, since the label can be about a second old; a
        // null cost ends the attempt.
        if (InstantCost(left, (int)player.Services.Tables().GetRuleServer(ShortenRule)) is not long cost) return;
        // A cost of 0 passes this check with no diamonds at all.
        if (player.UserProperty.Diamond < cost)
        {
            Popup.Notification(UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND"), ToastSeconds, false);
            return;
        }
        // Nothing is deducted here; the cost and the seconds skipped are passed on to the player.
        player.CompleteTraining(dataId, cost, left);
        player.DoQuest(AchievementDataId.TUTORIAL_TRAINING_INSTANT_COMPLETE, 1);
        // Turns the line id back into its row index; the effect is skipped when there is no such
        // row or icon.
        if (itemList.At(dataId - 1)?.icon is { } icon)
            DataGame.Instance?.CreateEffectFromObjectPool(icon, FinishEffect, FinishEffectSeconds, Vector3.Zero, 1);
    }

    /// <summary>Shows a row's training widgets and hides its mask and condition, or the reverse.</summary>
    public static void itemOnOff(ItemWiget widget, bool onOff)
    {
        foreach (Component? part in new Component?[] { widget.textTitle, widget.textLevel, widget.textAbility, widget.textLeftTime, widget.textTraining,
            widget.textDiaCost, widget.sliderTime, widget.btnTraining, widget.btnInstantComplete })
            GrowthRows.Show(part?.GameObject, onOff);
        GrowthRows.Show(widget.frameMask, !onOff);
        GrowthRows.Show(widget.textOpenCondition?.GameObject, !onOff);
    }
}
