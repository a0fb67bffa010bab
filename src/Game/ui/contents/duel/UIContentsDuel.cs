/*
 * Runs the duel page: it shows the player and the offered opponents, limits refreshes and guards a
 * challenge from request to end. Created wires buttons, packet handlers and two events; most of
 * them lead back to updateItemList, which redraws from the player's data. A challenge sets
 * duelInProgress and records the free duels left. The flag then falls through a packet in
 * processPacket, a refusal in RecvFailPacketHandler, the check in Update or a battle change in
 * BattleChanged. Update also counts down the refresh button.
 */
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;
using Quillon;
using BattleEvents = Game.Battle.Battle;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's duel page: the player's rank, face, military mark and free duels, the opponents the server
/// offered (faces, levels, ranks, names as typed; the offer carries no promotion, so their rows show no mark), a refresh at most every five seconds, and a challenge that asks the server first:
/// the battle pays the free duel and fights when the server accepts. One challenge at a time: the flag that says
/// one is under way is cleared by the duel's result, by a refusal, by an acceptance that started no duel and by the
/// battle's return to the hunt after the duel.
/// </summary>
public sealed class UIContentsDuel : ContentsPage
{
    public const string Key = "UIContentsDuel";
    public const float REFRESH_TIME = 5.0f;
    public const int Rows = 5;
    public const string LevelRule = "HERO_LEVEL_LIMIT_FOR_DUEL";
    public const string LeftQuotaAlias = "TEXT_DUEL_LEFT_QUOTA";
    public const string QuotaResetAlias = "TEXT_DUEL_QUOTA_RESET_DESC";
    public const string NoTargetAlias = "TEXT_NO_DUEL_TARGET";
    public const string RefreshAlias = "TEXT_DUEL_REFRESH";

    /// <summary>
    /// Only these results release a pending challenge in RecvFailPacketHandler. A new refusal code
    /// for duels has to be added here, or the page would go on treating the challenge as under way.
    /// </summary>
    private static readonly PACKET_RESULT[] refusals =
    [
        PACKET_RESULT.ERROR, PACKET_RESULT.CONNECT_BANNED, PACKET_RESULT.CONNECT_BANNED_TEMP,
        PACKET_RESULT.REQUEST_DUEL_FAIL_NO_USER, PACKET_RESULT.REQUEST_DUEL_FAIL_LOWER_RANK,
    ];

    public static readonly ScreenDefinition<UIContentsDuel> Definition = new(Key, CanvasLayer.Main, DuelLayout.Page);

