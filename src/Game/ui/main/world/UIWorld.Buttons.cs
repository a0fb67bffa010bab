using System.Globalization;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

// The shortcut buttons and what each shows, the boss challenge and its repeat switches, and the tutorial's openings.
public sealed partial class UIWorld
{
    public const string GuildAdmissionRule = "GUILD_ADMISSION_LEVEL_LIMIT";
    public const float ToastSeconds = 0.5f;
    public const int MergerNoticeDays = 7;

    /// <summary>The button labels written from text aliases (the event dungeon's may be its row's name instead).</summary>
    private IEnumerable<(Button? Button, string Alias)> buttonLabels() =>
    [
        (btnBossChallenge, "TEXT_BOSS_CHALLENGE"),
        (btnAchievement, "TEXT_WORLD_QUEST"),
        (btnLotteryTicket, "TEXT_WORLD_LOTTERY"),
        (btnEventDungeon, "TEXT_EVENT_DUNGEON"),
        (btnEventItem, "TEXT_WORLD_EVENT_ITEM"),
        (btnBattleFormula, "TEXT_WORLD_BATTLE_FORMULA"),
        (btnChatting, "TEXT_WORLD_CHAT"),
        (btnGuild, "TEXT_GUILD"),
        (btnBonusGift, "TEXT_WORLD_BONUS_GIFT"),
        (btnMap, "TEXT_WORLD_MAP"),
        (btnRanking, "TEXT_WORLD_RANKING"),
        (btnMailbox, "TEXT_WORLD_MAILBOX"),
        (btnPassPackage, "TEXT_WORLD_PASS"),
        (btnPromtionPackge, "TEXT_WORLD_PROMOTION_PACKAGE"),
        (btnBuffItem, "TEXT_WORLD_AD_BUFF"),
        (offlineReward, "TEXT_WORLD_OFFLINE_REWARD"),
    ];

    private void bindButtons()
    {
        bind(btnBossChallenge, () => battle?.ChallengeBoss(BattleContentsType.HUNTING_BOSS, 0));
        bind(btnAchievement, ShowAchievement);
        bind(btnBuffItem, showBuffItemPopup);
        bind(btnChatting, ShowChatting);
        bind(btnGuild, ShowGuild);
        bind(imgGuildLocked?.GetComponent<Button>(), ShowGuild);
        bind(btnBattleFormula, ShowBattleFormula);
        bind(btnMainNotice, ShowMainNotice);
        bind(btnBonusGift, ShowBonusGift);
        bind(btnLotteryTicket, ShowLotteryTicket);
        bind(btnEventDungeon, ShowEventDungeon);
        bind(btnEventItem, ShowEventItem);
        bind(btnRanking, ShowRanking);
        bind(btnMailbox, () => popupMailbox.Show());
        bind(btnPassPackage, ShowPassPackage);
        bind(btnPromtionPackge, () => popupPromotionPackage.Show());
        btnMap?.OnClick.AddListener(() =>
        {
            if (battle is not { battleContentsType: BattleContentsType.HUNTING_NORMAL })
                return;
            ShowMap();
            UiKit.PlayButtonSound();
        });
    }

    private static void bind(Button? button, Action action) =>
        button?.OnClick.AddListener(() =>
        {
            action();
            UiKit.PlayButtonSound();
        });

    public void ShowAchievement() => popupAchievement.Show();

    public void ShowChatting() => popupChatting.Show();

    public void ShowBattleFormula() => popupBattleFormula.Show();

    public void ShowBonusGift() => popupRoulette.Show();

    public void ShowLotteryTicket() => popupLotteryTicket.Show();

    public void ShowEventDungeon() => popupEventDungeon.Show<IEventDungeonEntry>()?.Show();

    public void ShowEventItem() => popupEventItem.Show();

    public void ShowPassPackage() => popupPassPackage.Show();

    public void showBuffItemPopup() => buffItemPopup.Show();

    /// <summary>The daily attendance popup, and the weekly one while its claim of the day is open.</summary>
    public void ShowAttendance()
    {
        popupAttendance.Show();
        if (Player.Instance?.IsWeeklyAttendanceAvailable() == true)
            popupWeeklyAttendance.Show();
    }

    /// <summary>The stage map, and one step of the tutorial quest that asks to look at it.</summary>
    public void ShowMap()
    {
        popupMap.Show();
        Player.Instance?.DoQuest(AchievementDataId.TUTORIAL_CHECK_STAGE_INFO, 1);
    }

