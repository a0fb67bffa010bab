/*
 * Runs the tower page: a scrolling list of floors, each with its rewards, a guild ranking button
 * and an entry button. Created reads the floors once, sorted by region id, and builds one row per
 * floor, so a row index also indexes the floors list and gives the stage and ranking numbers.
 * RefreshTexts fills the rows, while updateItemList redraws only the lock and the shared quota. An
 * entry goes through challenge and enter, which sets challengeInProgress; the floor's result or
 * the return to hunting clears it. A ranking request is answered later in processPacket, which
 * opens the popup.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using Quillon;
using BattleEvents = Game.Battle.Battle;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's tower page: one row per floor (row i is floor i + 1, fought at stage 130001 + i) with its
/// name, the rewards of the best three guilds, the reward per kills and the buttons of its guild ranking and its
/// entry; the free entries are shared by all floors. One floor at a time: the flag is cleared by the floor's
/// result and by every return to the hunt, so a result that fails does not leave the tower closed.
/// </summary>
public sealed class UIContentsTower : ContentsPage
{
    public const string Key = "UIContentsTower";
    /// <summary>
    /// Stage of the row with index 0. The others follow by adding the index, so index 4 is fought
    /// at stage 130005.
    /// </summary>
    public const int FirstStage = 130001;
    public const string LevelRule = "HERO_LEVEL_LIMIT_FOR_TOWER";
    public const string RewardUnitRule = "TOWER_REWARD_UNIT";
    /// <summary>
    /// Height of one floor row, used for the row's layout and again for the content height in
    /// Created. The 16 added there is the layout spacing, so the two must change together.
    /// </summary>
    public const float RowHeight = 300;

    /// <summary>The drawings of the floors' guardians in <see cref="ContentsLayout.BossAtlas"/>, taken in turn floor by floor.</summary>
    public const int GuardianPictures = 10;

    /// <summary>
    /// Shared description of the tower's entry, with one quota for all floors. The amount of 1
    /// matches the 1 passed to QuotaText in updateItemList, so the label and the entry count alike.
    /// </summary>
    public static readonly ContentEntry Entry = new(ContentQuotaType.TOWER_FREE_ENTRANCE, 1, NotificationType.TOWER_FREE_QUOTA_REMAINED, QuotaUseLines.TowerEntry);

    public static readonly ScreenDefinition<UIContentsTower> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One floor row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject? monsterFrame = ChildPath.Object(row, "MonsterImage");
        public readonly Image? monsterImage = ChildPath.Get<Image>(row, "MonsterImage");
        public readonly TextLabel? bossName = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly TextLabel? rankReward1 = ChildPath.Get<TextLabel>(row, "GuildRanking/RankingRewardValue1");
        public readonly TextLabel? rankReward2 = ChildPath.Get<TextLabel>(row, "GuildRanking/RankingRewardValue2");
        public readonly TextLabel? rankReward3 = ChildPath.Get<TextLabel>(row, "GuildRanking/RankingRewardValue3");
        public readonly TextLabel? challengeRewardText = ChildPath.Get<TextLabel>(row, "ChallengeReward/Text");
        public readonly Image? challengeRewardIcon = ChildPath.Get<Image>(row, "ChallengeReward/RewardIcon");
        public readonly TextLabel? challengeReward = ChildPath.Get<TextLabel>(row, "ChallengeReward/RewardCount");
        public readonly Button? rankingBtn = ChildPath.Get<Button>(row, "GuildRanking/Button_Ranking");
        public readonly Button? challengeBtn = ChildPath.Get<Button>(row, "Button_Challenge");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    /// <summary>
    /// Floors in ascending region id, filled in Created and not changed afterwards. Element i
    /// belongs to row i, and the button handlers and RefreshTexts depend on that pairing.
    /// </summary>
    [NonSerialized] private List<DimensionTowerData> floors = [];
    private TextLabel? leftQuota;
    private GameObject? locked;
    private TextLabel? openCondition;
    /// <summary>
    /// True from a successful entry until the floor's result or the return to normal hunting. It
    /// blocks challenge for all floors, not just the one being fought.
    /// </summary>
    private bool challengeInProgress;
    [NonSerialized] private GameObject? popupRanking;

    public bool ChallengeInProgress => challengeInProgress;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// Builds the page with a single row that Created uses as the template for all floors. The
    /// child names must stay equal to the paths in ItemWiget and Created. The guardian picture set
    /// here is only a starting one, since Created gives each row its own.
    /// </summary>
    public static void Layout(UiNode page)
    {
        ContentsLayout.Text(page.Child("LeftQuota").Anchor(AnchorPreset.TopCenter).Size(1000, 60).At(0, -20), 32);
        UiNode scroll = page.Child("Scroll View").Stretch(20, 20, 100, 20).Image(Color32.Clear);
        ScrollRect scrollView = scroll.Add<ScrollRect>();
        UiNode viewport = scroll.Child("Viewport").Stretch().Image(Color32.Clear).RectMask();
        UiNode content = viewport.Child("Content").Anchor(AnchorPreset.StretchTop).Size(0, RowHeight);
        content.VerticalLayout(spacing: 16);
        scrollView.Viewport = viewport.Rect;
        scrollView.Content = content.Rect;
        scrollView.Horizontal = false;

        UiNode row = content.Child("Row").LayoutSize(1040, RowHeight).Image(ContentsLayout.RowColour);
        ContentsLayout.Picture(row.Child("MonsterImage").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(180, 180).At(24, -24), ContentsLayout.BossAtlas, GuardianPicture(1), new Color32(70, 50, 110));
        ContentsLayout.Text(row.Child("Title").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(700, 60).At(24, -14).Child("Text").Stretch(), 36, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        UiNode ranking = row.Child("GuildRanking").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(460, 150).At(224, -80);
        for (int rank = 1; rank <= 3; rank++)
        {
            RankMedals.Medal(ranking.Child($"Medal{rank}").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(40, 40).At(16, -6 - 48 * (rank - 1)), rank);
            ContentsLayout.Text(ranking.Child($"RankingRewardValue{rank}").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(180, 44).At(66, -4 - 48 * (rank - 1)), 28, HorizontalTextAlignment.Left);
        }
        // The button is created with zero offsets and then anchored again, so the later Anchor and
        // At calls decide its place at the right of the ranking block.
        KitWidgets.Button(ranking, "Button_Ranking", "blue", 190, 84, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-100, 0);
        UiNode reward = row.Child("ChallengeReward").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(800, 60).At(224, 10);
        ContentsLayout.Text(reward.Child("Text").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(420, 56).At(0, 0), 26, HorizontalTextAlignment.Left, page.Theme.TextDim);
        reward.Child("RewardIcon").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(52, 52).At(440, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(reward.Child("RewardCount").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(160, 56).At(504, 0), 30, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        KitWidgets.Button(row, "Button_Challenge", "green", 240, 110, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-140, 0);
        ContentsLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        leftQuota = ChildPath.Get<TextLabel>(Transform, "LeftQuota");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        // Without tables the page gets no floors, and the row loops below simply do nothing. The
        // sort fixes the row order whatever order the tables return.
        floors = Tables is { } tables ? [.. tables.GetDimensionTowerDatas().OrderBy(f => f.RegionId)] : [];
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Scroll View/Viewport/Content/Row")!, row => new ItemWiget(row));
        // First makes sure there are enough row objects, then sets how many are shown. The loops
        // run to Shown and index floors with the same number, so Shown must not exceed the floor
        // count.
        itemList.EnsureCount(floors.Count);
        itemList.Show(floors.Count);
        for (int i = 0; i < itemList.Shown; i++)
        {
            // The lambdas need a copy made inside the loop. A for variable is shared by all
            // passes, so capturing i would make every button use its final value.
            int index = i;
            itemList[i].rankingBtn?.OnClick.AddListener(() => showRanking(index));
            itemList[i].challengeBtn?.OnClick.AddListener(() => challenge(index));
            // Pictures repeat after ten floors: floor 10 gives 9 % 10 + 1 = 10 and floor 11 gives
            // 10 % 10 + 1 = 1. The extra + GuardianPictures and second remainder keep the result
            // in 1 to 10 below floor 1 too, as floor 0 gives (-1 + 10) % 10 + 1 = 10.
            ContentsLayout.SetSprite(itemList[i].monsterImage, UiKit.Sprite(ContentsLayout.BossAtlas, GuardianPicture(floors[i].RegionId)));
            RewardData reward = floors[i].ChallengeReward;
            ContentsLayout.SetSprite(itemList[i].challengeRewardIcon, DataGame.Instance?.GetItemIconSprite(reward.ItemType, reward.DataId));
        }
        // Fits the scroll range to the rows, each counted with its 16 of spacing: 5 floors give
        // 316 * 5 = 1580. The number of floors stays fixed after Created, so this is needed once.
        if (ChildPath.Get<RectTransform>(Transform, "Scroll View/Viewport/Content") is { } content)
            content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, (RowHeight + 16) * floors.Count);
        Player.TowerQuotaChangedEvent += updateItemList;
        BattleEvents.TowerResultEvent += updateTowerResult;
        BattleEvents.BattleChangedEvent += BattleChanged;
        ListenSuccess(processPacket);
        challengeInProgress = false;
    }

    /// <summary>
    /// Fills every text that depends on the language, then lets updateItemList redo the lock and
    /// quota. Icons and pictures are left out because Created has already set them.
    /// </summary>
    protected override void RefreshTexts()
    {
        // The rule value is cut towards zero to a whole number of monsters, so 10.9 would show as
        // 10. Missing tables give 0.
        int unit = (int)Math.Truncate(Tables?.GetRuleServer(RewardUnitRule) ?? 0);
        for (int i = 0; i < itemList.Shown; i++)
        {
            ItemWiget row = itemList[i];
            DimensionTowerData floor = floors[i];
            // The floor number comes from the row position, as does the one showRanking sends,
            // while the picture uses RegionId. They agree as long as the region ids run 1, 2, 3
            // without gaps.
            ContentsLayout.Set(row.bossName, $"[ {UiKit.TextValue("TEXT_FLOOR", i + 1)} ] {UiKit.Text(floor.NameAlias)}");
            ContentsLayout.Set(row.rankReward1, RankReward(floor, 0));
            ContentsLayout.Set(row.rankReward2, RankReward(floor, 1));
            ContentsLayout.Set(row.rankReward3, RankReward(floor, 2));
            ContentsLayout.Set(row.challengeRewardText, UiKit.TextValue("TEXT_TOWER_REWARD_BY_MONSTER_KILL", unit));
            ContentsLayout.Set(row.challengeReward, "x" + floor.ChallengeReward.Value.ToMoneyString());
            ContentsLayout.Label(row.rankingBtn, "TEXT_MENU_RANK");
            ContentsLayout.Label(row.challengeBtn, "TEXT_DUEL_CHALLENGE");
        }
        updateItemList();
    }

    /// <summary>The picture of the guardian of <paramref name="floor"/> (from 1): the drawings in turn, so neighbouring floors differ.</summary>
    public static string GuardianPicture(int floor) => $"tower_guardian_{((floor - 1) % GuardianPictures + GuardianPictures) % GuardianPictures + 1}";

    /// <summary>
    /// Reward text for a place counted from 0. A floor with only two reward values shows "-" for
    /// the third place instead of failing on the index.
    /// </summary>
    private static string RankReward(DimensionTowerData floor, int place) =>
        place < floor.RankRewardValueList.Count ? floor.RankRewardValueList[place].ToMoneyString() : "-";

    /// <summary>The lock and the free entries shared by the floors.</summary>
    public override void updateItemList()
    {
        // Called from texts, events and packets alike, so it does nothing until the page has
        // started and both the tables and the player exist.
        if (!Started || Tables is not { } tables || Player.Instance is not { } player) return;
        LockGate.ByLevel(player.UserProperty.Level, tables.GetRuleServer(LevelRule)).ShowOn(locked, openCondition);
        QuotaText quota = QuotaText.Of(player.propStorage, tables, ContentQuotaType.TOWER_FREE_ENTRANCE, 1);
        // The free entries and the reset hour share one label here, with the second part in grey
        // through a colour tag. The text aliases are the ones the duel page uses.
        ContentsLayout.Set(leftQuota, $"{quota.Format(UIContentsDuel.LeftQuotaAlias)} <color=#bfbfbf>({quota.FormatResetHour(UIContentsDuel.QuotaResetAlias)})</color>");
    }

    /// <summary>Floor <paramref name="index"/> + 1: the flag, the battle and a free entry, then the entry.</summary>
    public void challenge(int index)
    {
        // The running flag is tested here and not in enter, so code that calls enter directly
        // skips it.
        if (challengeInProgress || Player.Instance is not { } player) return;
        // Stops before a stage is chosen when the quota does not allow an entry. The entry itself
        // is made by Enter.
        if (!Entry.CanEnter(player.propStorage)) return;
        enter(FirstStage + index);
    }

    public void enter(int stageNo)
    {
        if (Player.Instance is not { } player) return;
        // The flag is set only after Enter reports success, so a refused entry does not block the
        // other floors.
        if (Entry.Enter(player.propStorage, BattleContentsType.TOWER, stageNo)) challengeInProgress = true;
    }

    /// <summary>Asks for the guild ranking of floor <paramref name="index"/> + 1; the answer opens the ranking popup.</summary>
    public void showRanking(int index) => SendPacket.User.TowerRankingReq((short)(index + 1));

    /// <summary>
    /// Handles the floor's result event. The arguments only match the event's signature, since the
    /// page shows neither kills nor reward. Clearing the flag lets the next floor be entered.
    /// </summary>
    public void updateTowerResult(long killCount, RewardData reward)
    {
        updateItemList();
        challengeInProgress = false;
    }

    private void processPacket(PROTOCOL protocol, CPacket msg)
    {
        // The protocol is compared first, so the message is popped only when it is a ranking
        // answer. An answer that cannot be read is dropped without opening anything.
        if (protocol != PROTOCOL.TOWER_RANKING_RES || !msg.TryPop(out TowerRankingResPacket answer)) return;
        // A null ranking means there is nothing to show yet, so a short notice replaces the popup.
        // An empty ranking is a different case: it opens the popup with its empty-list text.
        if (answer.Ranking is not { } ranking)
        {
            Popup.Notification(UiKit.Text("TEXT_RANKING_REFRESH_SOON"), 0.5f);
            return;
        }
        popupRanking = ContentsPopups.Show(popupRanking, TowerRankingPopup.Key);
        // The popup must be shown before it can receive data, and the data call is skipped if no
        // object or component results. OfType keeps just the guild entries, dropping nulls and
        // other types, and the spread makes a new list that the popup can hold on to.
        popupRanking?.GetComponent<TowerRankingPopup>()?.SetRankingData(answer.RegionId, answer.MyGuildScore, [.. ranking.OfType<TowerRankingGuildInfo>()]);
    }

    /// <summary>
    /// Releases the tower when the battle returns to normal hunting without a handled result. After
    /// updateTowerResult the flag is already false, so nothing is redrawn again.
    /// </summary>
    private void BattleChanged(BattleContentsType type)
    {
        if (type == BattleContentsType.HUNTING_NORMAL && challengeInProgress)
        {
            challengeInProgress = false;
            updateItemList();
        }
    }
}
