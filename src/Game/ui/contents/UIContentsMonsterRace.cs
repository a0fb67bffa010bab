/*
 * Builds and drives the monster race page. Layout creates the widget tree, Created finds the same
 * widgets again by path, and updateItemList shows the lock and the quota before handing over to
 * updateMonsterInfo for a new race. The race and the bet live in the player's MonsterRaceInfo, not
 * in this page. A bet has to come first: selectMonster stores the racer's index and turns the
 * start button on, then startRace takes one race from the quota and opens the popup.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's monster race page: a race rolled anew at every showing (a map and three racers with their
/// speed, spirit and map bonus), the diamonds of each rank, and the day's races left. The player bets on one racer
/// and starts the race, which spends one race of the day and runs in <see cref="MonsterRacePopup"/>. A table with
/// fewer than three racers holds no race: the rows stay hidden and nothing can be started.
/// </summary>
public sealed class UIContentsMonsterRace : ContentsPage
{
    public const string Key = "UIContentsMonsterRace";
    public const string MapAtlas = "UI_MonsterRaceMap";
    public const string RacerAtlas = ContentsLayout.BossAtlas;
    public const string MapBonusRule = "MONSTER_RACE_MAP_BONUS";
    public const string LockRule = "HERO_PROMOTION_LIMIT_FOR_MONSTER_RACE";

    /// <summary>
    /// Ties the key to Layout, so a screen opened under this key gets its tree from that method.
    /// </summary>
    public static readonly ScreenDefinition<UIContentsMonsterRace> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One racer row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        /// <summary>
        /// Widgets are looked up by child name below the row, so these names must match the ones
        /// Layout gives. Each lookup may yield null, and users of these fields allow for that.
        /// </summary>
        public readonly Image? monsterImg = ChildPath.Get<Image>(row, "Image");
        public readonly TextLabel? monserName = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? speed = ChildPath.Get<TextLabel>(row, "Speed");
        public readonly TextLabel? mental = ChildPath.Get<TextLabel>(row, "Mental");
        public readonly TextLabel? mapBonus = ChildPath.Get<TextLabel>(row, "MapBonus");
        public readonly Button? selectBtn = ChildPath.Get<Button>(row, "Button_Select");
    }

    /// <summary>
    /// Position in this list is the lane number: entry i belongs to Row_i and to entry i of
    /// MonsterIdList.
    /// </summary>
    [NonSerialized] private readonly List<ItemWiget> itemList = [];
    private Image? mapImg;
    /// <summary>
    /// Slot k holds rank k + 1, so slot 0 is the winner's reward. RefreshTexts fills both arrays.
    /// </summary>
    private readonly TextLabel?[] rankRewardTexts = new TextLabel?[Player.RaceLaneCount];
    private readonly TextLabel?[] rankRewardValues = new TextLabel?[Player.RaceLaneCount];
    private Button? startBtn;
    private TextLabel? leftQuota;
    private GameObject? locked;
    private TextLabel? openCondition;
    [NonSerialized] private readonly ScreenHost monsterRacePopup = new(MonsterRacePopup.Key);

    /// <summary>
    /// Null while there is no DataGame instance; callers test for that before reading a table.
    /// </summary>
    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// Static because it runs on the node tree, without a page instance. Created finds the widgets
    /// by the names given here, so a renamed child must be renamed there too.
    /// </summary>
    public static void Layout(UiNode page)
    {
        page.Child("MapImg").Anchor(AnchorPreset.TopCenter).Size(1020, 230).At(0, -20).Image(new Color32(70, 110, 70), raycastTarget: false);
        for (int i = 0; i < Player.RaceLaneCount; i++)
        {
            // Rows are 150 high and step by 162, which leaves a gap of 12: they start at -270,
            // -432 and -594. The third ends at -744, just above the rewards at -770.
            UiNode row = page.Child($"Row_{i}").Anchor(AnchorPreset.TopCenter).Size(1020, 150).At(0, -270 - 162 * i).Image(ContentsLayout.RowColour);
            row.Child("Image").Anchor(AnchorPreset.MiddleLeft).Size(130, 130).At(20, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
            ContentsLayout.Text(row.Child("Title").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(560, 60).At(170, -12), 38, HorizontalTextAlignment.Left, page.Theme.TextGold);
            ContentsLayout.Text(row.Child("Speed").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(170, 50).At(170, 16), 30, HorizontalTextAlignment.Left);
            ContentsLayout.Text(row.Child("Mental").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(170, 50).At(340, 16), 30, HorizontalTextAlignment.Left);
            ContentsLayout.Text(row.Child("MapBonus").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(250, 50).At(510, 16), 30, HorizontalTextAlignment.Left);
            KitWidgets.Button(row, "Button_Select", "blue", 200, 100, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-20, 0);
        }
        UiNode rewards = page.Child("Rewards").Anchor(AnchorPreset.TopCenter).Size(1020, 120).At(0, -770);
        for (int k = 0; k < Player.RaceLaneCount; k++)
        {
            // Steps of 340 around the centre put the ranks at -340, 0 and 340; a width of 320
            // leaves 20 between them.
            UiNode rank = rewards.Child($"Rank{k + 1}").Anchor(AnchorPreset.MiddleCenter).Size(320, 110).At(-340 + 340 * k, 0).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
            ContentsLayout.Text(rank.Child("Text").Anchor(AnchorPreset.TopCenter).Size(300, 50).At(0, -4), 30);
            ContentsLayout.Text(rank.Child("Value").Anchor(AnchorPreset.BottomCenter).Size(300, 50).At(0, 4), 32, colour: new Color32(120, 200, 255));
        }
        ContentsLayout.Text(page.Child("LeftQuota").Anchor(AnchorPreset.BottomCenter).Size(600, 50).At(0, 165), 32);
        KitWidgets.Button(page, "Button_Start", "green", 360, 110, 0, 40);
        ContentsLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        // Stops at the first row that is missing, so itemList can be shorter than the lane count
        // but has no holes, and its indexes still match the lanes.
        for (int i = 0; i < Player.RaceLaneCount && ChildPath.Object(Transform, $"Row_{i}") is { } row; i++)
        {
            var widget = new ItemWiget(row.Transform);
            // The handler needs its own copy: a for loop has one shared i, which would hold its
            // final value by the time a button is clicked.
            int index = i;
            widget.selectBtn?.OnClick.AddListener(() =>
            {
                selectMonster(index);
                UiKit.PlayButtonSound();
            });
            itemList.Add(widget);
        }
        mapImg = ChildPath.Get<Image>(Transform, "MapImg");
        for (int k = 0; k < Player.RaceLaneCount; k++)
        {
            rankRewardTexts[k] = ChildPath.Get<TextLabel>(Transform, $"Rewards/Rank{k + 1}/Text");
            rankRewardValues[k] = ChildPath.Get<TextLabel>(Transform, $"Rewards/Rank{k + 1}/Value");
        }
        startBtn = ChildPath.Get<Button>(Transform, "Button_Start");
        leftQuota = ChildPath.Get<TextLabel>(Transform, "LeftQuota");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        ContentsLayout.Bind(startBtn, startRace);
        // Raising this event runs the whole refresh, and on a started page that rolls a new race
        // and drops the current bet.
        Player.MonsterRaceChangedEvent += updateItemList;
    }

    protected override void RefreshTexts()
    {
        foreach (ItemWiget row in itemList)
            ContentsLayout.Label(row.selectBtn, "TEXT_SELECT");
        ContentsLayout.Label(startBtn, "TEXT_MONSTER_RACE_START");
        for (int k = 0; k < Player.RaceLaneCount; k++)
        {
            ContentsLayout.Set(rankRewardTexts[k], UiKit.TextValue("TEXT_RANK_REWARD", k + 1));
            // RankReward gives 0 when the tables or the rule are missing, so the label is still
            // written.
            ContentsLayout.Set(rankRewardValues[k], "x" + RankReward(Tables, k + 1).ToMoneyString());
        }
        // Only rewrites the rows from the stored race. Calling updateMonsterInfo here would roll a
        // different race whenever the texts are refreshed.
        if (Started) fillRows();
    }

    /// <summary>The lock, the races left, then a newly rolled race.</summary>
    public override void updateItemList()
    {
        // Leaves before anything is rolled when the page has not started or its data is not there
        // yet.
        if (!Started || Tables is not { } tables || Player.Instance is not { } player) return;
        LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(LockRule), tables).ShowOn(locked, openCondition);
        QuotaText quota = QuotaText.Of(player.propStorage, tables, ContentQuotaType.MONSTER_RACE, 1);
        ContentsLayout.Set(leftQuota, string.Create(CultureInfo.InvariantCulture, $"{quota.Left}/{quota.Daily}"));
        // Runs even when the lock is shown; the cover does not stop the roll.
        updateMonsterInfo();
    }

    /// <summary>Rolls a new race (map, racers, no bet) and fills the rows.</summary>
    public void updateMonsterInfo()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        // Must come first: the map picture and the rows below are read from the race this call
        // creates.
        player.CreateMonsterRaceInfo();
        ContentsLayout.SetSprite(mapImg, MapSprite(tables, player.MonsterRaceInfo.MapId));
        // A new race has no bet, so starting stays off until selectMonster turns it on.
        if (startBtn is not null) startBtn.Interactable = false;
        // The previous bet left its own row's button off; all rows can be chosen again.
        foreach (ItemWiget row in itemList)
            if (row.selectBtn is not null) row.selectBtn.Interactable = true;
        fillRows();
    }

    private void fillRows()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        MonsterRaceInfo info = player.MonsterRaceInfo;
        // Checked once before the loop, because indexing MonsterIdList with fewer racers than
        // lanes would throw. The list of rows is never longer than the lane count, so i stays in
        // range.
        bool race = HasRace(info);
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            // Null either because there is no race or because the table has no such racer; both
            // hide the row.
            MonsterRaceData? data = race ? tables.GetMonsterRaceData(info.MonsterIdList[i]) : null;
            // Touches the object only when its state really changes.
            if (row.obj.ActiveSelf != (data is not null)) row.obj.SetActive(data is not null);
            if (data is null) continue;
            ContentsLayout.SetSprite(row.monsterImg, UiKit.Sprite(RacerAtlas, data.MonsterImg));
            ContentsLayout.Set(row.monserName, UiKit.Text(data.NameAlias));
            ContentsLayout.Set(row.speed, UiKit.TextValue("TEXT_SPEED", data.Speed.ToString(CultureInfo.InvariantCulture)));
            ContentsLayout.Set(row.mental, UiKit.TextValue("TEXT_MENTAL", data.Mental));
            ContentsLayout.Set(row.mapBonus, UiKit.TextValue("TEXT_MAP_BONUS", (int)MapBonus(tables, data, info.MapId)));
        }
    }

    /// <summary>The bet on racer <paramref name="index"/>; refused with the quota toast when no race is left today.</summary>
    public void selectMonster(int index)
    {
        if (Player.Instance is not { } player) return;
        // The quota is tested before the race and the index, so a player without races gets the
        // toast whichever row was clicked.
        if (!HasRaceLeft(player))
        {
            refuseNoRace();
            return;
        }
        if (!HasRace(player.MonsterRaceInfo) || index < 0 || index >= Player.RaceLaneCount) return;
        // The chosen row's button goes off and thereby marks the bet, while the others stay on so
        // that the bet can be moved. With index 1, rows 0 and 2 can still be clicked.
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].selectBtn is { } button) button.Interactable = i != index;
        player.MonsterRaceInfo.SelectedIndex = index;
        if (startBtn is not null) startBtn.Interactable = true;
    }

    /// <summary>Spends one race of the day and runs the race in the popup; nothing without a bet.</summary>
    public void startRace()
    {
        if (Player.Instance is not { } player) return;
        // Asked again here because the quota may have changed since the bet was placed.
        if (!HasRaceLeft(player))
        {
            refuseNoRace();
            return;
        }
        MonsterRaceInfo info = player.MonsterRaceInfo;
        // A negative index means that no racer has been chosen.
        if (info.SelectedIndex < 0 || !HasRace(info)) return;
        // The null-forgiving mark rests on HasRaceLeft above, which passes only when this same
        // quota exists with a value above 0.
        ContentQuotaProperty quota = player.propStorage.GetContentQuota(ContentQuotaType.MONSTER_RACE, 1)!;
        // Cannot fall below 0, as the value was at least 1: 3 becomes 2, and 1 becomes 0.
        int left = quota.Value - 1;
        // The charging time goes back as it was read, so using a race does not move it.
        player.propStorage.UpdateContentQuota(ContentQuotaType.MONSTER_RACE, 1, quota.ChargingTime, left);
        // Comes after the quota update, so the dot is refreshed against the new count.
        Dots.Refresh(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED);
        player.Services.Audit.Send(QuotaUseLines.MonsterRace(left));
        // Neither the race nor the bet is passed along; both remain in the player's
        // MonsterRaceInfo.
        monsterRacePopup.Show<MonsterRacePopup>()?.ReadyToRace();
    }

    /// <summary>The race popup, once made.</summary>
    public MonsterRacePopup? RacePopup => monsterRacePopup.Screen?.GetComponent<MonsterRacePopup>();

    /// <summary>
    /// Guards the lane indexing here: a shorter list counts as no race at all, not as a race with
    /// fewer lanes.
    /// </summary>
    public static bool HasRace(MonsterRaceInfo info) => info.MonsterIdList.Count >= Player.RaceLaneCount;

    /// <summary>The map bonus in percent: the rule's whole value on the racer's own map, else 0.</summary>
    public static float MapBonus(CommonData tables, MonsterRaceData racer, int mapId) =>
        mapId == racer.BonusMapId ? (int)tables.GetRuleServer(MapBonusRule) : 0;

    /// <summary>The diamonds of a rank (1 to 3), the rule's whole value.</summary>
    public static long RankReward(CommonData? tables, int rank) =>
        tables is not null && tables.ruleServer.TryGetValue($"MONSTER_RACE_RANK_{rank}_REWARD", out double value) ? (long)value : 0;

    /// <summary>
    /// Builds the sprite name from the map's table row, "Map_" followed by its SimpleMapImage.
    /// </summary>
    public static Sprite? MapSprite(CommonData tables, int mapId) => UiKit.Sprite(MapAtlas, "Map_" + tables.GetMapData(mapId).SimpleMapImage);

    /// <summary>
    /// The pattern also fails on null, so a missing quota counts as no race left.
    /// </summary>
    private static bool HasRaceLeft(Player player) => player.propStorage.GetContentQuota(ContentQuotaType.MONSTER_RACE, 1) is { Value: > 0 };

    private static void refuseNoRace() => Game.Frame.Popup.Notification(UiKit.Text(ContentEntry.NoEntryAlias), 0.5f);
}
