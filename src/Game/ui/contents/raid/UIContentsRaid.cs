/*
 * Runs the raid page of the contents menu, from its labels and popups to the entry into the
 * battle. Created looks up the widgets, binds the buttons and subscribes to quota, result, battle
 * and packet events, and nearly all of those end in updateItemList, which redraws the page from
 * the player's stored properties. The one piece of state that steers the flow is raidInProgress:
 * challenge sets it after a successful entry, and updateRaidResult or BattleChanged clears it. The
 * popups are created through ContentsPopups, and the returned objects are kept for the next
 * showing.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Collection;
using Game.UI.Kit;
using GameStruct;
using Quillon;
using BattleEvents = Game.Battle.Battle;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's raid page: the last and best damage, the free entries, the entry into the raid and the
/// buttons of the challenge rewards, the ranking rewards (with a dot while one is unclaimed) and the assist
/// options. One raid at a time: the flag is cleared by the raid's result and by every return to the hunt, so a
/// result that fails does not leave the raid closed.
/// </summary>
public sealed class UIContentsRaid : ContentsPage
{
    public const string Key = "UIContentsRaid";
    public const string LevelRule = "HERO_LEVEL_LIMIT_FOR_RAID";

    /// <summary>
    /// Shared description of the raid's entry: the quota it draws on, an amount of 1, the related
    /// notification and the quota-use line. The amount matches the 1 passed to QuotaText in
    /// updateItemList, so change both together or the label and the entry will count differently.
    /// </summary>
    public static readonly ContentEntry Entry = new(ContentQuotaType.RAID_FREE_ENTRANCE, 1, NotificationType.RAID_FREE_QUOTA_REMAINED, QuotaUseLines.RaidEntry);

    public static readonly ScreenDefinition<UIContentsRaid> Definition = new(Key, CanvasLayer.Main, Layout);

    private TextLabel? title;
    private TextLabel? currentDamage;
    private TextLabel? maxDamage;
    private TextLabel? leftQuota;
    private TextLabel? quotaDesc;
    private Button? btnChallengeReward;
    private Button? btnGetRankingReward;
    private Button? btnChallenge;
    private Button? assistOptBtn;
    private GameObject? rankingRewardNotification;
    private GameObject? locked;
    private TextLabel? openCondition;
    /// <summary>
    /// True from a successful Entry.Enter until the raid's result or the return to normal hunting.
    /// While it is true, challenge ignores further presses.
    /// </summary>
    private bool raidInProgress;
    /// <summary>
    /// The three popup fields start as null and take whatever ContentsPopups.Show returns. Each is
    /// passed back on the next call, so an existing popup object can be handed over again.
    /// </summary>
    [NonSerialized] private GameObject? challengeRewardPopup;
    [NonSerialized] private GameObject? rankingRewardPopup;
    [NonSerialized] private GameObject? popupAssistOpt;

    public bool RaidInProgress => raidInProgress;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// The child names given here are the paths Created looks up, including
    /// "Button_RankingReward/Notification" for the dot and "Locked/Text" for the cover. Renaming a
    /// node on one side only leaves the matching field without its widget. The cover is added last,
    /// after the controls it locks.
    /// </summary>
    public static void Layout(UiNode page)
    {
        ContentsLayout.Text(page.Child("Title").Anchor(AnchorPreset.TopCenter).Size(1000, 80).At(0, -20), 48, colour: page.Theme.TextGold);
        ContentsLayout.Picture(page.Child("BossImg").Anchor(AnchorPreset.TopCenter).Size(360, 360).At(0, -110), ContentsLayout.BossAtlas, "raid_boss", new Color32(120, 40, 60));
        ContentsLayout.Text(page.Child("CurrentDamage").Anchor(AnchorPreset.TopCenter).Size(1000, 56).At(0, -490), 36);
        ContentsLayout.Text(page.Child("MaxDamage").Anchor(AnchorPreset.TopCenter).Size(1000, 56).At(0, -550), 36, colour: new Color32(255, 216, 76));
        ContentsLayout.Text(page.Child("LeftQuota").Anchor(AnchorPreset.TopCenter).Size(1000, 50).At(0, -620), 32);
        ContentsLayout.Text(page.Child("QuotaDesc").Anchor(AnchorPreset.TopCenter).Size(1000, 44).At(0, -670), 26, colour: page.Theme.TextDim);
        KitWidgets.Button(page, "Button_ChallengeReward", "blue", 320, 100, -340, 200);
        DuelLayout.Dot(KitWidgets.Button(page, "Button_RankingReward", "blue", 320, 100, 0, 200));
        KitWidgets.Button(page, "Button_AssistOption", "blue", 320, 100, 340, 200);
        KitWidgets.Button(page, "Button_Challenge", "green", 420, 120, 0, 40);
        ContentsLayout.Cover(page, "Locked");
    }

    /// <summary>
    /// Widgets are found before any handler is attached, so a handler that runs early already has
    /// its labels. The flag is reset at the end, which means a newly created page starts with no
    /// raid under way.
    /// </summary>
    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Title");
        currentDamage = ChildPath.Get<TextLabel>(Transform, "CurrentDamage");
        maxDamage = ChildPath.Get<TextLabel>(Transform, "MaxDamage");
        leftQuota = ChildPath.Get<TextLabel>(Transform, "LeftQuota");
        quotaDesc = ChildPath.Get<TextLabel>(Transform, "QuotaDesc");
        btnChallengeReward = ChildPath.Get<Button>(Transform, "Button_ChallengeReward");
        btnGetRankingReward = ChildPath.Get<Button>(Transform, "Button_RankingReward");
        rankingRewardNotification = ChildPath.Object(Transform, "Button_RankingReward/Notification");
        assistOptBtn = ChildPath.Get<Button>(Transform, "Button_AssistOption");
        btnChallenge = ChildPath.Get<Button>(Transform, "Button_Challenge");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        ContentsLayout.Bind(btnChallengeReward, showChallengeReward);
        ContentsLayout.Bind(btnGetRankingReward, getRankingReward);
        ContentsLayout.Bind(btnChallenge, challenge);
        ContentsLayout.Bind(assistOptBtn, showAssistOption);
        ListenSuccess(processPacket);
        Player.RaidQuotaChangedEvent += updateItemList;
        BattleEvents.RaidResultEvent += updateRaidResult;
        BattleEvents.BattleChangedEvent += BattleChanged;
        raidInProgress = false;
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_RAID_BOSS_NAME"));
        ContentsLayout.Label(btnChallengeReward, "TEXT_RAID_CHALLENGE_REWARD");
        ContentsLayout.Label(btnGetRankingReward, "TEXT_RANKING_REWARD");
        ContentsLayout.Label(assistOptBtn, "TEXT_ASSIST_OPTION_TITLE");
        ContentsLayout.Label(btnChallenge, "TEXT_BOSS_CHALLENGE");
        updateItemList();
    }

    /// <summary>
    /// The dot is re-evaluated on each Update instead of by an event, so it follows the
    /// notification state even when nothing else redraws the page.
    /// </summary>
    protected override void Update() => Dots.Show(rankingRewardNotification, NotificationType.RAID_RANKING_REWARD_EXIST);

    /// <summary>The lock, the last and best damage and the free entries.</summary>
    public override void updateItemList()
    {
        // RefreshTexts, events and packets can all call this method, so it leaves the labels as
        // they are until the page has started and both the tables and the player exist.
        if (!Started || Tables is not { } tables || Player.Instance is not { } player) return;
        PropertyStorage storage = player.propStorage;
        // The player's level is compared with the server rule named by LevelRule. The resulting
        // gate drives both the cover and the text of its opening condition.
        LockGate.ByLevel(player.UserProperty.Level, tables.GetRuleServer(LevelRule)).ShowOn(locked, openCondition);
        RaidRankingProperty? raid = storage.RaidRankingProp;
        // A player without a raid ranking record gets 0 for both figures instead of an empty
        // label.
        ContentsLayout.Set(currentDamage, UiKit.TextValue("TEXT_RAID_CURRENT_DAMAGE", (raid?.CurrentDamage ?? 0).ToDamageString()));
        ContentsLayout.Set(maxDamage, UiKit.TextValue("TEXT_RAID_MAX_DAMAGE", (raid?.MaxDamage ?? 0).ToDamageString()));
        QuotaText quota = QuotaText.Of(storage, tables, ContentQuotaType.RAID_FREE_ENTRANCE, 1);
        ContentsLayout.Set(leftQuota, quota.Format(UIContentsDuel.LeftQuotaAlias));
        ContentsLayout.Set(quotaDesc, quota.FormatResetHour(UIContentsDuel.QuotaResetAlias));
    }

    /// <summary>
    /// Handles the raid's result event. Neither argument is read: they are there to match the
    /// event, and the labels take their figures from the player's stored properties. The order of
    /// the two steps is free, because updateItemList does not look at the flag.
    /// </summary>
    public void updateRaidResult(double damage, long rewardDiamond)
    {
        updateItemList();
        raidInProgress = false;
    }

    /// <summary>The entry flow of the raid: one free entry, the boss challenge, and no second entry until the raid is over.</summary>
    public void challenge()
    {
        if (raidInProgress || Player.Instance is not { } player) return;
        // The flag is set only when Enter reports success, so a refused entry leaves the button
        // usable for another try. The last argument is the stage number, which is 0 for the raid,
        // while the tower passes a real stage there.
        if (Entry.Enter(player.propStorage, Game.Battle.BattleContentsType.RAID, 0)) raidInProgress = true;
    }

    public void showChallengeReward() => challengeRewardPopup = ContentsPopups.Show(challengeRewardPopup, RaidChallengeReward.Key);

    public void getRankingReward() => rankingRewardPopup = ContentsPopups.Show(rankingRewardPopup, RaidRankingReward.Key);

    /// <summary>Opens the assist options of the collection screens, or logs that they are not available.</summary>
    public void showAssistOption() => popupAssistOpt = ContentsPopups.Show(popupAssistOpt, AssistOptionPopup.Key);

    /// <summary>
    /// Reacts to the raid ranking notification alone, since it can change the damage figures on the
    /// page. The message body is not read here.
    /// </summary>
    private void processPacket(PROTOCOL protocol, CPacket msg)
    {
        if (protocol == PROTOCOL.CONNECT_RAID_RAKING_NOTIFY) updateItemList();
    }

    /// <summary>
    /// Second way to end a raid, for when the battle goes back to normal hunting without a result
    /// having been handled. If updateRaidResult has already cleared the flag, the condition fails
    /// and the page is not redrawn a second time.
    /// </summary>
    private void BattleChanged(Game.Battle.BattleContentsType type)
    {
        if (type == Game.Battle.BattleContentsType.HUNTING_NORMAL && raidInProgress)
        {
            raidInProgress = false;
            updateItemList();
        }
    }
}
