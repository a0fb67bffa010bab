/*
 * Shows follower counts, recruitment and quest slots from the player's property storage and the
 * game tables, and sends button presses on to the player. Layout builds the widget tree under
 * names that Created and ItemWiget then look up by path, so a name changed in one place must be
 * changed in the other. Drawing is split in two: updateItemList rewrites the whole page after a
 * quest event or a text refresh, while updateLeftTime redraws only the lock and the timers and is
 * also driven by Update. Both return without drawing until FirstFrame has set the started flag,
 * and also while the tables or the player are missing.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's followers page: the followers of each class (free now / hired in all), the free or paid
/// recruitment into <see cref="FollowerRecruitmentPopup"/>, the time to the next quest offers (every full hour) and
/// the ten quest slots with their requirements, rewards, timers and buttons. Timers are rewritten once a second.
/// </summary>
public sealed class UIContentsFollower : ScreenBase
{
    public const string Key = "UIContentsFollower";
    /// <summary>
    /// Name of the server rule whose value updateLeftTime takes as the promotion id that opens the
    /// page.
    /// </summary>
    public const string LockRule = "HERO_PROMOTION_LIMIT_FOR_FOLLOWER";
    /// <summary>
    /// Both the number of rows made and the range of slot indices, 0 to 9, read from the player's
    /// storage. Row i shows storage slot i, and the same index goes back to the player when a
    /// button is pressed.
    /// </summary>
    public const int QuestSlots = 10;
    /// <summary>
    /// Class c stands for grade 4 * c, so seven classes cover grades 0, 4, 8 and so on up to 24,
    /// which is WhiteGrade. Changing the count also affects the label positions worked out in
    /// Layout.
    /// </summary>
    public const int ClassCount = 7;
    public const float RowHeight = 200;
    public const float RowGap = 16;

    /// <summary>The grade of the top class, whose name is written in white rather than its grade colour.</summary>
    public const int WhiteGrade = 24;

    /// <summary>
    /// These four values are compared with the slot's Progress, so they must stay equal to the
    /// numbers the player data uses.
    /// </summary>
    private const byte QuestOffered = 0;
    private const byte QuestRunning = 1;
    private const byte QuestCompleted = 2;
    private const byte QuestRewarded = 3;

    public static readonly ScreenDefinition<UIContentsFollower> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One quest slot's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// The row's root object, kept so that a slot without a quest can be hidden whole.
        /// </summary>
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? textTitle = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? textRequiredFollower = ChildPath.Get<TextLabel>(row, "Frame1/Required");
        public readonly Image? rewardIcon = ChildPath.Get<Image>(row, "Frame2/RewardIcon");
        public readonly TextLabel? textRewardValue = ChildPath.Get<TextLabel>(row, "Frame2/RewardValue");
        public readonly Slider? sliderTime = ChildPath.Get<Slider>(row, "Slider");
        public readonly TextLabel? textLeftTime = ChildPath.Get<TextLabel>(row, "Slider/TimeText");
        public readonly Button? btnAceeptQuest = ChildPath.Get<Button>(row, "Button_Accept");
        public readonly Button? btnGetReward = ChildPath.Get<Button>(row, "Button_GetReward");
        /// <summary>
        /// Lies inside the accept button, so it disappears along with it when the reward button
        /// takes its place.
        /// </summary>
        public readonly TextLabel? textProgress = ChildPath.Get<TextLabel>(row, "Button_Accept/Text_Info");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    /// <summary>
    /// Indexed by class, not by grade: entry c belongs to grade 4 * c.
    /// </summary>
    private readonly TextLabel?[] followerCount = new TextLabel?[ClassCount];
    private Button? btnRecruitmentFree;
    private TextLabel? freeRecruitmentQuota;
    private Button? btnRecruitmentPaid;
    private TextLabel? paidCost;
    private TextLabel? nextQuestRefreshTime;
    private TextLabel? leftQuota;
    private GameObject? locked;
    private TextLabel? openCondition;
    /// <summary>
    /// Seconds gathered since the timers were last rewritten by Update.
    /// </summary>
    private float timeInterval;
    [NonSerialized] private readonly ScreenHost followerRecruitmentPopup = new(FollowerRecruitmentPopup.Key);
    /// <summary>
    /// Set in FirstFrame. Until then updateItemList and updateLeftTime do nothing, so an early
    /// event or text refresh is harmless and FirstFrame makes the first full draw.
    /// </summary>
    [NonSerialized] private bool started;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        UiNode counts = page.Child("FollowerCount").Anchor(AnchorPreset.TopCenter).Size(1020, 130).At(0, -16).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
        for (int c = 0; c < ClassCount; c++)
        {
            // Four labels go in the upper line and three in the lower, 255 apart and roughly
            // centred. Classes 0 to 3 get x = -382, -127, 128 and 383; classes 4 to 6 get -255, 0
            // and 255.
            float x = c < 4 ? -382 + 255 * c : -255 + 255 * (c - 4);
            ContentsLayout.Text(counts.Child($"Count_{c}").Anchor(AnchorPreset.MiddleCenter).Size(250, 56).At(x, c < 4 ? 32 : -32), 28);
        }
        ContentsLayout.Text(page.Child("NextQuestRefreshTime").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(560, 50).At(30, -160), 30, HorizontalTextAlignment.Left);
        ContentsLayout.Text(page.Child("LeftQuota").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(560, 50).At(30, -214), 30, HorizontalTextAlignment.Left);
        // right of the two lines of times, above the quest list
        UiNode free = KitWidgets.Button(page, "Button_RecruitmentFree", "green", 400, 120, 0, 0).Anchor(AnchorPreset.TopRight).At(-30, -156);
        ContentsLayout.Text(free.Child("Quota").Anchor(AnchorPreset.StretchBottom).Size(0, 40).At(0, 4), 26);
        // Takes exactly the place of the free button. updateItemList shows one of the two at a
        // time, so they must keep the same size and position.
        UiNode paid = KitWidgets.Button(page, "Button_RecruitmentPaid", "blue", 400, 120, 0, 0).Anchor(AnchorPreset.TopRight).At(-30, -156);
        paid.Child("Icon").Anchor(AnchorPreset.BottomCenter).Size(36, 36).At(-50, 6).Image(new Color32(120, 200, 255), raycastTarget: false);
        ContentsLayout.Text(paid.Child("Cost").Anchor(AnchorPreset.BottomCenter).Size(120, 40).At(34, 4), 26, HorizontalTextAlignment.Left);

        UiNode scroll = page.Child("Scroll View").Stretch(20, 20, 290, 20).Image(Color32.Clear);
        ScrollRect scrollView = scroll.Add<ScrollRect>();
        UiNode viewport = scroll.Child("Viewport").Stretch().Image(Color32.Clear).RectMask();
        // Only one row high here; Created stretches it to the full list once the rows exist.
        UiNode content = viewport.Child("Content").Anchor(AnchorPreset.StretchTop).Size(0, RowHeight);
        content.VerticalLayout(spacing: RowGap, alignment: TextAnchor.UpperCenter);
        scrollView.Viewport = viewport.Rect;
        scrollView.Content = content.Rect;
        scrollView.Horizontal = false;

        // The template for the quest rows: Created hands it to RowList, and ItemWiget finds its
        // widgets by the child names given below.
        UiNode row = content.Child("Row").LayoutSize(1020, RowHeight).Image(ContentsLayout.RowColour);
        ContentsLayout.Text(row.Child("Title").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(700, 56).At(24, -12), 32, HorizontalTextAlignment.Left);
        ContentsLayout.Text(row.Child("Frame1").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(420, 50).At(24, -72).Child("Required").Stretch(), 28, HorizontalTextAlignment.Left);
        UiNode reward = row.Child("Frame2").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(260, 60).At(460, -68);
        reward.Child("RewardIcon").Anchor(AnchorPreset.MiddleLeft).Size(56, 56).At(4, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(reward.Child("RewardValue").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(190, 56).At(70, 0), 28, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        // Not interactable because the bar only displays progress; its value is written by
        // updateLeftTime.
        UiNode slider = row.Child("Slider").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(700, 44).At(24, 16).Slider(interactable: false);
        ContentsLayout.Text(slider.Child("TimeText").Stretch(), 26);
        UiNode accept = KitWidgets.Button(row, "Button_Accept", "green", 230, 100, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-135, 0);
        ContentsLayout.Text(accept.Child("Text_Info").Stretch(), 30);
        // Shares the accept button's place; updateItemList shows this one only while a finished
        // quest waits for its reward.
        KitWidgets.Button(row, "Button_GetReward", "blue", 230, 100, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-135, 0);

        ContentsLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        for (int c = 0; c < ClassCount; c++) followerCount[c] = ChildPath.Get<TextLabel>(Transform, $"FollowerCount/Count_{c}");
        btnRecruitmentFree = ChildPath.Get<Button>(Transform, "Button_RecruitmentFree");
        freeRecruitmentQuota = ChildPath.Get<TextLabel>(Transform, "Button_RecruitmentFree/Quota");
        btnRecruitmentPaid = ChildPath.Get<Button>(Transform, "Button_RecruitmentPaid");
        paidCost = ChildPath.Get<TextLabel>(Transform, "Button_RecruitmentPaid/Cost");
        nextQuestRefreshTime = ChildPath.Get<TextLabel>(Transform, "NextQuestRefreshTime");
        leftQuota = ChildPath.Get<TextLabel>(Transform, "LeftQuota");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        ContentsLayout.SetSprite(ChildPath.Get<Image>(Transform, "Button_RecruitmentPaid/Icon"), DataGame.Instance?.GetItemIconSprite(ItemType.DIAMOND, 0));
        btnRecruitmentFree?.OnClick.AddListener(() =>
        {
            recruit(true);
            UiKit.PlayButtonSound();
        });
        btnRecruitmentPaid?.OnClick.AddListener(() =>
        {
            recruit(false);
            UiKit.PlayButtonSound();
        });

        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Scroll View/Viewport/Content/Row")!, row => new ItemWiget(row));
        // The full set of rows is made up front, so later loops can index up to QuestSlots without
        // a check. A slot without a quest has its row hidden, not removed.
        itemList.EnsureCount(QuestSlots);
        for (int i = 0; i < QuestSlots; i++)
        {
            // The handlers need a copy of their own: capturing i itself would make them all see
            // its final value, 10, after the loop.
            int index = i;
            itemList[i].btnAceeptQuest?.OnClick.AddListener(() =>
            {
                acceptQuest(index);
                UiKit.PlayButtonSound();
            });
            itemList[i].btnGetReward?.OnClick.AddListener(() =>
            {
                getReward(index);
                UiKit.PlayButtonSound();
            });
        }
        // Counts one gap per row, giving 10 * (200 + 16) = 2160. The rows with the gaps between
        // them need 2144, which leaves 16 spare.
        if (ChildPath.Get<RectTransform>(Transform, "Scroll View/Viewport/Content") is { } content)
            content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, QuestSlots * (RowHeight + RowGap));
        timeInterval = 0;
        // Either event redraws the whole page, which is how an accepted or finished quest reaches
        // the rows, since the button handlers do not redraw anything themselves.
        Player.FollowerQuestChangedEvent += updateItemList;
        Player.FollowerQuestCompletedEvent += updateItemList;
    }

    protected override void FirstFrame()
    {
        // Must come before the call below, which returns at once while the flag is false.
        started = true;
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Label(btnRecruitmentFree, "TEXT_FOLLOWER_RECRUIT");
        ContentsLayout.Label(btnRecruitmentPaid, "TEXT_FOLLOWER_RECRUIT");
        for (int i = 0; i < itemList.Count; i++)
            ContentsLayout.Label(itemList[i].btnGetReward, "TEXT_GET_REWARD");
        // The remaining texts mix translated words with player data, so they are rebuilt by the
        // full redraw and not one by one here.
        updateItemList();
    }

    protected override void Update()
    {
        timeInterval += Time.DeltaTime;
        if (timeInterval < 1f) return;
        // Restarts from zero and drops the overshoot, so the interval is one second or slightly
        // more: with frames of 0.4 s it fires after 1.2 s. The shown times do not drift, because
        // updateLeftTime works from the clock and not from this counter.
        timeInterval = 0;
        updateLeftTime();
    }

    /// <summary>The counts, the recruitment buttons, the quests left and every quest slot, then the timers.</summary>
    public void updateItemList()
    {
        if (!started || Tables is not { } tables || DataGame.Instance is not { } game || Player.Instance is not { } player) return;
        PropertyStorage storage = player.propStorage;
        for (int c = 0; c < ClassCount; c++)
        {
            // The storage and the class names are keyed by grade, in steps of four: c = 2 reads
            // grade 8.
            var grade = (ItemGrade)(4 * c);
            FollowerProperty? followers = storage.GetFollower((int)grade);
            // A grade with no follower entry in the storage is written as 0/0.
            ContentsLayout.Set(followerCount[c], string.Create(CultureInfo.InvariantCulture,
                $"{game.GetItemClassText(grade)}: {followers?.Count ?? 0}/{followers?.MaxCount ?? 0}"));
            if (followerCount[c] is { } label) label.Color = (int)grade == WhiteGrade ? Color32.White : game.GetGradeColor(grade);
        }

        QuotaText free = QuotaText.Of(storage, tables, ContentQuotaType.FOLLOWER_RECRUITMENT, 1);
        ContentsLayout.Set(freeRecruitmentQuota, string.Create(CultureInfo.InvariantCulture, $"{free.Left}/{free.Daily}"));
        ContentsLayout.Set(paidCost, (tables.GetShopData(ShopType.SHOP_FOLLOWER, 1)?.PriceValue ?? 0).ToString(CultureInfo.InvariantCulture));
        // Chooses the button: the free one while any free recruitment is left, the paid one after
        // that.
        bool freeLeft = free.Left > 0;
        btnRecruitmentFree?.GameObject.SetActive(freeLeft);
        btnRecruitmentPaid?.GameObject.SetActive(!freeLeft);
        // Paid recruitment has its own quota, under id 2 where the free one uses id 1. The pattern
        // also fails on null, so a missing quota entry disables the button just as a value of 0
        // does.
        if (!freeLeft && btnRecruitmentPaid is not null)
            btnRecruitmentPaid.Interactable = storage.GetContentQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, 2) is { Value: > 0 };
        ContentsLayout.Set(leftQuota, QuotaText.Of(storage, tables, ContentQuotaType.FOLLOWER_QUEST, 1).Format("TEXT_FOLLOWER_QUEST_LEFT_QUOTA"));

        for (int i = 0; i < QuestSlots; i++)
        {
            ItemWiget row = itemList[i];
            FollowerQuestProperty? slot = storage.GetFollowerQuest(i);
            // An empty slot and a slot whose quest id is not in the tables both end up as null,
            // and both hide the row.
            FollowerQuestData? quest = slot is null ? null : tables.GetFollowerQuestData(slot.DataId);
            // Switches the object only when its state really changes, as this runs for each slot
            // on every redraw.
            if (row.obj.ActiveSelf != (quest is not null)) row.obj.SetActive(quest is not null);
            if (slot is null || quest is null) continue;
            ContentsLayout.Set(row.textTitle, Title(quest));
            ContentsLayout.Set(row.textRequiredFollower, UiKit.TextValue("TEXT_REQUIRED_FELLOWER_INFO", game.GetItemClassText(quest.FellowerGrade), quest.RequiredFellower));
            ContentsLayout.SetSprite(row.rewardIcon, game.GetItemIconSprite(quest.Reward.ItemType, quest.Reward.DataId));
            ContentsLayout.Set(row.textRewardValue, quest.Reward.Value.ToMoneyString());
            // Only a completed quest swaps the accept button for the reward button; a rewarded one
            // goes back to the accept button, disabled.
            bool waiting = slot.Progress == QuestCompleted;
            row.btnAceeptQuest?.GameObject.SetActive(!waiting);
            row.btnGetReward?.GameObject.SetActive(waiting);
            // Pressable only while the quest is offered. When it is running or rewarded, the
            // disabled button serves as a status label.
            if (row.btnAceeptQuest is not null) row.btnAceeptQuest.Interactable = slot.Progress == QuestOffered;
            // Completed has no text because its accept button is hidden at that point. Null leaves
            // the previous text in place, which also holds for an unknown progress value.
            string? progress = slot.Progress switch
            {
                QuestOffered => "TEXT_FOLLOWER_QUEST_ACCETP",
                QuestRunning => "TEXT_ON_GOING",
                QuestRewarded => "TEXT_COMPLETED",
                _ => null,
            };
            if (progress is not null) ContentsLayout.Set(row.textProgress, UiKit.Text(progress));
        }
        // Draws the timers straight away, so a changed slot does not show its old time until the
        // next tick of Update.
        updateLeftTime();
    }

    /// <summary>The lock, the time to the next full hour and each quest's time left with its bar.</summary>
    public void updateLeftTime()
    {
        if (!started || Tables is not { } tables || Player.Instance is not { } player) return;
        // Checked again on each tick, so a promotion gained while the page is open lifts the cover
        // within about a second, without an event of its own.
        LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(LockRule), tables).ShowOn(locked, openCondition);
        DateTime now = TimeText.Now();
        ContentsLayout.Set(nextQuestRefreshTime, UiKit.TextValue("TEXT_NEXT_QUEST_REFRESH_TIME", TimeText.Clock(TimeText.SecondsLeft(now, TimeText.NextHour(now)))));
        for (int i = 0; i < QuestSlots; i++)
        {
            // Skips the same slots whose rows updateItemList hides, so no timer is written for
            // them.
            if (player.propStorage.GetFollowerQuest(i) is not { } slot || tables.GetFollowerQuestData(slot.DataId) is not { } quest) continue;
            ItemWiget row = itemList[i];
            if (slot.Progress == QuestCompleted)
            {
                // A completed quest is handled before Timer, which has no case for it and would
                // treat it like a running one. The bar is set full and the text says finished.
                if (row.sliderTime is not null) row.sliderTime.Value = 1;
                ContentsLayout.Set(row.textLeftTime, UiKit.Text("TEXT_QUEST_FINISHED"));
                continue;
            }
            (string text, float fill) = Timer(slot, quest, now);
            ContentsLayout.Set(row.textLeftTime, text);
            if (row.sliderTime is not null) row.sliderTime.Value = fill;
        }
    }

    /// <summary>
    /// A quest slot's time text and bar: the whole time for an offered or rewarded quest (bar empty), the time left
    /// of a running one (never below 0) with the bar at the part already gone.
    /// </summary>
    public static (string Text, float Fill) Timer(FollowerQuestProperty slot, FollowerQuestData quest, DateTime now)
    {
        // RequiredTime is in minutes and the total in seconds; the long factor makes the
        // multiplication run in 64 bits.
        long total = quest.RequiredTime * 60L;
        // Offered and rewarded quests have no running end time to count towards, so they show the
        // whole duration, which also makes the fill below 0.
        long left = slot.Progress is QuestOffered or QuestRewarded ? total : TimeText.SecondsLeft(now, slot.Finished);
        // A 30 minute quest has a total of 1800; with 450 seconds left the bar stands at 1350 /
        // 1800 = 0.75. The test keeps the bar at 0 when more time is left than the total, and
        // avoids dividing by zero when the total is 0, as the time left is not negative. The cast
        // comes before the division, which would otherwise be cut to a whole number.
        float fill = total - left > 0 ? (float)(total - left) / total : 0;
        return (TimeText.DaysClock(left), fill);
    }

    /// <summary>"[grade Lv.n] name", the bracket in yellow-green.</summary>
    public static string Title(FollowerQuestData quest) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=#DAFF00>[{UiKit.Text(QuestGradeAlias(quest.QuestGrade))} {UiKit.Level(quest.Level)}]</color> {UiKit.Text(quest.NameAlias)}");

    /// <summary>The grade's text alias; the lowest grade value is named NORMAL, as the tables write it.</summary>
    public static string QuestGradeAlias(FollowerQuestGrade grade) =>
        "TEXT_QUEST_GRADE_" + ((int)grade == 0 ? nameof(FollowerQuestGrade.NORMAL) : grade.ToString());

    /// <summary>Pays one recruitment and, once paid, opens the candidates.</summary>
    public void recruit(bool free)
    {
        // The request both pays and reports success. When it returns false, or there is no player,
        // the popup stays closed.
        if (Player.Instance is not { } player || !player.RequestFollowerRecruitment(free)) return;
        followerRecruitmentPopup.Show<FollowerRecruitmentPopup>()?.Show(free);
    }

    /// <summary>The recruitment popup, once made.</summary>
    public FollowerRecruitmentPopup? RecruitmentPopup => followerRecruitmentPopup.Screen?.GetComponent<FollowerRecruitmentPopup>();

    /// <summary>
    /// The index is the slot's place in the storage, equal to the row's. Without a player the call
    /// does nothing.
    /// </summary>
    public void acceptQuest(int index) => Player.Instance?.AcceptFollowerQuest(index);

    /// <summary>
    /// Hands the slot index over in the same way as acceptQuest; the button leading here is visible
    /// only for a completed quest.
    /// </summary>
    public void getReward(int index) => Player.Instance?.GetFollowerQuestReward(index);
}