    /// <summary>One opponent row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly UICharacterAppearance? appearance = ChildPath.Get<UICharacterAppearance>(row, "Icon/Frame/Mask/FaceImg");
        public readonly TextLabel? rank = ChildPath.Get<TextLabel>(row, "Rank");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? userName = ChildPath.Get<TextLabel>(row, "UserName");
        public readonly TextLabel? challengeText = ChildPath.Get<TextLabel>(row, "Button_Challenge/Text");
        public readonly Button? challengeBtn = ChildPath.Get<Button>(row, "Button_Challenge");
    }

    /// <summary>
    /// Set in Created, so nothing may touch it earlier. It has a fixed set of rows whose index is
    /// also the index into DuelTargetList.
    /// </summary>
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private UICharacterAppearance? myAppearance;
    private Image? myMark;
    private TextLabel? level;
    private TextLabel? userName;
    private TextLabel? rankText;
    private TextLabel? rank;
    private TextLabel? challengeDesc;
    private TextLabel? noTarget;
    private TextLabel? leftQuota;
    private TextLabel? quotaDesc;
    private GameObject? targetList;
    private Button? btnGetRankingReward;
    private Button? btnHelp;
    private Button? btnRefresh;
    private TextLabel? refreshText;
    private GameObject? rankingRewardNotification;
    private GameObject? locked;
    private TextLabel? openCondition;
    /// <summary>
    /// Seconds until the refresh button comes back; it has meaning only while that button is off.
    /// </summary>
    private float refreshInterval;
    /// <summary>
    /// True from the sending of a request until one of the endings clears it; challenge does
    /// nothing meanwhile.
    /// </summary>
    private bool duelInProgress;
    /// <summary>
    /// Kept after the first opening so that later ones reuse the same popup.
    /// </summary>
    [NonSerialized] private GameObject? rankingRewardPopup;
    // The free duels left when the request went out: an acceptance that leaves them unpaid started no duel.
    [NonSerialized] private int quotaAtRequest;
    /// <summary>
    /// Set when the server accepts and used up by the next Update, which compares the free duels
    /// with quotaAtRequest.
    /// </summary>
    [NonSerialized] private bool acceptanceToCheck;
    /// <summary>
    /// Tells a return from the duel apart from a change to hunting that happens before the duel has
    /// begun.
    /// </summary>
    [NonSerialized] private bool duelStarted;

    public bool DuelInProgress => duelInProgress;

    public float RefreshInterval => refreshInterval;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override void Created()
    {
        myAppearance = ChildPath.Get<UICharacterAppearance>(Transform, "MyInfo/Icon/Frame/Mask/FaceImg");
        myMark = ChildPath.Get<Image>(Transform, "MyInfo/Mark");
        level = ChildPath.Get<TextLabel>(Transform, "MyInfo/Level");
        userName = ChildPath.Get<TextLabel>(Transform, "MyInfo/UserName");
        rankText = ChildPath.Get<TextLabel>(Transform, "MyInfo/RankText");
        rank = ChildPath.Get<TextLabel>(Transform, "MyInfo/Rank");
        challengeDesc = ChildPath.Get<TextLabel>(Transform, "ChallengeDesc");
        noTarget = ChildPath.Get<TextLabel>(Transform, "NoTarget");
        leftQuota = ChildPath.Get<TextLabel>(Transform, "LeftQuota");
        quotaDesc = ChildPath.Get<TextLabel>(Transform, "QuotaDesc");
        targetList = ChildPath.Object(Transform, "TargetList");
        btnGetRankingReward = ChildPath.Get<Button>(Transform, "Button_RankingReward");
        rankingRewardNotification = ChildPath.Object(Transform, "Button_RankingReward/Notification");
        btnHelp = ChildPath.Get<Button>(Transform, "Button_Help");
        btnRefresh = ChildPath.Get<Button>(Transform, "Button_Refresh");
        refreshText = btnRefresh is { } refresh ? UiKit.ChildText(refresh) : null;
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        // Rows are collected in the order 0 to 4, so the index caught by each button below picks
        // the matching opponent.
        itemList = RowList<ItemWiget>.Fixed("TargetList", Enumerable.Range(0, Rows).Select(i => ChildPath.Object(Transform, DuelLayout.RowPath(i))), row => new ItemWiget(row));
        for (int i = 0; i < itemList.Count; i++)
        {
            // A copy for each row; the loop variable itself is shared by all the handlers.
            int index = i;
            itemList[i].challengeBtn?.OnClick.AddListener(() =>
            {
                challenge(index);
                UiKit.PlayButtonSound();
            });
        }
        ContentsLayout.Bind(btnGetRankingReward, getRankingReward);
        ContentsLayout.Bind(btnRefresh, refreshTargetList);
        ContentsLayout.Bind(btnHelp, showHelp);

        // Successes and failures arrive by separate routes: the first handler gets the protocol
        // and the message, the second only a result code.
        ListenSuccess(processPacket);
        ListenFailure(RecvFailPacketHandler);
        Player.DuelQuotaChangedEvent += updateItemList;
        BattleEvents.BattleChangedEvent += BattleChanged;
        refreshInterval = 0;
        duelInProgress = false;
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(rankText, UiKit.Text("TEXT_CURRENT_RANK"));
        ContentsLayout.Set(challengeDesc, "< " + UiKit.Text("TEXT_DUEL_CHALLENGE_DESC") + " >");
        ContentsLayout.Set(noTarget, UiKit.Text(NoTargetAlias));
        ContentsLayout.Label(btnGetRankingReward, "TEXT_RANKING_REWARD");
        if (btnHelp is not null) ContentsLayout.Set(UiKit.ChildText(btnHelp), "?");
        for (int i = 0; i < itemList.Count; i++) ContentsLayout.Set(itemList[i].challengeText, UiKit.Text("TEXT_DUEL_CHALLENGE"));
        // A button that is off is counting down, so its label must keep the seconds instead of
        // going back to the refresh text.
        if (btnRefresh is null || btnRefresh.Interactable) ContentsLayout.Set(refreshText, UiKit.Text(RefreshAlias));
        else refreshLeftTime();
        updateItemList();
    }

    protected override void Update()
    {
        Dots.Show(rankingRewardNotification, NotificationType.DUEL_RANKING_REWARD_EXIST);
        // Cleared before the test, so each acceptance is checked once.
        if (acceptanceToCheck)
        {
            acceptanceToCheck = false;
            // An unchanged count means the battle did not pay and no duel began. With 3 free duels
            // at the request, 3 now releases the challenge, while 2 leaves it under way.
            if (duelInProgress && FreeDuels() == quotaAtRequest) clearChallenge();
        }
        // An active button means no countdown is running, so the rest of the frame's work is
        // skipped.
        if (btnRefresh is null || btnRefresh.Interactable) return;
        refreshInterval -= Time.DeltaTime;
        if (refreshInterval > 0)
        {
            refreshLeftTime();
            return;
        }
        ContentsLayout.Set(refreshText, UiKit.Text(RefreshAlias));
        // Reached once the interval is 0 or less; turning the button on also ends the countdown,
        // as the test above now returns early.
        btnRefresh.Interactable = true;
    }

    /// <summary>The lock, the player's own line, the free duels and the offered opponents.</summary>
    public override void updateItemList()
    {
        // Also keeps calls from events and text refreshes harmless before the page has started.
        if (!Started || Tables is not { } tables || Player.Instance is not { } player) return;
        PropertyStorage storage = player.propStorage;
        LockGate.ByLevel(player.UserProperty.Level, tables.GetRuleServer(LevelRule)).ShowOn(locked, openCondition);
        ContentsLayout.Set(userName, UiKit.PlayerText(player.UserName));
        ContentsLayout.Set(level, UiKit.Level(player.UserProperty.Level));
        // A player without a ranking entry is shown with rank 0.
        ContentsLayout.Set(rank, UiKit.TextValue(RankBand.RankAlias, storage.GetRankingProperty()?.Rank ?? 0));
        QuotaText quota = QuotaText.Of(storage, tables, ContentQuotaType.DUEL_FREE_ENTRANCE, 1);
        ContentsLayout.Set(leftQuota, quota.Format(LeftQuotaAlias));
        ContentsLayout.Set(quotaDesc, quota.FormatResetHour(QuotaResetAlias));
        myAppearance?.SetData(storage.GetEquippedCostumeId(CostumeType.COSTUME));
        ContentsLayout.SetSprite(myMark, RankIcons.MilitaryBadge(tables, player.GetCurrentPromotionId()));

        List<DuelRankingUser> targets = player.DuelTargetList;
        bool none = targets.Count == 0;
        noTarget?.GameObject.SetActive(none);
        targetList?.SetActive(!none);
        // The rows keep their old contents here, hidden together with the list.
        if (none) return;
        itemList.Fill(targets, (row, target, _) =>
        {
            ContentsLayout.Set(row.rank, UiKit.TextValue(RankBand.RankAlias, target.Rank));
            ContentsLayout.Set(row.level, UiKit.Level(target.Level));
            ContentsLayout.Set(row.userName, UiKit.PlayerText(target.UserName));
            row.appearance?.SetData(target.CostumeId);
            // Turns the button on even during a challenge, as any refresh may come through here.
            // What blocks a second request is the duelInProgress test in challenge, not the state
            // of the button.
            if (row.challengeBtn is not null) row.challengeBtn.Interactable = true;
        });
    }

    /// <summary>Asks the server to duel the opponent of row <paramref name="index"/>; the battle pays when it accepts.</summary>
    public void challenge(int index)
    {
        // A second click during a challenge is dropped without a toast, unlike the refusals below.
        if (duelInProgress || Player.Instance is not { } player) return;
        // A duel may start only from the normal hunt. With no current battle the comparison also
        // fails, and the player gets the busy toast.
        if (ContentBattle.Current?.CurrentType != BattleContentsType.HUNTING_NORMAL)
        {
            Popup.Notification(UiKit.Text(ContentEntry.BusyAlias), 0.5f);
            return;
        }
        List<DuelRankingUser> targets = player.DuelTargetList;
        // The offer can hold fewer opponents than there are rows, and it may have been replaced
        // since the rows were drawn.
        if (index < 0 || index >= targets.Count)
        {
            Popup.Notification(UiKit.Text(NoTargetAlias), 0.5f);
            return;
        }
        if (FreeDuels() <= 0)
        {
            Popup.Notification(UiKit.Text(ContentEntry.NoEntryAlias), 0.5f);
            return;
        }
        setChallengeButtons(false);
        // Taken before the request goes out, so that it is the unpaid count Update compares with
        // later.
        quotaAtRequest = FreeDuels();
        // A duel ended by FINISH_DUEL_RES can leave this true; without the reset, a change to
        // hunting could end the new challenge too early.
        duelStarted = false;
        SendPacket.Server.RequestDuelReq(targets[index].UserNo);
        duelInProgress = true;
    }

    /// <summary>Opens the ranking reward popup, made under "Canvas Popup" on first use.</summary>
    public void getRankingReward()
    {
        // The second test covers a reference that is still held but whose object no longer counts
        // as alive; a new popup is then opened.
        if (rankingRewardPopup is null || !rankingRewardPopup)
        {
            rankingRewardPopup = ScreenRegistry.Open(DuelRankingReward.Key);
            // Switched off first so that the line below activates it, on the first opening just as
            // on later ones.
            rankingRewardPopup.SetActive(false);
        }
        rankingRewardPopup.SetActive(true);
    }

    /// <summary>Asks for fresh opponents and holds the refresh button for five seconds.</summary>
    public void refreshTargetList()
    {
        SendPacket.Server.SearchDuelTargetReq();
        if (btnRefresh is not null) btnRefresh.Interactable = false;
        // Set before the label is written, since refreshLeftTime computes the seconds from it.
        refreshInterval = REFRESH_TIME;
        refreshLeftTime();
    }

    public void refreshLeftTime()
    {
        // Rounds up to whole seconds by truncating and adding 1, with a cap for the very start:
        // 5.0 would give 6 and is held at 5, 4.2 gives 5 and 0.4 gives 1. The label thus never
        // shows 0 while the button is off.
        int seconds = Math.Min((int)Math.Truncate(refreshInterval) + 1, (int)REFRESH_TIME);
        ContentsLayout.Set(refreshText, UiKit.Text("TEXT_SKILL_COOLTIME") + " " + UiKit.TextValue("TEXT_COOL_TIME", seconds));
    }

    public void showHelp() => HelpPopup.Open("duel");

    private void processPacket(PROTOCOL protocol, CPacket msg)
    {
        switch (protocol)
        {
            // These messages change data that the page shows, so a redraw from the player's data
            // is enough.
            case PROTOCOL.CONNECT_RAKING_NOTIFY or PROTOCOL.SEARCH_DUEL_TARGET_RES or PROTOCOL.FINISH_DUEL_NOTIFY:
                updateItemList();
                break;
            case PROTOCOL.REQUEST_DUEL_RES:
                // The decision is left to Update, so the free duels are not compared while this
                // message is still being handled.
                acceptanceToCheck = true;
                break;
            case PROTOCOL.FINISH_DUEL_RES:
                // The buttons are not touched here. The answer to the search below arrives as
                // SEARCH_DUEL_TARGET_RES, and its redraw turns them on for the new opponents.
                duelInProgress = false;
                SendPacket.Server.SearchDuelTargetReq();
                break;
        }
    }

    /// <summary>A refusal of the duel or a connection error lets the player challenge again; other failures change nothing.</summary>
    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        // IndexOf gives -1 for a result outside the list, and such failures leave a running
        // challenge alone.
        if (Array.IndexOf(refusals, result) < 0) return;
        setChallengeButtons(true);
        duelInProgress = false;
    }

    /// <summary>
    /// Follows the battle through two steps: entering the duel is noted, and only a return to the
    /// normal hunt after that ends the challenge. If FINISH_DUEL_RES has already cleared the flag,
    /// the return does nothing.
    /// </summary>
    private void BattleChanged(BattleContentsType type)
    {
        if (type == BattleContentsType.DUEL) duelStarted = true;
        else if (type == BattleContentsType.HUNTING_NORMAL && duelStarted && duelInProgress) clearChallenge();
    }

    /// <summary>
    /// Shared by the endings that come without a result or a refusal. The flags are reset before
    /// the redraw, which turns the challenge buttons on again when opponents are offered.
    /// </summary>
    private void clearChallenge()
    {
        duelInProgress = false;
        duelStarted = false;
        updateItemList();
    }

    /// <summary>
    /// Covers all rows, including those beyond the number of opponents offered.
    /// </summary>
    private void setChallengeButtons(bool on)
    {
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].challengeBtn is { } button) button.Interactable = on;
    }

    /// <summary>
    /// Without a player or a quota entry the count is 0, which challenge treats as no duel left.
    /// </summary>
    private static int FreeDuels() =>
        Player.Instance?.propStorage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)?.Value ?? 0;
}
