/*
 * Draws the dimension rows from the game tables and the player's stored records, and passes their
 * button presses on to the player model. Layout builds the tree; Created finds the widgets by the
 * same paths, wires the buttons and subscribes to the player's events. Every redraw goes through
 * updateItemList, which sets the page-wide parts and calls fillRow per row. Button handlers do not
 * redraw: a changed quota or level reaches the screen when the player's events call
 * updateItemList. Row indexes start at 0 and dimension ids at 1, so handlers add 1 before calling
 * the player.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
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
/// The contents menu's dimension plunder page: one row per dimension (row i is dimension i + 1). A dimension whose
/// guardian is not beaten offers its challenge, paid from the day's challenges that all dimensions share; a beaten
/// one is plundered once per daily use for a range of dimension stones and developed with diamonds (hold to repeat)
/// up to its top level. The page is covered below its promotion, each row below its own.
/// </summary>
public sealed class UIContentsDimensionPlunder : ContentsPage
{
    public const string Key = "UIContentsDimensionPlunder";
    /// <summary>
    /// Names the server rule that holds the promotion for the whole page; each row takes its own
    /// from the table's OpenPromotionId.
    /// </summary>
    public const string LockRule = "HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER";
    public const string BossAtlas = "UI_Monster";
    public const string MapAtlas = "Map_Background";

    /// <summary>The challenge of row i is battle <see cref="FirstStage"/> + i.</summary>
    public const int FirstStage = 180001;

    /// <summary>
    /// Height and gap serve both the layout group in Layout and the scroll height computed in
    /// Created, so changing them here keeps the two in step.
    /// </summary>
    public const float RowHeight = 300;
    public const float RowGap = 20;

    public static readonly ScreenDefinition<UIContentsDimensionPlunder> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>
    /// One entry under quota id 1 serves all rows, which is what makes the challenges shared.
    /// updateItemList reads the same quota type and id for the header, so both must change together
    /// or the header would show a different count from the one being paid.
    /// </summary>
    private static readonly ContentEntry Challenge = new(ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1,
        NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED, QuotaUseLines.PlunderChallenge);

    /// <summary>One dimension row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly Image? mapIcon = ChildPath.Get<Image>(row, "MapBG");
        public readonly GameObject? mapMask = ChildPath.Object(row, "MapBG/Mask");
        /// <summary>
        /// This frame and plunderFrame are alternatives: fillRow activates one and deactivates the
        /// other, depending on whether the guardian is beaten.
        /// </summary>
        public readonly GameObject? challengeFrame = ChildPath.Object(row, "ChallengeFrame");
        public readonly Image? bossImg = ChildPath.Get<Image>(row, "ChallengeFrame/BossImg");
        public readonly TextLabel? dimensionName = ChildPath.Get<TextLabel>(row, "ChallengeFrame/Name");
        public readonly TextLabel? bossName = ChildPath.Get<TextLabel>(row, "ChallengeFrame/BossName");
        public readonly TextLabel? guardian = ChildPath.Get<TextLabel>(row, "ChallengeFrame/Guardian");
        public readonly Button? challengeBtn = ChildPath.Get<Button>(row, "ChallengeFrame/Button_Challenge");
        public readonly GameObject? plunderFrame = ChildPath.Object(row, "PlunderFrame");
        public readonly TextLabel? dimensionName2 = ChildPath.Get<TextLabel>(row, "PlunderFrame/Name");
        public readonly TextLabel? plunderReward = ChildPath.Get<TextLabel>(row, "PlunderFrame/PlunderReward");
        public readonly TextLabel? rewardValue = ChildPath.Get<TextLabel>(row, "PlunderFrame/RewardCount");
        public readonly Button? plunderBtn = ChildPath.Get<Button>(row, "PlunderFrame/Button_Plunder");
        public readonly TextLabel? quota = ChildPath.Get<TextLabel>(row, "PlunderFrame/Button_Plunder/LeftQuota");
        public readonly GameObject? notification = ChildPath.Object(row, "PlunderFrame/Button_Plunder/Notify");
        public readonly Button? developBtn = ChildPath.Get<Button>(row, "PlunderFrame/Button_Develop");
        public readonly TextLabel? cost = ChildPath.Get<TextLabel>(row, "PlunderFrame/Button_Develop/Cost");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? maskText = ChildPath.Get<TextLabel>(row, "Mask/Text");
    }

    /// <summary>
    /// Set in Created, so nothing may touch it earlier; updateItemList checks Started before using
    /// it, while RefreshTexts reads it directly.
    /// </summary>
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private TextLabel? leftQuota;
    private GameObject? locked;
    private TextLabel? openCondition;

    /// <summary>
    /// Looked up on each use and null while there is no DataGame instance, so callers have to
    /// handle null.
    /// </summary>
    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// Child names here are the lookup paths of Created and ItemWiget; a widget renamed on one side
    /// only is no longer found.
    /// </summary>
    public static void Layout(UiNode page)
    {
        ContentsLayout.Text(page.Child("LeftQuota").Anchor(AnchorPreset.TopCenter).Size(1000, 60).At(0, -20), 32);
        UiNode scroll = page.Child("Scroll View").Stretch(20, 20, 100, 20).Image(Color32.Clear);
        ScrollRect scrollView = scroll.Add<ScrollRect>();
        UiNode viewport = scroll.Child("Viewport").Stretch().Image(Color32.Clear).RectMask();
        UiNode content = viewport.Child("Content").Anchor(AnchorPreset.StretchTop).Size(0, RowHeight);
        content.VerticalLayout(spacing: RowGap, alignment: TextAnchor.UpperCenter);
        scrollView.Viewport = viewport.Rect;
        scrollView.Content = content.Rect;
        scrollView.Horizontal = false;

        // The only row built here; Created turns it into the template from which RowList makes one
        // row per dimension.
        UiNode row = content.Child("Row").LayoutSize(1020, RowHeight).Image(ContentsLayout.RowColour);
        UiNode map = row.Child("MapBG").Anchor(AnchorPreset.MiddleLeft).Size(300, 260).At(20, 0).Image(new Color32(60, 70, 110), raycastTarget: false);
        map.Child("Mask").Stretch().Image(new Color32(0, 0, 0, 150), raycastTarget: false);

        UiNode challenge = row.Child("ChallengeFrame").Stretch(340, 20, 20, 20);
        challenge.Child("BossImg").Anchor(AnchorPreset.MiddleLeft).Size(180, 180).At(0, -10).Image(new Color32(120, 40, 60), raycastTarget: false);
        ContentsLayout.Text(challenge.Child("Name").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(640, 50).At(0, 0), 34, HorizontalTextAlignment.Left, page.Theme.TextGold);
        ContentsLayout.Text(challenge.Child("Guardian").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(440, 44).At(200, -60), 28, HorizontalTextAlignment.Left, page.Theme.TextMuted);
        ContentsLayout.Text(challenge.Child("BossName").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(440, 50).At(200, -104), 32, HorizontalTextAlignment.Left);
        KitWidgets.Button(challenge, "Button_Challenge", "green", 220, 96, 0, 0).Anchor(AnchorPreset.BottomRight).At(-110, 0);

        // Stretched exactly like ChallengeFrame, so the two share one area and must not be active
        // together. It starts inactive until fillRow finds a beaten guardian.
        UiNode plunder = row.Child("PlunderFrame").Stretch(340, 20, 20, 20).Active(false);
        ContentsLayout.Text(plunder.Child("Name").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(640, 50).At(0, 0), 34, HorizontalTextAlignment.Left, page.Theme.TextGold);
        ContentsLayout.Text(plunder.Child("PlunderReward").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(220, 50).At(0, -60), 28, HorizontalTextAlignment.Left, page.Theme.TextMuted);
        ContentsLayout.Text(plunder.Child("RewardCount").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(420, 50).At(230, -60), 34, HorizontalTextAlignment.Left);
        UiNode plunderButton = KitWidgets.Button(plunder, "Button_Plunder", "green", 270, 100, 0, 0).Anchor(AnchorPreset.BottomRight).At(-370, 40);
        ContentsLayout.Text(plunderButton.Child("LeftQuota").Anchor(AnchorPreset.BottomCenter).Size(270, 36).At(0, -38), 26);
        UiNode dot = plunderButton.Child("Notify").Anchor(AnchorPreset.TopRight).Size(30, 30).At(-6, -6).Active(false);
        // Without the kit's dot sprite the dot becomes a plain red square, so it still shows.
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        UiNode develop = plunder.Child("Button_Develop").Anchor(AnchorPreset.BottomRight).Size(200, 100).At(-110, 40);
        // the trigger comes before the button, so a hold reaches the repeat first
        develop.Add<EventTrigger>();
        Engine.Assets.Sprite? blue = UiKit.KitSprite("button_blue_normal");
        // The colour is given only when the sprite is missing; with the sprite, null leaves the
        // button without a colour of its own.
        develop.Button("", sprite: blue, color: blue is null ? new Color32(60, 120, 200) : null);
        ContentsLayout.Text(develop.Child("Cost").Anchor(AnchorPreset.BottomCenter).Size(200, 36).At(0, -38), 26, colour: new Color32(120, 200, 255));
        // Created fetches this component from the button's object to attach the develop action;
        // without it the button would do nothing.
        develop.Add<UIButton>();

        // Each cover brings a "Text" child, which is looked up as "Mask/Text" or "Locked/Text" and
        // shows the opening condition.
        ContentsLayout.Cover(row, "Mask");
        ContentsLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        leftQuota = ChildPath.Get<TextLabel>(Transform, "LeftQuota");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Scroll View/Viewport/Content/Row")!, row => new ItemWiget(row));
        // Quota and level changes share one handler because either can alter several parts of a
        // row: a plunder changes the count and the dot, a development the yield, the cost and the
        // button.
        Player.DimensionPlunderQuotaChangedEvent += updateItemList;
        Player.DimensionPlunderChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += DimensionPlunderOpen;
        // Without tables the count is 0, which gives no rows and a content height of 0.
        int rows = Tables?.GetDimensionPlunderDatas().Count ?? 0;
        itemList.EnsureCount(rows);
        itemList.Show(rows);
        for (int i = 0; i < itemList.Shown; i++)
        {
            // The handlers need a copy per pass. They would otherwise share the loop variable and
            // read its final value, so with five rows every button would act on index 5.
            int index = i;
            ItemWiget row = itemList[i];
            row.challengeBtn?.OnClick.AddListener(() =>
            {
                challenge(index);
                UiKit.PlayButtonSound();
            });
            row.plunderBtn?.OnClick.AddListener(() =>
            {
                plunder(index);
                UiKit.PlayButtonSound();
            });
            // Developing runs through UIButton instead of OnClick, because a hold has to repeat;
            // the count it reports is handed on to develop.
            row.developBtn?.GameObject.GetComponent<UIButton>()?.SetAction(count => develop(index, count), false);
        }
        // Counts a gap for every row, including the last: five rows give 5 * 320 = 1600, which
        // leaves 20 free below the last one.
        if (ChildPath.Get<RectTransform>(Transform, "Scroll View/Viewport/Content") is { } content)
            content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, rows * (RowHeight + RowGap));
    }

    protected override void RefreshTexts()
    {
        // Covers all rows in the list, not just the shown ones, and writes only captions that do
        // not depend on a dimension's state. Names, levels and quotas also contain translated
        // text, so updateItemList follows to rewrite them.
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            ContentsLayout.Set(row.guardian, UiKit.Text("TEXT_DIMENSION_GUARDIAN"));
            ContentsLayout.Set(row.plunderReward, UiKit.Text("TEXT_PLUNDER_REWARD"));
            ContentsLayout.Label(row.challengeBtn, "TEXT_DUEL_CHALLENGE");
            ContentsLayout.Label(row.plunderBtn, "TEXT_DIMENSION_PLUNDER");
            ContentsLayout.Label(row.developBtn, "TEXT_DIMENSION_DEVELOP");
        }
        updateItemList();
    }

    /// <summary>A promotion reached the dimension plunder's limit: the page opens.</summary>
    public void DimensionPlunderOpen(string text, NotificationType type)
    {
        // The event also carries other kinds of release, which leave this page unchanged.
        if (type == NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED) updateItemList();
    }

    /// <summary>The page's cover, the challenges left and every row in the state of its dimension.</summary>
    public override void updateItemList()
    {
        // Player events can arrive before the page has started or while data is missing; such a
        // call is dropped, and a later one draws everything from the current records.
        if (!Started || Tables is not { } tables || Player.Instance is not { } player) return;
        int promotion = player.GetCurrentPromotionId();
        LockGate.ByPromotion(promotion, tables.GetRuleServer(LockRule), tables).ShowOn(locked, openCondition);
        // Id 1 is the shared challenge quota, not dimension 1; fillRow reads the plunder quota by
        // the dimension's own id.
        QuotaText challenges = QuotaText.Of(player.propStorage, tables, ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1);
        ContentsLayout.Set(leftQuota, string.Create(CultureInfo.InvariantCulture,
            $"{challenges.Format("TEXT_DUEL_LEFT_QUOTA")} <color=#bfbfbf>({challenges.FormatResetHour("TEXT_DUEL_QUOTA_RESET_DESC")})</color>"));

        for (int i = 0; i < itemList.Shown; i++)
        {
            // rows are filled by id; the first id the table lacks ends the filling
            if (tables.GetDimensionPlunderData(i + 1) is not { } data) break;
            fillRow(itemList[i], data, player, tables, promotion);
        }
    }

    private static void fillRow(ItemWiget row, DimensionPlunderData data, Player player, CommonData tables, int promotion)
    {
        // No record means the guardian is not beaten and gives -1. A record at level 0 already
        // counts as beaten, so the test below is level >= 0, not level > 0.
        int level = player.propStorage.GetDimensionPlunder(data.Id)?.Level ?? -1;
        // The cover is independent of the beaten state, and a covered row is still filled
        // underneath.
        LockGate.ByPromotion(promotion, data.OpenPromotionId, tables).ShowOn(row.mask, row.maskText);
        ContentsLayout.SetSprite(row.mapIcon, UiKit.Sprite(MapAtlas, data.IconImg));
        bool beaten = level >= 0;
        row.challengeFrame?.SetActive(!beaten);
        row.plunderFrame?.SetActive(beaten);
        row.mapMask?.SetActive(!beaten);
        string name = UiKit.Text(data.NameAlias);
        // An unbeaten dimension has no level, so the row stops here; going on would compute yield
        // and cost with -1. The plunder widgets keep their old values, hidden with their frame.
        if (!beaten)
        {
            ContentsLayout.SetSprite(row.bossImg, UiKit.Sprite(BossAtlas, data.BossImg));
            ContentsLayout.Set(row.dimensionName, $"[{UiKit.TextValue("TEXT_DIFFICULTY", data.Id)}] {name}");
            if (tables.GetMonsterData(data.BossId) is { } boss) ContentsLayout.Set(row.bossName, UiKit.Text(boss.NameAlias));
            return;
        }
        ContentsLayout.Set(row.dimensionName2, string.Create(CultureInfo.InvariantCulture, $"[{UiKit.Level(level)}] {name}"));
        (int least, int most) = Yield(data, level);
        ContentsLayout.Set(row.rewardValue, string.Create(CultureInfo.InvariantCulture, $"{least} ~ {most}"));
        QuotaText plunders = QuotaText.Of(player.propStorage, tables, ContentQuotaType.DIMENSION_PLUNDER, data.Id);
        ContentsLayout.Set(row.quota, string.Create(CultureInfo.InvariantCulture, $"{plunders.Left}/{plunders.Daily}"));
        Dots.Set(row.notification, plunders.Left > 0);
        // With a top level of 10, level 9 can still be developed; at 10 the button goes off and
        // the cost reads "MAX".
        bool developable = level < data.MaxLevel;
        if (row.developBtn is not null) row.developBtn.Interactable = developable;
        // Price of the next single level, whatever count a hold reports. Base 1000 and 200 per
        // level give 1600 at level 3. The casts come before the multiplication so that large
        // values are not cut to int range.
        ContentsLayout.Set(row.cost, developable ? ((long)data.BaseCost + (long)level * data.LevelUpCost).ToMoneyString() : "MAX");
    }

    /// <summary>The stones a plunder at the level yields, both ends included: the base and the base plus its random share.</summary>
    public static (int Least, int Most) Yield(DimensionPlunderData data, int level)
    {
        int least = data.BaseReward + level * data.LevelUpReward;
        // The cast drops the fraction. With base 100, 10 per level, level 5 and a ratio of 0.25,
        // least is 150, the share 37.5 becomes 37, and the result is 150 to 187.
        return (least, least + (int)(data.RandomRewardRatio * least));
    }

    /// <summary>The row's challenge: the normal hunt and a challenge left of the day, then the guardian's battle.</summary>
    public void challenge(int index)
    {
        // The check stands here and not in enter, so a caller going straight to enter skips it.
        // Row 2 leads to stage 180003.
        if (Player.Instance is not { } player || !Challenge.CanEnter(player.propStorage)) return;
        enter(FirstStage + index);
    }

    /// <summary>Pays one of the day's challenges and fights the guardian of the stage.</summary>
    public void enter(int stageNo)
    {
        if (Player.Instance is { } player) Challenge.Enter(player.propStorage, BattleContentsType.DIMENSION_PLUNDER, stageNo);
    }

    /// <summary>
    /// Nothing is checked here, not even the quota shown on the button; the decision is left to the
    /// player model. Row 0 plunders dimension 1.
    /// </summary>
    public void plunder(int index) => Player.Instance?.PlunderDimensionResources(index + 1);

    /// <summary>
    /// The count comes from UIButton and is passed on unchanged, without comparing it to the levels
    /// left or the diamonds owned.
    /// </summary>
    public void develop(int index, int count) => Player.Instance?.DevelopDimension(index + 1, count);
}