    /// <summary>
    /// The guild window from the admission level on and with a promotion; else the toast of what is missing (below the
    /// level the button does not react, and its lock gives the toast).
    /// </summary>
    public void ShowGuild()
    {
        if (Player.Instance is not { } player)
            return;
        int limit = (int)rule(GuildAdmissionRule);
        if (player.UserProperty.Level < limit)
            Popup.Notification(UiKit.TextValue("TEXT_CONTENTS_LEVEL_LIMIT", limit), ToastSeconds, false);
        else if (player.GetCurrentPromotionId() == 0)
            Popup.Notification(UiKit.TextValue("TEXT_GUILD_ENTERANCE_CONDITION", limit), ToastSeconds, false);
        else
            popupGuild.Show();
    }

    /// <summary>The notice of the reserved server merger: nothing without a reservation.</summary>
    public void ShowMainNotice()
    {
        if (Player.Instance is not { } player || !WorldRules.HasMergerReservation(player.ServerMergerProp))
            return;
        ServerMergerReservationProperty merger = player.ServerMergerProp;
        short serverLevel = player.ServerProp.ServerLevel;
        Popup.ShowOKCancel(Popup.ExpandedSize, UiKit.Text("TEXT_DIMENSION_MERGER_INFO_TITLE"),
            UiKit.TextValue("TEXT_DIMENSION_MERGER_INFO_DESC", serverLevel, merger.MergedServerNo1, serverLevel, merger.MergedServerNo2,
                MergerDate(merger.Created), merger.NewServerLevel, merger.NewServerNo),
            HorizontalTextAlignment.Left, null, null);
    }

    /// <summary>The day and hour of the merger: a week after the reservation, as "year/month/day hour".</summary>
    public static string MergerDate(DateTime created)
    {
        DateTime date = created.AddDays(MergerNoticeDays);
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2} {3:00}", date.Year, date.Month, date.Day, date.Hour);
    }

    /// <summary>Asks for the board of the ranking popup's current tab; the popup opens when the board arrives.</summary>
    public void ShowRanking()
    {
        RankingBoard board = popupRanking.Screen?.GetComponent<IRankingBoards>()?.CurrentBoard ?? RankingBoard.BATTLE_POWER;
        switch (board)
        {
            case RankingBoard.STAGE: SendPacket.Server.StageRankingReq(); break;
            case RankingBoard.DUEL: SendPacket.Server.DuelRankingReq(); break;
            case RankingBoard.RAID: SendPacket.Server.RaidRankingReq(); break;
            case RankingBoard.GUILD: SendPacket.Server.GuildRaidRankingReq(); break;
            default: SendPacket.Server.BattlePowerRankingReq(); break;
        }
    }

    /// <summary>Either repeat switch changed (also by code): the battle repeats boss challenges while it is on.</summary>
    public void showBossRepeatPopup(bool bOn)
    {
        if (battle is null)
            return;
        battle.SetBossDefeatIngore(false);
        battle.RepeatBossChallenge(bOn);
    }

    /// <summary>A lost fight, or the battle switching the repeat off: both switches go off unless the battle ignores it.</summary>
    public void BattleDefeated()
    {
        if (battle is { bossDefeatIngore: true })
            return;
        if (toggleBossRepeat is not null) toggleBossRepeat.IsOn = false;
        if (toggleBossRepeatInBoss is not null) toggleBossRepeatInBoss.IsOn = false;
    }

    /// <summary>A tutorial step that asks to look at one's information leads to the stage map.</summary>
    public void processTutorial(AchievementDataId id)
    {
        if (id == AchievementDataId.TUTORIAL_CHECK_MY_INFO)
            ShowMap();
    }

    /// <summary>A tutorial guide's opening: the chat, the quests or the ad buffs.</summary>
    public void openContents(TutorialQuestType type)
    {
        switch (type)
        {
            case TutorialQuestType.CHATTING or TutorialQuestType.CHATTING_NOTICE: ShowChatting(); break;
            case TutorialQuestType.ACHIEVEMENT: ShowAchievement(); break;
            case TutorialQuestType.AD_BUFF: showBuffItemPopup(); break;
        }
    }

    private static double rule(string key) => BattleTables.Rule(key);
}
