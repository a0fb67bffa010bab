/*
 * Builds rows for list screens, with long names, large numbers and mixed scripts that strain the
 * layout. Most builders take a row count and derive each field from the row index, so the same
 * count gives the same rows and a count of zero gives an empty list. Names, texts, emblems and
 * weapon grades cycle by remainder, while ids grow with the index. User 77 is the player, the same
 * number PlayerState gives its account, so it marks the player's own rows among members and chat
 * lines.
 */
using Game.Tables;
using GameStruct;
using MemberInfo = GameStruct.GuildMemberListNotifyPacket.GuildMemberInfo;
using WaitingInfo = GameStruct.GuildAdmissionWaitingListNotifyPacket.GuildAdmissionWaitingInfo;
using InvitationInfo = GameStruct.GuildInvitationListNotifyPacket.GuildInvitationInfo;

namespace Game.Tests.Screens;

/// <summary>
/// The records of lists filled to the brim, as the server sends them: the widest names a player or a guild may take in
/// every script the game's players type, the largest counts and scores, and as many rows as the server ever sends.
/// </summary>
public static class FullLists
{
    public const int BoardRows = 100;
    /// <summary>
    /// Shared by the guild, its members and its applicants. Other guilds are numbered from 100, so
    /// they do not collide with it.
    /// </summary>
    public const long GuildNo = 5;

    // nicknames take 2 to 8 characters, guild names 2 to 15; the widest letters of each script
    public static readonly string[] Nicknames = ["WWWWWWWW", "가나다라마바사힣", "ギルドマスター様", "龍鳳麟龜龍鳳麟龜", "ÑÁÉÍÓÚÜÑ", "MMMMMMMM", "Ωmega_99", "@@@@@@@@"];
    /// <summary>
    /// The order matters beyond the cycling: the player's own guild takes the entry at index 1.
    /// </summary>
    public static readonly string[] GuildNames = ["WWWWWWWWWWWWWWW", "최강길드최강길드최강길드최강길", "ギルドギルドギルドギルドギルド", "天下無敵的公會天下無敵的公會天", "LosGuardianesÑÑ"];

    // a chat line takes at most 49 characters
    public static readonly string[] ChatContents =
    [
        "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW",
        "길드원 모집합니다 매일 출석하시고 레이드 같이 하실 분 환영해요 초보도 괜찮아요",
        "ギルドメンバー募集中です。毎日ログインしてレイドに参加できる方、初心者も大歓迎！",
        "招募公會成員，每天上線一起打團隊副本的朋友都歡迎，新手也可以，請私訊我喔謝謝",
        "Buscamos miembros activos para la incursión diaria; principiantes bienvenidos",
        "https://example.invalid/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa",
    ];

    /// <summary>
    /// Names repeat after the array's length, so row 8 has the name of row 0; tell rows apart by
    /// user number. The index must not be negative.
    /// </summary>
    public static string Nickname(int i) => Nicknames[i % Nicknames.Length];

    // the figures of the best three wear weapons of the highest grades
    private static int Weapon(int i) => global::Game.PlayerModel.Player.EquipmentId(EquipmentType.WEAPON_R, (ItemGrade)(27 - i % 28));

    public static string GuildName(int i) => GuildNames[i % GuildNames.Length];

    /// <summary>
    /// Title, attachment and amount cycle with periods 4, 3 and 2, so the combinations repeat every
    /// 12 rows. Row 0 is a raid title with diamonds and 999,999,999; row 5 is a lottery title with
    /// a grocery and an amount of 1. The grocery is looked up only from the third row on, and its
    /// table entry must exist. The first two titles are text keys and the other two literal text.
    /// </summary>
    public static List<MailProperty> Mails(int count, CommonData tables) =>
    [
        .. Enumerable.Range(0, count).Select(i => new MailProperty
        {
            InstanceId = 1000 + i,
            UserNo = 77,
            Title = (i % 4) switch
            {
                0 => "TEXT_MAIL_TITLE_RAID_REWARD",
                1 => "TEXT_MAIL_TITLE_LOTTERY_PRIZE",
                2 => "Coupon WWWWWWWWWWWWWWWW",
                _ => "최강길드최강길드최강길드최강길드최강길드 - 다이아몬드 다이아몬드",
            },
            AttachItemType = (i % 3) switch { 0 => ItemType.DIAMOND, 1 => ItemType.GOLD, _ => ItemType.GROCERY },
            AttachItemId = i % 3 == 2 ? tables.GetGroceryData("ITEM_GRINDING_STONE")!.Id : 0,
            Value = i % 2 == 0 ? 999_999_999 : 1,
            ReceiveTime = ScreenWorld.Start,
            ExpiredTime = ScreenWorld.Start.AddDays(7),
        }),
    ];

