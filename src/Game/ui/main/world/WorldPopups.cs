namespace Game.UI.Main;

/// <summary>The keys of the screens the world display shows: each screen's class name, registered by its own module.</summary>
public static class WorldPopups
{
    public const string AdBuffs = "AdBuffItem";
    public const string Quests = "AchievementPopup";
    public const string Chat = "ChatManager";
    public const string Guild = "GuildPopup";
    public const string Attendance = "AttendancePopup";
    public const string WeeklyAttendance = "WeeklyAttendancePopup";
    public const string BattleFormula = "BattleFormulaPopup";
    public const string Roulette = "RoulettePopup";
    public const string StageMap = "MoveStage";
    public const string LotteryTicket = "LotteryTicketPopup";
    public const string EventDungeon = "EventDungeonPopup";
    /// <summary>The event window, which the event button opens (its smaller event item panel has no opener).</summary>
    public const string Event = "EventPopup";
    public const string Ranking = "RankingPopup";
    public const string Mailbox = "MailPopup";
    public const string PassPackage = "PassPackagePopup";
    public const string PromotionPackage = "PromotionPackagePopup";

    /// <summary>The summary of the reward earned while away: the screen's class name, then its resource name.</summary>
    public static readonly string[] OfflineReward = ["OfflinewReward", "OfflineRewardPopup"];

    /// <summary>The toast of an equipment piece obtained: its resource name, then its class name.</summary>
    public static readonly string[] EquipmentDrop = ["WorldEffect/EquipmentDropInfo", "EquipmentDropInfo"];

    /// <summary>The result panels of the contents, placed in the display when registered.</summary>
    public const string DuelWinningReward = "DuelWinningReward";
    public const string RaidReward = "RaidReward";
    public const string TowerReward = "TowerReward";
    public const string DungeonReward = "DungeonReward";
    public const string DevilsWorldReward = "DevilsWorldReward";
}
