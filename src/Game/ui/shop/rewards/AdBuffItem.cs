/*
 * Builds, fills and drives the ad buff popup. Layout creates the named nodes, and Created finds
 * them again by the same paths, so a renamed node must change in both places. Created also pairs
 * the table's buffs with the rows by index, binds the buttons and subscribes to the player model's
 * buff event. updateItemList rewrites the rows from the player's records and ends in refresh,
 * which Update also calls to keep the countdown, progress and button choice current. Clicks go to
 * showAds and levelUp, which hand the change to the player model, while AdBuffTexts does the
 * formatting.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The ad buffs, one row each: the bonus at the buff's level, the uses left today or the time the running buff
/// still has, the buff's level achievement and the buttons to switch it on (the first time free, then after a
/// rewarded ad, always at once with the ads removed) and to claim the next level. The player model starts the
/// buffs, ends them and computes their bonuses.
/// </summary>
public sealed class AdBuffItem : PopupScreen
{
    public const string Key = "AdBuffItem";
    public const int RowCount = Player.AdBuffCount;
    /// <summary>
    /// Added to a buff's id it gives the id of that buff's level achievement, so buff 3 uses 503.
    /// </summary>
    public const int AchievementBase = 500;
    public const string LevelUpEffect = "UIEffect/MagicCircleBlastYellow";
    public const float LevelUpEffectSeconds = 2.1f;

    public static readonly ScreenDefinition<AdBuffItem> Definition = new(Key, CanvasLayer.Popup, Layout);

    public const string IconAtlas = UiKit.CommonIconAtlas;

    /// <summary>The buff's icon: "ad_buff_" and its ability in lower case.</summary>
    public static string IconName(AbilityType ability) => "ad_buff_" + ability.ToString().ToLowerInvariant();

    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 1460);
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(940, 1200).At(0, -230);
        for (int i = 0; i < RowCount; i++)
        {
            // Rows are 285 high on a pitch of 300, which leaves a gap of 15; Row2 starts at -600.
            // The zero-based names are the ones Created looks up.
            UiNode row = rows.Child($"Row{i}").Anchor(AnchorPreset.TopCenter).Size(940, 285).At(0, -i * 300).Image(root.Theme.Field);
            RewardLayout.Text(row, "Title", 20, -12, 600, root.Theme.BodySize, root.Theme.TextGold);
            UiNode icon = row.Child("IconFrame").Anchor(AnchorPreset.TopLeft).Size(150, 150).At(25, -78).Image(new Color32(40, 60, 110));
            // under the art, whose corner carries the buff's "+"
            icon.Child("Level").Anchor(AnchorPreset.StretchBottom).Pivot(0.5f, 1).Size(0, 44).At(0, -2).Label("", root.Theme.SmallSize);
            UiNode desc = row.Child("DescFrame").Anchor(AnchorPreset.TopLeft).Size(740, 200).At(200, -75);
            desc.Child("Desc").Anchor(AnchorPreset.TopLeft).Size(480, 100).At(0, 0).Label("", root.Theme.SmallSize, horizontal: Engine.Text.HorizontalTextAlignment.Left);
            UiNode clock = desc.Child("Icon").Anchor(AnchorPreset.TopLeft).Size(36, 36).At(0, -112);
            // Without the spinner sprite the icon is a plain gold square.
            if (UiKit.KitSprite("loading_spinner") is { } spinner) clock.Image(spinner, color: root.Theme.TextGold, raycastTarget: false);
            else clock.Image(root.Theme.TextGold, raycastTarget: false);
            // Shares its line with AvailableCount, and updateItemList shows only one of the two.
            // The offset of 44 leaves room for the 36 wide icon, which is shown and hidden
            // together with this label.
            RewardLayout.Text(desc, "LeftTime", 44, -100, 440, root.Theme.SmallSize, root.Theme.TextGold);
            RewardLayout.Text(desc, "AvailableCount", 0, -100, 480, root.Theme.SmallSize, root.Theme.TextMuted);
            // Display only: refresh writes its value, between 0 and 1, from the achievement's
            // progress.
            UiNode slider = desc.Child("Slider").Anchor(AnchorPreset.TopLeft).Size(480, 40).At(0, -160).Slider(interactable: false);
            slider.Child("Fill_Area").Stretch().Child("Text_Count").Stretch().Label("", root.Theme.SmallSize * 0.8f);
            RewardLayout.Button(desc, "Button_Show", "blue", 220, 110).Anchor(AnchorPreset.TopRight).At(-20, -40);
            // Sits exactly on Button_Show, so the two must not be active together; refresh picks
            // one, or updateItemList does when the ads are removed.
            RewardLayout.Button(desc, "Button_LevelUp", "green", 220, 110).Anchor(AnchorPreset.TopRight).At(-20, -40);
        }
    }

    /// <summary>One buff row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// Kept so that levelUp can find the icon frame to play its effect on.
        /// </summary>
        public readonly Transform parent = row;
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
        public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "IconFrame/Level");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "DescFrame/Desc");
        public readonly GameObject? timeIcon = ChildPath.Object(row, "DescFrame/Icon");
        public readonly TextLabel? leftTime = ChildPath.Get<TextLabel>(row, "DescFrame/LeftTime");
        public readonly TextLabel? leftCount = ChildPath.Get<TextLabel>(row, "DescFrame/AvailableCount");
        public readonly Button? btnShowAds = ChildPath.Get<Button>(row, "DescFrame/Button_Show");
        public readonly TextLabel? btnShowAdsText = ChildPath.Get<TextLabel>(row, "DescFrame/Button_Show/Text");
        public readonly Slider? slider = ChildPath.Get<Slider>(row, "DescFrame/Slider");
        public readonly TextLabel? exp = ChildPath.Get<TextLabel>(row, "DescFrame/Slider/Fill_Area/Text_Count");
        public readonly Button? btnLevelUp = ChildPath.Get<Button>(row, "DescFrame/Button_LevelUp");
        /// <summary>
        /// Lets refresh rewrite the time label only when the whole second has changed, not on every
        /// call.
        /// </summary>
        public readonly ChangeCounter secondsLeft = new();
    }

    /// <summary>
    /// Parallel to buffs by index. It can be the longer list, because rows without a buff are
    /// hidden but still added.
    /// </summary>
    private readonly List<ItemWiget> itemList = [];
    private List<AdBuffData> buffs = [];
    private Button? btnExit;
    private TextLabel? title;
    private TextLabel? desc;

    public IReadOnlyList<ItemWiget> Rows => itemList;

    protected override void Created()
    {
        // The popup cannot work without this node: every path below starts from it.
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        title = ChildPath.Get<TextLabel>(panel, "Title");
        desc = ChildPath.Get<TextLabel>(panel, "Desc");
        RewardLayout.BindExit(btnExit, this);
        // Read once, here. Without tables the list is empty, all rows are hidden and Count stays
        // 0.
        buffs = FrameLookups.Tables()?.GetAdBuffDatas() ?? [];
        // Stops at the first missing row, so an index in itemList is always the row's number.
        for (int i = 0; i < RowCount && ChildPath.Object(panel, $"Rows/Row{i}") is { } row; i++)
        {
            var item = new ItemWiget(row.Transform);
            // The lambdas need a copy of their own: a for loop has one i for all its passes, so
            // with four rows every click would otherwise pass 4.
            int index = i;
            RewardLayout.Bind(item.btnShowAds, () => showAds(index));
            RewardLayout.Bind(item.btnLevelUp, () => levelUp(index));
            RewardLayout.SetActive(row, i < buffs.Count);
            // Without a sprite the frame keeps the dark blue from Layout.
            if (i < buffs.Count && item.icon is { } icon && UiKit.Sprite(IconAtlas, IconName(buffs[i].AbilityType)) is { } sprite)
            {
                icon.Sprite = sprite;
                icon.Color = Color32.White;
            }
            itemList.Add(item);
        }
        // Subscribed after the loop, since the handler walks the rows. showAds redraws nothing
        // itself, whereas levelUp calls updateItemList directly.
        Player.AdsBuffChangedEvent += updateItemList;
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(title, "TEXT_AD_BUFF_TITLE");
        RewardLayout.SetAlias(desc, "TEXT_AD_BUFF_DESC");
        for (int i = 0; i < Count; i++)
        {
            RewardLayout.SetAlias(itemList[i].title, buffs[i].NameAlias);
            RewardLayout.SetAlias(itemList[i].btnLevelUp is { } button ? UiKit.ChildText(button) : null, "TEXT_LEVEL_UP");
        }
        // The rows also hold texts composed from aliases, such as the uses left and the bonus, so
        // a change of texts has to rebuild them too.
        updateItemList();
    }

    protected override void Update() => refresh();

    /// <summary>
    /// Bounds the loops over both lists, so that neither surplus rows nor surplus buffs are
    /// indexed.
    /// </summary>
    private int Count => Math.Min(buffs.Count, itemList.Count);

    /// <summary>Every row's texts and buttons from the records, then the per-frame part once.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || FrameLookups.Tables() is not { } tables) return;
        bool adsRemoved = player.AdsRemoved();
        for (int i = 0; i < Count; i++)
        {
            ItemWiget item = itemList[i];
            AdBuffData buff = buffs[i];
            // With the ads removed there is no count or countdown to show. refresh skips its
            // button choice in this case, so the states set here last until the next
            // updateItemList.
            if (adsRemoved)
            {
                RewardLayout.SetActive(item.leftCount, false);
                RewardLayout.SetActive(item.btnShowAds, false);
                RewardLayout.SetActive(item.btnLevelUp, true);
                RewardLayout.SetActive(item.leftTime, true);
                RewardLayout.SetActive(item.timeIcon, true);
                RewardLayout.SetAlias(item.leftTime, "TEXT_AD_BUFF_UNLIMITED");
            }
            else
            {
                bool running = player.AdBuffActivated(buff.Id);
                RewardLayout.SetActive(item.btnShowAds, true);
                RewardLayout.SetActive(item.leftCount, !running);
                RewardLayout.SetActive(item.leftTime, running);
                RewardLayout.SetActive(item.timeIcon, running);
                // Set only here, as is the swap between count and time label; refresh changes
                // which button is visible, not these.
                RewardLayout.SetInteractable(item.btnShowAds, !running);
                if (!running)
                {
                    // A missing quota record reads as 0 uses left. With 2 left of 3 the label ends
                    // in "2/3".
                    int left = player.propStorage.GetContentQuota(buff.ContentQuotaType, buff.Id)?.Value ?? 0;
                    float daily = tables.GetContentQuotaData(buff.ContentQuotaType, buff.Id).ChargingValue;
                    RewardLayout.SetText(item.leftCount, string.Format(CultureInfo.InvariantCulture, "({0} {1}/{2})",
                        UiKit.Text("TEXT_AD_BUFF_AVAILABLE_INFO"), left, daily));
                }
                // The record counts even when the buff is not running, so only a buff that has
                // none is offered as free.
                bool usedBefore = player.propStorage.GetItem(ItemType.ADS_BUFF, buff.Id) is not null;
                RewardLayout.SetText(item.btnShowAdsText, AdBuffTexts.ButtonText(buff.Duration, usedBefore));
            }
            int level = DataGame.Instance?.GetAdBuffLevel(buff.Id + AchievementBase) ?? 0;
            RewardLayout.SetText(item.level, UiKit.Level(level));
            // The bonus is linear in the level: a base of 10 with 2 per level gives 16% at level
            // 3, and level 0 gives the base alone.
            RewardLayout.SetText(item.desc, AdBuffTexts.Bonus(buff, level));
            // The label may hold the unlimited text or one in another language; the reset makes
            // the refresh below write it again even if the second is the same.
            item.secondsLeft.Reset();
        }
        refresh();
    }

    // The achievement's progress, the time left of running buffs and which of the two buttons shows.
    private void refresh()
    {
        if (Player.Instance is not { } player || FrameLookups.Tables() is not { } tables) return;
        bool adsRemoved = player.AdsRemoved();
        for (int i = 0; i < Count; i++)
        {
            ItemWiget item = itemList[i];
            AdBuffData buff = buffs[i];
            AchievementProperty? record = player.propStorage.GetAchievement(buff.Id + AchievementBase);
            // No record, or a SubId below 1, counts as the first step.
            int step = Math.Max(1, record?.SubId ?? 1);
            int done = record?.RepeatCount ?? 0;
            int target = tables.GetAchievementData(buff.Id + AchievementBase, step)?.RepeatCount ?? 0;
            // The cast avoids integer division: 3 of 10 gives 0.3. 12 of 10 is capped at 1, and a
            // target of 0, as when the step has no table row, gives an empty bar instead of a
            // division by zero.
            if (item.slider is not null) item.slider.Value = target > 0 ? Math.Min(1f, (float)done / target) : 0;
            RewardLayout.SetText(item.exp, ProgressText.Of(done, target));
            bool claimable = record?.Finished == 1;
            RewardLayout.SetInteractable(item.btnLevelUp, claimable);
            // The level-up button stays visible here, and only its interactable state follows the
            // claim.
            if (adsRemoved) continue;

            bool running = player.AdBuffActivated(buff.Id);
            if (running)
            {
                DateTime? end = player.propStorage.GetItem(ItemType.ADS_BUFF, buff.Id)?.Expired;
                long seconds = end is { } expired ? TimeText.SecondsUntil(expired) : 0;
                if (item.secondsLeft.Changed(seconds)) RewardLayout.SetText(item.leftTime, AdBuffTexts.LeftTime(seconds));
            }
            // A running buff shows the level-up button even when it cannot be pressed. A claimable
            // level also hides the activate button of a buff that is not running, so the claim
            // comes first.
            bool levelUpShown = running || claimable;
            RewardLayout.SetActive(item.btnShowAds, !levelUpShown);
            RewardLayout.SetActive(item.btnLevelUp, levelUpShown);
        }
    }

    /// <summary>
    /// Switches buff <paramref name="index"/> + 1 on: refused without a use left; at once with the ads removed or
    /// the first time; otherwise when a rewarded ad's reward arrives.
    /// </summary>
    public void showAds(int index)
    {
        if (Player.Instance is not { } player || index >= buffs.Count) return;
        AdBuffData buff = buffs[index];
        // Without a quota record the click ends silently; the toast is only for a quota that is
        // used up.
        if (player.propStorage.GetContentQuota(buff.ContentQuotaType, buff.Id) is not { } quota) return;
        if (quota.Value <= 0)
        {
            RewardLayout.Toast("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
            return;
        }
        bool firstUse = player.propStorage.GetItem(ItemType.ADS_BUFF, buff.Id) is null;
        int id = buff.Id;
        // The quota was checked above, hence the constant true. A first use is passed as if the
        // ads were removed, which is what makes it free of an ad.
        AdGate.Run(quotaLeft: true, adsRemoved: player.AdsRemoved() || firstUse, () => player.ApplyAdBuff(id));
    }

    /// <summary>Claims the buff's claimable level achievement, raising its level, with the effect on its icon.</summary>
    public void levelUp(int index)
    {
        if (Player.Instance is not { } player || index >= itemList.Count) return;
        // Built from the row, not from the buff's id: row 0 claims 501. It matches the record
        // refresh reads only while the row at index i holds the buff with id i + 1.
        int achievement = AchievementBase + 1 + index;
        if (player.propStorage.GetAchievement(achievement) is not { Finished: 1 }) return;
        // Must come before the redraw, which reads the level and the claim state back from the
        // records.
        player.GiveAchievementReward(achievement, 1);
        updateItemList();
        if (ChildPath.Find(itemList[index].parent, "IconFrame") is { } icon)
            FrameLookups.PlayUiEffect(LevelUpEffect, icon, LevelUpEffectSeconds, 1f);
    }
}

/// <summary>The ad buff rows' texts.</summary>
public static class AdBuffTexts
{
    /// <summary>
    /// The activate button: "TEXT_FIRST_FREE" before the first use; after it, the duration in whole hours and
    /// "TEXT_TIME", or, for a buff shorter than an hour, in minutes and "TEXT_MINUTE" (whole hours would read 0).
    /// </summary>
    public static string ButtonText(int durationMinutes, bool usedBefore)
    {
        if (!usedBefore) return UiKit.Text("TEXT_FIRST_FREE");
        // Whole hours are cut, not rounded: 90 minutes reads 1, 60 reads 1 and 59 stays 59
        // minutes.
        return durationMinutes >= 60
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", durationMinutes / 60, UiKit.Text("TEXT_TIME"))
            : string.Format(CultureInfo.InvariantCulture, "{0}{1}", durationMinutes, UiKit.Text("TEXT_MINUTE"));
    }

    /// <summary>"TEXT_TIME_MIN_SEC" with the total minutes left (not wrapped at the hour) and the seconds.</summary>
    public static string LeftTime(long secondsLeft)
    {
        // A time already past reads as zero. 3725 seconds give 62 minutes and 5 seconds.
        secondsLeft = Math.Max(0, secondsLeft);
        return UiKit.TextValue("TEXT_TIME_MIN_SEC", secondsLeft / 60, secondsLeft % 60);
    }

    /// <summary>The ability's name and, in green, the bonus at <paramref name="level"/> in whole percent.</summary>
    public static string Bonus(AdBuffData buff, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\n<color=green>{1:N0}%</color>", AbilityText.Name(buff.AbilityType), buff.BaseValue + buff.LevelUpValue * level);
}