    /// <summary>
    /// Power is divided by the place, so rows come out best first: 9.99e30, then 4.995e30, then
    /// 3.33e30. Weapon grades fall from 27 on row 0 to 0 on row 27, then start again at 27.
    /// </summary>
    public static List<BattlePowerRankingUser?> BattlePower(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (BattlePowerRankingUser?)new BattlePowerRankingUser { UserNo = 1000 + i, UserName = Nickname(i), WeaponId = Weapon(i), BattlePower = 9.99e30 / (i + 1) })];

    /// <summary>
    /// All rows share the given stage, so only their position in the list orders them.
    /// </summary>
    public static List<StageRankingUser?> Stage(int count, int stage) =>
        [.. Enumerable.Range(0, count).Select(i => (StageRankingUser?)new StageRankingUser { UserNo = 1000 + i, UserName = Nickname(i), WeaponId = Weapon(i), Stage = stage })];

    /// <summary>
    /// Carries its place in the record itself, counted from 1.
    /// </summary>
    public static List<DuelRankingUser?> Duel(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (DuelRankingUser?)new DuelRankingUser { Rank = i + 1, Level = 30_000, UserNo = 1000 + i, UserName = Nickname(i), WeaponId = Weapon(i) })];

    public static List<RaidRankingUser?> Raid(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (RaidRankingUser?)new RaidRankingUser { UserNo = 1000 + i, UserName = Nickname(i), WeaponId = Weapon(i), MaxDamage = 9.99e30 / (i + 1) })];

    /// <summary>
    /// Emblems run from 1 to 12 and start over, so row 12 has emblem 1 again.
    /// </summary>
    public static List<GuildRaidRankingInfo?> GuildRaid(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (GuildRaidRankingInfo?)new GuildRaidRankingInfo { GuildNo = 100 + i, GuildName = GuildName(i), TotalDamage = 9.99e30 / (i + 1), EmblemId = (short)(1 + i % 12) })];

    /// <summary>
    /// Scores drop by one per row, which keeps the order strict while the numbers stay twelve
    /// digits wide.
    /// </summary>
    public static List<TowerRankingGuildInfo> Tower(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new TowerRankingGuildInfo { GuildName = GuildName(i), Score = 999_999_999_999 - i })];

    /// <summary>
    /// The level is the highest key of the guild level table, which must not be empty and has to
    /// fit in a byte. Leader 77 matches the first row of the member list, so the two should be
    /// changed together.
    /// </summary>
    public static GuildProperty Guild(CommonData tables) => new()
    {
        GuildNo = GuildNo, GuildName = GuildNames[1], GuildLevel = (byte)tables.guildLevelData.Keys.Max(), LeaderUserNo = 77, EmblemId = 12,
        Introduction = ChatContents[1], Notice = ChatContents[2], GuildContribution = 999_999_999, GuildFunds = 999_999_999,
    };

    /// <summary>The player as leader, then as many members as the guild's level takes, of every grade.</summary>
    public static List<MemberInfo?> Members(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => (MemberInfo?)new MemberInfo
        {
            // Row 0 is the player as leader, rows 1 and 2 are co-leaders and the rest plain
            // members. Attendance cycles through the start day, one day before and two days
            // before, so row 4 last attended the day before the start.
            MemberProp = new GuildMemberProperty
            {
                UserNo = i == 0 ? 77 : 1000 + i, GuildNo = GuildNo, Grade = (byte)(i == 0 ? GuildMemberGrade.LEADER : i < 3 ? GuildMemberGrade.CO_LEADER : GuildMemberGrade.MEMBER),
                Contribution = 999_999_999, RegistrationDate = ScreenWorld.Start.AddDays(-30), AttendanceDate = ScreenWorld.Start.AddDays(-(i % 3)),
            },
            UserName = i == 0 ? "Hero" : Nickname(i),
            Level = 30_000,
        }),
    ];

    /// <summary>
    /// Applicants are numbered from 2000 and members from 1000, so the two lists share no user as
    /// long as the member list stays at 1000 rows or fewer.
    /// </summary>
    public static List<WaitingInfo?> Applicants(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => (WaitingInfo?)new WaitingInfo
        {
            RankId = 1 + i, Level = 30_000, UserName = Nickname(i),
            Prop = new GuildWaitingMemberProperty { UserNo = 2000 + i, GuildNo = GuildNo, RegistrationDate = ScreenWorld.Start },
        }),
    ];

    /// <summary>
    /// The invitations are all addressed to the player and differ by guild number, the field that
    /// tells them apart.
    /// </summary>
    public static List<InvitationInfo?> Invitations(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => (InvitationInfo?)new InvitationInfo
        {
            Prop = new GuildInvitationProperty { UserNo = 77, GuildNo = 100 + i, InvitedDate = ScreenWorld.Start },
            EmblemId = (short)(1 + i % 12), GuildName = GuildName(i),
        }),
    ];

    public static List<GuildRecommendationInfo?> Recommended(int count, CommonData tables) =>
    [
        .. Enumerable.Range(0, count).Select(i => (GuildRecommendationInfo?)new GuildRecommendationInfo
        {
            // Join types alternate between 0 and 1. Guild names cycle by 5 and introductions by 6,
            // so a pair of them returns only after 30 rows. The member count is the largest any
            // guild level allows, which shows these guilds as full.
            Prop = new GuildProperty
            {
                GuildNo = 100 + i, GuildName = GuildName(i), GuildLevel = (byte)tables.guildLevelData.Keys.Max(), EmblemId = (short)(1 + i % 12),
                JoinType = (byte)(i % 2), Introduction = ChatContents[i % ChatContents.Length],
            },
            CurrentMemberCount = tables.guildLevelData.Values.Max(level => level.MaxMember),
            GuildLeaderName = Nickname(i),
        }),
    ];

    /// <summary>Lines of every script from senders of the longest profiles (the highest dimension, rank and a place past the board's top), and a line of the player's own.</summary>
    public static List<Chat> ChatLines(int count, CommonData tables, ChatType type) =>
    [
        .. Enumerable.Range(0, count).Select(i => new Chat
        {
            UserNo = i % 5 == 4 ? 77 : 1000 + i, Name = i % 5 == 4 ? "Hero" : Nickname(i), Content = ChatContents[i % ChatContents.Length],
            ServerLevel = 999, ServerNo = 999, MilitaryRank = (byte)tables.GetMilitaryRanks().Keys.Max(), StageRanking = i % 2 == 0 ? 9_999 : 99,
            Index = i, ChatTime = ScreenWorld.Start.AddMinutes(-count + i), Type = type,
        }),
    ];
}
